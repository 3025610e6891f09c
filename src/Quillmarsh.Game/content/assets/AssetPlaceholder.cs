using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Marks a stand-in asset: the path it serves until the real asset of its kind is built.</summary>
public sealed class AssetPlaceholder : Component
{
    public string m_sPath = "";
}
