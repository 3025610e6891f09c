using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Core;

/// <summary>Stands in for the game manager and the match in world tests: samples the clocks first, steps the invokers.</summary>
[ExecutionOrder(-100000)]
public sealed class FrameDriver : Behaviour
{
    public bool m_bMatchStarted = true;

    public override void Awake() => GameManager.SampleTime();

    public override void EarlyUpdate() => GameManager.SampleTime();

    public override void Update()
    {
        if (m_bMatchStarted) Match.Instance?.StepTimedInvokers();
    }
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
        Match.Instance = new Match();
        world.Load("CoreTest", () => driver = new GameObject("Driver").AddComponent<FrameDriver>());
        return driver;
    }
}
