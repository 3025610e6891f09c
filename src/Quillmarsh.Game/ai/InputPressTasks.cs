using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

// The role's lettered controls pressed by its tree, as the player's buttons press them.

/// <summary>A press of A, unless A is already held; A stays held until a release.</summary>
public class TouchDownA : BaseAction
{
    public override void OnStart()
    {
        var role = m_pRole;
        if (role == null) { m_eResult = TreeStatus.Failure; return; }
        if (!role.m_bPressA)
        {
            role.OnTouchDownA();
            role.m_bPressA = true;
        }
        m_eResult = TreeStatus.Success;
    }
}

/// <summary>A press of B, unless B is already held.</summary>
public class TouchDownB : BaseAction
{
    public override void OnStart()
    {
        var role = m_pRole;
        if (role == null) { m_eResult = TreeStatus.Failure; return; }
        if (!role.m_bPressB)
        {
            role.OnTouchDownB();
            role.m_bPressB = true;
        }
        m_eResult = TreeStatus.Success;
    }
}

/// <summary>Releases a held A; fails, sending nothing, when A is not held.</summary>
public class TouchUpA : BaseAction
{
    public override void OnStart()
    {
        var role = m_pRole;
        if (role == null || !role.m_bPressA) { m_eResult = TreeStatus.Failure; return; }
        role.OnTouchUpA();
        m_eResult = TreeStatus.Success;
    }
}

/// <summary>A tap of A: a press unless A is held, then the release.</summary>
public class TouchDownUpA : BaseAction
{
    public override void OnStart()
    {
        var role = m_pRole;
        if (role == null) { m_eResult = TreeStatus.Failure; return; }
        if (!role.m_bPressA)
        {
            role.OnTouchDownA();
            role.m_bPressA = true;
        }
        role.OnTouchUpA();
        m_eResult = TreeStatus.Success;
    }
}

/// <summary>A single press or release with nothing to check first.</summary>
public abstract class PressOnce : BaseAction
{
    protected abstract void Press(Role role);

    public override void OnStart()
    {
        var role = m_pRole;
        if (role == null) { m_eResult = TreeStatus.Failure; return; }
        Press(role);
        m_eResult = TreeStatus.Success;
    }
}

public class TouchUpB : PressOnce { protected override void Press(Role role) => role.OnTouchUpB(); }
/// <summary>Reload, roll, or turn a building being placed.</summary>
public class TouchDownC : PressOnce { protected override void Press(Role role) => role.OnTouchDownC(); }
/// <summary>Jump (standing up first).</summary>
public class TouchDownD : PressOnce { protected override void Press(Role role) => role.OnTouchDownD(); }
/// <summary>Crouch or stand up.</summary>
public class TouchDownE : PressOnce { protected override void Press(Role role) => role.OnTouchDownE(); }
/// <summary>Leave the vehicle or mount.</summary>
public class TouchDownJ : PressOnce { protected override void Press(Role role) => role.OnTouchDownJ(); }
/// <summary>Interact.</summary>
public class TouchDownK : PressOnce { protected override void Press(Role role) => role.OnTouchDownK(); }
public class TouchDownN : PressOnce { protected override void Press(Role role) => role.OnTouchDownN(); }
/// <summary>Pick up everything in reach.</summary>
public class TouchDownPickAll : PressOnce { protected override void Press(Role role) => role.OnTouchDownPickAllOrCell(); }

/// <summary>An emotion drawn in [min, max) (max excluded), or min when both are equal, then the M press.</summary>
public class TouchDownM : PressOnce
{
    public int m_iMinIndex;
    public int m_iMaxIndex;

    protected override void Press(Role role)
    {
        role.m_iEmotionIndex = m_iMinIndex == m_iMaxIndex ? m_iMinIndex : BehaviorRandom.Shared.Range(m_iMinIndex, m_iMaxIndex);
        role.OnTouchDownM();
    }
}

/// <summary>The emotion of a shared index, read at the first start and kept for the life of the tree, then the M press.</summary>
public class TouchDownMShareValue : PressOnce
{
    public SharedInt Index = new();
    [NonSerialized] public int m_iIndex = -1;

