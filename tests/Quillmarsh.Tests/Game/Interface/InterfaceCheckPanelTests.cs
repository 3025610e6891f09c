/*
 * Opens the interface check panel the way a player would, from its lobby button, and runs the list
 * sorts and status texts found on it. The language is a static setting, so it is saved when the
 * test object is made and restored on disposal. A separate test asks for each interface picture by
 * name and checks that a drawn one comes back.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Ui;

namespace Quillmarsh.Tests.Game.Interface;

[Collection("Host")]
public class InterfaceCheckPanelTests : IDisposable
{
    readonly ELanguage m_eBefore = Translation.m_eSystemLanguage;

    public void Dispose() => Translation.m_eSystemLanguage = m_eBefore;

    [Fact]
    public void The_lobby_opens_the_check_panel_whose_sorts_announce_themselves_and_flip_the_direction()
    {
        using var world = new World();
        // Set before the lobby loads, because the expected messages and the store button's label
        // are English.
        Translation.m_eSystemLanguage = ELanguage.English;
        DefinitionTables.Build();
        GameContent.Register();
        // Every sign-in day taken: the daily rewards would cover the lobby's buttons.
        Prefs.SetString(DailySignPanel.KeyOfDay(9), DailySignPanel.SignedMark);
        SceneManager.LoadScene(GameContent.LobbySceneName);
        // Scene loading and opening the panel both take effect over frames, so the world is
        // stepped before the button is looked up and again before the panel is checked.
        world.Step(2);
        GameObject.Find("Interface check button")!.GetComponent<Button>()!.onClick.Invoke();
        world.Step(4);
        Assert.True(InterfaceCheckPanel.IsOpen);

        var list = Object().GetComponentInChildren<CharacterListCheck>()!;
        Assert.Equal(-1, CharacterContainer.m_iSortDirection);
        list.OnGradeSort();
        Assert.Equal("Grade Descending Order Arrange", UiProbe.PopText);
        // The sort uses the direction first and flips it afterwards: the message says descending
        // for -1, and only then does the field become 1.
        Assert.Equal(1, CharacterContainer.m_iSortDirection);
        Assert.Equal(ECharacterType.VikingGirl, list.m_pKinds[0]);   // the one yellow kind of the sample
        list.OnTroopSort();
        Assert.Equal(-1, CharacterContainer.m_iSortDirection);
        // The flip is shared between the sorts, so this one runs ascending and starts with
        // infantry, then leaves the direction at -1 again.
        Assert.Equal(ESpecialCharacter.Infantry, CharacterContainer.SpecialTroop(list.m_pRows[list.m_pKinds[0]]));

        var status = Object().GetComponentInChildren<SwitchSampleStatus>()!;
        Assert.Contains("Shortcut hint: removed", status.m_pText!.text);
        Assert.Contains("Off on Android: hidden", status.m_pText.text);
        Assert.Equal("Go to Steam", Object().GetComponentInChildren<SteamButton>()!.m_pText!.text);
    }

    [Fact]
    public void Every_interface_picture_is_drawn_rather_than_standing_in()
    {
        using var world = new World();
        foreach (var name in new[]
        {
            InterfaceSprites.StoreBadge, InterfaceSprites.GroupIcon, InterfaceSprites.Heart, InterfaceSprites.Coin,
            InterfaceSprites.Advert, InterfaceSprites.CoinOrAdvert, InterfaceSprites.ChinesePicture, InterfaceSprites.EnglishPicture,
        })
        {
            var sprite = InterfaceSprites.Get(name);
            Assert.Equal(SpriteKind.Icon, sprite.kind);
            Assert.NotNull(sprite.texture);
        }
    }

    /// <summary>
    /// Looked up afresh on each call. The exclamation mark only quiets the compiler, so a closed
    /// panel shows up as a null reference at the caller.
    /// </summary>
    static GameObject Object() => GameObject.Find(InterfaceCheckPanel.PanelName)!;
}
