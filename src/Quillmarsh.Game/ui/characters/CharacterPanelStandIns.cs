namespace Quillmarsh.Game;

/// <summary>The partner panel as far as the character detail box reaches it: its rows' partners and its own box.</summary>
public partial class PartnerPanel : CharacterContainer
{
    public List<PartnerData> m_pPartnerDataList = new();
    public CharacterDetailSubPanel? m_pCharacterDetailSubPanel;
}

/// <summary>The deploy-army panel as far as the character detail box reaches it.</summary>
public partial class DeployArmyPanel : CharacterContainer
{
    public CharacterDetailSubPanel? m_pCharacterDetailSubPanel;
}

/// <summary>The tavern panel as far as the character detail box reaches it: its own box.</summary>
public partial class TavernPanel : ScrollViewUIBase
{
    public CharacterDetailSubPanel? m_pCharacterDetailSubPanel;
}
