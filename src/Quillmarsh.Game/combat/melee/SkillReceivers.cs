/*
 * Animator state callbacks that keep a role's attack fields in step with its animation. Attach
 * puts one receiver on each attack state it finds in a layer's machine. Each callback looks up its
 * role with RoleOf, does nothing when there is none, and then writes to the role and to the item
 * it holds. The charged stages share one enter handler and differ only in the group they supply,
 * while the skill cast prepares the item on enter and takes back its layer weight on exit.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Leaving the attack: the swing is over; a medicine's user and its patient get control back at once.</summary>
public sealed class SkillASMReceiver : RoleStateReceiver
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var role = RoleOf(animator);
        if (role == null) return;
        role.m_bStartFocusIK = false;
        role.m_eChargeState = EChargeState.End;
        role.m_bPressA = false;
        role.m_pRunForbidClock.Begin();
        var item = role.m_pAcitveItem;
        // What comes before applies to any item, or to none; only a medicine goes on to release
        // the two characters.
        if (item == null || !item.HasRoot(ERootItemType.Medicine)) return;
        role.m_pLoseControlClock.Reset();
        var patient = role.m_pDesireInteractiveCharacter;
        if (patient != null) patient.m_pLoseControlClock.Reset();
    }
}

/// <summary>A stage of a charged attack begins: its attack records start at the stage's group, and the item swings.</summary>
public abstract class SkillStageSMReceiver : RoleStateReceiver
{
    protected abstract EMagicType Group { get; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var role = RoleOf(animator);
        if (role == null) return;
        // Group and clock are set before OnChargeStart, so an item that reads them there finds the
        // new stage and not the last one.
        role.m_eSkillGroup = Group;
        role.m_pAttackEndClock.Begin();
        var item = role.m_pAcitveItem;
        if (item != null) item.OnChargeStart();
    }
}

public sealed class SkillDSMReceiver : SkillStageSMReceiver
{
    protected override EMagicType Group => EMagicType.SkillD0;
}

public sealed class SkillESMReceiver : SkillStageSMReceiver
{
    protected override EMagicType Group => EMagicType.SkillE0;
}

public sealed class SkillFSMReceiver : SkillStageSMReceiver
{
    protected override EMagicType Group => EMagicType.SkillF0;
}

public sealed class SkillGSMReceiver : SkillStageSMReceiver
{
    protected override EMagicType Group => EMagicType.SkillG0;
}

/// <summary>A skill cast: the skill's animation and attack record, and the held item ready to strike with it.</summary>
public sealed class SkillVSMReceiver : RoleStateReceiver
{
    /// <summary>
    /// One group serves every skill cast; MagicDirectionAnimator tells the animator which skill it
    /// is.
    /// </summary>
    public const EMagicType CastGroup = EMagicType.MagicStart + 1;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var role = RoleOf(animator);
        if (role == null) return;
        role.m_eSkillGroup = CastGroup;
        var magic = role.m_pCurrentMagic;
        if (magic != null) role.MagicDirectionAnimator = (int)magic.m_eMagic;
        var item = role.m_pAcitveItem;
        if (item == null) return;
        role.m_eChargeState = EChargeState.Start;
        // A cast does not go through OnChargeStart, so the item's state for this strike is reset
        // here.
        item.m_pPenetrateUnitHashSet.Clear();
        item.m_bSkipFrame = true;
        item.ComplexParamMotion();
        if (item.m_pComplexParam != null)
        {
            item.m_pCastStartList.Clear();
            item.ComplexParamCastSize();
            // ComplexParamCastSize may leave the emptied list empty; the single cast start then
            // stands in, so the strike still has a point to start from.
            if (item.m_pCastStartList.Count == 0 && item.m_pCastStart != null) item.m_pCastStartList.Add(item.m_pCastStart);
        }
        // OnStateExit tests the same flag before setting the weight back to 0, so the two
        // conditions must stay alike.
        if (!item.m_bFullBodyAnimation) role.SetLayerWeightFullBodyAnimator = 1;
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var role = RoleOf(animator);
        if (role == null) return;
        var item = role.m_pAcitveItem;
        if (item != null)
        {
            if (!item.m_bFullBodyAnimation) role.SetLayerWeightFullBodyAnimator = 0;
            if (item.m_bFocusIK) role.m_bStartFocusIK = true;
        }
        else role.m_bStartFocusIK = false;
        role.PressAAnimator = 1;
    }
}

/// <summary>Puts the attack and skill receivers on the action layers' states.</summary>
public static class SkillReceivers
{
    public static void Attach(AnimatorStateMachine machine, int layer)
    {
        // The hit layer takes only SkillA and the full-body layer the rest; a state the machine
        // lacks is skipped.
        if (layer == Character.HitLayer)
        {
            var a = machine.FindState("SkillA");
            if (a != null) a.AddStateMachineBehaviour<SkillASMReceiver>();
            return;
        }
        if (layer != Character.FullBodyLayer) return;
        var d = machine.FindState("SkillD");
        if (d != null) d.AddStateMachineBehaviour<SkillDSMReceiver>();
        var e = machine.FindState("SkillE");
        if (e != null) e.AddStateMachineBehaviour<SkillESMReceiver>();
        var f = machine.FindState("SkillF");
        if (f != null) f.AddStateMachineBehaviour<SkillFSMReceiver>();
        var g = machine.FindState("SkillG");
        if (g != null) g.AddStateMachineBehaviour<SkillGSMReceiver>();
        var v = machine.FindState("SkillV");
        if (v != null) v.AddStateMachineBehaviour<SkillVSMReceiver>();
    }
}
