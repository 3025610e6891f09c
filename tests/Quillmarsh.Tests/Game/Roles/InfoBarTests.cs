/*
 * Checks the floating bars above buildings and characters: when a bar is taken, what it shows and
 * when it goes back. A building takes one in BeHit when the player strikes it, and loses it when
 * the time runs out, when it is behind the camera or when it falls; the returned bar can then
 * serve another building. A character has its bar from creation, and the tests drive that one
 * through its state, name and health methods. Worlds made with a panel supply the root that the
 * bars hang under.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Roles;

[Collection("Host")]
public class InfoBarTests
{
    /// <summary>
    /// Starting and current health are equal, so the bar begins full and each hit takes off its
    /// share of the starting value.
    /// </summary>
    static Build Storehouse(Vector3 at, float health = 400f)
    {
        var build = new GameObject("Storehouse").AddComponent<Build>();
        build.transform.position = at;
        build.m_pInitialData = new ItemInitial { m_fHealth = health };
        build.m_pCurrentData.m_fHealth = health;
        return build;
    }

    [Fact]
    public void A_struck_building_shows_its_bar_for_6_seconds_from_the_first_hit()
    {
        using var w = new RoleWorld(panel: true);
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 2));
        var build = Storehouse(new Vector3(3, 2, 15));
        // Read before the first blow, because the six seconds run from that blow and not from
        // later ones.
        float start = GameManager.m_fTime;
        build.BeHit(player, 100f);
        var bar = build.m_pInfoUIBuild!;
        Assert.NotNull(bar);
        Assert.Same(build, bar.m_pBuild);
        Assert.True(bar.m_pHealthBarGo!.activeSelf);
        Assert.Same(w.Panel!.m_pCharacterHeadUIRoot, bar.transform.parent);
        w.Step();
        // 100 off 400 leaves 300, a share of 0.75. The step before it gives the bar its update.
        Assert.Equal(0.75f, bar.m_pHealthBarImage!.fillAmount, 4);
        // on the screen where the building is: right of the centre, above it
        Assert.InRange(bar.m_vTempVector2.X, 1f, 960f);
        Assert.Equal(bar.m_vTempVector2, bar.m_pRectTransform!.anchoredPosition);

        w.StepSeconds(3f);
        build.BeHit(player, 100f);
        // The second hit, about 3 seconds in, keeps the same bar and refreshes its value but does
        // not extend its time.
        Assert.Same(bar, build.m_pInfoUIBuild);
        w.Step();
        Assert.Equal(0.5f, bar.m_pHealthBarImage.fillAmount, 4);
        // Stops at the first frame at or past six seconds. The bar is still up there and goes back
        // on the frame after.
        w.Characters.World.Host.StepUntil(() => GameManager.m_fTime >= start + 6f);
        Assert.True(bar.m_bActiveGo);
        w.Step();
        Assert.False(bar.m_bActiveGo);
        Assert.Null(build.m_pInfoUIBuild);
        // The returned bar is reset, with its health part off, its state back to Pick and its
        // shown health stale, so nothing of this building carries over to the next taker.
        Assert.False(bar.m_bHealthBarShown);
        Assert.Equal(EStatetInfo.Pick, bar.m_eStatetInfo);
        Assert.Equal(Unit.Stale, bar.m_fShownHealth);

        build.BeHit(player, 10f);
        Assert.NotNull(build.m_pInfoUIBuild);
        Assert.True(build.m_pInfoUIBuild!.m_bActiveGo);
    }

    [Fact]
    public void A_bar_goes_back_at_once_behind_the_camera_or_when_its_building_falls()
    {
        using var w = new RoleWorld();
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 2));
        var behind = Storehouse(new Vector3(0, 2, -15));
        behind.BeHit(player, 10f);
        var bar = behind.m_pInfoUIBuild!;
        // BeHit hands out a bar without regard to the camera; the next step finds the building
        // behind it and takes the bar back.
        w.Step();
        Assert.False(bar.m_bActiveGo);
        Assert.Null(behind.m_pInfoUIBuild);

        var front = Storehouse(new Vector3(0, 2, 15), 30f);
        front.BeHit(player, 10f);
        var second = front.m_pInfoUIBuild!;
        // The bar given back by the first building is the very one handed to the second.
        Assert.Same(bar, second);
        Assert.True(second.m_bActiveGo);
        front.BeHit(player, 25f);
        // 30 less 10 leaves 20, so a blow of 25 brings the building down. The bar goes back inside
        // BeHit, before any step.
        Assert.False(second.m_bActiveGo);
        w.Step();
        // The variable still holds a reference, but the engine's comparison reports a destroyed
        // object as null, hence == and not Assert.Null.
        Assert.True(front == null);

        // a rival's blows take no bar
        var rival = w.Create(CharacterContent.FighterKind, 20001, ETeam.TeamB, new Vector3(0, 0, 8));
        var third = Storehouse(new Vector3(0, 2, 15));
        third.BeHit(rival, 10f);
        Assert.Null(third.m_pInfoUIBuild);
    }

    [Fact]
    public void A_repeated_state_changes_nothing_and_smash_is_only_remembered()
    {
        using var w = new RoleWorld(panel: true);
        var rival = w.Create(CharacterContent.FighterKind, 20001, ETeam.TeamB, new Vector3(0, 0, 8));
        var bar = rival.m_pInfoUICharacter!;
        var icon = bar.m_pStatetInfoGo!;
        bar.StatetInfo = EStatetInfo.Alert;
        Assert.True(icon.activeSelf);
        Assert.Same(bar.m_pAlertSprite, bar.m_pStatetInfoImage!.sprite);
        bar.StatetInfo = EStatetInfo.Smash;
        // Smash is stored as the state but leaves the icon and its sprite as Alert set them.
        Assert.True(icon.activeSelf);
        Assert.Same(bar.m_pAlertSprite, bar.m_pStatetInfoImage.sprite);
        // Switched off by hand, so that a setter which did its work again for an equal state would
        // be caught turning it on.
        icon.SetActive(false);
        bar.StatetInfo = EStatetInfo.Smash;
        Assert.False(icon.activeSelf);
        // Switched back on, so that None has something to hide.
        icon.SetActive(true);
        bar.StatetInfo = EStatetInfo.None;
        Assert.False(icon.activeSelf);

        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 2));
        var build = Storehouse(new Vector3(0, 2, 15));
        build.BeHit(player, 1f);
        var buildBar = build.m_pInfoUIBuild!;
        buildBar.StatetInfo = EStatetInfo.Pick;
        Assert.True(buildBar.m_pStatetInfoGo!.activeSelf);
        buildBar.StatetInfo = EStatetInfo.Smash;
        Assert.True(buildBar.m_pStatetInfoGo.activeSelf);
        buildBar.StatetInfo = EStatetInfo.None;
        Assert.False(buildBar.m_pStatetInfoGo.activeSelf);
    }

    [Fact]
    public void A_role_floats_a_hidden_named_bar_and_locking_it_shows_the_lock()
    {
        using var w = new RoleWorld(panel: true);
        var player = w.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 2));
        var rival = w.Create(CharacterContent.FighterKind, 20001, ETeam.TeamB, new Vector3(0, 0, 8));
        var bar = rival.m_pInfoUICharacter!;
        Assert.Same(w.Panel!.m_pCharacterHeadUIRoot, bar.transform.parent);
        Assert.Same(rival, bar.m_pCharacter);
        // The bar is bound and named from creation while its object stays inactive.
        Assert.False(rival.m_pInfoUIGo!.activeSelf);
        Assert.False(string.IsNullOrEmpty(bar.m_sName));
        Assert.Equal(bar.m_sName, bar.m_pNameText!.text);
        Assert.Equal(InfoUICharacter.NameFontSize, bar.m_pNameText.fontSize);
        // The health part is switched through the image's parent, so that object is the one to
        // look at.
        Assert.False(bar.m_pHealthBarImage!.transform.parent!.gameObject.activeSelf);

        // The setter on the player changes the bar of the target: setting a rival shows the lock
        // there, and null takes it off again.
        player.SetLockCharacter = rival;
        Assert.Equal(EStatetInfo.Lock, bar.m_eStatetInfo);
        Assert.True(bar.m_pStatetInfoGo!.activeSelf);
        Assert.Same(bar.m_pLockSprite, bar.m_pStatetInfoImage!.sprite);
        player.SetLockCharacter = null;
        Assert.False(bar.m_pStatetInfoGo.activeSelf);

        bar.SetCharacterName(StaticInfo.Instance.m_pCharacterInitialData[CharacterContent.FighterKind]);
        Assert.Equal(StaticInfo.Instance.m_pCharacterInitialData[CharacterContent.FighterKind].m_sName, bar.m_sName);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Names_take_the_team_colour_and_clones_and_summons_show_none(bool clone, bool summon, bool shown)
    {
        using var w = new RoleWorld(panel: true);
        var role = w.Create(CharacterContent.FighterKind, 20001, ETeam.TeamB, new Vector3(0, 0, 8), clone: clone, summon: summon);
        var bar = role.m_pInfoUICharacter!;
        bar.SetTeamColor(ETeam.TeamB);
        // The colour is set for clones and summons too; what differs for them is that the name's
        // object is inactive.
        Assert.Equal(CommonTool.GetTeamColor(ETeam.TeamB), bar.m_pNameText!.color);
        Assert.Equal(shown, bar.m_pNameText.gameObject.activeSelf);
    }

    [Fact]
    public void The_health_bar_shows_the_share_of_the_top_health_and_skips_an_unchanged_value()
    {
        using var w = new RoleWorld(panel: true);
        var role = w.Create(CharacterContent.HeroKind, -1, ETeam.TeamA, new Vector3(0, 0, 8));
        var bar = role.m_pInfoUICharacter!;
        role.m_pCurrentData.m_fHealth = role.MaxHealth() * 0.25f;
        bar.RefreshHealthBar();
        Assert.Equal(0.25f, bar.m_pHealthBarImage!.fillAmount, 4);
        // Overwritten by hand while the health stays the same. A refresh that wrote again would
        // bring back 0.25, so 0.9 surviving shows the skip.
        bar.m_pHealthBarImage.fillAmount = 0.9f;
        bar.RefreshHealthBar();
        Assert.Equal(0.9f, bar.m_pHealthBarImage.fillAmount);

        bar.ScaleBaseOnDistance(new Vector3(0, 0, 10));
        // The icon scale is StatetInfoImageDistance divided by the distance, here 10, so it is 1
        // where the two are equal.
        Assert.Equal(StaticInfo.StatetInfoImageDistance / 10f, bar.m_pStatetInfoImageTransform!.localScale.X, 4);
    }
}
