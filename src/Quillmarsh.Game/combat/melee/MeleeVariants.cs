using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A weapon that strikes with up to three points at once; the swing follows the movement input.</summary>
public class ComplexMeleeWeapon : MeleeWeapon
{
    public const int MaxPoints = 3;
    public List<Vector3> m_pPreCastPosList = ZeroList(MaxPoints);
    public List<Vector3> m_pCastDeltaList = ZeroList(MaxPoints);

    public override void OnChargeStart()
    {
        ChooseAttackDirection();
        m_pCastStartList.Clear();
        base.OnChargeStart();
        EnsureOneCastPoint();
    }

    public override void LateUpdate() => SweepPoints(m_pPreCastPosList, m_pCastDeltaList);
}

/// <summary>Cuts to the right when moving right, else to the left.</summary>
public class SlashWeapon : MeleeWeapon
{
    public override void OnChargeStart()
    {
        var owner = m_pOwner;
        if (owner != null)
        {
            owner.AttackDirectionAnimator = owner.m_fMovementX > 0f ? 0 : 1;
            m_eCurrentAimType = EAimType.None;
        }
        base.OnChargeStart();
    }
}

/// <summary>Side swings from horseback; on foot a strafe cuts sideways when the weapon allows it.</summary>
public class Sword : MeleeWeapon
{
    public override void OnChargeStart()
    {
        var owner = m_pOwner;
        if (owner != null)
        {
            owner.AttackDirectionAnimator = SwordDirection(owner, m_pInitialData != null ? m_pInitialData.m_iAllowedAttackDirection : 0);
            m_eCurrentAimType = EAimType.None;
        }
        base.OnChargeStart();
    }

    public static int SwordDirection(Character owner, int allowed) =>
        RiderDirection(owner, out int ridden) ? ridden : SwingOnFoot(allowed, owner.m_fMovementX, owner.m_fMovementZ);

    /// <summary>A strafe cuts to its side when sideways cuts are allowed; everything else is cut 0.</summary>
    public static int SwingOnFoot(int allowed, float x, float z) =>
        CommonTool.HasAttackDirection(allowed, EAttackDirection.Horizontal) && MathF.Abs(x) > MathF.Abs(z) && x < 0f ? 1 : 0;

    /// <summary>A rider's swing: 4 or 5 at random from a vehicle, by the animal's steering from an animal.</summary>
    public static bool RiderDirection(Character owner, out int value)
    {
        var drivable = owner.m_pDrivable;
        value = 0;
        if (drivable == null) return false;
        value = drivable is AnimalDrivable animal ? RiderSide(animal.m_fMovementX, owner.m_iAttackDirectionAnimator) : RandomSource.Range(4, 6);
        return true;
    }
}

/// <summary>Sideways with a strafe, an upward cut when pushing forward, a cut to the left otherwise.</summary>
public class Katana : MeleeWeapon
{
    public override void OnChargeStart()
    {
        var owner = m_pOwner;
        if (owner != null)
        {
            owner.AttackDirectionAnimator = KatanaDirection(owner);
            m_eCurrentAimType = EAimType.None;
        }
        base.OnChargeStart();
    }

    public static int KatanaDirection(Character owner) =>
        Sword.RiderDirection(owner, out int ridden) ? ridden : SwingOnFoot(owner.m_fMovementX, owner.m_fMovementZ);

    public static int SwingOnFoot(float x, float z)
    {
        if (MathF.Abs(x) > MathF.Abs(z)) return x > 0f ? 0 : 1;
        return z > 0f ? 2 : 1;
    }
}

/// <summary>Side blows by the movement; standing still keeps a side blow already chosen.</summary>
public class Cudgel : MeleeWeapon
{
    public override void OnChargeStart()
    {
        var owner = m_pOwner;
        if (owner != null)
        {
            int value = Swing(owner.m_fMovementX, owner.m_fMovementZ, owner.m_iAttackDirectionAnimator);
            if (value >= 0)
            {
                owner.AttackDirectionAnimator = value;
                m_eCurrentAimType = EAimType.None;
            }
        }
        base.OnChargeStart();
    }

    /// <summary>The side blow by the movement; -1 when standing still keeps the side blow already chosen.</summary>
    public static int Swing(float x, float z, int current)
    {
        if (x == 0f && z == 0f && (current == 4 || current == 5)) return -1;
        return MathF.Abs(x) > MathF.Abs(z) ? (x > 0f ? 4 : 5) : (z > 0f ? 4 : 5);
    }
}

/// <summary>Thrusts that aim and overhead swings that do not, by what the weapon allows; nothing chosen from a vehicle.</summary>
public class Spear : MeleeWeapon
{
    public override void OnChargeStart()
    {
        var owner = m_pOwner;
        if (owner != null && (owner.m_pDrivable == null || owner.m_pDrivable is AnimalDrivable))
        {
            int allowed = m_pInitialData != null ? m_pInitialData.m_iAllowedAttackDirection : 0;
            bool animal = owner.m_pDrivable is AnimalDrivable;
            float x = owner.m_pDrivable is AnimalDrivable ridden ? ridden.m_fMovementX : owner.m_fMovementX;
            int value = Swing(animal, x, owner.m_fMovementZ, allowed, m_iAttackCount, out bool aim);
            owner.AttackDirectionAnimator = value;
            m_eCurrentAimType = aim ? EAimType.Item : EAimType.None;
        }
        base.OnChargeStart();
    }

    /// <summary>The spear's swing; x is the animal's steering for a rider, the owner's own otherwise.</summary>
    public static int Swing(bool ridingAnimal, float x, float z, int allowed, int attackCount, out bool aim)
    {
        bool horizontal = CommonTool.HasAttackDirection(allowed, EAttackDirection.Horizontal);
        int thrust = 2;
        aim = false;
        if (ridingAnimal)
        {
            if (horizontal && MathF.Abs(x) > 0.01f) return 1;
            thrust = 7;
        }
        else if (horizontal && MathF.Abs(x) > MathF.Abs(z)) return x > 0f ? 0 : 1;
        bool up = CommonTool.HasAttackDirection(allowed, EAttackDirection.Up);
        bool stab = CommonTool.HasAttackDirection(allowed, EAttackDirection.Thrust);
        if (!up || (stab && attackCount % 3 != 0))
        {
            aim = true;
            return thrust;
        }
        return 6;
    }
}

/// <summary>A sword whose cuts drain a tenth of the target's mana.</summary>
public class Dagger : Sword
{
    public const float ManaDrain = 0.1f;

    public override void HitAdditionalAffect(Character target, float damage)
    {
        var data = target.m_pCurrentData;
        data.m_fMana = MathF.Max(data.m_fMana - ManaDrain * target.MaxMana(), 0f);
    }
}

/// <summary>A sword that heals its owner by a tenth of every cut.</summary>
public class SuckBloodSword : Sword
{
    public const float HealShare = 0.1f, BuffSeconds = 2f, HealInterval = 1f;

    public override void HitAdditionalAffect(Character target, float damage)
    {
        var owner = m_pOwner;
        var match = Match.Instance;
        if (owner == null || match == null) return;
        var buff = match.m_pHealBuffPool.Take(BuffSeconds);
        if (buff != null) buff.CastDamage(owner, HealInterval, 1, damage * HealShare, owner.IsLocalPlayer());
    }
}
