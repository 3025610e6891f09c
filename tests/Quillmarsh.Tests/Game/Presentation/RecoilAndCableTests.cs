/*
 * Checks two unrelated pieces: the weapon recoil, and the cable that stretches meshes between two
 * points. For recoil, each shot adds a kick to a target rotation and position; stepping returns
 * those targets to rest while the pivots follow them with a delay. For cables, one call to
 * UpdateCable sets the scale, rotation and visibility of both meshes from the gap between the end
 * points.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Core;

namespace Quillmarsh.Tests.Game.Presentation;

[Collection("Host")]
public class RecoilAndCableTests
{
    /// <summary>
    /// The kicks stay at their defaults, so a test has to set those it needs.
    /// </summary>
    static New_Weapon_Recoil_Script Rig()
    {
        var go = new GameObject("Gun");
        var rig = go.AddComponent<New_Weapon_Recoil_Script>();
        rig.RecoilPositionTranform = new GameObject("Position pivot").transform;
        rig.RecoilRotationTranform = new GameObject("Rotation pivot").transform;
        return rig;
    }

    [Fact]
    public void A_shot_with_no_kicks_changes_nothing()
    {
        using var w = new World();
        CoreTestSupport.LoadDriverScene(w);
        var rig = Rig();
        rig.Fire();
        rig.aim = true;
        rig.Fire();
        Assert.Equal(Vector3.Zero, rig.m_fRotCurrentRecoil);
        Assert.Equal(Vector3.Zero, rig.m_fPosCurrentRecoil);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Aiming_takes_every_kick_from_the_scope_values(bool aim)
    {
        using var w = new World();
        CoreTestSupport.LoadDriverScene(w);
        var rig = Rig();
        rig.m_fRecoilRotation = new Vector3(3f, 0f, 0f);
        rig.m_fRecoilKickBack = new Vector3(0f, 0f, -0.2f);
        rig.m_fRecoilRotationScope = new Vector3(1f, 0.5f, 0.25f);
        rig.m_pRecoilKickBackScope = new Vector3(0.01f, 0.02f, -0.05f);
        rig.aim = aim;
        // The sideways parts of a kick are random, so twenty shots are tried. The targets add up
        // from shot to shot, so each kick is measured as a difference.
        for (int i = 0; i < 20; i++)
        {
            var before = rig.m_fRotCurrentRecoil;
            var beforePos = rig.m_fPosCurrentRecoil;
            rig.Fire();
            var kick = rig.m_fRotCurrentRecoil - before;
            var push = rig.m_fPosCurrentRecoil - beforePos;
            var k = aim ? rig.m_fRecoilRotationScope : rig.m_fRecoilRotation;
            var b = aim ? rig.m_pRecoilKickBackScope : rig.m_fRecoilKickBack;
            Assert.Equal(k.X, kick.X, 4);
            // The range runs from minus to plus the value, so the sideways values must not be
            // negative. Without aiming they are zero here, and no sideways kick is allowed at all.
            Assert.InRange(kick.Y, -k.Y, k.Y);
            Assert.InRange(kick.Z, -k.Z, k.Z);
            Assert.Equal(b.Z, push.Z, 4);
            // The small margin covers rounding from subtracting two summed positions.
            Assert.InRange(push.X, -b.X - 1e-6f, b.X + 1e-6f);
            Assert.InRange(push.Y, -b.Y - 1e-6f, b.Y + 1e-6f);
        }
    }

    [Fact]
    public void A_return_speed_over_one_frame_puts_the_targets_at_rest_in_one_step_and_the_pivots_follow()
    {
        using var w = new World();
        CoreTestSupport.LoadDriverScene(w);
        var rig = Rig();
        rig.m_fRecoilRotation = new Vector3(6f, 0f, 0f);
        rig.m_fRecoilKickBack = new Vector3(0f, 0f, -0.1f);
        rig.m_fRotRecoil = 100f;
        rig.m_fPosRecoil = 1f;
        rig.Fire();
        // Rotation returns by 100 × 0.02 = 2, which counts as the whole way and no more, so it
        // stops at zero. Position returns by 1 × 0.02, leaving 98% of the kick.
        rig.Step(0.02f, 0.02f);
        Assert.Equal(Vector3.Zero, rig.m_fRotCurrentRecoil);
        // the slow one only moved part of the way
        Assert.Equal(-0.1f * 0.98f, rig.m_fPosCurrentRecoil.Z, 4);
        // The pivot starts at zero and moves towards the target after the target has moved, which
        // is why the 0.98 appears here as well.
        Assert.Equal(-0.1f * 0.98f * rig.m_fPosDampTime * 0.02f, rig.RecoilPositionTranform!.localPosition.Z, 4);
    }

    [Fact]
    public void The_pivots_follow_a_shot_and_settle_back_over_physics_steps()
    {
        using var w = new World();
        CoreTestSupport.LoadDriverScene(w);
        var rig = Rig();
        rig.m_fRecoilRotation = new Vector3(-8f, 0f, 0f);
        rig.m_fRecoilKickBack = new Vector3(0f, 0f, -0.08f);
        rig.Fire();
        w.Step(3);
        Assert.True(rig.m_fRotCurrentRecoilCache.X < -0.5f);
        Assert.True(rig.RecoilPositionTranform!.localPosition.Z < -0.005f);
        // The long run lets both the targets and the pivots that lag behind them come to rest.
        w.Step(120);
        Assert.True(rig.m_fRotCurrentRecoilCache.Length() < 0.05f);
        Assert.True(rig.RecoilPositionTranform.localPosition.Length() < 0.002f);
    }

    [Fact]
    public void The_test_component_fires_eight_times_a_second_while_the_left_button_is_held()
    {
        using var w = new World();
        CoreTestSupport.LoadDriverScene(w);
        var rig = Rig();
        // With no return speed and a kick of exactly 1 on X, the rotation target simply counts the
        // shots.
        rig.m_fRotRecoil = 0f;
        rig.m_fRecoilRotation = new Vector3(1f, 0f, 0f);
        var test = rig.gameObject.AddComponent<WepaonRecoilTest>();
        test.m_pNew_Weapon_Recoil_Script = rig;
        w.Step(30);
        Assert.Equal(0f, rig.m_fRotCurrentRecoil.X);
        w.Host.Input.SetMouseButton(0, true);
        float end = GameManager.m_fTime + 1f;
        w.Host.StepUntil(() => GameManager.m_fTime >= end);
        w.Host.Input.SetMouseButton(0, false);
        // Eight intervals fit into the second, and a shot at its very start can make it nine.
        Assert.InRange(rig.m_fRotCurrentRecoil.X, 8f, 9f);
    }

    /// <summary>
    /// The start object stays at the origin, so the end position is also the whole gap.
    /// </summary>
    static CableSimple Cable(Vector3 end, bool random = false)
    {
        var cable = new GameObject("Cable").AddComponent<CableSimple>();
        cable.StartPointGo = new GameObject("Start");
        cable.EndPointGo = new GameObject("End");
        cable.EndPointGo.transform.position = end;
        cable.CableMeshGo1 = new GameObject("Wire 1");
        cable.CableMeshGo2 = new GameObject("Wire 2");
        cable.m_bRandomTension = random;
        return cable;
    }

    [Fact]
    public void A_cable_forty_units_long_is_stretched_to_twice_its_mesh_along_the_gap()
    {
        using var w = new World();
        CoreTestSupport.LoadDriverScene(w);
        var cable = Cable(new Vector3(0f, 0f, 40f));
        cable.m_fTensionFactor = 0.8f;
        cable.UpdateCable();
        foreach (var mesh in new[] { cable.CableMeshGo1!, cable.CableMeshGo2! })
        {
            // The mesh is 20 units long at scale 1, so a gap of 40 gives 2 on Z. The tension
            // factor scales only Y, the sag.
            Assert.Equal(new Vector3(1f, 0.8f, 2f), mesh.transform.localScale);
            Assert.Equal(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, mesh.transform.rotation), new Vec3Near(1e-4f));
        }
    }

    [Fact]
    public void Random_tension_draws_each_cable_within_half_and_one_and_a_half_times_the_factor()
    {
        using var w = new World();
        CoreTestSupport.LoadDriverScene(w);
        var cable = Cable(new Vector3(30f, 0f, 0f), random: true);
        cable.m_fThickness = 2f;
        cable.UpdateCable();
        // Thickness 2 times a draw between 0.5 and 1.5 gives 1 to 3. Each mesh has its own draw,
        // so the two need not match.
        Assert.InRange(cable.CableMeshGo1!.transform.localScale.Y, 1f, 3f);
        Assert.InRange(cable.CableMeshGo2!.transform.localScale.Y, 1f, 3f);
        // The length is multiplied by the thickness too: 30 / 20 × 2 = 3.
        Assert.Equal(3f, cable.CableMeshGo1.transform.localScale.Z, 4);
        Assert.Equal(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, cable.CableMeshGo1.transform.rotation), new Vec3Near(1e-4f));
    }

    [Fact]
    public void A_hidden_second_cable_is_only_switched_off()
    {
        using var w = new World();
        CoreTestSupport.LoadDriverScene(w);
        var cable = Cable(new Vector3(0f, 0f, 10f));
        cable.m_bCable2Visibility = false;
        cable.UpdateCable();
        Assert.False(cable.CableMeshGo2!.activeSelf);
        // The hidden mesh keeps its scale of one, while the first is still fitted: 10 / 20 = 0.5.
        Assert.Equal(Vector3.One, cable.CableMeshGo2.transform.localScale);
        Assert.Equal(0.5f, cable.CableMeshGo1!.transform.localScale.Z, 4);
    }

    [Fact]
    public void Ends_at_one_point_keep_the_cable_turned_as_it_was_with_no_length()
    {
        using var w = new World();
        CoreTestSupport.LoadDriverScene(w);
        var cable = Cable(Vector3.Zero);
        var turned = MathQ.Euler(0f, 35f, 0f);
        cable.CableMeshGo1!.transform.rotation = turned;
        cable.UpdateCable();
        var t = cable.CableMeshGo1.transform;
        // A gap of zero has no direction to turn to, so the old rotation must be kept; normalising
        // it would give NaN.
        Assert.Equal(turned, t.rotation);
        Assert.Equal(0f, t.localScale.Z);
        Assert.False(float.IsNaN(t.rotation.X));
    }

    [Fact]
    public void A_cable_missing_its_first_mesh_is_left_alone()
    {
        using var w = new World();
        CoreTestSupport.LoadDriverScene(w);
        var cable = Cable(new Vector3(0f, 0f, 40f));
        cable.CableMeshGo1 = null;
        cable.UpdateCable();
        // The second mesh would have had a Z scale of 2, so a scale of one shows that the whole
        // update was skipped.
        Assert.Equal(Vector3.One, cable.CableMeshGo2!.transform.localScale);
    }
}

/// <summary>Vectors equal within a distance.</summary>
public sealed class Vec3Near(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors within the tolerance count as equal and must share a hash code, which only a
    /// constant can ensure.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
