/*
 * Flies a box or sphere through the world and applies damage to what its sweep meets. Shot resets
 * the per-flight state, Update moves the body and casts over the step, and ProcessHit sorts the
 * hit by layer. Count decides whether a shield or character is new to this flight and when hit
 * testing ends. Movement, hit testing and lifetime end separately: a projectile may go on flying
 * without hitting, or stand still until it is collected. A subclass that changes speed, attack or
 * move end time must do so after calling the base Shot, as that call sets the flight up.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A projectile with a body: it sweeps a box or a sphere, passes through a set number of distinct targets, may
/// stop moving before it goes, and hits harder when shooter and target close on each other fast. It never hurts
/// the shooter's team.
/// </summary>
public partial class ComplexProjectile : Projectile
{
    public const float SpeedBonusStart = 20f, SpeedBonusShare = 0.75f, SpeedBonusScale = 0.0002f, VerticalSpeedWeight = 0.75f;

    /// <summary>
    /// Zero ends hit testing at the first shield or character; N lets N distinct ones through and
    /// ends it at the next.
    /// </summary>
    public int m_iPenetrateCount;
    public readonly HashSet<int> m_pPenetrateUnitHashSet = new();
    /// <summary>The template's full size; half extents once made, x the sphere radius.</summary>
    public Vector3 m_vPhysicalSize = Vector3.One;
    public Vector3 m_vLastPosition;
    /// <summary>
    /// Points backwards, from the current position to the previous one.
    /// </summary>
    public Vector3 m_vSweep;
    public Quaternion m_qRotation = Quaternion.Identity;
    public float m_fMoveEndTime;
    public ECastType m_eCastType;
    public bool m_bIgnoreGround;
    public bool m_bTransformMove;
    /// <summary>
    /// When set, moving and casting end at m_fMoveEndTime while the object stays until
    /// m_fCollectTime. Shot makes the two equal, so a standing phase needs an earlier move end set
    /// afterwards.
    /// </summary>
    public bool m_bCollectTimeOffset;
    /// <summary>
    /// Ends hit testing only: Update still moves a stopped projectile until its time is up.
    /// </summary>
    public bool m_bStopped = true;

    public override void Awake()
    {
        base.Awake();
        // The mask is chosen once, so changing m_bIgnoreGround after Awake has no effect on it.
        m_iHitLayerMask = m_bIgnoreGround
            ? StaticInfo.CharacterItemVehicleObstaclePropBlockLayerMask
            : StaticInfo.GroundCharacterItemVehicleObstaclePropBlockLayerMask;
        // Halved in place because the box cast takes half extents: (2, 1, 4) becomes (1, 0.5, 2),
        // and a sphere then has radius 1. A second run would halve it again.
        m_vPhysicalSize *= 0.5f;
    }

    public override void PlayImpactEffect(int level) { }

    public override void Shot(Role owner, Vector3 position, Vector3 direction)
    {
        base.Shot(owner, position, direction);
        // A direction of almost no length has no rotation to derive, so identity is used.
        m_qRotation = direction.LengthSquared() > 1e-12f ? MathQ.FromToRotation(StaticInfo.m_vForward, direction) : Quaternion.Identity;
        // Without this the first sweep would stretch from where the previous flight ended.
        m_vLastPosition = m_vPosition;
        m_pPenetrateUnitHashSet.Clear();
        m_bStopped = false;
        m_fMoveEndTime = m_fCollectTime;
    }

    public override void Update()
    {
        float now = GameManager.m_fTime;
        if (!(m_fCollectTime > now))
        {
            Collect();
            return;
        }
        // Returns before the cast too, so a standing projectile hits nothing.
        if (m_bCollectTimeOffset && !(now < m_fMoveEndTime)) return;
        m_vPosition += m_vDirection * (m_fSpeed * GameManager.m_fDeltaTime);
        m_vSweep = m_vLastPosition - m_vPosition;
        m_vLastPosition = m_vPosition;
        if (m_bTransformMove)
        {
            m_pTransform.localPosition = m_vPosition;
            m_iLocalPosFrameCount = Stale;
        }
        if (m_bStopped) return;
        // from one step ahead back to the previous position
        var origin = m_vPosition - m_vSweep;
        // Moving from 10 to 12 gives a sweep of -2, an origin of 14 and a distance of 4, so the
        // cast runs from 14 back to 10. Successive casts overlap, so one target can be reported
        // twice; the id set in Count filters repeats while penetrating.
        float distance = 2f * m_vSweep.Length();
        bool hit = m_eCastType == ECastType.Sphere
            ? Physics.SphereCast(origin, m_vPhysicalSize.X, m_vSweep, out m_vRaycastHit, distance, m_iHitLayerMask)
            : Physics.BoxCast(origin, m_vPhysicalSize, m_vSweep, out m_vRaycastHit, m_qRotation, distance, m_iHitLayerMask);
        if (hit) ProcessHit(m_vSweep);
    }

    /// <summary>
    /// Reads m_vRaycastHit, so a successful cast must come first; the sweep serves only to give a
    /// killed body its push.
    /// </summary>
    public void ProcessHit(Vector3 sweep)
    {
        var collider = m_vRaycastHit.collider;
        if (collider == null) return;
        int layer = collider.gameObject.layer;
        int bit = 1 << layer;
        var owner = m_pOwner;
        if ((bit & StaticInfo.BulletBlockLayerMask) != 0)
        {
            var block = collider.GetComponent<BulletBlock>();
            if (block != null && owner != null && block.m_eTeam == owner.m_eTeam) return;
            PlayImpactEffect(3);
            Collect();
        }
        else if ((bit & StaticInfo.ItemLayerMask) != 0)
        {
            var shield = EnemyShield(collider);
            if (shield == null) return;
            if (owner != null) owner.m_pRunForbidClock.Begin();
            if (!Count(shield.m_iId)) return;
            PlayImpactEffect(3);
            shield.Block(m_fAttack, owner);
        }
        else if ((bit & StaticInfo.CharacterLayerMask) != 0)
        {
            var target = CharacterOf(collider);
            if (target == null || IsOwner(target) || target.IsDie() || SameTeam(target) || !target.m_pInvincibleClock.IsDue()) return;
            // Counted only after the checks above, so teammates, the dead and the invincible use
            // up no penetration.
            if (!Count(target.m_iId)) return;
            float damage = m_fAttack;
            if (owner != null) damage = WithSpeedBonus(damage, VelocityOf(target) - VelocityOf(owner));
            if (owner != null) owner.m_pRunForbidClock.Begin();
            var guard = target.m_pAcitveShield;
            // A negative dot product means the two face more than 90 degrees apart, roughly
            // towards each other. The shield then takes the damage, speed bonus included, and the
            // body none.
            if (target.m_iPressBAnimator == 0 && guard != null && owner != null
                && Vector3.Dot(target.ForwardCache, owner.ForwardCache) < 0f)
            {
                guard.Block(damage, owner);
                return;
            }
            bool local = OwnerIsLocal();
            bool head = target.BeHit(owner, damage, layer);
            if (local || target.m_bIsVisable)
            {
                var from = owner != null ? target.LocalPosCache - owner.LocalPosCache : Vector3.Zero;
                target.BeHitEffect(owner != null ? owner.m_pAcitveItem : null, local, target.OffsetHeadPos(), from, head);
            }
            if (target.IsDie() && target.m_bIsVisable)
            {
                float length = sweep.Length();
                // The sweep points backwards, so it is negated to push the body along the flight;
                // a sweep of almost no length gives no push instead of a division by zero.
                var travel = length > 1e-5f ? -sweep / length : Vector3.Zero;
                target.RagdollMuscleAddForce(collider.transform, travel * CommonTool.GetImpactForce(layer, damage), m_vRaycastHit.point, RagdollDelay);
            }
        }
        else if ((bit & StaticInfo.GroundLayerMask) != 0)
        {
            PlayImpactEffect(3);
            Collect();
        }
        else if ((bit & StaticInfo.VehicleLayerMask) != 0)
        {
            var vehicle = VehicleOf(collider);
            if (vehicle == null) return;
            PlayImpactEffect(3);
            vehicle.BeHit(m_fAttack * WorldObjectFactor);
        }
        else if ((bit & StaticInfo.PropLayerMask) != 0) HitWorldObject(collider, m_fAttack);
    }

    /// <summary>Counts a target for penetration; false when it was already counted and is to be passed.</summary>
    bool Count(int id)
    {
        if (m_iPenetrateCount == 0)
        {
            m_bStopped = true;
            return true;
        }
        if (!m_pPenetrateUnitHashSet.Add(id)) return false;
        // With a count of 2, the third distinct id makes 3 > 2 and ends hit testing. True is still
        // returned, so that last target is struck as well.
        if (m_pPenetrateUnitHashSet.Count > m_iPenetrateCount) m_bStopped = true;
        return true;
    }

    /// <summary>Up to three quarters more when the relative speed (vertical weighted down) is high; nothing below r = 20.</summary>
    public static float WithSpeedBonus(float damage, Vector3 relative)
    {
        float dy = VerticalSpeedWeight * relative.Y;
        // r is a squared speed, so 20 means about 4.5 units per second.
        float r = relative.X * relative.X + relative.Z * relative.Z + dy * dy;
        // A relative velocity of (0, 8, 0) gives dy = 6, r = 36 and 36 * 36 * 0.0002 = 0.2592, so
        // 100 damage becomes about 119.4. For (6, 0, 8), r = 100 gives 2, capped at 1, and 100
        // becomes 175.
        if (r > SpeedBonusStart) damage += SpeedBonusShare * damage * MathF.Min(r * r * SpeedBonusScale, 1f);
        return damage;
    }

    /// <summary>
    /// How fast a character moves: a ridden mount's, a vehicle's body when it sits in one, else its own body's
    /// (the agent's when the body is kinematic).
    /// </summary>
    public static Vector3 VelocityOf(Character character)
    {
        var drivable = character.m_pDrivable;
        if (drivable is Character mount) return OwnVelocity(mount);
        // A vehicle without a rigidbody falls through to the character's own velocity.
        if (drivable is Vehicle vehicle && vehicle.m_pRigidbody != null) return vehicle.m_pRigidbody.velocity;
        return OwnVelocity(character);
    }

    static Vector3 OwnVelocity(Character character)
    {
        // A missing agent or controller counts as standing still, so it adds nothing to the
        // relative speed.
        if (character.m_bIsKinematicCharacterController)
            return character.m_pNavMeshAgent != null ? character.m_pNavMeshAgent.velocity : Vector3.Zero;
        return character.m_pCharacterController != null ? character.m_pCharacterController.velocity : Vector3.Zero;
    }
}
