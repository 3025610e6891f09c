using Quillmarsh.Engine.BehaviorTrees;
using static Quillmarsh.Game.TreeParts;

namespace Quillmarsh.Game;

/// <summary>How far a squad member goes for each order; every tree that can be recruited carries one.</summary>
sealed class SquadTuning
{
    /// <summary>Beyond this distance from its leader a member told to follow walks back.</summary>
    public float FollowFar = 4f;
    /// <summary>How far a member told to assault goes for a rival.</summary>
    public float AssaultReach = 40f;
    /// <summary>How far a medic looks for a wounded mate, and below which share of health a mate counts as wounded.</summary>
    public float CureReach = 25f, CureBelow = 0.6f;
    /// <summary>Within this distance a medic treats the patient.</summary>
    public float HandReach = 1.6f;
    /// <summary>How far a member looks for a tree or an ore to work.</summary>
    public float ChoreReach = 40f;
}

/// <summary>
/// The squad's orders, asked first by every tree a partner can run: formations, standing, falling back,
/// the chores, assault and following. Each order walks or stays, then runs the tree's own strike in place
/// (its melee, shot or claw at what is already in reach); a leader's formation slot fails and falls through.
/// </summary>
static class SquadOrders
{
    public static TaskSpec Branch(SquadTuning t, Func<TaskSpec> strikeInPlace) => Sel(
        Formation(Of<IsCommandSquare>(), Walk<MoveToLeaderSquare>(0.3f, 0.6f), strikeInPlace()),
        Formation(Of<IsCommandLine>(), Walk<MoveToLeaderLine>(0.3f, 0.6f), strikeInPlace()),
        Formation(Of<IsCommandVFormation>(), Walk<MoveToLeaderVFormation>(0.3f, 0.6f), strikeInPlace()),
        Seq(Of<IsCommandStand>(), StayPut(0.3f, 0.6f), LookAtRival(), Either(strikeInPlace())),
        Seq(Of<IsCommandStopAssault>(), Of<IsHaveLeader>(), Walk<MoveToLeader>(0.4f, 0.8f), LookAhead()),
        Cure(t),
        Chore(Of<IsCommandCutTree>(), Band<IsDistanceFromCutTree>(0f, t.ChoreReach).Id("cut tree")),
        Chore(Of<IsCommandMineOre>(), Band<IsDistanceFromMineOre>(0f, t.ChoreReach).Id("mine ore")),
        Gather(),
        Seq(Of<IsCommandAssault>(), RivalWithin(0f, t.AssaultReach), Walk<MoveToNearestCharacter>(0.4f, 0.8f), LookAtRival(), Either(strikeInPlace())),
        Seq(Of<IsCommandFollowMe>(), Of<IsHaveLeader>(), LeaderWithin(t.FollowFar, 1e4f), Walk<MoveToLeader>(0.4f, 0.8f), LookAhead()));

    // In its slot the member faces the nearest rival and strikes what comes into reach.
    static TaskSpec Formation(TaskSpec order, TaskSpec walk, TaskSpec strike) => Seq(order, walk, LookAtRival(), Either(strike));

    /// <summary>Told to cure: walk to the nearest wounded mate and, beside it, take out the medicine and use it on the mate.</summary>
    static TaskSpec Cure(SquadTuning t)
    {
        TaskSpec Wounded(float within) => Band<IsDistanceFromNearestHealthRateLessCharacter>(0f, within).Set("Mate", true).Set("m_fHealthRate", t.CureBelow);
        return Seq(Of<IsCommandCure>(), Root<IsRootItemTypeCountNoZero>(ERootItemType.Medicine), Wounded(t.CureReach), Sel(
            Seq(Wounded(t.HandReach), Sel(
                Seq(Root<IsActiveItemRootType>(ERootItemType.Medicine), Look<FocusToNearestHealthRateLessCharacter>().Set("m_bMate", true).Set("m_fHealthRate", t.CureBelow),
                    HoldA(0.6f, 1f, 0.5f)),
                Switch(ERootItemType.Medicine))),
            Seq(Walk<MoveToNearestHealthRateLessCharacter>(0.4f, 0.8f).Set("Mate", true).Set("m_fHealthRate", t.CureBelow), LookAhead())));
    }

    /// <summary>Told to cut or mine: walk to the nearest tree or ore the finder hands on, and swing at it once in reach.</summary>
    static TaskSpec Chore(TaskSpec order, TaskSpec finder)
    {
        var found = new TaskRef(finder.Fields["id"]!.ToString()!);
        return Seq(order, finder, Sel(
            Seq(Of<IsNearestPropInAttackRange>(), Look<FocusToRef>().Set("m_pBaseConditional", found), Tap(0.6f)),
            Seq(Walk<MoveToRef>(0.5f, 1f).Set("m_pBaseConditional", found), LookAhead())));
    }

    /// <summary>Told to gather: walk to the nearest prop that can be gathered (not a tree, not a quarry) and break it once in reach.</summary>
    static TaskSpec Gather()
    {
        var found = new TaskRef("gather");
        return Seq(Of<IsCommandGather>(), Of<IsNearestPropGather>().Id("gather"), Sel(
            Seq(Of<IsNearestPropInAttackRange>(), Look<FocusToRef>().Set("m_pBaseConditional", found), Tap(0.6f)),
            Seq(Walk<MoveToRef>(0.5f, 1f).Set("m_pBaseConditional", found), LookAhead())));
    }
}
