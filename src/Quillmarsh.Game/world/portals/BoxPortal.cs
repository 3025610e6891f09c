using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A box that hides what lies behind it: the chosen occlusion portals among its children open while the box
/// is shown and close while it is not. The portals are moved up beside the box so they outlive its switching.
/// </summary>
public class BoxPortal : Behaviour
{
    public int[] m_pOpenIndexArray = Array.Empty<int>();
    public OcclusionPortal[] m_pOcclusionPortalArray = Array.Empty<OcclusionPortal>();

    public override void Awake()
    {
        m_pOcclusionPortalArray = GetComponentsInChildren<OcclusionPortal>(true);
        var parent = transform.parent;
        for (int i = 0; i < m_pOcclusionPortalArray.Length; i++) m_pOcclusionPortalArray[i].transform.SetParent(parent, true);
    }

    public override void OnEnable() => SetOpen(true);

    public override void OnDisable() => SetOpen(false);

    void SetOpen(bool open)
    {
        var portals = m_pOcclusionPortalArray;
        var indexes = m_pOpenIndexArray;
        for (int i = 0; i < indexes.Length; i++)
        {
            int k = indexes[i];
            if ((uint)k < (uint)portals.Length && portals[k] != null) portals[k].open = open;
        }
    }
}
