using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>One rigid piece of a skinned body: a mesh carried by a bone, with an offset and a tint.</summary>
public struct SkinPart
{
    public Mesh mesh;
    /// <summary>Index into the renderer's bones.</summary>
    public int bone;
    /// <summary>Mesh space to bone space (row-vector: p * offset).</summary>
    public Matrix4x4 offset;
    /// <summary>Index into the renderer's materials.</summary>
    public int material;
    public Color tint;
}

/// <summary>
/// The body mesh of a character: rigid pieces carried by bones. Each piece counts as a sub-mesh, so
/// hiding the renderer, swapping its material or combining renderers acts on the whole body.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Transform[] bones = [];
    public Transform? rootBone;
    public List<SkinPart> parts = new();
    Material[] m_materials = [];

    public int subMeshCount => parts.Count;

    /// <summary>The first piece's mesh (pieces are the sub-meshes).</summary>
    public Mesh? sharedMesh => parts.Count > 0 ? parts[0].mesh : null;

    public Material[] sharedMaterials
    {
        get => m_materials;
        set
        {
            m_materials = value ?? [];
            sharedMaterial = m_materials.Length > 0 ? m_materials[0] : null;
        }
    }

    public Material[] materials => m_materials;

    /// <summary>Adds a piece on <paramref name="bone"/>, placed by <paramref name="offset"/> in the bone's space.</summary>
    public void AddPart(Mesh mesh, Transform bone, Matrix4x4 offset, Color tint, int material = 0)
    {
        int index = Array.IndexOf(bones, bone);
        if (index < 0)
        {
            var list = new List<Transform>(bones) { bone };
            bones = list.ToArray();
            index = bones.Length - 1;
        }
        parts.Add(new SkinPart { mesh = mesh, bone = index, offset = offset, material = material, tint = tint });
    }

    Material? MaterialFor(int index)
    {
        // the first material is the one the game copies and swaps (material instance)
        if (index == 0 || (uint)index >= (uint)m_materials.Length) return sharedMaterial;
        return m_materials[index];
    }

    // skinned meshes are drawn by the animation system: a body without an animator needs it too
    internal protected override void OnHierarchyActiveChanged(bool active)
    {
        base.OnHierarchyActiveChanged(active);
        if (active) AnimationSystem.Ensure();
    }

    internal static void Draw(RenderFrame frame)
    {
        var items = RendererRegistry.Items;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] is not SkinnedMeshRenderer r || !r.enabled) continue;
            BodyDraws.Add(frame, r);
        }
    }

    /// <summary>Which earlier bone is each bone's parent (-1: none), for <see cref="bones"/> as it was when worked out.</summary>
    [NonSerialized] internal int[] m_parentHints = [];
    [NonSerialized] internal Transform[]? m_hintsFor;

    internal Material? PartMaterial(int index) => MaterialFor(index);
}
