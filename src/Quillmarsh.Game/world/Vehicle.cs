using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A driven machine on wheels with differential steering: each side's wheels get their own torque. It has
/// health with damage-degree effects, front and back ram areas, a flag in the holder's colour, and it stands
/// in exactly its team's vehicle list while it lives. Vehicles are not pooled: a wreck is destroyed.
/// </summary>
public partial class Vehicle : Unit, IDrivable
{
    /// <summary>Stiffer tyres while driven, so the body turns on the spot instead of sliding.</summary>
    public const float DriveStiffness = 3f, StopStiffness = 1f;
    public const string FlagColorProperty = "_BaseColor";

    public VehicleData? m_pInitialData;
    /// <summary>This vehicle's own record; its health is the current health.</summary>
    public VehicleData m_pCurrentData = new();
    public EVehicleType m_eVehicleType;
    public Rigidbody? m_pRigidbody;
    public NavMeshAgent? m_pNavMeshAgent;
    public WheelCollider[] m_pWheelCollidersLeft = Array.Empty<WheelCollider>();
    public WheelCollider[] m_pWheelCollidersRight = Array.Empty<WheelCollider>();
    public float m_fMaxMotorTorque;
    public float m_fBrakeTorque, m_fLeftMotorTorque, m_fRightMotorTorque;
    public float m_fAppliedBrakeTorque, m_fAppliedLeftMotorTorque, m_fAppliedRightMotorTorque;
    public float m_fAppliedStiffness;
    public WheelFrictionCurve m_vForwardFriction;
    public Role? m_pOwner;
    /// <summary>Seat markers; the vehicle's own operations do not read them.</summary>
    public Seat[] m_pSeat = Array.Empty<Seat>();
    public MeshRenderer? m_pFlagMeshRenderer;
    public MaterialPropertyBlock? m_pFlagPropertyBlock;
    public float m_fInactiveForce = 10f;
    /// <summary>Index 0 light damage, 1 heavy damage, 2 wreck.</summary>
    public GameObject[] m_pDamageDegreeParticleSystemGoArray = Array.Empty<GameObject>();
    public ETeam m_eTeam;
    public GameObject? m_pFrontVehicleDamageArea, m_pBackVehicleDamageArea;
    public AudioSource? m_pEngineSound;
    public int m_iWheelCount;
    public Vector3 m_vDriverOffset;
    public int m_iFrameSlot;
    public bool m_bFrontDamageAreaActive, m_bBackDamageAreaActive;
    public bool m_bUpdatePositionNavMeshAgent, m_bIsStoppedNavMeshAgent;
    [NonSerialized] bool m_bInitialised, m_bSetUp;

    /// <summary>Shows or hides the panel's exit button while the local player drives or rides; the panel binds it.</summary>
    public static Action<bool>? ExitButtonHandler;

    public static void ShowExitButton(bool on)
    {
        var hook = ExitButtonHandler;
        if (hook != null) hook(on);
    }

    // ---- cached setters ----

    public bool UpdatePositionNavMeshAgent
    {
        get => m_bUpdatePositionNavMeshAgent;
        set
        {
            if (value == m_bUpdatePositionNavMeshAgent) return;
            m_bUpdatePositionNavMeshAgent = value;
            if (m_pNavMeshAgent != null) m_pNavMeshAgent.updatePosition = value;
        }
    }

    public bool IsStoppedNavMeshAgent
    {
        get => m_bIsStoppedNavMeshAgent;
        set
        {
            if (value == m_bIsStoppedNavMeshAgent || m_pNavMeshAgent == null) return;
            m_pNavMeshAgent.isStopped = value;
            m_bIsStoppedNavMeshAgent = m_pNavMeshAgent.isStopped;
        }
    }

    public bool ActiveFrontVehicleDamageArea
    {
        get => m_bFrontDamageAreaActive;
        set
        {
            if (value == m_bFrontDamageAreaActive) return;
            m_bFrontDamageAreaActive = value;
            if (m_pFrontVehicleDamageArea != null) m_pFrontVehicleDamageArea.SetActive(value);
        }
    }

    public bool ActiveBackVehicleDamageArea
    {
        get => m_bBackDamageAreaActive;
        set
        {
            if (value == m_bBackDamageAreaActive) return;
            m_bBackDamageAreaActive = value;
            if (m_pBackVehicleDamageArea != null) m_pBackVehicleDamageArea.SetActive(value);
        }
    }

    // ---- unit ----

    public override void SetToInactive() => VehicleSetToInactive();

    public override bool IsDie() => m_pCurrentData.Health <= 0f;

