/*
 * Checks that skinned parts from separate objects combine onto one root, and that a body swaps to
 * its low-detail form by camera distance. The combine tests share a small scene: a root with its
 * own bones, and two renderers whose parts hang on bones of the same names in another hierarchy.
 * Merging is judged by the atlas and the remapped coordinates, not merging by the kept parts and
 * material indices. The distance test instead steps a loaded scene after each camera move.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Xunit;

namespace Quillmarsh.Tests.Engine.Animation;

/// <summary>
/// xUnit does not run test classes of one collection in parallel, which matters here because
/// objects are created through constructors that take no world.
/// </summary>
[Collection("Host")]
public sealed class MeshCombineTests
{
    static Texture2D Tex(int w, int h, Color c) { var t = new Texture2D(w, h); t.Fill(c); t.Apply(); return t; }

    /// <summary>A root with two bones, and two part renderers elsewhere bound to bones of the same names.</summary>
    static (GameObject root, SkinnedMeshRenderer a, SkinnedMeshRenderer b) Scene()
    {
        // Creation order decides the bone lookup: the Head under Hips is met before the Head
        // placed directly under the root, so a part bound to a Head must end up on the nested one.
        var root = new GameObject("Root");
        var hips = new GameObject("Hips", root.transform).transform;
        new GameObject("Head", hips);
        new GameObject("Head", root.transform); // a later namesake: never used
        var other = new GameObject("Clothes");
        var oh = new GameObject("Hips", other.transform).transform;
        var ohead = new GameObject("Head", oh).transform;
        var a = new GameObject("Shirt").AddComponent<SkinnedMeshRenderer>();
        a.sharedMaterials = new[] { new Material { mainTexture = Tex(64, 32, Color.red) } };
        a.AddPart(Mesh.GetPrimitive(PrimitiveType.Cube), oh, Matrix4x4.Identity, Color.white);
        var b = new GameObject("Hat").AddComponent<SkinnedMeshRenderer>();
        b.sharedMaterials = new[] { new Material { mainTexture = Tex(32, 32, Color.blue) } };
        b.AddPart(Mesh.GetPrimitive(PrimitiveType.Sphere), ohead, Matrix4x4.Identity, Color.white);
        return (root, a, b);
    }

    [Fact]
    public void Merged_combine_makes_one_material_with_an_atlas_and_leaves_the_sources_alone()
    {
        using var w = new World();
        var (root, a, b) = Scene();
        // Cloned before combining, so that a remap written into the source's own array would show
        // up in the later comparison.
        var cubeUv = (Vector2[])a.parts[0].mesh.uv.Clone();
        var r = SkinnedMeshCombine.Combine(root, new[] { a, b }, true)!;
        Assert.Single(r.sharedMaterials);
        Assert.Equal("Mobile/Diffuse", r.sharedMaterials[0].shaderName);
        var atlas = r.sharedMaterials[0].mainTexture!;
        Assert.Equal(512, atlas.width);
        Assert.Equal(2, r.subMeshCount);
        // the first part's coordinates now lie in the first rectangle (64 × 32 at the corner)
        var uv = r.parts[0].mesh.uv;
        // A 64 by 32 texture in an atlas 512 wide covers 64 / 512 = 0.125 across and 32 / 512 =
        // 0.0625 up, so coordinates left in the old 0 to 1 range fail.
        Assert.All(uv, p => { Assert.InRange(p.X, 0f, 64f / 512f); Assert.InRange(p.Y, 0f, 32f / 512f); });
        Assert.Equal((Color32)Color.red, atlas.pixels[0]);
        // the sources keep their own coordinates
        Assert.Equal(cubeUv, a.parts[0].mesh.uv);
        // bones are the root's own, first namesake in hierarchy order
        Assert.Same(root.transform.Find("Hips/Head"), r.bones[r.parts[1].bone]);
        Assert.Same(r, root.GetComponent<SkinnedMeshRenderer>());
    }

    [Fact]
    public void Unmerged_combine_keeps_every_part_and_material()
    {
        using var w = new World();
        var (root, a, b) = Scene();
        var first = SkinnedMeshCombine.Combine(root, new[] { a, b }, false)!;
        Assert.Equal(2, first.subMeshCount);
        Assert.Equal(2, first.sharedMaterials.Length);
        // The material index of a part points into the combined material array, so the second
        // source's part must move from its own index 0 to 1.
        Assert.Equal(1, first.parts[1].material);
        // combining again replaces the renderer already on the root
        var again = SkinnedMeshCombine.Combine(root, new[] { a, b, null }, false)!;
        Assert.False(first.IsAlive);
        Assert.Single(root.GetComponents<SkinnedMeshRenderer>());
        Assert.Equal(2, again.subMeshCount);
        // The null entry in the second call is skipped with a warning, and the two real sources
        // still give two submeshes.
        Assert.True(w.Log.Contains(LogLevel.Warning, "missing"));
    }

    [Fact]
    public void Lod_switch_shows_the_low_detail_body_far_away_with_slack()
    {
        using var w = new World();
        GameObject body = null!;
        Transform cam = null!;
        w.Load("s", () =>
        {
            cam = new GameObject("Cam") { tag = "MainCamera" }.transform;
            cam.gameObject.AddComponent<Camera>();
            body = BodyBuilder.Build(BodyKind.Beast);
            body.AddComponent<LodSwitch>().distance = 20f;
        });
        var b = body.GetComponent<Body>()!;
        cam.position = new Vector3(0, 0, -10);
        w.Step();
        Assert.False(b.lowDetail!.activeSelf);
        cam.position = new Vector3(0, 0, -25);
        w.Step();
        Assert.True(b.lowDetail.activeSelf);
        Assert.False(b.meshRenderer.enabled);
        cam.position = new Vector3(0, 0, -19.5f); // inside the slack: stays low
        w.Step();
        // At 19.5 the camera is already nearer than the switch distance of 20, yet the low body
        // stays; the way back lies somewhere between 19.5 and 15, which stops flicker at the
        // border.
        Assert.True(b.lowDetail.activeSelf);
        cam.position = new Vector3(0, 0, -15);
        w.Step();
        Assert.False(b.lowDetail.activeSelf);
        Assert.True(b.meshRenderer.enabled);
    }
}
