/*
 * Checks the conditions that look outward from a role: look angles, lines of sight, rays against
 * layers and areas around it. Roles are put at exact positions, so the expected angles and
 * distances can be worked out by hand. Conditions that read another one's result are loaded
 * together in one tree through LoadAll, and the finder must be ticked before its referrer. Where
 * colliders matter, the physics world is synced after they are placed or resized and before the
 * condition is asked.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;
using static Quillmarsh.Tests.Game.AI.Sense.SenseKit;

namespace Quillmarsh.Tests.Game.AI.Sense;

/// <summary>
/// xUnit does not run classes of the same collection in parallel with each other, which matters
/// because the physics world is reached through static calls.
/// </summary>
[Collection("Host")]
public class ViewConditionTests
{
    // the rival stands 4 m ahead; the role aims at a point along a direction from where it stands
    [Theory]
    [InlineData(0f, 0f, 8f, 0f)]      // through the rival: 0
    [InlineData(0f, 0f, -8f, 180f)]   // straight behind: 180
    [InlineData(5f, 0f, 0f, 90f)]
    [InlineData(0f, 0f, 0f, 0f)]      // aiming at its own feet: no direction, 0
    public void Look_angles_run_from_0_to_180_and_a_zero_look_is_0(float x, float y, float z, float degrees)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        Stand(w, -4, new Vector3(0, 0, 4), ETeam.TeamA);
        role.m_vLookAtPos = new Vector3(x, y, z);
        // A band of 0.01 degrees on each side of the expected angle tolerates rounding but no real
        // difference.
        Assert.True(Ok(Ask<IsAngleFromLookAtCharacter>(w, role, Band<IsAngleFromLookAtCharacter>(degrees - 0.01f, degrees + 0.01f))));
        // The band starts one degree above the expected angle, so an answer that is too large
        // would pass here and fail the test. For 180 it shrinks to 181 to 181, beyond any angle
        // between two directions.
        Assert.False(Ok(Ask<IsAngleFromLookAtCharacter>(w, role, Band<IsAngleFromLookAtCharacter>(degrees + 1f, 181f))));
        Assert.Equal(degrees, Quillmarsh.Game.Sense.Angle(role.m_vLookAtPos - role.LocalPosCache, new Vector3(0, 0, 4)), 2);
    }

    [Fact]
    public void The_angle_at_the_other_eye_measures_how_straight_the_other_aims_at_the_role()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        var rival = Stand(w, -4, new Vector3(0, 0, 4), ETeam.TeamA);
        role.m_vLookAtPos = new Vector3(0, 0, 10);
        // The rival at (0, 0, 4) aims along +X while the role lies along -Z from it, which makes
        // 90 degrees. The role's own aim runs straight through the rival, which makes 0.
        rival.m_vLookAtPos = new Vector3(4, 0, 4);
        var tasks = LoadAll(w, role,
            Band<IsAngleFromOtherLookAtCharacterOtherEye>(89.9f, 90.1f).Id("seen"),
            Band<IsAngleFromRef>(0f, 0.1f).Set("m_pBaseConditional", new TaskRef("seen")),
            Band<IsAngleFromRefOtherEye>(89.9f, 90.1f).Set("m_pBaseConditional", new TaskRef("seen")),
            Band<IsRivalForwardSelf>(0f, 0.1f));
        // This task has to run first: the two that refer to it by the id "seen" work from the
        // character it found.
        Assert.True(Ok(tasks[0].OnUpdate()));
        Assert.Same(rival, ((BaseConditional)tasks[0]).GetResult<Character>());
        Assert.True(Ok(tasks[1].OnUpdate()));
        Assert.True(Ok(tasks[2].OnUpdate()));
        // positions read from the world origin: the role at the origin has no direction
        Assert.True(Ok(tasks[3].OnUpdate()));
    }

    [Fact]
    public void Only_the_ground_blocks_a_line_of_sight_between_two_eyes()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        var rival = Stand(w, -4, new Vector3(0, 0, 6), ETeam.TeamA);
        // another character between the two eyes does not block
        Stand(w, -5, new Vector3(0, 0, 3), ETeam.TeamA);
        Physics.SyncTransforms();
        // The children keep the order given here, so the indexes below are 0 for the nearest in
        // view, 1 for the far finder, 2 for its referrer, 3 for the near finder and 4 for the
        // pair.
        var tasks = LoadAll(w, role,
            Spec<IsNearestInView>(),
            Spec<IsDistanceFromFarthestCharacter>().Set("DistanceLess", 50f).Id("far"),
            Spec<IsRefInView>().Set("m_pBaseConditional", new TaskRef("far")),
            Spec<IsDistanceFromNearestCharacter>().Set("DistanceLess", 50f).Set("Mate", false).Id("near"),
            Spec<IsRefToRefNotInView>().Set("m_pBaseConditionalA", new TaskRef("far")).Set("m_pBaseConditionalB", new TaskRef("near")));
        // The far finder has not run yet, so its referrer has nobody to look at and fails.
        Assert.False(Ok(tasks[2].OnUpdate()));
        // One pass over the list lets both finders store their result; the answers that count are
        // asked for again below.
        foreach (var t in tasks) t.OnUpdate();
        Assert.Same(rival, ((BaseConditional)tasks[1]).GetResult<Unit>());
        Assert.True(Ok(tasks[0].OnUpdate()));
        Assert.True(Ok(tasks[2].OnUpdate()));
        // This condition is negated: it fails as long as the far and the near rival see each
        // other.
        Assert.False(Ok(tasks[4].OnUpdate()));

        // a strip of ground at eye height between the near rival and the far one
        var eye = role.m_fFocusOffset;
        // The strip covers z 4.35 to 4.65. It cuts the line to the rival at 6 but ends behind the
        // one at 3, so the nearest stays in view.
        Box("Ground", new Vector3(0, eye, 4.5f), new Vector3(4, 0.4f, 0.3f));
        Physics.SyncTransforms();
        Assert.True(Ok(tasks[0].OnUpdate()));
        Assert.False(Ok(tasks[2].OnUpdate()));
        // the far and the near rival no longer see each other
        Assert.True(Ok(tasks[4].OnUpdate()));
    }

    [Theory]
    [InlineData(ETeam.TeamB, true)]
    [InlineData(ETeam.TeamA, false)]
    public void A_teammate_in_the_line_of_fire_blocks_it_and_a_rival_there_does_not(ETeam standing, bool blocked)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero, ETeam.TeamB);
        Stand(w, -4, new Vector3(0, 0, 3), standing);
        Physics.SyncTransforms();
        // The aim point lies beyond the character at z 3, which puts that character between the
        // role and its target.
        role.m_vLookAtPos = new Vector3(0, 1, 8);
        Assert.Equal(blocked, Ok(Ask<IsMateBlockView>(w, role, Spec<IsMateBlockView>())));
        // nothing in the line at all
        role.m_vLookAtPos = new Vector3(6, 1, 0);
        Assert.False(Ok(Ask<IsMateBlockView>(w, role, Spec<IsMateBlockView>())));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(225f)]
    public void A_hip_ray_straight_down_finds_ground_two_below_whatever_the_facing_and_one_ahead_checks_the_step_in_front(float facing)
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, new Vector3(0, 1.5f, 0));
        role.transform.localRotation = MathQ.Euler(0f, facing, 0f);
        var hip = role.OffsetHipPos();
        var ground = Layer("Ground");
        // a slab under the role only, its top 1.9 below the hip
        var slab = Box("Ground", new Vector3(0, hip.Y - 2.1f, 0), new Vector3(1.2f, 0.4f, 1.2f));
        Physics.SyncTransforms();
        var down = Spec<IsRayCastDir>().Set("m_vDir", new Vector3(0, -2, 0)).Set("m_vLayerMask", ground);
        Assert.True(Ok(Ask<IsRayCastDir>(w, role, down)));
        // The same ray asked against another layer misses the slab, so the mask decides what is
        // hit.
        Assert.True(Ok(Ask<IsRayCastDir>(w, role, Spec<IsRayCastDir>().Set("m_vDir", new Vector3(0, -2, 0)).Set("m_vLayerMask", Layer("Prop")))) == false);
        var ahead = Spec<IsRayCastForwardOffset>().Set("m_vOffset", new Vector3(0, -2, 0)).Set("m_vLayerMask", ground);
        var task = Load<IsRayCastForwardOffset>(w, role, ahead);
        // The ray's length comes from the offset, here 2 for (0, -2, 0), and is already set once
        // the task is loaded.
        Assert.Equal(2f, task.m_fDistance);
        // one unit ahead lies past the slab's edge
        Assert.False(Ok(task.OnUpdate()));
        // The first slab reached 0.6 m from its middle, this one 1.5 m, so a point one unit ahead
        // is over it at each of the three facings.
        slab.GetComponent<BoxCollider>()!.size = new Vector3(3f, 0.4f, 3f);
        Physics.SyncTransforms();
        Assert.True(Ok(task.OnUpdate()));
        // forward: a 3 m ray along the facing finds nothing
        Assert.False(Ok(Ask<IsRayCastForward>(w, role, Spec<IsRayCastForward>().Set("m_vLayerMask", ground))));
    }

    [Fact]
    public void A_circle_ahead_gathers_those_strictly_inside_in_list_order_and_counts_the_role_among_its_mates()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        // This rival and the next stand 1 m from the centre at (5, 0, 0). The third, at (0, 0, 5),
        // would be found instead if the angle were ignored.
        var first = Stand(w, -4, new Vector3(5, 0, 1), ETeam.TeamA);
        Stand(w, -5, new Vector3(5, 0, -1), ETeam.TeamA);
        Stand(w, -6, new Vector3(0, 0, 5), ETeam.TeamA);
        // facing +Z, turned 90 degrees: the centre lies 5 m along +X
        var circle = Spec<IsHaveCharacterCircleArea>().Set("m_fOffsetAngle", 90f).Set("m_fOffsetDistance", 5f);
        var task = Load<IsHaveCharacterCircleArea>(w, role, circle.Set("m_fRange", 1.5f));
        Assert.True(Ok(task.OnUpdate()));
        Assert.Same(first, task.GetResult<Character>());
        Assert.Equal(2, w.Roles.Match.m_pCacheCharacterList.Count);
        // With the range at exactly 1 both rivals are on the edge, and the edge does not count as
        // inside.
        Assert.False(Ok(Ask<IsHaveCharacterCircleArea>(w, role, Spec<IsHaveCharacterCircleArea>().Set("m_fOffsetAngle", 90f).Set("m_fOffsetDistance", 5f).Set("m_fRange", 1f))));
        // Without an offset the circle lies around the role itself, the only one of its team here,
        // so the result must be the role.
        var own = Load<IsHaveCharacterCircleArea>(w, role, Spec<IsHaveCharacterCircleArea>().Set("m_bMate", true).Set("m_fRange", 0.5f));
        Assert.True(Ok(own.OnUpdate()));
        Assert.Same(role, own.GetResult<Character>());
        Assert.False(Ok(Ask<IsHaveCharacterSquareArea>(w, role, Spec<IsHaveCharacterSquareArea>().Set("m_vArea", new Vector3(9, 9, 9)))));
    }
}
