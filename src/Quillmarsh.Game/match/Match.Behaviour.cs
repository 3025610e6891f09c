using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>The match's behaviour manager: AI roles tick their trees through it on their slots.</summary>
public partial class Match
{
    public BehaviorManager? m_pBehaviorManager;
}