    // ---- drivable: each runs the vehicle's own operation, which the armed kinds override ----

    void IDrivable.Move(Vector3 target) => Move(target);
    void IDrivable.StopMove() => StopMove();
    void IDrivable.DriverEnter(Role role, bool loading) => DriverEnter(role, loading);
    void IDrivable.DriverExit(Role role) => DriverExit(role);
    public virtual void Acceleration() { }
    public virtual void Deceleration() { }
    public virtual bool IsUsable() => !IsDie() && m_pOwner == null;
    public virtual bool OwnerIsHidden() => true;

    public override void FixedUpdate() => PhysicsStep();

    public override void Update() => FrameStep();

    public override void Start() => SetUp();

    /// <summary>Pushes the wanted torques and tyre stiffness to the wheels, but only the ones that changed.</summary>
    public virtual void PhysicsStep() => PushWheels(m_pWheelCollidersLeft, m_pWheelCollidersRight, m_iWheelCount,
        m_fLeftMotorTorque, ref m_fAppliedLeftMotorTorque, m_fRightMotorTorque, ref m_fAppliedRightMotorTorque,
        m_fBrakeTorque, ref m_fAppliedBrakeTorque, m_vForwardFriction, ref m_fAppliedStiffness);

    /// <summary>Writes each wanted wheel value that differs from the one last written, for both sides' wheels.</summary>
    internal static void PushWheels(WheelCollider[] left, WheelCollider[] right, int count,
        float leftTorque, ref float appliedLeft, float rightTorque, ref float appliedRight,
        float brake, ref float appliedBrake, WheelFrictionCurve friction, ref float appliedStiffness)
    {
        if (leftTorque != appliedLeft)
        {
            appliedLeft = leftTorque;
            for (int i = 0; i < count; i++) left[i].motorTorque = leftTorque;
        }
        if (rightTorque != appliedRight)
        {
            appliedRight = rightTorque;
            for (int i = 0; i < count; i++) right[i].motorTorque = rightTorque;
        }
        if (brake != appliedBrake)
        {
            appliedBrake = brake;
            for (int i = 0; i < count; i++) { left[i].brakeTorque = brake; right[i].brakeTorque = brake; }
        }
        if (friction.stiffness != appliedStiffness)
        {
            appliedStiffness = friction.stiffness;
            for (int i = 0; i < count; i++) { left[i].forwardFriction = friction; right[i].forwardFriction = friction; }
        }
    }

    /// <summary>A wreck is removed once its time is up; a driver's body travels with the vehicle.</summary>
    public virtual void FrameStep()
    {
        if (IsDie())
        {
            if (m_eCollectState == ECollectState.Inactive)
            {
                if (GameManager.m_fTime > m_fDestoryTime) Destroy(gameObject);
            }
            else SetToInactive();
            return;
        }
        var owner = m_pOwner;
        if (owner != null && owner.m_pModel != null) owner.m_pModel.localPosition = LocalPosCache;
    }

    /// <summary>Made by a generator from its template: the kind's record, the agent held to the body, full health.</summary>
    public virtual void Init(int id, EVehicleType type)
    {
        m_bInitialised = true;
        m_eVehicleType = type;
        var table = StaticInfo.Instance.m_pVehicleInitialData;
        if (!table.TryGetValue(type, out var data))
        {
            Log.Warning($"Vehicle '{name}' has no record for kind {type}; it keeps its template numbers");
            data = m_pCurrentData.Clone();
            data.m_eVehicleType = type;
        }
        m_pInitialData = data;
        m_fMaxMotorTorque = data.m_fMaxTorque;
        m_pNavMeshAgent = GetComponent<NavMeshAgent>();
        var agent = m_pNavMeshAgent;
        if (agent != null)
        {
            m_bUpdatePositionNavMeshAgent = agent.updatePosition;
            m_bIsStoppedNavMeshAgent = agent.isStopped;
            UpdatePositionNavMeshAgent = false;
            agent.updateRotation = false;
            agent.updateUpAxis = false;
            agent.speed = MaxSpeed();
        }
        ResetCurrentData();
        m_iId = id;
        if (m_pEngineSound != null) m_pEngineSound.enabled = false;
    }

