/*
 * Runs the fighter tree whole on roles placed by hand and checks what it makes them do. Each test
 * sets up the role's item or backpack first, gives it the tree last, then ticks by hand. The swing
 * test searches the running tree for attack tasks, while the gun test reads the target and
 * destination left on the role.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;
using static Quillmarsh.Tests.Game.AI.Sense.SenseKit;

namespace Quillmarsh.Tests.Game.AI.Sense;

/// <summary>The game's trees with their senses: swings wait for a rival in reach and in sight; an unarmed role fetches a gun.</summary>
[Collection("Host")]
public class SensingTreeTests
{
    static bool AttackRan(TreeTask task)
    {
        // Any last status but Inactive shows the task was reached, so a swing that failed or is
        // still running counts too.
        if (task is TouchDownUpA or PressedA) return task.LastStatus != TreeStatus.Inactive;
        if (task is ParentTask parent)
            foreach (var child in parent.Children)
                if (AttackRan(child)) return true;
        return false;
    }

    static BehaviorTree Give(Role role, string path)
    {
        var tree = role.m_pBehaviourTree!;
        tree.externalBehavior = Resources.Load<ExternalBehaviorTree>(path);
        return tree;
    }

    [Theory]
    [InlineData(11, false)]
    [InlineData(29, false)]
    [InlineData(11, true)]
    [InlineData(29, true)]
    public void A_fighter_swings_only_with_a_rival_in_reach(int seed, bool rivalNear)
    {
        using var w = new AIWorld();
        BehaviorRandom.Use(new BehaviorRandom(seed));
        Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
        var fighter = Stand(w, -3, Vector3.Zero);
        fighter.m_vAIDestination = fighter.LocalPosCache;
        // The reach is squared: 4 means 2 m, and the rival placed at 1.2 m (1.44 squared) is
        // inside it.
        HoldReach(fighter, 4f);
        if (rivalNear)
        {
            // the rival has no tree of its own here: it stays where it stands
            var rival = Stand(w, -4, new Vector3(0, 0, 1.2f), ETeam.TeamA);
            rival.m_vAIDestination = rival.LocalPosCache;
        }
        var tree = Give(fighter, Character.FighterTreePath);
        // Stops at the first attack when there is one; without a rival all 900 ticks must pass
        // with no attack.
        for (int i = 0; i < 900 && !AttackRan(tree.RootTask!); i++) { tree.Tick(); w.Step(); }
        Assert.Equal(rivalNear, AttackRan(tree.RootTask!));
    }

    [Fact]
    public void A_role_with_nothing_that_hurts_walks_to_the_gun_lying_near()
    {
        using var w = new AIWorld();
        var role = Stand(w, -3, Vector3.Zero);
        Pack(role, (EItemType.Apple, 2), (EItemType.None, 0), (EItemType.None, 0));
        role.m_pAcitveItem = null;
        var gun = Move.MoveKit.Lying(w, EItemType.AK47, new Vector3(6, 0, 0), 1 << (int)ERootItemType.Primary);
        Move.MoveKit.Lying(w, EItemType.Apple, new Vector3(-3, 0, 0));
        var tree = Give(role, Character.FighterTreePath);
        tree.Tick();
        Assert.Same(gun, role.m_pNearestPrimary);
        // The tick leaves a delegate on the role, and the destination is checked only after
        // calling it.
        role.m_pCalculateMovePos!();
        Assert.Equal(gun.m_vLocalPosCache, role.m_vAIDestination);
    }
}
