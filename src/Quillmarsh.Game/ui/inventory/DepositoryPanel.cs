using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The depository and chest grid beside the backpack.</summary>
public partial class DepositoryPanel : StackItemContainer
{
    /// <summary>Opens the grid on the list; the flag keeps the partner choice's way back.</summary>
    public static void ShowDepositoryPanel(List<StackItem> list, bool keepReturn)
    {
    }
}
