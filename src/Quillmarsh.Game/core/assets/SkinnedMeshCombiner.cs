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

/// <summary>Combines its skeleton's parts when it starts, with merging on, then removes the source objects.</summary>
public sealed class TestCombineSkin : Behaviour
{
    public GameObject? m_pSkeleton;
    public SkinnedMeshRenderer?[] m_pSkinnedMeshRendererArray = Array.Empty<SkinnedMeshRenderer?>();

    public override void Start()
    {
        if (m_pSkeleton == null) return;
        SkinnedMeshCombiner.Instance.Combine(m_pSkeleton, m_pSkinnedMeshRendererArray, true);
        foreach (var source in m_pSkinnedMeshRendererArray)
            if (EngineObject.Alive(source) && source!.gameObject != m_pSkeleton) Destroy(source.gameObject);
    }
}
