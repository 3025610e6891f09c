/*
 * Covers lookup in the Resources registry, what the host draws for a loaded scene, and the
 * triangle winding of the built-in primitive meshes.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine;

[Collection("Host")]
public class ResourcesTests
{
    sealed class Marker : Behaviour { }

    [Fact]
    public void Load_answers_null_for_a_missing_path_or_a_wrong_type_and_builds_factories_once()
    {
        using var w = new World();
        int builds = 0;
        Resources.RegisterPrefab("Common/Thing", go => { builds++; go.AddComponent<Marker>(); });
        Resources.Register("Material/Red", new Material(Color.red));
        Assert.Null(Resources.Load("Nope/Nothing"));
        // The path exists but holds a GameObject, so the type mismatch yields null and no
        // exception.
        Assert.Null(Resources.Load<Material>("Common/Thing"));
        Assert.NotNull(Resources.Load<GameObject>("Common/Thing"));
        // Asking for a component type finds it on the registered prefab. The factory still runs
        // only once across these loads.
        Assert.NotNull(Resources.Load<Marker>("Common/Thing"));
        Assert.Equal(1, builds);
        Assert.Equal(Color.red, Resources.Load<Material>("Material/Red")!.color);
    }

    [Fact]
    public void The_host_draws_active_renderers_and_screen_text()
    {
        using var w = new World();
        w.Load("S", () =>
        {
            new GameObject("cam").AddComponent<Camera>();
            GameObject.CreatePrimitive(PrimitiveType.Cube);
            // The inactive sphere must be skipped, which leaves the cube as the one mesh counted.
            GameObject.CreatePrimitive(PrimitiveType.Sphere).SetActive(false);
            new GameObject("t").AddComponent<ScreenText>().text = "hello";
        });
        Assert.Equal(1, w.Host.Renderer.LastMeshCount);
        Assert.Contains("hello", w.Host.Renderer.LastTexts);
    }

    [Theory]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Cylinder)]
    public void Primitive_faces_wind_outward(PrimitiveType type)
    {
        var m = Mesh.GetPrimitive(type);
        var t = m.triangles; var v = m.vertices;
        // 36 indices are 12 triangles, the least a cube needs.
        Assert.True(t.Length >= 36);
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = v[t[i]]; var b = v[t[i + 1]]; var c = v[t[i + 2]];
            // The normal follows from the vertex order. On a convex mesh around the origin the
            // centroid points outward, so a positive dot product means outward winding; a triangle
            // without area gives zero and fails too.
            var n = System.Numerics.Vector3.Cross(b - a, c - a);
            var centroid = (a + b + c) / 3f;
            Assert.True(System.Numerics.Vector3.Dot(n, centroid) > 0, $"triangle {i / 3} of {type} faces inward");
        }
    }
}
