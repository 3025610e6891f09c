/*
 * Checks that the in-game panel's setters touch their widgets only when a value changes, and that
 * its refresh methods read the right state from player and match. The setters compare with a
 * cached value, so many tests first put a marker on the widget by hand and then see whether it
 * survives. Refresh methods are called directly, while the start gate, the cooldowns and the
 * head-hit marker are driven by stepping the role world. Items placed in the player's hand are
 * swapped for the earlier one before a test ends.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Hud;

[Collection("Host")]
public class InGamePanelTests
{
    public static TheoryData<string> VisibilitySetters => new() { "Aim", "Normal", "B", "C", "H", "Reload", "OverHealth1" };

    /// <summary>
    /// Turns a name from VisibilitySetters into the property's getter, its setter and the object it
    /// switches. "OverHealth1" is served by the default arm, so a new name needs its own arm or it
    /// would test that bar again.
    /// </summary>
    static (Func<InGamePanel, bool> get, Action<InGamePanel, bool> set, Func<InGamePanel, GameObject> widget) Setter(string name) => name switch
    {
        "Aim" => (p => p.ActiveAimCrosshair, (p, v) => p.ActiveAimCrosshair = v, p => p.m_pAimCrosshair!),
        "Normal" => (p => p.ActiveNormalCrosshair, (p, v) => p.ActiveNormalCrosshair = v, p => p.m_pNormalCrosshair!),
        "B" => (p => p.ActiveButtonB, (p, v) => p.ActiveButtonB = v, p => p.m_pButtonB!.gameObject),
        "C" => (p => p.ActiveButtonC, (p, v) => p.ActiveButtonC = v, p => p.m_pButtonC!.gameObject),
        "H" => (p => p.ActiveButtonH, (p, v) => p.ActiveButtonH = v, p => p.m_pButtonH!.gameObject),
        "Reload" => (p => p.ActiveReloadTickerImage, (p, v) => p.ActiveReloadTickerImage = v, p => p.m_pReloadTickerImage!.gameObject),
        _ => (p => p.ActiveOverHealthBarImage1, (p, v) => p.ActiveOverHealthBarImage1 = v, p => p.m_pOverHealthBarImage1!.gameObject),
    };

    [Theory]
    [MemberData(nameof(VisibilitySetters))]
    public void A_visibility_setter_starts_from_the_scene_and_touches_its_widget_only_on_a_change(string name)
    {
        using var w = new HudWorld();
        var (get, set, widget) = Setter(name);
        var go = widget(w.Panel);
        // Everything below is relative to this value, so the same steps fit widgets that start
        // shown and those that start hidden.
        bool initial = get(w.Panel);
        Assert.Equal(initial, go.activeSelf);
        // the same value again leaves a widget that something else switched alone
        go.SetActive(!initial);
        set(w.Panel, initial);
        Assert.Equal(!initial, go.activeSelf);
        set(w.Panel, !initial);
        // The object was already in this state, so this call mainly moves the cache. The hand
        // switch that follows then shows that repeating the value is ignored.
        Assert.Equal(!initial, go.activeSelf);
        go.SetActive(initial);
        set(w.Panel, !initial);
        Assert.Equal(initial, go.activeSelf);
        set(w.Panel, initial);
        Assert.Equal(initial, go.activeSelf);
    }

    [Fact]
    public void A_fill_setter_leaves_the_scene_alone_at_its_initial_value_hides_at_zero_and_shows_above()
    {
        using var w = new HudWorld();
        var bar = w.Panel.m_pOverHealthBarImage1!;
        bar.fillAmount = 0.7f;
        // The cached fill starts at -1, so this counts as no change and the hand-set 0.7 stays.
        w.Panel.FillAmountOverHealthBarImage1 = -1f;
        Assert.False(bar.gameObject.activeSelf);
        Assert.Equal(0.7f, bar.fillAmount);
        w.Panel.FillAmountOverHealthBarImage1 = 0.4f;
        Assert.True(bar.gameObject.activeSelf);
        Assert.Equal(0.4f, bar.fillAmount);
        w.Panel.FillAmountOverHealthBarImage1 = 0f;
        Assert.False(bar.gameObject.activeSelf);
        // the ticker starts at a full fill, so a first full fill changes nothing
        var ticker = w.Panel.m_pReloadTickerImage!;
        w.Panel.FillAmountReloadTickerImage = 1f;
        Assert.False(ticker.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(50f, 100f, 0.5f)]
    [InlineData(50f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(float.NaN, 10f, 0f)]
    [InlineData(1f, float.Epsilon, 0f)]
    public void A_share_of_a_maximum_of_zero_or_past_number_is_zero(float value, float maximum, float expected)
    {
        // 50 / 0 and 1 / float.Epsilon both come out as infinity, the latter because Epsilon is
        // about 1.4e-45 and the quotient passes the largest float. 0 / 0 and NaN / 10 give NaN.
        // All four must end as 0, so a bar never receives a fill that is not finite.
        Assert.Equal(expected, InGamePanel.Ratio(value, maximum));
    }

    [Fact]
    public void Coin_and_rank_labels_write_the_integer_only_when_it_changes()
    {
        using var w = new HudWorld();
        // The cached coin count starts at 0, so setting 0 leaves the "x" in place, and 12345 is
        // the first value written.
        w.Panel.m_pCoinText!.text = "x";
        w.Panel.CoinText = 0;
        Assert.Equal("x", w.Panel.m_pCoinText.text);
        w.Panel.CoinText = 12345;
        Assert.Equal("12345", w.Panel.m_pCoinText.text);
        w.Panel.RankText = -3;
        Assert.Equal("-3", w.Panel.m_pRankText!.text);
    }

    [Fact]
    public void The_health_bar_shows_the_rider_on_a_ridden_animal_and_nothing_changes_without_a_player()
    {
        using var w = new HudWorld();
        var bar = w.Panel.m_pHealthBarImage!;
        // The marker shows that a refresh without a player returns without writing to the bar.
        bar.fillAmount = 0.33f;
        w.Panel.RefreshInfoHealth();
        Assert.Equal(0.33f, bar.fillAmount);
        var player = w.Player();
        player.m_pCurrentData.m_fHealth = player.MaxHealth() * 0.25f;
        var seat = new GameObject("Seat").AddComponent<FakeSeat>();
        // With a seat as the player's drivable the bar must still show the player's own health, a
        // quarter of the maximum.
        player.m_pDrivable = seat;
        w.Panel.RefreshInfoHealth();
        Assert.Equal(0.25f, bar.fillAmount, 3);
        player.m_pDrivable = null;
    }

    [Fact]
    public void The_start_gate_opens_on_a_started_match_with_a_player_and_closes_at_round_end()
    {
        using var w = new HudWorld();
        Assert.False(w.Panel.m_bInit);
        var player = w.Player();
        w.Roles.Step();
        Assert.True(w.Panel.m_bInit);
        // The gate closes within this call; no step is needed before the check.
        w.Match.RoundEnd(ETeam.TeamA);
        Assert.False(w.Panel.m_bInit);
        // a closed gate updates no cooldown
        var kind = StaticInfo.Instance.m_pMagicInitialData.Keys.First();
        // The cooldown ends 100 seconds ahead on slot 0, so any update in the coming steps would
        // have to change the first fill. It is still -1 while the gate is closed and rises above 0
        // once the match state is back at Start.
        player.m_pCurrentMagicDict[kind] = new Magic(kind, 0) { m_fCD = GameManager.m_fTime + 100f };
        w.Match.m_eMatchState = EMatchState.None;
        w.Roles.Step(2);
        Assert.False(w.Panel.m_bInit);
        Assert.Equal(-1f, w.Panel.m_pFillAmountMagicCDImage[0]);
        w.Match.m_eMatchState = EMatchState.Start;
        w.Roles.Step(2);
        Assert.True(w.Panel.m_bInit);
        Assert.True(w.Panel.m_pFillAmountMagicCDImage[0] > 0f);
    }

    /// <summary>
    /// The limit itself does not count: 0.001 stays hidden and 0.0011 shows.
    /// </summary>
    [Theory]
    [InlineData(0.001f, false)]
    [InlineData(0.0011f, true)]
    [InlineData(0.5f, true)]
    [InlineData(0f, false)]
    public void The_reload_ticker_shows_above_a_thousandth_of_the_reload(float ratio, bool shown)
    {
        using var w = new HudWorld();
        var player = w.Player();
        var gunKind = HudWorld.Find(i => HudWorld.Root(i, ERootItemType.Primary) && i.m_eConsumeItemType != EItemType.None);
        var gun = new GameObject("Gun").AddComponent<Item>();
        gun.m_iRootItemType = HudWorld.Table[gunKind].m_iRootItemType;
        gun.m_pInitialData = new ItemInitial { m_fReloadTime = 2f };
        // With the addition at 0 the full reload is just the item's 2 seconds, so a remaining time
        // of 2 * ratio gives exactly the share under test.
        player.m_fAdditionalReloadTime = 0f;
        gun.m_pCurrentData.m_fReloadTime = 2f * ratio;
        var held = player.m_pAcitveItem;
        player.m_pAcitveItem = gun;
        w.Panel.RefreshReloadTicker();
        Assert.Equal(shown, w.Panel.m_pReloadTickerImage!.gameObject.activeSelf);
        Assert.Equal(shown, w.Panel.ActiveReloadTickerImage);
        // a role with no reload time at all shows none rather than an endless fill
        gun.m_pInitialData.m_fReloadTime = 0f;
        w.Panel.RefreshReloadTicker();
        Assert.False(w.Panel.ActiveReloadTickerImage);
        Assert.True(float.IsFinite(w.Panel.m_pReloadTickerImage.fillAmount));
        player.m_pAcitveItem = held;
    }

    [Fact]
    public void With_a_blade_or_nothing_in_hand_the_reload_ticker_hides()
    {
        using var w = new HudWorld();
        var player = w.Player();
        // The ticker is switched on first, so that hiding it is a real change and not just its
        // starting state.
        w.Panel.ActiveReloadTickerImage = true;
        var blade = new GameObject("Blade").AddComponent<Item>();
        // Root types are kept as bits, so the enum value is the number of places to shift.
        blade.m_iRootItemType = 1 << (int)ERootItemType.Melee;
        blade.m_pInitialData = new ItemInitial { m_fReloadTime = 2f };
        // Half of the reload is left, which would show the ticker for a gun. It has to hide
        // because of the item's kind.
        blade.m_pCurrentData.m_fReloadTime = 1f;
        var held = player.m_pAcitveItem;
        player.m_pAcitveItem = blade;
        w.Panel.RefreshReloadTicker();
        Assert.False(w.Panel.ActiveReloadTickerImage);
        w.Panel.ActiveReloadTickerImage = true;
        player.m_pAcitveItem = null;
        w.Panel.RefreshReloadTicker();
        Assert.False(w.Panel.ActiveReloadTickerImage);
        player.m_pAcitveItem = held;
    }

    [Fact]
    public void The_head_hit_marker_hides_two_seconds_after_a_head_hit()
    {
        using var w = new HudWorld();
        w.Panel.ShowHeadHit();
        Assert.True(w.Panel.m_pHeadHitGo!.activeSelf);
        w.Roles.StepSeconds(1.5f);
        Assert.True(w.Panel.m_pHeadHitGo.activeSelf);
        // This brings the total to 2.2 seconds, just past the two-second limit that 1.5 seconds
        // had not reached.
        w.Roles.StepSeconds(0.7f);
        Assert.False(w.Panel.m_pHeadHitGo.activeSelf);
    }

    [Fact]
    public void Creation_captions_come_from_the_text_table()
    {
        using var w = new HudWorld();
        // The labels are compared with the table's own entries and not with literal text, so the
        // wording can change without breaking the test.
        Assert.Equal(Translation.LeaveTheVehicle, w.Panel.m_pJText!.text);
        Assert.Equal(Translation.RestoreDefaults, w.Panel.m_pCustomInputResetText!.text);
        Assert.Equal(Translation.Setupcomplete, w.Panel.m_pCustomInputConfirmText!.text);
        Assert.Equal(Translation.Quest, w.Panel.m_pShowQuestText!.text);
    }
}
