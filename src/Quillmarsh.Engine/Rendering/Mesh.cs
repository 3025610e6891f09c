using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// Triangles with normals and texture coordinates. Front faces wind so that cross(b - a, c - a)
/// points outward (the left-handed habit); the desktop renderer flips winding once when it uploads.
/// </summary>
public sealed class Mesh : EngineObject
{
    Vector3[] m_vertices = [];
    Vector3[] m_normals = [];
    Vector2[] m_uv = [];
    int[] m_triangles = [];

    /// <summary>Bumped on every change, so the GPU copy knows to upload again.</summary>
    public int Version { get; private set; }
    public Bounds bounds { get; private set; }

    public Vector3[] vertices { get => m_vertices; set { m_vertices = value ?? []; RecalculateBounds(); Version++; } }
    public Vector3[] normals { get => m_normals; set { m_normals = value ?? []; Version++; } }
    public Vector2[] uv { get => m_uv; set { m_uv = value ?? []; Version++; } }
    public int[] triangles { get => m_triangles; set { m_triangles = value ?? []; Version++; } }
    public int vertexCount => m_vertices.Length;

    public void RecalculateBounds()
    {
        if (m_vertices.Length == 0) { bounds = default; return; }
        var min = m_vertices[0]; var max = m_vertices[0];
        foreach (var v in m_vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        bounds = new Bounds((min + max) * 0.5f, max - min);
    }

    public void RecalculateNormals()
    {
        var n = new Vector3[m_vertices.Length];
        for (int i = 0; i + 2 < m_triangles.Length; i += 3)
        {
            int a = m_triangles[i], b = m_triangles[i + 1], c = m_triangles[i + 2];
            var f = Vector3.Cross(m_vertices[b] - m_vertices[a], m_vertices[c] - m_vertices[a]);
            n[a] += f; n[b] += f; n[c] += f;
        }
        for (int i = 0; i < n.Length; i++) n[i] = Mathf.SafeNormalize(n[i]);
        normals = n;
    }

    static readonly Dictionary<PrimitiveType, Mesh> s_primitives = new();

    /// <summary>The shared mesh of a primitive (cube 1 m, sphere 1 m across, capsule and cylinder 2 m tall, plane 10 m).</summary>
    public static Mesh GetPrimitive(PrimitiveType type)
    {
        lock (s_primitives)
        {
            if (!s_primitives.TryGetValue(type, out var m))
            {
                m = MeshBuilder.Build(type);
                m.name = type.ToString();
                s_primitives[type] = m;
            }
            return m;
        }
    }

    internal override void DestroyInternal()
    {
        // The shared primitives outlive any scene.
        foreach (var p in s_primitives.Values) if (p == this) return;
        base.DestroyInternal();
    }
}

public struct Bounds(Vector3 center, Vector3 size)
{
    public Vector3 center = center;
    public Vector3 size = size;
    public readonly Vector3 extents => size * 0.5f;
    public readonly Vector3 min => center - extents;
    public readonly Vector3 max => center + extents;
    public readonly bool Contains(Vector3 p) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;

    public void Encapsulate(Vector3 p)
    {
        var lo = Vector3.Min(min, p); var hi = Vector3.Max(max, p);
        center = (lo + hi) * 0.5f; size = hi - lo;
    }
}
