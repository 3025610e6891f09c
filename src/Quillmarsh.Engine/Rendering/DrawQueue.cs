using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quillmarsh.Engine;

/// <summary>Draws of one mesh with one look, to go in one instanced call.</summary>
public struct DrawBatch
{
    /// <summary>Range in <see cref="DrawQueue.OpaqueOrder"/>.</summary>
    public int First, Count;
    public Mesh Mesh;
    public Color Color;
    public Texture2D? Texture;
    public Material? Material;
}

public enum TransparentKind : byte { Mesh, Particle, Line }

/// <summary>One blended thing to draw, in back-to-front order.</summary>
public struct TransparentItem : IComparable<TransparentItem>
{
    public float Depth;
    public TransparentKind Kind;
    public int Index;

    public readonly int CompareTo(TransparentItem other) => other.Depth.CompareTo(Depth);
}

/// <summary>
/// The renderer-independent half of drawing a view: cull by layer mask and view volume, group opaque draws
/// by mesh and look (one instanced call each), and sort blended meshes, particles and lines back to front.
/// Reuses its buffers: building a frame allocates nothing once they have grown.
/// </summary>
public sealed class DrawQueue
{
    struct OpaqueKey : IComparable<OpaqueKey>
    {
        public long A, B;
        public int Index;

        public readonly int CompareTo(OpaqueKey o)
        {
            int c = A.CompareTo(o.A);
            return c != 0 ? c : B.CompareTo(o.B);
        }
    }

    OpaqueKey[] m_keys = new OpaqueKey[1024];
    int[] m_order = new int[1024];
    DrawBatch[] m_batches = new DrawBatch[256];
    TransparentItem[] m_transparent = new TransparentItem[1024];
    int m_keyCount, m_batchCount, m_transparentCount;

    public int VisibleOpaque => m_keyCount;
    public int Culled { get; private set; }
    public ReadOnlySpan<int> OpaqueOrder => m_order.AsSpan(0, m_keyCount);
    public ReadOnlySpan<DrawBatch> Batches => m_batches.AsSpan(0, m_batchCount);
    public ReadOnlySpan<TransparentItem> Transparent => m_transparent.AsSpan(0, m_transparentCount);

    public void Build(RenderFrame frame, in CameraView cam)
    {
        m_keyCount = m_batchCount = m_transparentCount = 0;
        Culled = 0;
        var frustum = Frustum.From(cam);
        int mask = cam.CullingMask;
        var fwd = cam.Forward;
        var eye = cam.Position;

        var meshes = frame.Meshes;
        for (int i = 0; i < meshes.Count; i++)
        {
            var d = meshes[i];
            if (d.Mesh == null) { Culled++; continue; }
            if (d.Radius <= 0f) Complete(meshes, i, ref d);
            if ((mask & (1 << d.Layer)) == 0 || !frustum.Intersects(d.Center, d.Radius)) { Culled++; continue; }
            if (d.Transparent) { AddTransparent(Vector3.Dot(d.Center - eye, fwd), TransparentKind.Mesh, i); continue; }
            if (m_keyCount == m_keys.Length) Array.Resize(ref m_keys, m_keys.Length * 2);
            int shader = d.Material != null ? d.Material.shader.id : 0;
            m_keys[m_keyCount++] = new OpaqueKey
            {
                A = ((long)d.Mesh.GetInstanceID() << 32) | (uint)(d.Texture != null ? d.Texture.GetInstanceID() : 0),
                B = ((long)shader << 32) | Pack(d.Color),
                Index = i,
            };
        }

        var particles = frame.Particles;
        for (int i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            if ((mask & (1 << p.Layer)) == 0 || !frustum.Intersects(p.Position, p.Size)) { Culled++; continue; }
            AddTransparent(Vector3.Dot(p.Position - eye, fwd), TransparentKind.Particle, i);
        }

        var lines = frame.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            var l = lines[i];
            if ((mask & (1 << l.Layer)) == 0) { Culled++; continue; }
            AddTransparent(Vector3.Dot(l.Center - eye, fwd), TransparentKind.Line, i);
        }

        var keys = m_keys.AsSpan(0, m_keyCount);
        keys.Sort();
        if (m_order.Length < m_keyCount) m_order = new int[m_keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            m_order[i] = keys[i].Index;
            if (i == 0 || keys[i].A != keys[i - 1].A || keys[i].B != keys[i - 1].B)
            {
                if (m_batchCount == m_batches.Length) Array.Resize(ref m_batches, m_batches.Length * 2);
                var d = meshes[keys[i].Index];
                m_batches[m_batchCount++] = new DrawBatch { First = i, Count = 1, Mesh = d.Mesh, Color = d.Color, Texture = d.Texture, Material = d.Material };
            }
            else m_batches[m_batchCount - 1].Count++;
        }

        m_transparent.AsSpan(0, m_transparentCount).Sort();
    }

    /// <summary>
    /// Fills what a draw added without the renderer's help left out: the bounding sphere from the mesh,
    /// and blending from the shader name or the colour's alpha.
    /// </summary>
    static void Complete(List<MeshDraw> meshes, int index, ref MeshDraw d)
    {
        var b = d.Mesh.bounds;
        var w = d.World;
        float scale = MathF.Sqrt(MathF.Max(new Vector3(w.M11, w.M12, w.M13).LengthSquared(),
            MathF.Max(new Vector3(w.M21, w.M22, w.M23).LengthSquared(), new Vector3(w.M31, w.M32, w.M33).LengthSquared())));
        d.Center = Vector3.Transform(b.center, w);
        d.Radius = MathF.Max(1e-4f, b.extents.Length() * scale);
        if (!d.Transparent)
            d.Transparent = d.Color.a < 0.999f || (d.Material != null ? d.Material.isTransparent : IsTransparentShader(d.Shader));
        meshes[index] = d;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool IsTransparentShader(string name)
    {
        var shader = Shader.Find(name);
        return shader != null && shader.isTransparent;
    }

    void AddTransparent(float depth, TransparentKind kind, int index)
    {
        if (m_transparentCount == m_transparent.Length) Array.Resize(ref m_transparent, m_transparent.Length * 2);
        m_transparent[m_transparentCount++] = new TransparentItem { Depth = depth, Kind = kind, Index = index };
    }

    static uint Pack(Color c)
    {
        Color32 k = c;
        return (uint)k.r << 24 | (uint)k.g << 16 | (uint)k.b << 8 | k.a;
    }
}
