/*
 * Measures housekeeping tasks by calling them one at a time instead of ticking a tree. Setup
 * builds the match, registers the task types and the tree, equips the roles, steps the host and
 * then copies each tree's direct children into m_tasks. Frame walks m_roles and m_tasks by the
 * same index and drops the status each task returns, so a failing question does not stop the ones
 * after it as it would in a running Sequence. Packs, health and rifles are set only in Setup, and
 * later frames work on whatever state earlier ones left.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// 300 AI roles in two teams, half of them holding a rifle with a backpack of ten stacks, each asking its
/// health, hit, ammunition, mana, skill and rhythm questions and starting and ticking its housekeeping
/// actions (backpack thinning, switching, strategy-map gates, waits, swing directions) in one frame.
/// </summary>
[MemoryDiagnoser]
public class AIHousekeepingBenchmark : CharacterBenchBase
{
    public const int Roles = 300;
    readonly List<Role> m_roles = new();
    readonly List<List<TreeTask>> m_tasks = new();

    static TaskSpec Of<T>() where T : TreeTask => TaskSpec.Of<T>();

    /// <summary>
    /// Members are set by name through strings, so the compiler does not notice when one is
    /// renamed. Keep the tasks as direct children: Setup copies one level only, and a task nested
    /// inside a composite would get no call of its own from Frame.
    /// </summary>
    public static TreeSpec Tree() => new(Of<Sequence>().Add(
        Of<IsHealthRateLess>(), Of<IsNearestHealthRateLess>().Set("Mate", true), Of<IsHaveHealthRateLess>().Set("m_bMate", true),
        Of<IsBeAttacked>(), Of<IsBeBlockClock>(), Of<IsMagAmmoUseUp>(), Of<IsBackPackAmmoUseUp>(), Of<IsTotalAmmoUseUp>(),
        Of<IsBackPackAmmoFull>(), Of<IsRivalAmmoUseUp>(), Of<IsManaRateLess>(), Of<IsManaUseUp>(), Of<HaveAnyMagic>(),
        Of<HaveMagicType>().Set("m_sSkillGroup", "SkillA1"), Of<IsTeamHaveMagicType>().Set("m_sSkillGroup", "SkillA1"),
        Of<IsAllMagicCD>(), Of<AttackCountDivide>().Set("m_iDivide", 3), Of<IsNearestChargeStateDamage>(),
        Of<IsActiveItemMountDeployed>().Set("m_eMountedDeployType", "Fixed"),
        Of<BackPackItemRootTypeGradeDestroy>(), Of<BackPackDestroy>(), Of<SwitchItemGrade>().Set("m_eRootItemType", "Primary"),
        Of<LargeMapTrade>(), Of<LargeMapCombat>(), Of<WaitByAILevel>(), Of<BehaviorRunning>(), Of<Acceleration>(),
        Of<AttackDirectionRandom>().Set("Min", 1).Set("Max", 4), Of<TimeInterrupt>(), Of<Running>()));

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        AITaskTypes.Register();
        var asset = ExternalBehaviorTree.Register("BehaviorTree/AIHousekeepingBench", Tree());
        var rifle = StaticInfo.Instance.m_pItemInitialData[EItemType.AK47];
        var pool = m_pools[CharacterContent.HeroKind];
        var kinds = LevelItems.OneOfEveryRootKind();
        for (int i = 0; i < Roles; i++)
        {
            var role = (Role)pool.TakeInactive(float.MaxValue)!;
            // Twenty roles to a row, 10 apart in x and 13 in z: role 25 is column 5 of row 1, at x
            // = -45, z = -82.
            var at = new Vector3(i % 20 * 10f - 95f, 0, i / 20 * 13f - 95f);
            role.Init(23001 + i, CharacterContent.HeroKind, i % 2 == 0 ? ETeam.TeamA : ETeam.TeamB, at, Quaternion.Identity,
                false, false, null, null, false, false, false);
            // Every fifth role, 60 in all, starts at 40% health, so the health questions meet both
            // hurt and full roles.
            role.m_pCurrentData.Health = role.MaxHealth() * (i % 5 == 0 ? 0.4f : 1f);
            var pack = role.m_pBackPackDataList;
            pack.Clear();
            // Slot 0 is a rifle for every role, even those that hold none; the other nine walk
            // through the kinds from an offset of i, so neighbouring roles carry different mixes.
            for (int s = 0; s < 10; s++) pack.Add(new StackItem(s, s == 0 ? EItemType.AK47 : kinds[(i + s) % kinds.Count], 1, 0));
            if (i % 2 == 0)
            {
                var held = new GameObject("Rifle " + i).AddComponent<Item>();
                held.m_eItemType = EItemType.AK47;
                held.m_pInitialData = rifle;
                held.m_iRootItemType = rifle.m_iRootItemType;
                // Takes the rifle stack from slot 0, so the pack must already be filled.
                held.m_pStackItem = pack[0];
                held.m_pOwner = role;
                role.m_pAcitveItem = held;
            }
            if (role.m_pBehaviourTree != null) role.m_pBehaviourTree.externalBehavior = asset;
            m_roles.Add(role);
        }
        Match.Instance!.m_pPlayer = m_roles[0];
        m_host.Step(2);
        for (int i = 0; i < m_roles.Count; i++)
        {
            var tasks = new List<TreeTask>();
            var tree = m_roles[i].m_pBehaviourTree;
            // A role without a usable tree still adds an empty list below, which keeps m_tasks[i]
            // in line with m_roles[i].
            if (tree != null && tree.RootTask is ParentTask root) tasks.AddRange(root.Children);
            m_tasks.Add(tasks);
        }
        for (int i = 0; i < 60; i++) Frame();
    }

    public string Describe() => $"{m_roles.Count} roles, {(m_tasks.Count > 0 ? m_tasks[0].Count : 0)} tasks each";

    [Benchmark]
    public void Frame()
    {
        NextFrame();
        var roles = m_roles;
        for (int i = 0; i < roles.Count; i++)
        {
            var tasks = m_tasks[i];
            for (int t = 0; t < tasks.Count; t++)
            {
                var task = tasks[t];
                // Action tasks get a full start, update and end within the frame, so none stays
                // running into the next one; the other tasks are only updated.
                if (task is ActionTask) task.OnStart();
                task.OnUpdate();
                if (task is ActionTask) task.OnEnd();
            }
        }
    }

    [GlobalCleanup]
    public void Cleanup() => TearDown();
}
