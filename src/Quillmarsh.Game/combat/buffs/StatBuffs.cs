using System.Numerics;

namespace Quillmarsh.Game;

/// <summary>Heals in ticks through the target's heal-or-injury clock.</summary>
public class HealBuff : BuffUnitBase
{
    public override EBuffType Kind => EBuffType.Heal;

    /// <summary><paramref name="ticks"/> ticks of <paramref name="amount"/>, one every <paramref name="interval"/> seconds.</summary>
    public void CastDamage(Character target, float interval, int ticks, float amount, bool casterIsLocal)
    {
        Begin(target);
        target.m_pHealOrInjuryClock.Begin(interval);
        target.m_iHealOrInjuryCout = ticks;
        target.m_fHealOrInjury = amount;
        PlayBlended(target, casterIsLocal);
    }
}

/// <summary>Loses health once a second for the buff's whole seconds, and slows for eight.</summary>
public class PoisonBuff : BuffUnitBase
{
    public const float Slow = -3f, SlowSeconds = 8f, TickDamage = -3.3f;

    public override EBuffType Kind => EBuffType.Poison;
    protected override Vector3 Anchor(Character owner) => owner.OffsetHeadPos();

    public void CastDamage(Character target, bool casterIsLocal)
    {
        Begin(target);
        target.m_fTemporarySpeed = Slow;
        target.m_pTemporarySpeedClock.Begin(SlowSeconds);
        target.m_fHealOrInjury = TickDamage;
        target.m_pHealOrInjuryClock.Begin(1f);
        target.m_iHealOrInjuryCout = (int)Remaining;
        PlayBlended(target, casterIsLocal);
    }
}

/// <summary>Faster on foot, in the hands and on the trigger.</summary>
public class CelerityBuff : BuffUnitBase
{
    public override EBuffType Kind => EBuffType.Celerity;

    public void CastDamage(Character target)
    {
        Begin(target);
        float remaining = Remaining;
        target.m_fTemporarySpeed = 4f;
        target.m_pTemporarySpeedClock.Begin(remaining);
        target.m_pTemporaryAnimationSpeedClock.Set(remaining, 2f);
        target.m_pTemporaryGunRecoilSpeedClock.Set(remaining, 0.75f);
        PlayBlended(target, false);
    }
}

/// <summary>Quick hands, endless stamina and a magazine topped up by its own size, up to twice that.</summary>
public class AssaultBuff : BuffUnitBase
{
    public override EBuffType Kind => EBuffType.Assault;
    protected override Vector3 Anchor(Character owner) => owner.OffsetHeadPos();

    public void CastDamage(Character target)
    {
        Begin(target);
        float remaining = Remaining;
        target.m_pTemporaryAnimationSpeedClock.Set(remaining, 2f);
        target.m_pTemporaryGunRecoilSpeedClock.Set(remaining, 0.5f);
        target.m_pTemporaryStaminaClock.Set(remaining, 10f * target.MaxStamina());
        // the maximum now holds the extra stamina as well
        target.m_pCurrentData.m_fStamina = target.MaxStamina();
        var item = target.m_pAcitveItem;
        if (item != null && HoldsGun(item)) item.m_pCurrentData.m_iMagAmmo = FilledMagazine(item.m_pCurrentData.m_iMagAmmo, item.m_pInitialData!.m_iMagAmmo);
        PlayPlain(target);
    }

    public static int FilledMagazine(int held, int size) => Math.Min(held + size, 2 * size);

    static bool HoldsGun(Item item)
    {
        var initial = item.m_pInitialData;
        return initial != null && initial.m_iMagAmmo > 0 && item is not MeleeWeapon && item is not BoltWeapon
            && (item.m_iRootItemType & StaticInfo.PrimarySecondaryMask) != 0;
    }
}

/// <summary>Nothing hurts the target while it lasts; its hum plays when the camera is near.</summary>
public class ShieldBuff : BuffUnitBase
{
    public Engine.AudioSource? m_pAudioSource;

    public override EBuffType Kind => EBuffType.Shield;
    protected override Vector3 Anchor(Character owner) => owner.OffsetHipPos();

    public void CastDamage(Character target, bool casterIsLocal)
    {
        Begin(target);
        target.m_pInvincibleClock.Begin(Remaining);
        if (m_pAudioSource != null && target.m_fCameraSqrDistance < 400f) m_pAudioSource.Play();
        PlayBlended(target, casterIsLocal);
    }
}

/// <summary>Stars over a stunned head; the stun itself is the character's lose-control clock.</summary>
public class StunStar : BuffUnitBase
{
    public override EBuffType Kind => EBuffType.StunStar;
    protected override Vector3 Anchor(Character owner) => owner.OffsetHeadPos();

    public void CastDamage(Character target) => Begin(target);
}
