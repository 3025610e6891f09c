/*
 * Follows the consent to the terms from the loading scene: shown on a first start, skipped once
 * stored, opened again from a button in the lobby, accepted or declined. StartGame brings a game
 * without stored consent to the point where the panel is open, and ShownPanel looks the panel up
 * afresh, so null means that it is closed. The calls recorded by the fake SDK tell whether
 * initialisation has begun.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Config;

namespace Quillmarsh.Tests.Game.Flow;

/// <summary>The first start's consent to the terms, from the real loading scene on.</summary>
[Collection("Host")]
public class PrivacyConsentTests
{
    /// <summary>
    /// The fake SDK has to be in place before the scene loads, because start-up calls it as soon as
    /// consent is there. The three steps give the panel time to open.
    /// </summary>
    static FakeAdSdk StartGame(World world)
    {
        var sdk = new FakeAdSdk();
        AdNetworkBridge.Sdk = sdk;
        GameContent.Register();
        SceneManager.LoadScene(0);
        world.Step(3);
        return sdk;
    }

    /// <summary>
    /// Also null while no UIManager exists, so it can be called at any point of a scene change.
    /// </summary>
    static PrivacyPolicyPanel? ShownPanel()
    {
        var manager = UIManager.Instance;
        return manager == null ? null : manager.GetActiveUIBase<PrivacyPolicyPanel>(EPanelType.PrivacyPolicyPanel);
    }

    [Fact]
    public void The_first_start_shows_the_terms_and_initialises_nothing_until_they_are_accepted()
    {
        using var world = new World();
        var sdk = StartGame(world);
        world.Step(30);
        var panel = ShownPanel();
        Assert.NotNull(panel);
        Assert.Equal(GameContent.LoadingSceneName, FlowTestSupport.ActiveScene);
        Assert.Empty(sdk.Calls);
        Assert.Contains("Welcome to Quillmarsh.", panel.m_pContentText!.text, StringComparison.Ordinal);
        Assert.EndsWith(OutsideAddresses.DefaultPrivacyContactAddress, panel.m_pContentText.text, StringComparison.Ordinal);
        // A range rather than an exact length leaves room for small edits but catches a text that
        // was cut short or doubled.
        Assert.InRange(panel.m_pContentText.text.Length, 5000, 6500);
        Assert.Equal(Translation.Yes, panel.m_pYesButton!.GetComponentInChildren<Text>()!.text);
        // the terms are longer than their view, so they scroll
        var scroll = panel.m_pScrollRect!;
        Assert.True(scroll.content!.rect.height > scroll.viewport!.rect.height * 2f);

        // pressed as the player presses it: the click sound, then the consent
        panel.m_pYesButton.GetComponent<Button>()!.onClick.Invoke();
        Assert.Contains(world.Host.Audio.History, p => p.Clip == "Click" && p.Volume == SoundManager.ClickVolume);
        Assert.Equal(1, Prefs.GetInt(PrivacyPolicyPanel.PrivacyPolicyKey));
        // Reads the preference file itself with 0 as the fallback, so the consent must already be
        // written to disk and not just held in memory.
        Assert.Equal(1, PrefsStore.PeekInt(Prefs.FilePath, PrivacyPolicyPanel.PrivacyPolicyKey, 0));
        Assert.Contains("Init", sdk.Calls);
        Assert.True(world.Host.StepUntil(() => FlowTestSupport.ActiveScene == GameContent.LobbySceneName, 10));
    }

    /// <summary>
    /// Consent is not tied to the value 1: 7 and -3 count as accepted too.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(-3)]
    public void A_later_start_never_shows_the_terms_and_goes_on_to_the_lobby(int stored)
    {
        using var world = new World();
        Prefs.SetInt(PrivacyPolicyPanel.PrivacyPolicyKey, stored);
        var sdk = new FakeAdSdk();
        AdNetworkBridge.Sdk = sdk;
        GameContent.Register();
        SceneManager.LoadScene(0);
        // Steps one at a time instead of using StepUntil, so that a panel open for a single frame
        // would also be caught. Ten steps is the limit for reaching the lobby.
        for (int i = 0; i < 10 && FlowTestSupport.ActiveScene != GameContent.LobbySceneName; i++)
        {
            world.Step();
            Assert.Null(ShownPanel());
        }
        Assert.Equal(GameContent.LobbySceneName, FlowTestSupport.ActiveScene);
        Assert.Contains("Init", sdk.Calls);
    }

    [Fact]
    public void Accepting_again_from_the_reading_button_keeps_the_consent_and_opens_no_scene()
    {
        using var world = new World();
        StartGame(world);
        ShownPanel()!.OnYes();
        Assert.True(world.Host.StepUntil(() => FlowTestSupport.ActiveScene == GameContent.LobbySceneName, 10));
        var lobby = Lobby.Instance;
        Assert.NotNull(lobby);

        var button = new GameObject("Privacy button").AddComponent<PrivacyPolicyPanelButton>();
        button.ShowShowPrivacyPolicyPanelButton();
        var panel = ShownPanel();
        Assert.NotNull(panel);
        // The flag is set while the panel is open for reading and is down again after OnYes, which
        // is how this acceptance differs from the first one.
        Assert.True(PrivacyPolicyPanel.m_bIgnoreSend);
        panel.OnYes();
        world.Step(5);

        Assert.False(PrivacyPolicyPanel.m_bIgnoreSend);
        Assert.Null(ShownPanel());
        Assert.Equal(1, Prefs.GetInt(PrivacyPolicyPanel.PrivacyPolicyKey));
        // The same Lobby object after five more steps means that no scene was loaded; a reload
        // would have made a new one.
        Assert.Same(lobby, Lobby.Instance);
        Assert.False(Application.QuitRequested);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Declining_quits_on_the_first_start_and_from_the_reading_button_alike(bool reading)
    {
        using var world = new World();
        StartGame(world);
        if (reading)
        {
            // For the reading case, consent is given first and the lobby reached, so the panel
            // declined below is the one opened by the button.
            ShownPanel()!.OnYes();
            Assert.True(world.Host.StepUntil(() => FlowTestSupport.ActiveScene == GameContent.LobbySceneName, 10));
            new GameObject("Privacy button").AddComponent<PrivacyPolicyPanelButton>().ShowShowPrivacyPolicyPanelButton();
        }
        var panel = ShownPanel()!;
        panel.OnNo();
        Assert.True(Application.QuitRequested);
        Assert.Null(ShownPanel());
        // Declining neither stores a consent nor withdraws one: 0 stays 0 on the first start, and
        // the earlier 1 remains after reading.
        Assert.Equal(reading ? 1 : 0, Prefs.GetInt(PrivacyPolicyPanel.PrivacyPolicyKey));
    }

    [Fact]
    public void The_link_does_nothing_and_the_channel_is_the_setting()
    {
        using var world = new World();
        StartGame(world);
        var panel = ShownPanel()!;
        panel.OnURL();
        world.Step();
        Assert.Same(panel, ShownPanel());
        Assert.Equal("GooglePlay", PrivacyPolicyPanel.GetChannelId());
        // The channel is read at each call, so a change of the setting shows at once.
        Application.channel = "Elsewhere";
        Assert.Equal("Elsewhere", PrivacyPolicyPanel.GetChannelId());
    }
}
