using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The marker on a seat or bed model: where the sitter goes, and whether it lies.</summary>
public partial class ChairTag : PropTag
{
    /// <summary>Seat transforms; the first is used.</summary>
    public List<Transform> m_pSitPosList = new();
    public bool m_bLie;
}
