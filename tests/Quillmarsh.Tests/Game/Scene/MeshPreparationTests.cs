/*
 * Checks the components that prepare an object's mesh: StaticBatchRoot merges child meshes by
 * material, AddMeshCollider turns the object's mesh into a collider, and DisableMesh switches the
 * renderer off. The first two do their work once and then remove themselves, while DisableMesh
 * stays and acts again whenever it is enabled. SceneTestSupport.Load runs the first frame, so
 * components added during the build have acted by the time it returns. The batch root is instead
 * added after the load, to compare the drawn mesh count before and after.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Scene;

[Collection("Host")]
public class MeshPreparationTests
{
    [Fact]
    public void A_static_batch_root_merges_its_meshes_once_per_material_then_is_gone()
    {
        using var world = new World();
        GameObject root = null!;
        var red = new Material { color = Color.red };
        var blue = new Material { color = Color.blue };
        SceneTestSupport.Load(world, 0.1f, () =>
        {
            // The test compares counts of drawn meshes, so the scene needs a camera to draw it.
            new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            root = new GameObject("Row");
            root.transform.position = new Vector3(0, 0, 10);
            for (int i = 0; i < 6; i++)
            {
                var crate = GameObject.CreatePrimitive(PrimitiveType.Cube);
                crate.name = "Crate " + i;
                crate.transform.SetParent(root.transform, false);
                crate.transform.localPosition = new Vector3(i * 2f, 0, 0);
                // Crates 0 to 3 are red and 4 and 5 are blue, so two merged meshes are expected,
                // the red one with four cubes' vertices.
                crate.GetComponent<MeshRenderer>()!.sharedMaterial = i < 4 ? red : blue;
            }
        });
        // Must be read before the batch root is added, while the six crates are still drawn
        // separately.
        int before = world.Host.Renderer.LastMeshCount;
        root.AddComponent<StaticBatchRoot>();
        world.Step(2);

        Assert.Null(root.GetComponent<StaticBatchRoot>());
        var merged = root.GetComponentsInChildren<MeshRenderer>().Where(r => r.name.StartsWith("Combined Mesh")).ToArray();
        Assert.Equal(2, merged.Length);
        var redMesh = merged.Single(r => r.sharedMaterial == red).GetComponent<MeshFilter>()!.mesh!;
        // The last red crate is number 3, at x = 3 × 2 = 6, so its far side is at 6.5. The z of
        // 0.5, not 10.5, shows that the root's own position is left out.
        Assert.Equal(4 * Mesh.GetPrimitive(PrimitiveType.Cube).vertexCount, redMesh.vertexCount);
        // the merged vertices sit where the crates are, in the root's space
        Assert.Equal(new Vector3(6.5f, 0.5f, 0.5f), redMesh.bounds.max);
        // six crates drawn as two meshes; colliders and objects stay
        Assert.Equal(before - 4, world.Host.Renderer.LastMeshCount);
        Assert.All(root.GetComponentsInChildren<BoxCollider>(), c => Assert.True(c.enabled));
        // The crates keep their renderers, marked as part of the batch. The merged renderers are
        // children of the root too, so they are excluded by name.
        Assert.Equal(6, root.GetComponentsInChildren<MeshRenderer>().Count(r => r.isPartOfStaticBatch && !r.name.StartsWith("Combined Mesh")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Add_mesh_collider_leaves_one_collider_of_the_object_s_mesh_and_removes_itself(bool convex)
    {
        using var world = new World();
        GameObject ramp = null!;
        SceneTestSupport.Load(world, 0.1f, () =>
        {
            ramp = new GameObject("Ramp");
            ramp.AddComponent<MeshFilter>().mesh = MeshBuilder.Box(new Vector3(4, 0.3f, 6));
            ramp.AddComponent<MeshRenderer>();
            ramp.transform.rotation = MathQ.Euler(-20f, 0, 0);
            SceneTestSupport.Placed<AddMeshCollider>(ramp, c => c.m_bConvex = convex);
        });
        // Asks for the base type Collider, so a second collider of another shape would fail here
        // as well.
        var collider = Assert.Single(ramp.GetComponents<Collider>());
        var mesh = Assert.IsType<MeshCollider>(collider);
        Assert.Equal(convex, mesh.convex);
        // Same instance, not just equal shape: the collider must use the very mesh held by the
        // filter.
        Assert.Same(ramp.GetComponent<MeshFilter>()!.mesh, mesh.sharedMesh);
        Assert.Null(ramp.GetComponent<AddMeshCollider>());
        // the collider is there for the physics: a ray from above meets the ramp
        world.Step();
        Assert.True(Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, 10f));
        Assert.Equal("Ramp", hit.collider.gameObject.name);
    }

    [Fact]
    public void Disable_mesh_switches_the_renderer_off_each_time_it_is_enabled_and_leaves_it_alone_between()
    {
        using var world = new World();
        GameObject wall = null!;
        DisableMesh hide = null!;
        SceneTestSupport.Load(world, 0.1f, () =>
        {
            wall = GameObject.CreatePrimitive(PrimitiveType.Cube);
            hide = wall.AddComponent<DisableMesh>();
        });
        var renderer = wall.GetComponent<MeshRenderer>()!;
        Assert.False(renderer.enabled);
        // Only the drawing is switched off; the wall still blocks.
        Assert.True(wall.GetComponent<Collider>()!.enabled);

        renderer.enabled = true;
        // Three frames with the renderer on show that the component does not force it off per
        // frame, only on enabling.
        world.Step(3);
        Assert.True(renderer.enabled);
        // Enabling can come from the component's own switch, as here, or from reactivating its
        // object, as below. The renderer is turned on again in between so that the second case
        // proves something.
        hide.enabled = false;
        hide.enabled = true;
        Assert.False(renderer.enabled);
        renderer.enabled = true;
        wall.SetActive(false);
        wall.SetActive(true);
        Assert.False(renderer.enabled);
    }

    [Fact]
    public void Disable_mesh_without_a_renderer_warns_once()
    {
        using var world = new World();
        DisableMesh hide = null!;
        SceneTestSupport.Load(world, 0.1f, () => hide = new GameObject("Empty").AddComponent<DisableMesh>());
        // The load enabled the component once and this toggle enables it again, yet the log must
        // hold a single warning.
        hide.enabled = false;
        hide.enabled = true;
        Assert.Single(world.Log.Lines, l => l.level == LogLevel.Warning && l.message.Contains("DisableMesh"));
    }
}
