using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// The lobby reached from the loading scene. Opening: what its start does besides standing the display
/// character: the captions, the four offer lists and the division display. Sort: a character list of 300 kinds
/// ordered by grade (the message and the shared direction included), each sort the other way from the last.
/// </summary>
[MemoryDiagnoser]
public class LobbyBenchmark
{
    HeadlessHost m_host = null!;
    Lobby m_lobby = null!;
    SortedList m_list = null!;
    readonly List<ECharacterType> m_kinds = new(300);

    sealed class SortedList : CharacterContainer { }

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        GameContent.Register();
        Prefs.SetInt(PrivacyPolicyPanel.PrivacyPolicyKey, 1);
        SceneManager.LoadScene(GameContent.LoadingSceneName);
        m_host.StepUntil(() => SceneManager.GetActiveScene().name == GameContent.LobbySceneName, 1200);
        m_host.Step(2);
        m_lobby = Lobby.Instance!;
        m_list = new GameObject("Characters").AddComponent<SortedList>();
        var rows = StaticInfo.Instance.m_pCharacterInitialData;
        while (m_kinds.Count < 300)
            foreach (var kind in rows.Keys)
                if (m_kinds.Count < 300) m_kinds.Add(kind);
        CommonTool.Shuffle(m_kinds);
    }

    [Benchmark]
    public void Opening()
    {
        m_lobby.SetCaptions();
        m_lobby.BuildOfferLists();
        m_lobby.RefreshUI();
    }

    [Benchmark]
    public void Sort() => m_list.SortByGrade(m_kinds);

    [GlobalCleanup] public void Cleanup() => m_host.Dispose();

    /// <summary>Both in milliseconds; fails above 5 ms for the opening or 0.2 ms for the sort.</summary>
    public static int Report()
    {
        var b = new LobbyBenchmark();
        b.Setup();
        double opening = Time(b.Opening, 200), sort = Time(b.Sort, 2000);
        b.Cleanup();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"lobby opening without the display character (captions, 348 + 127 + 0 + 16 list entries, division): {opening:F3} ms; character list sort of 300 kinds by grade: {sort:F4} ms"));
        return opening < 5.0 && sort < 0.2 ? 0 : 1;
    }

    static double Time(Action step, int n)
    {
        for (int i = 0; i < n / 10; i++) step();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < n; i++) step();
        return sw.Elapsed.TotalMilliseconds / n;
    }
}
