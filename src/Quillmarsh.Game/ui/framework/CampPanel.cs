namespace Quillmarsh.Game;

/// <summary>The camp list panel: the list base as it is, with no rows of its own.</summary>
public sealed class CampPanel : ScrollViewUIBase
{
}
