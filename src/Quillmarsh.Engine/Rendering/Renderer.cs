using System.Numerics;

namespace Quillmarsh.Engine;

public enum ShadowCastingMode { Off, On, TwoSided, ShadowsOnly }

/// <summary>The base of components that draw in the world.</summary>
public abstract class Renderer : Component, IRegistered
{
    [NonSerialized] internal int m_registryIndex = -1;
    int IRegistered.RegistryIndex { get => m_registryIndex; set => m_registryIndex = value; }
    bool m_enabled = true;
    Material? m_material;
    [NonSerialized] bool m_ownsMaterial;
    /// <summary>Set by a level-of-detail group: hidden, or fading with this opacity.</summary>
    [NonSerialized] internal bool m_lodHidden;
    [NonSerialized] internal float m_lodFade = 1f;
    /// <summary>A piece of a static batch: drawn through the batch's merged mesh, not by itself.</summary>
    [NonSerialized] internal bool m_batchPiece;
    /// <summary>Draws a static batch's merged mesh.</summary>
    [NonSerialized] internal bool m_batchMerged;
    /// <summary>A merged renderer's pieces, and a piece's merged renderer: a piece hidden or destroyed redraws the merge without it.</summary>
    [NonSerialized] internal MeshRenderer[]? m_batchParts;
    [NonSerialized] internal Renderer? m_batchHolder;
    [NonSerialized] internal bool m_batchDirty;

    public bool isPartOfStaticBatch => m_batchPiece || m_batchMerged;

    public bool enabled
    {
        get => m_enabled;
        set => m_enabled = value;
    }

    public ShadowCastingMode shadowCastingMode = ShadowCastingMode.On;
    public bool receiveShadows = true;
    public int sortingOrder;

    public bool castShadows
    {
        get => shadowCastingMode != ShadowCastingMode.Off;
        set => shadowCastingMode = value ? ShadowCastingMode.On : ShadowCastingMode.Off;
    }

    /// <summary>The shared material; changing it changes every renderer that shares it.</summary>
    public Material? sharedMaterial
    {
        get => m_material;
        set { m_material = value; m_ownsMaterial = false; }
    }

    /// <summary>This renderer's own material: the first access copies the shared one.</summary>
    public Material material
    {
        get
        {
            if (!m_ownsMaterial)
            {
                m_material = m_material != null ? new Material(m_material) : new Material();
                m_ownsMaterial = true;
            }
            return m_material!;
        }
        set { m_material = value; m_ownsMaterial = true; }
    }

    [NonSerialized] MaterialPropertyBlock? m_propertyBlock;

    /// <summary>Copies the block's values onto this renderer; null or an empty block clears them.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block == null || block.isEmpty) { m_propertyBlock = null; return; }
        if (m_propertyBlock == null) m_propertyBlock = new MaterialPropertyBlock();
        m_propertyBlock.CopyFrom(block);
    }

    /// <summary>Fills the block with this renderer's values (empty when it has none).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock block)
    {
        if (m_propertyBlock == null) block.Clear(); else block.CopyFrom(m_propertyBlock);
    }

    public bool HasPropertyBlock() => m_propertyBlock != null;

    /// <summary>Enabled, on an active object and not hidden by its level-of-detail group.</summary>
    public bool isVisible => m_enabled && !m_lodHidden && gameObject.activeInHierarchy;

    /// <summary>World-space box around what is drawn.</summary>
    public virtual Bounds bounds
    {
        get
        {
            var mesh = DrawnMesh;
            if (mesh == null) return new Bounds(transform.position, Vector3.Zero);
            return TransformBounds(mesh.bounds, transform.localToWorldMatrix);
        }
    }

    /// <summary>The mesh this renderer draws, when it draws one.</summary>
    internal virtual Mesh? DrawnMesh => null;

    /// <summary>Adds this renderer's draw data to the frame.</summary>
    internal virtual void Gather(RenderFrame frame)
    {
        var mesh = DrawnMesh;
        // a merge whose pieces are all hidden has nothing to draw
        if (mesh == null || (m_batchMerged && mesh.vertexCount == 0)) return;
        var world = transform.localToWorldMatrix;
        var mat = m_material;
        var color = mat != null ? mat.color : Color.white;
        if (m_propertyBlock != null && m_propertyBlock.TryGetDrawColor(out var blockColor)) color = blockColor;
        float fade = m_lodFade;
        if (fade < 1f) color.a *= fade;
        var b = mesh.bounds;
        float scale = MathF.Sqrt(MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        frame.Meshes.Add(new MeshDraw
        {
            Mesh = mesh, World = world, Color = color, Texture = mat != null ? mat.mainTexture : null, Shader = mat != null ? mat.shaderName : "Lit",
            Material = mat, Layer = gameObject.layer, Transparent = fade < 1f || (mat != null && mat.isTransparent),
            CastShadows = shadowCastingMode != ShadowCastingMode.Off,
            Center = Vector3.Transform(b.center, world), Radius = b.extents.Length() * scale,
            Tiling = m_propertyBlock != null && m_propertyBlock.TryGetTiling(out var tiling) ? tiling
                : mat != null ? new Vector4(mat.mainTextureScale.X, mat.mainTextureScale.Y, 0f, 0f) : new Vector4(1f, 1f, 0f, 0f),
        });
    }

    internal static Bounds TransformBounds(Bounds local, Matrix4x4 m)
    {
        var c = Vector3.Transform(local.center, m);
        var e = local.extents;
        // extents of a transformed box: sum of absolute matrix columns times the extents
        var ex = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(c, ex * 2f);
    }

    internal protected override void OnHierarchyActiveChanged(bool active)
    {
        if (active) RendererRegistry.Add(this); else RendererRegistry.Remove(this);
        MarkBatchDirty();
    }

    internal protected override void OnComponentDestroyed()
    {
        RendererRegistry.Remove(this);
        MarkBatchDirty();
    }

    void MarkBatchDirty()
    {
        var holder = m_batchHolder;
        if (m_batchPiece && holder != null) holder.m_batchDirty = true;
    }

    internal protected override void OnCopied(Component original)
    {
        // a copy shares the original's shared material but never its own instance
        var o = (Renderer)original;
        m_material = o.m_material;
        m_ownsMaterial = false;
        m_lodHidden = false;
        m_lodFade = 1f;
        m_batchPiece = m_batchMerged = false;
        m_batchParts = null;
        m_batchHolder = null;
        m_batchDirty = false;
        if (o.m_propertyBlock != null)
        {
            m_propertyBlock = new MaterialPropertyBlock();
            m_propertyBlock.CopyFrom(o.m_propertyBlock);
        }
    }
}

public sealed class MeshRenderer : Renderer
{
    [NonSerialized] MeshFilter? m_filter;

    internal override Mesh? DrawnMesh
    {
        get
        {
            if (m_filter == null || m_filter.m_destroyed || m_filter.m_gameObject != m_gameObject)
                m_filter = m_gameObject.GetComponent<MeshFilter>();
            return m_filter != null ? m_filter.mesh : null;
        }
    }

    internal protected override void OnCopied(Component original)
    {
        base.OnCopied(original);
        m_filter = null;
    }
}

/// <summary>All renderers on active objects, for the frame's draw list.</summary>
internal static class RendererRegistry
{
    internal static readonly ActiveRegistry<Renderer> Items = new(1024);

    internal static void Add(Renderer item)
    {
        if (Items.Add(item)) {}
    }

    internal static void Remove(Renderer item) => Items.Remove(item);

    internal static void Reset() => Items.Clear();
}
