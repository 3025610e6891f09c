/*
 * Checks two separate things: that debug labels are drawn only while the debug view is on and
 * their place is in sight, and that static batching merges objects by material. LabelMaker renews
 * its labels on each update, and the label test reads the texts the renderer last drew. The
 * batching tests count merged groups, then the vertices that reach the frame when pieces are
 * hidden or destroyed.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.Rendering;

/// <summary>Puts two labels up every frame: one in front of the camera, one behind it.</summary>
public sealed class LabelMaker : Behaviour
{
    public override void Update()
    {
        DebugView.Label(Vector3.Zero, "Seen", Color.white);
        // The test's camera stands at z = -10 looking along +Z, so this point is 10 units behind
        // it.
        DebugView.Label(new Vector3(0, 0, -20), "Behind", Color.white);
    }
}

[Collection("Host")]
public sealed class DebugLabelAndBatchTests
{
    [Fact]
    public void Labels_show_in_the_debug_view_where_their_place_is_seen_and_nowhere_else()
    {
        using var world = new World();
        // The scene is allowed by name before it loads, but the view still has to be enabled for
        // anything to show.
        DebugView.AllowInScene("Labels");
        world.Load("Labels", () =>
        {
            var cam = new GameObject("Main") { tag = "MainCamera" }.AddComponent<Camera>();
            cam.transform.position = new Vector3(0, 0, -10);
            new GameObject("Labels").AddComponent<LabelMaker>();
        });
        world.Step();
        Assert.DoesNotContain("Seen", world.Host.Renderer.LastTexts);
        DebugView.enabled = true;
        world.Step();
        Assert.Contains("Seen", world.Host.Renderer.LastTexts);
        Assert.DoesNotContain("Behind", world.Host.Renderer.LastTexts);
    }

    [Fact]
    public void Objects_merge_into_one_mesh_per_material_and_merging_again_changes_nothing()
    {
        using var world = new World();
        var red = new Material(Color.red);
        var blue = new Material(Color.blue);
        var objects = new List<GameObject>();
        world.Load("Batch", () =>
        {
            foreach (var material in new[] { red, blue, red })
            {
                var cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
                cube.GetComponent<MeshRenderer>()!.sharedMaterial = material;
                objects.Add(cube);
            }
        });
        // The record is static, so it is cleared to hold just the groups of the next call.
        StaticBatchingUtility.RecordedGroups.Clear();
        Assert.Equal(2, StaticBatchingUtility.Combine(objects, null));
        // Groups come in the order in which their material first appears: red with two cubes, then
        // blue with one, although the second red cube follows the blue one.
        Assert.Equal(new[] { (red, 2), (blue, 1) }, StaticBatchingUtility.RecordedGroups.Select(g => (g.material!, g.pieces)));
        // Pieces already merged are left out, so nothing remains to combine.
        Assert.Equal(0, StaticBatchingUtility.Combine(objects, null));
    }

    [Theory]
    [InlineData(false, 48)]
    [InlineData(true, 24)]
    public void A_hidden_or_destroyed_piece_of_a_batch_is_no_longer_drawn(bool destroy, int vertices)
    {
        using var world = new World();
        var material = new Material(Color.red);
        var objects = new List<GameObject>();
        world.Load("Batch", () =>
        {
            new GameObject("Main") { tag = "MainCamera" }.AddComponent<Camera>().transform.position = new Vector3(0, 0, -10);
            for (int i = 0; i < 2; i++)
            {
                var cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
                cube.transform.position = new Vector3(i * 2f, 0, 0);
                cube.GetComponent<MeshRenderer>()!.sharedMaterial = material;
                objects.Add(cube);
            }
        });
        world.Step();
        StaticBatchingUtility.Combine(objects, null);
        world.Step();
        // Sums vertices over all draws with this material, so the result does not depend on
        // whether the pieces are drawn merged or singly.
        int Drawn() => world.Host.LastFrame.Meshes.Where(m => m.Material == material).Sum(m => m.Mesh.vertexCount);
        // A cube has 24 vertices, four for each of its six faces, so two give 48.
        Assert.Equal(48, Drawn());
        objects[0].SetActive(false);
        if (destroy) EngineObject.Destroy(objects[1]);
        world.Step();
        // The first cube is hidden in both cases. The second still adds its 24 unless it was
        // destroyed.
        Assert.Equal(destroy ? 0 : 24, Drawn());
        objects[0].SetActive(true);
        world.Step();
        // The hidden piece returns when activated: 48 with both cubes, 24 if the other was
        // destroyed.
        Assert.Equal(vertices, Drawn());
    }
}
