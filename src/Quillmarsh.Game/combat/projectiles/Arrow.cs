/*
 * Moves a shot arrow each frame, bends its direction downward and checks the step just made for
 * something in its way. OnImpact chooses the outcome by the collider's layer: the arrow is
 * collected, stays in the ground, is handed to a holder through StickInto, or flies on when the
 * target does not count. Shot has to come first, because Update moves nothing while m_bStuck is
 * true.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// An arrow flies its own arc, hits harder than a bullet, and sticks into what it meets: the ground until its
/// life ends, a body or a shield until the holder goes back to its pool.
/// </summary>
public partial class Arrow : Projectile
{
    /// <summary>
    /// Drop is taken from the direction's Y each second and the direction is then multiplied by
    /// speed, so the fall grows with speed: at speed 100 it is 100 * 0.03 = 3 units per second
    /// squared.
    /// </summary>
    public const float Drop = 0.03f, AttackFactor = 1.5f, ShieldFactor = 0.3f, LostHeight = -100f, MaxPullBack = 0.5f;

    public TrailRenderer? m_pTrailRenderer;
    /// <summary>Not flying; a never-shot arrow does not move.</summary>
    public bool m_bStuck = true;
    public bool m_bTrailEnabled;

    public bool EnabledTrailRenderer
    {
        set
        {
            if (m_bTrailEnabled == value) return;
            m_bTrailEnabled = value;
            if (m_pTrailRenderer != null)
            {
                m_pTrailRenderer.enabled = value;
                // Old points are dropped when the trail comes on, or a reused arrow would draw a
                // streak from its last flight.
                if (value) m_pTrailRenderer.Clear();
            }
        }
    }

    public override void Awake()
    {
        base.Awake();
        // the template's trail starts off, matching the cached state
        if (m_pTrailRenderer != null) m_pTrailRenderer.enabled = false;
    }

    public override void Shot(Role owner, Vector3 position, Vector3 direction)
    {
        base.Shot(owner, position, direction);
        m_bStuck = false;
        if (OwnerIsLocal())
        {
            // The arrow is placed before the trail is switched on, so the trail begins at the shot
            // position.
            m_pTransform.position = position;
            m_iLocalPosFrameCount = Stale;
            EnabledTrailRenderer = true;
        }
    }

    public override void OnPush()
    {
        // Undoes StickInto: without this a reused arrow would stay disabled and keep following its
        // old holder.
        enabled = true;
        EnabledTrailRenderer = false;
        m_pTransform.SetParent(null, true);
    }

    public override void PlayFlyAudio() { }

    public override void Update()
    {
        if (m_fCollectTime > GameManager.m_fTime)
        {
            if (!m_bStuck)
            {
                var old = m_vPosition;
                float dt = GameManager.m_fDeltaTime;
                m_vPosition += m_vDirection * (m_fSpeed * dt);
                m_vDirection.Y += dt * -Drop;
                PlaceAlong(m_vDirection);
                // The line covers the whole step, so a fast arrow cannot jump over a thin collider
                // between two frames.
                if (Physics.Linecast(old, m_vPosition, out m_vRaycastHit, StaticInfo.GroundCharacterItemVehicleObstaclePropBulletBlockLayerMask, QueryTriggerInteraction.Ignore))
                    OnImpact();
            }
        }
        else if (m_pTransform.parent == null) Collect();
        if (m_vPosition.Y < LostHeight) Collect();
    }

    public override void OnImpact()
    {
        var collider = m_vRaycastHit.collider;
        if (collider == null) return;
        int layer = collider.gameObject.layer;
        // Turns the layer index into a mask bit, layer 8 into 256 for example; the first mask
        // below that contains it decides.
        int bit = 1 << layer;
        if ((bit & StaticInfo.BulletBlockLayerMask) != 0)
        {
            var block = collider.GetComponent<BulletBlock>();
            if (block != null && m_pOwner != null && block.m_eTeam == m_pOwner.m_eTeam) return;
            Collect();
        }
        else if ((bit & StaticInfo.ItemLayerMask) != 0)
        {
            var item = collider.GetComponentInParent<Item>();
            // An item nobody holds, or one held by the shooter's team, is passed: m_bStuck stays
            // false and the flight goes on.
            if (item == null || item.m_pOwner == null || (m_pOwner != null && item.m_pOwner.m_eTeam == m_pOwner.m_eTeam)) return;
            EnabledTrailRenderer = false;
            m_bStuck = true;
            if (item is Shield shield)
            {
                // A shield takes far less than a body: an attack of 50 costs it 50 * 0.3 = 15,
                // while a character is hit for 50 * 1.5 = 75.
                shield.Block(m_fAttack * ShieldFactor, m_pOwner);
                StickInto(shield.transform);
                shield.m_pArrowList.Add(this);
            }
            // another item keeps the arrow until it goes back to its pool itself
            else StickInto(item.transform);
        }
        else if ((bit & StaticInfo.CharacterLayerMask) != 0)
        {
            var target = CharacterOf(collider);
            if (target == null || IsOwner(target) || !target.m_pInvincibleClock.IsDue()) return;
            var forward = m_pTransform.forward;
            EnabledTrailRenderer = false;
            m_bStuck = true;
            float attack = m_fAttack * AttackFactor;
            DirectHit(target, attack, attack, layer, forward);
            StickInto(collider.transform);
            target.m_pArrowList.Add(this);
        }
        else if ((bit & StaticInfo.VehicleLayerMask) != 0)
        {
            var vehicle = VehicleOf(collider);
            if (vehicle == null) return;
            vehicle.BeHit(m_fAttack * WorldObjectFactor);
            Collect();
        }
        else if ((bit & StaticInfo.GroundLayerMask) != 0)
        {
            // The component stays enabled and has no parent here, so Update still collects the
            // arrow when its life ends.
            m_bStuck = true;
            m_vPosition = m_vRaycastHit.point - m_pTransform.forward * RandomSource.Range(0f, MaxPullBack);
            m_pTransform.position = m_vPosition;
            m_iLocalPosFrameCount = Stale;
        }
        else if ((bit & StaticInfo.PropLayerMask) != 0)
        {
            HitWorldObject(collider, m_fAttack * WorldObjectFactor);
            Collect();
        }
    }

    /// <summary>Into a holder's transform at the hit point, a little short of it; the holder collects it later.</summary>
    void StickInto(Transform holder)
    {
        // Pulled back by 0 to 0.5 along its own forward, so arrows sit at different depths.
        m_vPosition = m_vRaycastHit.point - m_pTransform.forward * RandomSource.Range(0f, MaxPullBack);
        m_pTransform.position = m_vPosition;
        // Passing true keeps the world position and rotation just set while the arrow becomes the
        // holder's child.
        m_pTransform.SetParent(holder, true);
        m_iLocalPosFrameCount = Stale;
        enabled = false;
    }
}
