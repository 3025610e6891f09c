/*
 * Measures the perception questions of AI roles and counts how many list searches their caches
 * leave. Setup builds a ground box, roles, items, props, cover and vantage points, then copies
 * each tree's direct children into m_tasks. Frame updates every question of every role directly,
 * with no OnStart and no regard for the status returned. SearchesPerSecond repeats the same frame
 * with counting around it: empty slots before the questions run, time stamps after them. Both
 * advance m_iFrame, which staggers the clearing of caches, so calling one shifts where the other
 * goes on.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// 300 AI roles in two teams on a 200 m field with 500 lying items, 200 props, cover and vantage points, each
/// asking 30 distance, item, backpack, view, angle and ray questions in one frame (a sixth of them having
/// forgotten their findings, as roles do every sixth frame).
/// </summary>
[MemoryDiagnoser]
public class AISenseBenchmark : CharacterBenchBase
{
    public const int Roles = 300, Items = 500, Props = 200;
    readonly List<Role> m_roles = new();
    readonly List<List<TreeTask>> m_tasks = new();
    int m_iFrame;

    static TaskSpec Of<T>() where T : TreeTask => TaskSpec.Of<T>();
    /// <summary>
    /// Sets the lower and upper bound under the same two member names for every band question,
    /// including the angle ones, where the numbers bound an angle and not a distance.
    /// </summary>
    static TaskSpec Band<T>(float greater, float less) where T : TreeTask => Of<T>().Set("DistanceGreater", greater).Set("DistanceLess", less);

    /// <summary>
    /// The root type question appears twice because Primary and Medicine each have their own timed
    /// slot on the role, and Stamped reads both.
    /// </summary>
    public static TreeSpec Tree() => new(Of<Sequence>().Add(
        Band<IsDistanceFromNearestCharacter>(0f, 30f),
        Band<IsDistanceFromFarthestCharacter>(0f, 300f).Set("Mate", true),
        Band<IsDistanceFromHealthRateMin>(0f, 50f).Set("Mate", true),
        Band<IsDistanceFromNearestHealthRateLessCharacter>(0f, 50f).Set("Mate", true),
        Band<IsDistanceFromMight>(0f, 60f),
        Band<IsDistanceFromHostility>(0f, 20f).Set("m_eRelationType", "All"),
        Band<IsDistanceFromCoverPoint>(0f, 40f),
        Band<IsDistanceFromAdvantagePoint>(0f, 40f),
        Band<IsDistanceFromProp>(0f, 30f),
        Band<IsDistanceFromCutTree>(0f, 30f),
        Band<IsDistanceFromMineOre>(0f, 30f),
        Band<IsDistanceFromNoOwnerItem>(0f, 25f),
        Band<IsDistanceFromNoOwnerItemRootType>(0f, 25f).Set("m_pRootItemType", "Primary"),
        Band<IsDistanceFromNoOwnerItemRootType>(0f, 25f).Set("m_pRootItemType", "Medicine"),
        Band<IsDistanceFromPrimaryAmmo>(0f, 25f),
        Of<IsNearestInAttackRange>(),
        Of<IsNearestPropInAttackRange>(),
        Of<IsActiveItemRootTypeIn>().Set("m_pRootItemTypeList", new[] { "Primary", "Secondary" }),
        Of<IsActiveItemTypeIn>().Set("m_pItemTypesList", new[] { "AK47", "AUG", "M4A1" }),
        Of<IsNearestActiveItemRootTypeIn>().Set("m_pRootItemTypeList", new[] { "None", "Melee" }),
        Of<IsBackPackSpaceCount>().Set("m_iGreater", 1).Set("m_iLess", 9),
        Of<IsRootItemTypeCountNoHaveDamage>(),
        Of<IsPropNearerThanFromNoOwnerItem>(),
        Band<IsAngleFromLookAtCharacter>(0f, 30f),
        Band<IsAngleFromOtherLookAtCharacterOtherEye>(0f, 20f),
        Of<IsNearestInView>(),
        Of<IsMateBlockView>(),
        Of<IsRayCastDir>().Set("m_vDir", new Vector3(0, -2, 0)).Set("m_vLayerMask", new LayerMask(StaticInfo.GroundLayerMask)),
        Of<IsHaveCharacterCircleArea>().Set("m_fOffsetDistance", 4f).Set("m_fRange", 3f),
        Band<IsDistanceFromNearestChair>(0f, 10f)));

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        AITaskTypes.Register();
        var asset = ExternalBehaviorTree.Register("BehaviorTree/AISenseBench", Tree());
        var match = Match.Instance!;
        var ground = new GameObject("Field") { layer = LayerMask.NameToLayer("Ground") };
        // The box is 1 high and centred at -0.5, so its top lies at y = 0, where the roles stand
        // and where the downward ray question can meet it.
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(200, 1, 200);
        var rifle = StaticInfo.Instance.m_pItemInitialData[EItemType.AK47];
        var pool = m_pools[CharacterContent.HeroKind];
        for (int i = 0; i < Roles; i++)
        {
            var role = (Role)pool.TakeInactive(float.MaxValue)!;
            var at = new Vector3(i % 20 * 10f - 95f, 0, i / 20 * 13f - 95f);
            role.Init(21001 + i, CharacterContent.HeroKind, i % 2 == 0 ? ETeam.TeamA : ETeam.TeamB, at, Quaternion.Identity,
                false, false, null, null, false, false, false);
            // One role in five is at 40% health, giving the health rate questions something to
            // find in both teams.
            role.m_pCurrentData.Health = role.MaxHealth() * (i % 5 == 0 ? 0.4f : 1f);
            // A point 10 ahead and 1 up, so the view and angle questions have a direction to work
            // with from the first frame.
            role.m_vLookAtPos = at + new Vector3(0, 1, 10);
            if (i % 2 == 0)
            {
                var held = new GameObject("Rifle " + i).AddComponent<Item>();
                held.m_eItemType = EItemType.AK47;
                held.m_pInitialData = rifle;
                held.m_iRootItemType = rifle.m_iRootItemType;
                held.m_pOwner = role;
                role.m_pAcitveItem = held;
            }
            if (role.m_pBehaviourTree != null) role.m_pBehaviourTree.externalBehavior = asset;
            m_roles.Add(role);
        }
        var kinds = LevelItems.OneOfEveryRootKind();
        for (int i = 0; i < Items; i++)
        {
            var go = new GameObject("Lying item " + i);
            var at = new Vector3(i % 25 * 8f - 98f, 0, i / 25 * 10f - 98f);
            go.transform.localPosition = at;
            var item = go.AddComponent<Item>();
            // Every seventh item, 72 of the 500, is ammunition whatever the kinds list holds, so
            // the primary ammo question has candidates.
            item.m_eItemType = i % 7 == 0 ? EItemType.Ammo762 : kinds[i % kinds.Count];
            // An item type without an initial record gets root type 0 instead of throwing.
            item.m_iRootItemType = StaticInfo.Instance.m_pItemInitialData.TryGetValue(item.m_eItemType, out var record) ? record.m_iRootItemType : 0;
            item.m_vLocalPosCache = at;
            match.m_pAllNoOwnerItemHashSet.Add(item);
        }
        for (int i = 0; i < Props; i++)
        {
            var go = new GameObject("Prop " + i);
            var at = new Vector3(i % 20 * 10f - 97f, 0, i / 20 * 20f - 97f);
            go.transform.localPosition = at;
            var prop = go.AddComponent<Prop>();
            // Position cache and squared radius are filled by hand, as the prop is assembled here
            // from a bare object.
            prop.m_vLocalPosCache = at;
            prop.m_fSqrRadius = 1f;
            match.m_pAllPropList.Add(prop);
            // The remainder runs up to PropKindCount + 2, so some props get None or a value past
            // the last kind. Those stay in the general list only; the check below keeps them from
            // being used as a key of the dictionary.
            var kind = (EPropType)(i % (MatchBase.PropKindCount + 3));
            if (kind != EPropType.None && (int)kind <= MatchBase.PropKindCount) match.m_pAllPropDict[kind].Add(prop);
        }
        for (int i = 0; i < 30; i++)
        {
            var go = new GameObject("Cover " + i);
            go.transform.localPosition = new Vector3(i % 6 * 30f - 75f, 0, i / 6 * 40f - 80f);
            match.m_pAllCoverPointList.Add(go.AddComponent<CoverPoint>());
            var vantage = new GameObject("Vantage " + i);
            vantage.transform.localPosition = new Vector3(i % 6 * 30f - 60f, 0, i / 6 * 40f - 60f);
            match.m_pAllAdvantagePointList.Add(vantage.AddComponent<AdvantagePoint>());
        }
        // The host steps before the trees are read, since RootTask is examined only once the asset
        // has been assigned and the world has run.
        m_host.Step(2);
        for (int i = 0; i < m_roles.Count; i++)
        {
            var tasks = new List<TreeTask>();
            var tree = m_roles[i].m_pBehaviourTree;
            if (tree != null && tree.RootTask is ParentTask root) tasks.AddRange(root.Children);
            m_tasks.Add(tasks);
        }
        // Sixty frames take every role through ten rounds of clearing and refilling before
        // anything is measured.
        for (int i = 0; i < 60; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        NextFrame();
        int frame = m_iFrame++;
        var roles = m_roles;
        for (int i = 0; i < roles.Count; i++)
        {
            // Must come before the questions: the role then searches afresh in this very frame.
            // With 300 roles, 50 clear per frame.
            if ((i + frame) % 6 == 0) roles[i].ClearPerceptionCaches();
            var tasks = m_tasks[i];
            for (int t = 0; t < tasks.Count; t++) tasks[t].OnUpdate();
        }
    }

    /// <summary>
    /// How many searches of the match's lists the caches leave in one second of frames: a search is counted when
    /// a role's slot that one of the questions reads was empty before it asked, when a timed slot was stamped this
    /// frame, and for each question that keeps no slot at all.
    /// </summary>
    public int SearchesPerSecond()
    {
        // Changes state as it counts: it runs 60 real frames on the roles, so it needs a finished
        // Setup and leaves the caches and m_iFrame further on.
        int searches = 0;
        for (int f = 0; f < 60; f++)
        {
            NextFrame();
            int frame = m_iFrame++;
            for (int i = 0; i < m_roles.Count; i++)
            {
                var role = m_roles[i];
                if ((i + frame) % 6 == 0) role.ClearPerceptionCaches();
                // Counted after the clearing and before the questions, because the questions fill
                // these slots.
                searches += EmptySlots(role);
                var tasks = m_tasks[i];
                for (int t = 0; t < tasks.Count; t++)
                {
                    tasks[t].OnUpdate();
                    // These question types keep no slot, so each call counts as a search. One such
                    // question on 300 roles adds 300 * 60 = 18,000 over the run.
                    if (tasks[t] is IsDistanceFromHealthRateMin or IsDistanceFromMight or IsHaveCharacterCircleArea) searches++;
                }
                // Has to follow the updates and precede the next NextFrame, or the stamps would no
                // longer equal the current time.
                searches += Stamped(role, tasks);
            }
        }
        return searches;
    }

    /// <summary>
    /// Counts the slots that are null now. A slot left null because nothing was found is counted
    /// again in the next frame.
    /// </summary>
    static int EmptySlots(Role role)
    {
        int n = 0;
        if (role.m_pNearestRivalCharacter == null) n++;
        if (role.m_pFarthestMateCharacter == null) n++;
        if (role.m_pLookAtRivalCharacter == null) n++;
        if (role.m_pOtherRivalLookAtCharacter == null) n++;
        if (role.m_pHealthRateCharacter == null) n++;
        if (role.m_pNearestItem == null) n++;
        if (role.m_pNearestCoverPoint == null) n++;
        if (role.m_pNearestAdvantagePoint == null) n++;
        return n;
    }

    static int Stamped(Role role, List<TreeTask> tasks)
    {
        // Stamps are compared for exact equality, which holds only for a stamp taken from this
        // same clock value during the current frame.
        float now = GameManager.m_fTime;
        int n = 0;
        if (role.m_fNearestPrimaryCacheTime == now) n++;
        if (role.m_fNearestMedicineCacheTime == now) n++;
        if (role.m_fNearestPrimaryAmmoCacheTime == now) n++;
        for (int t = 0; t < tasks.Count; t++)
        {
            // The role keeps the item stamps, while the prop and chair stamps sit on the task
            // itself, so each task has to be matched by type to reach its field.
            float stamp = tasks[t] switch
            {
                IsDistanceFromProp p => p.m_fNearestPropCacheTime,
                DistanceFromPropKinds k => k.m_fNearestPropCacheTime,
                IsNearestPropInAttackRange a => a.m_fNearestPropCacheTime,
                IsPropNearerThanFromNoOwnerItem g => g.m_fNearestPropCacheTime,
                IsDistanceFromNearestChair c => c.m_fNearestPropCacheTime,
                _ => float.NaN,
            };
            // NaN equals nothing, itself included, so tasks without a stamp never count.
            if (stamp == now) n++;
        }
        return n;
    }

    /// <summary>
    /// Not a plain read: building the text runs SearchesPerSecond and its 60 frames. The figure
    /// without caches takes each question as one search per frame, 300 * 30 * 60 = 540,000 with the
    /// full tree on each role.
    /// </summary>
    public string Describe() =>
        $"roles {m_roles.Count}, questions per role {m_tasks[0].Count}, lying items {Match.Instance!.m_pAllNoOwnerItemHashSet.Count}, props {Match.Instance.m_pAllPropList.Count}; "
        + $"searches left by the caches: {SearchesPerSecond()} per second of 60 frames (without caches: {m_roles.Count * m_tasks[0].Count * 60})";

    [GlobalCleanup]
    public void Cleanup() => TearDown();
}
