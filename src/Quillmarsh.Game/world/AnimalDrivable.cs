using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// An animal a role can ride. Riderless it is an animal like any other; ridden, the rider's movement
/// steps it, it faces where it goes, and the rider sits on its saddle point.
/// </summary>
public class AnimalDrivable : Animal, IDrivable
{
    public const float DismountSide = 1.2f;

    /// <summary>Where the rider sits; the animal's own body when the asset names none.</summary>
    public Transform? m_pRidePos;
    public Role? m_pDriver;

    // Ridden animals keep their own movement slots.
    protected override bool TakesRoleMoveSlot => false;

    public override void OnlyLocalAIExecute()
    {
        if (m_pDriver != null) return;
        base.OnlyLocalAIExecute();
    }

    public override void Move(Vector3 target)
    {
        if (m_pDriver == null)
        {
            base.Move(target);
            return;
        }
        if (!m_pLoseControlClock.IsDue()) return;
        var move = target - LocalPosCache;
        move.Y = 0f;
        move = ChaseSteering.ClampLength(move);
        var data = m_pCurrentData;
        data.m_fSpeed += (m_pInitialData != null ? m_pInitialData.m_fAcceleration : 0f) * GameManager.m_fDeltaTime;
        float cap = MaxSpeed() * move.Length();
        if (data.m_fSpeed > cap) data.m_fSpeed = cap;
        if (move.LengthSquared() > 1e-6f) m_vToWardDir = Vector3.Normalize(move);
        RotateHandle();
        float speed = CalculateSpeed();
        m_vVelocity.X = move.X * speed;
        m_vVelocity.Z = move.Z * speed;
        CalculateCharacterPos();
        SeatDriver();
    }

    public override void StopMove()
    {
        base.StopMove();
        m_pCurrentData.m_fSpeed = 0f;
        m_vVelocity.X = m_vVelocity.Z = 0f;
    }

    public override void AllExecute()
    {
        base.AllExecute();
        SeatDriver();
    }

    /// <summary>The rider on the saddle, facing the animal's way.</summary>
    public void SeatDriver()
    {
        var rider = m_pDriver;
        if (rider == null) return;
        var seat = m_pRidePos != null ? m_pRidePos : (m_pTransform != null ? m_pTransform : transform);
        var body = rider.m_pTransform != null ? rider.m_pTransform : rider.transform;
        body.position = seat.position;
        body.rotation = LocalQuaternionCache;
        rider.m_iLocalPosFrameCount = Stale;
        rider.m_iLocalQuaternionFrameCount = Stale;
    }

    public void DriverEnter(Role role, bool loading)
    {
        if (m_pDriver != null && m_pDriver != role) return;
        m_pDriver = role;
        role.m_pDrivable = this;
        if (!loading) m_eTeam = role.m_eTeam;
        role.CharacterControllerEnable(false);
        if (role.m_pNavMeshAgent != null) role.m_pNavMeshAgent.enabled = false;
        if (role.m_pAnimator != null) role.m_pAnimator.SetBool(StaticInfo.Ride, true);
        StopMove();
        SeatDriver();
    }

    public void DriverExit(Role role)
    {
        if (m_pDriver != role) return;
        m_pDriver = null;
        role.m_pDrivable = null;
        if (role.m_pAnimator != null) role.m_pAnimator.SetBool(StaticInfo.Ride, false);
        var side = Vector3.Transform(Vector3.UnitX, LocalQuaternionCache) * DismountSide;
        var ground = LocalPosCache + side;
        if (role.m_pNavMeshAgent != null) role.m_pNavMeshAgent.enabled = true;
        role.DrivableOrSelfSetPos(ground);
        role.m_pExitDrivableClock.Begin();
        StopMove();
    }

    public void Acceleration() { }

    public void Deceleration() { }

    public bool IsUsable() => m_pDriver == null && !IsDie();

    public bool OwnerIsHidden() => false;
}

/// <summary>The ridden horse.</summary>
public class Horse : AnimalDrivable
{
}
