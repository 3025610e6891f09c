namespace Quillmarsh.Game;

public partial class WorkTableQueueItemContainer
{
    /// <summary>The building whose queue the display shows; its units go straight to the open backpack.</summary>
    public static Build? m_pShownBuild;
}
