using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A box that is cut out of the baked navigation mesh; in play it is only a wall, with its effect if it has one.</summary>
public class BoxNavMeshModifierVolume : Behaviour
{
    public BoxCollider? m_pBoxCollider;
    public NavMeshModifierVolume? m_pMeshModifierVolume;
    public GameObject? m_pChildRoot;
    public bool m_bElectricEffect;

    public override void Start()
    {
        if (m_pMeshModifierVolume != null) Destroy(m_pMeshModifierVolume);
        if (m_pBoxCollider != null) m_pBoxCollider.enabled = true;
        if (m_pChildRoot != null && m_bElectricEffect) m_pChildRoot.SetActive(true);
        Destroy(this);
    }
}
