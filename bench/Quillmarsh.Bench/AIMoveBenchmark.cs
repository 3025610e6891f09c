/*
 * Measures how AI roles pick move and focus targets and compute the resulting positions. Setup
 * lays out roles, lying items and cover points in overlapping grids, gives the roles one shared
 * tree and copies its direct children into m_tasks. Frame then starts a single task per role,
 * chosen by role index plus frame number, and afterwards calls whatever move and focus delegates
 * the role holds. Those delegates stay on the role between frames, so both may run although only
 * one task was started.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// 300 AI roles in two teams among 60 lying items and 30 cover points, each tree holding move and focus tasks
/// that choose through the match's cached questions. One frame: every role starts one of its tasks (a sixth of
/// the roles having cleared their caches, as roles do every sixth frame) and runs the move and focus
/// computations in force.
/// </summary>
[MemoryDiagnoser]
public class AIMoveBenchmark : CharacterBenchBase
{
    readonly List<Role> m_roles = new();
    readonly List<List<TreeTask>> m_tasks = new();
    /// <summary>
    /// Counts on through the warm-up and the measured calls; it decides both which roles clear
    /// their caches and which task each role starts.
    /// </summary>
    int m_iFrame;

    static TaskSpec Of<T>() where T : TreeTask => TaskSpec.Of<T>();

    /// <summary>
    /// The order matters, because Frame picks a child by its index.
    /// </summary>
    public static TreeSpec Tree() => new(Of<Sequence>().Add(
        Of<MoveToNearestCharacter>().Set("Angle", 90f).Set("ShakeAngle", 20f),
        Of<FocusToNearestCharacter>(),
        Of<MoveToFarthestCharacter>().Set("Mate", true),
        Of<MoveToNearestNoOwnerItem>(),
        Of<MoveToNearestNoOwnerItemRootType>().Set("m_pRootItemType", "Primary"),
        Of<FocusToFarthestNoOwnerItem>(),
        Of<MoveToCoverPoint>(),
        Of<MoveToFarthestCoverPoint>(),
        Of<FocusToHostility>().Set("m_eRelationType", "All"),
        Of<FocusToMoveDir>(),
        Of<MoveToLeader>(),
        Of<FocusToOtherLookAtCharacter>()));

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        AITaskTypes.Register();
        var asset = ExternalBehaviorTree.Register("BehaviorTree/AIMoveBench", Tree());
        var match = Match.Instance!;
        var pool = m_pools[CharacterContent.HeroKind];
        for (int i = 0; i < 300; i++)
        {
            var role = (Role)pool.TakeInactive(float.MaxValue)!;
            // The roles stand 3 apart, x from -30 to 27 and z from 0 to 42, and the items and
            // cover points below fall within the same area.
            role.Init(21001 + i, CharacterContent.HeroKind, i % 2 == 0 ? ETeam.TeamA : ETeam.TeamB, new Vector3(i % 20 * 3f - 30f, 0, i / 20 * 3f), Quaternion.Identity,
                false, false, null, null, false, false, false);
            role.m_pCurrentData.Health = role.MaxHealth();
            if (role.m_pBehaviourTree != null) role.m_pBehaviourTree.externalBehavior = asset;
            m_roles.Add(role);
        }
        var kinds = LevelItems.OneOfEveryRootKind();
        for (int i = 0; i < 60; i++)
        {
            var go = new GameObject("Lying item " + i);
            var at = new Vector3(i % 10 * 6f - 30f, 0, i / 10 * 8f);
            go.transform.localPosition = at;
            var item = go.AddComponent<Item>();
            item.m_eItemType = kinds[i % kinds.Count];
            // The mask is set by position in the loop and not by the item's kind: every third
            // item, 20 of the 60, counts as primary and the rest have no root type.
            item.m_iRootItemType = i % 3 == 0 ? StaticInfo.PrimaryMask : 0;
            // The cached position is filled by hand to match the transform.
            item.m_vLocalPosCache = at;
            match.m_pAllNoOwnerItemHashSet.Add(item);
        }
        for (int i = 0; i < 30; i++)
        {
            var go = new GameObject("Cover " + i);
            go.transform.localPosition = new Vector3(i % 6 * 10f - 30f, 0, i / 6 * 10f);
            match.m_pAllCoverPointList.Add(go.AddComponent<CoverPoint>());
        }
        m_host.Step(2);
        for (int i = 0; i < m_roles.Count; i++)
        {
            var tasks = new List<TreeTask>();
            var tree = m_roles[i].m_pBehaviourTree;
            // The children are read only after the host has stepped with the asset assigned; a
            // role without a tree gets an empty list, which Frame skips.
            if (tree != null && tree.RootTask is ParentTask root) tasks.AddRange(root.Children);
            m_tasks.Add(tasks);
        }
        for (int i = 0; i < 60; i++) Frame();
    }

    public string Describe() => $"roles {m_roles.Count}, tasks per tree {m_tasks[0].Count}, lying items {Match.Instance!.m_pAllNoOwnerItemHashSet.Count}";

    [Benchmark]
    public void Frame()
    {
        NextFrame();
        int frame = m_iFrame++;
        var roles = m_roles;
        for (int i = 0; i < roles.Count; i++)
        {
            var role = roles[i];
            // Staggered by role index, so 50 of the 300 roles clear in any one frame.
            if ((i + frame) % 6 == 0) role.ClearPerceptionCaches();
            var tasks = m_tasks[i];
            // With 12 tasks, role 5 in frame 10 starts task 15 % 12 = 3, MoveToNearestNoOwnerItem,
            // and the following task one frame later. As 12 is a multiple of 6, a role that has
            // just cleared its caches starts task 0 or task 6.
            if (tasks.Count > 0) tasks[(i + frame) % tasks.Count].OnStart();
            var move = role.m_pCalculateMovePos;
            if (move != null) move();
            var focus = role.m_pCalculateFocusPos;
            if (focus != null) focus();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => TearDown();
}
