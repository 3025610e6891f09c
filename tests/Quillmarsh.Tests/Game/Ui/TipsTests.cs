/*
 * Checks the loading screen's tip through the real layout: which list it draws from, that one is
 * shown at once, and that it changes a single time after four seconds of game time. LoadScreen
 * sets the played matches and the threshold before the first step, since the first tip is picked
 * from them. The tests then overwrite the label or the lists and step on to see what the later
 * change writes. Tips are drawn at random, so most checks ask for membership in a list and not for
 * a fixed text.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Ui;

/// <summary>The loading screen's tip: what it lists, what it shows first and when it changes.</summary>
[Collection("Host")]
public class TipsTests
{
    /// <summary>
    /// Is in neither list, so a label that differs from it has been rewritten by the tip code.
    /// </summary>
    const string Marker = "(shown before)";

    /// <summary>
    /// The default threshold of -1 can't exceed a played count of 0, so tests that don't pass one
    /// get the plain list.
    /// </summary>
    static Tips LoadScreen(World world, int matchCountThreshold = -1, int playedMatches = 0)
    {
        Tips tips = null!;
        AdUnlockData.Instance.m_iMatchCount = playedMatches;
        SceneManager.AddScene("Loading screen", () =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            tips = LoadingScreenLayout.Build().tips;
            tips.m_iMatchCount = matchCountThreshold;
        });
        SceneManager.LoadScene("Loading screen");
        world.Step();
        return tips;
    }

    [Fact]
    public void The_lists_hold_the_tips_in_their_order_and_the_first_shows_at_once()
    {
        using var world = new World();
        var tips = LoadScreen(world);
        Assert.Equal(new[]
        {
            Translation.TipGraphicsqualitycanbeadjustedintheSettingsintheupperrightcorner,
            Translation.TipIfthebuttonpositionisnotsuitableitcanbeadjustedwithintheSettings,
            Translation.Tip100wavesofzombiescanyousurvive,
            Translation.TipWeapongradeGrayWhiteGreenBluePurpleRedGold,
            Translation.TipAftertheequipmentispickedupyouneedtowearitforprotection,
            Translation.TipAdjustthelenstohorizontallyforwardtomaketheplayerrun,
            Translation.TipEveryfivewavesofzombiestherewillbeaspecialwaveofzombies,
            Translation.TipThefoodinthebackpackwilldisappearduringsettlementregardlessofwhetheritisusedornotafterenteringthebattlefield,
            Translation.TipsEveniftheweaponsinthebackpackareusedupafterenteringthebattlefieldtheywillnotbeconsumedafterreturningtothelobby,
            Translation.TipThebulletiscenteredtotheleftatcloserange,
        }, tips.m_sTipList);
        Assert.Equal(new[] { Translation.Tip100wavesofzombiescanyousurvive }, tips.m_sTipGuideList);
        Assert.Empty(tips.m_sTipListEn);
        Assert.Empty(tips.m_sTipGuideListEn);
        Assert.Same(tips.GetComponent<Text>(), tips.m_pTipText);
        Assert.Contains(tips.m_pTipText!.text, tips.m_sTipList);
    }

    [Fact]
    public void The_tip_changes_once_after_four_seconds_of_game_time_and_never_while_time_stands_still()
    {
        using var world = new World();
        var tips = LoadScreen(world);
        var label = tips.m_pTipText!;
        label.text = Marker;
        try
        {
            Time.timeScale = 0f;
            world.Step(600);
            Assert.Equal(Marker, label.text);
            Time.timeScale = 1f;
            // Taken when time resumes, so the 600 frozen frames would show up as a wait that is
            // too short if they had counted.
            float waited = GameManager.m_fTime;
            Assert.True(world.Host.StepUntil(() => label.text != Marker, 1000));
            Assert.InRange(GameManager.m_fTime - waited, 3.9f, 4.1f);
            Assert.Contains(label.text, tips.m_sTipList);
            label.text = Marker;
            // Far more frames than the first change needed, which shows that no second change
            // follows.
            world.Step(1000);
            Assert.Equal(Marker, label.text);
        }
        finally { Time.timeScale = 1f; }
    }

    [Fact]
    public void The_two_tips_come_from_the_shared_source_as_two_draws_that_may_repeat()
    {
        // the seeds give a first and a second draw that are equal for one and unequal for the other
        var shown = new List<(int first, int second)>();
        foreach (int seed in new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20 })
        {
            using var world = new World(seed: seed);
            var tips = LoadScreen(world);
            // IndexOf gives -1 for a text outside the list; the check on all pairs below rules
            // that out.
            int first = tips.m_sTipList.IndexOf(tips.m_pTipText!.text);
            // Long enough to pass the change at four seconds.
            world.Step(260);
            shown.Add((first, tips.m_sTipList.IndexOf(tips.m_pTipText.text)));
        }
        Assert.All(shown, s => Assert.True(s.first >= 0 && s.second >= 0));
        Assert.Contains(shown, s => s.first == s.second);
        Assert.Contains(shown, s => s.first != s.second);
        // More than three different first tips over twenty seeds shows that the seed reaches the
        // draw.
        Assert.True(shown.Select(s => s.first).Distinct().Count() > 3);
    }

    /// <summary>
    /// The guide list needs played &lt; threshold: 2 &lt; 3 gives it, while 3 against 3 and 0
    /// against 0 give the plain list.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, false)]
    [InlineData(0, 0, false)]
    [InlineData(3, 2, true)]
    [InlineData(3, 3, false)]
    public void Guide_tips_show_only_below_the_match_count(int threshold, int played, bool guide)
    {
        using var world = new World();
        var tips = LoadScreen(world, threshold, played);
        var label = tips.m_pTipText!;
        if (guide) Assert.Equal(Translation.Tip100wavesofzombiescanyousurvive, label.text);
        else Assert.Contains(label.text, tips.m_sTipList);
        // the change reads the same list the first tip came from
        tips.m_sTipList.Clear();
        tips.m_sTipList.Add("plain");
        tips.m_sTipGuideList.Clear();
        tips.m_sTipGuideList.Add("guide");
        world.Step(260);
        // With one entry per list the draw has a single outcome, so the text names the list that
        // was used.
        Assert.Equal(guide ? "guide" : "plain", label.text);
    }
}
