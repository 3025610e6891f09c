/*
 * Checks how a role moves: speed caps and factors, turning, steering with and without a path,
 * crossing links, footsteps, stopping and letting go of a lock. Rules that are pure arithmetic are
 * called as static methods on Role. Other tests set a role's fields and call one handler such as
 * Move or RotateHandle, which isolates a single step and lets the test choose the frame time. Two
 * link tests instead build ground, bake the NavMesh and step the whole world until the role has
 * crossed. Ground has to exist before Bake, and roles are created after it.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Roles;

[Collection("Host")]
public class RoleMovementTests
{
    /// <summary>The player's role at rest, empty-handed, on a definition with the given top speed; its facing is the camera's, +Z.</summary>
    static Role Player(RoleWorld w, float speed = 4f, float angleSpeed = 0f)
    {
        var role = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 5));
        // A new definition is given to this role alone, so the shared one stays unchanged. The
        // huge acceleration lets one call to Move reach the speed cap, and tests can compare the
        // speed at once.
        role.m_pInitialData = new CharacterInitial { m_fHealth = 100f, m_fStamina = 10f, m_fSpeed = speed, m_fAcceleration = 10000f, m_fAngleSpeed = angleSpeed };
        role.m_pCurrentData.m_fSpeed = 0f;
        // Set by hand because these tests place no ground under the role.
        role.m_bIsGrounded = true;
        role.m_bStaminaUsable = true;
        // The default loadout drew an item; each case chooses its own.
        role.m_pAcitveItem = null;
        return role;
    }

    /// <summary>
    /// Puts a bare item in the role's hand and returns it, so that a test can also set its reload
    /// time.
    /// </summary>
    static Item Held(Role role)
    {
        var item = new GameObject("Held").AddComponent<Item>();
        role.m_pAcitveItem = item;
        return item;
    }

    /// <summary>
    /// With an item the factor is 0.6 down to a facing of -0.3, then falls in a straight line that
    /// fits 0.75 + 0.5 * facing: 0.5 at -0.5 and 0.25 straight backwards. Empty-handed it is 0.65
    /// in either direction.
    /// </summary>
    public static TheoryData<float, bool, float> Caps => new()
    {
        { 1f, true, 0.6f },
        { 0f, true, 0.6f },
        { -0.3f, true, 0.6f },
        { -0.5f, true, 0.5f },
        { -1f, true, 0.25f },
        { 1f, false, 0.65f },
        { -1f, false, 0.65f },
    };

    [Theory]
    [MemberData(nameof(Caps))]
    public void The_speed_cap_depends_on_the_direction_against_the_facing_and_on_an_item_in_hand(float facing, bool item, float factor) =>
        Assert.Equal(factor, Role.SpeedCapFactor(facing, item), 4);

    /// <summary>
    /// The stick is given in world axes and the role faces +Z, so (1, 0) is sideways with a facing
    /// of 0 and (0, -1) is straight back.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, true, 0.6f)]
    [InlineData(1f, 0f, true, 0.6f)]
    [InlineData(0f, -1f, true, 0.25f)]
    [InlineData(0f, -1f, false, 0.65f)]
    public void Walking_caps_the_speed_by_where_the_stick_points(float x, float z, bool item, float factor)
    {
        using var w = new RoleWorld();
        var role = Player(w);
        if (item) Held(role);
        // Move takes a target position, so the stick's direction is added to where the role
        // stands.
        role.Move(role.LocalPosCache + new Vector3(x, 0, z));
        Assert.Equal(factor * role.MaxSpeed(), role.m_pCurrentData.m_fSpeed, 3);
        // Only straight ahead and capped does the role run, and never with a half-turned stick.
        Assert.Equal(z > 0.95f, role.m_bRun);
    }

    /// <summary>
    /// The factors multiply: 0.7 for crouching, 0.7 for aiming, 0.9 for reloading and 1.3 for
    /// running. Crouching, aiming and reloading give 0.7 * 0.7 * 0.9 = 0.441; reloading while
    /// running gives 0.9 * 1.3 = 1.17.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, 1f)]
    [InlineData(true, false, false, false, 0.7f)]
    [InlineData(true, true, false, false, 0.49f)]
    [InlineData(true, true, true, false, 0.441f)]
    [InlineData(false, false, true, true, 1.17f)]
    public void Crouching_aiming_reloading_and_running_multiply_the_speed(bool crouch, bool aim, bool reload, bool run, float factor)
    {
        using var w = new RoleWorld();
        var role = Player(w);
        // The lowest float stands for no reload in progress, and a positive time for one still
        // running.
        Held(role).m_pCurrentData.m_fReloadTime = reload ? 1f : float.MinValue;
        role.m_pCurrentData.m_fSpeed = 10f;
        role.m_bIsCrouch = crouch;
        role.m_bAim = aim;
        role.m_bRun = run;
        Assert.Equal(10f * factor, role.CalculateSpeed(), 3);
    }

    /// <summary>
    /// One blocker is set per case. The move is straight ahead with an item in hand, which does
    /// start a run when nothing blocks it, as the walking test shows.
    /// </summary>
    [Theory]
    [InlineData("crouch")]
    [InlineData("aim")]
    [InlineData("pressA")]
    [InlineData("reload")]
    [InlineData("stamina")]
    public void Anything_that_blocks_running_keeps_the_role_walking(string blocker)
    {
        using var w = new RoleWorld();
        var role = Player(w);
        var item = Held(role);
        switch (blocker)
        {
            case "crouch": role.m_bIsCrouch = true; break;
            case "aim": role.m_bAim = true; break;
            case "pressA": role.m_bPressA = true; break;
            case "reload": item.m_pCurrentData.m_fReloadTime = 0.5f; break;
            case "stamina": role.m_bStaminaUsable = false; break;
        }
        role.Move(role.LocalPosCache + new Vector3(0, 0, 1));
        Assert.False(role.m_bRun);
    }

    [Fact]
    public void A_role_facing_away_turns_one_step_toward_positive_x_and_snaps_once_close()
    {
        using var w = new RoleWorld();
        var role = Player(w, angleSpeed: 90f);
        // At 90 degrees a second, a frame of 0.1 seconds turns the role by 9 degrees, which leaves
        // 171 of the 180.
        GameManager.m_fDeltaTime = 0.1f;
        // Exactly opposite to the facing, both ways round are equally short, so the side has to be
        // fixed: the role turns through +X.
        role.m_vToWardDir = new Vector3(0, 0, -1);
        role.RotateHandle();
        var forward = role.ForwardCache;
        Assert.Equal(171f, Role.AngleDegrees(forward, role.m_vToWardDir), 1);
        Assert.True(forward.X > 0f);

        // 10 degrees off with a 9-degree step: within one and a half steps, so it lands exactly on the facing.
        role.m_vToWardDir = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 10f * Mathf.Deg2Rad));
        role.RotateHandle();
        Assert.Equal(0f, Role.AngleDegrees(role.ForwardCache, role.m_vToWardDir), 1);
    }

    [Fact]
    public void An_AI_role_without_a_path_walks_straight_after_5_seconds_and_asks_for_a_new_destination()
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0, 0, 5));
        // Started and ended at once, which leaves the clock run out and the role in control of its
        // movement.
        role.m_pLoseControlClock.Begin(1000f);
        role.m_pLoseControlClock.EndNow();
        var target = role.LocalPosCache + new Vector3(8, 0, 0);
        role.m_vLastDesiredDir = Vector3.Zero;
        role.m_fNoPathTime = 0f;
        // Already equal to the target, so Move sees no new destination and only the time without a
        // path counts.
        role.m_vLastNavDestination = target;
        GameManager.m_fDeltaTime = 1f;
        // Five frames of one second bring the time to exactly 5, which is not yet enough. The
        // sixth call crosses the limit, walks straight and sets the time back to zero.
        for (int i = 0; i < 5; i++) role.Move(target);
        Assert.Equal(5f, role.m_fNoPathTime, 3);
        Assert.Equal(Vector3.Zero, role.m_vLastDesiredDir);

        role.Move(target);
        Assert.Equal(0f, role.m_fNoPathTime);
        // The direction is the plain difference to the target, 8 along X, and is not normalised.
        Assert.Equal(8f, role.m_vLastDesiredDir.X, 3);
        // The remembered destination is shifted up by 0.1, so the next comparison finds the target
        // moved and a new path is requested.
        Assert.Equal(target.Y + 0.1f, role.m_vLastNavDestination.Y, 4);
    }

    [Fact]
    public void A_seen_AI_role_completes_a_jump_link_at_once_and_its_leap_carries_it_over_the_gap()
    {
        using var w = new RoleWorld();
        int ground = LayerMask.NameToLayer("Ground");
        // Both slabs have their top at height 0. Near ends at x = 10 and Far begins at x = 11.2,
        // which leaves a gap of 1.2 m that the link spans from 8.8 to 12.4.
        Ground("Near", ground, new Vector3(0, -0.5f, 10), new Vector3(20, 1, 20));
        Ground("Far", ground, new Vector3(16.2f, -0.5f, 10), new Vector3(10, 1, 20));
        var start = new GameObject("Start").transform;
        start.position = new Vector3(8.8f, 0, 10);
        var end = new GameObject("End").transform;
        end.position = new Vector3(12.4f, 0, 10);
        var link = new GameObject("Jump").AddComponent<OffMeshLink>();
        link.startTransform = start;
        link.endTransform = end;
        link.area = Role.JumpLinkArea;
        w.Step();
        NavMesh.Bake();
        var role = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(4, 0, 12));
        // The destination lies on the far slab, so the path has to use the link.
        role.m_vAIDestination = new Vector3(17, 0, 12);
        role.m_vAIFocusPos = new Vector3(17, 1.5f, 12);
        bool triggered = false;
        // Ends once the role is well onto the far slab; the limit of 200 steps keeps a stuck role
        // from hanging the test.
        for (int i = 0; i < 200 && role.LocalPosCache.X < 13f; i++)
        {
            // The AI's jump action answers the trigger.
            if (role.m_bInJumpTrigger && role.m_bIsGrounded)
            {
                triggered = true;
                Assert.False(role.m_pNavMeshAgent!.isOnOffMeshLink);
                Assert.True(role.IsChoseCharacterController());
                role.m_bIsJump = true;
            }
            w.Step();
        }
        Assert.True(triggered);
        Assert.True(role.LocalPosCache.X >= 13f, $"at {role.LocalPosCache}");
        // Reaching x = 13 is not enough: a role that dropped into the gap would be below this
        // range.
        Assert.InRange(role.LocalPosCache.Y, -0.3f, 0.3f);
    }

    /// <summary>An AI role at rest whose agent stands on a link and wants to go +X; its body faces +Z.</summary>
    static Role OnLink(RoleWorld w, int area, float drop, bool linkObject, bool visible)
    {
        var role = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0, 0, 5));
        role.m_pInitialData = new CharacterInitial { m_fHealth = 100f, m_fStamina = 10f, m_fSpeed = 4f, m_fAcceleration = 10000f };
        role.m_pCurrentData.m_fSpeed = 0f;
        role.m_pAcitveItem = null;
        role.m_pLoseControlClock.Begin(1000f);
        role.m_pLoseControlClock.EndNow();
        role.m_bIsVisable = visible;
        // Cleared so that a true value afterwards can only come from the Move under test.
        role.m_bInJumpTrigger = false;
        var agent = role.m_pNavMeshAgent;
        Assert.NotNull(agent);
        // The agent's link state is written directly, so no NavMesh is needed. The start lies at
        // the height given by drop and the end at 0, making drop the height lost on the way.
        agent!.m_onLink = true;
        agent.m_link = new OffMeshLinkData
        {
            valid = true, activated = true, area = area,
            startPos = new Vector3(0, drop, 5), endPos = new Vector3(0, 0, 8),
            offMeshLink = linkObject ? new GameObject("Link").AddComponent<OffMeshLink>() : null,
        };
        // The wish points along +X while the body faces +Z, so the direction of the velocity tells
        // walking from leaping.
        agent.m_desired = new Vector3(3, 0, 0);
        return role;
    }

    /// <summary>
    /// A walk link is followed at any drop, and the two jump areas are leapt when seen. Area 0
    /// depends on height: with a link object 1.5 m is walked but 1 m is leapt, and without the
    /// object even 1.5 m is leapt. An unseen role follows the agent in both of its rows.
    /// </summary>
    public static TheoryData<int, float, bool, bool, bool> Links => new()
    {
        // area, start above end, link object, visible, follows the agent (else leaps along its facing)
        { Role.WalkLinkArea, 0f, true, true, true },
        { Role.WalkLinkArea, 3f, false, true, true },
        { 0, 1.5f, true, true, true },
        { 0, 1f, true, true, false },
        { 0, 1.5f, false, true, false },
        { 0, 0f, true, true, false },
        { Role.JumpLinkArea, 3f, true, true, false },
        { Role.HighJumpLinkArea, 3f, true, true, false },
        { Role.JumpLinkArea, 0f, true, false, true },
        { 0, 0f, true, false, true },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void A_link_is_walked_as_the_agent_steers_or_leapt_at_once_by_its_area_and_drop(int area, float drop, bool linkObject, bool visible, bool follows)
    {
        using var w = new RoleWorld();
        var role = OnLink(w, area, drop, linkObject, visible);
        // Read before Move, which may turn the role.
        var forward = role.ForwardCache;
        role.Move(new Vector3(8, 0, 5));

        // Height and speed are taken out, leaving only the horizontal direction to compare.
        var moved = Vector3.Normalize(new Vector3(role.m_vVelocity.X, 0f, role.m_vVelocity.Z));
        var expected = follows ? Vector3.UnitX : Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        Assert.True(Vector3.Distance(expected, moved) < 1e-3f, $"moved {moved}, expected {expected}");
        // A leap takes the link off the agent at once and asks for the jump; walking leaves it on.
        Assert.Equal(!follows, role.m_bInJumpTrigger);
        Assert.Equal(follows, role.m_pNavMeshAgent!.isOnOffMeshLink);
    }

    /// <summary>
    /// The limit lies between 9e-6 and 2e-5. Near x = 2 neighbouring floats are about 2.4e-7 apart,
    /// so shifts this small survive the addition.
    /// </summary>
    public static TheoryData<float, bool, bool> Retargets => new()
    {
        // shift of the target, on the role's slot, re-targets
        { 0f, true, false },
        { 5e-6f, true, false },
        { 9e-6f, true, false },
        { 2e-5f, true, true },
        { 1f, true, true },
        { 1f, false, false },
    };

    [Theory]
    [MemberData(nameof(Retargets))]
    public void An_AI_role_re_targets_only_on_its_slot_and_only_when_the_target_moved(float shift, bool onSlot, bool retargets)
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(0, 0, 5));
        role.m_pLoseControlClock.Begin(1000f);
        role.m_pLoseControlClock.EndNow();
        var last = new Vector3(2f, 0f, 5f);
        role.m_vLastNavDestination = last;
        // Roles share the work over five frames, and each acts when the remainder equals its own
        // offset. Adding one and wrapping gives a frame that is surely not its turn: offset 4
        // becomes 0.
        GameManager.m_iTimeframeCountRemainder5 = onSlot ? role.m_iRoleMoveTickOffset : (role.m_iRoleMoveTickOffset + 1) % 5;
        var target = last + new Vector3(shift, 0f, 0f);
        role.Move(target);

        // The remembered destination changes only on a re-target, so it shows which way Move
        // decided.
        Assert.Equal(retargets ? target : last, role.m_vLastNavDestination);
    }

    [Fact]
    public void A_seen_AI_role_walks_off_a_ledge_by_its_drop_link_and_lands_below()
    {
        using var w = new RoleWorld();
        int ground = LayerMask.NameToLayer("Ground");
        Ground("Field", ground, new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        // The ledge's top is at height 2 and its front face at z = 11. The link starts just behind
        // that edge at z = 11.5 and ends on the field at z = 4.5.
        Ground("Ledge", ground, new Vector3(4, 1, 14), new Vector3(10, 2, 6));
        var start = new GameObject("Start").transform;
        start.position = new Vector3(6, 2, 11.5f);
        var end = new GameObject("End").transform;
        end.position = new Vector3(6, 0, 4.5f);
        var link = new GameObject("Drop").AddComponent<OffMeshLink>();
        link.startTransform = start;
        link.endTransform = end;
        // One way only, down from the ledge.
        link.biDirectional = false;
        w.Step();
        NavMesh.Bake();
        var role = w.Create(CharacterContent.HeroKind, -3, ETeam.TeamA, new Vector3(2, 2, 14));
        role.m_vAIDestination = new Vector3(6, 0, 2);
        role.m_vAIFocusPos = new Vector3(6, 1.5f, 2);
        bool linked = false;
        // Stops when the role has used the link and stands low on the ground. Having been linked
        // is part of the condition, so a low position alone does not end the loop.
        for (int i = 0; i < 400 && !(linked && role.m_bIsGrounded && role.LocalPosCache.Y < 0.3f); i++)
        {
            w.Step();
            if (role.m_pNavMeshAgent!.isOnOffMeshLink) linked = true;
            // Checked on every step: a drop that is walked must not ask for a jump at any point.
            Assert.False(role.m_bInJumpTrigger);
        }
        Assert.True(linked);
        // Down in front of the ledge, not put back on top of it.
        Assert.True(role.LocalPosCache.Z < 11f && role.LocalPosCache.Y < 0.3f, $"at {role.LocalPosCache}");
    }

    /// <summary>
    /// The position is the centre of the box, so the walkable top lies half the height above it:
    /// -0.5 with a height of 1 gives a top at 0.
    /// </summary>
    static void Ground(string name, int layer, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        go.AddComponent<BoxCollider>().size = size;
    }

    /// <summary>
    /// The rate is the sum of both absolute values: -0.6 and 0.3 give 0.9. A sum of 2 is cut to
    /// 1.1, and a slow 0.1 is tripled to 0.3, while 0.15 is already past the slow range and stays.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0.3f)]
    [InlineData(0.05f, 0.05f, 0.3f)]
    [InlineData(2f, 0f, 1.1f)]
    [InlineData(-0.6f, 0.3f, 0.9f)]
    [InlineData(0.15f, 0f, 0.15f)]
    public void The_footstep_rate_is_capped_and_tripled_when_slow(float x, float z, float rate) =>
        Assert.Equal(rate, Role.FootstepRate(x, z), 4);

    [Fact]
    public void Footsteps_sound_about_every_third_of_a_second_at_full_rate_and_not_when_far_from_the_camera()
    {
        using var w = new RoleWorld();
        var role = Player(w);
        if (role.m_pFootstepAudioSource == null) role.m_pFootstepAudioSource = role.gameObject.AddComponent<AudioSource>();
        role.m_pFootStepAudioClipArray = [new AudioClip("step", new float[100], 8000)];
        // Squared distances: 4 means 2 m from the camera, and the 100 set later means 10 m.
        role.m_fCameraSqrDistance = 4f;
        role.m_fMovementZ = 1.1f;
        // At zero a step is due at once, so the first call plays it and starts the count again.
        role.m_fFootstepSoundTime = 0f;
        GameManager.m_fDeltaTime = 0.01f;
        int frames = 0;
        // The frame check lets the loop begin although the time starts at zero; after that it runs
        // until the next step is due.
        while (role.m_fFootstepSoundTime > 0f || frames == 0)
        {
            role.FootStepSoundHandle();
            frames++;
            if (frames > 100) break;
        }
        // About 32 frames of 0.01 seconds, a third of a second between two steps.
        Assert.InRange(frames, 31, 33);

        role.m_fCameraSqrDistance = 100f;
        role.FootStepSoundHandle();
        // The time had just run out, so a value of exactly 1 shows that the distant call set it
        // back to full.
        Assert.Equal(1f, role.m_fFootstepSoundTime);
    }

    [Fact]
    public void Stopping_zeroes_the_speed_and_forgets_the_destination_only_in_a_started_match()
    {
        using var w = new RoleWorld();
        var role = Player(w);
        role.m_pCurrentData.m_fSpeed = 3f;
        // Outside a started match StopMove returns without touching the speed, so the 3 set above
        // is still there for the second call to clear.
        w.Match.m_eMatchState = EMatchState.RoundEnd;
        role.StopMove();
        Assert.Equal(3f, role.m_pCurrentData.m_fSpeed);
        w.Match.m_eMatchState = EMatchState.Start;
        role.StopMove();
        Assert.Equal(0f, role.m_pCurrentData.m_fSpeed);
        Assert.Equal(StaticInfo.InvalidPos, role.m_vLastNavDestination);
        // The AI's destination becomes the role's own place, which leaves it nowhere to walk to.
        Assert.Equal(role.LocalPosCache, role.m_vAIDestination);
    }

    [Fact]
    public void A_lock_lets_go_of_a_target_20_m_away_but_keeps_a_near_one()
    {
        using var w = new RoleWorld();
        var role = Player(w);
        // The player stands at z = 5, so the rival is 15 m away here and 20.5 m away after it is
        // moved, just past the limit.
        var rival = w.Create(CharacterContent.FighterKind, 20001, ETeam.TeamB, new Vector3(0, 0, 20));
        role.SetLockCharacter = rival;
        role.LockHandle();
        Assert.True(role.m_bIsLock);
        RoleWorld.Place(rival, new Vector3(0, 0, 25.5f));
        w.Step();
        role.LockHandle();
        Assert.False(role.m_bIsLock);
    }
}
