using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>Passes with a fixed chance on each tick; needs no role.</summary>
public class IsRandomProbability : ConditionalTask
{
    public SharedFloat SuccessProbability = new() { Value = 0.5f };
    public SharedBool UseSeed = new();
    public SharedInt Seed = new();
    [NonSerialized] public float m_fSuccessProbability;

    public override void OnAwake()
    {
        m_fSuccessProbability = SuccessProbability.Value;
        if (UseSeed.Value) BehaviorRandom.Shared.Reseed(Seed.Value);
    }

    public override TreeStatus OnUpdate() => BehaviorRandom.Shared.Value() < m_fSuccessProbability ? TreeStatus.Success : TreeStatus.Failure;
}

/// <summary>Passes with the role's AI level times a multiplier on each tick.</summary>
public class AILevelRandomProbability : BaseConditional
{
    public float m_fSuccessProbabilityMultipy = 1f;
    public SharedBool useSeed = new();
    public SharedInt seed = new();
    [NonSerialized] public float m_fSuccessProbability;

    public override void OnAwake()
    {
        base.OnAwake();
        if (useSeed.Value) BehaviorRandom.Shared.Reseed(seed.Value);
        var role = m_pRole;
        m_fSuccessProbability = (role != null ? role.m_fAILevel : 0f) * m_fSuccessProbabilityMultipy;
    }

    public override TreeStatus OnUpdate() => BehaviorRandom.Shared.Value() < m_fSuccessProbability ? TreeStatus.Success : TreeStatus.Failure;
}

/// <summary>A random verdict held for a random time, then drawn again; the chance comes from the subclass.</summary>
public abstract class HeldChanceConditional : BaseConditional
{
    public SharedFloat MinRandomDurationTime = new() { Value = 5f };
    public SharedFloat MaxRandomDurationTime = new() { Value = 10f };
    [NonSerialized] public float m_fMinRandomDurationTime, m_fMaxRandomDurationTime, m_fSuccessProbability;
    [NonSerialized] public float m_fDurationTime;
    [NonSerialized] public float m_fRandomDurationTime;
    [NonSerialized] public TreeStatus m_eResult;

    protected abstract float WakeProbability();

    public override void OnAwake()
    {
        m_fMinRandomDurationTime = MinRandomDurationTime.Value;
        m_fMaxRandomDurationTime = MaxRandomDurationTime.Value;
        m_fSuccessProbability = WakeProbability();
        m_fRandomDurationTime = float.MinValue;
        m_eResult = DrawVerdict();
    }

    TreeStatus DrawVerdict() => BehaviorRandom.Shared.Value() < m_fSuccessProbability ? TreeStatus.Success : TreeStatus.Failure;

    public override TreeStatus OnUpdate()
    {
        if (m_fDurationTime > GameManager.m_fTime) return m_eResult;
        m_fRandomDurationTime = BehaviorRandom.Shared.Range(m_fMinRandomDurationTime, m_fMaxRandomDurationTime);
        m_fDurationTime = GameManager.m_fTime + m_fRandomDurationTime;
        m_eResult = DrawVerdict();
        return m_eResult;
    }
}

/// <summary>A verdict of a fixed chance held for 5 to 10 s by default; the role is not looked up.</summary>
public class IsTimeRandomProbability : HeldChanceConditional
{
    public SharedFloat SuccessProbability = new() { Value = 1f };

    protected override float WakeProbability() => SuccessProbability.Value;
}

/// <summary>A verdict of the role's AI level times a multiplier, held for 5 to 10 s by default.</summary>
public class IsTimeAILevelRandomProbability : HeldChanceConditional
{
    public float m_fSuccessProbabilityMultipy = 1f;

    protected override float WakeProbability()
    {
        var role = m_pRole = AITask.FindRole(this);
        return (role != null ? role.m_fAILevel : 0f) * m_fSuccessProbabilityMultipy;
    }
}

/// <summary>
/// A latch another task flips (<see cref="DoInterrupt"/>) into its interrupted verdict for a while; it falls
/// back by itself. Needs no role.
/// </summary>
public class IsTimeInterrupt : ConditionalTask
{
    public SharedFloat MinRandomDurationTime = new() { Value = 5f };
    public SharedFloat MaxRandomDurationTime = new() { Value = 10f };
    [NonSerialized] public float m_fMinRandomDurationTime, m_fMaxRandomDurationTime;
    [NonSerialized] public float m_fDurationTime;
    [NonSerialized] public float m_fRandomDurationTime;
    [NonSerialized] public TreeStatus m_eResult = TreeStatus.Failure;

    public override void OnAwake()
    {
        m_fMinRandomDurationTime = MinRandomDurationTime.Value;
        m_fMaxRandomDurationTime = MaxRandomDurationTime.Value;
    }

