/*
 * Drives the level selection panel through its handlers and toggles and reads the outcome from
 * shared state: the scene name in GameManager, the health factors in StaticInfo and the video
 * counts in AdUnlockData. The carousel has three entries, with index 0 the random scene, 1
 * Skyscraper_300 and 2 Wasteland_301, and a test starts from index 0 on a fresh panel.
 * WorldManager.PickScene later turns the level on show into the scene to be played.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.LobbyPanels;

namespace Quillmarsh.Tests.Game.Shop;

/// <summary>The level carousel picks the next match's level, and its toggles the health of both sides.</summary>
[Collection("Host")]
public class LevelSelectTests
{
    static LevelSelectPanel Open(ShopWorld w)
    {
        w.Lobby.Lobby.ShowLevelSelectPanel();
        w.Step(2);
        return w.Shown<LevelSelectPanel>(EPanelType.LevelSelectPanel)!;
    }

    /// <summary>
    /// Read anew at each use, so it reflects the last button press or opening.
    /// </summary>
    static string Chosen => GameManager.Instance!.m_sSceneNameForShow;

    [Fact]
    public void The_carousel_wraps_both_ways_and_every_opening_sets_the_level_on_show()
    {
        using var w = new ShopWorld();
        // A name that is not in the carousel shows that opening the panel overwrites whatever was
        // there.
        GameManager.Instance!.m_sSceneNameForShow = "Elsewhere_9";
        var panel = Open(w);
        // Kept as the game has them: the left button reads "Next", the right "Previous".
        Assert.Equal((Translation.Next, Translation.Previous, Translation.LevelSelection, Translation.Unlock),
            (panel.m_pLeftText!.text, panel.m_pRightText!.text, panel.m_pPanelNameText!.text, panel.m_pAdUnLockLevelText!.text));
        Assert.Equal("", Chosen);
        Assert.Equal(Translation.RadomScene, panel.m_sNameText!.text);

        // Left from index 0 wraps to 2, and right from 2 wraps back to 0.
        panel.OnLeft();
        Assert.Equal((2, "Wasteland_301", Translation.Wasteland), (panel.m_iLevelIndex, Chosen, panel.m_sNameText.text));
        panel.OnRight();
        Assert.Equal((0, ""), (panel.m_iLevelIndex, Chosen));
        panel.OnRight();
        Assert.Equal(("Skyscraper_300", Translation.Skyscraper), (Chosen, panel.m_sNameText.text));
        Assert.Same(LevelSelectPanelLayout.Picture("Skyscraper_300"), panel.m_pSceneImage!.sprite);

        // Closed and opened again it shows the same level and sets it once more.
        w.Close(panel);
        // Clearing the name first proves that the second opening writes it again, and does not
        // merely leave the old value standing.
        GameManager.Instance!.m_sSceneNameForShow = "";
        panel = Open(w);
        Assert.Equal((1, "Skyscraper_300"), (panel.m_iLevelIndex, Chosen));
    }

    /// <summary>
    /// The two factors mirror each other: the player gets 5 - n and the rivals 1 + n, so n = 2 is
    /// even at 3 and 3.
    /// </summary>
    [Theory]
    [InlineData(0, 5f, 1f)]
    [InlineData(2, 3f, 3f)]
    [InlineData(4, 1f, 5f)]
    public void A_difficulty_switched_on_sets_both_sides_health_and_lights_its_marks(int n, float player, float rivals)
    {
        using var w = new ShopWorld();
        var panel = Open(w);
        // No difficulty produces -1, so values left over from earlier cannot make the check pass.
        StaticInfo.PlayerHPAdjustment = StaticInfo.RivalHPAdjustment = -1f;
        var toggle = panel.GetComponentsInChildren<Toggle>().Single(t => t.gameObject.name == "Difficulty_" + n);
        toggle.isOn = true;
        Assert.Equal((player, rivals), (StaticInfo.PlayerHPAdjustment, StaticInfo.RivalHPAdjustment));
        // Marks light up to and including the chosen one: n = 2 gives on, on, on, off, off.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i <= n), panel.m_pToggleGoList.Select(g => g.activeSelf));

        // Switching a toggle off changes nothing.
        StaticInfo.PlayerHPAdjustment = StaticInfo.RivalHPAdjustment = -1f;
        // The handler is called directly with a toggle that is off, and must leave the factors
        // alone.
        panel.OnDifficultyChanage(toggle.gameObject.transform.parent.GetComponentsInChildren<Toggle>().First(t => !t.isOn).gameObject);
        Assert.Equal((-1f, -1f), (StaticInfo.PlayerHPAdjustment, StaticInfo.RivalHPAdjustment));
    }

    [Fact]
    public void A_watched_unlock_video_hides_the_unlock_and_counts_for_the_level_on_show()
    {
        using var w = new ShopWorld();
        var data = AdUnlockData.Instance;
        // Both levels start with equal counts, so the final comparison shows which one the video
        // was credited to.
        data.m_pADUnLockLevelDict["Skyscraper_300"] = new ADUnLock(3, 0);
        data.m_pADUnLockLevelDict["Wasteland_301"] = new ADUnLock(3, 0);
        var panel = Open(w);
        // One step right puts Skyscraper_300 on show, which makes it the level that gains the
        // count.
        panel.OnRight();
        var ads = AdRewardManager.Instance!;
        ads.m_eRewardType = ERewardType.UnLockLevel;
        ads.GrantReward();
        Assert.False(panel.m_pAdUnLockLevelGo!.activeSelf);
        Assert.Equal((1, 0), (data.m_pADUnLockLevelDict["Skyscraper_300"].m_iADCurrentCount, data.m_pADUnLockLevelDict["Wasteland_301"].m_iADCurrentCount));
    }

    [Fact]
    public void The_next_match_plays_the_level_on_show()
    {
        using var w = new ShopWorld();
        var panel = Open(w);
        panel.OnLeft();
        var world = new GameObject("World").AddComponent<WorldManager>();
        // PickScene copies the choice from the name on show to the scene name that the match uses.
        world.PickScene();
        Assert.Equal("Wasteland_301", GameManager.Instance!.m_sSceneName);
    }
}
