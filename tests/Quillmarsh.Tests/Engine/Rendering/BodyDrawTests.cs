/*
 * Checks how a built body reaches the render frame: as one rigid mesh per part, each placed by its
 * bone, and blended when its material is translucent. The tests build a body with BodyBuilder
 * inside a loaded scene, step the world to produce a frame and read that frame back through
 * Host.LastFrame.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.Rendering;

[Collection("Host")]
public sealed class BodyDrawTests
{
    static void AssertPiecesFollowBones(RenderFrame frame, SkinnedMeshRenderer r)
    {
        // Keeps only this body's draws, found by mesh identity. Parts and draws are then paired by
        // index, so the frame must list them in the order of parts.
        var drawn = frame.Meshes.Where(m => r.parts.Any(p => ReferenceEquals(p.mesh, m.Mesh))).ToList();
        Assert.Equal(r.parts.Count, drawn.Count);
        for (int i = 0; i < r.parts.Count; i++)
        {
            var part = r.parts[i];
            // With row vectors the left matrix applies first: the part's offset within the bone,
            // then the bone's place in the world.
            var expected = part.offset * r.bones[part.bone].localToWorldMatrix;
            var got = drawn[i].World;
            for (int k = 0; k < 16; k++)
                Assert.Equal(expected[k / 4, k % 4], got[k / 4, k % 4], 4);
            Assert.True(drawn[i].Radius > 0f);
        }
    }

    [Fact]
    public void Pieces_follow_their_bones_also_after_a_bone_is_moved_to_another_parent()
    {
        using var world = new World();
        GameObject? body = null, holder = null;
        world.Load("Q", () =>
        {
            new GameObject("Cam").AddComponent<Camera>().transform.position = new Vector3(0, 1, -6);
            body = BodyBuilder.Build(BodyKind.Human, new BodyStyle(), "Walker");
            body.transform.position = new Vector3(0.5f, 0, 2);
            body.transform.rotation = MathQ.Euler(0, 30, 0);
            holder = new GameObject("Holder");
            holder.transform.position = new Vector3(3, 2, 1);
            holder.transform.rotation = MathQ.Euler(10, 80, 0);
        });
        var r = body!.GetComponent<Body>()!.meshRenderer;
        var arm = body.GetComponent<Body>()!.Bone(HumanBones.ForeArmLName)!;
        world.Step();
        AssertPiecesFollowBones(world.Host.LastFrame, r);

        // the forearm leaves the upper arm: it and the hand below it now follow the holder
        arm.SetParent(holder!.transform, false);
        // SetParent with false keeps the local pose, so the arm jumps to the holder, and this
        // frame must already use the new parent chain.
        world.Step();
        AssertPiecesFollowBones(world.Host.LastFrame, r);
    }

    [Fact]
    public void A_body_with_a_translucent_material_is_drawn_blended()
    {
        using var world = new World();
        GameObject? body = null;
        world.Load("Q", () =>
        {
            new GameObject("Cam").AddComponent<Camera>().transform.position = new Vector3(0, 1, -6);
            body = BodyBuilder.Build(BodyKind.Beast, new BodyStyle(), "Ghost");
        });
        var r = body!.GetComponent<Body>()!.meshRenderer;
        // The shader is changed after the body was built, so blending has to be decided from the
        // material when the frame is gathered.
        r.material.shader = Shader.Find("Translucent")!;
        world.Step();
        var frame = world.Host.LastFrame;
        var q = new DrawQueue();
        q.Build(frame, frame.Camera);
        Assert.Equal(r.parts.Count, frame.Meshes.Count(m => m.Transparent));
        // The body is the only thing in the scene, so a single piece left opaque would show up
        // here.
        Assert.Equal(0, q.VisibleOpaque);
    }
}
