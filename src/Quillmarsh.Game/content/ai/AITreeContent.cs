using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>
/// The trees the game loads by path: the fighter, the archer and shooter, the creature, the clone and the
/// dismissed hero's leave-taking. Each is built by its own builder from named branches, with its tuning
/// values kept together beside it.
/// </summary>
public static class AITreeContent
{
    public const string SuicideTreePath = "BehaviorTree/Suicide";

    public static readonly string[] TreePaths =
        [Character.FighterTreePath, Character.RangeTreePath, Character.ZombieTreePath, Character.CloneTreePath, SuicideTreePath];

    public static void Register()
    {
        AITaskTypes.Register();
        ExternalBehaviorTree.Register(Character.FighterTreePath, FighterTree.Build());
        ExternalBehaviorTree.Register(Character.RangeTreePath, RangeTree.Build());
        ExternalBehaviorTree.Register(Character.ZombieTreePath, ZombieTree.Build());
        ExternalBehaviorTree.Register(Character.CloneTreePath, CloneTree.Build());
        ExternalBehaviorTree.Register(SuicideTreePath, SuicideTree.Build());
    }
}
