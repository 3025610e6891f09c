/*
 * Checks the work a Role does from frame to frame: the slot its AI tree ticks on, where it looks,
 * how it heals, when its perception caches clear and which layers its body gets. Most tests place
 * one role, set its fields and the static GameManager values by hand, and call a single handler,
 * so the result depends on no earlier frame. The last test runs whole world steps instead, to
 * count the AI callbacks. That static state is shared, which is why the class sits in the "Host"
 * collection.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Roles;

[Collection("Host")]
public class RoleExecuteTests
{
    /// <summary>
    /// The rows fit a remainder: 47 % 20 = 7 and 10 % 5 = 0. A negative period gives slot 0 on any
    /// frame, and a period of 0, which cannot be divided by, gives the frame itself.
    /// </summary>
    [Theory]
    [InlineData(-1, 7, 0)]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 7, 7)]
    [InlineData(20, 47, 7)]
    [InlineData(5, 10, 0)]
    public void The_tree_ticks_on_the_slot_of_its_period(int tick, int frame, int slot) =>
        Assert.Equal(slot, Role.AITickSlot(tick, frame));

    [Theory]
    [InlineData(3f, 100f)]
    [InlineData(4.9f, 100f)]
    [InlineData(6f, 5.9f)]
    public void The_player_looks_far_along_the_view_past_walls_nearer_than_5_m(float wall, float lookZ)
    {
        using var w = new RoleWorld();
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(3, 0, 1));
        var block = new GameObject("Wall") { layer = LayerMask.NameToLayer("Obstacle") };
        block.transform.position = new Vector3(0, 0, wall);
        // The wall is 0.2 thick, so its near face is 0.1 before its centre: the wall at 6 is met
        // at 5.9. The one at 4.9 is met at 4.8, under 5, and is looked past to 100.
        block.AddComponent<BoxCollider>().size = new Vector3(20, 20, 0.2f);
        w.Step();
        player.LookAtHandle();
        // The ray starts on the camera's near plane, a little ahead of the camera.
        Assert.InRange(player.m_vLookAtPos.Z, lookZ - 0.05f, lookZ + 0.5f);
        // The player stands at x 3, yet the look stays at x 0, because it follows the camera's
        // view and not the body.
        Assert.Equal(0f, player.m_vLookAtPos.X, 3);
    }

    [Theory]
    [InlineData(0.1f, false, 3f)]
    [InlineData(0.5f, false, 10f)]
    [InlineData(0.01f, true, 10f)]
    public void An_AI_role_eases_its_look_on_foot_and_looks_at_once_from_a_seat(float dt, bool seated, float z)
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.HeroKind, -4, ETeam.TeamA, new Vector3(0, 0, 5));
        if (seated) role.m_pDrivable = new GameObject("Seat").AddComponent<FakeSeat>();
        role.m_vLookAtPos = Vector3.Zero;
        role.m_vAIFocusPos = new Vector3(0, 0, 10);
        // From 0 toward 10, a frame of 0.1 s covers 3 and one of 0.5 s arrives without passing the
        // target. From a seat even 0.01 s goes the whole way.
        GameManager.m_fDeltaTime = dt;
        role.LookAtHandle();
        Assert.Equal(z, role.m_vLookAtPos.Z, 3);
        role.m_pDrivable = null;
    }

    [Theory]
    [InlineData(0f, 10f, 5.9f, 50f, 50f)]
    [InlineData(0f, 10f, 6f, 50f, 53f)]
    [InlineData(2f, 0f, 7f, 50f, 52f)]
    [InlineData(0f, 0f, 7f, 50f, 50f)]
    [InlineData(5f, 10f, 7f, 99f, 100f)]
    public void Self_healing_waits_6_s_after_a_hit_and_stops_at_the_maximum(float selfHeal, float bonusStamina, float sinceHit, float health, float after)
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.HeroKind, -4, ETeam.TeamA, new Vector3(0, 0, 5));
        role.m_pInitialData = new CharacterInitial { m_fHealth = 100f, m_fSelfHeal = selfHeal };
        role.m_fAdditionalHealth = 0f;
        role.m_fAdditionalStamina = bonusStamina;
        role.m_pCurrentData.m_fHealth = health;
        // Cleared so that the first call is held back only by the time since the last hit. In the
        // rows, 5.9 s is too soon and exactly 6 s is enough.
        role.m_pSelfHealClock.Reset();
        role.m_fBeAttackedTime = GameManager.m_fTime - sinceHit;
        role.SelfHealHandle();
        Assert.Equal(after, role.m_pCurrentData.m_fHealth, 3);
        // Rows without healing end here, as they have no healing step for a second call to repeat.
        if (after == health) return;
        // The next step waits for the 2-second clock.
        role.SelfHealHandle();
        Assert.Equal(after, role.m_pCurrentData.m_fHealth, 3);
    }

    [Fact]
    public void The_perception_caches_clear_only_on_the_sixth_frame_flag()
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.HeroKind, -4, ETeam.TeamA, new Vector3(0, 0, 5));
        var other = w.Create(CharacterContent.FighterKind, 20001, ETeam.TeamB, new Vector3(0, 0, 9));
        role.m_pNearestRivalCharacter = other;
        role.m_pLookAtRivalCharacter = other;
        role.m_pRangeCharacterList.Add(other);
        // The flag is set by hand on both sides, so the two calls differ in nothing else.
        GameManager.m_bTimeframeCountRemainder6 = false;
        role.AllExecute();
        Assert.Same(other, role.m_pNearestRivalCharacter);
        GameManager.m_bTimeframeCountRemainder6 = true;
        role.AllExecute();
        Assert.Null(role.m_pNearestRivalCharacter);
        Assert.Null(role.m_pLookAtRivalCharacter);
        // Lists are not caches of this step.
        Assert.Single(role.m_pRangeCharacterList);
    }

    [Theory]
    [InlineData(ETeam.TeamA)]
    [InlineData(ETeam.TeamB)]
    public void The_full_body_layers_tell_head_limbs_spine_and_team_apart(ETeam team)
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.HeroKind, -4, ETeam.TeamA, new Vector3(0, 0, 5));
        role.SetFullBodyLayer(team);
        // The role itself is on TeamA, so the TeamB row shows that the layers follow the argument
        // and not the role's own team.
        bool a = team == ETeam.TeamA;
        var r = role.m_pFullBodyBipedIK!.references;
        Assert.Equal(StaticInfo.WholeBodyLayer, role.m_pModel!.gameObject.layer);
        Assert.Equal(a ? StaticInfo.HeadTeamALayer : StaticInfo.HeadTeamBLayer, r.head!.gameObject.layer);
        Assert.Equal(a ? StaticInfo.LimbTeamALayer : StaticInfo.LimbTeamBLayer, r.leftHand!.gameObject.layer);
        Assert.Equal(a ? StaticInfo.LimbTeamALayer : StaticInfo.LimbTeamBLayer, r.rightCalf!.gameObject.layer);
        Assert.Equal(a ? StaticInfo.SpineTeamALayer : StaticInfo.SpineTeamBLayer, r.pelvis!.gameObject.layer);
    }

    [Fact]
    public void The_AI_step_runs_the_callbacks_on_their_slots_and_moves_toward_the_destination()
    {
        using var w = new RoleWorld();
        var role = w.Create(CharacterContent.HeroKind, -4, ETeam.TeamA, new Vector3(0, 0, 5));
        int focus = 0, move = 0;
        role.m_pCalculateFocusPos = () => focus++;
        role.m_pCalculateMovePos = () => move++;
        // 190 is a multiple of both 19 and 10, so the counts match a focus every 19 frames and a
        // move every 10.
        w.Step(190);
        Assert.Equal(10, focus);
        Assert.Equal(19, move);
        var seat = new GameObject("Seat").AddComponent<FakeSeat>();
        role.m_pDrivable = seat;
        role.m_vAIDestination = new Vector3(4, 0, 4);
        // While seated, the role passes its destination to the seat's Move.
        w.Step();
        Assert.Equal(new Vector3(4, 0, 4), seat.m_vMovedTo);
        role.m_pDrivable = null;
    }
}
