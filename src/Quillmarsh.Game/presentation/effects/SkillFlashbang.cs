using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The thrown flash grenade: it flies from the caster's hip towards the point the caster looks at, bounces
/// and rolls as any body does, and one second later becomes a flash explosion where it lies. It is taken
/// with a lifetime of 0 and returns itself, so its own step replaces the pooled lifetime check.
/// </summary>
public class SkillFlashbang : PoolUnitBase
{
    public const string FlashExplosionPath = "Explosion/FlashExplosion";
    public const float FuseSeconds = 1f, ThrowForce = 1900f, ExplosionLifetime = 6f, HipForward = 0.3f;

    public Character? m_pCaster;
    public Magic? m_pMagic;
    public Clock m_pFuseClock = new(FuseSeconds);
    public Rigidbody? m_pRigidbody;

    /// <summary>Armed grenades outside a match; in a match they join the match's own set of area dangers.</summary>
    public static readonly HashSet<Unit> m_pAllDamageUnitHashSet = new();
    static UnitPool<FlashExplosion>? s_pFlashExplosionPool;

    /// <summary>Told of each burst after it went off, with the caster.</summary>
    public static Action<PoolUnitBase, Character?>? CastExplosion;

    static SkillFlashbang() => EngineReset.Register(static () =>
    {
        m_pAllDamageUnitHashSet.Clear();
        s_pFlashExplosionPool = null;
        CastExplosion = null;
    });

    /// <summary>The match's flash explosions; a grenade thrown outside a match keeps a pool of its own.</summary>
    public static UnitPool<FlashExplosion> FlashExplosionPool
    {
        get
        {
            var match = Match.Instance;
            if (match != null) return match.m_pFlashExplosionPool;
            return s_pFlashExplosionPool ??= new UnitPool<FlashExplosion>(FlashExplosionPath);
        }
    }

    /// <summary>Whether the unit is listed among the armed area dangers.</summary>
    public static bool IsDanger(Unit unit)
    {
        var match = Match.Instance;
        return match != null ? match.m_pAllDamageUnitHashSet.Contains(unit) : m_pAllDamageUnitHashSet.Contains(unit);
    }

    static void AddDanger(Unit unit)
    {
        var match = Match.Instance;
        if (match != null) match.m_pAllDamageUnitHashSet.Add(unit);
        else m_pAllDamageUnitHashSet.Add(unit);
    }

    static void RemoveDanger(Unit unit)
    {
        var match = Match.Instance;
        if (match != null) match.m_pAllDamageUnitHashSet.Remove(unit);
        m_pAllDamageUnitHashSet.Remove(unit);
    }

    /// <summary>Throws the grenade from the caster's hip towards its look-at point.</summary>
    public void CastDamage(Role caster, Magic magic)
    {
        m_pCaster = caster;
        m_pMagic = magic;
        magic.m_pMagicUnitList.Add(this);
        var launch = caster.OffsetHipPos() + caster.ForwardCache * HipForward;
        transform.position = launch;
        var toward = caster.m_vLookAtPos - launch;
        float length = toward.Length();
        var direction = length > 1e-5f ? toward / length : Vector3.Zero;
        var body = m_pRigidbody;
        if (body != null)
        {
            body.position = launch;
            body.velocity = Vector3.Zero;
            body.AddForce(direction * ThrowForce);
        }
        AddDanger(this);
        m_pFuseClock.Begin();
    }

    public override void Update()
    {
        if (!m_pFuseClock.CheckDue()) return;
        var explosion = FlashExplosionPool.Take(ExplosionLifetime);
        if (explosion != null)
        {
            explosion.transform.position = transform.position;
            explosion.m_iLocalPosFrameCount = Stale;
            explosion.CastDamage(m_pCaster);
            var cast = CastExplosion;
            if (cast != null) cast(explosion, m_pCaster);
        }
        RemoveDanger(this);
        Collect();
    }

    /// <summary>Back in the pool, early or after the blast: no longer the skill's and no longer a danger.</summary>
    public override void OnPush()
    {
        var magic = m_pMagic;
        if (magic is not null) magic.m_pMagicUnitList.Remove(this);
        RemoveDanger(this);
        // A grenade put away before its fuse ends never goes off.
        m_pFuseClock.Reset();
    }
}
