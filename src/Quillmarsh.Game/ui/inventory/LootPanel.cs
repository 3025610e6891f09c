using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>What a match earned, seven entries to a row.</summary>
public partial class LootPanel : ScrollViewUIBase
{
    /// <summary>Run when the panel is hidden; the opener sets it after opening.</summary>
    public Action? m_pCallBackAction;
}
