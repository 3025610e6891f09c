using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.AI.SquadWorld;

/// <summary>Conditions named as a tree names them, loaded on a role (or on an object without one) and asked by hand.</summary>
public static class SquadWorldKit
{
    public static TaskSpec Named(string type) => new(type);

    /// <summary>Loads the one condition as the role's whole tree and answers one tick of it.</summary>
    public static bool Passes(AIWorld w, Role role, TaskSpec spec) =>
        w.Run(role, new TreeSpec(spec)).RootTask!.OnUpdate() == TreeStatus.Success;

    public static bool Passes(AIWorld w, Role role, string type) => Passes(w, role, Named(type));

    /// <summary>A runner on a bare object: no role anywhere above it.</summary>
    public static BehaviorTree Bare(TreeSpec spec, string name)
    {
        var tree = new GameObject("No role").AddComponent<BehaviorTree>();
        tree.externalBehavior = new ExternalBehaviorTree("BehaviorTree/" + name, spec);
        tree.EnableBehavior();
        return tree;
    }
}
