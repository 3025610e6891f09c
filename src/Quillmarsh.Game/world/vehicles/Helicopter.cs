using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A vehicle that flies by forces: it always pushes along its heading, climbs while D is held and sinks
/// deeper the longer E is held, gains lift from forward speed, and yaws toward where it is steered at the
/// rate its rotor has spun up to. Its machine gun is the driver's item while it flies.
/// </summary>
public partial class Helicopter : Vehicle
{
    public const float RotorSpinRate = 0.3f, SteerAcceleration = 10f, ClimbAcceleration = 10f, BladeDegreesPerSecond = 1000f;
    public const float NoseRaise = 0.15f, LiftPerSpeed = 0.03f;
    public const float AngularDragBase = 0.2f, AngularDragPerSpeed = 0.01f, DragBase = 0.05f, DragPerSpeed = 0.01f;

    public Turret? m_pTurret;
    public Transform? m_pBladeMain;
    /// <summary>Rotor speed 0 to 1: it rises while driven and falls while empty.</summary>
    public float m_fRotorSpin;
    public Transform? m_pBladeBladeBack;
    /// <summary>From the helicopter to where it is steered.</summary>
    public Vector3 m_vToWardDir;
    public Vector3 m_vSteerAcceleration;
    public Vector3 m_vInputDir;

    public override void Init(int id, EVehicleType type)
    {
        base.Init(id, type);
        // the gun stands ready at the first press of the trigger
        InitGun(m_pTurret, EItemType.HelicopterGun);
    }

    public override void Move(Vector3 target)
    {
        var owner = m_pOwner;
        var agent = m_pNavMeshAgent;
        if (owner != null && owner.m_bIsAi && agent != null) target = agent.steeringTarget;
        var pos = LocalPosCache;
        m_vToWardDir = target - pos;
        float max = MaxSpeed();
        if (max < m_pCurrentData.m_fSpeed) m_pCurrentData.m_fSpeed = max;
        var forward = transform.forward;
        m_vSteerAcceleration = Steer(m_vSteerAcceleration, forward, owner != null && owner.m_bPressD, owner != null && owner.m_bPressE);
        if (agent != null) agent.nextPosition = pos;
    }

    /// <summary>
    /// Along the heading on the level; up by D, else down one step more at each call while E is held, else level.
    /// </summary>
    public static Vector3 Steer(Vector3 previous, Vector3 forward, bool pressD, bool pressE)
    {
        float y = pressD ? ClimbAcceleration : pressE ? previous.Y - ClimbAcceleration : 0f;
        return new Vector3(forward.X * SteerAcceleration, y, forward.Z * SteerAcceleration);
    }

    public override void PhysicsStep()
    {
        var body = m_pRigidbody;
        if (body == null) return;
        var t = transform;
        var forward = t.forward;
        var up = t.up;
        Aerodynamics(forward, up, body.velocity, out float drag, out float angularDrag, out var lift);
        body.angularDrag = angularDrag;
        body.drag = drag;
        body.AddForce(lift, ForceMode.Acceleration);
        if (m_pOwner == null) return;
        body.AddForce(m_vSteerAcceleration, ForceMode.Acceleration);
        body.AddRelativeTorque(new Vector3(0f, m_fRotorSpin * YawSign(forward, m_vToWardDir), 0f), ForceMode.VelocityChange);
    }

    /// <summary>Drag and lift from the velocity along the raised nose: the faster it flies forward, the more it lifts and resists turning.</summary>
    public static void Aerodynamics(Vector3 forward, Vector3 up, Vector3 velocity, out float drag, out float angularDrag, out Vector3 lift)
    {
        var nose = NormalizeOrZero(forward + NoseRaise * up);
        float b = Vector3.Dot(nose, velocity);
        angularDrag = AngularDragBase + AngularDragPerSpeed * b;
        drag = DragBase + DragPerSpeed * Vector3.Cross(nose, velocity).Length();
        lift = up * (LiftPerSpeed * b);
    }

    /// <summary>+1 to turn right toward the target (or when it lies dead ahead or behind), −1 to turn left.</summary>
    public static float YawSign(Vector3 forward, Vector3 toward) => forward.Z * toward.X - forward.X * toward.Z >= 0f ? 1f : -1f;

    public override void FrameStep()
    {
        base.FrameStep();
        float dt = GameManager.m_fDeltaTime;
        m_fRotorSpin = SpinStep(m_fRotorSpin, m_pOwner != null, dt);
        var blade = m_pBladeMain;
        if (blade != null) blade.Rotate(Vector3.UnitY * (BladeDegreesPerSecond * m_fRotorSpin * dt));
    }

    public static float SpinStep(float spin, bool driven, float dt)
    {
        float a = RotorSpinRate * dt;
        return Math.Clamp(driven ? spin + a : spin - a, 0f, 1f);
    }

    public override void DriverEnter(Role role, bool loading)
    {
        base.DriverEnter(role, loading);
        if (role.IsLocalPlayer())
        {
            var panel = InGamePanel.Instance;
            if (panel != null) panel.ShowFlyingButtons(true);
        }
        ShowDriverModel(role, false);
        var gun = m_pTurret;
        role.m_pAcitveItem = gun;
        if (gun != null) gun.m_pOwner = role;
    }

    public override void DriverExit(Role role)
    {
        if (role.IsLocalPlayer())
        {
            var panel = InGamePanel.Instance;
            if (panel != null) panel.ShowFlyingButtons(false);
        }
        ShowDriverModel(role, true);
        // The gun stays on the helicopter: put away as a held item, one not yet set ready would go onto the leaver's back.
        var gun = m_pTurret;
        if (gun != null)
        {
            if (role.m_pAcitveItem == gun) role.m_pAcitveItem = null;
            gun.m_pOwner = null;
        }
        role.SwitchItem();
        base.DriverExit(role);
    }

    public override void SetToInactive() => ArmedSetToInactive(m_pTurret);
}
