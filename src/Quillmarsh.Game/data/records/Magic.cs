namespace Quillmarsh.Game;

/// <summary>A skill definition or instance. Only what the registries need so far; the magic records complete it.</summary>
public partial class Magic
{
    public EMagicType m_eMagic;
}
