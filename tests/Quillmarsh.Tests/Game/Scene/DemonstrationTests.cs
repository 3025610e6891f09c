/*
 * Runs the demonstration components in a test world for a counted number of frames and judges them
 * by log lines and transforms. A test makes its own World, announces the error fragments it
 * expects with Log.Expect, and then builds its objects inside SceneTestSupport.Load, whose number
 * is the frame length in seconds. Loading can already run a frame, so log counts are taken as a
 * baseline after the load and subtracted later. Expected distances are frame count times frame
 * length.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Scene;

/// <summary>
/// xUnit does not run tests of one collection in parallel. That matters here because Time.timeScale
/// is static and one test changes it.
/// </summary>
[Collection("Host")]
public class DemonstrationTests
{
    /// <summary>
    /// Counts over the whole log of the world, load included, so a caller wanting the lines of
    /// certain frames must subtract an earlier count.
    /// </summary>
    static int Errors(World world, string fragment) =>
        world.Log.Lines.Count(l => l.level == LogLevel.Error && l.message.Contains(fragment, StringComparison.Ordinal));

    /// <summary>
    /// The second value is the number of hit lines expected per frame: over four frames the totals
    /// are 0 without the post and 4 with it.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_ray_example_logs_the_hit_of_its_forward_ray_once_a_frame_and_nothing_without_a_collider(bool post, int perFrame)
    {
        using var world = new World();
        // Announced only for the case with the post, since the other case expects no such line.
        if (post) world.Log.Expect("RaycastHit");
        SceneTestSupport.Load(world, 0.1f, () =>
        {
            new GameObject("Rays").AddComponent<RaycasExample>();
            if (post)
            {
                var wall = GameObject.CreatePrimitive(PrimitiveType.Cube);
                wall.name = "Post";
                wall.transform.position = new Vector3(0, 0, 2f);
            }
            // off both rays: the up ray and the forward ray miss it
            GameObject.CreatePrimitive(PrimitiveType.Cube).transform.position = new Vector3(4, 0, 4);
        });
        // Read after the load, so that hits logged by the load frame do not count towards the four
        // frames below.
        int first = Errors(world, "RaycastHit");
        world.Step(4);
        Assert.Equal(4 * perFrame, Errors(world, "RaycastHit") - first);
        // The unit cube centred at z = 2 has its near face at 2 − 0.5 = 1.5, where the forward ray
        // meets it. The name shows that the post was hit and not the other cube.
        if (post) Assert.True(world.Log.Contains(LogLevel.Error, "'Post' point (0.00, 0.00, 1.50)"));
    }

    [Fact]
    public void The_transform_job_moves_its_object_by_the_engine_frame_on_each_axis_and_again_after_re_enabling()
    {
        using var world = new World();
        TransformJobSystemDemo demo = null!;
        SceneTestSupport.Load(world, 0.02f, () => demo = new GameObject("Drifter").AddComponent<TransformJobSystemDemo>());
        var start = demo.transform.localPosition;
        int logged = world.Log.Lines.Count(l => l.message == "Transform Job Completed!");
        world.Step(5);
        // Five frames of 0.02 seconds give 0.1 on x, y and z, a speed of one unit a second per
        // axis. The tolerance absorbs float rounding from the repeated additions.
        Assert.True(Vector3.Distance(start + new Vector3(0.1f), demo.transform.localPosition) < 1e-4f);
        Assert.Equal(5, world.Log.Lines.Count(l => l.level == LogLevel.Info && l.message == "Transform Job Completed!") - logged);

        demo.enabled = false;
        // Disabling must drop the transform list; enabling builds it again, which the
        // Assert.Single below checks together with its content.
        Assert.Null(demo.m_TransformAccess);
        world.Step(3);
        // Read after the three disabled frames, so the last distance covers only the two frames
        // after re-enabling: 2 × 0.02 = 0.04.
        var paused = demo.transform.localPosition;
        demo.enabled = true;
        Assert.Same(demo.transform, Assert.Single(demo.m_TransformAccess!));
        world.Step(2);
        Assert.True(Vector3.Distance(paused + new Vector3(0.04f), demo.transform.localPosition) < 1e-4f);
    }

    [Fact]
    public void The_job_step_follows_the_scaled_frame_not_the_game_manager()
    {
        using var world = new World();
        TransformJobSystemDemo demo = null!;
        SceneTestSupport.Load(world, 0.02f, () => demo = new GameObject("Drifter").AddComponent<TransformJobSystemDemo>());
        // Half speed makes four frames worth 4 × 0.02 × 0.5 = 0.04 units; a step taken from the
        // unscaled frame would give 0.08. The scale is static, so the finally block restores it
        // even when an assertion throws.
        Time.timeScale = 0.5f;
        try
        {
            var start = demo.transform.localPosition;
            world.Step(4);
            Assert.True(Vector3.Distance(start + new Vector3(0.04f), demo.transform.localPosition) < 1e-4f);
        }
        finally { Time.timeScale = 1f; }
    }

    [Fact]
    public void The_contact_logger_writes_C_once_per_new_collision_and_names_what_enters_its_trigger()
    {
        using var world = new World();
        world.Log.Expect("C");
        world.Log.Expect("GateTCrate");
        world.Log.Expect("GateTLoose");
        GameObject crate = null!;
        SceneTestSupport.Load(world, 0.02f, () =>
        {
            var floor = GameObject.CreatePrimitive(PrimitiveType.Cube);
            floor.name = "Floor";
            floor.transform.localScale = new Vector3(10, 1, 10);
            // One unit thick and centred at −0.5, the floor has its top at y = 0.
            floor.transform.position = new Vector3(0, -0.5f, 0);
            floor.AddComponent<TestScript>();

            var gate = new GameObject("Gate");
            gate.transform.position = new Vector3(0, 2f, 0);
            var box = gate.AddComponent<BoxCollider>();
            box.isTrigger = true;
            // Centred at y = 2 and 0.5 high, the trigger spans 1.75 to 2.25, between the crate's
            // start at 4 and the floor.
            box.size = new Vector3(3, 0.5f, 3);
            gate.AddComponent<TestScript>().m_pCollider = box;
            // a kinematic body on the gate lets a collider on no body set off its trigger
            gate.AddComponent<Rigidbody>().isKinematic = true;

            crate = GameObject.CreatePrimitive(PrimitiveType.Cube);
            crate.name = "Crate";
            crate.transform.position = new Vector3(0, 4f, 0);
            crate.AddComponent<Rigidbody>();

            // a collider on no body, placed into the trigger later
            var loose = GameObject.CreatePrimitive(PrimitiveType.Sphere);
            loose.name = "Loose";
            loose.transform.position = new Vector3(20, 2f, 0);
        });
        // Three seconds of game time, for the crate to fall through the trigger, land and settle.
        world.Step(150);
        // the crate fell onto the floor and rests there: one collision began
        Assert.Equal(1, world.Log.Lines.Count(l => l.level == LogLevel.Error && l.message == "C"));
        // The line is the gate's name, a T, the name of what entered, then a vector. Single also
        // fails if the crate is reported twice. The vector is not the crate's world position: its
        // y is negative although the crate enters well above zero.
        var entry = world.Log.Lines.Single(l => l.message.StartsWith("GateTCrate ", StringComparison.Ordinal)).message;
        Assert.Matches(@"^GateTCrate \(0\.00, -\d+\.\d\d, 0\.00\)$", entry);
        Assert.True(crate.transform.position.Y < 1f);

        var looseObject = GameObject.Find("Loose")!;
        // Moves the sphere from x = 20 to the centre of the gate, where the logged vector is zero.
        looseObject.transform.position = new Vector3(0, 2f, 0);
        world.Step(3);
        Assert.Contains(world.Log.Lines, l => l.message == "GateTLoose (0.00, 0.00, 0.00)");
    }

    [Fact]
    public void The_skin_merge_leaves_none_of_its_parts_after_the_first_frame_and_passes_over_gone_entries()
    {
        using var world = new World();
        GameObject skeleton = null!;
        SkinnedMeshRenderer?[] parts = null!;
        // The scene is loaded empty and the objects are made afterwards, so the merger's first
        // frame is the explicit Step below and the parts can be checked as alive before it.
        SceneTestSupport.Load(world, 0.1f, () => { });
        skeleton = new GameObject("Skeleton");
        var bone = new GameObject("Hips").transform;
        bone.SetParent(skeleton.transform, false);
        parts = new SkinnedMeshRenderer?[3];
        for (int i = 0; i < 3; i++)
        {
            var part = new GameObject("Part " + i).AddComponent<SkinnedMeshRenderer>();
            var texture = new Texture2D(16, 16);
            texture.Fill(i == 0 ? Color.red : Color.green);
            part.sharedMaterials = new[] { new Material { mainTexture = texture } };
            part.AddPart(MeshBuilder.Quad(), bone, Matrix4x4.Identity, Color.white);
            parts[i] = part;
        }
        var gone = parts[1]!.gameObject;
        // The array still holds a reference to this destroyed renderer, which is the gone entry
        // the merger has to pass over.
        EngineObject.DestroyImmediate(gone);
        var merger = new GameObject("Merger").AddComponent<TestCombineSkin>();
        merger.m_pSkeleton = skeleton;
        merger.m_pSkinnedMeshRendererArray = parts;
        Assert.True(EngineObject.Alive(parts[0]));

        // the step of its first frame: within it the parts are already gone
        world.Step();
        Assert.True(world.Log.Contains(LogLevel.Info, "combine True"));
        Assert.DoesNotContain(parts, p => EngineObject.Alive(p));
        Assert.Null(GameObject.Find("Part 0"));
        var merged = Assert.Single(skeleton.GetComponents<SkinnedMeshRenderer>());
        // Three parts less the destroyed one leave two in the single renderer on the skeleton.
        Assert.Equal(2, merged.parts.Count);
    }

    [Fact]
    public void The_demonstration_scene_runs_with_the_errors_it_logs_by_design()
    {
        using var world = new World();
        // These are error lines of the ray example and the contact logger. The second fragment
        // follows the same pattern as above: "Trigger gate", T, "Falling crate".
        world.Log.Expect("RaycastHit");
        world.Log.Expect("Trigger gateTFalling crate");
        world.Log.Expect("C");
        world.Load(DemonstrationScene.SceneName, DemonstrationScene.Build);
        world.Step(120);
        Assert.True(world.Log.Contains(LogLevel.Info, "Transform Job Completed!"));
        // A missing body part and one renderer on the skeleton show that the skin merge ran within
        // the full scene too.
        Assert.Null(GameObject.Find("Body part 0"));
        Assert.Single(GameObject.Find("Skeleton")!.GetComponents<SkinnedMeshRenderer>());
    }
}
