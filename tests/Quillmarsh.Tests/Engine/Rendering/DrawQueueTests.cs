/*
 * Checks the path from scene objects to sorted draws. Renderers and engine systems fill a
 * RenderFrame as the world steps, and DrawQueue.Build then culls its meshes, groups the opaque
 * ones into batches by look and sorts the blended ones by depth. Most tests place cubes before a
 * camera at the origin looking along +Z and compare the counts and order with the known layout.
 * Others cover material instances, level of detail, trails and lines, mainly through what ends up
 * in Host.LastFrame.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.Rendering;

[Collection("Host")]
public sealed class DrawQueueTests
{
    /// <summary>
    /// The far plane of 200 is what the culling test relies on to drop its cube at z = 500.
    /// </summary>
    static void SceneWithCamera()
    {
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.transform.position = Vector3.Zero;
        cam.farClipPlane = 200f;
    }

    /// <summary>
    /// Assigns the shared material, so cubes given the same material object keep sharing it.
    /// </summary>
    static GameObject Cube(Vector3 at, Material mat, int layer = 0)
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Cube);
        go.transform.position = at;
        go.layer = layer;
        go.GetComponent<MeshRenderer>()!.sharedMaterial = mat;
        return go;
    }

    [Fact]
    public void Culling_drops_what_is_behind_beyond_or_masked_and_batches_one_mesh_with_one_look()
    {
        using var world = new World();
        var red = new Material(Color.red);
        var blue = new Material(Color.blue);
        world.Load("Q", () =>
        {
            SceneWithCamera();
            for (int i = 0; i < 5; i++) Cube(new Vector3(i - 2, 0, 10), red);
            for (int i = 0; i < 3; i++) Cube(new Vector3(i - 1, 2, 12), blue);
            Cube(new Vector3(0, 0, -10), red);              // behind
            Cube(new Vector3(0, 0, 500), red);              // beyond the far plane
            Cube(new Vector3(0, 0, 20), red, layer: 5);     // masked out below
            Cube(new Vector3(200, 0, 10), red);             // far outside the sides
        });
        // Clears bit 5 and leaves the others set, so everything but layer 5 is drawn.
        Camera.main!.cullingMask = ~(1 << 5);
        world.Step();
        var frame = world.Host.LastFrame;
        var q = new DrawQueue();
        q.Build(frame, frame.Camera);

        // The five red and three blue cubes in view. The other four each fail for a different
        // reason, and the masked one is counted as culled too.
        Assert.Equal(8, q.VisibleOpaque);
        Assert.Equal(4, q.Culled);
        Assert.Equal(2, q.Batches.Length);
        // OpaqueOrder holds indexes into frame.Meshes, and a batch is a run of it given by First
        // and Count.
        Assert.Contains(q.Batches.ToArray(), b => b.Count == 5 && b.Color == Color.red);
        Assert.Contains(q.Batches.ToArray(), b => b.Count == 3 && b.Color == Color.blue);
        // each batch's range holds only its own look
        foreach (var b in q.Batches)
            for (int i = b.First; i < b.First + b.Count; i++)
                Assert.Equal(b.Color, frame.Meshes[q.OpaqueOrder[i]].Color);
    }

    [Fact]
    public void Many_looks_each_get_one_batch_in_key_order_and_keep_their_gather_order()
    {
        using var world = new World();
        // Each cube gets a new Material, so 1400 materials must fall into 700 batches by equal
        // colour rather than by reference. The colour counts in base 26: i = 27 gives red 1/25 and
        // green 1/26, so no two values of i share one.
        world.Load("Q", () =>
        {
            SceneWithCamera();
            // 700 looks, each on two cubes gathered far apart: more than the queue's first tables hold
            for (int k = 0; k < 2; k++)
                for (int i = 0; i < 700; i++)
                    Cube(new Vector3(i % 35 - 17, i / 35 - 10 + k * 0.5f, 40 + k), new Material(new Color(i % 26 / 25f, i / 26 / 26f, 0.5f)));
        });
        world.Step();
        var frame = world.Host.LastFrame;
        var q = new DrawQueue();
        // Building twice with the same queue shows that nothing is left over from the first build,
        // after its tables have grown.
        for (int pass = 0; pass < 2; pass++)
        {
            q.Build(frame, frame.Camera);
            Assert.Equal(1400, q.VisibleOpaque);
            Assert.Equal(700, q.Batches.Length);
            var seen = new HashSet<int>();
            foreach (var b in q.Batches)
            {
                Assert.Equal(2, b.Count);
                int first = q.OpaqueOrder[b.First], second = q.OpaqueOrder[b.First + 1];
                // Within a batch the draws keep the order in which they were gathered, so the cube
                // from the first round comes before its twin.
                Assert.True(first < second);
                Assert.Equal(b.Color, frame.Meshes[first].Color);
                Assert.Equal(b.Color, frame.Meshes[second].Color);
                // Add returns false for an index seen before, so no draw may turn up in two
                // batches.
                Assert.True(seen.Add(first) && seen.Add(second));
            }
            for (int i = 1; i < q.Batches.Length; i++)
                Assert.True(Packed(q.Batches[i - 1].Color) < Packed(q.Batches[i].Color));
        }
    }

    /// <summary>
    /// Packs a colour with red in the highest byte, so that comparing numbers compares red, then
    /// green, blue and alpha. For example 1, 2, 3, 4 becomes 0x01020304. Unsigned, because a red of
    /// 128 or more would turn a signed value negative.
    /// </summary>
    static uint Packed(Color c)
    {
        Color32 k = c;
        return (uint)k.r << 24 | (uint)k.g << 16 | (uint)k.b << 8 | k.a;
    }

    [Fact]
    public void Blended_meshes_particles_and_lines_are_drawn_back_to_front()
    {
        using var world = new World();
        var glass = new Material(Shader.Find("Translucent")!) { color = new Color(1, 1, 1, 0.5f) };
        world.Load("Q", () =>
        {
            SceneWithCamera();
            Cube(new Vector3(0, 0, 5), glass);
            Cube(new Vector3(0, 0, 30), glass);
            var line = new GameObject("Line").AddComponent<LineRenderer>();
            line.SetPosition(0, new Vector3(-1, 0, 15));
            line.SetPosition(1, new Vector3(1, 0, 15));
            var ps = new GameObject("Fx").AddComponent<ParticleSystem>();
            ps.transform.position = new Vector3(0, 0, 20);
            // With no speed and no emission over time, the single emitted particle stays at depth
            // 20, which fixes its place in the order.
            ps.main.startSpeed = 0f;
            ps.emission.rateOverTime = 0f;
            ps.Emit(1);
        });
        // No step is needed here, as loading the scene already leaves a rendered frame.
        var frame = world.Host.LastFrame;
        var q = new DrawQueue();
        q.Build(frame, frame.Camera);

        Assert.Equal(0, q.VisibleOpaque);
        var order = q.Transparent.ToArray();
        Assert.Equal(4, order.Length);
        for (int i = 1; i < order.Length; i++) Assert.True(order[i - 1].Depth >= order[i].Depth);
        // By depth: the cube at 30, the particle at 20, the line at 15 and the cube at 5.
        Assert.Equal([TransparentKind.Mesh, TransparentKind.Particle, TransparentKind.Line, TransparentKind.Mesh], order.Select(o => o.Kind).ToArray());
    }

    [Fact]
    public void Shader_swap_through_the_material_instance_leaves_the_shared_material_alone()
    {
        using var world = new World();
        var body = new Material(Color.green);
        MeshRenderer? a = null, b = null;
        world.Load("Q", () =>
        {
            SceneWithCamera();
            a = Cube(new Vector3(0, 0, 5), body).GetComponent<MeshRenderer>();
            b = Cube(new Vector3(1, 0, 5), body).GetComponent<MeshRenderer>();
        });
        // Reading material gives this renderer its own copy, and later reads return that same
        // copy. sharedMaterial would give the common one.
        var own = a!.material;
        Assert.NotSame(body, own);
        Assert.Same(own, a.material);
        own.shader = Shader.Find("Translucent")!;
        Assert.Equal("Lit", body.shaderName);
        Assert.Same(body, b!.sharedMaterial);
        world.Step();
        // Only the cube with its own material turns translucent; the other still uses the shared
        // one.
        Assert.Single(world.Host.LastFrame.Meshes, m => m.Transparent);
    }

    [Fact]
    public void A_level_of_detail_group_shows_one_level_by_size_on_screen_and_cross_fades_when_asked()
    {
        using var world = new World();
        LODGroup? group = null;
        Renderer? near = null, far = null;
        world.Load("Q", () =>
        {
            SceneWithCamera();
            var root = new GameObject("Tree");
            root.transform.position = new Vector3(0, 0, 5);
            group = root.AddComponent<LODGroup>();
            var a = Cube(Vector3.Zero, new Material(Color.green)); a.transform.SetParent(root.transform, false);
            var c = Cube(Vector3.Zero, new Material(Color.gray)); c.transform.SetParent(root.transform, false);
            near = a.GetComponent<MeshRenderer>(); far = c.GetComponent<MeshRenderer>();
            // Each level holds down to its share of screen height: the first from 0.1 upwards, the
            // second from 0.02 to 0.1, and nothing is shown below that.
            group.SetLODs([new LOD(0.1f, [near!]), new LOD(0.02f, [far!])]);
            group.size = 1f;
        });
        // At 5 m the 1 m group covers 1 / (2 * 5 * tan 30°), about 0.173 of the height, which is
        // above 0.1.
        Assert.Equal(0, group!.currentLOD);
        Assert.True(near!.isVisible); Assert.False(far!.isVisible);

        // 1 m at 20 m with a 60 degree view is about 0.043 of the screen height
        group.transform.position = new Vector3(0, 0, 20);
        world.Step();
        Assert.Equal(1, group.currentLOD);
        Assert.False(near.isVisible); Assert.True(far.isVisible);

        // The bias multiplies the size: 0.043 * 3 is about 0.13, which passes 0.1 and brings back
        // the first level.
        QualitySettings.lodBias = 3f;
        world.Step();
        Assert.Equal(0, group.currentLOD);
        // Must be back at 1 before the next check: at 100 m the size is about 0.0087, and three
        // times that would still pass 0.02.
        QualitySettings.lodBias = 1f;

        group.transform.position = new Vector3(0, 0, 100);
        world.Step();
        // -1 means that no level is shown, so neither cube may be in the frame.
        Assert.Equal(-1, group.currentLOD);
        Assert.DoesNotContain(world.Host.LastFrame.Meshes, m => m.Color == Color.gray || m.Color == Color.green);

        group.fadeMode = LODFadeMode.CrossFade;
        group.animateCrossFading = true;
        group.transform.position = new Vector3(0, 0, 20);
        // This step makes the far level current first, so that moving closer afterwards is a
        // change between two levels.
        world.Step();
        group.transform.position = new Vector3(0, 0, 5);
        world.Step();
        // both levels drawn, blended, while the fade runs; the old one gone after it
        var fading = world.Host.LastFrame.Meshes.Where(m => m.Transparent).ToList();
        Assert.Equal(2, fading.Count);
        // Turns the fade time into frames at 60 a second, with two to spare for rounding.
        world.Step((int)(LODGroup.crossFadeAnimationDuration * 60) + 2);
        Assert.True(near.isVisible); Assert.False(far.isVisible);
        Assert.DoesNotContain(world.Host.LastFrame.Meshes, m => m.Transparent);
    }

    [Fact]
    public void A_trail_keeps_points_for_its_time_and_clear_drops_them()
    {
        using var world = new World();
        TrailRenderer? trail = null;
        world.Load("Q", () =>
        {
            SceneWithCamera();
            trail = new GameObject("Bullet").AddComponent<TrailRenderer>();
            trail.time = 0.25f;
            trail.minVertexDistance = 0.05f;
        });
        // Each move of 0.5 exceeds the minimum distance of 0.05, so every step adds a point.
        // Thirty steps last twice the trail's time, so the oldest points have already expired.
        for (int i = 0; i < 30; i++) { trail!.transform.position += new Vector3(0.5f, 0, 0); world.Step(); }
        // 0.25 s at 60 frames a second keeps about 15 points
        Assert.InRange(trail!.positionCount, 14, 17);
        Assert.Single(world.Host.LastFrame.Lines);
        var strip = world.Host.LastFrame.Lines[0];
        var head = world.Host.LastFrame.LinePoints[strip.First];
        var tail = world.Host.LastFrame.LinePoints[strip.First + strip.Count - 1];
        // The strip narrows and fades from its first point to its last.
        Assert.True(head.Width > tail.Width);
        Assert.True(head.Color.a > tail.Color.a);

        trail.Clear();
        Assert.Equal(0, trail.positionCount);
        world.Step(20);
        // Standing still adds no further points, and the one that remains outlives the trail's
        // 0.25 s. A single point makes no line, so nothing is drawn.
        Assert.Equal(1, trail.positionCount);
        Assert.Empty(world.Host.LastFrame.Lines);
    }

    [Fact]
    public void A_line_in_local_space_follows_its_object_and_a_bad_index_is_refused_with_a_warning()
    {
        using var world = new World();
        LineRenderer? line = null;
        world.Load("Q", () =>
        {
            SceneWithCamera();
            line = new GameObject("Bow string").AddComponent<LineRenderer>();
            line.useWorldSpace = false;
            line.positionCount = 3;
            line.SetPosition(0, new Vector3(0, 1, 0));
            line.SetPosition(1, Vector3.Zero);
            line.SetPosition(2, new Vector3(0, -1, 0));
            line.transform.position = new Vector3(5, 0, 10);
        });
        // With three points the valid indexes are 0 to 2. The call is refused with a warning and
        // does not lengthen the line, as the count below shows.
        line!.SetPosition(3, Vector3.One);
        Assert.True(world.Log.Contains(LogLevel.Warning, "outside its 3 points"));
        world.Step();
        var f = world.Host.LastFrame;
        Assert.Equal(3, f.Lines[0].Count);
        // The local point (0, 1, 0) moved by the object's position (5, 0, 10), which was set after
        // the points.
        Assert.Equal(new Vector3(5, 1, 10), f.LinePoints[f.Lines[0].First].Position);
    }

    /// <summary>Adds draws the way another engine system might: mesh, matrix, colour and shader name only.</summary>
    sealed class BareDraws : EngineSystem
    {
        /// <summary>
        /// One cube in front, one behind and one scaled and translucent. Radius is left unset, so
        /// the queue must work it out from the mesh.
        /// </summary>
        public override void Render(RenderFrame frame)
        {
            var cube = Mesh.GetPrimitive(PrimitiveType.Cube);
            frame.Meshes.Add(new MeshDraw { Mesh = cube, World = Matrix4x4.CreateTranslation(0, 0, 8), Color = Color.white, Shader = "Lit" });
            frame.Meshes.Add(new MeshDraw { Mesh = cube, World = Matrix4x4.CreateTranslation(0, 0, -8), Color = Color.white, Shader = "Lit" });
            // The scale is on the left and so applies first; the other way round the offset of 9
            // would be scaled to 36.
            frame.Meshes.Add(new MeshDraw { Mesh = cube, World = Matrix4x4.CreateScale(4) * Matrix4x4.CreateTranslation(0, 0, 9), Color = Color.white, Shader = "Translucent" });
        }
    }

    [Fact]
    public void Draws_added_without_bounds_are_still_culled_by_their_mesh_and_blended_by_their_shader()
    {
        using var world = new World();
        world.Load("Q", SceneWithCamera);
        world.Host.AddSystem(new BareDraws());
        world.Step();
        var q = new DrawQueue();
        q.Build(world.Host.LastFrame, world.Host.LastFrame.Camera);
        Assert.Equal(1, q.VisibleOpaque);
        Assert.Equal(1, q.Culled);
        var blended = Assert.Single(q.Transparent.ToArray());
        // A unit cube's half diagonal is √3 / 2, and four times that is 2√3, about 3.46. The queue
        // writes the radius it worked out back into the frame's mesh.
        Assert.Equal(2f * MathF.Sqrt(3f), world.Host.LastFrame.Meshes[blended.Index].Radius, 3);
    }
    /// <summary>Cubes in front of the camera: one textured pair per tiling and an untextured pair with different tilings.</summary>
    sealed class TiledDraws : EngineSystem
    {
        public readonly Texture2D Tile = new(4, 4);

        public override void Render(RenderFrame frame)
        {
            var cube = Mesh.GetPrimitive(PrimitiveType.Cube);
            void Add(float x, Texture2D? texture, Vector4 tiling) => frame.Meshes.Add(new MeshDraw
            {
                Mesh = cube, World = Matrix4x4.CreateTranslation(x, 0, 8), Color = Color.white, Shader = "Lit", Texture = texture, Tiling = tiling,
            });
            // The two draws with equal tiling are kept apart by one that differs, so they can only
            // share a batch if the queue sorts by tiling.
            Add(-3, Tile, new Vector4(4, 4, 0, 0));
            Add(-2, Tile, new Vector4(1, 1, 0, 0));
            Add(-1, Tile, new Vector4(4, 4, 0, 0));
            Add(1, null, new Vector4(4, 4, 0, 0));
            Add(2, null, new Vector4(1, 1, 0, 0));
        }
    }

    [Fact]
    public void Textured_draws_batch_by_their_tiling_and_untextured_ones_ignore_it()
    {
        using var world = new World();
        world.Load("Q", SceneWithCamera);
        var draws = new TiledDraws();
        world.Host.AddSystem(draws);
        world.Step();
        var q = new DrawQueue();
        q.Build(world.Host.LastFrame, world.Host.LastFrame.Camera);
        var batches = q.Batches.ToArray();
        // Two batches for the texture, one per tiling, and one for both untextured cubes.
        Assert.Equal(3, batches.Length);
        var tiled = Assert.Single(batches, b => b.Texture == draws.Tile && b.Tiling == new Vector4(4, 4, 0, 0));
        Assert.Equal(2, tiled.Count);
        Assert.Single(batches, b => b.Texture == draws.Tile && b.Tiling == DrawQueue.DefaultTiling);
        var plain = Assert.Single(batches, b => b.Texture == null);
        Assert.Equal(2, plain.Count);
        // Without a texture the tiling has no effect, so the queue replaces it with the default
        // and the differing values 4 and 1 do not split the batch.
        Assert.Equal(DrawQueue.DefaultTiling, plain.Tiling);
    }
}