    public override TreeStatus OnUpdate() => m_eResult == TreeStatus.Success ? TreeStatus.Success : TreeStatus.Failure;

    public virtual void DoInterrupt() { }

    /// <summary>Holds the verdict for a newly drawn period from now.</summary>
    protected void Hold(TreeStatus verdict)
    {
        m_fRandomDurationTime = BehaviorRandom.Shared.Range(m_fMinRandomDurationTime, m_fMaxRandomDurationTime);
        m_eResult = verdict;
        m_fDurationTime = GameManager.m_fTime + m_fRandomDurationTime;
    }

    /// <summary>The held verdict while its period lasts, else the resting one (kept from then on).</summary>
    protected TreeStatus HeldOr(TreeStatus resting)
    {
        if (m_fDurationTime > GameManager.m_fTime) return m_eResult;
        m_eResult = resting;
        return resting;
    }
}

/// <summary>Fails until interrupted, then succeeds for 5 to 10 s by default.</summary>
public class IsTimeInterruptFailureToSuccess : IsTimeInterrupt
{
    public override void OnAwake()
    {
        base.OnAwake();
        m_eResult = TreeStatus.Failure;
    }

    public override TreeStatus OnUpdate() => HeldOr(TreeStatus.Failure);
    public override void DoInterrupt() => Hold(TreeStatus.Success);
}

/// <summary>Succeeds until interrupted, then fails for 5 to 10 s by default.</summary>
public class IsTimeInterruptSuccessToFailure : IsTimeInterrupt
{
    public override void OnAwake()
    {
        base.OnAwake();
        m_eResult = TreeStatus.Success;
    }

    public override TreeStatus OnUpdate() => HeldOr(TreeStatus.Success);
    public override void DoInterrupt() => Hold(TreeStatus.Failure);
}

/// <summary>Succeeds only when ticked in the same frame as an interrupt.</summary>
public class IsInterruptFailureToSuccess : IsTimeInterrupt
{
    [NonSerialized] public int m_iTimeframeCount = int.MinValue;

    // the durations are not read
    public override void OnAwake() => m_eResult = TreeStatus.Failure;

    public override TreeStatus OnUpdate()
    {
        if (m_iTimeframeCount == GameManager.m_iTimeframeCount) return m_eResult;
        m_eResult = TreeStatus.Failure;
        return TreeStatus.Failure;
    }

    public override void DoInterrupt()
    {
        m_eResult = TreeStatus.Success;
        m_iTimeframeCount = GameManager.m_iTimeframeCount;
    }
}

/// <summary>The role's AI level within the band.</summary>
public class IsAILevel : GreaterLessFloatConditional
{
    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        return role != null && InBand(role.m_fAILevel) ? TreeStatus.Success : TreeStatus.Failure;
    }
}

/// <summary>The seconds gone in the round (the scene's round time less the match's remaining time) within the band.</summary>
public class IsRoundEndTime : GreaterLessFloatConditional
{
    public override TreeStatus OnUpdate()
    {
        var scene = SceneData.Instance;
        var match = Match.Instance;
        if (scene == null || match == null) return TreeStatus.Failure;
        return InBand(scene.m_fRoundEndTime - match.m_fRoundEndTime) ? TreeStatus.Success : TreeStatus.Failure;
    }
}

/// <summary>Writes the role's AI level × rate + base into the shared AILevel for later tasks.</summary>
public class AILevelConvertToValue : BaseAction
{
    public SharedFloat ConvertRate = new() { Value = 1f };
    public SharedFloat ConvertBase = new();
    public SharedFloat AILevel = new();

    public override void OnStart()
    {
        base.OnStart();
        var role = m_pRole;
        if (role == null) return;
        AILevel.Value = role.m_fAILevel * ConvertRate.Value + ConvertBase.Value;
        m_eResult = TreeStatus.Success;
    }
}

// Answers that do not change in this game.

public class IsHyper : ConditionalTask
{
    public override TreeStatus OnUpdate() => TreeStatus.Success;
}

public class IsHyperTime : ConditionalTask
{
    public override TreeStatus OnUpdate() => TreeStatus.Success;
}

public class IsHyperOrHyperTime : BaseConditional
{
    public override TreeStatus OnUpdate() => TreeStatus.Success;
}

public class IsNextLevelPortalTime : GreaterLessFloatConditional
{
    public override TreeStatus OnUpdate() => TreeStatus.Success;
}

public class IsSafeAreaTime : GreaterLessFloatConditional
{
    public override TreeStatus OnUpdate() => TreeStatus.Success;
}

public class IsNight : BaseConditional
{
    public override TreeStatus OnUpdate() => TreeStatus.Failure;
}
