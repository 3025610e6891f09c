/*
 * Four pooled units that act on characters around a spot: a healing circle, a poison cloud, a
 * slowing field and a turret. CastDamage arms a unit by storing the caster and listing the unit
 * with the match or its side. Update then does the work frame by frame, and OnPush takes the unit
 * off those lists when it returns to its pool. Objects are reused, so a value that must not
 * survive from one life to the next has to be reset in CastDamage or OnPush. SkillUnitFrame holds
 * the shared placing, ticking and range queries.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Heals the caster's side within 7 every half second for its life.</summary>
public partial class HealCircle : PoolUnitBase
{
    public const float Radius = 7f, HealClockSeconds = 0.35f;
    public OptimizeGroup m_pOptimizeGroup;
    public float m_fLastTickTime;
    public Character? m_pCaster;
    public ETeam m_eCasterTeam;
    public Magic? m_pMagic;
    /// <summary>
    /// Kept apart from m_pMagic so that OnPush leaves under the same kind the circle joined with,
    /// even if the magic has changed since.
    /// </summary>
    EMagicType m_eJoinedKind;

    public void CastDamage(Character caster, Magic magic)
    {
        m_pCaster = caster;
        // Counts from the cast, so a reused circle does not start from the last tick of its
        // previous life.
        m_fLastTickTime = GameManager.m_fTime;
        SkillUnitFrame.Place(this, caster.LocalPosCache);
        m_pOptimizeGroup.PlayByDistance(caster.m_fCameraSqrDistance);
        m_eCasterTeam = caster.m_eTeam;
        m_pMagic = magic;
        m_eJoinedKind = magic.m_eMagic;
        SkillUnitFrame.Join(this, m_eCasterTeam, m_eJoinedKind);
    }

    public override void Update()
    {
        // read first: the life test may return the circle, and its last tick still runs
        var magic = m_pMagic;
        base.Update();
        var match = Match.Instance;
        // Tick comes last because it takes the time by reference: with no magic or no match the
        // test ends before the stamp can change.
        if (magic == null || match == null || !SkillUnitFrame.Tick(ref m_fLastTickTime)) return;
        // The first flag picks the side: true here for the caster's own, false in the gas and the
        // slowing area for its rivals.
        var mates = SkillUnitFrame.InRange(match, this, m_eCasterTeam, true, true, Radius);
        for (int i = 0; i < mates.Count; i++)
        {
            var mate = mates[i];
            // Unlike the gas, the tick sets no health here; it leaves an amount and a count on the
            // mate and starts a 0.35 s clock, shorter than the half second between ticks. The
            // values are assigned, not added, so a second circle replaces a pending amount instead
            // of raising it.
            mate.m_pHealOrInjuryClock.Begin(HealClockSeconds);
            mate.m_iHealOrInjuryCout = 1;
            mate.m_fHealOrInjury = magic.m_fHeal;
            SkillUnitFrame.RefreshHealth(mate);
        }
    }

    public override void OnPush()
    {
        SkillUnitFrame.Leave(this, m_eCasterTeam, m_eJoinedKind);
        m_pCaster = null;
        m_pMagic = null;
    }
}

/// <summary>A cloud that drains the owner's rivals within 5 every half second, protected and unseen ones too.</summary>
public partial class PoisonGas : PoolUnitBase
{
    /// <summary>
    /// HearSqrDistance is compared with a squared distance, so 400 means within 20 of the camera.
    /// </summary>
    public const float Radius = 5f, Drain = 2.5f, HearSqrDistance = 400f;
    public OptimizeGroup m_pOptimizeGroup;
    public AudioClip[] m_pExplosionSounds = [];
    public AudioSource? m_pAudioSource;
    public Character? m_pOwner;
    public float m_fLastTickTime;
    /// <summary>
    /// −1 matches no index, so the first sound always assigns its clip.
    /// </summary>
    public int m_iLastClipIndex = -1;

    /// <summary>
    /// The position is not set here, so the cloud works from wherever its transform already stands.
    /// </summary>
    public void CastDamage(Character owner)
    {
        m_pOwner = owner;
        m_fLastTickTime = GameManager.m_fTime;
        var match = Match.Instance;
        if (match != null) match.m_pAllDamageUnitHashSet.Add(this);
        PlayEffect();
    }

    public void PlayEffect()
    {
        // A constant distance is passed, so the owner's distance from the camera decides only
        // whether the sound plays, not which effect does.
        m_pOptimizeGroup.PlayByDistance(1f);
        var owner = m_pOwner;
        if (owner == null || !(owner.m_fCameraSqrDistance < HearSqrDistance) || m_pExplosionSounds.Length == 0) return;
        var source = m_pAudioSource;
        if (source == null) return;
        int index = RandomSource.Range(0, m_pExplosionSounds.Length);
        if (index != m_iLastClipIndex)
        {
            source.clip = m_pExplosionSounds[index];
            m_iLastClipIndex = index;
        }
        source.Play();
    }

    public override void Update()
    {
        var match = Match.Instance;
        // There is no return after Collect and OnPush keeps the owner, so a tick that falls due in
        // the expiry frame still drains.
        if (m_fCollectTime < GameManager.m_fTime)
        {
            if (match != null) match.m_pAllDamageUnitHashSet.Remove(this);
            Collect();
        }
        var owner = m_pOwner;
        if (owner == null || match == null || !SkillUnitFrame.Tick(ref m_fLastTickTime)) return;
        var rivals = SkillUnitFrame.InRange(match, this, owner.m_eTeam, false, true, Radius);
        for (int i = 0; i < rivals.Count; i++)
        {
            var rival = rivals[i];
            // With an adjustment of 2 a tick takes 2.5 × 2 = 5 health, about 10 a second.
            rival.m_pCurrentData.Health = rival.m_pCurrentData.m_fHealth - Drain * StaticInfo.RivalHPAdjustment;
            SkillUnitFrame.RefreshHealth(rival);
        }
    }

    public override void OnPush()
    {
        var match = Match.Instance;
        // Repeats the removal made at expiry, so a gas returned by another path is delisted too.
        if (match != null) match.m_pAllDamageUnitHashSet.Remove(this);
        if (m_pAudioSource != null) m_pAudioSource.Stop();
    }
}

/// <summary>Slows the caster's rivals within 5 through a one-second buff, one at a time per character.</summary>
public partial class DecelerationArea : PoolUnitBase
{
    public const float Radius = 5f, BuffSeconds = 1f;
    public OptimizeGroup m_pOptimizeGroup;
    public Character? m_pCaster;
    public Vector3 m_vCentre;
    public ETeam m_eCasterTeam;
    public Magic? m_pMagic;
    EMagicType m_eJoinedKind;

    public void CastDamage(Character caster, Magic magic, Vector3 position, Quaternion rotation)
    {
        m_pCaster = caster;
        m_vCentre = position;
        transform.SetPositionAndRotation(position, rotation);
        // The transform was moved directly, so the cached position is marked out of date; range
        // queries could otherwise use the old spot.
        m_iLocalPosFrameCount = Stale;
        m_eCasterTeam = caster.m_eTeam;
        m_pMagic = magic;
        m_eJoinedKind = magic.m_eMagic;
        SkillUnitFrame.Join(this, m_eCasterTeam, m_eJoinedKind);
        m_pOptimizeGroup.PlayByDistance(caster.m_fCameraSqrDistance);
    }

    public override void Update()
    {
        // Read before Collect, because OnPush clears the field; the expiry frame still makes its
        // last pass over the rivals.
        var caster = m_pCaster;
        if (m_fCollectTime < GameManager.m_fTime) Collect();
        var match = Match.Instance;
        if (caster == null || match == null) return;
        var rivals = SkillUnitFrame.InRange(match, this, caster.m_eTeam, false, true, Radius);
        for (int i = 0; i < rivals.Count; i++)
        {
            var rival = rivals[i];
            // This pass runs every frame with no tick, so skipping a rival that already has the
            // buff keeps it from taking a new one from the pool each frame.
            if (rival == null || rival.m_pPlayingBuffHashSet.Contains(EBuffType.DecelerationAreaBuff) || SkillUnitFrame.IsProtected(rival)) continue;
            var buff = match.m_pDecelerationAreaBuffPool.Take(BuffSeconds);
            // When the pool gives no buff the rival is simply tried again next frame.
            if (buff != null) buff.CastDamage(rival, this, m_vCentre);
        }
    }

    public override void OnPush()
    {
        SkillUnitFrame.Leave(this, m_eCasterTeam, m_eJoinedKind);
        m_pCaster = null;
        m_pMagic = null;
    }
}

/// <summary>A turret that shocks the nearest seen rival within 5 once a second, its line showing only while it has one.</summary>
public partial class ElectronicGuard : PoolUnitBase
{
    /// <summary>
    /// SqrRange is 5 squared, compared with squared distances to spare a root.
    /// </summary>
    public const float SqrRange = 25f, HitInterval = 1f, TargetKeepSeconds = 0.75f;
    public LineRenderer? m_pLineRenderer;
    public OptimizeGroup m_pOptimizeGroup;
    public Character? m_pCaster;
    public ETeam m_eCasterTeam;
    public Magic? m_pMagic;
    public Character? m_pTarget;
    public float m_fTargetTime = float.MinValue;
    public bool m_bLineRendererEnabled = true;
    public float m_fNextHitTime;
    /// <summary>
    /// The magic whose unit list holds this turret, so OnPush removes it from the very list it was
    /// added to.
    /// </summary>
    Magic? m_pListedMagic;
    EMagicType m_eJoinedKind;

    public bool EnabledLineRenderer
    {
        set
        {
            // The renderer is touched only on a change; the flag starts true, so the first false
            // does reach it.
            if (value == m_bLineRendererEnabled) return;
            m_bLineRendererEnabled = value;
            if (m_pLineRenderer != null) m_pLineRenderer.enabled = value;
        }
    }

    public void CastDamage(Character caster, Magic magic, Vector3 position)
    {
        m_pCaster = caster;
        m_pMagic = magic;
        m_pListedMagic = magic;
        magic.m_pMagicUnitList.Add(this);
        transform.position = position;
        // written into the cache at once, so queries in this frame see the turret where it stands
        m_vLocalPosCache = position;
        m_iLocalPosFrameCount = GameManager.m_iTimeframeCount;
        m_eCasterTeam = caster.m_eTeam;
        m_eJoinedKind = magic.m_eMagic;
        SkillUnitFrame.Join(this, m_eCasterTeam, m_eJoinedKind);
        m_pTarget = null;
        m_fTargetTime = float.MinValue;
        m_pOptimizeGroup.PlayByDistance(caster.m_fCameraSqrDistance);
    }

    public override void Update()
    {
        if (m_fCollectTime < GameManager.m_fTime)
        {
            Collect();
            return;
        }
        bool show = false;
        var caster = m_pCaster;
        var magic = m_pMagic;
        var match = Match.Instance;
        if (caster != null && match != null)
        {
            if (caster.IsDie()) Collect();
            var target = ChooseTarget(match, caster);
            if (target != null && !SkillUnitFrame.IsProtected(target))
            {
                var from = LocalPosCache;
                var hip = target.OffsetHipPos();
                // The search for the nearest rival is not limited to this range, and a kept target
                // may have walked out of it, so the distance is tested every frame.
                if (Vector3.DistanceSquared(target.LocalPosCache, from) < SqrRange)
                {
                    if (m_pLineRenderer != null)
                    {
                        m_pLineRenderer.SetPosition(0, from);
                        m_pLineRenderer.SetPosition(1, hip);
                    }
                    // The line follows the target every frame, while the damage waits for the next
                    // hit time.
                    if (m_fNextHitTime < GameManager.m_fTime && magic != null)
                    {
                        m_fNextHitTime = GameManager.m_fTime + HitInterval;
                        var dir = hip - from;
                        float length = dir.Length();
                        // A turret standing on the hip point would divide by zero, so under 1e-5
                        // the hit gets no direction.
                        SkillUnitFrame.Hit(caster, target, magic.m_fAttack, hip, length > 1e-5f ? dir / length : Vector3.Zero);
                    }
                    show = true;
                }
            }
        }
        EnabledLineRenderer = show;
    }

    Character? ChooseTarget(MatchBase match, Character caster)
    {
        // A target found at 10.0 is kept until 10.75 without a new search, even if another rival
        // comes nearer.
        if (m_pTarget != null && m_fTargetTime > GameManager.m_fTime - TargetKeepSeconds) return m_pTarget;
        var rivals = match.RefreshUsableCharacterList(caster.m_eTeam, false, false);
        var found = match.GetNearestUnit(this, rivals);
        m_pTarget = found;
        // Stamped only on success, so while nobody is found the search runs again each frame.
        if (found != null) m_fTargetTime = GameManager.m_fTime;
        return found;
    }

    public override void OnPush()
    {
        if (m_pListedMagic != null) m_pListedMagic.m_pMagicUnitList.Remove(this);
        SkillUnitFrame.Leave(this, m_eCasterTeam, m_eJoinedKind);
        m_pListedMagic = null;
        m_pCaster = null;
        m_pMagic = null;
        m_pTarget = null;
        EnabledLineRenderer = false;
    }
}
