using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>
/// Passes while the role carries any of the order's flags. A tree may give several orders at once as their
/// sum (384 is CutTree and MineOre): either one is enough.
/// </summary>
public class IsCommand : BaseConditional
{
    public ECommandType m_eCommand;

    public override TreeStatus OnUpdate() => m_pRole != null && m_pRole.IsCommand(m_eCommand) ? TreeStatus.Success : TreeStatus.Failure;
}
