using System.Globalization;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The settings: look sensitivity and graphics quality (written when the panel closes), sound and full-screen
/// switches, the display language (stored, then the game quits), the control layout editor, the way back to
/// the lobby from a match, and the controls instruction and supporters' names.
/// </summary>
public class SettingPanel : UIBase
{
    public const string MaxPlayerCountKey = "MaxPlayerCount", FullScreenKey = "FullScreen";
    public const float SensitivityScale = 40f;

    public Slider? m_pMouseXSensitivitySlider, m_pMouseYSensitivitySlider, m_pQualityLevelSlider;
    public Button? m_pCustomInputButton, m_pBackToLobby, m_pSaveGameButton;
    public InputField? m_pMaxPlayerCountInputField;
    public GameObject? m_pMaxPlayerCountImageGo;
    public Dropdown? m_pLanguageDropdown;
    public Text? m_pMaxPlayerCountText, m_pMaxPlayerCountPlaceholderText, m_pMouseXSensitivityText, m_pQualityLevelText, m_pRecommendText,
        m_pCustomInputText, m_pSupportNameText, m_pBackToLobbyText, m_pSaveGameText, m_pFullScreenOrWindowText,
        m_pControlInstructionText, m_pSoundSwitchText;
    public readonly Dictionary<string, ELanguage> m_pLanguageNameDict = new(StringComparer.Ordinal);

    /// <summary>Each language in its own name, in the order offered after the current one; Chinese is not offered.</summary>
    public static readonly (string name, ELanguage language)[] LanguageNames =
    {
        ("Deutsch", ELanguage.German), ("English", ELanguage.English), ("Español", ELanguage.Spanish), ("Français", ELanguage.French),
        ("Italiano", ELanguage.Italian), ("日本語", ELanguage.Japanese), ("Русский", ELanguage.Russian), ("Português", ELanguage.Portuguese),
        ("한국어", ELanguage.Korean), ("Türkçe", ELanguage.Turkish),
    };

    public override void Start()
    {
        m_pLanguageNameDict.Clear();
        for (int i = 0; i < LanguageNames.Length; i++) m_pLanguageNameDict.Add(LanguageNames[i].name, LanguageNames[i].language);
        if (m_pLanguageDropdown != null)
        {
            m_pLanguageDropdown.AddOptions(LanguageOptions(Translation.m_eSystemLanguage));
            m_pLanguageDropdown.SetValueWithoutNotify(0);
        }
        Caption(m_pMaxPlayerCountText, Translation.MaxPlayerCountText);
        Caption(m_pMaxPlayerCountPlaceholderText, Translation.MaxPlayerCountPlaceholderText);
        Caption(m_pMouseXSensitivityText, Translation.MouseSensitivityText);
        Caption(m_pQualityLevelText, Translation.QualityLevelText);
        Caption(m_pRecommendText, Translation.RecommendText);
        Caption(m_pCustomInputText, Translation.CustomInputText);
        Caption(m_pSupportNameText, Translation.SupportNameText);
        Caption(m_pBackToLobbyText, Translation.BackToLobbyText);
        Caption(m_pSaveGameText, Translation.SaveGameText);
        Caption(m_pSoundSwitchText, SoundManager.m_bMuteSound ? Translation.UnmuteSound : Translation.MuteSound);
        Caption(m_pFullScreenOrWindowText, Screen.fullScreen ? Translation.FullScreen : Translation.Window);
    }

    /// <summary>The current language's name first, then the others in table order.</summary>
    public static List<string> LanguageOptions(ELanguage current)
    {
        var names = new List<string>(LanguageNames.Length);
        for (int i = 0; i < LanguageNames.Length; i++)
            if (LanguageNames[i].language == current) names.Add(LanguageNames[i].name);
        for (int i = 0; i < LanguageNames.Length; i++)
            if (LanguageNames[i].language != current) names.Add(LanguageNames[i].name);
        return names;
    }

