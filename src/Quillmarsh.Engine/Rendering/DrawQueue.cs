using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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
    /// <summary>Texture scale and offset of every draw in the batch.</summary>
    public Vector4 Tiling;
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
    public static readonly Vector4 DefaultTiling = new(1f, 1f, 0f, 0f);

    /// <summary>A mesh and look: the key of one batch.</summary>
    struct Group : IComparable<Group>
    {
        public long A, B, C, D;
        public int Count, Start, Filled, Sample;

        public readonly int CompareTo(Group o)
        {
            int c = A.CompareTo(o.A);
            if (c == 0) c = B.CompareTo(o.B);
            if (c == 0) c = C.CompareTo(o.C);
            return c != 0 ? c : D.CompareTo(o.D);
        }
    }

    // visible opaque draws in gather order, with the group each belongs to
    int[] m_visible = new int[1024];
    int[] m_visibleGroup = new int[1024];
    int[] m_order = new int[1024];
    Group[] m_groups = new Group[256];
    int[] m_rank = new int[256];
    // open addressing from a key to its group, cleared per build by a stamp
    int[] m_slotGroup = new int[1024];
    int[] m_slotStamp = new int[1024];
    int m_stamp;
    DrawBatch[] m_batches = new DrawBatch[256];
    TransparentItem[] m_transparent = new TransparentItem[1024];
    int m_keyCount, m_groupCount, m_batchCount, m_transparentCount;

    public int VisibleOpaque => m_keyCount;
    public int Culled { get; private set; }
    public ReadOnlySpan<int> OpaqueOrder => m_order.AsSpan(0, m_keyCount);
    public ReadOnlySpan<DrawBatch> Batches => m_batches.AsSpan(0, m_batchCount);
    public ReadOnlySpan<TransparentItem> Transparent => m_transparent.AsSpan(0, m_transparentCount);

    public void Build(RenderFrame frame, in CameraView cam)
    {
        m_keyCount = m_groupCount = m_batchCount = m_transparentCount = 0;
        Culled = 0;
        NextStamp();
        var frustum = Frustum.From(cam);
        int mask = cam.CullingMask;
        var fwd = cam.Forward;
        var eye = cam.Position;

        var meshes = CollectionsMarshal.AsSpan(frame.Meshes);
        for (int i = 0; i < meshes.Length; i++)
        {
            ref var d = ref meshes[i];
            if (d.Mesh == null) { Culled++; continue; }
            if (d.Radius <= 0f) Complete(ref d);
            if ((mask & (1 << d.Layer)) == 0 || !frustum.Intersects(d.Center, d.Radius)) { Culled++; continue; }
            if (d.Transparent) { AddTransparent(Vector3.Dot(d.Center - eye, fwd), TransparentKind.Mesh, i); continue; }
            int shader = d.Material != null ? d.Material.shader.id : 0;
            long a = ((long)d.Mesh.GetInstanceID() << 32) | (uint)(d.Texture != null ? d.Texture.GetInstanceID() : 0);
            long b = ((long)shader << 32) | Pack(d.Color);
            // the scale and offset only part draws that show a texture
            long c = 0, e = 0;
            if (d.Texture != null && d.Tiling != DefaultTiling && d.Tiling != default)
            {
                c = ((long)BitConverter.SingleToInt32Bits(d.Tiling.X) << 32) | (uint)BitConverter.SingleToInt32Bits(d.Tiling.Y);
                e = ((long)BitConverter.SingleToInt32Bits(d.Tiling.Z) << 32) | (uint)BitConverter.SingleToInt32Bits(d.Tiling.W);
            }
            if (m_keyCount == m_visible.Length)
            {
                Array.Resize(ref m_visible, m_visible.Length * 2);
                Array.Resize(ref m_visibleGroup, m_visible.Length);
            }
            m_visible[m_keyCount] = i;
            m_visibleGroup[m_keyCount++] = GroupOf(a, b, c, e, i);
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

        // batches in key order; within a batch the draws keep their gather order
        var groups = m_groups.AsSpan(0, m_groupCount);
        if (m_rank.Length < m_groupCount) m_rank = new int[m_groups.Length];
        for (int g = 0; g < groups.Length; g++) m_rank[g] = g;
        var rank = m_rank.AsSpan(0, m_groupCount);
        for (int i = 1; i < rank.Length; i++)
        {
            int r = rank[i], j = i - 1;
            while (j >= 0 && groups[rank[j]].CompareTo(groups[r]) > 0) { rank[j + 1] = rank[j]; j--; }
            rank[j + 1] = r;
        }
        if (m_batches.Length < m_groupCount) m_batches = new DrawBatch[m_groups.Length];
        int start = 0;
        for (int k = 0; k < rank.Length; k++)
        {
            ref var g = ref groups[rank[k]];
            g.Start = start;
            g.Filled = 0;
            ref var d = ref meshes[g.Sample];
            m_batches[m_batchCount++] = new DrawBatch { First = start, Count = g.Count, Mesh = d.Mesh, Color = d.Color, Texture = d.Texture, Material = d.Material,
                Tiling = g.C == 0 && g.D == 0 ? DefaultTiling : d.Tiling };
            start += g.Count;
        }
        if (m_order.Length < m_keyCount) m_order = new int[m_visible.Length];
        for (int k = 0; k < m_keyCount; k++)
        {
            ref var g = ref groups[m_visibleGroup[k]];
            m_order[g.Start + g.Filled++] = m_visible[k];
        }

        m_transparent.AsSpan(0, m_transparentCount).Sort();
    }

    void NextStamp()
    {
        if (++m_stamp == int.MaxValue)
        {
            Array.Clear(m_slotStamp);
            m_stamp = 1;
        }
    }

    /// <summary>The group of a key, made on first sight; the table stays under half full.</summary>
    int GroupOf(long a, long b, long c, long d, int sample)
    {
        if (m_groupCount * 2 >= m_slotGroup.Length) Rehash();
        int mask = m_slotGroup.Length - 1;
        int slot = Hash(a, b, c, d) & mask;
        while (m_slotStamp[slot] == m_stamp)
        {
            ref var g = ref m_groups[m_slotGroup[slot]];
            if (g.A == a && g.B == b && g.C == c && g.D == d) { g.Count++; return m_slotGroup[slot]; }
            slot = (slot + 1) & mask;
        }
        if (m_groupCount == m_groups.Length) Array.Resize(ref m_groups, m_groups.Length * 2);
        m_groups[m_groupCount] = new Group { A = a, B = b, C = c, D = d, Count = 1, Sample = sample };
        m_slotStamp[slot] = m_stamp;
        m_slotGroup[slot] = m_groupCount;
        return m_groupCount++;
    }

    void Rehash()
    {
        int size = m_slotGroup.Length * 2;
        m_slotGroup = new int[size];
        m_slotStamp = new int[size];
        m_stamp = 1;
        for (int g = 0; g < m_groupCount; g++)
        {
            ref var k = ref m_groups[g];
            int slot = Hash(k.A, k.B, k.C, k.D) & (size - 1);
            while (m_slotStamp[slot] == m_stamp) slot = (slot + 1) & (size - 1);
            m_slotStamp[slot] = m_stamp;
            m_slotGroup[slot] = g;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int Hash(long a, long b, long c, long d)
    {
        ulong h = (ulong)a * 0x9E3779B97F4A7C15UL ^ (ulong)b * 0xC2B2AE3D27D4EB4FUL ^ (ulong)c * 0x165667B19E3779F9UL ^ (ulong)d * 0x27D4EB2F165667C5UL;
        return (int)(h >> 32) ^ (int)h;
    }

    /// <summary>
    /// Fills what a draw added without the renderer's help left out: the bounding sphere from the mesh,
    /// and blending from the shader name or the colour's alpha.
    /// </summary>
    static void Complete(ref MeshDraw d)
    {
        var b = d.Mesh.bounds;
        var w = d.World;
        float scale = MathF.Sqrt(MathF.Max(new Vector3(w.M11, w.M12, w.M13).LengthSquared(),
            MathF.Max(new Vector3(w.M21, w.M22, w.M23).LengthSquared(), new Vector3(w.M31, w.M32, w.M33).LengthSquared())));
        d.Center = Vector3.Transform(b.center, w);
        d.Radius = MathF.Max(1e-4f, b.extents.Length() * scale);
        if (!d.Transparent)
            d.Transparent = d.Color.a < 0.999f || (d.Material != null ? d.Material.isTransparent : IsTransparentShader(d.Shader));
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
