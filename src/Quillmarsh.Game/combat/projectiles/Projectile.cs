using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Everything that flies after it is launched. It moves itself in straight steps, tests the segment it crossed
/// and decides by the layer of what it met whether it damages, is blocked or flies on.
/// </summary>
public partial class Projectile : PoolUnitBase, IRoleShot
{
    public const float FriendlyFireFactor = 0.1f, WorldObjectFactor = 0.2f, ImpactLifetime = 3f, RagdollDelay = 0.05f;
    public const float FlyAudioDelay = 0.1f;
    /// <summary>Squared camera distances of the impact detail: full within, debris only within, nothing beyond.</summary>
    public const float ImpactShowSqrDistance = 2500f, ImpactHoleSqrDistance = 500f, ImpactDebrisSqrDistance = 1000f;
    const float CameraConeDegrees = 60f;

    public Role? m_pOwner;
    public Item? m_pItem;
    public float m_fSpeed;
    public float m_fAttack;
    public Vector3 m_vPosition;
    public Vector3 m_vDirection;
    public RaycastHit m_vRaycastHit;
    public AudioSource? m_pAudioSource;
    public AudioClip[] m_pAudioClipArray = Array.Empty<AudioClip>();
    public float m_fSpeedY;
    public int m_iHitLayerMask;

    public override void Awake()
    {
        base.Awake();
        m_eCollectState = ECollectState.Active;
        m_iHitLayerMask = StaticInfo.GroundCharacterIgnoreLimbTeamAItemVehicleObstaclePropBulletBlockLayerMask;
    }

    public override void OnNewObject()
    {
        if (m_pAudioSource != null && m_pAudioClipArray.Length > 0)
            m_pAudioSource.clip = m_pAudioClipArray[RandomSource.Range(0, m_pAudioClipArray.Length)];
    }

    public override void OnPush() { }

    public virtual void Shot(Role owner, Vector3 position, Vector3 direction)
    {
        m_pOwner = owner;
        m_pItem = owner != null ? owner.m_pAcitveItem : null;
        m_vPosition = position;
        m_vDirection = direction;
        var item = m_pItem;
        if (item != null)
        {
            m_fSpeed = item.m_pCurrentData.m_fBoltFlySpeed;
            m_fAttack = item.Attack();
        }
    }

    public override void Update()
    {
        if (!(m_fCollectTime > GameManager.m_fTime))
        {
            Collect();
            return;
        }
        var old = m_vPosition;
        float dt = GameManager.m_fDeltaTime;
        m_vPosition += m_vDirection * (m_fSpeed * dt);
        m_vDirection.Y -= dt * m_fSpeedY;
        m_pTransform.localPosition = m_vPosition;
        m_iLocalPosFrameCount = Stale;
        if (Physics.Linecast(old, m_vPosition, out m_vRaycastHit, m_iHitLayerMask, QueryTriggerInteraction.Ignore)) OnImpact();
    }

    /// <summary>
    /// The first two categories every shot shares: a bullet block of another team (or none) and an enemy's shield
    /// stop it. True when the collider is of either category, whether or not it stopped the shot.
    /// </summary>
    protected bool BlockOrShield(Collider collider, int bit)
    {
        if ((bit & StaticInfo.BulletBlockLayerMask) != 0)
        {
            var block = collider.GetComponent<BulletBlock>();
            if (block != null && m_pOwner != null && block.m_eTeam == m_pOwner.m_eTeam) return true;
            PlayImpactEffect(3);
            Collect();
            return true;
        }
        if ((bit & StaticInfo.ItemLayerMask) != 0)
        {
            var shield = EnemyShield(collider);
            if (shield == null) return true;
            shield.Block(m_fAttack, m_pOwner);
            PlayImpactEffect(4);
            Collect();
            return true;
        }
        return false;
    }

    /// <summary>The hit held in <see cref="m_vRaycastHit"/>, by the category of its layer.</summary>
    public virtual void OnImpact()
    {
        var collider = m_vRaycastHit.collider;
        if (collider == null) return;
        int layer = collider.gameObject.layer;
        int bit = 1 << layer;
        if (BlockOrShield(collider, bit)) return;
        if ((bit & StaticInfo.CharacterLayerMask) != 0)
        {
            var target = CharacterOf(collider);
            if (target == null || IsOwner(target) || !target.m_pInvincibleClock.IsDue()) return;
            float damage = SameTeam(target) ? m_fAttack * FriendlyFireFactor : m_fAttack;
            DirectHit(target, damage, m_fAttack, layer, m_pTransform.forward);
            Collect();
        }
        else if ((bit & StaticInfo.GroundLayerMask) != 0)
        {
            PlayImpactEffect(3);
            Collect();
        }
        else HitVehicleOrWorldObject(collider, bit);
    }

