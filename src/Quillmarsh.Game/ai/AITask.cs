using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

static class AITask
{
    /// <summary>The role of the character whose model runs the tree.</summary>
    public static Role? FindRole(TreeTask task)
    {
        var role = task.GetComponent<Role>();
        if (role != null) return role;
        return task.gameObject.GetComponentInParent<Role>();
    }
}
