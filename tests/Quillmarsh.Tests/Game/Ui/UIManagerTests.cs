/*
 * Tests UIManager's life cycle for panels: creating, showing, hiding, refreshing, closing and
 * replacing them, also across scene changes. UiFixture.Load registers two ProbePanel prefabs and
 * loads a scene with the manager; the tests call the manager by panel type and read the probe's
 * counters to see what reached the panel. Closing takes a longer way, through the disable
 * animation, whose end calls back into the panel and from there the manager. Further tests cover
 * pop messages, delayed head labels, skill icons, the pointer test and the switches for the lobby
 * and in-game panels.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Flow;

namespace Quillmarsh.Tests.Game.Ui;

[Collection("Host")]
public class UIManagerTests
{
    [Fact]
    public void A_panel_is_made_once_under_the_root_with_its_layout_and_a_second_show_drops_its_arguments()
    {
        using var world = new World();
        var ui = UiFixture.Load(world);
        // Different contents, so m_pLastArgs tells which of the two calls was delivered.
        object[] first = { 1 }, second = { 2 };
        ui.ShowSurface(UiFixture.PanelA, first);
        var panel = ui.GetActiveUIBase<ProbePanel>(UiFixture.PanelA)!;
        Assert.NotNull(panel);
        Assert.Equal(UiFixture.PanelA, panel.m_eUIType);
        Assert.Same(ui.GetUIRoot(), panel.transform.parent);
        var rt = (RectTransform)panel.transform;
        Assert.Equal((UiFixture.PanelPosition, UiFixture.PanelSize, 0f), (rt.anchoredPosition, rt.sizeDelta, rt.anchoredPosition3D.Z));

        // The panel is already shown, so this call never reaches InitArgs: the count stays 1 and
        // the first arguments remain.
        ui.ShowSurface(UiFixture.PanelA, second);
        Assert.Equal((1, first), (panel.m_iInitCount, panel.m_pLastArgs));
        Assert.Equal(PanelAnimator.EnableState, panel.Anim!.currentState);

        ui.HideSurface(UiFixture.PanelA);
        Assert.False(panel.gameObject.activeSelf);
        Assert.False(ui.UIBaseIsActive(UiFixture.PanelA));
        // After a hide the same instance is shown again and does receive the new arguments, which
        // takes the count to 2.
        ui.ShowSurface(UiFixture.PanelA, second);
        Assert.Same(panel, ui.GetUIBase<ProbePanel>(UiFixture.PanelA));
        Assert.Equal((2, second), (panel.m_iInitCount, panel.m_pLastArgs));
    }

    [Fact]
    public void Display_shows_a_hidden_panel_without_its_arguments_and_the_type_operations_create_nothing()
    {
        using var world = new World();
        var ui = UiFixture.Load(world);
        // None of these four may create a panel for a type that was never shown.
        ui.DisplaySurface(UiFixture.PanelA);
        ui.HideSurface(UiFixture.PanelA);
        ui.RefreshUIBase(UiFixture.PanelA);
        ui.CloseActiveUIBase(UiFixture.PanelA);
        Assert.Null(ui.GetUIBase<UIBase>(UiFixture.PanelA));
        Assert.Empty(ui.m_pActiveUI);

        ui.ShowSurface(UiFixture.PanelA, null);
        var panel = ui.GetUIBase<ProbePanel>(UiFixture.PanelA)!;
        ui.RefreshUIBase(UiFixture.PanelA);
        ui.HideSurface(UiFixture.PanelA);
        // Refreshing while hidden is ignored, so the refresh count stays at the 1 from the call
        // made while the panel was shown.
        ui.RefreshUIBase(UiFixture.PanelA);
        // Unlike ShowSurface, this shows the panel without calling InitArgs, so the init count
        // stays 1.
        ui.DisplaySurface(UiFixture.PanelA);
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal((1, 1), (panel.m_iInitCount, panel.m_iRefreshCount));
        Assert.Equal(1, ui.ActiveUICount());
        // A panel of another class is not handed out as this one.
        Assert.Null(ui.GetUIBase<OtherPanel>(UiFixture.PanelA));
    }

    [Fact]
    public void Closing_plays_disable_and_its_end_hides_the_panel_through_the_manager()
    {
        using var world = new World();
        var ui = UiFixture.Load(world);
        ui.ShowSurface(UiFixture.PanelA, null);
        var panel = ui.GetUIBase<ProbePanel>(UiFixture.PanelA)!;
        // Lets the opening animation finish, so the close starts from a settled panel.
        UiFixture.StepPastAnimation(world);
        ui.CloseActiveUIBase(UiFixture.PanelA);
        // The close merely starts the animation; the panel counts as active until that ends.
        Assert.True(ui.UIBaseIsActive(UiFixture.PanelA));
        Assert.Equal(PanelAnimator.DisableState, panel.Anim!.currentState);
        // The end of the animation raises onDisableEnd, which RegisterPanel bound to DisablePanel,
        // and that hides the panel through the manager.
        UiFixture.StepPastAnimation(world);
        Assert.False(ui.UIBaseIsActive(UiFixture.PanelA));
        Assert.False(panel.gameObject.activeSelf);
    }

    [Fact]
    public void A_destroyed_panel_is_replaced_on_the_next_show_and_a_new_root_is_found()
    {
        using var world = new World();
        var ui = UiFixture.Load(world);
        ui.ShowSurface(UiFixture.PanelA, null);
        var old = ui.GetUIBase<ProbePanel>(UiFixture.PanelA)!;
        var oldRoot = ui.GetUIRoot()!;
        // Destroying the root takes the panel beneath it along, while the manager itself survives.
        EngineObject.Destroy(oldRoot.gameObject);
        // Destruction takes effect by the end of the frame, so the checks wait one step.
        world.Step();
        Assert.Null(ui.GetActiveUIBase<ProbePanel>(UiFixture.PanelA));
        Assert.Equal(0, ui.ActiveUICount());

        // The new root carries the name the manager knows, and nothing hands it over directly, so
        // the next show has to find it.
        var root = UiBuild.Canvas(UIManager.UIRootName).transform;
        ui.ShowSurface(UiFixture.PanelA, null);
        var fresh = ui.GetActiveUIBase<ProbePanel>(UiFixture.PanelA)!;
        Assert.NotSame(old, fresh);
        Assert.Same(root, fresh.transform.parent);
        // The fresh panel takes over the entry of the destroyed one, so dead entries don't pile
        // up.
        Assert.Single(ui.m_pActiveUI);
    }

    [Fact]
    public void The_manager_outlives_a_scene_change_and_builds_the_panels_and_messages_anew_in_the_next()
    {
        using var world = new World();
        var ui = UiFixture.Load(world);
        ui.ShowSurface(UiFixture.PanelA, null);
        var old = ui.GetUIBase<ProbePanel>(UiFixture.PanelA)!;
        ui.ShowPopMessage("first", 0.2f, false);
        // Still waiting behind the first message when the scene changes; it must appear in the
        // next scene.
        ui.ShowPopMessage("after the change", 1f, false);
        world.Load("Next", () =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            UiContent.AddSceneInterface();
        });
        Assert.Same(ui, UIManager.Instance);
        // The next scene adds its interface again, yet one manager must remain, and it is the
        // earlier one.
        Assert.Single(EngineObject.FindObjectsOfType<UIManager>());
        Assert.Null(ui.GetActiveUIBase<ProbePanel>(UiFixture.PanelA));
        ui.ShowSurface(UiFixture.PanelA, null);
        var fresh = ui.GetActiveUIBase<ProbePanel>(UiFixture.PanelA)!;
        Assert.NotSame(old, fresh);
        Assert.Same(GameObject.Find(UIManager.UIRootName)!.transform, fresh.transform.parent);
        Assert.True(world.Host.StepUntil(() => UiProbe.PopText == "after the change", 60));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_panel_without_a_layout_or_with_a_placeholder_is_reported_and_not_registered(bool placeholder)
    {
        using var world = new World();
        var ui = UiFixture.Load(world);
        // The same outcome is expected with and without this registration: two warnings, one
        // naming the type and one its path, and no entry in m_pActiveUI.
        if (placeholder) AssetContent.Register();
        ui.ShowSurface(EPanelType.ShopPanel, null);
        Assert.True(world.Log.Contains(LogLevel.Warning, "ShopPanel"));
        Assert.True(world.Log.Contains(LogLevel.Warning, AssetPathTool.GetUITypePath(EPanelType.ShopPanel)));
        Assert.Empty(ui.m_pActiveUI);
        Assert.False(ui.UIBaseIsActive(EPanelType.ShopPanel));
    }

    /// <summary>
    /// The order of the list decides, not the order of showing: B, A with both shown gives B, while
    /// A, B with A hidden skips to B. An empty list or nothing shown gives None.
    /// </summary>
    [Theory]
    [InlineData(new EPanelType[0], false, false, EPanelType.None)]
    [InlineData(new[] { UiFixture.PanelA, UiFixture.PanelB }, false, false, EPanelType.None)]
    [InlineData(new[] { UiFixture.PanelA, UiFixture.PanelB }, false, true, UiFixture.PanelB)]
    [InlineData(new[] { UiFixture.PanelB, UiFixture.PanelA }, true, true, UiFixture.PanelB)]
    [InlineData(new[] { UiFixture.PanelA, UiFixture.PanelB }, true, true, UiFixture.PanelA)]
    public void The_entry_type_is_the_first_listed_panel_that_is_shown(EPanelType[] order, bool showA, bool showB, EPanelType expected)
    {
        using var world = new World();
        var ui = UiFixture.Load(world);
        ui.ShowSurface(UiFixture.PanelA, null);
        ui.ShowSurface(UiFixture.PanelB, null);
        // Both panels are shown first and then hidden, so a hidden one is known to the manager and
        // must still be passed over.
        if (!showA) ui.HideSurface(UiFixture.PanelA);
        if (!showB) ui.HideSurface(UiFixture.PanelB);
        Assert.Equal(expected, ui.GetEnterUIType(order));
    }

    [Fact]
    public void Disabling_a_panel_without_a_manager_logs_the_error_and_changes_nothing()
    {
        using var world = new World();
        ProbePanel panel = null!;
        // A scene with nothing but the panel, so there is no manager to hide it.
        world.Load("Bare", () => panel = new GameObject("Panel", typeof(RectTransform)).AddComponent<ProbePanel>());
        // Announced before the call that logs it.
        world.Log.Expect("UISceneManager.Instance = null");
        panel.DisablePanel();
        Assert.True(world.Log.Contains(LogLevel.Error, "UISceneManager.Instance = null"));
        Assert.True(panel.gameObject.activeSelf);
    }

    [Fact]
    public void A_later_head_label_request_replaces_the_pending_one()
    {
        using var world = new World();
        GameObject labels = null!;
        var ui = UiFixture.Load(world, () =>
        {
            var panel = new GameObject("InGamePanel").AddComponent<InGamePanel>();
            labels = new GameObject("CharacterHeadUIRoot");
            panel.m_pCharacterHeadUIRoot = labels.AddComponent<RectTransform>();
        });
        // Hides the labels after one second, which the 70 frames below cover.
        ui.ActiveCharacterHeadUIRoot(false, 1f);
        world.Step(70);
        Assert.False(labels.activeSelf);

        ui.ActiveCharacterHeadUIRoot(false, 2f);
        // Replaces the pending hide of two seconds with a show after half a second.
        ui.ActiveCharacterHeadUIRoot(true, 0.5f);
        world.Step(35);
        Assert.True(labels.activeSelf);
        // 35 + 150 = 185 frames is well past two seconds, so the replaced hide would have struck
        // by now.
        world.Step(150);
        Assert.True(labels.activeSelf);
    }

    /// <summary>
    /// The colour suffix is dropped and the rest must match a whole name: HealCircle_Green finds
    /// HealCircle but not HealCircleX. A summon accepts its own name or the shared Summon,
    /// whichever comes first in the list.
    /// </summary>
    [Theory]
    [InlineData(EMagicType.HealCircle_Green, new[] { "Summon", "HealCircle" }, "HealCircle")]
    [InlineData(EMagicType.HealCircle, new[] { "HealCircle" }, "HealCircle")]
    [InlineData(EMagicType.SummonChupacabra_Blue, new[] { "HealCircle", "Summon", "SummonChupacabra" }, "Summon")]
    [InlineData(EMagicType.SummonChupacabra_Blue, new[] { "SummonChupacabra", "Summon" }, "SummonChupacabra")]
    [InlineData(EMagicType.SummonZombie, new[] { "Summon" }, "Summon")]
    [InlineData(EMagicType.HealCircle_Green, new[] { "Summon", "HealCircleX" }, null)]
    public void A_skill_icon_is_found_by_its_family_name_and_summons_share_one(EMagicType magic, string[] names, string? expected)
    {
        using var world = new World();
        var ui = UiFixture.Load(world);
        ui.m_pMagicSpriteList = names.Select(n => Sprite.Flat(n)).ToList();
        var sprite = ui.GetMagicSprite(magic);
        Assert.Equal(expected, sprite == null ? null : sprite.name);
    }

    [Fact]
    public void The_scene_icons_serve_every_skill_kind()
    {
        using var world = new World();
        var ui = UiFixture.Load(world);
        foreach (var magic in EnumInfo<EMagicType>.Values)
            if (magic != EMagicType.None && magic != EMagicType.End && magic != EMagicType.MagicStart) Assert.NotNull(ui.GetMagicSprite(magic));
        Assert.NotNull(ui.m_pCoinSprite);
    }

    [Fact]
    public void The_pointer_test_sees_interface_elements_only()
    {
        using var world = new World();
        var ui = UiFixture.Load(world);
        // The middle of the screen, before any panel is shown.
        world.Host.Input.SetMouse(new Vector2(640, 360));
        world.Step();
        Assert.False(ui.BlockUI());
        ui.ShowSurface(UiFixture.PanelA, null);
        world.Step();
        // The panel sits 100 and 50 units right of and above the centre (two thirds of a unit per pixel).
        world.Host.Input.SetMouse(new Vector2(640 + 100 * 2 / 3f, 360 + 50 * 2 / 3f));
        world.Step();
        Assert.True(ui.BlockUI());
        // At two thirds of a pixel per unit the panel spans about x 573 to 840 and y 293 to 493,
        // so this point lies outside.
        world.Host.Input.SetMouse(new Vector2(20, 20));
        world.Step();
        Assert.False(ui.BlockUI());
    }

    [Fact]
    public void The_background_switches_reach_the_lobby_and_the_in_game_panel_when_they_exist()
    {
        using var world = new World();
        GameObject lobbyControls = null!, hud = null!;
        var ui = UiFixture.Load(world);
        // This scene has neither a lobby nor an in-game panel, and both calls must pass without
        // throwing.
        ui.ActiveAllBGPanel(false);
        ui.LobbyRefreshUI();

        world.Load("Both", () =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            UiContent.AddSceneInterface();
            lobbyControls = new GameObject("LobbyControls");
            new GameObject("Lobby").AddComponent<Lobby>().m_pRootContainer = lobbyControls;
            hud = new GameObject("InGameRoot");
            new GameObject("InGamePanel").AddComponent<InGamePanel>().m_pRootContainer = hud;
        });
        ui = UIManager.Instance!;
        ui.ActiveAllBGPanel(false);
        Assert.False(lobbyControls.activeSelf || hud.activeSelf);
        // Brings back the in-game root alone; the lobby controls stay hidden until their own
        // switch is used.
        ui.ActiveInGamePanelAndMinimap(true);
        Assert.Equal((false, true), (lobbyControls.activeSelf, hud.activeSelf));
        ui.ActiveLobbyPanel(true);
        Assert.True(lobbyControls.activeSelf);
    }
}
