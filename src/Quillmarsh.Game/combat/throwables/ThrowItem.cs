/*
 * Moves the blade by its own arithmetic instead of physics. OnDamage sets the start point and
 * direction, and Update steps them, lets Place copy them to the transform and casts a line along
 * the step. OnImpact then chooses by the layer that was hit: pass by, stick, lie on the ground or
 * be collected. m_bFlying lasts from the throw until OnPush, while m_bStopped says whether the
 * blade still moves, so a blade on the ground is still timed by Update.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A blade, axe or spear thrown from the hand: it flies its own falling arc, strikes the first thing it meets and
/// sticks in it. A body or a shield keeps it until it goes back to its pool; the ground holds it for its 8 s.
/// </summary>
public class ThrowItem : Item
{
    public const float LifeSeconds = 8f, LostHeight = -100f, MaxPullBack = 0.5f;
    public const float ShieldAxeFactor = 4.5f, CharacterFactor = 1.5f, VehicleFactor = 0.2f;
    public const float HeadAimBias = 0.4f;

    public TrailRenderer? m_pTrailRenderer;
    public bool m_bTrailRendererEnabled;
    /// <summary>Not flying: stuck, blocked or lying.</summary>
    public bool m_bStopped = true;
    public bool m_bFlying;
    /// <summary>
    /// The position of record during flight; Place copies it to the transform and the position
    /// cache.
    /// </summary>
    public Vector3 m_vFlyPos;
    /// <summary>
    /// Not brought back to length 1 as its vertical part falls, so a long drop also gains speed.
    /// </summary>
    public Vector3 m_vFlyDir;
    /// <summary>How fast the direction's vertical part falls, per second.</summary>
    public float m_fSpeedY = 0.15f;
    public RaycastHit m_vRaycastHit;

    public bool EnabledTrailRenderer
    {
        set
        {
            if (m_bTrailRendererEnabled == value) return;
            m_bTrailRendererEnabled = value;
            if (m_pTrailRenderer == null) return;
            m_pTrailRenderer.enabled = value;
            // Cleared on switching on, so no streak is drawn from where the trail last ended.
            if (value) m_pTrailRenderer.Clear();
        }
    }

    public override void Awake()
    {
        base.Awake();
        // Set on the renderer itself: the flag already starts false, so the property would return
        // before touching it.
        if (m_pTrailRenderer != null) m_pTrailRenderer.enabled = false;
    }

    public override void ResetCurrentData()
    {
        base.ResetCurrentData();
        m_pCurrentData.m_iMagAmmo = 1;
    }

    public override void OnChargeStart()
    {
        if (m_pOwner != null) m_pOwner.AttackDirectionAnimator = 5;
        base.OnChargeStart();
    }

    public override float Attack() => Throwing.Attack(this);

    public override void OnDamage()
    {
        var owner = m_pOwner;
        if (owner == null) return;
        m_bFlying = true;
        Throwing.Begin(this, owner, transform.position, out var start, out var direction, out int slot);
        m_bStopped = false;
        m_fCollectTime = GameManager.m_fTime + LifeSeconds;
        m_vFlyPos = start;
        m_vFlyDir = direction;
        bool local = owner.IsLocalPlayer();
        if (local && owner.m_pHeadAim != null)
        {
            var h = owner.m_pHeadAim.forward;
            // How far the aim follows the look-at direction rather than the head. A dot product of
            // 0.6 or more gives 1, the look-at direction alone; 0.1 gives 0.5, halfway; -0.4 or
            // less gives 0, the head's own forward.
            float g = Math.Clamp(Vector3.Dot(h, owner.ForwardCache) + HeadAimBias, 0f, 1f);
            var bent = h + (direction - h) * g;
            float length = bent.Length();
            m_vFlyDir = length > Throwing.MinDirectionLength ? bent / length : Vector3.Zero;
        }
        InViewBeThrow(Vector3.Zero, 1);
        // the blade moves itself: the body only follows, and its own box would stand in the path test's way
        IsKinematicRigidbody = true;
        EnabledCollider = false;
        Place();
        // Switched on after Place, so the trail starts at the launch point.
        if (local) EnabledTrailRenderer = true;
        Throwing.End(this, owner, slot, Throwing.BladeRefillSeconds);
    }

    public override void Update()
    {
        if (!m_bFlying) return;
        float now = GameManager.m_fTime;
        if (m_fCollectTime > now)
        {
            if (!m_bStopped)
            {
                // Kept as the start of the path test, so the cast covers the whole step and not
                // just its end.
                var old = m_vFlyPos;
                float dt = GameManager.m_fDeltaTime;
                float speed = m_pInitialData != null ? m_pInitialData.m_fBoltFlySpeed : 0f;
                m_vFlyPos += m_vFlyDir * (dt * speed);
                // The fall applies from the next step on. At speed 20 and a frame of 0.02 s the
                // blade moves 0.4 along its direction, then the vertical part drops by 0.003.
                m_vFlyDir.Y -= dt * m_fSpeedY;
                Place();
                if (Physics.Linecast(old, m_vFlyPos, out m_vRaycastHit, StaticInfo.GroundCharacterItemVehicleObstaclePropBulletBlockLayerMask, QueryTriggerInteraction.Ignore))
                    OnImpact();
            }
        }
        else if (transform.parent == null)
        {
            // Reached only without a parent: a blade stuck in something is left to its holder when
            // its time is up.
            Collect();
            return;
        }
        if (m_vFlyPos.Y < LostHeight) Collect();
    }

    void Place()
    {
        var t = transform;
        t.position = m_vFlyPos;
        // A zero direction has no rotation to derive, so the old one is kept.
        if (m_vFlyDir.LengthSquared() > 1e-12f) t.rotation = MathQ.FromToRotation(StaticInfo.m_vForward, m_vFlyDir);
        m_vLocalPosCache = m_vFlyPos;
        // The cached position is stamped as this frame's, while the cached rotation is marked
        // stale because it was not updated here.
        m_iLocalPosFrameCount = GameManager.m_iTimeframeCount;
        m_iLocalQuaternionFrameCount = Stale;
    }

    public virtual void OnImpact()
    {
        // A return that leaves m_bStopped false lets the blade fly on past what it touched.
        var collider = m_vRaycastHit.collider;
        if (collider == null) return;
        int layer = collider.gameObject.layer;
        // The masks hold one bit per layer, so layer 3 is tested as 8.
        int bit = 1 << layer;
        var thrower = m_pPreOwner;
        if ((bit & StaticInfo.BulletBlockLayerMask) != 0)
        {
            var block = collider.GetComponent<BulletBlock>();
            // a collider there without a block is not one the game places: passed by
            if (block == null || (thrower != null && block.m_eTeam == thrower.m_eTeam)) return;
            Collect();
        }
        else if ((bit & StaticInfo.ItemLayerMask) != 0)
        {
            var item = collider.GetComponentInParent<Item>();
            if (item == null || item == this) return;
            if (item is Shield shield)
            {
                // A shield nobody holds, or one held by the thrower's team, is passed by.
                if (shield.m_pOwner == null || (thrower != null && shield.m_pOwner.m_eTeam == thrower.m_eTeam)) return;
                m_bStopped = true;
                EnabledTrailRenderer = false;
                bool axe = m_pInitialData != null && CommonTool.HasTrunkItemType(m_pInitialData.m_iTrunkItemType, ETrunkItemType.Axe);
                // An axe is far harder on shields: an attack of 20 counts as 90.
                shield.Block(axe ? Attack() * ShieldAxeFactor : Attack(), thrower);
                shield.m_pArrowList.Add(this);
            }
            // stuck in any other item it stays with it; that item sends it home when it goes back to its pool
            StickInto(item.transform);
        }
        else if ((bit & StaticInfo.CharacterLayerMask) != 0)
        {
            var target = collider.transform.root.GetComponent<Character>();
            // allies are struck too; only the thrower itself is never
            if (target == null || (thrower != null && target.m_iId == thrower.m_iId) || !target.m_pInvincibleClock.IsDue()) return;
            var forward = transform.forward;
            EnabledTrailRenderer = false;
            m_bStopped = true;
            float damage = Attack() * CharacterFactor;
            bool local = thrower != null && thrower.IsLocalPlayer();
            // Comes before the death test below, so a killing blow also throws the ragdoll. Its
            // result tells the effect whether the head was hit.
            bool head = target.BeHit(thrower, damage, layer);
            if (local || target.m_bIsVisable) target.BeHitEffect(this, local, m_vRaycastHit.point, forward, head);
            if (target.IsDie() && target.m_bIsVisable)
                target.RagdollMuscleAddForce(collider.transform, forward * CommonTool.GetImpactForce(layer, damage), m_vRaycastHit.point, Projectile.RagdollDelay);
            // The parent is the collider that was hit, not the character's root, so the blade
            // moves with that part of the body.
            StickInto(collider.transform);
            target.m_pArrowList.Add(this);
        }
        else if ((bit & StaticInfo.VehicleLayerMask) != 0)
        {
            var vehicle = collider.transform.root.GetComponent<Vehicle>();
            if (vehicle == null) return;
            // Vehicles take a fifth, 4 for an attack of 20, and the blade is collected instead of
            // sticking.
            vehicle.BeHit(Attack() * VehicleFactor);
            Collect();
        }
        else if ((bit & StaticInfo.GroundLayerMask) != 0)
        {
            Embed();
            m_bStopped = true;
            EnabledTrailRenderer = false;
            // lying there until its time runs out, for anyone to pick up
            EnabledCollider = true;
        }
    }

    void Embed()
    {
        // Pulled back along its flight by up to half a unit, so blades sit at varying depths.
        m_vFlyPos = m_vRaycastHit.point - transform.forward * RandomSource.Range(0f, MaxPullBack);
        transform.position = m_vFlyPos;
        m_vLocalPosCache = m_vFlyPos;
        m_iLocalPosFrameCount = GameManager.m_iTimeframeCount;
    }

    void StickInto(Transform holder)
    {
        // Placed first, then parented with its world position kept, so the holder's movement
        // carries it from the exact point of impact.
        Embed();
        transform.SetParent(holder, true);
        // The holder can move the blade from now on, so the cached position must not be relied on.
        m_iLocalPosFrameCount = Stale;
        EnabledCollider = false;
        Enabled = false;
    }

    public override void OnPush()
    {
        base.OnPush();
        Throwing.Leave(this);
        Enabled = true;
        EnabledTrailRenderer = false;
        // Detached from its holder before reuse; otherwise the next flight would start as that
        // holder's child and Update would not collect it on time.
        transform.SetParent(null, true);
        m_bFlying = false;
        m_bStopped = true;
    }
}
