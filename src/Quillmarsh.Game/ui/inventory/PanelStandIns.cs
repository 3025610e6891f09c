using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The choose-partner panel as far as the grids reach it: the chosen character's id (0, the player, by default).</summary>
public partial class ChoosePartnerPanel : ScrollViewUIBase
{
    public static int m_iSelectedId;

    static ChoosePartnerPanel()
    {
        StackItem.m_pSelectedPartnerIdHandler = static () => m_iSelectedId;
        EngineReset.Register(static () => m_iSelectedId = 0);
    }

    /// <summary>The backpack of the chosen character: the stored one outside a match, the live one in it.</summary>
    public static List<StackItem>? SelectedPartnerBackPack()
    {
        // Touching the id makes sure the stack rules read it.
        _ = m_iSelectedId;
        return StackItem.GetSelectedBackPackList();
    }

    /// <summary>Forgets where a grid opened from this panel should return to.</summary>
    public void ResetData() { }
}
