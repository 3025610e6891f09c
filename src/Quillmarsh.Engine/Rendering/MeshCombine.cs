using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>One part of a combined mesh: its mesh and where it sits in the combined mesh's space.</summary>
public struct CombineInstance
{
    public Mesh? mesh;
    public Matrix4x4 transform;
}

public static class MeshCombine
{
    /// <summary>
    /// Writes the parts into <paramref name="target"/> as one triangle list. With matrices each part's vertices
    /// and normals are carried by its matrix; a matrix that mirrors flips the part's winding so it stays outward.
    /// Meshes here hold one triangle list each, so the parts always merge into one.
    /// </summary>
    public static void CombineMeshes(this Mesh target, CombineInstance[] parts, bool mergeSubMeshes = true, bool useMatrices = true)
    {
        int vertexCount = 0, indexCount = 0;
        for (int i = 0; i < parts.Length; i++)
        {
            var m = parts[i].mesh;
            if (m == null) continue;
            vertexCount += m.vertexCount;
            indexCount += m.triangles.Length;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uv = new Vector2[vertexCount];
        var triangles = new int[indexCount];
        int v0 = 0, t0 = 0;
        for (int i = 0; i < parts.Length; i++)
        {
            var m = parts[i].mesh;
            if (m == null) continue;
            var matrix = useMatrices ? parts[i].transform : Matrix4x4.Identity;
            Matrix4x4.Invert(matrix, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var src = m.vertices; var srcN = m.normals; var srcUv = m.uv; var srcT = m.triangles;
            for (int k = 0; k < src.Length; k++)
            {
                vertices[v0 + k] = Vector3.Transform(src[k], matrix);
                if (k < srcN.Length) normals[v0 + k] = Mathf.SafeNormalize(Vector3.TransformNormal(srcN[k], normalMatrix));
                if (k < srcUv.Length) uv[v0 + k] = srcUv[k];
            }
            bool mirrored = matrix.GetDeterminant() < 0f;
            for (int k = 0; k + 2 < srcT.Length; k += 3)
            {
                triangles[t0 + k] = srcT[k] + v0;
                triangles[t0 + k + 1] = (mirrored ? srcT[k + 2] : srcT[k + 1]) + v0;
                triangles[t0 + k + 2] = (mirrored ? srcT[k + 1] : srcT[k + 2]) + v0;
            }
            v0 += src.Length;
            t0 += srcT.Length;
        }
        target.vertices = vertices;
        target.normals = normals;
        target.uv = uv;
        target.triangles = triangles;
    }
}
