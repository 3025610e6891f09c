using System.Globalization;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

// The lobby's controls: captions, the division and coins, the match kinds, and the buttons that open panels.
public sealed partial class Lobby
{
    /// <summary>The root of every lobby control; covering panels hide it through the interface manager.</summary>
    public GameObject? m_pRootContainer;
    public Text? m_pMatchText, m_pSkinText, m_pDepositoryText, m_pShopText, m_pTavernText, m_pWorkTableText, m_pADCoinText,
        m_pLevelSelectText, m_pBlackSmithText, m_pUpGradeText, m_pDeleteArchiveText, m_pBugFixText, m_pEscapeText,
        m_pEndlessParkourText, m_pChickenText, m_pTeamFightText, m_pCarryingGolemText, m_pMOBAText, m_pQuestText,
        m_pFlagText, m_pEndlessText, m_pSoftCopyNumberText, m_pVersionText;
    public Text? m_pLadderText, m_pLadderScoreText, m_pCoinText;
    public Slider? m_pLadderScoreBarSlider;
    public Image? m_pLadderScoreImage;
    /// <summary>One badge per division, Bronze first, Challenger last.</summary>
    public Sprite[] m_pLadderStageSpriteArray = Array.Empty<Sprite>();
    public GameObject? m_pLobbyADButtonGo;
    /// <summary>Holds one toggle per match kind, each object named after its kind.</summary>
    public GameObject? m_pMatchConditionFinishToggleGroup;

    public const int VersionMajor = 42, VersionMinor = 53;
    /// <summary>The points of the Challenger bar: it fills at twice the Challenger floor above it.</summary>
    public const float ChallengerBarSpan = 4860f;
    /// <summary>The shop's owner id when it is opened from the lobby rather than by a trader.</summary>
    public const int LobbyShopOwnerId = -9999;

    /// <summary>Writes every caption in the display language; a missing label is passed over.</summary>
    public void SetCaptions()
    {
        Caption(m_pMatchText, Translation.STARTText);
        Caption(m_pSkinText, Translation.Hero);
        Caption(m_pDepositoryText, Translation.Depository);
        Caption(m_pShopText, Translation.ShopText);
        Caption(m_pTavernText, Translation.TeamText);
        Caption(m_pWorkTableText, Translation.Workbench);
        Caption(m_pADCoinText, Translation.ADCoin500Text);
        Caption(m_pLevelSelectText, Translation.LevelSelectText);
        Caption(m_pBlackSmithText, Translation.ShopText);
        Caption(m_pUpGradeText, Translation.UpGrade);
        Caption(m_pDeleteArchiveText, Translation.DeleteArchiveText);
        Caption(m_pBugFixText, Translation.BugFixText);
        Caption(m_pEscapeText, Translation.EscapeText);
        Caption(m_pEndlessParkourText, Translation.EndlessParkourText);
        Caption(m_pChickenText, Translation.ChickenText);
        Caption(m_pTeamFightText, Translation.TeamFightText);
        Caption(m_pCarryingGolemText, Translation.CarryingGolemText);
        Caption(m_pMOBAText, Translation.MOBAText);
        Caption(m_pQuestText, Translation.QuestMode);
        Caption(m_pFlagText, Translation.FlagText);
        Caption(m_pEndlessText, Translation.EndlessText);
        Caption(m_pSoftCopyNumberText, "");
        Caption(m_pVersionText, VersionText);
    }

    public static readonly string VersionText = "Ver." + VersionMajor.ToString(CultureInfo.InvariantCulture) + "." + VersionMinor.ToString(CultureInfo.InvariantCulture);

    static void Caption(Text? label, string text)
    {
        if (label != null) label.text = text;
    }

    // ---- division and coins ----

    /// <summary>The division badge, its name and bar, the score and the coins.</summary>
    public void RefreshUI()
    {
        var data = AdUnlockData.Instance;
        int score = data.m_iLadderScore;
        var stage = CommonTool.GetLadderStage(score);
        RefreshLadderDivision(stage);
        if (m_pLadderScoreBarSlider != null) m_pLadderScoreBarSlider.value = LadderBar(score);
        if (m_pLadderStageSpriteArray.Length > 0 && m_pLadderScoreImage != null)
        {
            int index = Math.Clamp(CommonTool.EnumIndexOf(stage), 0, m_pLadderStageSpriteArray.Length - 1);
            m_pLadderScoreImage.sprite = m_pLadderStageSpriteArray[index];
        }
        if (m_pLadderScoreText != null) m_pLadderScoreText.text = score.ToString(CultureInfo.InvariantCulture);
        if (m_pCoinText != null) m_pCoinText.text = data.m_iCoin.ToString(CultureInfo.InvariantCulture);
    }

