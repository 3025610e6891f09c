using System.Numerics;
using System.Reflection;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Dialogue;

namespace Quillmarsh.Tests.Game.AI.Trees;

/// <summary>The five trees as the roles load them: whole, every reference and setting taken, nothing switched off here.</summary>
[Collection("Host")]
public class TreeContentTests
{
    public static TheoryData<string> Paths => new(AITreeContent.TreePaths);

    static IEnumerable<TreeTask> All(TreeTask task)
    {
        yield return task;
        if (task is ParentTask parent)
            foreach (var child in parent.Children)
                foreach (var t in All(child)) yield return t;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_tree_loads_on_a_role_with_every_reference_found_and_every_branch_on(string path)
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        // off with the kind's own tree first: the list then holds this tree's computations alone
        role.m_pBehaviourTree!.externalBehavior = null;
        role.m_pCalculateActionList.Clear();
        var asset = Resources.Load<ExternalBehaviorTree>(path);
        Assert.NotNull(asset);
        Assert.True(asset!.IsLoadable);
        var runner = role.m_pBehaviourTree!;
        runner.externalBehavior = asset;
        // the first tick wakes the tasks
        runner.Tick();
        var tasks = All(runner.RootTask!).ToList();
        int steering = 0;
        foreach (var task in tasks)
        {
            // every task and condition of a game tree is bound to the role that runs it
            if (task is BaseAction action) Assert.True(action.m_pRole == role, $"{task.GetType().Name} has no role in {path}");
            // the plain held chance needs no role and takes none
            if (task is BaseConditional condition and not IsTimeRandomProbability) Assert.True(condition.m_pRole == role, $"{task.GetType().Name} has no role in {path}");
            if (task is MoveAction or FocusAction) steering++;
            // in this game nothing is switched off: a game-name test that disabled a branch would show here
            Assert.False(task.disabled, $"{task.GetType().Name} is switched off in {path}");
            foreach (var f in task.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
                if (typeof(TreeTask).IsAssignableFrom(f.FieldType))
                    Assert.True(f.GetValue(task) != null, $"{task.GetType().Name}.{f.Name} refers to nothing in {path}");
        }
        // one computation for each move and look, handed to the role at load
        Assert.Equal(steering, role.m_pCalculateActionList.Count);
        Assert.DoesNotContain(w.Log.Lines, l => l.level >= LogLevel.Warning && l.message.Contains("tree", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_mode_branch_is_switched_off_when_the_game_name_differs()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        var spec = new TreeSpec(TaskSpec.Of<Selector>().Add(
            TaskSpec.Of<IsGameName>().Set("m_sGameName", "quillmarsh").Set("m_pRootTask", new TaskRef("modes")),
            TaskSpec.Of<Wait>().Id("modes")));
        var root = (ParentTask)w.Run(role, spec).RootTask!;
        Assert.True(root.Children[1].disabled);
    }

    [Fact]
    public void A_tree_name_no_asset_holds_is_logged_once_and_the_character_keeps_its_tree()
    {
        using var scene = new DialogueScene();
        var talker = scene.Villager();
        scene.Manager.m_pTalkRole = talker;
        var before = talker.m_pBehaviourTree!.externalBehavior;
        scene.Manager.CallBackAction("AI_Nowhere");
        scene.Manager.CallBackAction("AI_Nowhere");
        Assert.Same(before, talker.m_pBehaviourTree.externalBehavior);
        Assert.Single(scene.Log.Lines, l => l.message.Contains("BehaviorTree/Nowhere", StringComparison.Ordinal));
        // a tree the game has is given as named
        scene.Manager.CallBackAction("AI_" + DialogueCommands.SuicideTree);
        Assert.Equal(AITreeContent.SuicideTreePath, talker.m_pBehaviourTree.externalBehavior!.name);
    }
}