    /// <summary>A vehicle, prop or building takes a share of the attack and the shot ends; false for any other layer.</summary>
    protected bool HitVehicleOrWorldObject(Collider collider, int bit)
    {
        if ((bit & StaticInfo.VehicleLayerMask) != 0)
        {
            var vehicle = VehicleOf(collider);
            if (vehicle != null) vehicle.BeHit(m_fAttack * WorldObjectFactor);
        }
        else if ((bit & StaticInfo.PropLayerMask) != 0) HitWorldObject(collider, m_fAttack * WorldObjectFactor);
        else return false;
        PlayImpactEffect(3);
        Collect();
        return true;
    }

    /// <summary>Debris, and a bullet hole near the camera, where the last hit landed; none outside the camera's cone.</summary>
    public virtual void PlayImpactEffect(int level)
    {
        int shown = ImpactLevel(m_vPosition, CameraManager.PosCache, CameraManager.ForwardCache, OwnerIsLocal(), level);
        if (shown == 0) return;
        var match = Match.Instance;
        var effect = match != null ? match.m_pImpactConcretePool.Take(ImpactLifetime) : null;
        if (effect == null) return;
        effect.transform.position = m_vRaycastHit.point;
        effect.transform.rotation = MathQ.FromToRotation(StaticInfo.m_vForward, m_vRaycastHit.normal);
        effect.m_iLocalPosFrameCount = Stale;
        effect.Play(shown);
    }

    /// <summary>
    /// The detail an impact at <paramref name="position"/> is shown with: 0 for none, else the effect level
    /// (4 for a shield hit, 3 near or for the local player's shot, 2 farther, 1 at the edge, which draws nothing).
    /// </summary>
    public static int ImpactLevel(Vector3 position, Vector3 camera, Vector3 cameraForward, bool ownerIsLocal, int level)
    {
        var d = position - camera;
        float sqr = d.LengthSquared();
        float lengths = d.Length() * cameraForward.Length();
        if (lengths >= 1e-15f)
        {
            float cos = Math.Clamp(Vector3.Dot(d, cameraForward) / lengths, -1f, 1f);
            if (MathF.Acos(cos) * (180f / MathF.PI) >= CameraConeDegrees) return 0;
        }
        if (!(sqr < ImpactShowSqrDistance) && !ownerIsLocal) return 0;
        if (level == 4) return 4;
        if (sqr < ImpactHoleSqrDistance || ownerIsLocal) return 3;
        return sqr < ImpactDebrisSqrDistance ? 2 : 1;
    }

    /// <summary>The flying sound, a moment after the shot.</summary>
    public virtual void PlayFlyAudio()
    {
        if (m_pAudioSource != null) m_pAudioSource.PlayDelayed(FlyAudioDelay);
    }

    /// <summary>
    /// A hit on a character's body part: the damage, the hit effect when someone sees it, and the ragdoll push of
    /// <paramref name="forceValue"/> when it killed.
    /// </summary>
    protected void DirectHit(Character target, float damage, float forceValue, int layer, Vector3 forward)
    {
        bool local = OwnerIsLocal();
        bool head = target.BeHit(m_pOwner, damage, layer);
        if (local || target.m_bIsVisable) target.BeHitEffect(m_pItem, local, m_vRaycastHit.point, forward, head);
        if (target.IsDie() && target.m_bIsVisable)
        {
            float force = CommonTool.GetImpactForce(layer, forceValue);
            target.RagdollMuscleAddForce(m_vRaycastHit.collider.transform, forward * force, m_vRaycastHit.point, RagdollDelay);
        }
    }

    /// <summary>A building or a prop on the collider's root takes the damage; anything else takes nothing.</summary>
    protected void HitWorldObject(Collider collider, float damage)
    {
        var unit = collider.transform.root.GetComponent<Unit>();
        if (unit is Build build) build.BeHit(m_pOwner!, damage);
        else if (unit is Prop prop) prop.BeHit(m_pOwner!, damage);
    }

    /// <summary>A shield held by someone of another team than the shooter; null for anything else.</summary>
    protected Shield? EnemyShield(Collider collider)
    {
        var shield = collider.GetComponent<Shield>();
        if (shield == null || shield.m_pOwner == null) return null;
        if (m_pOwner != null && shield.m_pOwner.m_eTeam == m_pOwner.m_eTeam) return null;
        return shield;
    }

    protected static Character? CharacterOf(Collider collider) => collider.transform.root.GetComponent<Character>();

    protected static Vehicle? VehicleOf(Collider collider) => collider.transform.root.GetComponent<Vehicle>();

    protected bool IsOwner(Character target) => m_pOwner != null && target.m_iId == m_pOwner.m_iId;

    protected bool SameTeam(Character target) => m_pOwner != null && target.m_eTeam == m_pOwner.m_eTeam;

    protected bool OwnerIsLocal() => m_pOwner != null && m_pOwner.IsLocalPlayer();

    /// <summary>Places the transform at the position, turned from the world forward to the direction.</summary>
    protected void PlaceAlong(Vector3 direction)
    {
        m_pTransform.localPosition = m_vPosition;
        if (direction.LengthSquared() > 1e-12f) m_pTransform.rotation = MathQ.FromToRotation(StaticInfo.m_vForward, direction);
        m_iLocalPosFrameCount = Stale;
    }
}
