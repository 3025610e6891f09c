/*
 * Drives the settings panel through its public sliders, buttons and handlers and reads the outcome
 * back from static settings, Prefs and the shown panels. The first class opens it over the lobby
 * that a ShopWorld builds; the second opens it over a match's HUD, where the way back and the
 * layout editor behave differently. Sensitivity, mute, screen mode and language live in statics
 * that outlast a world, so a test sets or saves what it depends on. The shared collection keeps
 * xUnit from running these classes in parallel over that state.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Shop;

/// <summary>The settings panel: what it writes on closing, its switches, the language list and change, and the way back.</summary>
[Collection("Host")]
public class SettingPanelTests
{
    /// <summary>
    /// The panel is looked up only after two frames. The lookup can give null, which the "!" hides
    /// from the compiler, so a panel that failed to open shows up as a null reference in the
    /// calling test.
    /// </summary>
    static SettingPanel Open(ShopWorld w)
    {
        w.Lobby.Lobby.ShowSettingPanel();
        w.Step(2);
        return w.Shown<SettingPanel>(EPanelType.SettingPanel)!;
    }

    [Fact]
    public void Closing_without_moving_quality_writes_only_the_sensitivity()
    {
        using var w = new ShopWorld();
        // Set before opening, because the slider takes its position then. The slider is a share of
        // 40: a sensitivity of 40 reads as 1, and 0.5 is written back as 20.
        GameSettings.m_fSensitivity = 40f;
        var panel = Open(w);
        Assert.Equal(1f, panel.m_pMouseXSensitivitySlider!.value);
        Assert.False(panel.m_pBackToLobby!.gameObject.activeSelf);
        Assert.False(panel.m_pSaveGameButton!.gameObject.activeSelf);
        Assert.False(w.Lobby.Lobby.m_pRootContainer!.activeSelf);
        // Deleted once the panel is open, so a key found after closing could only have been
        // written by this panel.
        Prefs.DeleteKey(GameSettings.QualityLevelKey);

        panel.m_pMouseXSensitivitySlider.value = 0.5f;
        w.Close(panel);
        Assert.Equal((20f, 20f), (GameSettings.m_fSensitivity, Prefs.GetFloat(GameSettings.SensitivityKey, 0f)));
        Assert.False(Prefs.HasKey(GameSettings.QualityLevelKey));
        Assert.True(w.Lobby.Lobby.m_pRootContainer.activeSelf);

        panel = Open(w);
        panel.m_pQualityLevelSlider!.value = GameSettings.m_iQualityLevel + 1;
        // Read back from the slider instead of reusing the sum, so the test compares with the
        // value the slider really holds.
        int chosen = (int)panel.m_pQualityLevelSlider.value;
        w.Close(panel);
        Assert.Equal((chosen, chosen), (GameSettings.m_iQualityLevel, Prefs.GetInt(GameSettings.QualityLevelKey, -9)));
    }

    /// <summary>
    /// 57 counts as 100 and gives 50; 101 is halved with the remainder dropped, also 50; 301 gives
    /// 150. A stored value of -1 marks text that must be refused.
    /// </summary>
    [Theory]
    [InlineData("57", 50)]
    [InlineData("101", 50)]
    [InlineData("301", 150)]
    [InlineData("3x", -1)]
    [InlineData("", -1)]
    public void The_max_player_count_is_half_a_whole_number_of_at_least_100(string entered, int stored)
    {
        Assert.Equal(stored >= 0, SettingPanel.TryMaxPlayerCount(entered, out int count));
        if (stored >= 0) Assert.Equal(stored, count);
    }

    [Fact]
    public void The_sound_switch_twice_comes_back_and_stores_false_again()
    {
        using var w = new ShopWorld();
        // The mute flag is static and the caption is chosen on opening, so it needs a known value
        // first. The caption names what the next press will do: MuteSound while the sound is on.
        SoundManager.m_bMuteSound = false;
        var panel = Open(w);
        Assert.Equal(Translation.MuteSound, panel.m_pSoundSwitchText!.text);
        panel.OnSoundSwitch();
        Assert.Equal((true, 1, 0f, Translation.UnmuteSound), (SoundManager.m_bMuteSound, Prefs.GetInt(SoundManager.MuteSoundKey, -1), AudioListener.volume, panel.m_pSoundSwitchText.text));
        panel.OnSoundSwitch();
        Assert.Equal((false, 0, 1f, Translation.MuteSound), (SoundManager.m_bMuteSound, Prefs.GetInt(SoundManager.MuteSoundKey, -1), AudioListener.volume, panel.m_pSoundSwitchText.text));

        // The starting mode belongs to the host, so everything is compared with it and the second
        // press puts it back. Unlike the sound switch, this caption names the mode now in force:
        // FullScreen while full screen is on.
        bool before = Screen.fullScreen;
        panel.OnFullScreenOrWindow();
        Assert.Equal((!before, !before ? 1 : 0), (Screen.fullScreen, Prefs.GetInt(SettingPanel.FullScreenKey, -1)));
        Assert.Equal(!before ? Translation.FullScreen : Translation.Window, panel.m_pFullScreenOrWindowText!.text);
        panel.OnFullScreenOrWindow();
        Assert.Equal(before, Screen.fullScreen);
    }

    [Fact]
    public void The_language_list_starts_with_the_current_language_and_a_change_is_stored_before_the_quit()
    {
        var language = Translation.m_eSystemLanguage;
        try
        {
            Assert.Equal(new[] { "Русский", "Deutsch", "English", "Español", "Français", "Italiano", "日本語", "Português", "한국어", "Türkçe" },
                SettingPanel.LanguageOptions(ELanguage.Russian));
            // Chinese has no caption in the list, so nothing is moved to the front: the ten stay
            // distinct and Deutsch leads.
            Assert.Equal(10, SettingPanel.LanguageOptions(ELanguage.Chinese).Distinct().Count());
            Assert.Equal("Deutsch", SettingPanel.LanguageOptions(ELanguage.Chinese)[0]);

            using var w = new ShopWorld();
            Translation.m_eSystemLanguage = ELanguage.English;
            var panel = Open(w);
            Assert.Equal("English", panel.m_pLanguageDropdown!.captionText!.text);
            int stored = -1;
            // The store is read inside the quitting event, because a read afterwards would pass
            // with either order. The result stays -1 if the event never comes and becomes 0 if the
            // quit comes before the write.
            Application.quitting += () => stored = Prefs.GetInt(Translation.SystemLanguageKey, 0);
            // The index is searched by caption because the order of the options depends on the
            // current language. Assigning the value is what sets off the change.
            panel.m_pLanguageDropdown.value = panel.m_pLanguageDropdown.options.FindIndex(o => o.text == "Español");
            Assert.True(Application.QuitRequested);
            Assert.Equal((int)ELanguage.Spanish, stored);
        }
        finally { Translation.m_eSystemLanguage = language; }
    }

    [Fact]
    public void An_unknown_language_caption_stores_nothing_and_still_quits()
    {
        using var w = new ShopWorld();
        using var log = new LogCapture();
        var panel = Open(w);
        Prefs.DeleteKey(Translation.SystemLanguageKey);
        // The handler goes by the caption text, not by the selected index, so overwriting the text
        // is enough to give it a language it can't match.
        panel.m_pLanguageDropdown!.captionText!.text = "Klingon";
        panel.OnLanguageChange();
        Assert.False(Prefs.HasKey(Translation.SystemLanguageKey));
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void The_layout_editor_is_refused_in_the_lobby_with_a_dialog()
    {
        using var w = new ShopWorld();
        var panel = Open(w);
        panel.OnCustomInputButton();
        // Twelve frames let the settings panel finish closing, the same wait that ShopWorld.Close
        // uses.
        w.Step(12);
        Assert.Null(w.Shown<SettingPanel>(EPanelType.SettingPanel));
        Assert.False(GameSettings.m_bCustomInputEditing);
        var dialog = w.Ui.m_pDialog!;
        Assert.True(dialog.gameObject.activeSelf);
        Assert.Equal(Translation.YouCanCustomizeButtonsAfterGameBeginning, dialog.m_pContentText!.text);
    }

    [Fact]
    public void Back_to_the_lobby_starts_one_load_however_often_it_is_pressed()
    {
        using var w = new ShopWorld();
        var panel = Open(w);
        int loads = 0;
        // Subscribed after the lobby is up, so its own loading isn't counted.
        SceneManager.sceneLoaded += (scene, _) => loads++;
        panel.OnBackToLobby();
        // Calling the handler directly goes past the button's interactable flag, so the second
        // call shows that the method itself refuses to start another load.
        panel.OnBackToLobby();
        Assert.False(panel.m_pBackToLobby!.interactable);
        w.Step(10);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void The_controls_instruction_shows_the_pad_then_the_keyboard_then_closes()
    {
        using var w = new ShopWorld();
        Open(w).OnControlInstructionPanel();
        w.Step(2);
        var controls = w.Shown<ControlInstructionPanel>(EPanelType.ControlInstructionPanel)!;
        Assert.Equal((true, false), (controls.m_pGameControllerImageGo!.activeSelf, controls.m_pKeyboardImageGo!.activeSelf));
        // One handler serves both steps: the first click swaps the pictures, the second closes.
        // The settings panel underneath stays open throughout.
        controls.OnClick();
        Assert.Equal((false, true), (controls.m_pGameControllerImageGo.activeSelf, controls.m_pKeyboardImageGo.activeSelf));
        controls.OnClick();
        w.Step(12);
        Assert.Null(w.Shown<ControlInstructionPanel>(EPanelType.ControlInstructionPanel));
        Assert.NotNull(w.Shown<SettingPanel>(EPanelType.SettingPanel));
    }
}

/// <summary>The settings opened in a match: the way back is offered and the layout editor starts.</summary>
[Collection("Host")]
public class SettingPanelInMatchTests
{
    [Fact]
    public void In_a_match_the_editor_buttons_show_and_editing_starts()
    {
        using var w = new Quillmarsh.Tests.Game.Hud.HudWorld();
        var ui = UIManager.Instance;
        // The HUD world may come without a UI manager, so one is made when needed. The manager and
        // the registered layouts both have to be there before ShowSurface.
        if (ui == null) ui = new GameObject("UIManager").AddComponent<UIManager>();
        SettingPanelLayouts.Register();
        ui.ShowSurface(EPanelType.SettingPanel, null);
        w.Roles.Step(2);
        var panel = ui.GetActiveUIBase<SettingPanel>(EPanelType.SettingPanel)!;
        Assert.True(panel.m_pBackToLobby!.gameObject.activeSelf);
        Assert.False(w.Panel.m_pRootContainer!.activeSelf);
        // Both buttons are switched off by hand so that finding them on afterwards can only be the
        // work of OnCustomInputButton. The same call must bring back the HUD root that opening the
        // settings had hidden.
        w.Panel.m_pCustomInputResetButton!.gameObject.SetActive(false);
        w.Panel.m_pCustomInputConfirmButton!.gameObject.SetActive(false);

        panel.OnCustomInputButton();
        Assert.True(GameSettings.m_bCustomInputEditing);
        Assert.True(w.Panel.m_pCustomInputResetButton.gameObject.activeSelf);
        Assert.True(w.Panel.m_pCustomInputConfirmButton.gameObject.activeSelf);
        Assert.True(w.Panel.m_pRootContainer.activeSelf);
    }
}
