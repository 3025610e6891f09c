namespace Quillmarsh.Game;

/// <summary>An army's composition; the army registry holds no rows.</summary>
public partial class ArmyInitial
{
    public List<ECharacterType> m_pCharacterTypeList = new();
}
