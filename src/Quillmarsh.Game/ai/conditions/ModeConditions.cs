using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

// Which game, scene and match kind the tree runs in. None of these needs a role.

/// <summary>
/// Decided once, when the tree wakes: a tree written for another game keeps its branch under
/// <see cref="m_pRootTask"/> switched off for good, and the condition fails; the name must match letter
/// for letter.
/// </summary>
public class IsGameName : ConditionalTask
{
    public const string ThisGame = "Quillmarsh";

    public string m_sGameName = "";
    public TreeTask? m_pRootTask;
    [NonSerialized] public TreeStatus m_eTaskStatus;

    protected virtual bool Runs(bool sameGame) => sameGame;

    public override void OnAwake()
    {
        bool runs = Runs(string.Equals(m_sGameName, ThisGame, StringComparison.Ordinal));
        m_eTaskStatus = runs ? TreeStatus.Success : TreeStatus.Failure;
        if (!runs && m_pRootTask != null) m_pRootTask.disabled = true;
    }

    public override TreeStatus OnUpdate() => m_eTaskStatus;
}

/// <summary>The mirror: its branch runs only in a tree written for another game.</summary>
public class IsGameNameNo : IsGameName
{
    protected override bool Runs(bool sameGame) => !sameGame;
}

/// <summary>The current scene's number is one of the list's; an empty list never passes.</summary>
public class IsSceneNumberName : ConditionalTask
{
    public List<int> m_pSceneNumberNameList = new();
    [NonSerialized] public readonly HashSet<int> m_pSceneNumberNameHashSet = new();

    public override void OnAwake()
    {
        var list = m_pSceneNumberNameList;
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) m_pSceneNumberNameHashSet.Add(list[i]);
    }

    public override TreeStatus OnUpdate()
    {
        var manager = GameManager.Instance;
        return Sense.Of(manager != null && m_pSceneNumberNameHashSet.Contains(manager.m_iSceneNumberName));
    }
}

/// <summary>The match kind chosen in the lobby is this one; read on every tick, so a change is seen at once.</summary>
public class IsMatchConditionFinish : ConditionalTask
{
    public string m_sMatchConditionFinish = "";
    [NonSerialized] public EMatchType m_eMatchConditionFinish;

    public override string? CheckSettings() => TargetSelection.CheckName<EMatchType>(m_sMatchConditionFinish, nameof(m_sMatchConditionFinish));

    public override void OnAwake() => TargetSelection.TryParseName(m_sMatchConditionFinish, out m_eMatchConditionFinish);

    public override TreeStatus OnUpdate()
    {
        var manager = GameManager.Instance;
        return Sense.Of(manager != null && manager.m_eMatchConditionFinish == m_eMatchConditionFinish);
    }
}

// Answers that do not change in this game; their settings are kept so trees that give them still load.

public class IsEggOwner : BaseConditional
{
    public override TreeStatus OnUpdate() => TreeStatus.Success;
}

public class IsDotBallAndRivalGoal : BaseConditional
{
    public float m_fDotGreater, m_fDotLess;
    public bool m_bMateBall;

    public override TreeStatus OnUpdate() => TreeStatus.Success;
}

public class IsUpToPar : BaseConditional
{
    public override TreeStatus OnUpdate() => TreeStatus.Success;
}

public class IsInElectricZone : BaseConditional
{
    public float m_fDistanceOffset;

    public override TreeStatus OnUpdate() => TreeStatus.Success;
}

public class IsRangeAdvantagePointNoInElectricZone : BaseConditional
{
    public override TreeStatus OnUpdate() => TreeStatus.Success;
}

public class IsElectricZoneRadius : GreaterLessFloatConditional
{
    public override TreeStatus OnUpdate() => TreeStatus.Success;
}
