/*
 * Drives a camera brain and two virtual cameras through a stepped World and checks the pose that
 * arrives at the main camera. Each test calls Build inside World.Load, which starts with the
 * Normal view active and the Aim view off, then changes activity, priority, targets or bodies,
 * steps, and reads Camera.main. Loading already places the main camera, so the blend test can read
 * its starting pose before any step. Frames last 1/60 s, so the step counts are durations: 15
 * steps are 0.25 s.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.Cameras;

/// <summary>
/// Tests in one xUnit collection do not run in parallel. These rely on that because Camera.main and
/// CameraBrain.obstacleCast are static and would be shared between running tests.
/// </summary>
[Collection("Host")]
public sealed class CameraRigTests
{
    sealed class Rig
    {
        public CameraBrain Brain = null!;
        public VirtualCamera Normal = null!, Aim = null!;
    }

    /// <summary>
    /// The two views differ in position, yaw and field of view, so a blend test can tell whether
    /// each of them was carried over. Most tests pass Cut so that a change shows in full after one
    /// step.
    /// </summary>
    static Rig Build(CameraBlendStyle style = CameraBlendStyle.EaseInOut, float blend = 0.5f)
    {
        var rig = new Rig();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        rig.Brain = cam.AddComponent<CameraBrain>();
        rig.Brain.defaultBlend = new CameraBlendDefinition(style, blend);
        rig.Normal = new GameObject("Normal").AddComponent<VirtualCamera>();
        rig.Normal.transform.position = new Vector3(0, 2, -6);
        rig.Normal.lens.fieldOfView = 60f;
        rig.Aim = new GameObject("Aim").AddComponent<VirtualCamera>();
        rig.Aim.transform.position = new Vector3(4, 2, -2);
        rig.Aim.transform.rotation = MathQ.Euler(0, 40, 0);
        rig.Aim.lens.fieldOfView = 30f;
        // With Aim off, Normal is the sole candidate at load; a test brings Aim in by activating
        // its object, which also makes it the latest enabled.
        rig.Aim.gameObject.SetActive(false);
        return rig;
    }

    [Fact]
    public void Switching_the_virtual_camera_blends_from_one_pose_to_the_other_in_the_blend_time()
    {
        using var world = new World();
        Rig? rig = null;
        world.Load("Rig", () => rig = Build());
        var cam = Camera.main!;
        Assert.Equal(new Vector3(0, 2, -6), cam.transform.position);
        Assert.Equal(60f, cam.fieldOfView, 3);

        rig!.Normal.gameObject.SetActive(false);
        rig.Aim.gameObject.SetActive(true);
        world.Step(15);  // half of 0.5 s: the ease in and out is at its middle
        Assert.True(rig.Brain.IsBlending);
        var mid = cam.transform.position;
        // At weight 0.5 the position is the mean of (0, 2, -6) and (4, 2, -2), which is (2, 2,
        // -4), and the field of view is (60 + 30) / 2 = 45.
        Assert.True(Vector3.Distance(mid, new Vector3(2, 2, -4)) < 0.01f, $"mid-blend at {mid}");
        Assert.Equal(45f, cam.fieldOfView, 1);
        // The outgoing camera still counts as live while it feeds the blend, even though its
        // object is inactive.
        Assert.True(rig.Normal.IsLive);

        // Completes 30 frames, the full 0.5 s, so the blend must be over and the Aim pose reached
        // exactly.
        world.Step(15);
        Assert.False(rig.Brain.IsBlending);
        Assert.True(Vector3.Distance(cam.transform.position, new Vector3(4, 2, -2)) < 1e-4f);
        Assert.True(MathQ.Angle(cam.transform.rotation, MathQ.Euler(0, 40, 0)) < 0.05f);
        Assert.Equal(30f, cam.fieldOfView, 3);
        Assert.Same(rig.Aim, rig.Brain.ActiveVirtualCamera);
        Assert.False(rig.Normal.IsLive);
    }

    [Fact]
    public void A_cut_switches_at_once_and_priority_then_the_latest_enabled_decides()
    {
        using var world = new World();
        Rig? rig = null;
        world.Load("Rig", () => rig = Build(CameraBlendStyle.Cut));
        // Neither priority has been touched yet, so the two are equal and the later activation
        // decides for Aim.
        rig!.Aim.gameObject.SetActive(true);
        world.Step();
        Assert.Same(rig.Aim, rig.Brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(4, 2, -2), Camera.main!.transform.position);

        rig.Normal.priority = 20;
        world.Step();
        Assert.Same(rig.Normal, rig.Brain.ActiveVirtualCamera);
        // Giving up the lead of 20 leaves the enable order to decide; switching the component off
        // and on makes Normal the latest.
        rig.Normal.priority = 10;
        rig.Normal.enabled = false;
        rig.Normal.enabled = true;
        world.Step();
        Assert.Same(rig.Normal, rig.Brain.ActiveVirtualCamera);
    }

    [Fact]
    public void Third_person_follow_sits_behind_the_target_and_an_obstacle_pulls_it_in()
    {
        using var world = new World();
        Rig? rig = null;
        Transform? target = null;
        world.Load("Rig", () =>
        {
            rig = Build(CameraBlendStyle.Cut);
            target = new GameObject("Follow").transform;
            target.position = new Vector3(0, 1.5f, 0);
            var body = rig.Normal.gameObject.AddComponent<ThirdPersonFollow>();
            // With no shoulder offset and no arm, the camera lies straight behind the target: at
            // its height of 1.5 and 4 units back along Z.
            body.shoulderOffset = Vector3.Zero;
            body.verticalArmLength = 0f;
            body.cameraDistance = 4f;
            body.cameraCollisionFilter = 1;
            rig.Normal.Follow = target;
        });
        world.Step();
        var cam = Camera.main!.transform;
        Assert.True(Vector3.Distance(cam.position, new Vector3(0, 1.5f, -4f)) < 1e-3f);

        // a wall 2.5 m behind the target
        CameraBrain.obstacleCast = (Vector3 from, Vector3 to, float radius, int mask, out float hit) =>
        {
            // The distance runs to the centre of the swept sphere, so the radius comes off the 2.5
            // m. The expected z of -2.3 corresponds to a radius of 0.2.
            hit = 2.5f - radius;
            return true;
        };
        world.Step();
        Assert.True(Vector3.Distance(cam.position, new Vector3(0, 1.5f, -2.3f)) < 1e-3f);

        // Clearing the static hook removes the wall here and also keeps it out of tests that run
        // later. The way back out is given 180 frames, 3 s, whereas the pull-in had to happen
        // within one step.
        CameraBrain.obstacleCast = null;
        world.Step(180);
        Assert.True(Vector3.Distance(cam.position, new Vector3(0, 1.5f, -4f)) < 0.01f);

        // turning the target swings the camera round behind it (damped)
        target!.rotation = MathQ.Euler(0, 90, 0);
        // A yaw of 90 degrees turns the target to face +X, so behind it is -X and the camera
        // settles near (-4, 1.5, 0). The 2 s let the damping run down to the 0.05 tolerance.
        world.Step(120);
        Assert.True(Vector3.Distance(cam.position, new Vector3(-4f, 1.5f, 0f)) < 0.05f, $"{cam.position}");
    }

    [Fact]
    public void A_shake_rolls_and_pushes_the_view_then_settles()
    {
        using var world = new World();
        Rig? rig = null;
        world.Load("Rig", () => rig = Build(CameraBlendStyle.Cut));
        var cam = Camera.main!.transform;
        rig!.Brain.Shake(4f, 0.5f, 0.2f);
        world.Step(6);   // half-way: the full force
        // Precision 0 compares whole degrees, so the roll only has to round to 4. The check on Z
        // below asks for more than 0.4 of the 0.5 push along the view.
        Assert.Equal(4f, MathQ.Angle(cam.rotation, Quaternion.Identity), 0);
        Assert.True(cam.position.Z > -6f + 0.4f);
        // 14 frames in all are about 0.233 s, just past the 0.2 s shake, so both roll and push
        // must have gone completely.
        world.Step(8);
        Assert.False(rig.Brain.IsShaking);
        Assert.True(MathQ.Angle(cam.rotation, Quaternion.Identity) < 0.01f);
        Assert.True(Vector3.Distance(cam.position, new Vector3(0, 2, -6)) < 1e-4f);
    }

    [Fact]
    public void An_orbit_circles_its_target_by_the_heading_and_a_framing_view_keeps_its_own_tilt()
    {
        using var world = new World();
        Rig? rig = null;
        Transform? target = null;
        OrbitalFollow? orbit = null;
        world.Load("Rig", () =>
        {
            rig = Build(CameraBlendStyle.Cut);
            target = new GameObject("Player").transform;
            orbit = rig.Normal.gameObject.AddComponent<OrbitalFollow>();
            orbit.damping = Vector3.Zero;
            orbit.followOffset = new Vector3(0, 3, -5);
            rig.Normal.Follow = target;
            rig.Normal.LookAt = target;
        });
        // Turning the offset (0, 3, -5) by 90 degrees about the vertical moves its -5 from Z to X
        // and keeps the height, giving (-5, 3, 0). The target sits at the origin, so the view
        // direction must be the normalized negative position.
        orbit!.horizontalAxis.Value = 90f;
        world.Step();
        var cam = Camera.main!.transform;
        Assert.True(Vector3.Distance(cam.position, new Vector3(-5, 3, 0)) < 1e-3f, $"{cam.position}");
        Assert.True(Vector3.Dot(cam.forward, Vector3.Normalize(-cam.position)) > 0.9999f);

        // Order matters here: the orbit is disabled and the framing body added before RefreshBody
        // makes the camera choose its body again, and the orbit is destroyed only after that.
        orbit.enabled = false;
        var framing = rig!.Normal.gameObject.AddComponent<FramingFollow>();
        framing.damping = Vector3.Zero;
        framing.cameraDistance = 10f;
        // Without a LookAt target nothing aims the camera, so the 70 degree tilt set below must
        // survive the step.
        rig.Normal.LookAt = null;
        rig.Normal.RefreshBody();
        EngineObject.DestroyImmediate(orbit);
        rig.Normal.transform.rotation = MathQ.Euler(70, 0, 0);
        world.Step();
        Assert.True(MathQ.Angle(cam.rotation, MathQ.Euler(70, 0, 0)) < 0.01f);
        // Going 10 units, the camera distance, forward from the camera must land on the target,
        // which ties position to tilt without spelling out coordinates.
        Assert.True(Vector3.Distance(cam.position + cam.forward * 10f, target!.position) < 1e-3f);
    }
}
