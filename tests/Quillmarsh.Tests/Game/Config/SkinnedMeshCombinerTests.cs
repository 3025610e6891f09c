/*
 * Tests the joining of several skinned mesh parts into one renderer on a skeleton, with and
 * without merging their materials. Merging packs the part textures into one atlas and remaps the
 * texture coordinates, which the test follows down to a single pixel. Without merging, parts and
 * materials are carried over one for one. The last step drives the same work through the
 * TestCombineSkin component, which also removes the source objects.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Config;

[Collection("Host")]
public class SkinnedMeshCombinerTests
{
    sealed class Rig
    {
        public GameObject Root = null!;
        public SkinnedMeshRenderer[] Parts = null!;
        public Mesh[] Meshes = null!;
    }

    /// <summary>A skeleton of two bones and two quads on it, each with its own textured material.</summary>
    static Rig Build(World world)
    {
        var rig = new Rig();
        world.Load("Combine", () =>
        {
            rig.Root = new GameObject("Skeleton");
            var hips = new GameObject("Hips").transform;
            hips.SetParent(rig.Root.transform, false);
            var head = new GameObject("Head").transform;
            head.SetParent(hips, false);
            rig.Meshes = new[] { MeshBuilder.Quad(), MeshBuilder.Quad() };
            rig.Parts = new SkinnedMeshRenderer[2];
            var bones = new[] { hips, head };
            for (int i = 0; i < 2; i++)
            {
                var part = new GameObject("Part" + i).AddComponent<SkinnedMeshRenderer>();
                var texture = new Texture2D(64, 64);
                // One plain colour per part, so a pixel read from the atlas tells which part's
                // texture lies there.
                texture.Fill(i == 0 ? Color.red : Color.blue);
                part.sharedMaterials = new[] { new Material { mainTexture = texture } };
                // Each part hangs on a single bone of its own, so the combined bone list should
                // name Hips and then Head, in the order of the parts.
                part.AddPart(rig.Meshes[i], bones[i], Matrix4x4.Identity, Color.white);
                rig.Parts[i] = part;
            }
        });
        return rig;
    }

    [Fact]
    public void Merged_parts_share_one_atlas_material_and_the_sources_keep_their_own_uvs()
    {
        using var world = new World();
        var rig = Build(world);
        // A copy, so that coordinates rewritten in place on the source mesh would be noticed at
        // the end.
        var before = rig.Meshes[0].uv.ToArray();
        var combined = SkinnedMeshCombiner.Instance.Combine(rig.Root, rig.Parts, true)!;
        Assert.True(world.Log.Contains(LogLevel.Info, "combine True"));
        Assert.Single(combined.sharedMaterials);
        Assert.Equal("Mobile/Diffuse", combined.sharedMaterials[0].shaderName);
        var atlas = combined.sharedMaterials[0].mainTexture!;
        Assert.True(atlas.width >= 512);
        Assert.Equal(2, combined.parts.Count);
        // The first part's coordinates lie in the first packed rectangle: the red one.
        var uv = combined.parts[0].mesh.uv;
        // The texture is 64 pixels wide, so in an atlas 512 wide the coordinates may reach at most
        // 64 / 512 = 0.125.
        Assert.All(uv, c => Assert.InRange(c.X, 0f, 64f / atlas.width));
        var centre = uv.Aggregate(Vector2.Zero, (a, b) => a + b) / uv.Length;
        // Pixels are stored row by row, so the index is row times width plus column. A centre of
        // (0.0625, 0.0625) in a 512 by 512 atlas means row 32 and column 32, index 32 * 512 + 32 =
        // 16416.
        Assert.Equal((Color32)Color.red, atlas.pixels[(int)(centre.Y * atlas.height) * atlas.width + (int)(centre.X * atlas.width)]);
        Assert.Equal(before, rig.Meshes[0].uv);
        Assert.Equal(new[] { "Hips", "Head" }, combined.bones.Select(b => b.name));
    }

    [Fact]
    public void Without_merging_the_result_keeps_every_part_and_material_and_the_test_component_removes_the_sources()
    {
        using var world = new World();
        var rig = Build(world);
        var combined = SkinnedMeshCombiner.Instance.Combine(rig.Root, rig.Parts, false)!;
        Assert.True(world.Log.Contains(LogLevel.Info, "combine False"));
        Assert.Equal(2, combined.parts.Count);
        Assert.Equal(2, combined.sharedMaterials.Length);

        var tester = new GameObject("Tester").AddComponent<TestCombineSkin>();
        tester.m_pSkeleton = rig.Root;
        tester.m_pSkinnedMeshRendererArray = rig.Parts;
        // The component does its work as frames run, so the sources are gone only after these
        // steps.
        world.Step(2);
        Assert.All(rig.Parts, p => Assert.False(EngineObject.Alive(p.gameObject)));
        // The skeleton was already combined once above, so a single renderer here shows that a
        // second run doesn't add another beside the first.
        Assert.Single(rig.Root.GetComponents<SkinnedMeshRenderer>());
    }
}
