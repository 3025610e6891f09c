/*
 * Checks staves by arming a role inside a MagicWorld, pointing its look position somewhere,
 * firing, and reading back the live projectiles that role owns. Most tests go through Arm, which
 * builds the staff in code, then call OnDamage directly; one sends the blow through the role's
 * animation event instead, and the fan test asks FanDirections without launching anything. The
 * look position and the swing number must be set before the blow, because the shots are read
 * straight after it. Two tests load staves from the resource paths, to check what the item table
 * and the staff content produce.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Combat.Projectiles;

namespace Quillmarsh.Tests.Game.Combat.Spellcraft;

/// <summary>What the staves launch, in which order and turns, from where; their attack; and that they never strike by contact.</summary>
[Collection("Host")]
public class StaffTests
{
    /// <summary>The staff in the role's hand, its record's attack as given, its cast point half a unit ahead.</summary>
    static T Arm<T>(Role role, float attack = 40f) where T : StaffWeapon
    {
        // The cast point is parented with a local offset before the staff is moved, so it travels
        // along and ends half a unit along the staff's own Z. Owner and active item are set as a
        // pair, since the staff reads its owner and the role passes its blow to the item in hand.
        var staff = new GameObject(typeof(T).Name).AddComponent<T>();
        staff.m_pInitialData = new ItemInitial { m_fAttack = attack, m_fBoltFlySpeed = 12f };
        var point = new GameObject("CastStart").transform;
        point.SetParent(staff.transform, false);
        point.localPosition = new Vector3(0f, 0f, 0.5f);
        staff.m_pCastStart = point;
        staff.transform.position = role.LocalPosCache + new Vector3(0f, 1f, 0f);
        staff.m_pOwner = role;
        role.m_pAcitveItem = staff;
        return staff;
    }

    /// <summary>
    /// Heading in degrees about the vertical: 0 along +Z, 90 along +X, with height ignored. Atan2
    /// gives results from -180 to 180, so differences between two headings can need wrapping.
    /// </summary>
    static float Yaw(Vector3 d) => MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;

    /// <summary>
    /// Filtering by owner lets two casters share one world without their shots being mixed, and
    /// filtering by the active flag leaves out projectiles that are no longer in play.
    /// </summary>
    static List<Projectile> Launched(MagicWorld w, Role owner) =>
        EngineObject.FindObjectsOfType<Projectile>().Where(p => p.m_bActiveGo && p.m_pOwner == owner).ToList();

    /// <summary>
    /// Each row holds the staff class, the swing number and the expected turns in degrees, in
    /// launch order: the centre first, then one side outwards, then the other. Swing 7 of the
    /// undead staff expects the same narrow fan as swing 2.
    /// </summary>
    public static IEnumerable<object[]> Fans() =>
    [
        [typeof(UndeadStaff), 0, Enumerable.Range(0, 18).Select(i => 20f * i).ToArray()],
        [typeof(UndeadStaff), 1, new[] { 0f, -20f, -40f, 20f, 40f }],
        [typeof(UndeadStaff), 2, new[] { 0f, -10f, -20f, 10f, 20f }],
        [typeof(UndeadStaff), 7, new[] { 0f, -10f, -20f, 10f, 20f }],
        [typeof(ConfessorStaff), 0, new[] { 0f, -3f, -6f, -9f, -12f, 3f, 6f, 9f, 12f }],
        [typeof(GuardStaff), 0, new[] { 0f }],
    ];

    [Theory]
    [MemberData(nameof(Fans))]
    public void A_staffs_fan_leaves_in_its_order_at_its_turns_about_the_vertical(Type type, int swing, float[] turns)
    {
        using var w = new MagicWorld();
        var staff = (StaffWeapon)new GameObject(type.Name).AddComponent(type);
        // The aim has a heading of 45 degrees and a slight climb, so a turn about a wrong axis
        // would show up in the height as well as in the heading.
        var aim = Vector3.Normalize(new Vector3(1f, 0.2f, 1f));
        var directions = staff.FanDirections(aim, swing);
        Assert.Equal(turns.Length, directions.Count);
        for (int i = 0; i < turns.Length; i++)
        {
            float turned = Yaw(directions[i]) - Yaw(aim);
            // Both sides are wrapped into the range from -180 up to, but not including, 180 before
            // they are compared. For a turn of 340 the heading goes from 45 to 25, a difference of
            // -20, and the expected 340 also becomes 340 - 360 = -20.
            turned -= 360f * MathF.Floor((turned + 180f) / 360f);
            float expected = turns[i] - 360f * MathF.Floor((turns[i] + 180f) / 360f);
            Assert.Equal(expected, turned, 2);
            // A turn about the vertical keeps the climb of the aim, so Y must come through
            // unchanged.
            Assert.Equal(aim.Y, directions[i].Y, 4);
        }
    }

    [Fact]
    public void An_undead_staffs_first_swing_rings_its_owner_with_18_fire_balls_and_a_confessor_staff_fans_9_sacred_balls()
    {
        using var w = new MagicWorld();
        var mage = w.Role(ETeam.TeamA, Vector3.Zero);
        var staff = Arm<UndeadStaff>(mage);
        // The target is level with the staff and straight along +Z, so the aim has no climb and
        // the headings can be compared directly.
        mage.m_vLookAtPos = staff.transform.position + new Vector3(0f, 0f, 10f);
        mage.m_iAttackDirectionAnimator = 0;
        staff.OnDamage();
        var balls = Launched(w, mage);
        Assert.Equal(18, balls.Count);
        Assert.All(balls, b => Assert.IsType<FireBall>(b));
        Assert.All(balls, b => Assert.Equal(staff.transform.position, b.m_vPosition));
        // Sorting makes the check independent of launch order and of where Atan2 wraps. Eighteen
        // sorted headings give 17 gaps, and gaps of 20 degrees mean the balls close the full
        // circle.
        var yaws = balls.Select(b => Yaw(b.m_vDirection)).OrderBy(y => y).ToList();
        for (int i = 1; i < yaws.Count; i++) Assert.Equal(20f, yaws[i] - yaws[i - 1], 2);

        var priest = w.Role(ETeam.TeamA, new Vector3(5f, 0f, 0f));
        var fan = Arm<ConfessorStaff>(priest);
        priest.m_vLookAtPos = fan.transform.position + new Vector3(0f, 0f, 10f);
        fan.OnDamage();
        var sacred = Launched(w, priest);
        Assert.Equal(9, sacred.Count);
        Assert.All(sacred, b => Assert.IsType<SacreBall>(b));
        // The outermost turns are -12 and 12 degrees, hence a spread of 24. Only the spread is
        // checked here; the order of the turns is covered by the fan rows.
        Assert.Equal(24f, sacred.Max(b => Yaw(b.m_vDirection)) - sacred.Min(b => Yaw(b.m_vDirection)), 2);
    }

    /// <summary>
    /// The last value of a row tells which origin is expected: true for the cast point at (0, 1,
    /// 0.5), false for the staff's own position at (0, 1, 0).
    /// </summary>
    [Theory]
    [InlineData(typeof(SkilledStaff), typeof(EnergyBullet), true)]
    [InlineData(typeof(PoisonousSnakeStaff), typeof(PoisonedDagger), true)]
    [InlineData(typeof(CureMageStaff), typeof(HealBall), false)]
    [InlineData(typeof(GuardStaff), typeof(TrackBall), false)]
    [InlineData(typeof(ShortWoodenStaff), typeof(FireBall), false)]
    public void A_staff_launches_its_shot_from_itself_or_its_cast_point(Type staffType, Type shotType, bool fromCastPoint)
    {
        using var w = new MagicWorld();
        var mage = w.Role(ETeam.TeamA, Vector3.Zero);
        // The class arrives as a run-time Type, so the staff is built by hand here rather than
        // through the generic Arm.
        var staff = (StaffWeapon)new GameObject(staffType.Name).AddComponent(staffType);
        staff.m_pInitialData = new ItemInitial { m_fAttack = 40f, m_fBoltFlySpeed = 12f };
        var point = new GameObject("CastStart").transform;
        point.SetParent(staff.transform, false);
        point.localPosition = new Vector3(0f, 0f, 0.5f);
        staff.m_pCastStart = point;
        staff.transform.position = new Vector3(0f, 1f, 0f);
        staff.m_pOwner = mage;
        mage.m_pAcitveItem = staff;
        mage.m_vLookAtPos = new Vector3(0f, 1f, 10f);
        staff.OnDamage();
        var shot = Assert.Single(Launched(w, mage));
        Assert.IsType(shotType, shot);
        // The target lies straight ahead of both origins, so the direction is +Z from either; it
        // is the position check that tells the two apart.
        var origin = fromCastPoint ? point.position : staff.transform.position;
        Assert.Equal(origin, shot.m_vPosition);
        Assert.True(Vector3.Distance(Vector3.Normalize(mage.m_vLookAtPos - origin), shot.m_vDirection) < 1e-4f);
    }

    [Theory]
    [InlineData(0, typeof(FireBall))]
    [InlineData(1, typeof(HealBall))]
    [InlineData(2, typeof(Rocket))]
    public void A_three_phase_staff_launches_by_its_swing(int swing, Type shotType)
    {
        using var w = new MagicWorld();
        var mage = w.Role(ETeam.TeamA, Vector3.Zero);
        var staff = Arm<ThreePhaseStaff>(mage);
        mage.m_vLookAtPos = new Vector3(0f, 1f, 10f);
        // The swing number on the role selects the projectile class, so it has to be in place
        // before OnDamage.
        mage.m_iAttackDirectionAnimator = swing;
        staff.OnDamage();
        Assert.IsType(shotType, Assert.Single(Launched(w, mage)));
    }

    [Fact]
    public void With_nothing_to_look_at_beyond_the_origin_the_shot_leaves_with_no_direction()
    {
        using var w = new MagicWorld();
        var mage = w.Role(ETeam.TeamA, Vector3.Zero);
        var staff = Arm<ShortWoodenStaff>(mage);
        // This staff launches from its own position, so looking at that very point leaves a zero
        // vector to aim along. A bare Vector3.Normalize of it would give NaN, which the comparison
        // with Vector3.Zero below would reject.
        mage.m_vLookAtPos = staff.transform.position;
        staff.OnDamage();
        Assert.Equal(Vector3.Zero, Assert.Single(Launched(w, mage)).m_vDirection);
    }

    [Fact]
    public void A_staffs_attack_is_its_records_whatever_its_owner_and_its_swing_strikes_nothing_by_contact()
    {
        using var w = new MagicWorld();
        var mage = w.Role(ETeam.TeamA, Vector3.Zero);
        var staff = Arm<SkeletonMageStaff>(mage, attack: 40f);
        // The owner's own attack and its temporary attack clock are both set, so if either leaked
        // into the staff's result it would no longer be exactly 40.
        mage.m_pCurrentData.m_fAttack = 500f;
        mage.m_pTemporaryAttackClock.Set(10f, 3f);
        Assert.Equal(40f, staff.Attack());

        // an enemy right across the staff's path through a whole damage state
        var enemy = w.Role(ETeam.TeamB, new Vector3(0f, 0f, 0.6f), body: true);
        float before = enemy.m_pCurrentData.m_fHealth;
        staff.ChooseHitMask(mage);
        mage.m_eChargeState = EChargeState.Damage;
        // The staff moves along X from -1 to 0.8 in steps of 0.2, at the enemy's depth of 0.6, and
        // crosses the enemy's X at the sixth position.
        for (int i = 0; i < 10; i++)
        {
            staff.transform.position = new Vector3(-1f + 0.2f * i, 1f, 0.6f);
            w.Step();
            // The state is put back after each step, so the next step also starts in the damage
            // state whatever the last one did to it.
            mage.m_eChargeState = EChargeState.Damage;
        }
        Assert.Equal(before, enemy.m_pCurrentData.m_fHealth);
    }

    [Fact]
    public void The_blow_of_a_swing_launches_the_staffs_shots()
    {
        using var w = new MagicWorld();
        var mage = w.Role(ETeam.TeamA, Vector3.Zero);
        var staff = Arm<CureMageStaff>(mage);
        mage.m_vLookAtPos = new Vector3(0f, 1f, 10f);
        mage.m_bPressA = false;
        mage.m_eChargeState = EChargeState.Start;
        // OnDamage is not called by the test: the blow event itself must move the role from Start
        // to Damage and fire the staff it holds.
        mage.ReceiverAnimEvent(Role.BlowCode);
        Assert.Equal(EChargeState.Damage, mage.m_eChargeState);
        Assert.IsType<HealBall>(Assert.Single(Launched(w, mage)));
        Assert.Same(staff, mage.m_pAcitveItem);
    }

    [Theory]
    [InlineData(EItemType.UndeadStaff_Blue, typeof(UndeadStaff))]
    [InlineData(EItemType.GuardStaff, typeof(GuardStaff))]
    [InlineData(EItemType.EvilMageStaff, typeof(ThreePhaseStaff))]
    [InlineData(EItemType.NagaWizardStaff, typeof(PoisonousSnakeStaff))]
    public void A_staff_kind_of_the_item_table_is_made_with_its_class_and_a_cast_point_at_its_head(EItemType kind, Type type)
    {
        using var w = new MagicWorld();
        // The loaded prefab is inspected without being instantiated or given an owner, so the cast
        // point and the sounds must already be on it.
        var prefab = (GameObject)Resources.Load(AssetPathTool.GetItemTypePath(kind))!;
        var staff = (StaffWeapon)prefab.GetComponent(type)!;
        Assert.NotNull(staff);
        Assert.NotNull(staff.m_pCastStart);
        Assert.Equal(StaffContent.HeadReach, staff.m_pCastStart!.localPosition.Z, 3);
        Assert.NotEmpty(staff.m_pSkillAAudioClipArray!);
    }

    [Fact]
    public void An_azure_staffs_flash_is_set_free_and_fires_where_the_beam_leaves()
    {
        using var w = new MagicWorld();
        // Works on an instance rather than on the loaded object, because the flash is taken out of
        // the hierarchy and the staff is moved afterwards.
        var staffObject = (GameObject)EngineObject.Instantiate(Resources.Load(StaffContent.ClassPath(typeof(AzureStaff)))!);
        var staff = staffObject.GetComponent<AzureStaff>()!;
        staff.OnNewObject();
        var mage = w.Role(ETeam.TeamA, Vector3.Zero);
        // The staff is moved after the flash has lost its parent, so the flash does not follow.
        // Finding it at the cast point later therefore shows that the shot put it there.
        staff.transform.position = new Vector3(0f, 1f, 0f);
        staff.m_pOwner = mage;
        mage.m_pAcitveItem = staff;
        mage.m_vLookAtPos = new Vector3(10f, 1f, 0f);
        Assert.NotNull(staff.m_pMuzzleflashTransform);
        Assert.Null(staff.m_pMuzzleflashTransform!.parent);
        staff.OnDamage();
        var beam = Assert.IsType<Beam>(Assert.Single(Launched(w, mage)));
        Assert.Equal(staff.m_pCastStart!.position, staff.m_pMuzzleflashTransform.position);
        // For unit vectors, a dot product above 0.999 means the two directions are within about
        // 2.6 degrees of each other.
        Assert.True(Vector3.Dot(staff.m_pMuzzleflashTransform.forward, beam.m_vDirection) > 0.999f);
    }
}
