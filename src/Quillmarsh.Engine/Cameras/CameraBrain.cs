using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// Sits on the real camera and shows the live virtual camera: the enabled one of highest priority, the
/// most recently enabled on a tie. A change of live camera blends from the pose on screen to the new
/// camera over <see cref="defaultBlend"/>. Runs after every late update, so targets placed in late
/// update are followed in the same frame. A shake adds a roll and a push along the view.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    internal static readonly List<CameraBrain> s_all = new();

    public CameraBlendDefinition defaultBlend = new(CameraBlendStyle.EaseInOut, 0.5f);
    /// <summary>Keeps moving while the game's time stands still.</summary>
    public bool ignoreTimeScale;
    /// <summary>
    /// While set the brain writes nothing: whoever placed the camera by hand keeps that pose. Virtual cameras
    /// go on moving, and the brain shows the live one again once released.
    /// </summary>
    public bool hold;

    /// <summary>Camera collision for <see cref="ThirdPersonFollow"/>; set by the physics layer.</summary>
    public static CameraObstacleCast? obstacleCast { get; set; } = ViewCasts.CameraObstacle;

    [NonSerialized] VirtualCamera? m_active;
    [NonSerialized] VirtualCamera? m_blendFrom;
    [NonSerialized] CameraState m_from;
    [NonSerialized] CameraState m_output;
    [NonSerialized] bool m_hasOutput;
    [NonSerialized] float m_blendTime, m_blendDuration;
    [NonSerialized] CameraBlendDefinition m_blend;
    [NonSerialized] float m_shakeTime, m_shakeDuration, m_shakeRoll, m_shakeDepth;
    [NonSerialized] Camera? m_camera;

    public VirtualCamera? ActiveVirtualCamera => m_active;
    public bool IsBlending => m_blendDuration > 0f && m_blendTime < m_blendDuration;
    /// <summary>0..1 through the current blend (1 when not blending).</summary>
    public float BlendProgress => IsBlending ? m_blendTime / m_blendDuration : 1f;
    public CameraState CurrentState => m_output;

    public override void OnEnable()
    {
        if (!s_all.Contains(this)) s_all.Add(this);
        CameraRigSystem.Ensure();
    }

    public override void OnDisable() => s_all.Remove(this);

    /// <summary>Rolls by up to <paramref name="rotationForce"/> degrees and pushes along the view by <paramref name="depthForce"/>, rising then falling over the duration.</summary>
    public void Shake(float rotationForce, float depthForce, float duration)
    {
        m_shakeRoll = rotationForce;
        m_shakeDepth = depthForce;
        m_shakeDuration = MathF.Max(0f, duration);
        m_shakeTime = 0f;
    }

    public bool IsShaking => m_shakeTime < m_shakeDuration;

    internal static bool IsLiveAnywhere(VirtualCamera vcam)
    {
        foreach (var b in s_all)
            if (b.m_active == vcam || (b.IsBlending && b.m_blendFrom == vcam)) return true;
        return false;
    }

    internal void Step()
    {
        if (hold) return;
        float dt = ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        var live = ChooseLive();

        if (live != m_active)
        {
            if (m_hasOutput && live != null && defaultBlend.style != CameraBlendStyle.Cut && defaultBlend.time > 0f)
            {
                m_from = m_output;
                m_blendFrom = m_active;
                m_blend = defaultBlend;
                m_blendDuration = defaultBlend.time;
                m_blendTime = 0f;
            }
            else m_blendDuration = 0f;
            m_active = live;
        }
        if (m_active == null) return;

        var state = m_active.m_state;
        if (IsBlending)
        {
            m_blendTime = MathF.Min(m_blendDuration, m_blendTime + dt);
            state = CameraState.Lerp(m_from, state, m_blend.Weight(m_blendTime / m_blendDuration));
        }
        m_output = state;
        m_hasOutput = true;

        var pos = state.position;
        var rot = state.rotation;
        if (state.lens.dutch != 0f) rot *= MathQ.AngleAxis(state.lens.dutch, Vector3.UnitZ);
        if (m_shakeTime < m_shakeDuration)
        {
            m_shakeTime += dt;
            float p = Mathf.Clamp01(m_shakeTime / m_shakeDuration);
            float k = p < 0.5f ? p * 2f : (1f - p) * 2f;
            rot *= MathQ.AngleAxis(m_shakeRoll * k, Vector3.UnitZ);
            pos += Vector3.Transform(Vector3.UnitZ, rot) * (m_shakeDepth * k);
        }
        transform.SetPositionAndRotation(pos, rot);
        if (m_camera == null) m_camera = GetComponent<Camera>();
        if (m_camera != null)
        {
            m_camera.fieldOfView = state.lens.fieldOfView;
            m_camera.nearClipPlane = state.lens.nearClipPlane;
            m_camera.farClipPlane = state.lens.farClipPlane;
            m_camera.orthographicSize = state.lens.orthographicSize;
        }
    }

    static VirtualCamera? ChooseLive()
    {
        VirtualCamera? best = null;
        var all = VirtualCamera.s_all;
        for (int i = 0; i < all.Count; i++)
        {
            var v = all[i];
            if (!v.isActiveAndEnabled) continue;
            if (best == null || v.priority > best.priority || (v.priority == best.priority && v.m_activation > best.m_activation)) best = v;
        }
        return best;
    }

    static CameraBrain() => EngineReset.Register(static () => { s_all.Clear(); obstacleCast = ViewCasts.CameraObstacle; });
}

/// <summary>Steps every camera brain after late update.</summary>
public sealed class CameraRigSystem : EngineSystem
{
    public override int Order => 50;

    internal static void Ensure()
    {
        if (EngineHost.Current != null && EngineHost.Current.GetSystem<CameraRigSystem>() == null)
            EngineHost.EnsureSystem<CameraRigSystem>();
    }

    public override void AfterLateUpdate()
    {
        var brains = CameraBrain.s_all;
        if (brains.Count == 0) return;
        // every virtual camera moves once a frame, whichever brain shows it
        float dt = brains[0].ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        var all = VirtualCamera.s_all;
        for (int i = 0; i < all.Count; i++)
            if (all[i].isActiveAndEnabled) all[i].UpdateState(dt);
        for (int i = 0; i < brains.Count; i++) brains[i].Step();
    }
}
