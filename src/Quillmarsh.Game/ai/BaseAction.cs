using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>Every game action: finds its role when the tree loads and reports the result it keeps.</summary>
public class BaseAction : ActionTask
{
    [NonSerialized] public Role? m_pRole;
    [NonSerialized] public TreeStatus m_eResult = TreeStatus.Inactive;

    public override void OnAwake() => m_pRole = AITask.FindRole(this);
    public override void OnStart() => m_eResult = TreeStatus.Failure;
    public override TreeStatus OnUpdate() => m_eResult;
}
