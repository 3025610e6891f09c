using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Stretches up to two cable meshes from a start object to an end object once, when the scene starts. Each
/// mesh sits at the start with its pivot at the cable's end there; it is turned along the gap and scaled to
/// its length, with a sag that may differ per mesh.
/// </summary>
public class CableSimple : Behaviour
{
    public float m_fTensionFactor = 1f;
    public bool m_bRandomTension = true;
    /// <summary>Length of the cable mesh at scale 1.</summary>
    public float m_fBaseLength = 20f;
    public float m_fThickness = 1f;
    public bool m_bCable1Visibility = true;
    public bool m_bCable2Visibility = true;
    public GameObject? StartPointGo;
    public GameObject? EndPointGo;
    public GameObject? CableMeshGo1;
    public GameObject? CableMeshGo2;

    public override void Start() => UpdateCable();

    public void UpdateCable()
    {
        if (StartPointGo == null || EndPointGo == null || CableMeshGo1 == null) return;
        Stretch(CableMeshGo1, m_bCable1Visibility);
        if (CableMeshGo2 != null) Stretch(CableMeshGo2, m_bCable2Visibility);
    }

    void Stretch(GameObject mesh, bool visible)
    {
        mesh.SetActive(visible);
        if (!visible) return;
        var gap = EndPointGo!.transform.position - StartPointGo!.transform.position;
        float length = gap.Length();
        // Ends at one point have no direction to turn to: the mesh keeps its rotation and has no length.
        if (length > 1e-6f) mesh.transform.rotation = MathQ.LookRotation(gap, Vector3.UnitY);
        float tension = m_bRandomTension
            ? RandomSource.Range(0.5f * m_fTensionFactor, 1.5f * m_fTensionFactor)
            : m_fTensionFactor;
        mesh.transform.localScale = new Vector3(m_fThickness, tension * m_fThickness, length / m_fBaseLength * m_fThickness);
    }
}
