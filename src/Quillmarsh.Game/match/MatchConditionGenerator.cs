using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Keeps the generators under it only in one match kind: in any other its object is switched off.</summary>
public class MatchConditionGenerator : Behaviour
{
    public EMatchType m_eMatchConditionFinish;

    public override void Awake()
    {
        var manager = GameManager.Instance;
        var kind = manager != null ? manager.m_eMatchConditionFinish : EMatchType.None;
        if (kind != m_eMatchConditionFinish) gameObject.SetActive(false);
    }
}

/// <summary>A unit that leaves its generator when its object is destroyed, so a waiting generator may make another.</summary>
public class DestroyRemoveFromGeneratorUnit : Unit
{
    public override void OnDestroy() => RemoveFromGenerator();
}
