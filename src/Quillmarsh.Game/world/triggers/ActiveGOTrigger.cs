using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Reveals a hidden object the first time something of the masked layers enters, then removes itself.</summary>
public class ActiveGOTrigger : Behaviour
{
    public LayerMask m_vLayerMask;
    /// <summary>The object to reveal; by default the first child, hidden when the trigger is made.</summary>
    public GameObject? m_pGO;

    public override void Awake()
    {
        if (m_pGO != null || transform.childCount == 0) return;
        m_pGO = transform.GetChild(0).gameObject;
        m_pGO.SetActive(false);
    }

    public override void OnTriggerEnter(Collider other)
    {
        // once only: a second entry before the removal finds the flag
        if (!enabled || other == null || (m_vLayerMask.value & (1 << other.gameObject.layer)) == 0) return;
        if (m_pGO != null) m_pGO.SetActive(true);
        enabled = false;
        Destroy(this);
    }
}
