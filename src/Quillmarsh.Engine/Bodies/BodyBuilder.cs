/*
 * Turns a body plan and a style into a live object tree. The plan overload of Build lays out the
 * bones first, then hangs mounts and mesh parts on them by name, and last adds a Body that records
 * the results. The kind overload looks the plan up in BodyPlans and can go on to AddRig, which
 * reads that Body to add the animator, foot placement and the helpers the kind needs.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>Builds bodies from plans: bones, mounts, the body mesh, a low-detail model, and optionally an animator and rig.</summary>
public static class BodyBuilder
{
    public static GameObject Build(BodyKind kind, BodyStyle? style = null, string? name = null, bool withRig = true)
    {
        var go = Build(BodyPlans.Get(kind), style ?? new BodyStyle(), name);
        if (withRig) AddRig(go.GetComponent<Body>()!);
        return go;
    }

    public static GameObject Build(BodyPlan plan, BodyStyle style, string? name = null)
    {
        // One ratio scales positions, offsets and part sizes. A style height of 0.9 on a 1.8 plan
        // gives 0.5, so hips at 0.95 land at 0.475; zero or less keeps the plan's own size.
        float s = style.height > 0f ? style.height / plan.height : 1f;
        var root = new GameObject(name ?? plan.name);
        var byName = new Dictionary<string, Transform>();
        var bones = new List<Transform>();
        foreach (var b in plan.bones)
        {
            // A parent must come earlier in plan.bones than its children, or this lookup throws;
            // an empty parent name hangs the bone on the root.
            var parent = b.parent.Length == 0 ? root.transform : byName[b.parent];
            var t = new GameObject(b.name, parent).transform;
            t.localPosition = b.position * s;
            byName[b.name] = t;
            bones.Add(t);
        }
        var mounts = new List<Transform>();
        foreach (var m in plan.mounts)
        {
            // A mount on an unknown bone is dropped, so body.mounts can be shorter than
            // plan.mounts.
            if (!byName.TryGetValue(m.bone, out var bone)) continue;
            var t = new GameObject(m.name, bone).transform;
            t.localPosition = m.position * s;
            t.localRotation = MathQ.Euler(m.euler);
            mounts.Add(t);
        }

        var renderer = root.AddComponent<SkinnedMeshRenderer>();
        renderer.sharedMaterials = new[] { new Material { name = plan.name + " body" } };
        renderer.rootBone = byName.GetValueOrDefault(HumanBones.HipsName);
        var lod = new GameObject("ModelLod", root.transform);
        var lodRenderer = lod.AddComponent<SkinnedMeshRenderer>();
        lodRenderer.sharedMaterials = renderer.sharedMaterials;
        foreach (var part in plan.parts)
        {
            if (!byName.TryGetValue(part.bone, out var bone)) continue;
            var offset = PartMatrix(part, s, style.build);
            var tint = style.Of(part.colour);
            var mesh = Mesh.GetPrimitive(part.shape);
            renderer.AddPart(mesh, bone, offset, tint);
            if (part.lowDetail) lodRenderer.AddPart(mesh, bone, offset, tint);
        }
        lod.SetActive(false);

        var body = root.AddComponent<Body>();
        body.plan = plan;
        body.height = plan.height * s;
        body.meshRenderer = renderer;
        body.lowDetail = lod;
        body.bones = bones.ToArray();
        body.mounts = mounts.ToArray();
        return root;
    }

    /// <summary>Mesh space to bone space for a piece: size, turn, then place.</summary>
    static Matrix4x4 PartMatrix(PartDef part, float s, float build)
    {
        var size = part.size * s;
        // Build widens X and Z only: a 0.4 by 0.22 chest at build 1.5 becomes 0.6 by 0.33, with
        // its height and offset unchanged.
        if (part.bulk) { size.X *= build; size.Z *= build; }
        // The primitive is two units tall, so a 0.44 long capsule needs a Y scale of 0.22.
        var scale = part.shape switch
        {
            PrimitiveType.Capsule or PrimitiveType.Cylinder => new Vector3(size.X, size.Y * 0.5f, size.Z),
            _ => size,
        };
        return Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(MathQ.Euler(part.euler)) * Matrix4x4.CreateTranslation(part.offset * s);
    }

    /// <summary>The animator with the kind's standard controller and the rig stand-ins the kind uses.</summary>
    public static void AddRig(Body body)
    {
        var go = body.gameObject;
        var animator = go.GetComponent<Animator>();
        if (animator == null) animator = go.AddComponent<Animator>();
        if (animator.runtimeAnimatorController == null) animator.runtimeAnimatorController = BodyControllers.Get(body.kind);
        // Gives back the ratio Build used, so body.height and body.plan must be set before this
        // runs.
        animator.boneScale = body.height / body.plan.height;
        var plan = body.plan;
        var feet = go.AddComponent<FootPlacement>();
        feet.legs = plan.legs.ToArray();
        feet.pelvis = body.hips;
        // Only the first term follows body size: a human gets 0.06 at 1.8 m and 0.045 at 0.9 m, a
        // bird at its own height 0.03.
        feet.footHeight = 0.03f * body.height / plan.height + (plan.kind == BodyKind.Bird ? 0f : 0.03f);
        if (plan.kind is BodyKind.Human or BodyKind.Zombie or BodyKind.Boss)
        {
            go.AddComponent<FullBodyIK>();
            var aim = go.AddComponent<AimIK>();
            aim.weight = 0f;
        }
        if (plan.softBones.Count > 0)
        {
            var motion = go.AddComponent<BoneMotion>();
            var list = new List<Transform?>();
            foreach (var n in plan.softBones) list.Add(body.Bone(n));
            motion.bones = list.ToArray();
        }
    }
}