    void RefreshLadderDivision(ELadderStage stage)
    {
        if (m_pLadderText != null) m_pLadderText.text = DivisionName(stage);
    }

    public static string DivisionName(ELadderStage stage) => stage switch
    {
        ELadderStage.Silver => Translation.SilverDivision,
        ELadderStage.Gold => Translation.GoldDivision,
        ELadderStage.Platinum => Translation.PlatinumDivision,
        ELadderStage.Diamond => Translation.DiamondDivision,
        ELadderStage.Master => Translation.MasterDivision,
        ELadderStage.Challenger => Translation.ChallengerDivision,
        _ => Translation.BronzeDivision,
    };

    /// <summary>How far the score is through its division, 0 to 1; Challenger counts on from its floor.</summary>
    public static float LadderBar(int score)
    {
        var stage = CommonTool.GetLadderStage(score);
        int floor = (int)stage;
        if (stage == ELadderStage.Challenger) return (score - floor) / ChallengerBarSpan;
        int next = (int)CommonTool.NextEnumValue(stage);
        return (score - floor) / (float)(next - floor);
    }

    // ---- match kinds ----

    void SwitchOnMatchKindToggle()
    {
        var group = m_pMatchConditionFinishToggleGroup;
        var manager = GameManager.Instance;
        if (group == null || manager == null) return;
        string name = EnumInfo<EMatchType>.NameOf(manager.m_eMatchConditionFinish);
        var toggles = group.GetComponentsInChildren<Toggle>(true);
        for (int i = 0; i < toggles.Length; i++)
            if (toggles[i].gameObject.name == name) toggles[i].isOn = true;
    }

    /// <summary>A toggle switched on picks the match kind it is named after; switching one off changes nothing.</summary>
    public void OnMatchConditionFinishChange(GameObject toggleObject)
    {
        if (toggleObject == null) return;
        var toggle = toggleObject.GetComponent<Toggle>();
        var manager = GameManager.Instance;
        if (toggle == null || !toggle.isOn || manager == null) return;
        if (EnumInfo<EMatchType>.TryParse(toggleObject.name, out var kind)) manager.m_eMatchConditionFinish = kind;
        else Log.Warning($"The match kind toggle \"{toggleObject.name}\" names no match kind; the kind stays");
    }

    // ---- panels ----

    public void ShowHeroPanel() => Show(EPanelType.HeroPanel, new object[] { m_pHeroDataList });

    public void ShowTavernPanel()
    {
        Show(EPanelType.TavernPanel, new object[] { m_pTavernDataList });
        var persist = PersistManager.Instance;
        Show(EPanelType.PartnerPanel, new object[] { persist != null ? persist.m_pCharacterPersistList : new List<CharacterPersist>() });
    }

    /// <summary>The lobby's shop: its catalogue, no trader, not reopened from a choice.</summary>
    public void ShowShopPanel() => Game.ShopPanel.ShowShopPanel(m_pShopItemDataList, LobbyShopOwnerId, false);

    public void ShowWorkTablePanel() => WorkTablePanel.ShowWorkTablePanel(m_pWorkTableItemTypeList, null, true, false, false);

    public void ShowDepositoryPanel()
    {
        var persist = PersistManager.Instance;
        if (persist != null) DepositoryPanel.ShowDepositoryPanel(persist.m_pDepositoryPersistList, false);
    }

    public void ShowBlackSmith() => Show(EPanelType.BlackSmithPanel, null);

    public void ShowLevelSelectPanel() => Show(EPanelType.LevelSelectPanel, null);

    public void ShowSettingPanel() => Show(EPanelType.SettingPanel, null);

    public void NotYetOpen() => GameUi.ShowPopMessage(Translation.NotYetOpen);

    static void Show(EPanelType type, object[]? args)
    {
        var ui = UIManager.Instance;
        if (ui != null) ui.ShowSurface(type, args);
    }
}
