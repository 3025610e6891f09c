using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// Merges the meshes below a root into one drawn mesh per material, placed under the root. The pieces keep
/// their objects, filters and colliders; only their own drawing stops, so a batch must not move apart later.
/// </summary>
public static class StaticBatchingUtility
{
    /// <summary>Combines every visible mesh renderer on the root and below it; returns the number of merged meshes made.</summary>
    public static int Combine(GameObject root)
    {
        if (root == null) return 0;
        var renderers = root.GetComponentsInChildren<MeshRenderer>();
        var groups = new List<(Material? material, List<MeshRenderer> parts)>();
        foreach (var r in renderers)
        {
            if (r.isPartOfStaticBatch || !r.enabled || !r.gameObject.activeInHierarchy) continue;
            var mesh = r.DrawnMesh;
            if (mesh == null || mesh.vertexCount == 0) continue;
            var material = r.sharedMaterial;
            int g = groups.FindIndex(x => ReferenceEquals(x.material, material));
            if (g < 0) { groups.Add((material, new List<MeshRenderer>())); g = groups.Count - 1; }
            groups[g].parts.Add(r);
        }

        Matrix4x4.Invert(root.transform.localToWorldMatrix, out var toRoot);
        foreach (var (material, parts) in groups)
        {
            var merged = Merge(parts, toRoot);
            merged.name = "Combined Mesh (root: " + root.name + ")";
            var holder = new GameObject(merged.name);
            holder.layer = parts[0].gameObject.layer;
            holder.transform.SetParent(root.transform, false);
            holder.AddComponent<MeshFilter>().mesh = merged;
            var drawn = holder.AddComponent<MeshRenderer>();
            drawn.sharedMaterial = material;
            drawn.shadowCastingMode = parts[0].shadowCastingMode;
            drawn.receiveShadows = parts[0].receiveShadows;
            drawn.m_batchMerged = true;
            drawn.m_batchParts = parts.ToArray();
            foreach (var p in parts)
            {
                p.m_batchPiece = true;
                p.m_batchHolder = drawn;
            }
        }
        return groups.Count;
    }

    /// <summary>What the last merges of object lists grouped: each group's material and its number of pieces, oldest first.</summary>
    public static readonly List<(Material? material, int pieces)> RecordedGroups = new();

    static StaticBatchingUtility() => EngineReset.Register(static () => RecordedGroups.Clear());

    /// <summary>
    /// Merges the visible mesh renderers of the objects (and below them) into one drawn mesh per material,
    /// under the root or at the scene's top. Pieces already merged are left as they are, so a second call on
    /// the same objects changes nothing. Returns the number of merged meshes made.
    /// </summary>
    public static int Combine(IReadOnlyList<GameObject> objects, GameObject? staticBatchRoot)
    {
        var groups = new List<(Material? material, List<MeshRenderer> parts)>();
        for (int o = 0; o < objects.Count; o++)
        {
            var go = objects[o];
            if (go == null) continue;
            foreach (var r in go.GetComponentsInChildren<MeshRenderer>())
            {
                if (r.isPartOfStaticBatch || !r.enabled || !r.gameObject.activeInHierarchy) continue;
                var mesh = r.DrawnMesh;
                if (mesh == null || mesh.vertexCount == 0) continue;
                var material = r.sharedMaterial;
                int g = groups.FindIndex(x => ReferenceEquals(x.material, material));
                if (g < 0) { groups.Add((material, new List<MeshRenderer>())); g = groups.Count - 1; }
                groups[g].parts.Add(r);
            }
        }
        var toRoot = Matrix4x4.Identity;
        if (staticBatchRoot != null) Matrix4x4.Invert(staticBatchRoot.transform.localToWorldMatrix, out toRoot);
        foreach (var (material, parts) in groups)
        {
            var merged = Merge(parts, toRoot);
            merged.name = "Combined Mesh (" + (material != null ? material.name : "no material") + ")";
            var holder = new GameObject(merged.name);
            holder.layer = parts[0].gameObject.layer;
            if (staticBatchRoot != null) holder.transform.SetParent(staticBatchRoot.transform, false);
            holder.AddComponent<MeshFilter>().mesh = merged;
            var drawn = holder.AddComponent<MeshRenderer>();
            drawn.sharedMaterial = material;
            drawn.shadowCastingMode = parts[0].shadowCastingMode;
            drawn.receiveShadows = parts[0].receiveShadows;
            drawn.m_batchMerged = true;
            drawn.m_batchParts = parts.ToArray();
            foreach (var p in parts)
            {
                p.m_batchPiece = true;
                p.m_batchHolder = drawn;
            }
            RecordedGroups.Add((material, parts.Count));
        }
        return groups.Count;
    }

    /// <summary>
    /// Remakes a merged mesh from its pieces still shown, after one was hidden, shown again or destroyed, so a
    /// hidden piece is not drawn. Only on such a change, never in a steady frame.
    /// </summary>
    internal static void Refresh(Renderer merged)
    {
        merged.m_batchDirty = false;
        var all = merged.m_batchParts;
        var filter = merged.GetComponent<MeshFilter>();
        if (all == null || filter == null) return;
        var shown = new List<MeshRenderer>(all.Length);
        foreach (var p in all)
            if (Alive(p) && p.enabled && p.gameObject.activeInHierarchy && p.DrawnMesh != null) shown.Add(p);
        Matrix4x4.Invert(merged.transform.localToWorldMatrix, out var toRoot);
        var mesh = Merge(shown, toRoot);
        mesh.name = filter.mesh != null ? filter.mesh.name : "Combined Mesh";
        filter.mesh = mesh;
    }

    static bool Alive(Renderer r) => r != null && !r.m_destroyed && !r.m_gameObject.m_destroyed;

    static Mesh Merge(List<MeshRenderer> parts, Matrix4x4 toRoot)
    {
        int vertexCount = 0, indexCount = 0;
        foreach (var p in parts) { var m = p.DrawnMesh!; vertexCount += m.vertexCount; indexCount += m.triangles.Length; }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uv = new Vector2[vertexCount];
        var triangles = new int[indexCount];
        int v0 = 0, i0 = 0;
        foreach (var p in parts)
        {
            var mesh = p.DrawnMesh!;
            var m = p.transform.localToWorldMatrix * toRoot;
            Matrix4x4.Invert(m, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var src = mesh.vertices;
            var srcNormals = mesh.normals;
            var srcUv = mesh.uv;
            for (int i = 0; i < src.Length; i++)
            {
                vertices[v0 + i] = Vector3.Transform(src[i], m);
                if (i < srcNormals.Length)
                {
                    var n = Vector3.TransformNormal(srcNormals[i], normalMatrix);
                    normals[v0 + i] = n.LengthSquared() > 0f ? Vector3.Normalize(n) : n;
                }
                if (i < srcUv.Length) uv[v0 + i] = srcUv[i];
            }
            // a mirroring scale turns the faces inside out: wind them back
            bool mirrored = m.GetDeterminant() < 0f;
            var tris = mesh.triangles;
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                triangles[i0 + t] = tris[t] + v0;
                triangles[i0 + t + 1] = (mirrored ? tris[t + 2] : tris[t + 1]) + v0;
                triangles[i0 + t + 2] = (mirrored ? tris[t + 1] : tris[t + 2]) + v0;
            }
            v0 += src.Length;
            i0 += tris.Length;
        }
        return new Mesh { vertices = vertices, normals = normals, uv = uv, triangles = triangles };
    }
}
