using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.AI;

[Collection("Host")]
public class AITreeContentTests
{
    // the clone presses only after its mother and the dismissed hero only walks off: the other three fight
    public static TheoryData<string> Paths => new(Character.FighterTreePath, Character.RangeTreePath, Character.ZombieTreePath);

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_fighting_tree_loads_whole_and_its_role_presses_its_controls(string path)
    {
        using var w = new AIWorld();
        BehaviorRandom.Use(new BehaviorRandom(11));
        var role = w.Ai(-3, Vector3.Zero);
        // attacks wait for a rival in sight: one stands a few steps ahead
        w.Ai(-4, new Vector3(0, 0, 1.2f), ETeam.TeamA);
        var asset = Resources.Load<ExternalBehaviorTree>(path);
        Assert.NotNull(asset);
        Assert.True(asset!.IsLoadable);
        int calls = 0;
        bool pressed = false;
        role.m_pBehaviourTree!.externalBehavior = asset;
        Assert.Same(asset, role.m_pBehaviourTree.externalBehavior);
        for (int i = 0; i < 1200; i++)
        {
            role.m_pBehaviourTree.Tick();
            w.Step();
            bool now = role.m_bPressA || role.m_bPressB;
            if (now && !pressed) calls++;
            pressed = now;
        }
        // a tap presses and lets go within one tick: it shows only as a press task that ran
        Assert.True(calls > 0 || PressRan(role.m_pBehaviourTree.RootTask!));
    }

    static bool PressRan(TreeTask task)
    {
        if (task is TouchDownUpA or PressedA or PressedB) return task.LastStatus != TreeStatus.Inactive;
        if (task is ParentTask parent)
            foreach (var child in parent.Children)
                if (PressRan(child)) return true;
        return false;
    }

    [Fact]
    public void Every_game_task_is_registered_under_its_class_name()
    {
        AITaskTypes.Register();
        var types = typeof(BaseAction).Assembly.GetTypes();
        foreach (var t in types)
            if (!t.IsAbstract && typeof(TreeTask).IsAssignableFrom(t) && t.Namespace == "Quillmarsh.Game")
                Assert.True(TaskRegistry.IsRegistered(t.Name), t.Name);
    }
}
