using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>Waits less the more skilled the AI is; it never sets a result, so afterwards it reports what it had.</summary>
public class WaitByAILevel : BaseAction
{
    public float m_fWaitTime = 0.1f;
    public float m_fDurationTime;

    public override void OnStart() => m_fDurationTime = GameManager.m_fTime;

    public override TreeStatus OnUpdate()
    {
        float level = m_pRole != null ? Math.Clamp(m_pRole.m_fAILevel, 0f, 1f) : 0f;
        return GameManager.m_fTime - m_fDurationTime < m_fWaitTime * (1f - level) ? TreeStatus.Running : m_eResult;
    }
}

/// <summary>Keeps the role's tree ticking every frame for a short while.</summary>
public class BehaviorRunning : BaseAction
{
    public SharedFloat MaxRandomDurationTime = new() { Value = 0.5f };
    public SharedFloat MinRandomDurationTime = new() { Value = 0.1f };
    [NonSerialized] public float m_fMaxRandomDurationTime, m_fMinRandomDurationTime;
    public float m_fDurationTime, m_fRandomDurationTime;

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
    }

    public override TreeStatus OnUpdate()
    {
        if (m_pRole != null) m_pRole.m_bIsBehaviorRunning = true;
        return GameManager.m_fTime < m_fDurationTime ? TreeStatus.Running : TreeStatus.Success;
    }

    public override void OnEnd()
    {
        if (m_pRole != null) m_pRole.m_bIsBehaviorRunning = false;
    }
}

/// <summary>Flips every listed interrupt latch of the tree.</summary>
public class TimeInterrupt : ActionTask
{
    public List<IsTimeInterrupt> m_pIsTimeInterrupt = new();

    public override TreeStatus OnUpdate()
    {
        var list = m_pIsTimeInterrupt;
        for (int i = 0; i < list.Count; i++) list[i].DoInterrupt();
        return TreeStatus.Success;
    }
}

public class Running : ActionTask
{
    public override TreeStatus OnUpdate() => TreeStatus.Running;
}

public class Success : ActionTask
{
    public override TreeStatus OnUpdate() => TreeStatus.Success;
}

public class Failure : ActionTask
{
    public override TreeStatus OnUpdate() => TreeStatus.Failure;
}

/// <summary>Works the pedal of what the role drives for a while; on foot it still waits, then fails.</summary>
public abstract class PedalAction : BaseAction
{
    public SharedFloat MaxRandomDurationTime = new() { Value = 0.5f };
    public SharedFloat MinRandomDurationTime = new() { Value = 0.1f };
    public float m_fDurationTime, m_fRandomDurationTime;

    protected abstract void Press(IDrivable drivable);

    public override void OnStart()
    {
        m_eResult = TreeStatus.Failure;
        m_fRandomDurationTime = BehaviorRandom.Shared.Range(MinRandomDurationTime.Value, MaxRandomDurationTime.Value);
        m_fDurationTime = GameManager.m_fTime + m_fRandomDurationTime;
        var drivable = m_pRole != null ? m_pRole.m_pDrivable : null;
        if (drivable == null) return;
        Press(drivable);
        m_eResult = TreeStatus.Success;
    }

    public override TreeStatus OnUpdate() => GameManager.m_fTime < m_fDurationTime ? TreeStatus.Running : m_eResult;
}

public class Acceleration : PedalAction
{
    protected override void Press(IDrivable drivable) => drivable.Acceleration();
}

public class Deceleration : PedalAction
{
    protected override void Press(IDrivable drivable) => drivable.Deceleration();
}

/// <summary>Sends a dialogue command, at most once a second.</summary>
public class Dialogue : BaseAction
{
    public const float IntervalSeconds = 1f;
    public string m_sDialogue = "";
    [NonSerialized] public Clock m_pTimeClock = new(IntervalSeconds);

    public override void OnStart()
    {
        m_eResult = TreeStatus.Failure;
        if (!m_pTimeClock.IsDue()) return;
        m_pTimeClock.Begin();
        var manager = DialogueManager.Instance;
        if (manager != null) manager.CallBackAction(m_sDialogue);
        m_eResult = TreeStatus.Success;
    }
}

/// <summary>Opens a talk, unless a narration is playing.</summary>
public class Answer : BaseAction
{
    public DialogueContainer? m_pDialogueContainer;

    public override string? CheckSettings() => m_pDialogueContainer == null ? "Answer has no dialogue container" : null;

    public override void OnStart()
    {
        m_eResult = TreeStatus.Failure;
        var manager = DialogueManager.Instance;
        if (manager == null || !manager.m_bNarratIsFinish || m_pDialogueContainer == null) return;
        manager.ShowTalkCore(m_pDialogueContainer, -1);
        m_eResult = TreeStatus.Success;
    }
}

/// <summary>Takes the role out of the world, back to its pool.</summary>
public class Collect : BaseAction
{
    public override void OnStart()
    {
        var role = m_pRole;
        if (role == null) { m_eResult = TreeStatus.Failure; return; }
        role.m_bIsVisable = false;
        role.RemoveFromGenerator();
        role.Collect();
        m_eResult = TreeStatus.Success;
    }
}

/// <summary>Shows its text floating at the interface's origin, every tick.</summary>
public class ShowFlowText : ActionTask
{
    public string m_sText = "";

    public override TreeStatus OnUpdate()
    {
        var ui = UIManager.Instance;
        if (ui != null) ui.ShowFlowText(m_sText, 0f, 0f, 1f);
        return TreeStatus.Success;
    }
}

/// <summary>The direction of the role's next melee swing.</summary>
public class AttackDirection : BaseAction
{
    public int m_iAttackDirection;

    public override void OnStart()
    {
        if (m_pRole == null) { m_eResult = TreeStatus.Failure; return; }
        m_pRole.m_iAIAttackDirection = m_iAttackDirection;
        m_eResult = TreeStatus.Success;
    }
}

/// <summary>A swing direction drawn from [Min, Max).</summary>
public class AttackDirectionRandom : BaseAction
{
    public int Min, Max = 1;

    public override void OnStart()
    {
        if (m_pRole == null) { m_eResult = TreeStatus.Failure; return; }
        m_pRole.m_iAIAttackDirection = BehaviorRandom.Shared.Range(Min, Max);
        m_eResult = TreeStatus.Success;
    }
}

// Trees name these; they do nothing of their own and fail at once.
public class Hyper : BaseAction { }
public class HyperStop : BaseAction { }
public class LeaderInAction : BaseAction { }
