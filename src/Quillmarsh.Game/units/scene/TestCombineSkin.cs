using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Merges its listed parts onto the skeleton before its first frame, then removes the parts at once.</summary>
public sealed class TestCombineSkin : Behaviour
{
    public GameObject? m_pSkeleton;
    public SkinnedMeshRenderer?[] m_pSkinnedMeshRendererArray = Array.Empty<SkinnedMeshRenderer?>();

    public override void Start()
    {
        if (m_pSkeleton == null)
        {
            Log.Warning($"TestCombineSkin on '{name}' has no skeleton; nothing was combined");
            return;
        }
        SkinnedMeshCombiner.Instance.Combine(m_pSkeleton, m_pSkinnedMeshRendererArray, true);
        // at once, so no part is drawn beside the merged mesh even for the rest of this frame
        foreach (var source in m_pSkinnedMeshRendererArray)
            if (source != null && source.gameObject != m_pSkeleton) DestroyImmediate(source.gameObject);
    }
}