    /// <summary>Once, when first enabled: its path slot, its wheels, a grey flag and its place in the free list.</summary>
    public virtual void SetUp()
    {
        if (m_bSetUp) return;
        m_bSetUp = true;
        // A vehicle placed in a scene rather than made by a generator starts itself.
        if (!m_bInitialised) Init(m_iId, m_eVehicleType);
        m_iFrameSlot = GameManager.m_iVehicleMoveOffsetCounter % 4;
        GameManager.m_iVehicleMoveOffsetCounter++;
        m_pRigidbody = GetComponent<Rigidbody>();
        if (m_pWheelCollidersRight.Length != m_pWheelCollidersLeft.Length)
            Log.Warning($"Vehicle '{name}' has {m_pWheelCollidersLeft.Length} left and {m_pWheelCollidersRight.Length} right wheels; it drives on the pairs");
        m_iWheelCount = Math.Min(m_pWheelCollidersLeft.Length, m_pWheelCollidersRight.Length);
        if (m_pWheelCollidersLeft.Length > 0 && m_pWheelCollidersLeft[0] != null)
        {
            m_vForwardFriction = m_pWheelCollidersLeft[0].forwardFriction;
            m_fAppliedStiffness = m_vForwardFriction.stiffness;
        }
        SetFlagColor(ETeam.None);
        var match = Match.Instance;
        if (match != null) TeamList(match, m_eTeam).Add(this);
        m_bFrontDamageAreaActive = m_pFrontVehicleDamageArea != null && m_pFrontVehicleDamageArea.activeSelf;
        m_bBackDamageAreaActive = m_pBackVehicleDamageArea != null && m_pBackVehicleDamageArea.activeSelf;
    }

    /// <summary>
    /// Differential steering toward the target: forward and sideways parts of the direction, in the vehicle's
    /// frame, give each side's torque. No input means no torque and no brake: the vehicle rolls out.
    /// </summary>
    public virtual void Move(Vector3 target)
    {
        var pos = LocalPosCache;
        var inverse = Quaternion.Inverse(LocalQuaternionCache);
        Vector3 dir;
        var owner = m_pOwner;
        var agent = m_pNavMeshAgent;
        if (owner != null && owner.m_bIsAi && agent != null)
        {
            if (GameManager.m_iTimeframeCountRemainder4 == m_iFrameSlot)
            {
                IsStoppedNavMeshAgent = false;
                if (agent.isOnNavMesh) agent.SetDestination(target);
            }
            dir = Vector3.Transform(agent.desiredVelocity, inverse);
        }
        else dir = Vector3.Transform(target - pos, inverse);
        dir = NormalizeOrZero(dir);
        float z = dir.Z, x = dir.X;
        ActiveFrontVehicleDamageArea = z > 0.5f;
        ActiveBackVehicleDamageArea = z < -0.5f;
        float t = m_fMaxMotorTorque;
        m_fBrakeTorque = 0f;
        m_fLeftMotorTorque = Math.Clamp(z * t + x * t, -t, t);
        m_fRightMotorTorque = Math.Clamp(z * t - x * t, -t, t);
        m_vForwardFriction.stiffness = DriveStiffness;
        if (agent != null) agent.nextPosition = pos;
    }

