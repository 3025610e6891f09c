using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Fists and claws: a melee weapon that is the body itself and never lies in the world.</summary>
public partial class HandWeapon : MeleeWeapon
{
    /// <summary>A hand leaves its stack and goes straight back to its pool.</summary>
    public override void SetToInactive()
    {
        m_eCollectState = ECollectState.Inactive;
        CollectBeThrow(-1);
    }

    /// <summary>Its look is the body's: nothing to switch by distance.</summary>
    public override void Optimize(bool visible) { }

    /// <summary>Never collected by the dropped-item timer.</summary>
    public override void Update() { }
}

/// <summary>One striking point, the swing by the usual choice.</summary>
public class SimpleMonsterHand : HandWeapon
{
    public override void OnChargeStart()
    {
        ChooseAttackDirection();
        base.OnChargeStart();
    }
}

/// <summary>Up to five body points at once: both hands, the head, the mouth.</summary>
public class ComplexMonsterHand : HandWeapon
{
    public const int MaxPoints = 5;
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

/// <summary>A zombie claws with one of the swings 3 to 6, the left hand for 5.</summary>
public class ZombieHand : HandWeapon
{
    public const int FirstSwing = 3, LastSwing = 6, LeftHandSwing = 5;

    public override void OnChargeStart()
    {
        var owner = m_pOwner;
        if (owner != null)
        {
            if (owner.m_bIsVisable && owner.m_fCameraSqrDistance < SwingSoundSqrDistance) PlayAudio(m_pSkillAAudioClipArray);
            int value = RandomSource.Range(FirstSwing, LastSwing + 1);
            owner.AttackDirectionAnimator = value;
            m_pCastStart = value == LeftHandSwing ? owner.m_pLeftHand : m_pDefaultCastStart;
        }
        base.OnChargeStart();
    }
}
