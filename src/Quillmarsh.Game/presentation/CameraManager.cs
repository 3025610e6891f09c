using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The player's view in a match. It never moves the rendering camera: each frame, after everything moved, it
/// turns the touch pad's drags into yaw and pitch, adds the weapon shake and places the follow target that the
/// rig's virtual cameras follow and look at. It also hands out the camera's position and forward, read once a frame.
/// </summary>
public partial class CameraManager : SingletonComponent<CameraManager>
{
    /// <summary>The crouching follow target sits at this share of the standing height.</summary>
    public const float CrouchHeightFactor = 0.65f;
    /// <summary>Fixed pitch of the top-down framing view.</summary>
    public const float FramingPitch = 70f;
    public const float OrbitHeightMin = 2f, OrbitHeightMax = 8f;
    /// <summary>The aiming turn rate is the field of view over this, halved: a scope turns the view slower.</summary>
    public const float AimFieldOfViewUnit = 50f;

    public Camera? m_pMainCamera;
    /// <summary>Its forward direction is the facing of a player-driven role.</summary>
    public Transform? m_pTransform;
    public CameraRenderSettings? m_pCameraRenderSettings;
    public PostProcessVolume? m_pVolume;
    public CameraBrain? m_pCameraBrain;
    /// <summary>Templates in the scene; replaced by the manager's own copies when it wakes.</summary>
    public VirtualCamera? m_pNormalVirtualCamera, m_pAimVirtualCamera, m_pVehicleVirtualCamera;
    /// <summary>The bodies of the normal view; which are present decides the update mode.</summary>
    public ThirdPersonFollow? m_pThirdPersonFollow;
    public OrbitalFollow? m_pOrbitalFollow;
    public FramingFollow? m_pFramingFollow;
    /// <summary>What the rig follows and looks at; set in the scene, parented to the player by the match.</summary>
    public Transform? m_pFollowTrans;
    public float m_fYMinLimit = -40f, m_fYMaxLimit = 90f;
    /// <summary>Yaw and pitch in degrees; the yaw is never wrapped.</summary>
    public float m_fX, m_fY;
    public float m_fShakeRotForce, m_fShakeZForce;
    public Clock m_pShakeClock = new(0f);
    public Vector3 m_vFollowLocalPos;
    /// <summary>The in-game panel's size, taken when the camera manager starts.</summary>
    public static Vector2 m_vCanvasSizeDelta;

    static Vector3 s_vPosCache, s_vForwardCache = Vector3.UnitZ;
    static int s_iPosFrame = Unit.Stale, s_iForwardFrame = Unit.Stale;
    static readonly Action<Role> s_pFollowSelected = FollowSelected;

    static CameraManager() => EngineReset.Register(static () =>
    {
        s_vPosCache = Vector3.Zero;
        s_vForwardCache = Vector3.UnitZ;
        s_iPosFrame = s_iForwardFrame = Unit.Stale;
        m_vCanvasSizeDelta = Vector2.Zero;
        Match.SetSelectedRoleHandler -= s_pFollowSelected;
    });

