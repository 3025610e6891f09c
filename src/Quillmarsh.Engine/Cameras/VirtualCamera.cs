using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>
/// A camera pose the rig can show: follows and looks at targets through its body component
/// (<see cref="ThirdPersonFollow"/>, <see cref="OrbitalFollow"/>, <see cref="FramingFollow"/>). The
/// <see cref="CameraBrain"/> shows the enabled one of highest priority (latest enabled wins ties) and
/// blends when that changes. The game switches views by activating and deactivating these objects.
/// </summary>
public class VirtualCamera : Behaviour
{
    internal static readonly List<VirtualCamera> s_all = new();
    static long s_activation;

    public int priority = 10;
    public Transform? Follow;
    public Transform? LookAt;
    public LensSettings lens = LensSettings.Default;
    /// <summary>Seconds to turn towards the look-at target (0: at once).</summary>
    public float lookAtDamping;

    [NonSerialized] internal long m_activation;
    [NonSerialized] internal CameraState m_state;
    [NonSerialized] internal bool m_stateValid;
    [NonSerialized] CameraBody? m_body;
    [NonSerialized] bool m_bodyLooked;

    public CameraState State => m_state;
    /// <summary>False until the camera has been updated once; damping starts fresh then.</summary>
    public bool PreviousStateIsValid { get => m_stateValid; set => m_stateValid = value; }

    public CameraBody? Body
    {
        get
        {
            if (!m_bodyLooked || (!ReferenceEquals(m_body, null) && m_body == null)) { m_body = GetComponent<CameraBody>(); m_bodyLooked = true; }
            return m_body;
        }
    }

    /// <summary>Forgets the cached body (after adding or removing one).</summary>
    public void RefreshBody() => m_bodyLooked = false;

    public override void OnEnable()
    {
        if (!s_all.Contains(this)) s_all.Add(this);
        m_activation = ++s_activation;
        m_stateValid = false;
        CameraRigSystem.Ensure();
    }

    public override void OnDisable() => s_all.Remove(this);

    /// <summary>Moves the camera to a pose at once, with no damping towards it.</summary>
    public void ForceCameraPosition(Vector3 position, Quaternion rotation)
    {
        transform.SetPositionAndRotation(position, rotation);
        m_stateValid = false;
    }

    /// <summary>True while the brain shows this camera (alone or in a blend).</summary>
    public bool IsLive => CameraBrain.IsLiveAnywhere(this);

    internal void UpdateState(float dt)
    {
        var t = transform;
        var s = new CameraState { position = t.position, rotation = t.rotation, lens = lens };
        bool damp = m_stateValid && dt > 0f;
        var body = Body;
        if (body != null && body.enabled) body.Mutate(this, ref s, damp ? dt : 0f);
        if (LookAt != null && (body == null || !body.enabled || body.aimsAtLookAt))
        {
            var dir = LookAt.position - s.position;
            if (dir.LengthSquared() > 1e-8f)
            {
                var want = MathQ.LookRotation(dir);
                s.rotation = damp && lookAtDamping > 0f
                    ? Quaternion.Slerp(m_state.rotation, want, Damping.Factor(lookAtDamping, dt))
                    : want;
            }
        }
        m_state = s;
        m_stateValid = true;
        t.SetPositionAndRotation(s.position, s.rotation);
    }

    static VirtualCamera() => EngineReset.Register(static () => { s_all.Clear(); s_activation = 0; });
}

/// <summary>Exponential damping: the share of the remaining way covered in a frame.</summary>
public static class Damping
{
    /// <summary>With damping time d, about 99 % of the way is covered after d seconds.</summary>
    public static float Factor(float dampTime, float dt)
    {
        if (dampTime <= 0f || dt <= 0f) return 1f;
        return 1f - MathF.Exp(-4.6f * dt / dampTime);
    }

    public static Vector3 Damp(Vector3 delta, Vector3 dampTime, float dt) => new(
        delta.X * Factor(dampTime.X, dt), delta.Y * Factor(dampTime.Y, dt), delta.Z * Factor(dampTime.Z, dt));
}
