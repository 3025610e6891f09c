/*
 * Runs a scripted show of spells on a flat field, with no input from the keyboard. Build sets up
 * the match scene and adds a driver, whose first Update with a live match creates the roles and
 * does nothing else. Later Updates compare Time.time with several stored times to start the
 * player's casts, the staff shots, the rivals' walk onto the mines and the dog's return.
 * LateUpdate then places the camera and rewrites the status line from the state those steps left.
 * The script addresses rivals by their index in m_rivals, so their number and order matter.
 */
using System.Globalization;
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// Magic in the field: two mages fire fire-ball rings and fans and tracking balls from their staves and a healer's
/// staff heals a wounded ally, while the player casts in quick turns a stun knife, an ice wall, thunder, a meteor
/// rain, a shielding dome over the rivals' line, land mines the rivals walk onto, a summon and the dog magic (the
/// dog turns back after a few seconds here).
/// </summary>
public static class MagicCheck
{
    public static void Build()
    {
        CheckMatchScene.Begin(200f);
        int ground = LayerMask.NameToLayer("Ground");
        RoleCheck.Block("Field", ground, new Vector3(0, -0.5f, 8f), new Vector3(60, 1, 60), Quaternion.Identity, new Color(0.42f, 0.5f, 0.34f));
        new GameObject("Magic check").AddComponent<MagicCheckDriver>();
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "Magic: staves' fire rings, fans, tracking and heal balls; stun knife, ice wall, thunder, meteors, dome, mines, summon, dog magic";
        title.size = 18;
        new GameObject("Frame counter").AddComponent<FrameCounter>();
    }
}

