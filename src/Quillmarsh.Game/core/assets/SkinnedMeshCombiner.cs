using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Merges the skinned renderers of body parts, clothes and gear that share a skeleton into one renderer on
/// the skeleton's root, to cut draw calls; with merging on, the parts' textures share one atlas material.
/// </summary>
public sealed class SkinnedMeshCombiner : DataSingleton<SkinnedMeshCombiner>
{
    /// <summary>The sources stay in place, their meshes unchanged, for the caller to remove.</summary>
    public SkinnedMeshRenderer? Combine(GameObject root, SkinnedMeshRenderer?[] renderers, bool mergeSubMeshes)
    {
        if (!EngineObject.Alive(root) || renderers == null)
        {
            Log.Warning("Mesh combine: no skeleton root or no renderers were given; nothing was combined");
            return null;
        }
        var result = SkinnedMeshCombine.Combine(root, renderers, mergeSubMeshes);
        Log.Info(mergeSubMeshes ? "combine True" : "combine False");
        return result;
    }
}
