/*
 * Moves a traffic car along a looping route, by wheel torque near the player and by its navigation
 * agent far away. Start runs SetUp once, where order matters: children are collected, wheels
 * listed, meshes merged, and only then the merged children destroyed. Each Update, FrameStep picks
 * a distance band, flips the cached on/off properties and, when close or on reaching a point,
 * stores the wanted torque, brake and stiffness. FixedUpdate hands those stored fields to the
 * wheels, so they are the link between the two steps. Merged meshes sit in the match's dictionary
 * under the car's name.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Background traffic: a car that loops through its route of vehicle points and cannot be entered. Near the
/// player it drives on its wheels like a vehicle; far away its agent carries a kinematic body and a single
/// low-detail mesh is drawn. Its child meshes are merged once per car name and shared through the match.
/// </summary>
public class SimpleVehicle : Unit
{
    /// <summary>
    /// Squared metres, compared with squared distances so no root is taken: 900 is 30 m, 100 is 10
    /// m, and 4 is the 2 m within which a route point counts as reached.
    /// </summary>
    public const float NearSqrDistance = 900f, TorqueSqrDistance = 100f, ReachSqrDistance = 4f;
    /// <summary>
    /// The first two name the child objects made in SetUp; the suffixes follow the car's name to
    /// form mesh cache keys, so a car named "Van" uses "Van_Model" and "Van_ModelLod".
    /// </summary>
    public const string ModelName = "Model", ModelLodName = "ModelLod", ModelSuffix = "_Model", ModelLodSuffix = "_ModelLod";

    public List<VehiclePoint> m_pVehiclePointList = new();
    public Vector3 m_vTargetPos;
    /// <summary>
    /// Index of the route point the car is heading for; m_vTargetPos holds that point's position
    /// and must change together with it.
    /// </summary>
    public int m_iPointIndex;
    public GameObject[] m_pGlassArray = Array.Empty<GameObject>();
    public List<GameObject> m_pWheelGoList = new();
    public List<MeshRenderer> m_pWheelMeshRendererList = new();
    public GameObject? m_pModelGo, m_pModelLodGo;
    public List<GameObject> m_pChildGoList = new();
    public NavMeshAgent? m_pNavMeshAgent;
    public Rigidbody? m_pRigidbody;
    /// <summary>
    /// A working copy of the first left wheel's curve; driving and stopping change its stiffness
    /// here, and PhysicsStep passes it on for the wheels of both sides.
    /// </summary>
    public WheelFrictionCurve m_vForwardFriction;
    public GameObject[] m_pWheelGoArrayLeft = Array.Empty<GameObject>();
    public GameObject[] m_pWheelGoArrayRight = Array.Empty<GameObject>();
    public WheelCollider[] m_pWheelCollidersLeft = Array.Empty<WheelCollider>();
    public WheelCollider[] m_pWheelCollidersRight = Array.Empty<WheelCollider>();
    /// <summary>
    /// Placeholder until SetUp replaces it with the estimate; it limits the motor torque in both
    /// directions and is also the full brake torque.
    /// </summary>
    public float m_fMaxTorque = 5000f;
    public float m_fAgentSpeed;
    /// <summary>
    /// The wanted values, written by FrameStep and StopMove; the applied fields below are carried
    /// by reference from one physics step to the next.
    /// </summary>
    public float m_fBrakeTorque, m_fLeftMotorTorque, m_fRightMotorTorque;
    public float m_fAppliedBrakeTorque, m_fAppliedLeftMotorTorque, m_fAppliedRightMotorTorque;
    public float m_fAppliedStiffness;
    /// <summary>
    /// Wheels per side, the smaller of the two sides' counts, not the car's total; the torque
    /// estimate uses the total from m_pWheelGoList instead.
    /// </summary>
    public int m_iWheelCount;
    public Quaternion m_vStartRotation = Quaternion.Identity;
    public int m_iFrameSlot;
    public bool m_bIsKinematicRigidbody;
    public bool m_bUpdatePositionNavMeshAgent, m_bUpdateRotationNavMeshAgent, m_bIsStoppedNavMeshAgent;
    /// <summary>
    /// These start true because the objects are expected to be switched on at first. The setters
    /// ignore an equal value, so a flag that disagreed with its object would swallow the first
    /// switch.
    /// </summary>
    public bool m_bOptimize = true, m_bActiveWheelGo = true, m_bActiveModelLod = true, m_bActiveModel = true;
    /// <summary>Which band the car drove in this frame; the debug view labels it.</summary>
    [NonSerialized] public EBand m_eBand;

    public enum EBand { Torque, Rolling, Agent }

    // ---- cached setters ----

    public bool UpdatePositionNavMeshAgent
    {
        set
        {
            if (value == m_bUpdatePositionNavMeshAgent) return;
            m_bUpdatePositionNavMeshAgent = value;
            if (m_pNavMeshAgent != null) m_pNavMeshAgent.updatePosition = value;
        }
    }

    public bool UpdateRotationNavMeshAgent
    {
        set
        {
            if (value == m_bUpdateRotationNavMeshAgent) return;
            m_bUpdateRotationNavMeshAgent = value;
            if (m_pNavMeshAgent != null) m_pNavMeshAgent.updateRotation = value;
        }
    }

    public bool IsStoppedNavMeshAgent
    {
        set
        {
            if (value == m_bIsStoppedNavMeshAgent || m_pNavMeshAgent == null) return;
            m_pNavMeshAgent.isStopped = value;
            // Reads the state back instead of assuming it, so if the agent did not take the value,
            // the flag still differs and the next call tries again. Without an agent the flag is
            // left alone.
            m_bIsStoppedNavMeshAgent = m_pNavMeshAgent.isStopped;
        }
    }

    public bool IsKinematicRigidbody
    {
        set
        {
            if (value == m_bIsKinematicRigidbody) return;
            m_bIsKinematicRigidbody = value;
            if (m_pRigidbody != null) m_pRigidbody.isKinematic = value;
        }
    }

    public bool ActiveModel
    {
        set
        {
            if (value == m_bActiveModel) return;
            m_bActiveModel = value;
            if (m_pModelGo != null) m_pModelGo.SetActive(value);
        }
    }

    public bool ActiveModelLod
    {
        set
        {
            if (value == m_bActiveModelLod) return;
            m_bActiveModelLod = value;
            if (m_pModelLodGo != null) m_pModelLodGo.SetActive(value);
        }
    }

    public bool ActiveWheelGo
    {
        set
        {
            if (value == m_bActiveWheelGo) return;
            m_bActiveWheelGo = value;
            for (int i = 0; i < m_pWheelGoList.Count; i++) m_pWheelGoList[i].SetActive(value);
        }
    }

    /// <summary>Glass and wheel renderers are only worth drawing near the player.</summary>
    public bool Optimize
    {
        set
        {
            if (value == m_bOptimize) return;
            m_bOptimize = value;
            var glass = m_pGlassArray;
            for (int i = 0; i < glass.Length; i++) if (glass[i] != null) glass[i].SetActive(value);
            for (int i = 0; i < m_pWheelMeshRendererList.Count; i++) m_pWheelMeshRendererList[i].enabled = value;
        }
    }

    /// <summary>
    /// Uses the total wheel count, and returns 0 rather than divide by a zero acceleration or
    /// count. With speed 10, mass 1000, radius 0.5, acceleration 5 and 4 wheels: 10 / 5 * 1000 / 4
    /// * 0.5 * 15 = 3750.
    /// </summary>
    public static float EstimateMaxTorque(float speed, float mass, float radius, float acceleration, int wheelCount) =>
        acceleration == 0f || wheelCount == 0 ? 0f : speed / acceleration * mass / wheelCount * radius * 15f;

    public override void Start() => SetUp();

    public override void Update() => FrameStep();

    public override void FixedUpdate() => PhysicsStep();

    [NonSerialized] bool m_bSetUp;

    /// <summary>Once: the route, the merged meshes, the wheels and the torque limit.</summary>
    public void SetUp()
    {
        // SetUp is public and also called from Start. A second run would look for child meshes
        // that the first had merged and destroyed, and would take another frame slot.
        if (m_bSetUp) return;
        m_bSetUp = true;
        // Deals the cars out over four slots, 0 to 3, so their path requests fall on different
        // frames: a counter of 5 gives slot 1.
        m_iFrameSlot = GameManager.m_iVehicleMoveOffsetCounter % 4;
        GameManager.m_iVehicleMoveOffsetCounter++;
        var root = transform;
        m_vStartRotation = root.rotation;
        root.rotation = Quaternion.Identity;
        m_pNavMeshAgent = GetComponent<NavMeshAgent>();

        var colliders = GetComponentsInChildren<Collider>(true);
        if (colliders.Length == 0) gameObject.AddComponent<BoxCollider>();
        else for (int i = 0; i < colliders.Length; i++) colliders[i].enabled = true;

        FillRoute();

        // Must come before the model children are made: whatever is in this list is merged and may
        // be destroyed below, and the two new children must escape both.
        m_pChildGoList.Clear();
        CollectChildren(root);

        // The wheel lists must be filled before the meshes are merged, since IsWheel searches them
        // to decide what stays out of the near mesh and what survives the clean-up.
        m_pWheelCollidersLeft = WheelsOf(m_pWheelGoArrayLeft);
        m_pWheelCollidersRight = WheelsOf(m_pWheelGoArrayRight);
        m_pWheelGoList.Clear();
        m_pWheelMeshRendererList.Clear();
        AddWheelObjects(m_pWheelCollidersLeft);
        AddWheelObjects(m_pWheelCollidersRight);

        // One material serves the whole merged car, taken from the first renderer found; it is
        // read before the model children add renderers of their own.
        var firstRenderer = GetComponentInChildren<MeshRenderer>(true);
        var material = firstRenderer != null ? firstRenderer.sharedMaterial : null;
        m_pModelGo = MakeModelChild(ModelName, material);
        m_pModelLodGo = MakeModelChild(ModelLodName, material);

        var match = Match.Instance;
        var cache = match != null ? match.m_pSimpleVehicleMeshDict : null;
        // Read while the root is still unrotated, like the children's matrices in CombinedMesh;
        // both must come from the same pose, so the start rotation is put back only after merging.
        var worldToLocal = root.worldToLocalMatrix;
        m_pModelGo.GetComponent<MeshFilter>()!.sharedMesh = CombinedMesh(cache, name + ModelSuffix, worldToLocal, true, out _);
        var lodMesh = CombinedMesh(cache, name + ModelLodSuffix, worldToLocal, false, out bool built);
        m_pModelLodGo.GetComponent<MeshFilter>()!.sharedMesh = lodMesh;
        if (built) m_pModelLodGo.GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.Off;

        if (material != null) material.enableInstancing = true;
        for (int i = 0; i < m_pChildGoList.Count; i++)
        {
            var child = m_pChildGoList[i];
            if (!IsGlass(child) && !IsWheel(child)) Destroy(child);
        }

        m_pRigidbody = GetComponent<Rigidbody>();
        m_iWheelCount = Math.Min(m_pWheelCollidersLeft.Length, m_pWheelCollidersRight.Length);
        if (m_pWheelCollidersLeft.Length > 0)
        {
            m_vForwardFriction = m_pWheelCollidersLeft[0].forwardFriction;
            m_fAppliedStiffness = m_vForwardFriction.stiffness;
        }
        // The flags are loaded from the real components before the setters are first used;
        // otherwise a setter could skip a change that is needed.
        m_bIsKinematicRigidbody = m_pRigidbody != null && m_pRigidbody.isKinematic;
        var agent = m_pNavMeshAgent;
        if (agent != null)
        {
            m_bUpdatePositionNavMeshAgent = agent.updatePosition;
            m_bUpdateRotationNavMeshAgent = agent.updateRotation;
            m_bIsStoppedNavMeshAgent = agent.isStopped;
        }
        UpdatePositionNavMeshAgent = false;
        UpdateRotationNavMeshAgent = false;
        root.rotation = m_vStartRotation;
        // The root has just been turned back, so the cached rotation is marked stale; FrameStep
        // uses it to turn directions into the car's own space.
        m_iLocalQuaternionFrameCount = Stale;

        m_fAgentSpeed = agent != null ? agent.speed : 0f;
        float radius = m_pWheelCollidersLeft.Length > 0 ? m_pWheelCollidersLeft[0].radius : 0f;
        float mass = m_pRigidbody != null ? m_pRigidbody.mass : 0f;
        m_fMaxTorque = EstimateMaxTorque(m_fAgentSpeed, mass, radius, agent != null ? agent.acceleration : 0f, m_pWheelGoList.Count);
        // Nowhere to go: brakes on, with the torque the car really has.
        if (m_pVehiclePointList.Count == 0) StopMove();
    }

    /// <summary>An empty route draws two of the scene's vehicle points; with none there, the car stays parked.</summary>
    void FillRoute()
    {
        var match = Match.Instance;
        if (m_pVehiclePointList.Count == 0)
        {
            var points = match != null ? match.m_pAllVehiclePointList : null;
            if (points == null || points.Count == 0)
            {
                Log.Warning($"Traffic car '{name}' has no route and the scene has no vehicle points; it stays parked");
                m_vTargetPos = transform.position;
                return;
            }
            // VehiclePoint adds itself to this list in its own Start, so the draw covers the
            // points registered so far. The two draws are independent and may give the same point
            // twice.
            m_pVehiclePointList.Add(points[RandomSource.Range(0, points.Count)]);
            m_pVehiclePointList.Add(points[RandomSource.Range(0, points.Count)]);
        }
        m_vTargetPos = m_pVehiclePointList[0].transform.position;
    }

    /// <summary>
    /// Depth first, at every level below the parent; the root itself is not added, so a mesh on the
    /// root is not merged.
    /// </summary>
    void CollectChildren(Transform parent)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            m_pChildGoList.Add(child.gameObject);
            CollectChildren(child);
        }
    }

    /// <summary>
    /// Drops null entries and objects without a wheel collider, so the result can be shorter than
    /// the input and its indices need not match it. It also turns off the kept wheels' shadows.
    /// </summary>
    static WheelCollider[] WheelsOf(GameObject[] objects)
    {
        var wheels = new List<WheelCollider>(objects.Length);
        for (int i = 0; i < objects.Length; i++)
        {
            if (objects[i] == null) continue;
            var wheel = objects[i].GetComponent<WheelCollider>();
            if (wheel == null) continue;
            var renderer = objects[i].GetComponent<MeshRenderer>();
            if (renderer != null) renderer.shadowCastingMode = ShadowCastingMode.Off;
            wheels.Add(wheel);
        }
        return wheels.ToArray();
    }

    /// <summary>
    /// A wheel without a renderer still enters the object list, and so still counts in the torque
    /// estimate and is kept out of the near mesh.
    /// </summary>
    void AddWheelObjects(WheelCollider[] wheels)
    {
        for (int i = 0; i < wheels.Length; i++)
        {
            var go = wheels[i].gameObject;
            m_pWheelGoList.Add(go);
            var renderer = go.GetComponent<MeshRenderer>();
            if (renderer != null) m_pWheelMeshRendererList.Add(renderer);
        }
    }

    GameObject MakeModelChild(string childName, Material? material)
    {
        var go = new GameObject(childName);
        go.layer = LayerMask.NameToLayer("Vehicle");
        // Parented with a zero local pose, so vertices merged into the root's space line up with
        // the car.
        go.transform.SetParent(transform, false);
        go.transform.localPosition = Vector3.Zero;
        go.transform.localRotation = Quaternion.Identity;
        go.AddComponent<MeshFilter>();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = material;
        return go;
    }

    bool IsGlass(GameObject go)
    {
        var glass = m_pGlassArray;
        for (int i = 0; i < glass.Length; i++) if (glass[i] == go) return true;
        return false;
    }

    /// <summary>
    /// Matches only the object that holds the wheel collider. A mesh on an object beneath it is
    /// merged into the body.
    /// </summary>
    bool IsWheel(GameObject go) => m_pWheelGoList.Contains(go);

    /// <summary>The car's merged mesh for one entry: from the match's cache, or merged from the children now and cached.</summary>
    Mesh CombinedMesh(Dictionary<string, Mesh>? cache, string entry, Matrix4x4 worldToLocal, bool withoutWheels, out bool built)
    {
        built = false;
        // A null entry counts as missing and is rebuilt. Since the key is only name plus suffix,
        // cars sharing a name must have the same child meshes.
        if (cache != null && cache.TryGetValue(entry, out var cached) && cached != null) return cached;
        var parts = new List<CombineInstance>();
        for (int i = 0; i < m_pChildGoList.Count; i++)
        {
            var child = m_pChildGoList[i];
            // Glass stays out of both meshes because it is shown as separate objects near the
            // player. Wheels stay out of the near mesh so they can turn, but are baked into the
            // far one, where the wheel objects are hidden.
            if (IsGlass(child) || (withoutWheels && IsWheel(child))) continue;
            var filter = child.GetComponent<MeshFilter>();
            if (filter == null || filter.sharedMesh == null) continue;
            // Child to world, then world to root: the product puts each part's vertices in the
            // car's own space, wherever the car stands.
            parts.Add(new CombineInstance { mesh = filter.sharedMesh, transform = child.transform.localToWorldMatrix * worldToLocal });
        }
        var mesh = new Mesh { name = entry };
        mesh.CombineMeshes(parts.ToArray(), true, true);
        built = true;
        if (cache != null) cache[entry] = mesh;
        return mesh;
    }

    /// <summary>
    /// The three bands: under 10 m the wheels get new torque, 10 to 30 m the car rolls on physics with the
    /// torque it had, beyond 30 m the agent carries it. No player, or a dead one, counts as far.
    /// </summary>
    public void FrameStep()
    {
        var pos = LocalPosCache;
        float d2 = float.MaxValue;
        var match = Match.Instance;
        var player = match != null ? match.m_pPlayer : null;
        if (player != null && !player.IsDie()) d2 = Vector3.DistanceSquared(player.LocalPosCache, pos);
        bool near = d2 < NearSqrDistance;
        if (near)
        {
            CopyWheelPoses(m_pWheelCollidersLeft);
            CopyWheelPoses(m_pWheelCollidersRight);
        }
        // The body and the agent must not both move the car: near, the agent's updates are off and
        // the body is dynamic; far, the agent moves it and the body is kinematic.
        UpdatePositionNavMeshAgent = !near;
        UpdateRotationNavMeshAgent = !near;
        IsKinematicRigidbody = !near;
        ActiveWheelGo = near;
        Optimize = near;
        ActiveModelLod = !near;
        ActiveModel = near;
        // The limits are strict: a squared distance of 99 is Torque, 100 is Rolling, 899 is still
        // Rolling and 900 is Agent.
        m_eBand = !near ? EBand.Agent : d2 < TorqueSqrDistance ? EBand.Torque : EBand.Rolling;

        var route = m_pVehiclePointList;
        // Checked after the switches above, so a parked car still changes between its near and far
        // looks.
        if (route.Count == 0) return;
        if (Vector3.DistanceSquared(m_vTargetPos, pos) <= ReachSqrDistance)
        {
            var reached = route[m_iPointIndex];
            // Wraps to the start: on a route of three, index 2 is followed by 0. A route of one
            // point keeps index 0.
            m_iPointIndex = m_iPointIndex + 1 < route.Count ? m_iPointIndex + 1 : 0;
            var next = route[m_iPointIndex];
            var nextPos = next.transform.position;
            if (reached.m_bTransmit && next.m_bTransmit)
            {
                // The transform, the body and the agent each hold a position, so all three are
                // moved, and the cached position is marked stale so that it is read anew.
                m_pTransform.position = nextPos;
                m_iLocalPosFrameCount = Stale;
                if (m_pRigidbody != null) m_pRigidbody.position = nextPos;
                if (m_pNavMeshAgent != null) m_pNavMeshAgent.Warp(nextPos);
            }
            m_vTargetPos = nextPos;
            // Brakes at each point reached, then leaves the frame. Within this class, only the
            // torque band below sets the brake back to 0.
            StopMove();
            return;
        }
        var agent = m_pNavMeshAgent;
        if (GameManager.m_iTimeframeCountRemainder4 == m_iFrameSlot && agent != null)
        {
            IsStoppedNavMeshAgent = false;
            if (agent.isOnNavMesh) agent.SetDestination(m_vTargetPos);
        }
        if (d2 < TorqueSqrDistance)
        {
            // Turns the wanted world direction into the car's space, where Z is ahead and X is to
            // the side. Without an agent the car aims straight at the target.
            var dir = Vector3.Transform(agent != null ? agent.desiredVelocity : m_vTargetPos - pos, Quaternion.Inverse(LocalQuaternionCache));
            dir = Vehicle.NormalizeOrZero(dir);
            m_fBrakeTorque = 0f;
            float speed = m_pRigidbody != null ? m_pRigidbody.velocity.Length() : 0f;
            if (speed <= m_fAgentSpeed)
            {
                float t = m_fMaxTorque;
                // Steers by the difference between the sides, with the sideways part weighted five
                // times. For t = 1000, Z = 0.96 and X = 0.28, the left gets 960 + 1400, clamped to
                // 1000, and the right 960 - 1400 = -440.
                m_fLeftMotorTorque = Math.Clamp(dir.Z * t + 5f * dir.X * t, -t, t);
                m_fRightMotorTorque = Math.Clamp(dir.Z * t - 5f * dir.X * t, -t, t);
            }
            else m_fLeftMotorTorque = m_fRightMotorTorque = 0f;
            m_vForwardFriction.stiffness = Vehicle.DriveStiffness;
            // The agent does not move the transform here, so it is told where the wheels have
            // taken the car; its desired velocity then starts from the real place.
            if (agent != null) agent.nextPosition = pos;
        }
    }

    void CopyWheelPoses(WheelCollider[] wheels)
    {
        for (int i = 0; i < wheels.Length; i++)
        {
            // Only the rotation is used; the wheel's reported position is discarded.
            wheels[i].GetWorldPose(out _, out var rotation);
            wheels[i].transform.rotation = rotation;
        }
    }

    public virtual void PhysicsStep() => Vehicle.PushWheels(m_pWheelCollidersLeft, m_pWheelCollidersRight, m_iWheelCount,
        m_fLeftMotorTorque, ref m_fAppliedLeftMotorTorque, m_fRightMotorTorque, ref m_fAppliedRightMotorTorque,
        m_fBrakeTorque, ref m_fAppliedBrakeTorque, m_vForwardFriction, ref m_fAppliedStiffness);

    /// <summary>
    /// Only stores the wanted values; the wheels receive them at the next PhysicsStep. It reads
    /// m_fMaxTorque, so SetUp calls it only after the estimate.
    /// </summary>
    public virtual void StopMove()
    {
        m_fLeftMotorTorque = m_fRightMotorTorque = 0f;
        m_fBrakeTorque = m_fMaxTorque;
        m_vForwardFriction.stiffness = Vehicle.StopStiffness;
    }
}
