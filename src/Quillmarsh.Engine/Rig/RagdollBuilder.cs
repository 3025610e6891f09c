/*
 * Turns a body plan into a hanging chain of physics bodies under a new, inactive child of the
 * body. Build makes two passes over the plan's bone list: the first picks each bone's piece and
 * adds up volumes, the second creates the bodies, since a mass share needs the finished total. In
 * the second pass each muscle is linked to one made earlier in the same pass, so the list must
 * name parents before their children. The helpers choose the piece, the collider, the joint axis
 * and the swing limit.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>Builds a body's ragdoll: a body per bone of the plan's list, shaped like that bone's biggest piece, joined to its parent.</summary>
public static class RagdollBuilder
{
    public static Ragdoll Build(Body body, int layer = 0)
    {
        var plan = body.plan;
        // Plan sizes and offsets are multiplied by this ratio to fit the actual body: a plan 2
        // high on a body 1 high gives 0.5.
        float s = body.height / plan.height;
        var rigObject = new GameObject("RagdollRig", body.transform);
        // Switched off before anything is added and returned that way; the caller has to activate
        // it.
        rigObject.SetActive(false);
        rigObject.layer = layer;
        var ragdoll = rigObject.AddComponent<Ragdoll>();
        var pose = body.gameObject.AddComponent<RagdollPose>();
        pose.ragdoll = ragdoll;
        ragdoll.pose = pose;

        // mass shared by the size of each bone's piece
        var volumes = new float[plan.ragdollBones.Count];
        var pieces = new PartDef?[plan.ragdollBones.Count];
        float total = 0f;
        for (int i = 0; i < volumes.Length; i++)
        {
            pieces[i] = Biggest(plan, plan.ragdollBones[i]);
            // A bone without a piece counts as a 0.1 cube, volume 0.001, so it still gets a share
            // of the mass.
            var sz = pieces[i]?.size ?? new Vector3(0.1f);
            // The floor keeps the total above zero for flat pieces, as it is divided by below.
            volumes[i] = MathF.Max(1e-4f, sz.X * sz.Y * sz.Z);
            total += volumes[i];
        }
        // Mass follows volume, so it scales with the cube of the height ratio: at 0.5 the body
        // weighs an eighth of the plan's mass.
        float mass = plan.mass * s * s * s;
        var byBone = new Dictionary<string, Muscle>();
        for (int i = 0; i < volumes.Length; i++)
        {
            var boneName = plan.ragdollBones[i];
            var bone = body.Bone(boneName);
            // A bone the body lacks gets no muscle, and its children link to the next ancestor
            // that has one. Its volume stays in the total, so the other masses do not change.
            if (bone == null) continue;
            var go = new GameObject(boneName + " Muscle", rigObject.transform) { layer = layer };
            go.transform.SetPositionAndRotation(bone.position, bone.rotation);
            var rb = go.AddComponent<Rigidbody>();
            // The minimum can lift small pieces above their share, so the masses may add up to
            // slightly more than the whole.
            rb.mass = MathF.Max(0.05f, mass * volumes[i] / total);
            // enough turning drag that a limb left hanging stops swinging within seconds, not half a minute
            rb.angularDrag = 2f;
            rb.drag = 0.05f;
            rb.isKinematic = true;
            // the ragdoll is switched on and off many times: its bodies, shapes and joints are made once
            rb.m_keepWhenInactive = true;
            AddCollider(go, pieces[i], s);
            var receiver = go.AddComponent<MuscleHitReceiver>();
            var muscle = go.AddComponent<Muscle>();
            muscle.target = bone;
            muscle.rigidbody = rb;
            muscle.hitReceiver = receiver;
            receiver.ragdoll = ragdoll;
            receiver.muscle = muscle;
            // the nearest ancestor that has a muscle is the parent
            for (var p = bone.parent; p != null && p != body.transform; p = p.parent)
                if (byBone.TryGetValue(p.name, out var pm)) { muscle.parent = pm; break; }
            // A muscle without an ancestor muscle is a root and gets no joint.
            if (muscle.parent != null)
            {
                var joint = go.AddComponent<CharacterJoint>();
                joint.connectedBody = muscle.parent.rigidbody;
                // The body sits exactly at its bone, so a zero anchor puts the pivot at the bone's
                // origin.
                joint.anchor = Vector3.Zero;
                joint.axis = LimbAxis(bone);
                float swing = SwingOf(boneName);
                joint.swing1Limit = new SoftJointLimit { limit = swing };
                joint.swing2Limit = new SoftJointLimit { limit = swing };
                joint.lowTwistLimit = new SoftJointLimit { limit = -20f };
                joint.highTwistLimit = new SoftJointLimit { limit = 20f };
            }
            // Registered only after its own parent search, ready for the bones later in the list.
            byBone[boneName] = muscle;
            ragdoll.muscles.Add(muscle);
        }
        return ragdoll;
    }

    /// <summary>
    /// Compares plan sizes by bounding volume, whatever the shape; on a tie the earlier part wins,
    /// and null means no part names this bone.
    /// </summary>
    static PartDef? Biggest(BodyPlan plan, string bone)
    {
        PartDef? best = null;
        float bv = 0f;
        foreach (var p in plan.parts)
        {
            if (p.bone != bone) continue;
            float v = p.size.X * p.size.Y * p.size.Z;
            if (best == null || v > bv) { best = p; bv = v; }
        }
        return best;
    }

    static void AddCollider(GameObject go, PartDef? part, float s)
    {
        // a little smaller than the piece, so bodies that touch at rest do not push apart
        const float k = 0.85f;
        if (part == null) { go.AddComponent<SphereCollider>().radius = 0.05f * s; return; }
        var size = part.size * s * k;
        // The offset is scaled without the shrink factor, so the smaller collider stays centred on
        // its piece.
        var center = part.offset * s;
        switch (part.shape)
        {
            case PrimitiveType.Capsule:
            case PrimitiveType.Cylinder:
                var c = go.AddComponent<CapsuleCollider>();
                c.center = center;
                c.radius = MathF.Max(size.X, size.Z) * 0.5f;
                // A capsule cannot be shorter than its two round ends: radius 0.1 needs a height
                // of at least 0.2.
                c.height = MathF.Max(size.Y, c.radius * 2f);
                // Direction 2 is the Z axis, 1 is Y. A piece pitched 90 or -90 degrees gives 0
                // here and lies along Z; an unpitched one gives 90 and stays on Y.
                c.direction = MathF.Abs(MathF.Abs(part.euler.X) - 90f) < 30f ? 2 : 1;
                break;
            case PrimitiveType.Sphere:
                var sp = go.AddComponent<SphereCollider>();
                sp.center = center;
                sp.radius = MathF.Max(size.X, MathF.Max(size.Y, size.Z)) * 0.5f;
                break;
            default:
                var b = go.AddComponent<BoxCollider>();
                b.center = center;
                b.size = size;
                break;
        }
    }

    /// <summary>From the bone toward its first child, in the bone's space (down a limb, up a spine).</summary>
    static Vector3 LimbAxis(Transform bone)
    {
        for (int i = 0; i < bone.childCount; i++)
        {
            var c = bone.GetChild(i);
            // Children that are not known bones, such as attached objects, say nothing about the
            // limb's direction.
            if (BoneIds.Find(c.name) < 0) continue;
            var d = c.localPosition;
            // A child sitting on the bone's origin has no direction to normalize, so the next one
            // is tried.
            if (d.LengthSquared() > 1e-6f) return Vector3.Normalize(d);
        }
        // End bones have no child to point at and fall back to straight down in their own space.
        return -Vector3.UnitY;
    }

    /// <summary>
    /// Degrees, used for both swing axes; bones not listed get 45.
    /// </summary>
    static float SwingOf(string bone) => bone switch
    {
        HumanBones.HeadName or HumanBones.NeckName => 40f,
        HumanBones.UpperArmLName or HumanBones.UpperArmRName => 80f,
        HumanBones.ThighLName or HumanBones.ThighRName => 60f,
        HumanBones.ForeArmLName or HumanBones.ForeArmRName or HumanBones.CalfLName or HumanBones.CalfRName => 75f,
        HumanBones.SpineName or HumanBones.ChestName => 25f,
        _ => 45f,
    };
}
