using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>A steady frame of the game itself: started from the loading scene, then in the lobby or in a level.</summary>
[MemoryDiagnoser]
public class GameFrameBenchmark
{
    [Params("Lobby", "Skyscraper_300")] public string Scene = "Lobby";
    HeadlessHost m_host = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        // the level's player stands still instead of showing off its effects
        CombatEffectsDemo.m_bAutoPlay = false;
        // the rivals' trees are measured by their own benchmark
        LevelRivals.m_bPlace = false;
        // the generators' spawning fills pools as it goes; the generators have their own benchmark
        GeneratorContent.m_bPlace = false;
        GameContent.Register();
        // the terms were accepted on an earlier start, so the loading screen goes on to the lobby
        Prefs.SetInt(PrivacyPolicyPanel.PrivacyPolicyKey, 1);
        SceneManager.LoadScene(GameContent.LoadingSceneName);
        m_host.StepUntil(() => SceneManager.GetActiveScene().name == GameContent.LobbySceneName, 1200);
        if (Scene != GameContent.LobbySceneName)
        {
            SceneManager.LoadScene(Scene);
            m_host.Step(120);
        }
        m_host.Step(60);
    }

    [Benchmark] public void Frame() => m_host.Step();

    [GlobalCleanup] public void Cleanup() => m_host.Dispose();
}