    static void Caption(Text? label, string text)
    {
        if (label != null) label.text = text;
    }

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        if (m_pMouseXSensitivitySlider != null) m_pMouseXSensitivitySlider.SetValueWithoutNotify(GameSettings.m_fSensitivity / SensitivityScale);
        if (m_pQualityLevelSlider != null) m_pQualityLevelSlider.SetValueWithoutNotify(GameSettings.m_iQualityLevel);
        if (m_pBackToLobby != null)
        {
            m_pBackToLobby.gameObject.SetActive(Lobby.Instance == null);
            m_pBackToLobby.interactable = true;
        }
        if (m_pSaveGameButton != null) m_pSaveGameButton.gameObject.SetActive(false);
        if (m_pMaxPlayerCountImageGo != null) m_pMaxPlayerCountImageGo.SetActive(false);
        if (m_pMaxPlayerCountInputField != null) m_pMaxPlayerCountInputField.gameObject.SetActive(false);
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveAllBGPanel(false);
    }

    public override void DisablePanel()
    {
        base.DisablePanel();
        ApplySensitivityAndQuality();
        if (m_pMaxPlayerCountInputField != null && TryMaxPlayerCount(m_pMaxPlayerCountInputField.text, out int count))
        {
            StaticInfo.MaxPlayerCount = count;
            Prefs.SetInt(MaxPlayerCountKey, count);
        }
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveAllBGPanel(true);
    }

    /// <summary>Half the entered whole number, at least 100 entered (57 gives 50, 301 gives 150); false for anything else.</summary>
    public static bool TryMaxPlayerCount(string? text, out int count)
    {
        count = 0;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return false;
        if (n < 100) n = 100;
        count = (int)(n * 0.5f);
        return true;
    }

    /// <summary>Sensitivity is always written; the quality level only when it changed, which applies it to rendering.</summary>
    public void ApplySensitivityAndQuality()
    {
        if (m_pMouseXSensitivitySlider != null)
        {
            float s = m_pMouseXSensitivitySlider.value * SensitivityScale;
            GameSettings.m_fSensitivity = s;
            Prefs.SetFloat(GameSettings.SensitivityKey, s);
        }
        if (m_pQualityLevelSlider == null) return;
        int q = (int)m_pQualityLevelSlider.value;
        if (q == GameSettings.m_iQualityLevel) return;
        GameSettings.m_iQualityLevel = q;
        Prefs.SetInt(GameSettings.QualityLevelKey, q);
        GameSettings.Instance.ApplyQualityLevel();
    }

    public void OnSoundSwitch()
    {
        SoundManager.m_bMuteSound = !SoundManager.m_bMuteSound;
        Prefs.SetInt(SoundManager.MuteSoundKey, SoundManager.m_bMuteSound ? 1 : 0);
        Caption(m_pSoundSwitchText, SoundManager.m_bMuteSound ? Translation.UnmuteSound : Translation.MuteSound);
        GameSettings.ApplyMute();
    }

    /// <summary>The desktop window follows the switch at its next frame.</summary>
    public void OnFullScreenOrWindow()
    {
        Screen.fullScreen = !Screen.fullScreen;
        Prefs.SetInt(FullScreenKey, Screen.fullScreen ? 1 : 0);
        Caption(m_pFullScreenOrWindowText, Screen.fullScreen ? Translation.FullScreen : Translation.Window);
    }

    /// <summary>Stores the chosen language for the next start and quits, even when the caption names no language.</summary>
    public void OnLanguageChange()
    {
        var caption = m_pLanguageDropdown != null && m_pLanguageDropdown.captionText != null ? m_pLanguageDropdown.captionText.text : "";
        if (m_pLanguageNameDict.TryGetValue(caption ?? "", out var language)) Prefs.SetInt(Translation.SystemLanguageKey, (int)language);
        else Log.Warning($"The language \"{caption}\" is not offered; nothing is stored");
        Application.Quit();
    }

    /// <summary>The control layout is edited in a match only; in the lobby a dialog says so.</summary>
    public void OnCustomInputButton()
    {
        OnClose();
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveAllBGPanel(true);
        if (Lobby.Instance != null)
        {
            GameUi.ShowDialog(Translation.YouCanCustomizeButtonsAfterGameBeginning, null, null, "", "");
            return;
        }
        var hud = InGamePanel.Instance;
        if (hud != null)
        {
            if (hud.m_pCustomInputResetButton != null) hud.m_pCustomInputResetButton.gameObject.SetActive(true);
            if (hud.m_pCustomInputConfirmButton != null) hud.m_pCustomInputConfirmButton.gameObject.SetActive(true);
        }
        GameSettings.m_bCustomInputEditing = true;
    }

    /// <summary>Back to the lobby from a match, once: the button stops answering. Progress is not saved here.</summary>
    public void OnBackToLobby()
    {
        if (m_pBackToLobby != null && !m_pBackToLobby.interactable) return;
        ApplySensitivityAndQuality();
        SceneManager.LoadSceneAsync(StaticInfo.LobbySceneId);
        if (m_pBackToLobby != null) m_pBackToLobby.interactable = false;
    }

    /// <summary>Behind a button the panel always hides: saves the whole game.</summary>
    public void OnSaveGame()
    {
        var persist = PersistManager.Instance;
        if (persist != null) persist.SaveAll(true);
    }

    public void OnControlInstructionPanel()
    {
        var ui = UIManager.Instance;
        if (ui != null) ui.ShowSurface(EPanelType.ControlInstructionPanel, null);
    }

    public void OnSupportNameButton()
    {
        OnClose();
        var ui = UIManager.Instance;
        if (ui != null) ui.ShowSurface(EPanelType.SupportNamePanel, null);
    }
}