/// <summary>
/// The role fields and m_status are null until Make has run, so Update returns right after making
/// them and LateUpdate waits for m_made.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class MagicCheckDriver : Behaviour
{
    const float RowZ = 12f, DogBackSeconds = 3f;

    Game.Role m_player = null!, m_fireMage = null!, m_guardMage = null!, m_healer = null!, m_wounded = null!;
    readonly List<Game.Role> m_rivals = new();
    ScreenText m_status = null!;
    bool m_made;
    /// <summary>
    /// The -100 keeps the two-second mine walk from starting before a mine is laid, and a negative
    /// m_dogBackAt means no return is pending. The other three stagger the first cast and the first
    /// staff shots.
    /// </summary>
    float m_minesAt = -100f, m_nextCast = 0.3f, m_nextStaff = 0.2f, m_nextTrack = 0.5f, m_dogBackAt = -1f;
    int m_step, m_staffStep;
    string m_last = "";

    /// <summary>
    /// Creates a hero with the held item in slot 0 and an empty slot 1, or with no pack when the
    /// item is None. The match must already exist.
    /// </summary>
    static Game.Role Role(int id, ETeam team, Vector3 at, EItemType held = EItemType.None)
    {
        List<StackItem>? pack = null;
        if (held != EItemType.None) pack = new List<StackItem> { new StackItem(0, held, 1, 0), new StackItem(1) };
        return (Game.Role)Match.Instance!.CreateCharacter(id, CharacterContent.HeroKind, team, at, Quaternion.Identity, false, false, pack, null, false, false, false)!;
    }

    void Make()
    {
        m_made = true;
        // the summoned and the rivals find their ways
        NavMesh.Bake();
        var match = Match.Instance!;
        m_player = Role(0, ETeam.TeamA, new Vector3(0f, 0f, 0f));
        match.SetSelectedRole(m_player);
        m_fireMage = Role(-2, ETeam.TeamA, new Vector3(-7f, 0f, 4f), EItemType.UndeadStaff);
        m_guardMage = Role(-3, ETeam.TeamA, new Vector3(7f, 0f, 4f), EItemType.GuardStaff);
        m_healer = Role(-4, ETeam.TeamA, new Vector3(-4f, 0f, -3f), EItemType.CureMageStaff);
        m_wounded = Role(-5, ETeam.TeamA, new Vector3(-4f, 0f, 3f));
        // Starting at 30% of its maximum leaves the healer something to restore.
        m_wounded.m_pCurrentData.m_fHealth = m_wounded.MaxHealth() * 0.3f;
        // Places the rivals 3 apart at x = -7.5, -4.5, -1.5, 1.5, 4.5 and 7.5. Later steps rely on
        // the index: 0 becomes the dog, 1 and 5 are staff targets, 2 anchors the dome, and 4 and 5
        // walk onto the mines.
        for (int i = 0; i < 6; i++) m_rivals.Add(Role(30001 + i, ETeam.TeamB, new Vector3(-7.5f + 3f * i, 0f, RowZ)));
        m_status = new GameObject("Status").AddComponent<ScreenText>();
        m_status.size = 18;
        m_status.y = 92f;
    }

    /// <summary>
    /// Builds a new magic and makes it both the current and the initial one on the player,
    /// replacing the last cast's. The meteor rain does not come through here, as it is learned from
    /// the table instead.
    /// </summary>
    Magic Casting(EMagicType kind, float attack, float heal = 0f, float duration = 3f)
    {
        var magic = new Magic(kind, ESkillVAnimation.None, "", "") { m_eAssetMagicType = kind, m_fAttack = attack, m_fHeal = heal, m_fDuration = duration };
        m_player.m_pCurrentMagic = magic;
        m_player.m_pInitialMagic = magic;
        return magic;
    }

    /// <summary>
    /// The magic and the aim have to be on the player before the cast event is raised. Raising it
    /// directly means no casting animation has to reach that point first.
    /// </summary>
    void Cast(EMagicType kind, Vector3 aim, float attack = 20f, float heal = 0f)
    {
        Casting(kind, attack, heal);
        m_player.m_vLookAtPos = aim;
        m_player.ReceiverAnimEvent(Game.Role.CastCode);
    }

    /// <summary>
    /// Performs one turn of the show. The step number sets the order, not the position in the
    /// switch: the meteor rain is step 7 and so comes last.
    /// </summary>
    void PlayerTurn(int step)
    {
        var match = Match.Instance!;
        switch (step)
        {
            case 0: Cast(EMagicType.StunKnife, new Vector3(-4.5f, 1f, RowZ)); m_last = "stun knife"; break;
            case 1: Cast(EMagicType.IceWall, new Vector3(4.5f, 0f, RowZ - 1.5f)); m_last = "ice wall"; break;
            case 7:
                // Learning comes first because the next line looks the magic up in the player's
                // dictionary; the lowered numbers must then be set before SkillStart uses them.
                Magic.Learn(m_player, StaticInfo.Instance.m_pMagicInitialData[EMagicType.MeteoriteFall]);
                var rain = m_player.m_pCurrentMagicDict[EMagicType.MeteoriteFall];
                rain.m_fAttack = 5f;
                rain.m_fHeal = 5f;
                // the rain falls round the point the player stands on at the cast: here, over the rivals' line
                var stand = m_player.LocalPosCache;
                RoleWorldMove(m_player, new Vector3(1.5f, 0f, RowZ - 2f));
                m_player.SkillStart(EMagicType.MeteoriteFall);
                RoleWorldMove(m_player, stand);
                m_last = "meteor rain";
                break;
            case 2: Cast(EMagicType.ThunderRolling, new Vector3(0f, 1f, RowZ), attack: 5f); m_last = "thunder"; break;
            case 3:
                // the dome is raised where the rivals stand, and holds those at its rim
                var first = m_rivals[2];
                Casting(EMagicType.ShieldingField, 0f);
                if (match.m_pShieldingFieldPool.Take(5f) is ShieldingField field)
                {
                    var at = m_player.LocalPosCache;
                    // The player stands in for the cast point and is put back right after it. With
                    // rival 2 still at (-1.5, 0, 12) the player is moved to (0, 0, 8.1).
                    RoleWorldMove(m_player, first.LocalPosCache + new Vector3(1.5f, 0f, -3.9f));
                    field.CastDamage(m_player);
                    RoleWorldMove(m_player, at);
                }
                m_last = "shielding dome";
                break;
            case 4:
                // mines under the rivals' feet-to-be
                for (int i = 0; i < 2; i++)
                {
                    var rival = m_rivals[4 + i];
                    var mine = (SkillLandmine?)match.m_pSkillLandminePool.Take(0f);
                    if (mine == null) continue;
                    // The mine lies 2.5 in front of the rival. The walk started by m_minesAt lasts
                    // 2 s at 1.5 a second, about 3 in all, so the rival gets past it.
                    mine.CastDamage(m_player, Casting(EMagicType.SkillLandmine, 30f), rival.LocalPosCache + new Vector3(0f, 0f, -2.5f), Vector3.UnitY);
                    m_minesAt = Time.time;
                }
                m_last = "land mines";
                break;
            case 5: Cast(EMagicType.SummonVessa, m_player.LocalPosCache + new Vector3(0f, 1f, 5f)); m_last = "summon"; break;
            case 6:
                Cast(EMagicType.DogMagic, m_rivals[0].OffsetHipPos());
                m_dogBackAt = Time.time + 1f + DogBackSeconds;
                m_last = "dog magic";
                break;
        }
    }

    /// <summary>
    /// Moves a character at once and marks its cached position stale, since the script reads
    /// LocalPosCache around such moves.
    /// </summary>
    static void RoleWorldMove(Character c, Vector3 at)
    {
        c.DrivableOrSelfSetPos(at);
        c.m_iLocalPosFrameCount = Unit.Stale;
    }

    void StaffTurn()
    {
        m_staffStep++;
        // Two turns use swing 1 and the third uses swing 0, then the cycle repeats.
        Launch(m_fireMage, m_rivals[1].OffsetHipPos(), m_staffStep % 3 == 0 ? 0 : 1);
        Launch(m_healer, m_wounded.OffsetHipPos(), 0);
    }

    /// <summary>
    /// Fires only when a staff is in hand. A living mage with empty hands and no slot change
    /// pending is told to draw instead, so the first calls may ready the staff without a shot.
    /// </summary>
    static void Launch(Game.Role mage, Vector3 aim, int swing)
    {
        if (mage.IsDie() || mage.m_pAcitveItem is not StaffWeapon staff)
        {
            if (!mage.IsDie() && mage.m_pAcitveItem == null && mage.m_iDesireSlotIndex == Unit.Stale) mage.OnTouchDownZ();
            return;
        }
        mage.m_vLookAtPos = aim;
        mage.m_iAttackDirectionAnimator = swing;
        staff.Launch(mage);
    }

    public override void Update()
    {
        var match = Match.Instance;
        if (match == null) return;
        match.StepTimedInvokers();
        if (!m_made)
        {
            Make();
            return;
        }
        // Steps 0 to 7 run once, at least 0.35 s apart, so the whole round of casts takes about
        // 2.5 s.
        if (Time.time >= m_nextCast && m_step < 8)
        {
            m_nextCast = Time.time + 0.35f;
            PlayerTurn(m_step++);
        }
        if (Time.time >= m_nextStaff)
        {
            m_nextStaff = Time.time + 0.9f;
            StaffTurn();
        }
        // the tracking staff fires faster: its balls live a second
        if (Time.time >= m_nextTrack)
        {
            m_nextTrack = Time.time + 0.4f;
            Launch(m_guardMage, m_rivals[5].OffsetHipPos(), 0);
        }
        // two rivals walk onto the mines laid before them
        if (Time.time - m_minesAt < 2f)
            for (int i = 4; i < 6; i++)
            {
                var r = m_rivals[i];
                if (r != null && !r.IsDie()) RoleWorldMove(r, r.LocalPosCache - new Vector3(0f, 0f, 1.5f * Time.deltaTime));
            }
        if (m_dogBackAt > 0f && Time.time >= m_dogBackAt)
        {
            // Clearing the time first makes this happen once per dog cast. Buffs that are not
            // active are passed over.
            m_dogBackAt = -1f;
            foreach (var buff in EngineObject.FindObjectsOfType<DogMagicBuff>())
                if (buff.m_bActiveGo) buff.Collect();
            m_last = "the dog turns back";
        }
        // the line stays standing for the whole show
        for (int i = 0; i < m_rivals.Count; i++)
        {
            // Refills a living rival that drops below 80 health; one that is already dead stays
            // dead.
            var r = m_rivals[i];
            if (r != null && !r.IsDie() && r.m_pCurrentData.m_fHealth < 80f) r.m_pCurrentData.m_fHealth = r.MaxHealth();
        }
        if (m_player.m_pCurrentData.m_fHealth < 80f) m_player.m_pCurrentData.m_fHealth = m_player.MaxHealth();
    }

    public override void LateUpdate()
    {
        if (!m_made) return;
        var manager = CameraManager.Instance;
        if (manager == null || manager.m_pMainCamera == null) return;
        var cam = manager.m_pMainCamera.transform;
        cam.position = new Vector3(0f, 11f, -9f);
        cam.LookAt(new Vector3(0f, 0f, RowZ - 5f));
        int dogs = 0, stunned = 0;
        // Dogs are counted in the rivals' team by character kind, so a transformed rival shows up
        // here without being tracked.
        foreach (var c in Match.Instance!.m_pAllCharacterDict[ETeam.TeamB])
        {
            if (c.m_eCharacterType == MagicContent.DogKind) dogs++;
            if (c.LoseControl()) stunned++;
        }
        m_status.text = string.Create(CultureInfo.InvariantCulture,
            $"last: {m_last}; rivals held or stunned {stunned}, dogs {dogs}; wounded ally hp {m_wounded.m_pCurrentData.m_fHealth:F0}/{m_wounded.MaxHealth():F0}; balls in flight {Active<FireBall>()} fire, {Active<TrackBall>()} tracking, {Active<HealBall>()} heal; meteors {Active<MeteoriteFallBolt>()}; summoned {Active<Summon>()}");
    }

    static int Active<T>() where T : PoolUnitBase
    {
        int n = 0;
        foreach (var u in EngineObject.FindObjectsOfType<T>()) if (u.m_bActiveGo) n++;
        return n;
    }
}
