using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Ui;

namespace Quillmarsh.Tests.Game.Flow;

/// <summary>Reads the game manager's clock in each frame phase, to show what other components see.</summary>
public class ClockProbe : Behaviour
{
    public int m_iEarlyFrameSeen = -1, m_iUpdateFrameSeen = -1, m_iEngineFrame = -1;
    public float m_fTimeSeen = -1f, m_fEngineTime = -1f;

    public override void EarlyUpdate()
    {
        m_iEarlyFrameSeen = GameManager.m_iTimeframeCount;
        m_iEngineFrame = Time.frameCount;
    }

    public override void Update()
    {
        m_iUpdateFrameSeen = GameManager.m_iTimeframeCount;
        m_fTimeSeen = GameManager.m_fTime;
        m_fEngineTime = Time.time;
    }
}

/// <summary>A probe that asks to run very early; the game manager still comes before it.</summary>
[ExecutionOrder(-1_000_000)]
public sealed class EarlyClockProbe : ClockProbe { }

public sealed class TestUnit : Unit { }

public static class FlowTestSupport
{
    /// <summary>A scene with a game manager and whatever <paramref name="extra"/> adds, loaded and stepped once.</summary>
    public static GameManager LoadManagerScene(World world, Action? extra = null)
    {
        GameManager manager = null!;
        world.Load("FlowTest", () =>
        {
            manager = new GameObject("GameManager").AddComponent<GameManager>();
            UiContent.AddSceneInterface();
            extra?.Invoke();
        });
        return manager;
    }

    /// <summary>The game's scenes in the build, with the game manager running in a first test scene.</summary>
    public static GameManager LoadWithContent(World world, Action? extra = null)
    {
        GameContent.Register();
        return LoadManagerScene(world, extra);
    }

    public static void Press(World world, KeyCode key)
    {
        world.Host.Input.SetKey(key, true);
        world.Step();
        world.Host.Input.SetKey(key, false);
        world.Step();
    }

    public static string ActiveScene => SceneManager.GetActiveScene().name;

    /// <summary>The level select's choice, then the lobby's start button.</summary>
    public static void StartLevel(string level)
    {
        GameManager.Instance!.m_sSceneNameForShow = level;
        Lobby.Instance!.StartMatch();
    }
}
