/*
 * Builds each shape by filling lists of positions, normals, texture coordinates and indexes, which
 * Make turns into a Mesh. AddQuad and AddTri take an outward direction and order the corners so
 * that the front face points that way, so the shape code need not care which way round it lists
 * them. Curved sides repeat their first column of vertices at the end, which lets the texture
 * coordinate reach 1 without wrapping back. Mesh.GetPrimitive calls Build once for a type and
 * keeps the result; a direct call to Build makes a new mesh.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>Generates the primitive meshes.</summary>
public static class MeshBuilder
{
    /// <summary>
    /// An unlisted type yields the unit cube.
    /// </summary>
    public static Mesh Build(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Box(Vector3.One),
        PrimitiveType.Sphere => Sphere(0.5f, 10, 14),
        PrimitiveType.Capsule => Capsule(0.5f, 2f, 8, 14),
        PrimitiveType.Cylinder => Cylinder(0.5f, 2f, 14),
        PrimitiveType.Plane => Plane(10f, 10f),
        PrimitiveType.Quad => Quad(),
        _ => Box(Vector3.One),
    };

    public static Mesh Box(Vector3 size)
    {
        var h = size * 0.5f;
        var verts = new List<Vector3>(); var norms = new List<Vector3>(); var uvs = new List<Vector2>(); var tris = new List<int>();
        // u and v are half edges. Each face gets its own four vertices, 24 in all, so that normals
        // stay flat and edges sharp.
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            // corners c + (±u ±v); winding chosen so the face normal points along n
            var c = n * h;
            int i = verts.Count;
            verts.Add(c - u - v); verts.Add(c + u - v); verts.Add(c + u + v); verts.Add(c - u + v);
            for (int k = 0; k < 4; k++) norms.Add(n);
            uvs.Add(new(0, 0)); uvs.Add(new(1, 0)); uvs.Add(new(1, 1)); uvs.Add(new(0, 1));
            AddQuad(tris, verts, i, n);
        }
        // Opposite faces share u and v, so one of each pair comes out turned inwards and AddQuad
        // swaps it: here the cross product of u and v points along -X.
        Face(Vector3.UnitX, new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0));
        Face(-Vector3.UnitX, new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0));
        Face(Vector3.UnitY, new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z));
        Face(-Vector3.UnitY, new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z));
        Face(Vector3.UnitZ, new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0));
        Face(-Vector3.UnitZ, new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0));
        return Make(verts, norms, uvs, tris);
    }

    /// <summary>Two triangles over quad (i..i+3), wound so their normal points along <paramref name="outward"/>.</summary>
    static void AddQuad(List<int> tris, List<Vector3> verts, int i, Vector3 outward)
    {
        // The four corners must follow the outline in order, since the split runs along the
        // diagonal from i to i + 2.
        var f = Vector3.Cross(verts[i + 1] - verts[i], verts[i + 2] - verts[i]);
        if (Vector3.Dot(f, outward) >= 0) { tris.Add(i); tris.Add(i + 1); tris.Add(i + 2); tris.Add(i); tris.Add(i + 2); tris.Add(i + 3); }
        else { tris.Add(i); tris.Add(i + 2); tris.Add(i + 1); tris.Add(i); tris.Add(i + 3); tris.Add(i + 2); }
    }

    static void AddTri(List<int> tris, List<Vector3> verts, int a, int b, int c, Vector3 outward)
    {
        var f = Vector3.Cross(verts[b] - verts[a], verts[c] - verts[a]);
        if (Vector3.Dot(f, outward) >= 0) { tris.Add(a); tris.Add(b); tris.Add(c); }
        else { tris.Add(a); tris.Add(c); tris.Add(b); }
    }

    /// <summary>
    /// At the poles of a capsule a whole row falls on one point, leaving triangles without area
    /// whose cross product gives no direction. The threshold is above zero because the sine of pi
    /// in floats is not exactly 0.
    /// </summary>
    static void AddTriIfArea(List<int> tris, List<Vector3> verts, int a, int b, int c, Vector3 outward)
    {
        if (Vector3.Cross(verts[b] - verts[a], verts[c] - verts[a]).LengthSquared() < 1e-12f) return;
        AddTri(tris, verts, a, b, c, outward);
    }

    public static Mesh Plane(float width, float depth)
    {
        var verts = new List<Vector3> { new(-width / 2, 0, -depth / 2), new(width / 2, 0, -depth / 2), new(width / 2, 0, depth / 2), new(-width / 2, 0, depth / 2) };
        var norms = new List<Vector3> { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY };
        var uvs = new List<Vector2> { new(0, 0), new(1, 0), new(1, 1), new(0, 1) };
        var tris = new List<int>();
        // As listed, the corners face down, so AddQuad reverses them to turn the front upwards.
        AddQuad(tris, verts, 0, Vector3.UnitY);
        return Make(verts, norms, uvs, tris);
    }

    /// <summary>A 1 m quad facing -Z (towards a camera that looks along +Z).</summary>
    public static Mesh Quad()
    {
        var verts = new List<Vector3> { new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0) };
        var norms = new List<Vector3> { -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ };
        var uvs = new List<Vector2> { new(0, 0), new(1, 0), new(1, 1), new(0, 1) };
        var tris = new List<int>();
        AddQuad(tris, verts, 0, -Vector3.UnitZ);
        return Make(verts, norms, uvs, tris);
    }

    public static Mesh Sphere(float radius, int rings, int slices) => Capsule(radius, 2 * radius, rings, slices);

    /// <summary>A capsule along Y of the given total height; with height 2r it is a sphere.</summary>
    public static Mesh Capsule(float radius, float height, int rings, int slices)
    {
        // Half the length of the straight part: radius 0.5 and height 2 give 0.5. For a height
        // below twice the radius it is held at 0, and the result is a full sphere, taller than
        // asked.
        float half = MathF.Max(0f, height * 0.5f - radius);
        var verts = new List<Vector3>(); var norms = new List<Vector3>(); var uvs = new List<Vector2>(); var tris = new List<int>();
        // rings counts the rows between the two poles, so 10 rings make 11 bands and 12 rows.
        int ringsTotal = rings + 1;
        for (int r = 0; r <= ringsTotal; r++)
        {
            // latitude from top (0) to bottom (pi); the equator ring is doubled when there is a cylinder part
            float t = r / (float)ringsTotal;
            float lat = t * MathF.PI;
            float y = MathF.Cos(lat);
            float rr = MathF.Sin(lat);
            // Parts the two halves: rows above the middle move up, those below it move down.
            float offset = y >= 0 ? half : -half;
            for (int s = 0; s <= slices; s++)
            {
                float lon = s / (float)slices * MathF.PI * 2f;
                var n = new Vector3(rr * MathF.Cos(lon), y, rr * MathF.Sin(lon));
                verts.Add(n * radius + new Vector3(0, offset, 0));
                norms.Add(n);
                uvs.Add(new Vector2(s / (float)slices, 1f - t));
            }
        }
        int stride = slices + 1;
        for (int r = 0; r < ringsTotal; r++)
            for (int s = 0; s < slices; s++)
            {
                // a and b lie side by side on the upper row, with c and d below them.
                int a = r * stride + s, b = a + 1, c = a + stride, d = c + 1;
                var outward = norms[a] + norms[b] + norms[c] + norms[d];
                // With very few slices the four normals can cancel out; the corner's position,
                // seen from the centre, then gives the direction.
                if (outward.LengthSquared() < 1e-6f) outward = verts[a];
                AddTriIfArea(tris, verts, a, b, d, outward);
                AddTriIfArea(tris, verts, a, d, c, outward);
            }
        if (half > 0f)
        {
            // the straight middle
            int baseIndex = verts.Count;
            for (int s = 0; s <= slices; s++)
            {
                float lon = s / (float)slices * MathF.PI * 2f;
                var n = new Vector3(MathF.Cos(lon), 0, MathF.Sin(lon));
                verts.Add(n * radius + new Vector3(0, half, 0)); norms.Add(n); uvs.Add(new(s / (float)slices, 0.75f));
                verts.Add(n * radius - new Vector3(0, half, 0)); norms.Add(n); uvs.Add(new(s / (float)slices, 0.25f));
            }
            for (int s = 0; s < slices; s++)
            {
                // Even offsets are top vertices and odd ones bottom, so a + 2 and a + 3 are the
                // next column.
                int a = baseIndex + s * 2;
                // From three slices up, a side face turns at most 60 degrees from the normal at
                // its corner, so that one normal is enough to orient it.
                var outward = norms[a];
                AddTri(tris, verts, a, a + 1, a + 3, outward);
                AddTri(tris, verts, a, a + 3, a + 2, outward);
            }
        }
        return Make(verts, norms, uvs, tris);
    }

    public static Mesh Cylinder(float radius, float height, int slices)
    {
        var verts = new List<Vector3>(); var norms = new List<Vector3>(); var uvs = new List<Vector2>(); var tris = new List<int>();
        float h = height * 0.5f;
        for (int s = 0; s <= slices; s++)
        {
            float lon = s / (float)slices * MathF.PI * 2f;
            var n = new Vector3(MathF.Cos(lon), 0, MathF.Sin(lon));
            verts.Add(n * radius + new Vector3(0, h, 0)); norms.Add(n); uvs.Add(new(s / (float)slices, 1));
            verts.Add(n * radius - new Vector3(0, h, 0)); norms.Add(n); uvs.Add(new(s / (float)slices, 0));
        }
        for (int s = 0; s < slices; s++)
        {
            int a = s * 2;
            AddTri(tris, verts, a, a + 1, a + 3, norms[a]);
            AddTri(tris, verts, a, a + 3, a + 2, norms[a]);
        }
        foreach (float sign in new[] { 1f, -1f })
        {
            var n = new Vector3(0, sign, 0);
            // The cap needs its own centre and rim vertices because its normals point along Y;
            // sharing those of the side would shade the edge as if it were round.
            int center = verts.Count;
            verts.Add(new Vector3(0, h * sign, 0)); norms.Add(n); uvs.Add(new(0.5f, 0.5f));
            for (int s = 0; s <= slices; s++)
            {
                float lon = s / (float)slices * MathF.PI * 2f;
                verts.Add(new Vector3(MathF.Cos(lon) * radius, h * sign, MathF.Sin(lon) * radius)); norms.Add(n);
                uvs.Add(new(0.5f + 0.5f * MathF.Cos(lon), 0.5f + 0.5f * MathF.Sin(lon)));
            }
            // The last index, center + 1 + slices, is the repeated rim vertex that closes the
            // circle. One order serves both caps because AddTri turns one of them over.
            for (int s = 0; s < slices; s++) AddTri(tris, verts, center, center + 1 + s, center + 2 + s, n);
        }
        return Make(verts, norms, uvs, tris);
    }

    /// <summary>
    /// Each of the four setters raises Version, so a new mesh starts at 4; setting vertices also
    /// computes the bounds.
    /// </summary>
    static Mesh Make(List<Vector3> v, List<Vector3> n, List<Vector2> uv, List<int> t) => new()
    {
        vertices = v.ToArray(), normals = n.ToArray(), uv = uv.ToArray(), triangles = t.ToArray(),
    };
}
