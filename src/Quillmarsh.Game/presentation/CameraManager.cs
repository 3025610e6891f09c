using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The match camera: the main camera, its rig transform, the three virtual cameras the roles switch between,
/// and the shake inputs that hits set. The camera work adds the orbit, the shake response and the lens.
/// </summary>
public partial class CameraManager : SingletonComponent<CameraManager>
{
    public Camera? m_pMainCamera;
    /// <summary>Its forward direction is the facing of a player-driven role.</summary>
    public Transform? m_pTransform;
    public VirtualCamera? m_pNormalVirtualCamera, m_pAimVirtualCamera, m_pVehicleVirtualCamera;
    public float m_fShakeRotForce, m_fShakeZForce;
    public Clock m_pShakeClock = new(0f);
    /// <summary>The in-game panel's size, taken when the camera manager starts.</summary>
    public static Vector2 m_vCanvasSizeDelta;

    static Vector3 s_vPosCache, s_vForwardCache = Vector3.UnitZ;
    static int s_iPosFrame = Unit.Stale, s_iForwardFrame = Unit.Stale;

    static CameraManager() => EngineReset.Register(static () =>
    {
        s_vPosCache = Vector3.Zero;
        s_vForwardCache = Vector3.UnitZ;
        s_iPosFrame = s_iForwardFrame = Unit.Stale;
        m_vCanvasSizeDelta = Vector2.Zero;
    });

    public override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this)) return;
        if (m_pTransform == null) m_pTransform = transform;
        if (m_pMainCamera == null) m_pMainCamera = GetComponentInChildren<Camera>();
    }

    public override void Start() => m_vCanvasSizeDelta = new Vector2(Screen.width, Screen.height);

    /// <summary>The camera's world position, read at most once per frame; the origin without a camera manager.</summary>
    public static Vector3 PosCache
    {
        get
        {
            if (s_iPosFrame != GameManager.m_iTimeframeCount)
            {
                var view = ViewTransform();
                s_vPosCache = view != null ? view.position : Vector3.Zero;
                s_iPosFrame = GameManager.m_iTimeframeCount;
            }
            return s_vPosCache;
        }
    }

    /// <summary>The camera's forward direction, read at most once per frame.</summary>
    public static Vector3 ForwardCache
    {
        get
        {
            if (s_iForwardFrame != GameManager.m_iTimeframeCount)
            {
                var view = ViewTransform();
                s_vForwardCache = view != null ? view.forward : Vector3.UnitZ;
                s_iForwardFrame = GameManager.m_iTimeframeCount;
            }
            return s_vForwardCache;
        }
    }

    static Transform? ViewTransform()
    {
        var manager = Instance;
        if (manager == null) return null;
        return manager.m_pMainCamera != null ? manager.m_pMainCamera.transform : manager.m_pTransform;
    }
}