    protected override void Press(Role role)
    {
        if (m_iIndex == -1) m_iIndex = Index.Value;
        role.m_iEmotionIndex = m_iIndex;
        role.OnTouchDownM();
    }
}

/// <summary>A skill group named by the tree, turned into its value when the tree loads.</summary>
public abstract class SkillGroupAction : BaseAction
{
    public string m_sSkillGroup = "";
    [NonSerialized] public EMagicType m_eSkillGroup;

    public override string? CheckSettings() =>
        Enum.IsDefined(typeof(EMagicType), m_sSkillGroup) ? null : $"'{m_sSkillGroup}' is not a skill group";

    public override void OnAwake()
    {
        base.OnAwake();
        m_eSkillGroup = Enum.Parse<EMagicType>(m_sSkillGroup);
    }

    protected abstract bool MayCast(Role role);

    public override void OnStart()
    {
        var role = m_pRole;
        if (role == null || !MayCast(role)) { m_eResult = TreeStatus.Failure; return; }
        role.SpellMagic(m_eSkillGroup);
        m_eResult = TreeStatus.Success;
    }
}

/// <summary>Casts the skill group while the attack animation allows it.</summary>
public class TouchDownMagic : SkillGroupAction
{
    protected override bool MayCast(Role role) => role.m_iPressAAnimator != 0;
}

/// <summary>Casts the skill group when the role's own skill check allows it (no messages).</summary>
public class TouchDownWithCheckMagic : SkillGroupAction
{
    protected override bool MayCast(Role role) => role.MagicCheck(m_eSkillGroup, false);
}

/// <summary>A press held for a time drawn between its bounds; the task ends with success when the time is up.</summary>
public abstract class RandomHoldAction : BaseAction
{
    public SharedFloat MaxRandomDurationTime = new() { Value = 0.5f };
    public SharedFloat MinRandomDurationTime = new() { Value = 0.1f };
    [NonSerialized] public float m_fMaxRandomDurationTime, m_fMinRandomDurationTime;
    [NonSerialized] public float m_fDurationTime, m_fRandomDurationTime;

    public override void OnAwake()
    {
        base.OnAwake();
        m_fMaxRandomDurationTime = MaxRandomDurationTime.Value;
        m_fMinRandomDurationTime = MinRandomDurationTime.Value;
    }

    public override void OnStart()
    {
        m_fRandomDurationTime = BehaviorRandom.Shared.Range(m_fMinRandomDurationTime, m_fMaxRandomDurationTime);
        m_fDurationTime = GameManager.m_fTime + m_fRandomDurationTime;
        m_eResult = TreeStatus.Success;
        var role = m_pRole;
        if (role != null) Press(role);
    }

    protected abstract void Press(Role role);
}

/// <summary>
/// Holds A for a random time: the press at the start, the hold on each tick (the tree then ticks every frame),
/// the release at the end, also when the run is aborted.
/// </summary>
public class PressedA : RandomHoldAction
{
    protected override void Press(Role role) => role.OnTouchDownA();

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        if (role != null)
        {
            role.OnPressedA();
            role.m_bIsBehaviorRunning = true;
        }
        return m_fDurationTime > GameManager.m_fTime ? TreeStatus.Running : TreeStatus.Success;
    }

    public override void OnEnd()
    {
        var role = m_pRole;
        if (role == null) return;
        role.OnTouchUpA();
        role.m_bIsBehaviorRunning = false;
    }
}

/// <summary>Holds B for a random time; the release comes at the end, also when aborted.</summary>
public class PressedB : RandomHoldAction
{
    protected override void Press(Role role) => role.OnTouchDownB();

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        if (role != null) role.OnPressedB();
        return m_fDurationTime > GameManager.m_fTime ? TreeStatus.Running : TreeStatus.Success;
    }

    public override void OnEnd()
    {
        var role = m_pRole;
        if (role != null) role.OnTouchUpB();
    }
}
