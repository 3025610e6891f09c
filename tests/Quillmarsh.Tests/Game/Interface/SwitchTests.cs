/*
 * Checks components that show, hide or remove game objects according to platform, sales channel,
 * game state or server configuration. A test creates a World, loads a scene whose callback places
 * the objects, steps frames for components that act after waking, and then reads activeSelf or
 * whether the object still exists. Placed serves components whose fields must be set before they
 * wake. GameManager and AdRewardManager are reached through static instances, so the scenes that
 * need them create them ahead of the switches.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Interface;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which keeps the static
/// instances used here from being shared by two running tests.
/// </summary>
[Collection("Host")]
public class SwitchTests
{
    /// <summary>
    /// The object is inactive while the component is added and configured, so set has written the
    /// fields by the time activation wakes the component.
    /// </summary>
    static GameObject Placed<T>(Action<T>? set = null) where T : Behaviour
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        var c = go.AddComponent<T>();
        if (set != null) set(c);
        go.SetActive(true);
        return go;
    }

    /// <summary>
    /// Android is the one value expected to hide, so the run counts as an Android build; the Linux
    /// and Windows rows must stay shown even on such a machine.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, false)]
    [InlineData(RuntimePlatform.LinuxPlayer, true)]
    [InlineData(RuntimePlatform.WindowsPlayer, true)]
    [InlineData(RuntimePlatform.IPhonePlayer, true)]
    public void A_platform_switch_hides_only_on_the_build_platform(RuntimePlatform disabled, bool shown)
    {
        using var world = new World();
        GameObject go = null!;
        world.Load("Switches", () => go = Placed<DisablePlatformObject>(c => c.m_eDisableRuntimePlatform = disabled));
        // No Step follows Load, so the switch must already have acted when Load returns.
        Assert.Equal(shown, go.activeSelf);
    }

    [Theory]
    [InlineData(false, true, false)]    // every flag but the build's channel: hidden
    [InlineData(true, false, true)]     // only the build's channel: shown
    [InlineData(true, true, true)]
    public void A_channel_switch_reads_only_the_build_channel(bool googlePlay, bool others, bool shown)
    {
        using var world = new World();
        GameObject go = null!;
        world.Load("Switches", () => go = Placed<DisableSDKObject>(c =>
        {
            // One value goes to all the other channels at once. With others true and googlePlay
            // false the object must still hide, which proves that no other flag can stand in for
            // the build's own.
            c.HYKB = c.FTNN = c.TTT = c.TapTap = c.SSTT = c.AppStore = c.KKP = c.WXMini = c.ForeignTapTap =
                c.ForeignAppStore = c.MoMoYu = c.WuFan = c.ExclusiveTapTap = c.XiaoMi = others;
            c.GooglePlay = googlePlay;
        }));
        Assert.Equal(shown, go.activeSelf);
    }

    [Fact]
    public void Fixed_and_state_switches_act_at_their_moment_and_the_inert_ones_change_nothing()
    {
        using var world = new World();
        GameObject mobile = null!, update = null!, controller = null!, boss = null!;
        var inert = new List<GameObject>();
        world.Load("Switches", () =>
        {
            // The manager is created first so that it exists when the switches below wake.
            new GameObject("GameManager").AddComponent<GameManager>();
            mobile = Placed<DisableMobileObject>();
            update = new GameObject("Update notice");
            update.AddComponent<TapTapUpdate>();
            controller = new GameObject("Pad hint");
            controller.AddComponent<GameControllerActiveGo>();
            boss = Placed<ChallengeBossInActiveGo>();
            inert.Add(Placed<LoadOnPC>(c => c.m_sSceneName = "Lobby"));
            inert.Add(Placed<DestroyOnPC>());
            inert.Add(Placed<DisableSteamObject>());
            inert.Add(Placed<AppTrackingTransparencyExample>());
        });
        // Read before any Step: this switch acts on activation, while the next two are given one
        // frame.
        Assert.False(mobile.activeSelf);
        world.Step();
        Assert.False(update.activeSelf);
        Assert.False(controller.activeSelf);   // no game controller is reported by default
        Assert.True(boss.activeSelf);
        // Being active is not enough here; the Alive check also catches a component that destroyed
        // its object.
        Assert.All(inert, go => Assert.True(go.activeSelf && EngineObject.Alive(go)));

        GameManager.Instance!.m_bChallengeBoss = true;
        GameManager.Instance.m_bHaveGameController = true;
        // New objects meet the changed flags. The test says nothing about whether the earlier boss
        // and pad objects would react to them.
        var laterBoss = Placed<ChallengeBossInActiveGo>();
        var laterPad = new GameObject("Pad hint 2");
        laterPad.AddComponent<GameControllerActiveGo>();
        world.Step();
        Assert.False(laterBoss.activeSelf);
        Assert.True(laterPad.activeSelf);
    }

    [Fact]
    public void A_shortcut_hint_hides_its_pictures_and_removes_itself_even_without_them()
    {
        using var world = new World();
        GameObject hint = null!, bare = null!, pad = null!, key = null!, plain = null!;
        world.Load("Shortcuts", () =>
        {
            pad = new GameObject("Pad");
            key = new GameObject("Key");
            hint = Placed<CommonShortcut>(c => { c.m_pXboxGo = pad; c.m_pKeyboardGo = key; });
            // No pictures are assigned, so the component has to cope with null references and
            // still remove itself.
            bare = Placed<CommonShortcut>();
            plain = Placed<InGamePanelShortcut>();
        });
        world.Step();
        Assert.False(pad.activeSelf);
        Assert.False(key.activeSelf);
        // Placed returned real objects, so this holds because the engine's == treats a destroyed
        // object as null. Assert.Null would look at the bare reference and fail.
        Assert.True(hint == null);
        Assert.True(bare == null);
        Assert.True(plain == null);
    }

    [Fact]
    public void An_inactive_advert_switch_is_listed_only_once_shown_and_a_later_configuration_decides_for_every_listed_one()
    {
        using var world = new World();
        GameObject early = null!, asleep = null!, gone = null!;
        world.Load("Adverts", () =>
        {
            // The switches enter themselves in this manager's list, so it is created before them.
            new GameObject("AdRewardManager").AddComponent<AdRewardManager>();
            early = new GameObject("Advert button");
            early.AddComponent<ADSwitch>();
            gone = new GameObject("Removed advert button");
            gone.AddComponent<ADSwitch>();
            asleep = new GameObject("Sleeping advert button");
            asleep.SetActive(false);
            asleep.AddComponent<ADSwitch>();
        });
        world.Step();
        var list = AdRewardManager.Instance!.m_pADSwitchGoList;
        // The two are early and gone; asleep has not woken yet and is missing from the list.
        Assert.Equal(2, list.Count);
        Assert.True(early.activeSelf);   // no configuration yet: unchanged

        // Hiding it by hand makes the effect of the configuration visible: without this it would
        // be active either way.
        early.SetActive(false);          // hidden by other code meanwhile
        EngineObject.Destroy(gone);
        world.Step();
        // The text is assigned after AddComponent returns, so the configuration can act on it only
        // in the steps that follow.
        var config = new GameObject("ServerConfiguration").AddComponent<ServerConfiguration>();
        config.m_sConfigText = "{ \"m_bShowAD\": true }";
        world.Step(2);
        Assert.True(early.activeSelf);
        Assert.Equal(2, list.Count);     // the list only grows; the removed entry is skipped

        asleep.SetActive(true);
        world.Step();
        Assert.Equal(3, list.Count);
        Assert.True(asleep.activeSelf);  // a configuration that shows adverts leaves a later switch as it is
    }
}