    public override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this)) return;
        if (m_pTransform == null) m_pTransform = transform;
        if (m_pCameraRenderSettings == null) m_pCameraRenderSettings = GetComponent<CameraRenderSettings>();
        if (m_pVolume == null) m_pVolume = GetComponent<PostProcessVolume>();
        if (m_pMainCamera == null) m_pMainCamera = GetComponentInChildren<Camera>();
        var own = m_pTransform;
        if (m_pNormalVirtualCamera != null) m_pNormalVirtualCamera = Instantiate(m_pNormalVirtualCamera, own.position, own.rotation);
        if (m_pAimVirtualCamera != null) m_pAimVirtualCamera = Instantiate(m_pAimVirtualCamera);
        if (m_pVehicleVirtualCamera != null) m_pVehicleVirtualCamera = Instantiate(m_pVehicleVirtualCamera);
        var normal = m_pNormalVirtualCamera;
        if (normal != null)
        {
            m_pThirdPersonFollow = normal.GetComponent<ThirdPersonFollow>();
            m_pOrbitalFollow = normal.GetComponent<OrbitalFollow>();
            m_pFramingFollow = normal.GetComponent<FramingFollow>();
        }
        Match.SetSelectedRoleHandler -= s_pFollowSelected;
        Match.SetSelectedRoleHandler += s_pFollowSelected;
    }

    public override void Start()
    {
        var panel = InGamePanel.Instance;
        var canvas = panel != null ? panel.GetComponent<RectTransform>() : null;
        m_vCanvasSizeDelta = canvas != null ? canvas.rect.size : new Vector2(Screen.width, Screen.height);
        m_pTransform = transform;
        if (m_pCameraBrain == null) m_pCameraBrain = GetComponent<CameraBrain>();
        var gm = GameManager.Instance;
        if (gm != null)
        {
            m_fX = gm.m_fCameraX;
            m_fY = gm.m_fCameraY;
        }
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Match.SetSelectedRoleHandler -= s_pFollowSelected;
        base.OnDestroy();
    }

    public void SetCameraX(float x)
    {
        m_fX = x;
        var gm = GameManager.Instance;
        if (gm != null) gm.m_fCameraX = x;
    }

    public void SetCameraY(float y)
    {
        m_fY = y;
        var gm = GameManager.Instance;
        if (gm != null) gm.m_fCameraY = y;
    }

    static void FollowSelected(Role role)
    {
        var manager = Instance;
        if (manager != null) manager.FollowRole(role);
    }

    /// <summary>
    /// The selected role becomes what the three views follow and look at: the follow target goes under the
    /// ridden animal's seat (or its model) or under the role, and the normal view keeps the role's own camera distance.
    /// </summary>
    public void FollowRole(Role role)
    {
        var follow = m_pFollowTrans;
        if (follow == null || role == null) return;
        Transform parent = Moving(role);
        if (role.m_pDrivable is AnimalDrivable ridden && ridden.m_pRidePos != null) parent = ridden.m_pRidePos;
        else if (role.m_pDrivable is Animal animal && animal.m_pModel != null) parent = animal.m_pModel;
        follow.SetParent(parent, false);
        Target(m_pNormalVirtualCamera, follow);
        Target(m_pAimVirtualCamera, follow);
        Target(m_pVehicleVirtualCamera, follow);
        if (m_pThirdPersonFollow != null)
            m_pThirdPersonFollow.cameraDistance = role.m_fNormalCameraDistance == 0f ? 2f : role.m_fNormalCameraDistance;
    }

    /// <summary>The transform that walks: a unit's own moving part, under a root that stays at the origin.</summary>
    static Transform Moving(Unit unit) => unit.m_pTransform != null ? unit.m_pTransform : unit.transform;

    static void Target(VirtualCamera? view, Transform follow)
    {
        if (view == null) return;
        view.Follow = follow;
        view.LookAt = follow;
    }

    /// <summary>The quality level's post-processing switch for the camera and its volume.</summary>
    public void SetPostProcessing(bool on)
    {
        if (m_pCameraRenderSettings != null) m_pCameraRenderSettings.renderPostProcessing = on;
        if (m_pVolume != null) m_pVolume.enabled = on;
    }

    public override void LateUpdate()
    {
        var pad = TouchPad.current;
        UpdateView(pad != null ? pad.Horizontal : 0f, pad != null ? pad.Vertical : 0f);
    }

    /// <summary>One frame of the view with the touch pad's horizontal and vertical drag.</summary>
    public void UpdateView(float h, float v)
    {
        var match = Match.Instance;
        if (match == null) return;
        var player = match.m_pPlayer;
        if (player == null) return;
        var follow = m_pFollowTrans;
        float sensitivity = GameSettings.m_fSensitivity;

        if (m_pThirdPersonFollow == null)
        {
            if (m_pFramingFollow != null)
            {
                if (follow != null) follow.position = player.OffsetHeadPos();
                if (m_pNormalVirtualCamera != null) m_pNormalVirtualCamera.transform.rotation = MathQ.Euler(FramingPitch, 0f, 0f);
            }
            else if (m_pOrbitalFollow != null)
            {
                if (follow != null) follow.position = player.OffsetHeadPos();
                m_pOrbitalFollow.horizontalAxis.Value += h * sensitivity;
                var offset = m_pOrbitalFollow.followOffset;
                offset.Y = Math.Clamp(offset.Y - v * sensitivity, OrbitHeightMin, OrbitHeightMax);
                m_pOrbitalFollow.followOffset = offset;
            }
            return;
        }

        float pitchDelta;
        if (player.m_bAim)
        {
            var item = player.m_pAcitveItem;
            float f = item != null && item.m_pInitialData != null ? item.m_pInitialData.FieldOfView / AimFieldOfViewUnit : 1f;
            m_fX += f * h * sensitivity * 0.5f;
            pitchDelta = f * v * sensitivity * 0.5f;
        }
        else
        {
            m_fX += h * sensitivity;
            pitchDelta = v * sensitivity;
        }
        m_fY = ClampPitch(m_fY - pitchDelta, m_fYMinLimit, m_fYMaxLimit);

        ShakeAt(m_pShakeClock, m_fShakeRotForce, m_fShakeZForce, out float roll, out float kick);
        var rotation = MathQ.Euler(m_fY, m_fX, roll);
        m_vFollowLocalPos = new Vector3(0f, FollowHeight(player), kick);
        if (follow == null) return;
        follow.localPosition = m_vFollowLocalPos;
        follow.rotation = rotation;
    }

    /// <summary>One wrap into ±360 each way, then the limits.</summary>
    public static float ClampPitch(float pitch, float min, float max)
    {
        if (pitch < -360f) pitch += 360f;
        if (pitch > 360f) pitch -= 360f;
        return Math.Clamp(pitch, min, max);
    }

    /// <summary>
    /// The roll rises to the full force over the first half of the shake and falls back over the second;
    /// the kick-back holds through the second half only. Both are 0 once the clock is due.
    /// </summary>
    public static void ShakeAt(Clock clock, float rotForce, float zForce, out float roll, out float kick)
    {
        if (clock.IsDue())
        {
            roll = 0f;
            kick = 0f;
            return;
        }
        float p = clock.Progress();
        if (p < 0.5f)
        {
            roll = rotForce * Mathf.Clamp01(2f * p);
            kick = 0f;
        }
        else
        {
            roll = rotForce * (1f - Mathf.Clamp01(2f * (p - 0.5f)));
            kick = zForce;
        }
    }

    /// <summary>The focus height in the role's own scale; a rider adds its seat on the animal, a crouch lowers it.</summary>
    public static float FollowHeight(Role player)
    {
        float scale = Moving(player).localScale.Y;
        float height = scale != 0f ? player.m_fFocusOffset / scale : player.m_fFocusOffset;
        if (player.m_pDrivable is Animal animal && animal.m_pModel != null && animal.m_pOwner != null)
            height += animal.m_pModel.InverseTransformPoint(animal.m_pOwner.LocalPosCache).Y;
        else if (player.m_bIsCrouch) height *= CrouchHeightFactor;
        return height;
    }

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
