namespace Quillmarsh.Game;

public partial class TownInitial
{
    /// <summary>The town's display name, shown when its scene opens.</summary>
    public string m_sName = "";
}
