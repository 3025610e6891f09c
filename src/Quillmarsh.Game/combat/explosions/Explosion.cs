using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Area damage dealt once: every character and vehicle with a collider in the sphere is hurt (owner and allies
/// too), characters are pushed out from the centre, and the blast shows and sounds unless nobody could see it.
/// </summary>
public class Explosion : PoolUnitBase
{
    public const int OverlapCapacity = 30;
    public const float PushPerUnit = 15000f, RagdollPushDelay = 0.04f, OwnTeamVehicleShare = 0.3f;
    public const float CullSqrDistance = 200f, EventSqrDistance = 5f;

    public OptimizeGroup m_pOptimizeGroup;
    public AudioClip[] m_pExplosionSounds = Array.Empty<AudioClip>();
    public AudioSource? m_pAudioSource;
    public Character? m_pOwner;
    public bool m_bIgnoreDistanceAttenuation;
    public int m_iLastSoundIndex = -1;
    public readonly Collider[] m_pOverlapColliders = new Collider[OverlapCapacity];
    public Vector3 m_vCenter;

    /// <summary>How a vehicle takes a blast, and whose team it is on; the vehicles' own work answers these.</summary>
    public static Action<Vehicle, Character?, float>? VehicleBeHit;
    public static Func<Vehicle, ETeam>? VehicleTeam;

    static Explosion() => EngineReset.Register(static () => { VehicleBeHit = null; VehicleTeam = null; });

    public virtual void ShowEffect()
    {
        float d = 0f;
        var owner = m_pOwner;
        if (owner == null || !owner.IsLocalPlayer())
        {
            var v = m_vCenter - CameraManager.PosCache;
            d = v.LengthSquared();
            if (d >= CullSqrDistance && Mathf.Angle(CameraManager.ForwardCache, v) >= StaticInfo.FOV)
            {
                Collect();
                return;
            }
        }
        m_pOptimizeGroup.PlayByDistance(d);
        PlaySound();
    }

    /// <summary>A character the cast damaged, with its push; the bomb objects of the game modes use it.</summary>
    public virtual void OnCharacterHit(Character character, Vector3 force) { }

    public virtual void CastDamage(Character? owner, Vector3 center, float damage, float radius)
    {
        m_pOwner = owner;
        m_vCenter = center;
        int count = Overlap(center, radius);
        var colliders = m_pOverlapColliders;
        for (int i = 0; i < count; i++)
        {
            var collider = colliders[i];
            if (collider == null) continue;
            int bit = 1 << collider.gameObject.layer;
            if ((bit & StaticInfo.WholeBodyLayerMask) != 0)
            {
                var c = CharacterOf(collider);
                if (c != null && c.m_pInvincibleClock.IsDue() && !c.IsDie()) HitCharacter(c, owner, damage, radius, 1f);
            }
            else if ((bit & StaticInfo.VehicleLayerMask) != 0) HitVehicle(collider, owner, damage);
        }
        ShowEffect();
    }

    /// <summary>Plays a sound and the effect at the near level; a template's event calls it.</summary>
    public void ShowEventEffect()
    {
        PlaySound();
        m_pOptimizeGroup.PlayByDistance(EventSqrDistance);
    }

    protected int Overlap(Vector3 center, float radius)
    {
        var colliders = m_pOverlapColliders;
        int count = Physics.OverlapSphereNonAlloc(center, radius, colliders, StaticInfo.VehicleWholeBodyLayerMask);
        return count > colliders.Length ? colliders.Length : count;
    }

    protected static Character? CharacterOf(Collider collider) => collider.GetComponentInParent<Character>();

    /// <summary>1 at the centre falling to 0 at the rim, or 1 throughout when the blast ignores distance.</summary>
    public static float Attenuation(float distance, float radius, bool ignoreDistance)
    {
        if (ignoreDistance) return 1f;
        float k = radius > 0f ? 1f - distance / radius : 0f;
        return k < 0f ? 0f : k > 1f ? 1f : k;
    }

    /// <summary>The damage, push and effects of one character; true when it is dead afterwards.</summary>
    protected bool HitCharacter(Character c, Character? owner, float damage, float radius, float scale)
    {
        var offset = c.LocalPosCache - m_vCenter;
        float k = Attenuation(offset.Length(), radius, m_bIgnoreDistanceAttenuation);
        bool headHit = c.BeHit(owner, scale * k * damage, StaticInfo.CharacterLayerMask);
        var force = offset * (PushPerUnit * k);
        OnCharacterHit(c, force);
        bool ownerIsLocal = owner != null && owner.IsLocalPlayer();
        if (ownerIsLocal || c.m_bIsVisable) c.BeHitEffect(null, ownerIsLocal, c.LocalPosCache, force, headHit);
        bool dead = c.IsDie();
        if (dead && c.m_bIsVisable)
        {
            c.UseRagdoll(true);
            c.RagdollWholeBodyAddForce(force, RagdollPushDelay, c.m_pAcitveItem);
        }
        return dead;
    }

    protected static void HitVehicle(Collider collider, Character? owner, float damage)
    {
        var vehicle = collider.GetComponentInParent<Vehicle>();
        if (vehicle == null) return;
        var hit = VehicleBeHit;
        if (hit != null) hit(vehicle, owner, VehicleDamage(vehicle, owner, damage));
    }

    public static float VehicleDamage(Vehicle vehicle, Character? owner, float damage)
    {
        var team = VehicleTeam;
        bool own = owner != null && team != null && team(vehicle) == owner.m_eTeam;
        return own ? damage * OwnTeamVehicleShare : damage;
    }

    void PlaySound()
    {
        var sounds = m_pExplosionSounds;
        var source = m_pAudioSource;
        if (sounds.Length == 0 || source == null) return;
        int index = RandomSource.Range(0, sounds.Length);
        if (index != m_iLastSoundIndex)
        {
            source.clip = sounds[index];
            m_iLastSoundIndex = index;
        }
        source.Play();
    }

    public override void OnPush() => m_pOwner = null;
}

/// <summary>
/// The self-destruct skill's blast: allies are spared, the owner takes ten times its share, and kills
/// bring the owner back to 1 health with a heal that grows with them. Anyone invincible stops it dead.
/// </summary>
public class SelfExplosion : Explosion
{
    public const float OwnerScale = 10f, HealSeconds = 5f, HealInterval = 1f;
    public const int HealTicks = 5;

    public override void CastDamage(Character? owner, Vector3 center, float damage, float radius)
    {
        m_pOwner = owner;
        m_vCenter = center;
        int count = Overlap(center, radius);
        var colliders = m_pOverlapColliders;
        int kills = 0;
        for (int i = 0; i < count; i++)
        {
            var collider = colliders[i];
            if (collider == null) continue;
            int bit = 1 << collider.gameObject.layer;
            if ((bit & StaticInfo.WholeBodyLayerMask) != 0)
            {
                var c = CharacterOf(collider);
                if (c == null) continue;
                bool self = owner != null && c == owner;
                if (!self && owner != null && c.m_eTeam == owner.m_eTeam) continue;
                if (!c.m_pInvincibleClock.IsDue()) return;
                if (c.IsDie()) continue;
                if (HitCharacter(c, owner, damage, radius, self ? OwnerScale : 1f) && !self) kills++;
            }
            else if ((bit & StaticInfo.VehicleLayerMask) != 0) HitVehicle(collider, owner, damage);
        }
        ShowEffect();
        if (kills > 0 && owner != null) HealOwner(owner, kills);
    }

    /// <summary>Per tick: a fifth of the owner's share of its maximum health, full at three kills.</summary>
    public static float HealPerTick(float maxHealth, int kills) => maxHealth * MathF.Min(kills / 3f, 1f) / HealTicks;

    static void HealOwner(Character owner, int kills)
    {
        float max = owner.MaxHealth();
        owner.m_pCurrentData.Health = 1f;
        if (owner.m_pPlayingBuffHashSet.Contains(EBuffType.Heal)) return;
        var match = Match.Instance;
        if (match == null) return;
        var buff = match.m_pHealBuffPool.Take(HealSeconds);
        if (buff != null) buff.CastDamage(owner, HealInterval, HealTicks, HealPerTick(max, kills), owner.IsLocalPlayer());
    }
}
