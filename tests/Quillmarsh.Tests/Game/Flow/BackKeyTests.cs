/*
 * Tests the back key in the game's own scenes, with key presses fed in through the host's input.
 * OpenLobby goes from scene 0 to the lobby, and FlowTestSupport.Press then holds a key for one
 * frame and releases it for the next. Results are read from the dialog, the active scene and the
 * quit request.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Ui;

namespace Quillmarsh.Tests.Game.Flow;

/// <summary>The back key in the real scenes, from the loading scene on, as the on-screen hints promise.</summary>
[Collection("Host")]
public class BackKeyTests
{
    static void OpenLobby(World world)
    {
        GameContent.Register();
        // the terms were accepted on an earlier start
        Prefs.SetInt(PrivacyPolicyPanel.PrivacyPolicyKey, 1);
        SceneManager.LoadScene(0);
        // The loading scene moves on to the lobby by itself within 10 frames; the extra step lets
        // the lobby run once before a key arrives.
        Assert.True(world.Host.StepUntil(() => FlowTestSupport.ActiveScene == GameContent.LobbySceneName, 10));
        world.Step();
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.JoystickButton12)]
    public void The_back_key_in_the_lobby_asks_to_quit_and_no_keeps_the_lobby(KeyCode key)
    {
        using var world = new World();
        OpenLobby(world);
        FlowTestSupport.Press(world, key);
        Assert.True(UiProbe.DialogShowing);
        Assert.Equal(Translation.QuitOrNot, UiProbe.DialogText);

        FlowTestSupport.Press(world, KeyCode.N);
        Assert.False(UiProbe.DialogShowing);
        Assert.False(Application.QuitRequested);
        Assert.Equal(GameContent.LobbySceneName, FlowTestSupport.ActiveScene);
    }

    [Fact]
    public void Escape_in_a_level_asks_to_quit_and_yes_quits()
    {
        using var world = new World();
        OpenLobby(world);
        FlowTestSupport.StartLevel("Skyscraper_300");
        // The level does not become active at once, and a key pressed too early would be answered
        // by the lobby.
        Assert.True(world.Host.StepUntil(() => FlowTestSupport.ActiveScene == "Skyscraper_300", 600));
        world.Step();
        FlowTestSupport.Press(world, KeyCode.Escape);
        Assert.True(UiProbe.DialogShowing);
        Assert.False(Application.QuitRequested);

        FlowTestSupport.Press(world, KeyCode.Y);
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void A_remapped_back_press_asks_and_escape_then_does_not()
    {
        using var world = new World();
        var map = InputMap.CreateDefault();
        // Bind replaces the key instead of adding one, which is why Escape must open nothing
        // below.
        map.Bind(GameManager.BackPress, KeyCode.Backspace);
        InputMap.current = map;
        OpenLobby(world);
        FlowTestSupport.Press(world, KeyCode.Escape);
        Assert.False(UiProbe.DialogShowing);
        FlowTestSupport.Press(world, KeyCode.Backspace);
        Assert.True(UiProbe.DialogShowing);
    }
}
