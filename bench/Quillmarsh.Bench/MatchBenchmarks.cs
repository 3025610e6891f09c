/*
 * Times two lookups on a match, finding the nearest rival and collecting rivals in range, and
 * separately reports how long a match takes to start. The query benchmark's scene builder fills
 * the match's team lists and its own role list, which the timed methods then walk. The start
 * report registers the content tables first, then times only the scene load and one host step. It
 * turns the resulting match state into a return code.
 */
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
            // A fixed seed gives the same layout on each run, so results stay comparable.
            var random = new Random(7);
            for (int i = 0; i < 300; i++)
            {
                var go = new GameObject("Role " + i);
                go.SetActive(false);
                go.transform.localPosition = new Vector3(random.NextSingle() * 200f, 0f, random.NextSingle() * 200f);
                var role = go.AddComponent<Role>();
                role.m_pTransform = go.transform;
                role.m_iId = i + 1;
                // Even indices go to TeamA and odd ones to TeamB: index 0 has id 1 in TeamA, index
                // 1 has id 2 in TeamB.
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
            // Forgets the rival found by an earlier call, so the query has to search again.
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
            // One result list serves all the calls, so the count is added at once, before the next
            // query reuses the list.
            found += m_match.GetRangeUnit(roles[i], rivals, 30f, m_result).Count;
        }
        return found;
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
        // A missing match counts as not started, which makes the method return 1 instead of
        // throwing.
        bool started = match != null && match.m_eMatchState == EMatchState.Start;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"match creation and first frame, every pool built and warmed: {sw.Elapsed.TotalMilliseconds:F0} ms (started: {started})"));
        return started ? 0 : 1;
    }
}
