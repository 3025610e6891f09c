using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// Two teams of fighters, archers and creatures running the game's own trees on a 200 m field, each armed
/// as its kind is: the AI work of a frame (the trees ticked on their slots, the move and look computations on
/// their phases, and the questions the trees ask) timed apart from the rest of the world's frame, which runs
/// after it untimed (walking, swinging, shots in flight).
/// </summary>
[MemoryDiagnoser]
public class AITreeBenchmark : CharacterBenchBase
{
    [Params(300)] public int Roles = 300;
    public float Field = 200f;
    /// <summary>Roles that should fight for a long time get this many times their health.</summary>
    public float Toughness = 1f;
    readonly List<Role> m_roles = new();
    readonly List<(int kind, ETeam team)> m_places = new();
    BehaviorManager? m_manager;
    System.Random m_random = new(7);
    int m_iNextId = 20001, m_iRespawns;

    static readonly ECharacterType[] s_kinds = [CharacterContent.FighterKind, CharacterContent.RangeKind, CharacterContent.CreatureKind];
    static readonly string[] s_trees = [Character.FighterTreePath, Character.RangeTreePath, Character.ZombieTreePath];

    [GlobalSetup]
    public void Setup()
    {
        SetupMatch();
        MatchContent.Register();
        CombatEffectContent.Register();
        SkillUnitContent.Register();
        ProjectileContent.Register();
        MeleeContent.Register();
        GunContent.Register();
        AssetCache.ReleaseAll();
        NavMesh.Bake();
        BehaviorRandom.Use(new BehaviorRandom(20261230));
        var match = Match.Instance!;
        m_manager = new GameObject("Behaviour manager").AddComponent<BehaviorManager>();
        match.m_pBehaviorManager = m_manager;
        for (int i = 0; i < Roles; i++)
        {
            int k = i % s_kinds.Length;
            var team = i / s_kinds.Length % 2 == 0 ? ETeam.TeamA : ETeam.TeamB;
            var role = Make(k, team);
            if (role == null) continue;
            m_roles.Add(role);
            m_places.Add((k, team));
        }
        // long enough for paths to be answered, weapons drawn and the first fights joined
        for (int i = 0; i < 600; i++) World();
    }

    /// <summary>A role of the kind with its tree, in its team's band: the teams face each other across the middle of the field, within sight.</summary>
    Role? Make(int k, ETeam team)
    {
        var match = Match.Instance!;
        float half = Field * 0.5f;
        float x = (float)m_random.NextDouble() * Field - half;
        float z = (float)m_random.NextDouble() * 26f + 4f;
        var at = new Vector3(x, 0f, team == ETeam.TeamA ? -z : z);
        var made = match.CreateCharacter(m_iNextId++, s_kinds[k], team, at, Quaternion.Identity, false, false, Pack(k), null, false, false, false);
        if (made is not Role role) return null;
        role.m_pCurrentData.Health = role.MaxHealth() * Toughness;
        if (role.m_pBehaviourTree != null) role.m_pBehaviourTree.externalBehavior = Resources.Load<ExternalBehaviorTree>(s_trees[k]);
        return role;
    }

    /// <summary>A fallen role, once its body has gone back to its pool, is replaced by a fresh one of its kind and team.</summary>
    void Respawn()
    {
        for (int i = 0; i < m_roles.Count; i++)
        {
            var role = m_roles[i];
            if (role.gameObject.activeSelf) continue;
            var fresh = Make(m_places[i].kind, m_places[i].team);
            if (fresh == null) continue;
            m_roles[i] = fresh;
            m_iRespawns++;
        }
    }

    static List<StackItem> Pack(int kind) => kind switch
    {
        0 => [new StackItem(0, EItemType.Knife, 1, 0), new StackItem(1, EItemType.AK47, 1, 0), new StackItem(2, EItemType.Medkit, 2, 0),
              new StackItem(3), new StackItem(4, EItemType.Ammo762, 300, 0)],
        1 => [new StackItem(0, EItemType.Bow_Green, 1, 0), new StackItem(1), new StackItem(2, EItemType.AmmoArrow, 300, 0)],
        _ => [new StackItem(0), new StackItem(1)],
    };

    /// <summary>The AI work of one frame: every role's computations on their phases and its tree on its slot.</summary>
    [Benchmark]
    public void AIFrame()
    {
        var list = m_roles;
        var manager = m_manager!;
        int frame = GameManager.m_iTimeframeCount;
        for (int i = 0; i < list.Count; i++)
        {
            var role = list[i];
            if (role.IsDie()) continue;
            if (role.m_iCalculateFocusPosTickOffset == GameManager.m_iTimeframeCountRemainder19)
            {
                var focus = role.m_pCalculateFocusPos;
                if (focus != null) focus();
            }
            if (role.m_iCalculateMovePosTickOffset == GameManager.m_iTimeframeCountRemainder10)
            {
                var move = role.m_pCalculateMovePos;
                if (move != null) move();
            }
            var tree = role.m_pBehaviourTree;
            if (tree != null && (role.m_iAITickOffset == Role.AITickSlot(role.m_iAITick, frame) || role.m_bIsBehaviorRunning)) manager.Tick(tree);
        }
    }

