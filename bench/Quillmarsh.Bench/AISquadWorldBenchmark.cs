/*
 * Measures questions about orders, leaders, hostility, quests, flags and props. Setup makes the
 * roles first and links them in a second pass, then adds props, flags, the player and a quest, and
 * after stepping the host collects the conditional tasks of each tree. Frame calls those tasks
 * directly in tree order and ignores their status. Cleanup removes the quest manager made here
 * before the shared TearDown.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// 300 AI roles in two squads with leaders, orders, attackers, some hidden from the other team, six flags,
/// 200 props (some gatherable) and a quest target, each asking its order, squad, count, attacker, game,
/// quest, flag, seat, prop and clone questions in one frame.
/// </summary>
[MemoryDiagnoser]
public class AISquadWorldBenchmark : CharacterBenchBase
{
    public const int Roles = 300, Props = 200, Flags = 6;
    readonly List<Role> m_roles = new();
    readonly List<List<TreeTask>> m_tasks = new();
    /// <summary>
    /// Null until Setup creates it, which Cleanup checks for.
    /// </summary>
    QuestManager? m_pQuests;

    static TaskSpec Of<T>() where T : TreeTask => TaskSpec.Of<T>();

    /// <summary>
    /// Id names a task and TaskRef points to it by that name, so the two strings must agree.
    /// GetNearestCharacter and IsNearestPropGather stand before the questions that refer to them;
    /// the "elsewhere" reference points from a child back to its own parent.
    /// </summary>
    public static TreeSpec Tree() => new(Of<Sequence>().Add(
        Of<IsCommand>().Set("m_eCommand", 384), Of<IsCommandFollowMe>(), Of<IsCommandCutTreeOrMineOre>(), Of<IsLeader>(), Of<IsHaveLeader>(),
        Of<IsTeam>().Set("m_eTeam", "TeamA"), Of<IsCharacterType>().Set("m_eCharacterType", CharacterContent.HeroKind.ToString()),
        Of<IsAi>(), Of<IsNoMateAI>(), Of<IsCrouch>(), Of<IsNoStealth>(), Of<IsTalkCharacter>(), Of<IsRivalClear>(),
        Of<IsRivalCount>().Set("m_iGreater", 1).Set("m_iLess", 200),
        Of<IsRangeCharacterCount>().Set("m_fRange", 12f).Set("m_iGreater", 1).Set("m_iLess", 9).Set("m_bMate", true),
        Of<IsHaveHostility>().Set("m_eRelationType", "All"), Of<IsMateHaveHostility>().Set("m_eRelationType", "Rival"),
        Of<GetNearestCharacter>().Id("nearest"), Of<IsRefTeam>().Set("m_eTeam", "TeamB").Set("m_pBaseConditional", new TaskRef("nearest")),
        Of<Sequence>().Id("elsewhere").Add(Of<IsGameNameNo>().Set("m_sGameName", "Quillmarsh").Set("m_pRootTask", new TaskRef("elsewhere"))),
        Of<IsGameName>().Set("m_sGameName", "Quillmarsh"), Of<IsSceneNumberName>().Set("m_pSceneNumberNameList", new[] { 1, 300, 4 }),
        Of<IsMatchConditionFinish>().Set("m_sMatchConditionFinish", "Flag"),
        Of<IsHavePlayerQuestUnit>(), Of<IsPlayerNearerThanFromQuestPos>(), Of<IsPlayerNearestFromQuestPos>(),
        Of<IsFlagRadiusRole>().Set("Radius", 15f).Set("MateFlag", true).Set("Mate", false),
        Of<IsDrive>(), Of<IsDriveVehicle>().Set("m_eVehicleType", "Tank"), Of<IsSitChair>(), Of<IsInHouse>(), Of<IsHaveHouse>(),
        Of<IsInWaitTrigger>(), Of<IsHaveDefendUnit>(),
        Of<IsNearestPropGather>().Id("gather"), Of<IsRefPropGather>().Set("m_pBaseConditional", new TaskRef("gather")),
        Of<IsCloneMotherPressA>(), Of<IsCloneMotherReload>()));

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        AITaskTypes.Register();
        var asset = ExternalBehaviorTree.Register("BehaviorTree/AISquadWorldBench", Tree());
        var match = Match.Instance!;
        var pool = m_pools[CharacterContent.HeroKind];
        for (int i = 0; i < Roles; i++)
        {
            var role = (Role)pool.TakeInactive(float.MaxValue)!;
            var at = new Vector3(i % 20 * 10f - 95f, 0, i / 20 * 13f - 95f);
            role.Init(23001 + i, CharacterContent.HeroKind, i % 2 == 0 ? ETeam.TeamA : ETeam.TeamB, at, Quaternion.Identity,
                false, false, null, null, false, false, false);
            // Every third role carries two order flags combined, the rest a single one, so the
            // order questions see both forms.
            role.m_iCommand = (int)(i % 3 == 0 ? ECommandType.FollowMe | ECommandType.Gather : ECommandType.MineOre);
            if (role.m_pBehaviourTree != null) role.m_pBehaviourTree.externalBehavior = asset;
            m_roles.Add(role);
        }
        // A separate pass, because the links reach ahead in the list, up to i + 2, and those roles
        // must exist first.
        for (int i = 0; i < Roles; i++)
        {
            var role = m_roles[i];
            // squads of six of one team, led by their first
            int lead = i - i % 12 + i % 2;
            // Each block of 12 holds two squads split by parity, which is also the team. Role 17
            // gives 17 - 5 + 1 = 13, so the odd roles 13 to 23 follow role 13. This makes 50
            // squads, and a leader keeps no leader of its own.
            if (lead != i) role.m_pLeaderCharacter = m_roles[lead];
            // Index parity decides the team, so i + 1 is always a rival: role 1 is hostile to role
            // 2.
            if (i % 4 == 1) role.m_pRivalHostility = m_roles[(i + 1) % Roles];
            // Stepping by two keeps the parity, so the target is a mate; the clone mother below is
            // chosen the same way.
            if (i % 8 == 0) role.m_pMateHostility = m_roles[(i + 2) % Roles];
            // Picks indexes 3, 13, 23 and so on, all odd, so the 30 hidden roles belong to TeamB.
            if (i % 10 == 3) match.InvisibleAddToOtherTeam(role);
            if (i % 5 == 0) role.m_pCloneMother = m_roles[(i + 2) % Roles];
        }
        for (int i = 0; i < Props; i++)
        {
            var go = new GameObject("Prop " + i);
            var at = new Vector3(i % 20 * 10f - 97f, 0, i / 20 * 20f - 97f);
            go.transform.localPosition = at;
            var prop = go.AddComponent<Prop>();
            prop.m_vLocalPosCache = at;
            var kind = (EPropType)(i % (MatchBase.PropKindCount + 3));
            // Values past the last kind become None, and a None prop goes into the general list
            // but not into the dictionary.
            if ((int)kind > MatchBase.PropKindCount) kind = EPropType.None;
            prop.m_ePropType = kind;
            // Every third prop gets a different second value, so the gather questions meet both
            // settings.
            prop.m_pPropInitial = new PropInitial(EPropBehaviour.SpendTimeGather, i % 3 == 0 ? -9999f : 2f, 10f);
            match.m_pAllPropList.Add(prop);
            if (kind != EPropType.None) match.m_pAllPropDict[kind].Add(prop);
        }
        for (int i = 0; i < Flags; i++)
        {
            var go = new GameObject("Flag " + i);
            // Flags stand 30 apart in x and alternate between z = -30 and z = 30, and the team
            // alternates with them.
            go.transform.localPosition = new Vector3(i * 30f - 75f, 0, i % 2 * 60f - 30f);
            go.AddComponent<Flag>().m_eTeam = i % 2 == 0 ? ETeam.TeamA : ETeam.TeamB;
        }
        match.m_pPlayer = m_roles[0];
        // Matches role 0, the player, which is even and therefore in TeamA.
        match.m_ePlayerTeam = ETeam.TeamA;
        m_pQuests = new GameObject("Quests").AddComponent<QuestManager>();
        // The quest points at prop 77, so the props must be built first and Props must stay above
        // 77.
        var quest = new Quest(EQuestType.Endless1) { m_pQuestUnit = match.m_pAllPropList[77] };
        m_pQuests.m_pPlayerQuestList.Add(quest);
        m_pQuests.m_pLastQuest = quest;
        m_host.Step(2);
        for (int i = 0; i < m_roles.Count; i++)
        {
            var tasks = new List<TreeTask>();
            var tree = m_roles[i].m_pBehaviourTree;
            // Only direct children that are conditional are kept. The nested Sequence is passed
            // over, and the question inside it is not called on its own.
            if (tree != null && tree.RootTask is ParentTask root)
                foreach (var task in root.Children) if (task is ConditionalTask) tasks.Add(task);
            m_tasks.Add(tasks);
        }
        for (int i = 0; i < 60; i++) Frame();
    }

    public string Describe() => $"{m_roles.Count} roles, {(m_tasks.Count > 0 ? m_tasks[0].Count : 0)} questions each, {Props} props, {Flags} flags";

    [Benchmark]
    public void Frame()
    {
        NextFrame();
        var roles = m_roles;
        for (int i = 0; i < roles.Count; i++)
        {
            // Here all roles forget in the same frame, so the searches for nearest characters
            // bunch up in one frame of six instead of being spread over the roles.
            var role = roles[i];
            // the role forgets its found characters every sixth frame, as in play
            if (GameManager.m_iTimeframeCount % 6 == 0) role.m_pNearestMateCharacter = role.m_pNearestRivalCharacter = null;
            var tasks = m_tasks[i];
            for (int t = 0; t < tasks.Count; t++) tasks[t].OnUpdate();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Destroyed at once and ahead of TearDown, while the match it was set up with is still
        // there.
        if (m_pQuests != null) EngineObject.DestroyImmediate(m_pQuests.gameObject);
        TearDown();
    }
}
