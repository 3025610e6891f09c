namespace Quillmarsh.Engine;

/// <summary>
/// Shows a body's low-detail model instead of the full one beyond a distance from the main camera
/// (with a little slack so it does not flicker at the edge).
/// </summary>
public sealed class LodSwitch : Behaviour
{
    public float distance = 30f;
    public float slack = 2f;
    public bool isLow { get; private set; }

    Body? m_body;

    public override void Awake() => m_body = GetComponent<Body>();

    public override void LateUpdate()
    {
        var cam = Camera.main;
        if (cam == null || m_body == null) return;
        float d = System.Numerics.Vector3.Distance(cam.transform.position, transform.position);
        bool low = isLow ? d > distance - slack : d > distance + slack;
        if (low == isLow) return;
        isLow = low;
        m_body.ShowLowDetail(low);
    }
}
