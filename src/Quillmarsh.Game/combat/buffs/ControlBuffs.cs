/*
 * Five pooled effects that hamper or strengthen one character: silence, taunt, blindness, an
 * area's slow and an aura's attack. CastDamage first calls Begin, which records the owner and sets
 * its mark, then starts clocks on the character; a cast that reads Remaining needs the collect
 * time set beforehand. Update then renews the effect each frame or calls Collect, and OnPush
 * undoes what would otherwise outlast the buff. Taunt and blindness use CommonStep for lifetime
 * and death, while the other three make their own end test.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>No skills while it lasts; the player's skill buttons show it.</summary>
public class SilenceBuff : BuffUnitBase
{
    /// <summary>Shows (true) or clears (false) the silence mark on the player's skill buttons.</summary>
    public static Action<bool>? SilenceIconsHandler;

    /// <summary>
    /// The handler is static and would outlive a reset, so it is dropped there and no longer
    /// reaches buttons of the session before.
    /// </summary>
    static SilenceBuff() => EngineReset.Register(static () => SilenceIconsHandler = null);

    public override EBuffType Kind => EBuffType.Silence;
    protected override Vector3 Anchor(Character owner) => owner.OffsetHeadPos() + new Vector3(0f, 0.25f, 0f);

    public void CastDamage(Character target)
    {
        Begin(target);
        target.m_pSilenceClock.Begin(Remaining);
        if (target.IsLocalPlayer() && SilenceIconsHandler != null) SilenceIconsHandler(true);
        PlayBlended(target, false);
    }

    public override void Update()
    {
        if (!m_bActiveGo) return;
        var owner = m_pOwner;
        if (owner == null)
        {
            base.Update();
            return;
        }
        // Expiry is tested here and not left to the base step, because collecting clears the owner
        // and the icons can only be cleared while the owner is known. The test is strict: with a
        // collect time of 10 the buff still runs at 10 and ends on the first frame after it.
        if (m_fCollectTime < GameManager.m_fTime || owner.IsDie())
        {
            if (owner.IsLocalPlayer() && SilenceIconsHandler != null) SilenceIconsHandler(false);
            Collect();
            return;
        }
        Follow(owner);
    }
}

/// <summary>Drawn to the taunter until it ends or the taunter falls.</summary>
public class TauntBuff : BuffUnitBase
{
    public Character? m_pTaunter;

    public override EBuffType Kind => EBuffType.TauntBuff;
    protected override Vector3 Anchor(Character owner) => owner.OffsetHeadPos() + new Vector3(0f, 0.25f, 0f);

    public void CastDamage(Character target, Character taunter)
    {
        Begin(target);
        m_pTaunter = taunter;
        if (target.IsLocalPlayer()) GameUi.ShowPopMessage(string.Format(Translation.DebuffApplied, Translation.Taunt));
        PlayBlended(target, false);
    }

    public override void Update()
    {
        if (!CommonStep(true)) return;
        var taunter = m_pTaunter;
        if (taunter == null || taunter.IsDie())
        {
            Collect();
            return;
        }
        var owner = m_pOwner!;
        var toward = taunter.LocalPosCache;
        // An AI character only gets a destination, rewritten each frame so that it follows a
        // moving taunter. Others are moved directly, and the order matters for a Role: climbing
        // comes before a drivable, and a drivable before its own feet.
        if (owner.m_bIsAi)
        {
            owner.m_vAIDestination = toward;
            return;
        }
        if (owner is Role role)
        {
            var drivable = role.m_pDrivable;
            if (role.m_bIsClimb) role.Climb(toward);
            else if (drivable != null) drivable.Move(toward);
            else role.Move(toward);
        }
        else owner.Move(toward);
    }

    public override void OnPush()
    {
        base.OnPush();
        m_pTaunter = null;
    }
}

/// <summary>A white-out: the blinded wander about a random offset and stare at it; the player's lens and ears go.</summary>
public class BlindnessBuff : BuffUnitBase
{
    public Vector3 m_vWanderOffset;

    public override EBuffType Kind => EBuffType.Blindness;
    protected override Vector3 Anchor(Character owner) => owner.OffsetHeadPos();

    public void CastDamage(Character target)
    {
        Begin(target);
        m_vWanderOffset = new Vector3(RandomSource.Range(-10, 10), 0f, RandomSource.Range(-10, 10));
        // Lens and sound belong to the local player's screen, so other blinded characters only get
        // the wandering in Update.
        if (!target.IsLocalPlayer()) return;
        float remaining = Remaining;
        var lens = LensEffect.Instance;
        if (lens != null) lens.PlayBlindness(remaining);
        var match = Match.Instance;
        if (match != null) match.StartRoutine(match.Mute(remaining));
    }

    public override void Update()
    {
        if (!CommonStep(true)) return;
        var owner = m_pOwner!;
        // The offset is drawn once per cast but added to the present position each frame, so the
        // goal moves along with the owner. From (5, 0, 5) with offset (3, 0, -4) it is (8, 0, 1);
        // after a step it has shifted by that step too.
        owner.m_vAIDestination = owner.LocalPosCache + m_vWanderOffset;
        // the offset itself, not a point beside the owner: a blinded character looks about the world's middle
        owner.m_vAIFocusPos = m_vWanderOffset;
    }
}

/// <summary>Slowed while standing in a deceleration area; stepping out ends it at once.</summary>
public class DecelerationAreaBuff : BuffUnitBase
{
    /// <summary>
    /// Squared reach, so 5 units: an owner 3 off along X and 4 along Z is at exactly 25 and still
    /// counts as inside.
    /// </summary>
    public const float SqrRange = 25f;

    public Vector3 m_vAreaCenter;
    public PoolUnitBase? m_pArea;

    public override EBuffType Kind => EBuffType.DecelerationAreaBuff;

    public void CastDamage(Character target, PoolUnitBase area, Vector3 centre)
    {
        Begin(target);
        m_pArea = area;
        m_vAreaCenter = centre;
        target.StopMove();
        float remaining = Remaining;
        target.m_fTemporarySpeed = -3f;
        target.m_pTemporarySpeedClock.Begin(remaining);
        target.m_pTemporaryAnimationSpeedClock.Set(remaining, 0.6f);
        target.m_pTemporaryGunRecoilSpeedClock.Set(remaining, 2.5f);
    }

    public override void Update()
    {
        if (!m_bActiveGo) return;
        var owner = m_pOwner;
        var area = m_pArea;
        if (owner != null && !owner.IsDie() && area != null && area.m_bActiveGo
            && Vector3.DistanceSquared(owner.LocalPosCache, m_vAreaCenter) <= SqrRange)
        {
            // Restarting the three clocks each frame keeps the slow from running out inside the
            // area. The buff's collect time is not tested in this method; leaving, death or the
            // area's end is what collects it.
            owner.m_pTemporarySpeedClock.Begin();
            owner.m_pTemporaryAnimationSpeedClock.Begin();
            owner.m_pTemporaryGunRecoilSpeedClock.Begin();
            return;
        }
        Collect();
    }

    public override void OnPush()
    {
        // The clocks were restarted on the last frame inside, so without these resets the slow
        // would go on after stepping out. It must come before base.OnPush, which sets the owner to
        // null.
        var owner = m_pOwner;
        if (owner != null)
        {
            owner.m_fTemporarySpeed = 0f;
            owner.m_pTemporarySpeedClock.Reset();
            owner.m_pTemporaryAnimationSpeedClock.Reset();
            owner.m_pTemporaryGunRecoilSpeedClock.Reset();
        }
        base.OnPush();
        m_pArea = null;
    }
}

/// <summary>The aura's attack on a teammate while it stays within reach of the aura's owner.</summary>
public class StrikeAuraBuff : BuffUnitBase
{
    /// <summary>
    /// The square of StrikeAura.Range (10 units), so the reach that hands out the buff is also the
    /// reach that keeps it.
    /// </summary>
    public const float SqrRange = 100f;

    public Character? m_pAuraSource;
    public Magic? m_pMagic;

    public override EBuffType Kind => EBuffType.StrikeAuraBuff;
    protected override Vector3 Anchor(Character owner) => owner.OffsetHeadPos();

    public void CastDamage(Character target, Magic record, Character source)
    {
        Begin(target);
        m_pMagic = record;
        m_pAuraSource = source;
        target.m_pTemporaryAttackClock.Set(Remaining, record.m_fAttack);
    }

    public override void Update()
    {
        if (!m_bActiveGo) return;
        var owner = m_pOwner;
        var source = m_pAuraSource;
        if (owner != null && source != null && !owner.IsDie() && !source.IsDie()
            && Vector3.DistanceSquared(owner.LocalPosCache, source.LocalPosCache) <= SqrRange)
        {
            Follow(owner);
            // The aura gives the buff for one second and skips characters already marked, so it
            // does not renew it; this restart keeps the attack up for as long as the owner stays
            // in reach.
            owner.m_pTemporaryAttackClock.Begin();
            return;
        }
        Collect();
    }

    public override void OnPush()
    {
        var owner = m_pOwner;
        if (owner != null) owner.m_pTemporaryAttackClock.Reset();
        base.OnPush();
        m_pAuraSource = null;
        m_pMagic = null;
    }
}
