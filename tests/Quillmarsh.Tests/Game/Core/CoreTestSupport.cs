using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Core;

/// <summary>Stands in for the game manager in world tests: samples the clocks first. The match steps its own invokers.</summary>
[ExecutionOrder(-100000)]
public sealed class FrameDriver : Behaviour
{
    /// <summary>The running match's state: started, or back to not started.</summary>
    public bool m_bMatchStarted
    {
        get => Match.Instance != null && Match.Instance.m_eMatchState == EMatchState.Start;
        set
        {
            var match = Match.Instance;
            if (match != null) match.m_eMatchState = value ? EMatchState.Start : EMatchState.None;
        }
    }

    public override void Awake() => GameManager.SampleTime();

    public override void EarlyUpdate() => GameManager.SampleTime();
}

/// <summary>
/// A match that is started from the moment it is made and skips the first frame's readying (no squad, no
/// stored buildings, no warmed pools), for tests of the units that only need a running match.
/// </summary>
public sealed class StartedMatch : Match
{
    public override void Awake()
    {
        base.Awake();
        m_eMatchState = EMatchState.Start;
    }

    public override void Start() { }

    /// <summary>A started match in the scene being built.</summary>
    public static StartedMatch Add() => new GameObject("Match").AddComponent<StartedMatch>();
}

public static class CoreTestSupport
{
    static readonly object s_rowsLock = new();

    /// <summary>Item rows the stack tools look up; kept if a real table already put them there.</summary>
    public static void EnsureItemRows(params EItemType[] types)
    {
        lock (s_rowsLock)
        {
            // the real tables first, so a later build never meets these stand-ins as duplicates
            DefinitionTables.Build();
            var rows = StaticInfo.Instance.m_pItemInitialData;
            foreach (var t in types) rows.TryAdd(t, new ItemInitial { m_eItemType = t, m_iStackLimit = 10 });
        }
    }

    /// <summary>A loaded scene with the frame driver and a fresh running match.</summary>
    public static FrameDriver LoadDriverScene(World world)
    {
        FrameDriver driver = null!;
        world.Load("CoreTest", () =>
        {
            driver = new GameObject("Driver").AddComponent<FrameDriver>();
            StartedMatch.Add();
        });
        return driver;
    }
}
