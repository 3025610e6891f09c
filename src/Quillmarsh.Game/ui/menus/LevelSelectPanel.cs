using System.Globalization;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The lobby's level carousel: the level on show is the one the next match plays, chosen with a difficulty
/// that sets how much health each side gets. The index survives between openings.
/// </summary>
public class LevelSelectPanel : UIBase
{
    public List<LevelSelectContainer> m_pLevelSelectContainerList = new();
    public int m_iLevelIndex;
    public Image? m_pSceneImage;
    public Text? m_sNameText, m_pLeftText, m_pRightText, m_pPanelNameText, m_pAdUnLockLevelText;
    public GameObject? m_pAdUnLockLevelGo;
    /// <summary>The difficulty marks, lit up to the chosen difficulty.</summary>
    public List<GameObject> m_pToggleGoList = new();

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        // The left button steps back yet reads "Next": the captions are kept as the game has always had them.
        if (m_pLeftText != null) m_pLeftText.text = Translation.Next;
        if (m_pRightText != null) m_pRightText.text = Translation.Previous;
        if (m_pPanelNameText != null) m_pPanelNameText.text = Translation.LevelSelection;
        if (m_pAdUnLockLevelText != null) m_pAdUnLockLevelText.text = Translation.Unlock;
        ShowLevel();
    }

    public void OnLeft()
    {
        int count = m_pLevelSelectContainerList.Count;
        if (count == 0) return;
        m_iLevelIndex = m_iLevelIndex - 1 < 0 ? count - 1 : m_iLevelIndex - 1;
        ShowLevel();
    }

    public void OnRight()
    {
        int count = m_pLevelSelectContainerList.Count;
        if (count == 0) return;
        m_iLevelIndex = m_iLevelIndex + 1 >= count ? 0 : m_iLevelIndex + 1;
        ShowLevel();
    }

    /// <summary>The picture and name of the level on show, which becomes the next match's level.</summary>
    public void ShowLevel()
    {
        int count = m_pLevelSelectContainerList.Count;
        if (count == 0) return;
        m_iLevelIndex = Math.Clamp(m_iLevelIndex, 0, count - 1);
        var level = m_pLevelSelectContainerList[m_iLevelIndex];
        if (m_pSceneImage != null) m_pSceneImage.sprite = level.m_pSprite;
        var names = SceneDataManager.Instance;
        string shown = names != null && names.m_pSceneNameDict.TryGetValue(level.m_sSceneName, out var display) ? display : level.m_sSceneName;
        if (m_sNameText != null) m_sNameText.text = shown;
        var manager = GameManager.Instance;
        if (manager != null) manager.m_sSceneNameForShow = level.m_sSceneName;
    }

    /// <summary>A toggle switched on, named "…_n": the player's side gets 5 − n health, the rivals n + 1, and marks 0 to n light up.</summary>
    public void OnDifficultyChanage(GameObject toggleObject)
    {
        if (toggleObject == null) return;
        var toggle = toggleObject.GetComponent<Toggle>();
        if (toggle == null || !toggle.isOn) return;
        if (!TryDifficultyOf(toggleObject.name, out int n))
        {
            Log.Warning($"The difficulty toggle \"{toggleObject.name}\" carries no number after its underscore; the difficulty stays");
            return;
        }
        StaticInfo.PlayerHPAdjustment = 5 - n;
        StaticInfo.RivalHPAdjustment = n + 1;
        for (int i = 0; i < m_pToggleGoList.Count; i++)
            if (m_pToggleGoList[i] != null) m_pToggleGoList[i].SetActive(i <= n);
    }

    public static bool TryDifficultyOf(string name, out int n)
    {
        n = 0;
        int at = name.LastIndexOf('_');
        return at >= 0 && int.TryParse(name.AsSpan(at + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out n);
    }

    /// <summary>The unlock video, after a frame's wait; its reward hides the unlock button and counts for the level on show.</summary>
    public void OnAdUnLockLevel()
    {
        var ads = AdRewardManager.Instance;
        if (ads != null) ads.StartRoutine(ads.RequestRewardADDelayed(0f, ERewardType.UnLockLevel, false));
    }
}
