using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>300 characters, half on each side: every one asks for its nearest rival (no cache) or for the rivals in range.</summary>
[MemoryDiagnoser]
public class MatchQueryBenchmark
{
    HeadlessHost m_host = null!;
    Match m_match = null!;
    readonly List<Role> m_roles = new();
    readonly List<Character> m_result = new();

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        SceneManager.AddScene("MatchQueryBench", () =>
        {
            m_match = BenchMatch.Add();
            var random = new Random(7);
            for (int i = 0; i < 300; i++)
            {
                var go = new GameObject("Role " + i);
                go.SetActive(false);
                go.transform.localPosition = new Vector3(random.NextSingle() * 200f, 0f, random.NextSingle() * 200f);
                var role = go.AddComponent<Role>();
                role.m_pTransform = go.transform;
                role.m_iId = i + 1;
                role.m_eTeam = i % 2 == 0 ? ETeam.TeamA : ETeam.TeamB;
                role.m_pCurrentData.m_fHealth = 10f;
                m_match.m_pAllCharacterDict[role.m_eTeam].Add(role);
                m_roles.Add(role);
            }
        });
        SceneManager.LoadScene("MatchQueryBench");
        m_host.Step();
    }

    [Benchmark]
    public int NearestRivals()
    {
        int found = 0;
        var roles = m_roles;
        for (int i = 0; i < roles.Count; i++)
        {
            roles[i].m_pNearestRivalCharacter = null;
            if (m_match.GetNearestCharacter(roles[i], false) != null) found++;
        }
        return found;
    }

    [Benchmark]
    public int RivalsInRange()
    {
        int found = 0;
        var roles = m_roles;
        for (int i = 0; i < roles.Count; i++)
        {
            var rivals = m_match.m_pAllCharacterDict[roles[i].m_eTeam == ETeam.TeamA ? ETeam.TeamB : ETeam.TeamA];
            found += m_match.GetRangeUnit(roles[i], rivals, 30f, m_result).Count;
        }
        return found;
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();
}

/// <summary>The match's firing pass over 2,000 scheduled invokers that keep firing and being rescheduled.</summary>
[MemoryDiagnoser]
public class MatchInvokerPassBenchmark
{
    HeadlessHost m_host = null!;
    Match m_match = null!;
    readonly List<TimedInvoker1<int>> m_invokers = new();
    int m_fired;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        SceneManager.AddScene("MatchInvokerBench", () => m_match = BenchMatch.Add());
        SceneManager.LoadScene("MatchInvokerBench");
        m_host.Step();
        GameManager.m_fTime = 0f;
        for (int i = 0; i < 2000; i++)
        {
            var invoker = new TimedInvoker1<int>(v => m_fired += v);
            invoker.Schedule(0.01f * (i % 10), 3, 1);
            m_invokers.Add(invoker);
        }
    }

    [Benchmark]
    public int Pass()
    {
        GameManager.m_fTime += 1f / 60f;
        m_match.StepTimedInvokers();
        var invokers = m_invokers;
        for (int i = 0; i < invokers.Count; i++)
            if (invokers[i].RemainingCount() <= 0) invokers[i].Schedule(0.05f, 3, 1);
        return m_fired;
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();
}

/// <summary>A real match made in a scene and its first frame: every pool built, the stored squad placed, the hot pools warmed.</summary>
public static class MatchStartReport
{
    public static int Report()
    {
        using var host = new HeadlessHost();
        DefinitionTables.Build();
        AssetContent.Register();
        CharacterContent.Register();
        CombatEffectContent.Register();
        MatchContent.Register();
        SceneManager.AddScene("MatchStartBench", static () =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            MatchSceneContent.AddMatch();
            MatchSceneContent.FirstPoint("First", Vector3.Zero, 0f);
        });
        var sw = Stopwatch.StartNew();
        SceneManager.LoadScene("MatchStartBench");
        host.Step();
        sw.Stop();
        var match = Match.Instance;
        bool started = match != null && match.m_eMatchState == EMatchState.Start;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"match creation and first frame, every pool built and warmed: {sw.Elapsed.TotalMilliseconds:F0} ms (started: {started})"));
        return started ? 0 : 1;
    }
}