    public static Vector3 NormalizeOrZero(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    /// <summary>Leaves the vehicle: back in the free list unless wrecked, the role on its own body again, set down where it got in.</summary>
    public virtual void DriverExit(Role role)
    {
        var match = Match.Instance;
        if (match != null)
        {
            TeamList(match, m_eTeam).Remove(this);
            if (!IsDie())
            {
                m_eTeam = ETeam.None;
                TeamList(match, ETeam.None).Add(this);
            }
        }
        else if (!IsDie()) m_eTeam = ETeam.None;
        var driver = m_pOwner != null ? m_pOwner : role;
        driver.m_pDrivable = null;
        driver.m_pTransform = driver.m_pModel != null ? driver.m_pModel : driver.transform;
        driver.m_iLocalPosFrameCount = Stale;
        driver.m_iLocalQuaternionFrameCount = Stale;
        bool local = driver.IsLocalPlayer();
        if (local)
        {
            if (m_pEngineSound != null) m_pEngineSound.enabled = false;
            ShowExitButton(false);
        }
        if (driver.IsDie()) driver.SwitchCMV(false);
        else
        {
            driver.SwitchCMV(true);
            SetFlagColor(ETeam.None);
            var standAt = driver.m_pTransform.localPosition + m_vDriverOffset;
            driver.m_pTransform.localPosition = standAt;
            driver.m_iLocalPosFrameCount = Stale;
            driver.EnabledNavMeshAgent = true;
            if (driver.m_pNavMeshAgent != null) driver.m_pNavMeshAgent.Warp(standAt);
            driver.CharacterControllerEnable(true);
        }
        if (local) FollowWithCamera(driver);
        m_pOwner = null;
    }

    public virtual void ResetCurrentData()
    {
        var data = m_pInitialData;
        if (data == null) return;
        // A copy of its own: the template's record is shared by every vehicle made from it.
        m_pCurrentData = data.Clone();
    }

    /// <summary>The role takes the wheel: the vehicle joins its team, and the role's position now reads the vehicle's.</summary>
    public virtual void DriverEnter(Role role, bool loading)
    {
        var match = Match.Instance;
        if (!loading)
        {
            if (match != null) TeamList(match, m_eTeam).Remove(this);
            m_eTeam = role.m_eTeam;
            if (match != null) TeamList(match, m_eTeam).Add(this);
        }
        m_vDriverOffset = role.LocalPosCache - LocalPosCache;
        m_pOwner = role;
        role.m_bRun = false;
        // The body rides inside the hull: its own physics and agent would fight the vehicle's.
        role.CharacterControllerEnable(false);
        role.EnabledNavMeshAgent = false;
        role.m_pTransform = m_pTransform != null ? m_pTransform : transform;
        role.m_iLocalPosFrameCount = Stale;
        role.m_iLocalQuaternionFrameCount = Stale;
        SetFlagColor(role.m_eTeam);
        role.m_pDrivable = this;
        role.SwitchCMV(false);
        if (role.IsLocalPlayer())
        {
            if (m_pEngineSound != null) m_pEngineSound.enabled = true;
            ShowExitButton(true);
            FollowWithCamera(role);
        }
    }

    static void FollowWithCamera(Role role)
    {
        var cameras = CameraManager.Instance;
        if (cameras != null) cameras.FollowRole(role);
    }

    public virtual float MaxSpeed() => m_pInitialData != null ? m_pInitialData.m_fSpeed : 0f;

    /// <summary>Full brake.</summary>
    public virtual void StopMove()
    {
        m_fLeftMotorTorque = m_fRightMotorTorque = 0f;
        m_fBrakeTorque = m_fMaxMotorTorque;
        m_vForwardFriction.stiffness = StopStiffness;
    }

    /// <summary>Damage from outside; the effects of each degree are only ever switched on. Death shows at the next frame step.</summary>
    public virtual void BeHit(float damage)
    {
        m_pCurrentData.Health = m_pCurrentData.Health - damage;
        float full = m_pInitialData != null ? m_pInitialData.m_fHealth : 0f;
        float ratio = full > 0f ? m_pCurrentData.Health / full : 0f;
        if (ratio <= 0f) { ActivateDamageDegree(2); ActivateDamageDegree(1); }
        else if (ratio < 0.2f) ActivateDamageDegree(1);
        else if (ratio < 0.5f) ActivateDamageDegree(0);
        if (m_pOwner != null && m_pOwner.IsLocalPlayer())
        {
            var panel = InGamePanel.Instance;
            if (panel != null) panel.RefreshInfo();
        }
    }

    void ActivateDamageDegree(int index)
    {
        var effects = m_pDamageDegreeParticleSystemGoArray;
        if (index < effects.Length && effects[index] != null && !effects[index].activeSelf) effects[index].SetActive(true);
    }

    /// <summary>Destroyed: the driver dies with it, the wreck jumps, and it leaves every list until its object goes.</summary>
    void VehicleSetToInactive()
    {
        m_eCollectState = ECollectState.Inactive;
        var owner = m_pOwner;
        if (owner != null)
        {
            owner.m_pCurrentData.m_fHealth = 0f;
            owner.SetToInactive();
        }
        m_fDestoryTime = GameManager.m_fTime + StaticInfo.CharacterDestoryTime;
        if (m_pRigidbody != null) m_pRigidbody.AddForce(Vector3.UnitY * m_fInactiveForce);
        RemoveFromGenerator();
        var match = Match.Instance;
        if (match != null) TeamList(match, m_eTeam).Remove(this);
    }

    /// <summary>Colours the flag for the holder through a property block, so the shared material stays as it is.</summary>
    public void SetFlagColor(ETeam team)
    {
        var flag = m_pFlagMeshRenderer;
        if (flag == null) return;
        if (m_pFlagPropertyBlock == null) m_pFlagPropertyBlock = new MaterialPropertyBlock();
        m_pFlagPropertyBlock.SetColor(FlagColorProperty, CommonTool.GetTeamColor(team));
        flag.SetPropertyBlock(m_pFlagPropertyBlock);
    }

    static List<Vehicle> TeamList(Match match, ETeam team)
    {
        var dict = match.m_pAllVehicleDict;
        if (!dict.TryGetValue(team, out var list)) dict[team] = list = new List<Vehicle>();
        return list;
    }
}
