using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Poles with cables hung between their tops. A cable mesh runs along +z from its pivot at one end, over the
/// cable's base length, and droops by one unit in the middle at a y scale of 1, so the cable's tension scales its sag.
/// </summary>
public static class CableContent
{
    public const float BaseLength = 20f, Sag = 1f, Width = 0.05f;
    const int Segments = 24;

    static Mesh? s_mesh;
    static Material? s_material;

    static CableContent() => EngineReset.Register(static () => { s_mesh = null; s_material = null; });

    /// <summary>A row of poles from <paramref name="start"/> to <paramref name="end"/>, each span strung with two cables.</summary>
    public static void Line(string name, Vector3 start, Vector3 end, int poles, float height)
    {
        var tops = new GameObject[poles];
        for (int i = 0; i < poles; i++)
        {
            var at = Vector3.Lerp(start, end, poles > 1 ? i / (float)(poles - 1) : 0f);
            var pole = PlaceholderKit.Block($"{name} pole {i}", at, new Vector3(0.25f, height, 0.25f), new Color(0.42f, 0.33f, 0.25f));
            var top = new GameObject($"{name} top {i}");
            top.transform.position = at + new Vector3(0f, height - 0.15f, 0f);
            top.transform.SetParent(pole.transform, true);
            tops[i] = top;
        }
        for (int i = 0; i + 1 < poles; i++)
        {
            var cable = new GameObject($"{name} cable {i}").AddComponent<CableSimple>();
            cable.m_fBaseLength = BaseLength;
            cable.StartPointGo = tops[i];
            cable.EndPointGo = tops[i + 1];
            cable.CableMeshGo1 = Mesh($"{name} wire {i}a", tops[i].transform.position + new Vector3(0.1f, 0f, 0f));
            cable.CableMeshGo2 = Mesh($"{name} wire {i}b", tops[i].transform.position + new Vector3(-0.1f, -0.1f, 0f));
        }
    }

    static GameObject Mesh(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<MeshFilter>().sharedMesh = CableMesh();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = s_material != null ? s_material : s_material = new Material(new Color(0.08f, 0.08f, 0.09f));
        return go;
    }

    /// <summary>A thin square tube from z 0 to the base length that droops in a parabola.</summary>
    public static Mesh CableMesh()
    {
        if (s_mesh != null) return s_mesh;
        var vertices = new Vector3[(Segments + 1) * 4];
        var triangles = new int[Segments * 4 * 6];
        float h = Width * 0.5f;
        var corners = new[] { new Vector2(-h, -h), new Vector2(h, -h), new Vector2(h, h), new Vector2(-h, h) };
        for (int s = 0; s <= Segments; s++)
        {
            float t = s / (float)Segments;
            float drop = -4f * Sag * t * (1f - t);
            for (int c = 0; c < 4; c++) vertices[s * 4 + c] = new Vector3(corners[c].X, drop + corners[c].Y, t * BaseLength);
        }
        int k = 0;
        for (int s = 0; s < Segments; s++)
            for (int c = 0; c < 4; c++)
            {
                int a = s * 4 + c, b = s * 4 + (c + 1) % 4, a2 = a + 4, b2 = b + 4;
                triangles[k++] = a; triangles[k++] = a2; triangles[k++] = b;
                triangles[k++] = b; triangles[k++] = a2; triangles[k++] = b2;
            }
        s_mesh = new Mesh { name = "Cable", vertices = vertices, triangles = triangles };
        s_mesh.RecalculateNormals();
        return s_mesh;
    }
}
