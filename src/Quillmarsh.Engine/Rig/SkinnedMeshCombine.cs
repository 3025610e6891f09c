using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// Merges several skinned renderers that share one skeleton into one renderer on the skeleton's root.
/// With merging, the parts' textures are packed into one atlas under a single material.
/// </summary>
public static class SkinnedMeshCombine
{
    public const string MergedShader = "Mobile/Diffuse";
    public const int AtlasSize = 512;

    /// <summary>
    /// Builds the combined renderer on <paramref name="root"/> (replacing one already there). The sources
    /// are left in place, their meshes unchanged, for the caller to remove.
    /// </summary>
    public static SkinnedMeshRenderer? Combine(GameObject root, SkinnedMeshRenderer?[] renderers, bool mergeSubMeshes)
    {
        var hierarchy = new List<Transform>();
        root.transform.GetHierarchy(hierarchy);

        var materials = new List<Material?>();
        var bones = new List<Transform>();
        var parts = new List<SkinPart>();
        int dropped = 0;
        foreach (var r in renderers)
        {
            if (r == null || !r.IsAlive) { Log.Warning("Mesh combine: a renderer in the list is missing; it is left out"); continue; }
            int materialBase = materials.Count;
            var mats = r.sharedMaterials.Length > 0 ? r.sharedMaterials : new[] { r.sharedMaterial };
            materials.AddRange(mats);
            // each source bone maps to the first transform of the same name under the root
            var boneMap = new int[r.bones.Length];
            for (int b = 0; b < r.bones.Length; b++)
            {
                boneMap[b] = -1;
                var src = r.bones[b];
                if (src == null) continue;
                foreach (var t in hierarchy)
                {
                    if (t.name != src.name) continue;
                    int at = bones.IndexOf(t);
                    if (at < 0) { at = bones.Count; bones.Add(t); }
                    boneMap[b] = at;
                    break;
                }
            }
            foreach (var p in r.parts)
            {
                int bone = (uint)p.bone < (uint)boneMap.Length ? boneMap[p.bone] : -1;
                if (bone < 0 || p.mesh == null) { dropped++; continue; }
                var copy = p;
                copy.bone = bone;
                copy.material = materialBase + Math.Clamp(p.material, 0, mats.Length - 1);
                parts.Add(copy);
            }
        }
        if (dropped > 0) Log.Warning($"Mesh combine on '{root.name}': {dropped} piece(s) whose bone has no namesake under the root were left out");

        Material? merged = null;
        if (mergeSubMeshes)
        {
            merged = new Material { name = root.name + " combined", shaderName = MergedShader };
            var rects = PackAtlas(materials, out var atlas);
            merged.mainTexture = atlas;
            for (int i = 0; i < parts.Count; i++)
            {
                var p = parts[i];
                p.mesh = Remapped(p.mesh, rects[p.material]);
                p.material = 0;
                parts[i] = p;
            }
        }

        var old = root.GetComponent<SkinnedMeshRenderer>();
        if (old != null) EngineObject.DestroyImmediate(old);
        var result = root.AddComponent<SkinnedMeshRenderer>();
        result.bones = bones.ToArray();
        result.parts = parts;
        if (merged != null) result.sharedMaterials = new[] { merged };
        else
        {
            var list = new Material[materials.Count];
            for (int i = 0; i < list.Length; i++) { var m = materials[i]; list[i] = m != null ? m : new Material(); }
            result.sharedMaterials = list;
        }
        return result;
    }

    /// <summary>A copy of the mesh with its texture coordinates moved into an atlas rectangle (x, y, width, height in 0..1).</summary>
    static Mesh Remapped(Mesh source, Vector4 rect)
    {
        var uv = source.uv;
        var moved = new Vector2[uv.Length];
        for (int i = 0; i < uv.Length; i++) moved[i] = new Vector2(uv[i].X * rect.Z + rect.X, uv[i].Y * rect.W + rect.Y);
        return new Mesh
        {
            name = source.name + " (atlas)",
            vertices = (Vector3[])source.vertices.Clone(),
            normals = (Vector3[])source.normals.Clone(),
            uv = moved,
            triangles = (int[])source.triangles.Clone(),
        };
    }

    /// <summary>
    /// Packs each material's main texture (a small swatch of its colour when it has none) into rows of
    /// an atlas of 512 × 512, doubled until everything fits. Returns one rectangle per material.
    /// </summary>
    internal static Vector4[] PackAtlas(List<Material?> materials, out Texture2D atlas)
    {
        var textures = new Texture2D[materials.Count];
        for (int i = 0; i < textures.Length; i++)
        {
            var m = materials[i];
            if (m != null && m.mainTexture != null) { textures[i] = m.mainTexture; continue; }
            var swatch = new Texture2D(4, 4);
            swatch.Fill(m != null ? m.color : Color.white);
            textures[i] = swatch;
        }
        int size = AtlasSize;
        var places = new (int x, int y)[textures.Length];
        while (!TryPlace(textures, size, places) && size < 8192) size *= 2;
        atlas = new Texture2D(size, size);
        var rects = new Vector4[textures.Length];
        for (int i = 0; i < textures.Length; i++)
        {
            var t = textures[i];
            var (px, py) = places[i];
            for (int y = 0; y < t.height && py + y < size; y++)
                for (int x = 0; x < t.width && px + x < size; x++)
                    atlas.pixels[(py + y) * size + px + x] = t.pixels[y * t.width + x];
            rects[i] = new Vector4(px / (float)size, py / (float)size, t.width / (float)size, t.height / (float)size);
        }
        atlas.Apply();
        return rects;
    }

    static bool TryPlace(Texture2D[] textures, int size, (int x, int y)[] places)
    {
        int x = 0, y = 0, row = 0;
        for (int i = 0; i < textures.Length; i++)
        {
            var t = textures[i];
            if (t.width > size || t.height > size) return false;
            if (x + t.width > size) { x = 0; y += row; row = 0; }
            if (y + t.height > size) return false;
            places[i] = (x, y);
            x += t.width;
            row = Math.Max(row, t.height);
        }
        return true;
    }
}
