using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillmarsh.Engine;

/// <summary>
/// Turns a body's rigid pieces into draws. Each bone's world matrix is worked out once per frame from its
/// parent's, instead of walking up the hierarchy for every piece.
/// </summary>
internal static class BodyDraws
{
    /// <summary>Opacity of a body drawn with a blended shader while its material's colour is opaque.</summary>
    public const float SeeThroughBodyAlpha = 0.35f;

    static Matrix4x4[] s_worlds = new Matrix4x4[64];
    static bool[] s_valid = new bool[64];

    internal static void Add(RenderFrame frame, SkinnedMeshRenderer r)
    {
        var bones = r.bones;
        var parts = CollectionsMarshal.AsSpan(r.parts);
        if (parts.Length == 0) return;
        if (!ReferenceEquals(r.m_hintsFor, bones)) FindParents(r, bones);
        if (s_worlds.Length < bones.Length)
        {
            s_worlds = new Matrix4x4[Math.Max(bones.Length, s_worlds.Length * 2)];
            s_valid = new bool[s_worlds.Length];
        }
        var hints = r.m_parentHints;
        for (int b = 0; b < bones.Length; b++)
        {
            var bone = bones[b];
            if (bone == null || bone.m_destroyed) { s_valid[b] = false; continue; }
            s_valid[b] = true;
            int p = hints[b];
            // the hint is checked every frame: a bone may have been moved to another parent since
            if (p >= 0 && s_valid[p] && ReferenceEquals(bones[p], bone.parent))
                s_worlds[b] = Local(bone) * s_worlds[p];
            else
                s_worlds[b] = bone.localToWorldMatrix;
        }

        var list = frame.Meshes;
        int first = list.Count;
        CollectionsMarshal.SetCount(list, first + parts.Length);
        var meshes = CollectionsMarshal.AsSpan(list);
        int n = first;
        Material? lastMat = null;
        int lastIndex = -1;
        for (int i = 0; i < parts.Length; i++)
        {
            ref readonly var part = ref parts[i];
            if ((uint)part.bone >= (uint)bones.Length || part.mesh == null || !s_valid[part.bone]) continue;
            if (part.material != lastIndex) { lastIndex = part.material; lastMat = r.PartMaterial(part.material); }
            var mat = lastMat;
            var c = (mat != null ? mat.color : Color.white) * part.tint;
            // a body given a blended shader without a colour of its own shows see-through
            if (mat != null && mat.shader.isTransparent && c.a >= 0.999f) c.a = SeeThroughBodyAlpha;
            var world = part.offset * s_worlds[part.bone];
            var b = part.mesh.bounds;
            float scale = MathF.Sqrt(MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
                MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
            // written in place: the list was grown above, so no draw is copied on the way in
            ref var d = ref meshes[n++];
            d = default;
            d.Mesh = part.mesh;
            d.World = world;
            d.Color = c;
            d.Texture = mat != null ? mat.mainTexture : null;
            d.Shader = mat != null ? mat.shaderName : "Lit";
            d.Material = mat;
            d.Transparent = c.a < 0.999f || (mat != null && mat.isTransparent);
            d.Center = Vector3.Transform(b.center, world);
            d.Radius = MathF.Max(1e-4f, b.extents.Length() * scale);
        }
        CollectionsMarshal.SetCount(list, n);
    }

    /// <summary>Scale, turn, then place, as the transform composes its own matrix, without the two products.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Matrix4x4 Local(Transform t)
    {
        var m = Matrix4x4.CreateFromQuaternion(t.localRotation);
        var s = t.localScale;
        m.M11 *= s.X; m.M12 *= s.X; m.M13 *= s.X;
        m.M21 *= s.Y; m.M22 *= s.Y; m.M23 *= s.Y;
        m.M31 *= s.Z; m.M32 *= s.Z; m.M33 *= s.Z;
        var p = t.localPosition;
        m.M41 = p.X; m.M42 = p.Y; m.M43 = p.Z;
        return m;
    }

    static void FindParents(SkinnedMeshRenderer r, Transform[] bones)
    {
        var hints = new int[bones.Length];
        for (int b = 0; b < bones.Length; b++)
        {
            hints[b] = -1;
            var parent = bones[b] != null ? bones[b].parent : null;
            if (parent == null) continue;
            for (int k = 0; k < b; k++)
                if (ReferenceEquals(bones[k], parent)) { hints[b] = k; break; }
        }
        r.m_parentHints = hints;
        r.m_hintsFor = bones;
    }
}