    /// <summary>The rest of the frame: the roles walk, swing and shoot, shots fly; the trees are not ticked again.</summary>
    void Rest()
    {
        var match = Match.Instance!;
        match.m_pBehaviorManager = null;
        m_host.Step(1);
        match.m_pBehaviorManager = m_manager;
    }

    void World()
    {
        NextFrame();
        AIFrame();
        Rest();
    }

    [GlobalCleanup] public void Cleanup() => TearDown();

    int Fighting()
    {
        int n = 0;
        foreach (var r in m_roles)
            if (!r.IsDie() && (r.m_bPressA || r.m_eChargeState != EChargeState.End)) n++;
        return n;
    }

    /// <summary>The smoke's line: time and managed bytes of the AI work per frame over 300 frames, and whether it is within 3 ms.</summary>
    public static int Report()
    {
        var b = new AITreeBenchmark();
        b.Setup();
        // every role's composites and the match's lists grow to their size in the first fights: past those, the steady frame
        for (int i = 0; i < 1200; i++) b.World();
        var sw = new Stopwatch();
        const int frames = 300;
        int fighting = 0;
        long Window()
        {
            long bytes = 0;
            for (int i = 0; i < frames; i++)
            {
                b.NextFrame();
                long before = GC.GetAllocatedBytesForCurrentThread();
                sw.Start();
                b.AIFrame();
                sw.Stop();
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                b.Rest();
                fighting = Math.Max(fighting, b.Fighting());
            }
            return bytes;
        }
        long bytes = Window();
        // a first use late in the fights shows in one window only; a steady allocation in the next one too
        if (bytes / frames > 0) { sw.Reset(); bytes = Window(); }
        double ms = sw.Elapsed.TotalMilliseconds / frames;
        int alive = 0;
        foreach (var r in b.m_roles) if (!r.IsDie()) alive++;
        b.Cleanup();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"AI trees, 300 fighters, archers and creatures on a 200 m field: {ms:F3} ms/frame of AI work ({(ms < 3.0 ? "within" : "over")} 3 ms), {bytes / frames} bytes allocated/frame, {alive} alive, up to {fighting} attacking at once"));
        return bytes / frames > 0 ? 1 : 0;
    }

    /// <summary>Runs at least this long have their pooled units judged for level.</summary>
    public const int LevelFrames = 12_000;

    static Dictionary<string, int> PooledByKind(out int total)
    {
        var all = EngineObject.FindObjectsOfType<PoolUnitBase>(true);
        var byKind = new Dictionary<string, int>();
        foreach (var u in all)
        {
            string kind = u is Item item ? "item " + item.m_eItemType : u.GetType().Name;
            byKind[kind] = byKind.TryGetValue(kind, out int n) ? n + 1 : 1;
        }
        total = all.Count;
        return byKind;
    }

    sealed class ErrorCount : ILogSink
    {
        public int Errors;
        public string? First;
        public void Write(LogLevel level, string message)
        {
            if (level < LogLevel.Error) return;
            if (Errors++ == 0) First = message;
        }
    }

    /// <summary>
    /// 100 roles fighting for the frames given, whole frames, the fallen replaced from the pools as they go:
    /// no error logged, and, in a run long enough, the pooled units made (shots, casings, impacts, coins, items)
    /// level off: the count at the end is no more than a tenth (and a few) above the count half way.
    /// </summary>
    public static int Soak(int frames)
    {
        var errors = new ErrorCount();
        Log.AddSink(errors);
        var b = new AITreeBenchmark { Roles = 100, Field = 60f, Toughness = 4f };
        b.Setup();
        int quarter = 0, half = 0;
        Dictionary<string, int>? atHalf = null;
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            b.World();
            b.Respawn();
            if (i == frames / 4) PooledByKind(out quarter);
            if (i == frames / 2) atHalf = PooledByKind(out half);
        }
        sw.Stop();
        var atEnd = PooledByKind(out int end);
        int alive = 0;
        foreach (var r in b.m_roles) if (!r.IsDie()) alive++;
        int respawns = b.m_iRespawns;
        b.Cleanup();
        Log.RemoveSink(errors);
        // the longest lifetime of a pooled unit here is 30 s (dropped gold): a run of a few of those settles
        bool judged = frames >= LevelFrames;
        bool level = end <= half + half / 10 + 10;
        if (!level && atHalf != null)
            foreach (var (kind, n) in atEnd)
                if (n > (atHalf.TryGetValue(kind, out int q) ? q : 0)) Console.WriteLine($"  {kind}: {(atHalf.TryGetValue(kind, out int q2) ? q2 : 0)} -> {n}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"AI soak, 100 fighting roles for {frames} frames: {sw.Elapsed.TotalMilliseconds / frames:F3} ms/frame, {errors.Errors} errors{(errors.First != null ? " (first: " + errors.First + ")" : "")}, pooled units {quarter} at a quarter, {half} half way and {end} at the end ({(level ? "level" : "growing")}{(judged ? "" : ", too short to judge")}), {alive} alive, {respawns} fallen and replaced"));
        return errors.Errors > 0 || (judged && !level) ? 1 : 0;
    }
}
