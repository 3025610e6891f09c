using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

public enum EAxis
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 3,
}

/// <summary>Turns slowly about its own up axis from a random start.</summary>
public class SwarmCenter : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed = 10f;

    public override void Start() => transform.Rotate(Vector3.UnitY, RandomSource.Range(0f, 360f));

    public override void Update() => transform.Rotate(Vector3.UnitY, speed * GameManager.m_fDeltaTime);
}

/// <summary>A warning wall that shows itself when the player comes near a forbidden coordinate.</summary>
public partial class ForbiddenWall : Unit
{
    public const float RadiusScale = 40f;
    /// <summary>Its one non-zero component is the forbidden coordinate.</summary>
    public Vector3 m_vForbidden;
    public MeshRenderer? m_pMeshRenderer;
    /// <summary>The player must stay above the limit.</summary>
    public bool m_bLess;
    public float m_fLimit;
    public EAxis m_eAxis;
    public bool m_bMeshRendererEnabled = true;

    public bool EnabledMeshRenderer
    {
        set
        {
            if (value == m_bMeshRendererEnabled) return;
            m_bMeshRendererEnabled = value;
            if (m_pMeshRenderer != null) m_pMeshRenderer.enabled = value;
        }
    }

    public override void Start()
    {
        base.Start();
        m_bMeshRendererEnabled = true;
        EnabledMeshRenderer = false;
        if (m_vForbidden.X != 0f) { m_eAxis = EAxis.X; m_fLimit = m_vForbidden.X; }
        else if (m_vForbidden.Z != 0f) { m_eAxis = EAxis.Z; m_fLimit = m_vForbidden.Z; }
        else { m_eAxis = EAxis.Y; m_fLimit = m_vForbidden.Y; }
    }

    public override void Update()
    {
        var match = Match.Instance;
        var player = match != null ? match.m_pPlayer : null;
        if (player == null) return;
        var p = player.LocalPosCache;
        float c = m_eAxis == EAxis.X ? p.X : m_eAxis == EAxis.Z ? p.Z : p.Y;
        float m = RadiusScale * (player.m_pInitialData != null ? player.m_pInitialData.m_fRadius : 0f);
        EnabledMeshRenderer = m_bLess ? c < m_fLimit + m : c > m_fLimit - m;
    }
}

/// <summary>A wall that keeps pace 10 behind the player along +z and never goes back.</summary>
public partial class ElectricWall : Unit
{
    public const float Lead = 10f, Speed = 10f;

    public override void Update()
    {
        var match = Match.Instance;
        var player = match != null ? match.m_pPlayer : null;
        if (player == null) return;
        var local = transform.localPosition;
        if (!(player.LocalPosCache.Z > local.Z + Lead)) return;
        // the engine's own scaled frame time, as the wall was designed
        transform.localPosition = local + new Vector3(0f, 0f, Speed * Time.deltaTime);
        m_iLocalPosFrameCount = Stale;
    }
}
