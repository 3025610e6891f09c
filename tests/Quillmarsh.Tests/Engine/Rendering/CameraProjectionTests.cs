/*
 * Checks the camera's conversions between viewport, screen and world, its rays, and how a camera
 * with a target texture behaves. MakeCamera gives a moved and turned camera, so a mistake in
 * position or rotation cannot cancel out as it might at the origin. Viewport points run from 0 to
 * 1 with y upwards, and their z is the depth in front of the camera.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.Rendering;

[Collection("Host")]
public sealed class CameraProjectionTests
{
    /// <summary>
    /// Sets both the orthographic size and the field of view, so one helper serves both
    /// projections.
    /// </summary>
    static Camera MakeCamera(bool ortho)
    {
        var go = new GameObject("Cam");
        var cam = go.AddComponent<Camera>();
        cam.orthographic = ortho;
        cam.orthographicSize = 7f;
        cam.fieldOfView = 50f;
        go.transform.position = new Vector3(3, 6, -10);
        go.transform.rotation = MathQ.Euler(20, 35, 0);
        return cam;
    }

    /// <summary>
    /// Covers the centre, corners and points between, near and far, for each projection; the last
    /// number is the depth.
    /// </summary>
    public static TheoryData<bool, float, float, float> Points => new()
    {
        { false, 0.5f, 0.5f, 10f }, { false, 0.1f, 0.9f, 3f }, { false, 1f, 0f, 42f },
        { true, 0.5f, 0.5f, 10f }, { true, 0.2f, 0.7f, 1f }, { true, 0f, 1f, 80f },
    };

    [Theory, MemberData(nameof(Points))]
    public void Viewport_and_screen_points_round_trip_through_the_world(bool ortho, float x, float y, float depth)
    {
        using var world = new World();
        // Fixed because the expected pixels depend on it: viewport (0.1, 0.9) must give (128,
        // 648).
        world.Host.Window.Width = 1280; world.Host.Window.Height = 720;
        world.Load("Proj", () => { });
        var cam = MakeCamera(ortho);

        var v = new Vector3(x, y, depth);
        var p = cam.ViewportToWorldPoint(v);
        var back = cam.WorldToViewportPoint(p);
        Assert.Equal(v.X, back.X, 3); Assert.Equal(v.Y, back.Y, 3); Assert.Equal(v.Z, back.Z, 3);

        var screen = cam.WorldToScreenPoint(p);
        Assert.Equal(x * 1280f, screen.X, 1); Assert.Equal(y * 720f, screen.Y, 1);
        var p2 = cam.ScreenToWorldPoint(screen);
        // The tolerance grows with depth because float error does: 0.001 up to a depth of 1, and
        // 0.042 at 42.
        Assert.True(Vector3.Distance(p, p2) < 1e-3f * MathF.Max(1f, depth));

        // the ray through that viewport point passes through the world point
        var ray = cam.ViewportPointToRay(v);
        var toPoint = p - ray.origin;
        // Projects the point onto the ray. If the ray passes through it, the point at that
        // distance is the point itself.
        float along = Vector3.Dot(toPoint, ray.direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), p) < 1e-3f * MathF.Max(1f, depth));
        var sray = cam.ScreenPointToRay(screen);
        Assert.True(Vector3.Distance(sray.origin, ray.origin) < 1e-3f);
    }

    [Fact]
    public void A_point_behind_the_camera_has_negative_depth_and_the_centre_ray_runs_forward_from_the_near_plane()
    {
        using var world = new World();
        world.Load("Proj", () => { });
        var cam = MakeCamera(false);
        var t = cam.transform;

        Assert.True(cam.WorldToViewportPoint(t.position - t.forward * 5f).Z < 0f);
        var centre = cam.WorldToViewportPoint(t.position + t.forward * 20f);
        Assert.Equal(0.5f, centre.X, 4); Assert.Equal(0.5f, centre.Y, 4); Assert.Equal(20f, centre.Z, 3);

        var ray = cam.ViewportPointToRay(new Vector3(0.5f, 0.5f, 0));
        Assert.True(Vector3.Distance(ray.direction, t.forward) < 1e-4f);
        // Rays start on the near plane, not at the camera's position.
        Assert.True(Vector3.Distance(ray.origin, t.position + t.forward * cam.nearClipPlane) < 1e-4f);
    }

    [Fact]
    public void The_top_edge_of_the_view_is_half_the_field_of_view_above_the_axis()
    {
        using var world = new World();
        world.Load("Proj", () => { });
        var go = new GameObject("Cam");
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 60f;
        var ray = cam.ViewportPointToRay(new Vector3(0.5f, 1f, 0));
        // The camera is not turned, so it looks along +Z, and the top edge lies at 60 / 2 = 30
        // degrees. The angle has no sign, so the next check makes sure that it is up and not down.
        Assert.Equal(30f, Mathf.Angle(Vector3.UnitZ, ray.direction), 2);
        Assert.True(ray.direction.Y > 0f);
    }

    [Fact]
    public void A_camera_with_a_target_texture_is_never_the_main_camera_and_renders_once_when_asked()
    {
        using var world = new World();
        var rt = new RenderTexture(128, 128);
        Camera? minimap = null;
        world.Load("Proj", () =>
        {
            new GameObject("Main").AddComponent<Camera>();
            var m = new GameObject("Minimap");
            minimap = m.AddComponent<Camera>();
            minimap.targetTexture = rt;
            minimap.orthographic = true;
            minimap.enabled = false;
            // An explicit Render draws even though the camera is disabled, and this call is the
            // one render counted below.
            minimap.Render();
        });
        Assert.Equal("Main", Camera.main!.name);
        Assert.Equal(1, rt.renderCount);
        world.Step(3);
        // Three more frames must not raise the count, since a disabled camera is not drawn by
        // stepping.
        Assert.Equal(1, rt.renderCount);
        Assert.Empty(world.Host.LastFrame.Passes);
        // The aspect comes from the 128 by 128 texture, not from the window.
        Assert.True(minimap!.aspect is > 0.99f and < 1.01f);
    }
}
