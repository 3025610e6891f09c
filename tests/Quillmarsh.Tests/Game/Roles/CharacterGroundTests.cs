/*
 * Checks how a character stands and moves: top speed, ground and slope, landing, climbing,
 * teleports, the navigation agent, crouching, physics mode and the stick. Each test builds its own
 * RoleWorld, creates one role, overwrites the fields that the tested method reads, calls that
 * method directly and looks at the fields it leaves behind. Where a result depends on the physics
 * scene or the cached position, the world is stepped between the change and the check.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Roles;

/// <summary>
/// Test classes in one xunit collection do not run in parallel with each other. These tests need
/// that, because they change static values such as StaticInfo.RivalSpeedAdjustment.
/// </summary>
[Collection("Host")]
public class CharacterGroundTests
{
    /// <summary>
    /// The adjustment counts only for the rival team: 3 + 0.5 = 3.5 for team B, but still 3 for
    /// team A. Both bonuses are added for team A, 3 + 1 + 0.5 = 4.5. Sums below zero, such as 3 -
    /// 10, end at 0.01.
    /// </summary>
    [Theory]
    [InlineData(ETeam.TeamB, 3f, 0f, 0f, 0.5f, 3.5f)]
    [InlineData(ETeam.TeamA, 3f, 0f, 0f, 0.5f, 3f)]
    [InlineData(ETeam.TeamA, 3f, 1f, 0.5f, 0f, 4.5f)]
    [InlineData(ETeam.TeamA, 3f, 0f, -10f, 0f, 0.01f)]
    [InlineData(ETeam.TeamB, 0f, 0f, 0f, -1f, 0.01f)]
    public void The_top_speed_adds_bonuses_and_the_rivals_adjustment_and_never_drops_to_0(ETeam team, float speed, float additional, float temporary, float rivals, float expected)
    {
        // The adjustment is static, so the old value is kept and put back in the finally block
        // even when the assertion fails.
        float before = StaticInfo.RivalSpeedAdjustment;
        using var w = new RoleWorld();
        try
        {
            var role = w.Create(CharacterContent.FighterKind, 20001, team, new Vector3(0, 0, 5));
            role.m_pInitialData = new CharacterInitial { m_fSpeed = speed };
            role.m_fAdditionalSpeed = additional;
            role.m_fTemporarySpeed = temporary;
            StaticInfo.RivalSpeedAdjustment = rivals;
            Assert.Equal(expected, role.MaxSpeed(), 4);
        }
        finally { StaticInfo.RivalSpeedAdjustment = before; }
    }

    /// <summary>
    /// The ground test is shared out over frames by a remainder of 3. Setting the role's offset to
    /// the current remainder makes it this role's turn, so the call does its test at once.
    /// </summary>
    static void GroundTest(Character c)
    {
        c.m_iGroundStateTickOffset = GameManager.m_iTimeframeCountRemainder3;
        c.GroundCheck();
    }

    /// <summary>
    /// The dot is the cosine of the tilt: cos 10° = 0.9848 and cos 15° = 0.9659. The limit lies
    /// between these two angles, so 10 degrees still counts as level ground.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 1f)]
    [InlineData(10f, false, 0.9848f)]
    [InlineData(15f, true, 0.9659f)]
    [InlineData(30f, true, 0.866f)]
    public void Ground_tilted_beyond_the_limit_is_a_slope(float degrees, bool slope, float dot)
    {
        using var w = new RoleWorld();
        var ground = GameObject.CreatePrimitive(PrimitiveType.Cube);
        ground.layer = LayerMask.NameToLayer("Ground");
        // The cube is one unit high, so with its centre at -0.5 its top lies at height 0, where
        // the role stands.
        ground.transform.position = new Vector3(0, -0.5f, 20f);
        ground.transform.rotation = MathQ.Euler(degrees, 0, 0);
        ground.transform.localScale = new Vector3(10, 1, 10);
        var role = w.Create(CharacterContent.FighterKind, 20001, ETeam.TeamB, new Vector3(0, 0, 20f));
        w.Step();
        GroundTest(role);
        Assert.True(role.m_bIsGrounded);
        Assert.Equal(slope, role.m_bOnSlope);
        Assert.Equal(dot, role.m_fGroundUpDot, 3);
    }

    [Fact]
    public void Landing_after_a_test_in_the_air_fires_the_landing_once()
    {
        using var w = new RoleWorld();
        var ground = GameObject.CreatePrimitive(PrimitiveType.Cube);
        ground.layer = LayerMask.NameToLayer("Ground");
        ground.transform.position = new Vector3(0, -0.5f, 20f);
        ground.transform.localScale = new Vector3(10, 1, 10);
        var role = w.Create(CharacterContent.FighterKind, 20001, ETeam.TeamB, new Vector3(0, 0, 20f));
        w.Step();
        // The flag serves as the marker: a landing clears it, so as long as it is still true no
        // landing has fired.
        role.m_bInJumpTrigger = true;
        GroundTest(role);
        // standing from the start is no landing
        Assert.True(role.m_bIsGrounded);
        Assert.True(role.m_bInJumpTrigger);

        // Four units up is out of reach of the ground. In the air the dot goes back to 1, as on
        // level ground, and the flag stays set through both tests.
        role.DrivableOrSelfSetPos(new Vector3(0, 4f, 20f));
        w.Step();
        GroundTest(role);
        GroundTest(role);
        Assert.False(role.m_bIsGrounded);
        Assert.Equal(1f, role.m_fGroundUpDot);
        Assert.True(role.m_bInJumpTrigger);

        // The last test was in the air, so the first one on the ground is a landing and clears the
        // flag. The flag is then set again by hand, and a further test on the ground leaves it
        // alone.
        role.DrivableOrSelfSetPos(new Vector3(0, 0f, 20f));
        w.Step();
        GroundTest(role);
        Assert.True(role.m_bIsGrounded);
        Assert.False(role.m_bInJumpTrigger);
        role.m_bInJumpTrigger = true;
        GroundTest(role);
        Assert.True(role.m_bInJumpTrigger);
    }

    /// <summary>
    /// Each pair is the offset to the climbing target and the velocity expected at speed 2. For
    /// example (3, 4) has length 5, which gives (0.6, 0.8) * 2 = (1.2, 1.6).
    /// </summary>
    public static TheoryData<Vector3, Vector3> ClimbCases => new()
    {
        // within a metre the offset is used as it is: 0.5 up climbs at half the speed
        { new Vector3(0, 0.5f, 0), new Vector3(0, 1f, 0) },
        { new Vector3(0.3f, 0.4f, 0), new Vector3(0.6f, 0.8f, 0) },
        // further away it is divided by its length, forward distance included
        { new Vector3(3f, 4f, 0), new Vector3(1.2f, 1.6f, 0) },
        { new Vector3(0, 0.5f, 5f), new Vector3(0, 2f * 0.5f / MathF.Sqrt(25.25f), 0) },
    };

    [Theory]
    [MemberData(nameof(ClimbCases))]
    public void A_climbing_step_moves_up_and_sideways_at_the_current_speed(Vector3 offset, Vector3 velocity)
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.FighterKind, 20001, ETeam.TeamB, new Vector3(0, 0, 5));
        // With no acceleration the current speed stays at the 2 set below, so the velocity depends
        // on the offset alone.
        role.m_pInitialData = new CharacterInitial { m_fSpeed = 10f, m_fAcceleration = 0f };
        role.m_pCurrentData.m_fSpeed = 2f;
        role.m_bIsVisable = true;
        role.Climb(role.LocalPosCache + offset);
        Assert.Equal(velocity.X, role.m_vVelocity.X, 4);
        Assert.Equal(velocity.Y, role.m_vVelocity.Y, 4);
        // The forward part counts in the length of the offset but never in the velocity, so a
        // climber is not pushed into the wall.
        Assert.Equal(0f, role.m_vVelocity.Z);
        // seen climbers move by physics
        Assert.False(role.m_bIsKinematicCharacterController);
        Assert.False(role.m_bIsTriggerCapsuleCollider);
        Assert.False(role.m_bUpdatePositionNavMeshAgent);
    }

    [Fact]
    public void Climbing_speeds_up_to_a_third_of_the_top_speed_and_not_while_control_is_lost()
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.FighterKind, 20001, ETeam.TeamB, new Vector3(0, 0, 5));
        // The huge acceleration reaches the limit within one call, so the speed read afterwards is
        // the limit itself: 3 for a top speed of 10.
        role.m_pInitialData = new CharacterInitial { m_fSpeed = 10f, m_fAcceleration = 1000f };
        role.m_bIsVisable = false;
        role.m_pCurrentData.m_fSpeed = 0f;
        role.Climb(role.LocalPosCache + new Vector3(0, 0.5f, 0));
        Assert.Equal(3f, role.m_pCurrentData.m_fSpeed, 4);
        // An unseen climber is the opposite of a seen one: its body is kinematic and the agent
        // updates its position.
        Assert.True(role.m_bIsKinematicCharacterController);
        Assert.True(role.m_bUpdatePositionNavMeshAgent);

        role.m_pLoseControlClock.Begin(5f);
        // The velocity of the first climb is cleared, so a value other than zero after the next
        // call could only come from that call.
        role.m_vVelocity = Vector3.Zero;
        role.Climb(role.LocalPosCache + new Vector3(0, 0.5f, 0));
        Assert.Equal(Vector3.Zero, role.m_vVelocity);
    }

    [Fact]
    public void A_teleport_moves_the_character_but_not_a_seat_it_sits_in()
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.HeroKind, -1, ETeam.TeamA, new Vector3(0, 0, 5));
        Assert.Same(role, role.GetDrivableOrSelf());
        role.DrivableOrSelfSetPos(new Vector3(2, 0, 6));
        // The cached position is compared after a step, which lets it catch up with the move.
        w.Step();
        Assert.Equal(new Vector3(2, 0, 6), role.LocalPosCache);

        var seat = new GameObject("Chair").AddComponent<FakeSeat>();
        seat.transform.position = new Vector3(5, 0, 5);
        role.m_pDrivable = seat;
        // With a seat assigned, neither the role nor the seat may move, and GetDrivableOrSelf
        // gives null and not the role. Leaving the seat hands the role over to the seat's exit.
        role.DrivableOrSelfSetPos(new Vector3(9, 0, 9));
        w.Step();
        Assert.Equal(new Vector3(2, 0, 6), role.LocalPosCache);
        Assert.Equal(new Vector3(5, 0, 5), seat.transform.position);
        Assert.Null(role.GetDrivableOrSelf());
        role.IfHaveDrivableExit();
        Assert.Same(role, seat.m_pExited);
    }

    [Fact]
    public void The_agent_stop_is_left_alone_off_the_navigation_mesh_and_while_the_agent_is_off()
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.HeroKind, -1, ETeam.TeamA, new Vector3(0, 0, 5));
        var agent = role.m_pNavMeshAgent!;
        // No navigation mesh is built here, so the agent stands on none. The setter must then
        // leave both its own flag and the agent alone, and the log shows that not even a warning
        // came up.
        Assert.False(agent.isOnNavMesh);
        role.IsStoppedNavMeshAgent = true;
        Assert.False(role.m_bIsStoppedNavMeshAgent);
        Assert.False(agent.isStopped);
        Assert.False(w.Log.Contains(LogLevel.Warning, "isStopped"));

        role.EnabledNavMeshAgent = false;
        Assert.False(agent.enabled);
        role.IsStoppedNavMeshAgent = true;
        Assert.False(role.m_bIsStoppedNavMeshAgent);
    }

    [Fact]
    public void Crouching_halves_the_capsule_and_the_agent_and_lowers_the_head_point()
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.HeroKind, -1, ETeam.TeamA, new Vector3(0, 0, 5));
        float h = role.m_pInitialData!.Height;
        float standingHead = role.OffsetHeadPos().Y;
        role.Crouch = true;
        // The centre drops to a quarter of the height along with the halved capsule, so its lower
        // end stays at 0: 0.25h - 0.25h. Moving only one of the two would lift the feet or sink
        // them into the ground.
        Assert.Equal(h * 0.5f, role.m_pCapsuleCollider!.height, 4);
        Assert.Equal(new Vector3(0, h * 0.25f, 0), role.m_pCapsuleCollider.center);
        Assert.Equal(h * 0.5f, role.m_pNavMeshAgent!.height, 4);
        // The head point goes down to 0.65 of its standing height and not to half like the
        // capsule.
        Assert.Equal(standingHead * 0.65f, role.OffsetHeadPos().Y, 3);
        // both points leave their result behind for the callers
        Assert.Equal(role.OffsetHipPos(), role.m_vTempVector3);
        role.Crouch = false;
        Assert.Equal(h, role.m_pCapsuleCollider.height, 4);
        Assert.Equal(new Vector3(0, h * 0.5f, 0), role.m_pCapsuleCollider.center);
    }

    /// <summary>
    /// Each value names the one condition that a case changes from a standing, seen, distant rival.
    /// Nothing is that rival unchanged.
    /// </summary>
    public enum Why { Nothing, Airborne, NearRival, NearMate, Jump, IdZero, Clock, Ragdoll }

    [Theory]
    [InlineData(Why.Nothing, false)]
    [InlineData(Why.Airborne, true)]
    [InlineData(Why.NearRival, true)]
    [InlineData(Why.NearMate, false)]
    [InlineData(Why.Jump, true)]
    [InlineData(Why.IdZero, true)]
    [InlineData(Why.Clock, true)]
    [InlineData(Why.Ragdoll, true)]
    public void Physics_mode_is_chosen_in_the_air_near_the_camera_when_jumping_or_thrown(Why why, bool physics)
    {
        using var w = new RoleWorld();
        var team = why == Why.NearMate ? ETeam.TeamA : ETeam.TeamB;
        var role = w.Create(CharacterContent.FighterKind, why == Why.IdZero ? 0 : 20001, team, new Vector3(0, 0, 30));
        role.m_bIsGrounded = true;
        role.m_bIsVisable = true;
        // The distance is squared, so 4 means 2 units from the camera and 900 means 30. The near
        // mate shows that closeness alone does not choose physics for the player's own team.
        role.m_fCameraSqrDistance = why is Why.NearRival or Why.NearMate ? 4f : 900f;
        role.m_bIsJump = why == Why.Jump;
        if (why == Why.Airborne) role.m_bIsGrounded = false;
        if (why == Why.Clock) role.m_pActiveCharacterControllerClock.Begin(3f);
        if (why == Why.Ragdoll) role.ActiveRagdollRigGO = true;
        Assert.Equal(physics, role.IsChoseCharacterController());
        // Switching it on by hand works in every case, also where the choice above was false: the
        // capsule is solid and the body is not kinematic.
        role.CharacterControllerEnable(true);
        Assert.False(role.m_bIsTriggerCapsuleCollider);
        Assert.False(role.m_pCharacterController!.isKinematic);
    }

    [Fact]
    public void The_stick_climbs_along_the_stick_up_or_steers_what_the_character_drives()
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.FighterKind, 20001, ETeam.TeamB, new Vector3(0, 0, 5));
        role.m_pInitialData = new CharacterInitial { m_fSpeed = 10f };
        role.m_pCurrentData.m_fSpeed = 2f;
        role.m_bIsVisable = true;
        role.m_bIsClimb = true;
        // Half a stick at speed 2 climbs at 0.5 * 2 = 1.
        role.OnLocomotion(new Vector2(0f, 0.5f));
        Assert.Equal(1f, role.m_vVelocity.Y, 4);

        role.m_bIsClimb = false;
        var seat = new GameObject("Cart").AddComponent<FakeSeat>();
        seat.transform.position = new Vector3(4, 0, 4);
        // Turned by 90 degrees, the seat faces along X. A full push forward therefore asks it to
        // move from (4, 4) to (5, 4), and not along Z.
        seat.transform.rotation = MathQ.Euler(0, 90f, 0);
        role.m_pDrivable = seat;
        w.Step();
        role.OnLocomotion(new Vector2(0f, 1f));
        var moved = seat.m_vMovedTo!.Value;
        Assert.Equal(5f, moved.X, 3);
        Assert.Equal(4f, moved.Z, 3);

        // The last target is cleared first, so null afterwards proves that a role without health
        // no longer steers the seat.
        seat.m_vMovedTo = null;
        role.m_pCurrentData.m_fHealth = 0f;
        role.OnLocomotion(new Vector2(0f, 1f));
        Assert.Null(seat.m_vMovedTo);
    }
}
