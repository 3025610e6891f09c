using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The grid of a station's making queue inside the work table panel. The station steps its own queue and
/// publishes the stack being made and when its next unit is done; the cells count down from that.
/// </summary>
public partial class WorkTableQueueItemContainer : StackItemContainer
{
    public const float NoMakeTime = -9999f;
    public static StackItem? m_pCurrentQueueStackItem;
    public static float m_fMakeTime = NoMakeTime;
    /// <summary>True while the queue grid is enabled: only then do stations publish and deliver to the backpack.</summary>
    public static bool m_bActive;

    /// <summary>The station whose queue the grid shows.</summary>
    public Build? m_pBuild;

    static WorkTableQueueItemContainer() => EngineReset.Register(static () =>
    {
        m_pCurrentQueueStackItem = null;
        m_fMakeTime = NoMakeTime;
        m_bActive = false;
        m_pShownBuild = null;
    });

    /// <summary>Shows the station's queue; the station is also the one the queue step looks for.</summary>
    public void ShowQueue(Build station)
    {
        InitArgs(new object[] { station.m_pQueueItemList });
        m_pBuild = station;
        m_pShownBuild = station;
    }

    public override void OnEnable() => m_bActive = true;

    public override void OnDisable() => m_bActive = false;
}
