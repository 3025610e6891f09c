using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Keeps its object in the scene only when the coming match is of its kind; decided once, when it is made.</summary>
public class MatchConditionFinishActiveGo : Behaviour
{
    public EMatchType m_eMatchConditionFinish;

    public override void Awake()
    {
        var manager = GameManager.Instance;
        var kind = manager != null ? manager.m_eMatchConditionFinish : EMatchType.None;
        gameObject.SetActive(kind == m_eMatchConditionFinish);
    }
}

/// <summary>Keeps its object in the scene only when the coming match is of another kind.</summary>
public class MatchConditionFinishPassiveGo : Behaviour
{
    public EMatchType m_eMatchConditionFinish;

    public override void Awake()
    {
        var manager = GameManager.Instance;
        var kind = manager != null ? manager.m_eMatchConditionFinish : EMatchType.None;
        gameObject.SetActive(kind != m_eMatchConditionFinish);
    }
}

/// <summary>Keeps its object in the scene only when the match's second kind is its kind (None when no second kind was set).</summary>
public class SubConditionFinishActiveGo : Behaviour
{
    public EMatchType m_eMatchConditionFinish;

    public override void Awake()
    {
        var manager = GameManager.Instance;
        var kind = manager != null ? manager.m_eSubConditionFinish : EMatchType.None;
        gameObject.SetActive(kind == m_eMatchConditionFinish);
    }
}
