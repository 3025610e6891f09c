/*
 * Carries out strike, theft and heal skills as pooled units. The stomp and the theft do all their
 * work inside CastDamage, while the stone waits for physics contacts and the travelling heal
 * advances in Update; those two keep their caster and magic between frames and drop them in
 * OnPush. Positions are set through SkillUnitFrame.Place, which also marks the cached position
 * stale. The stomp gets its rivals in the match's shared scratch list, so it must finish with them
 * before another range query refills it.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A stomp that hits the caster's rivals within 4 of the ground under it, once, at the cast.</summary>
public partial class EchoStomp : PoolUnitBase
{
    public const float Radius = 4f, GroundProbe = 6f, PushPerMetre = 5000f, RagdollForceDelay = 0.04f;
    public Magic? m_pMagic;
    public OptimizeGroup m_pOptimizeGroup;

    public void CastDamage(Character caster, Magic magic)
    {
        m_pMagic = magic;
        var from = caster.LocalPosCache;
        // The ray looks 6 down from the caster; when it finds no ground, the stomp is centred on
        // the caster itself.
        var point = Physics.Raycast(from, -Vector3.UnitY, out var hit, GroundProbe, StaticInfo.GroundLayerMask) ? hit.point : from;
        SkillUnitFrame.Place(this, point);
        var match = Match.Instance;
        if (match != null)
        {
            // The range is measured from this unit, so it must already stand on the struck point.
            var rivals = SkillUnitFrame.InRange(match, this, caster.m_eTeam, false, true, Radius);
            for (int i = 0; i < rivals.Count; i++)
            {
                var rival = rivals[i];
                if (rival.IsDie() || SkillUnitFrame.IsProtected(rival)) continue;
                // Not normalised, so the push grows with the distance from the centre: 1 unit away
                // gives 5000, 3 units give 15000.
                var push = (rival.LocalPosCache - point) * PushPerMetre;
                bool head = rival.BeHit(caster, magic.m_fAttack, StaticInfo.CharacterLayerMask);
                bool byPlayer = caster.IsLocalPlayer();
                if (byPlayer || rival.m_bIsVisable) rival.BeHitEffect(null, byPlayer, rival.LocalPosCache, push, head);
                // The dead were skipped above, so a rival dead here was killed by this hit;
                // survivors keep their footing.
                if (rival.IsDie() && rival.m_bIsVisable)
                {
                    rival.UseRagdoll(true);
                    rival.RagdollWholeBodyAddForce(push, RagdollForceDelay, rival.m_pAcitveItem);
                }
            }
        }
        if (caster.m_bIsVisable) m_pOptimizeGroup.PlayByDistance(caster.m_fCameraSqrDistance);
    }

    public override void OnPush() => m_pMagic = null;
}

/// <summary>A thrown stone: what it strikes fast enough is hurt by its speed and knocked down, its caster too.</summary>
public partial class KnockDownStone : PoolUnitBase
{
    /// <summary>
    /// The two speed limits are squared: 9 stands for 3 units a second and 1000 for about 31.6.
    /// </summary>
    public const float ThrowForce = 1000f, SlowestSqrSpeed = 9f, FullDamageSqrSpeed = 1000f, KnockForce = 1000f;
    public Magic? m_pMagic;
    public Rigidbody? m_pRigidbody;
    public readonly Clock m_pHitClock = new(1f);
    public Role? m_pCaster;

    public void CastDamage(Role caster, Vector3 position, Vector3 direction, Magic magic)
    {
        m_pCaster = caster;
        m_pMagic = magic;
        SkillUnitFrame.Place(this, position);
        var body = m_pRigidbody;
        if (body != null)
        {
            // The body is placed along with the transform and its velocity cleared, because a
            // reused stone may still carry the motion of its last throw, which would add to the
            // new force.
            body.position = position;
            body.velocity = Vector3.Zero;
            body.AddForce(direction * ThrowForce);
        }
        m_pHitClock.Reset();
    }

    public override void OnTriggerEnter(Collider other) => Contact(other);

    public override void OnCollisionEnter(Collision collision) => Contact(collision.collider);

    void Contact(Collider other)
    {
        // One clock serves the whole stone: after a damaging hit, contacts with anyone are ignored
        // until its 1 s has passed.
        if (!m_bActiveGo || !m_pHitClock.IsDue()) return;
        // The collider may be a limb, so the character is sought on the root; scenery without one
        // gives null, which HitCharacter turns away.
        HitCharacter(other.transform.root.GetComponent<Character>());
    }

    public void HitCharacter(Character? character)
    {
        if (character == null || SkillUnitFrame.IsProtected(character)) return;
        var v = m_pRigidbody != null ? m_pRigidbody.velocity : Vector3.Zero;
        float s = v.LengthSquared();
        if (s < SlowestSqrSpeed) return;
        var caster = m_pCaster;
        bool head = false;
        // A mate other than the caster skips the damage and does not start the clock, yet still
        // goes on to the effect and the knock-down below. With no caster left, whoever is struck
        // is hurt.
        if (caster == null || character.m_eTeam != caster.m_eTeam || character == caster)
        {
            float attack = m_pMagic != null ? m_pMagic.m_fAttack : 0f;
            // Damage follows the squared speed: at 10 units a second s is 100 and a tenth of the
            // attack lands, at 20 it is 400 and four tenths land, and from about 31.6 the full
            // attack does.
            head = character.BeHit(caster, MathF.Min(s / FullDamageSqrSpeed, 1f) * attack, StaticInfo.CharacterLayerMask);
            m_pHitClock.Begin();
        }
        bool byPlayer = caster != null && caster.IsLocalPlayer();
        if (byPlayer || character.m_bIsVisable)
        {
            var dir = character.LocalPosCache - LocalPosCache;
            float length = dir.Length();
            // The length check avoids dividing by zero when stone and character share a position.
            character.BeHitEffect(null, byPlayer, character.OffsetHeadPos(), length > 1e-5f ? dir / length : Vector3.Zero, head);
        }
        // Read after BeHitEffect, which can itself make a body visible, as Horse does when forced.
        // A body still unseen is not ragdolled; it only gets the drivable exit call.
        if (!character.m_bIsVisable)
        {
            character.IfHaveDrivableExit();
            return;
        }
        character.UseRagdoll(true);
        character.m_pLoseControlClock.Begin(1f);
        if (character.m_pRagdollRig != null) character.m_pRagdollRig.pinWeight = 0f;
        character.RagdollWholeBodyAddForce(v * KnockForce, 0.04f, character.m_pAcitveItem);
    }

    public override void OnPush()
    {
        m_pCaster = null;
        m_pMagic = null;
    }
}

/// <summary>Coins taken from the nearest rival within 2, or from the player by a rival: limits by price, AI level and fortune.</summary>
public partial class StealCoin : PoolUnitBase
{
    public const float SqrRange = 4f, MessageSeconds = 2f;
    public ParticleSystem? m_pParticleSystem;

    public void CastDamage(Role caster)
    {
        var match = Match.Instance;
        var rival = match != null ? match.GetNearestCharacter(caster, false) : null;
        // The comparison is strict, so a rival exactly 2 away is out of reach; the unit is then
        // collected at once, and only the player is told why.
        if (rival == null || !(Vector3.DistanceSquared(rival.LocalPosCache, caster.LocalPosCache) < SqrRange))
        {
            if (caster.IsLocalPlayer()) GameUi.ShowPopMessage(string.Format(Translation.DistanceExceededActionFailed, 2), MessageSeconds, false);
            Collect();
            return;
        }
        if (rival.m_bIsVisable)
        {
            if (m_pParticleSystem != null) m_pParticleSystem.Play();
            SkillUnitFrame.Place(this, rival.OffsetHeadPos());
        }
        var coins = AdUnlockData.Instance;
        if (rival.IsLocalPlayer())
        {
            // When the player is robbed, the thief's own AI level, price and fortune set the
            // limit. A theft between two AI roles matches neither branch, so no coins move.
            int amount = RandomSource.Range(0, RobLimit(caster.m_fAILevel, Price(caster), caster.m_pCurrentData.m_iFortune));
            coins.SetCoin(coins.m_iCoin - amount);
            GameUi.ShowPopMessage(string.Format(Translation.CoinsStolen, amount), MessageSeconds, false);
        }
        else if (caster.IsLocalPlayer())
        {
            // Here the rival's level and price count but the player's fortune. Quest 50 multiplies
            // the limit by 15.5, turning 450 into 6975; from quest 100 on the factor stays 30.
            int limit = StealLimit(rival.m_fAILevel, Price(rival), caster.m_pCurrentData.m_iFortune, MatchSettlePanelQuillmarsh.m_iQuestIndex);
            int amount = RandomSource.Range(0, limit);
            coins.SetCoin(coins.m_iCoin + amount);
            GameUi.ShowPopMessage(string.Format(Translation.CoinsStolenFromOthers, amount), MessageSeconds, false);
        }
    }

    /// <summary>
    /// A character without initial data is priced 0, which RobLimit turns into a limit of 100.
    /// </summary>
    static int Price(Character character) => character.m_pInitialData != null ? character.m_pInitialData.m_iPrice : 0;

    /// <summary>The exclusive top of a theft: price scaled by AI level and fortune; nothing to scale makes it 100.</summary>
    public static int RobLimit(float aiLevel, int price, int fortune)
    {
        // AI level and fortune can each at most double the price. Level 0.5, price 200 and fortune
        // 15 give 1.5 * 200 * 1.5 = 450; fortune above 30 adds nothing more.
        int limit = (int)((1f + Math.Clamp(aiLevel, 0f, 1f)) * price * (1f + Math.Clamp(fortune / 30f, 0f, 1f)));
        return limit == 0 ? 100 : limit;
    }

    /// <summary>What the player may take: the rival's limit grown up to thirty times over the run's quests.</summary>
    public static int StealLimit(float rivalAiLevel, int rivalPrice, int fortune, int questIndex) =>
        (int)((1f + 29f * Math.Clamp(questIndex / 100f, 0f, 1f)) * RobLimit(rivalAiLevel, rivalPrice, fortune));
}

/// <summary>A heal that travels from the caster to a mate over exactly 2 s and lands there as a one-step heal.</summary>
public partial class TrackHeal : PoolUnitBase
{
    public const float TravelSeconds = 2f;
    public Magic? m_pMagic;
    public Character? m_pCaster;
    public Character? m_pHealTarget;
    public float m_fElapsed;
    public OptimizeGroup m_pOptimizeGroup;

    public void CastDamage(Character caster, Character target, Magic magic)
    {
        m_pCaster = caster;
        m_pHealTarget = target;
        m_pMagic = magic;
        m_fElapsed = 0f;
        SkillUnitFrame.Place(this, caster.OffsetHipPos());
        m_pOptimizeGroup.PlayByDistance(caster.m_fCameraSqrDistance);
    }

    public override void Update()
    {
        var caster = m_pCaster;
        var target = m_pHealTarget;
        if (!m_bActiveGo || caster == null || target == null) return;
        // The frame that brings the time to 2 s still only moves the unit; the heal lands on the
        // following Update. With frames of 0.5 s, four frames travel and the fifth heals.
        if (m_fElapsed < TravelSeconds)
        {
            m_fElapsed += GameManager.m_fDeltaTime;
            // Both ends are read anew each frame, so the path follows a moving caster and mate.
            // The factor 0.5 is one over TravelSeconds, and the two must change together.
            SkillUnitFrame.Place(this, Vector3.Lerp(caster.OffsetHipPos(), target.OffsetHipPos(), Math.Clamp(m_fElapsed * 0.5f, 0f, 1f)));
            return;
        }
        var match = Match.Instance;
        var buff = match != null ? match.m_pHealBuffPool.Take(1f) : null;
        // The heal must be given before Collect, since OnPush clears the magic its strength is
        // read from. Without magic the strength is 0, and without a match or buff the unit is
        // simply collected.
        if (buff != null) buff.CastDamage(target, 1f, 1, m_pMagic != null ? m_pMagic.m_fAttack : 0f, caster.IsLocalPlayer());
        Collect();
    }

    public override void OnPush()
    {
        m_pCaster = null;
        m_pHealTarget = null;
        m_pMagic = null;
    }
}

/// <summary>Where a rolling thunder bolt ends: an effect for the camera's distance.</summary>
public partial class ThunderRollingImpact : PoolUnitBase
{
    public OptimizeGroup m_pOptimizeGroup;

    /// <summary>
    /// The distance is squared, like the m_fCameraSqrDistance the other units hand to
    /// PlayByDistance.
    /// </summary>
    public void CastDamage(float sqrCameraDistance, Vector3 position)
    {
        m_pOptimizeGroup.PlayByDistance(sqrCameraDistance);
        SkillUnitFrame.Place(this, position);
    }
}

/// <summary>Where a beam strikes; the beam places it and plays it.</summary>
public partial class BeamImpact : PoolUnitBase
{
    public OptimizeGroup m_pOptimizeGroup;
}

/// <summary>Keeps the character a revival is for.</summary>
public partial class Revive : PoolUnitBase
{
    public Character? m_pTarget;

    public void CastDamage(Character target) => m_pTarget = target;
}
