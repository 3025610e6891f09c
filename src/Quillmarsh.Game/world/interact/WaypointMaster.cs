using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// An ambient mover (a bird, a boat, a drone) that cruises from waypoint to waypoint at random: it turns
/// towards its waypoint and speeds up to its limit, and on reaching one picks another and brakes to its
/// minimum speed first. It moves its own transform forward; no navigation or physics.
/// </summary>
public class WaypointMaster : Behaviour
{
    public Transform[] waypoints = Array.Empty<Transform>();
    public float WaypointDetectDistance;
    public float stopTime = 1f;
    public float rotationDamping = 6f;
    /// <summary>Its square is added to the speed every frame.</summary>
    public float accel = 0.8f;
    /// <summary>The speed factor of each braking frame.</summary>
    public float inertia = 0.9f;
    public float speedLimit = 10f;
    public float minSpeed = 1f;
    public bool smoothRotation = true;

    public int m_iWaypointIndex;
    /// <summary>0 cruising, 1 braking.</summary>
    public float m_fBrakeState;
    public Transform? m_pTargetWaypoint;
    public float m_fCurrentSpeed;

    public override void Start()
    {
        m_iWaypointIndex = RandomSource.Range(0, waypoints.Length);
        m_fBrakeState = 0f;
    }

    public override void Update()
    {
        float dt = GameManager.m_fDeltaTime;
        var t = transform;
        if (m_fBrakeState == 0f) Cruise(t, dt);
        if (m_fBrakeState == 1f) Brake(t, dt);
        if (waypoints.Length == 0) return;
        if ((uint)m_iWaypointIndex >= (uint)waypoints.Length) m_iWaypointIndex = 0;
        var target = waypoints[m_iWaypointIndex];
        m_pTargetWaypoint = target;
        if (target == null) return;
        if (Vector3.Distance(t.position, target.position) < WaypointDetectDistance)
        {
            m_fBrakeState = 1f;
            m_iWaypointIndex = RandomSource.Range(0, waypoints.Length);
        }
    }

    /// <summary>Turn, speed up by accel² (per frame), move, then clamp: one frame may run past the limit.</summary>
    void Cruise(Transform t, float dt)
    {
        var target = m_pTargetWaypoint;
        if (target != null && smoothRotation)
        {
            var to = target.position - t.position;
            if (to.LengthSquared() > 1e-12f)
                t.rotation = Quaternion.Slerp(t.rotation, MathQ.LookRotation(to), Math.Clamp(dt * rotationDamping, 0f, 1f));
        }
        m_fCurrentSpeed += accel * accel;
        Forward(t, dt);
        if (m_fCurrentSpeed > speedLimit) m_fCurrentSpeed = speedLimit;
    }

    /// <summary>
    /// One braking frame. At the minimum speed cruising resumes on the next frame: the stop time that follows
    /// holds nothing back, so it is not waited out here.
    /// </summary>
    void Brake(Transform t, float dt)
    {
        m_fCurrentSpeed *= inertia;
        Forward(t, dt);
        if (m_fCurrentSpeed > minSpeed) return;
        m_fCurrentSpeed = minSpeed;
        m_fBrakeState = 0f;
    }

    void Forward(Transform t, float dt) => t.position += Vector3.Transform(Vector3.UnitZ, t.rotation) * (dt * m_fCurrentSpeed);
}
