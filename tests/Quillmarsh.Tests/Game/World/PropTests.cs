/*
 * Checks how props answer blows, gathering and pushing: what lands in the backpack, which match
 * lists hold a prop in each state, when mined quarries return, and when debris, dropped goods and
 * icons appear and go. Tests build on PropWorld, replace the records they need, make props and
 * step once so that these register with the match. They then call BeHit or PropDestroy directly
 * and step again for effects that come with time. Clocks are moved by hand where a real wait would
 * be long.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Worlds;

[Collection("Host")]
public sealed class PropTests
{
    /// <summary>
    /// Puts a tool straight into the role's hand without going through the backpack, so no slot
    /// holds it and mineral counts are not affected. The trunk type is a bit mask, hence the shift
    /// by the tool's number.
    /// </summary>
    static void Hold(Role role, ETrunkItemType tool)
    {
        var item = new GameObject("Tool").AddComponent<MeleeWeapon>();
        item.m_pInitialData = new ItemInitial { m_fAttack = 1f, m_iTrunkItemType = 1 << (int)tool };
        role.m_pAcitveItem = item;
    }

    /// <summary>
    /// A hammer doubles the blow before it meets the 30 health: 50 becomes 100 and pays ten
    /// pick-ups, while 10 becomes 20, leaves 10 and pays one. Bare-handed, 30 ends at exactly zero,
    /// which already counts as destroyed.
    /// </summary>
    public static TheoryData<string, bool, float, int, bool> QuarryCases => new()
    {
        // case, hammer, damage at health 30, minerals (in pick-ups), destroyed
        { "a hammer's 50 counts 100: nothing at the hit, ten at the overkill", true, 50f, 10, true },
        { "exactly the health bare-handed: one at the end", false, 30f, 1, true },
        { "a hit that leaves health gives one", false, 10f, 1, false },
        { "a hammer's 10 counts 20 and still leaves health", true, 10f, 1, false },
    };

    [Theory]
    [MemberData(nameof(QuarryCases))]
    public void A_quarry_gives_its_mineral_by_the_blow(string name, bool hammer, float damage, int minerals, bool destroyed)
    {
        // The name labels the row in the test output and plays no part in the test.
        _ = name;
        using var w = new PropWorld();
        var quarry = w.Quarry(new Vector3(0, 0, 3));
        w.Step();
        Assert.Contains(quarry, w.Match.m_pAllPropDict[EPropType.BronzeQuarry]);
        Assert.Equal(PropTable.QuarryHealth, quarry.m_fHealth);
        // Lowered after the first step, because that step fills the health from the table and
        // would overwrite an earlier value.
        quarry.m_fHealth = 30f;
        if (hammer) Hold(w.Player, ETrunkItemType.Hammer);
        quarry.BeHit(w.Player, damage);
        // The rows count pick-ups, and one pick-up of the mineral is PickUpCount pieces.
        Assert.Equal(minerals * PropWorld.PickUpCount, w.Count(PropWorld.Mineral));
        // A destroyed quarry waits in the refresh dictionary and leaves the prop list, so the two
        // checks are opposites.
        Assert.Equal(destroyed, w.Match.m_pPropRefreshIntervalDict.ContainsKey(quarry));
        Assert.Equal(!destroyed, w.Match.m_pAllPropList.Contains(quarry));
    }

    /// <summary>
    /// The yield of 3 shrinks with the health before the blow: 3 times 50/100 is 1.5 and gives 2,
    /// and 3 times 25/100 is 0.75 and gives 1. The blow of 10 itself is not taken off first, as
    /// 40/100 would give 1.2.
    /// </summary>
    [Theory]
    [InlineData(50f, 2)]
    [InlineData(25f, 1)]
    public void A_tree_yields_less_as_it_falls_rounding_halves_to_even(float health, int yield)
    {
        using var w = new PropWorld();
        w.Record(EPropType.Tree0, EPropBehaviour.Logging, health: 100f, count: 3);
        var tree = PropWorld.Make<Prop>("Tree0", new Vector3(0, 0, 3));
        w.Step();
        tree.m_fHealth = health;
        tree.BeHit(w.Player, 10f);
        Assert.Equal(yield * PropWorld.PickUpCount, w.Count(PropWorld.Mineral));
    }

    [Fact]
    public void An_empty_draw_says_nothing_found_and_a_full_backpack_says_so_too()
    {
        // The first world is disposed before the second is built, because both work on the same
        // static tables.
        using (var w = new PropWorld())
        {
            w.Record(EPropType.Tree1, EPropBehaviour.HitAddBackPack, yield: EItemType.None);
            var crate = PropWorld.Make<Prop>("Tree1", new Vector3(0, 0, 3));
            w.Step();
            crate.BeHit(w.Player, 0.1f);
            Assert.True(w.Log.Contains(LogLevel.Info, Translation.NothingFound));
            Assert.False(w.Log.Contains(LogLevel.Info, Translation.BackpackIsFullPickupFailed));
        }
        // With no slots the mineral is drawn but cannot be stored, so the player gets both
        // messages; the empty draw above gives the first alone.
        using (var w = new PropWorld(slots: 0))
        {
            var quarry = w.Quarry(new Vector3(0, 0, 3));
            w.Step();
            quarry.BeHit(w.Player, 10f);
            Assert.True(w.Log.Contains(LogLevel.Info, Translation.NothingFound));
            Assert.True(w.Log.Contains(LogLevel.Info, Translation.BackpackIsFullPickupFailed));
        }
    }

    [Fact]
    public void A_timed_gather_ignores_blows_and_a_kind_without_a_record_or_name_stays_inert()
    {
        using var w = new PropWorld();
        w.Record(EPropType.Tree2, EPropBehaviour.SpendTimeGather, health: 5f, gatherTime: 4f);
        var bush = PropWorld.Make<Prop>("Tree2", new Vector3(0, 0, 3));
        // Tree3 names a kind but gets no record here, while Crate names no kind at all. Both must
        // end up inert, and the second is also reported in the log.
        var scenery = PropWorld.Make<Prop>("Tree3", new Vector3(1, 0, 3));
        var crate = PropWorld.Make<Prop>("Crate", new Vector3(2, 0, 3));
        w.Step();
        // The blow is ten times the health, so an unchanged 5 shows that it was ignored and not
        // merely survived.
        bush.BeHit(w.Player, 50f);
        Assert.Equal(5f, bush.m_fHealth);
        Assert.True(bush.m_pInfoUIProp == null);
        Assert.Contains(bush, w.Match.m_pAllPropList);

        scenery.BeHit(w.Player, 50f);
        crate.BeHit(w.Player, 50f);
        // Without a record nothing fills the health, so it stays at 1 through a blow of 50.
        Assert.Equal((1f, 1f), (scenery.m_fHealth, crate.m_fHealth));
        Assert.DoesNotContain(scenery, w.Match.m_pAllPropList);
        Assert.DoesNotContain(crate, w.Match.m_pAllPropList);
        Assert.True(w.Log.Contains(LogLevel.Warning, "'Crate'"));

        // the gather's end gives the goods
        bush.PropDestroy(w.Player);
        Assert.Equal(PropWorld.PickUpCount, w.Count(PropWorld.Mineral));
    }

    [Fact]
    public void A_mined_quarry_comes_back_after_its_played_time_one_a_frame()
    {
        using var w = new PropWorld();
        var a = w.Quarry(new Vector3(0, 0, 3));
        var b = w.Quarry(new Vector3(5, 0, 3));
        w.Step();
        a.PropDestroy(w.Player);
        b.PropDestroy(w.Player);
        Assert.False(a.gameObject.activeSelf);
        Assert.DoesNotContain(a, w.Match.m_pAllPropList);
        // The dictionary holds the played time at which the quarry is due, not the seconds left.
        Assert.Equal(GameManager.m_fPlayedTime + PropTable.QuarryRefreshSeconds, w.Match.m_pPropRefreshIntervalDict[a], 3);
        // This makes both quarries due at once, so the one-by-one return below comes from the
        // limit per frame and not from different due times.
        GameManager.m_dPlayedTime += PropTable.QuarryRefreshSeconds + 1f;
        w.Step();
        Assert.True(a.gameObject.activeSelf);
        Assert.False(b.gameObject.activeSelf);
        w.Step();
        Assert.True(b.gameObject.activeSelf);
        Assert.Contains(a, w.Match.m_pAllPropDict[EPropType.BronzeQuarry]);
        Assert.Equal(PropTable.QuarryHealth, a.m_fHealth);
    }

    [Fact]
    public void A_later_visit_finds_a_mined_quarry_gone_until_the_clock_passes_and_shared_position_sums_share_it()
    {
        // The clock source reads this variable through the lambda, so assigning to it later moves
        // the wall clock.
        var now = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Local);
        WallClock.SetSource(() => now);
        try
        {
            using var w = new PropWorld();
            var mined = w.Quarry(new Vector3(1, 0, 4));
            w.Step();
            mined.PropDestroy(w.Player);
            // the next visit: copies at the same place, at a place whose truncated sum is the same, and elsewhere
            var again = w.Quarry(new Vector3(1.5f, 0, 4.9f));
            // Places are told apart by the sum of their coordinates, each cut to a whole number
            // first. The mined one gives 1 + 4 = 5, the copy at 1.5 and 4.9 also 1 + 4 = 5, and
            // this one 4 + 1 = 5, so both count as mined; the next gives 6 and stays.
            var twin = w.Quarry(new Vector3(4, 0, 1));
            var other = w.Quarry(new Vector3(4, 0, 2));
            w.Step(2);
            // Compared with == because a destroyed engine object equals null that way although the
            // variable still holds a reference.
            Assert.True(again == null);
            Assert.True(twin == null);
            Assert.True(other != null);

            now = now.AddSeconds(PropTable.QuarryRefreshSeconds + 1);
            var back = w.Quarry(new Vector3(1, 0, 4));
            w.Step(2);
            Assert.True(back != null);
            Assert.Contains(back, w.Match.m_pAllPropList);
        }
        finally
        {
            // The source is static, so it is put back even when an assertion fails; later tests
            // would otherwise run on this fixed time.
            WallClock.SetSource(null);
        }
    }

    [Fact]
    public void Debris_flies_only_for_the_player_and_dropped_goods_lie_for_the_items_lifetime()
    {
        using var w = new PropWorld();
        w.Record(EPropType.Tree4, EPropBehaviour.DestroyDrop, count: 2);
        var rival = w.W.Create(CharacterContent.HeroKind, 7, ETeam.TeamB, new Vector3(20, 0, 20));
        var seenByRival = PropWorld.Make<Prop>("Tree4", new Vector3(0, 0, 3), tagged: true);
        var seenByPlayer = PropWorld.Make<Prop>("Tree4", new Vector3(0, 0, 6), tagged: true);
        w.Step();
        // The model was made with a box collider of its own, and after the first step none may be
        // left under it.
        Assert.DoesNotContain(seenByPlayer.m_pPropTagGO!.GetComponentsInChildren<Collider>(true), c => c != null);
        int before = EngineObject.FindObjectsOfType<TimeDestroy>().Count;
        // Items already lying about are noted, so that the count below covers just what the two
        // props drop.
        var loose = new HashSet<Item>(w.Match.m_pAllNoOwnerItemHashSet);
        // The rival's kill drops goods but makes no debris, so the TimeDestroy count must stay at
        // its starting value.
        seenByRival.PropDestroy(rival);
        w.Step();
        Assert.Equal(before, EngineObject.FindObjectsOfType<TimeDestroy>().Count);
        seenByPlayer.PropDestroy(w.Player);
        w.Step();
        Assert.Equal(before + 1, EngineObject.FindObjectsOfType<TimeDestroy>().Count);

        var dropped = w.Match.m_pAllNoOwnerItemHashSet.Where(i => !loose.Contains(i)).ToList();
        // Two props with a count of 2 each make four, so goods fall for the rival's kill as well
        // as the player's.
        Assert.Equal(4, dropped.Count);
        // The two kills lie a frame apart and time has moved on since, hence the tolerance of 0.2
        // seconds.
        Assert.All(dropped, i => Assert.Equal(GameManager.m_fTime + StaticInfo.ItemDestoryTime, i.m_fDestoryTime, 0.2f));
        w.StepSeconds(DebrisSecondsAndMargin);
        Assert.Equal(before, EngineObject.FindObjectsOfType<TimeDestroy>().Count);
    }

    const float DebrisSecondsAndMargin = Prop.DebrisSeconds + 0.5f;

    [Fact]
    public void A_pushable_prop_gets_a_body_near_the_player_and_is_merged_once_it_settles_with_the_player_away()
    {
        using var w = new PropWorld();
        w.Record(EPropType.Tree0, EPropBehaviour.Pushable);
        var barrel = PropWorld.Make<Prop>("Tree0", new Vector3(0, 0.5f, 1.5f), tagged: true, radius: 1f);
        w.Step();
        // The tag asked for a radius of 1, but a pushable prop gets at least the minimum.
        Assert.Equal(Prop.MinPushableSqrRadius, barrel.m_fSqrRadius);
        // A pushable prop is in one of two sets and not in the general list: this one while it has
        // no body, and the rigidbody set once the player is near.
        Assert.Contains(barrel, w.Match.m_pPushablePropHashSet);
        Assert.DoesNotContain(barrel, w.Match.m_pAllPropList);
        w.Step(3);
        Assert.True(barrel.m_pRigidbody != null);
        Assert.Contains(barrel, w.Match.m_pRigidbodyPropHashSet);
        Assert.DoesNotContain(barrel, w.Match.m_pPushablePropHashSet);

        // it falls out of the world while the player walks off: merged once, and the next upkeeps find nothing
        w.Player.DrivableOrSelfSetPos(new Vector3(30, 0, 30));
        barrel.m_pRigidbody!.position = new Vector3(0, -1200f, 0);
        // A time of zero is already past, so the body may be given up at the next upkeep without
        // waiting.
        barrel.m_fDestoryTime = 0f;
        // The recorded groups pile up across tests, so the merge is measured as a difference and
        // not as a total.
        int merges = StaticBatchingUtility.RecordedGroups.Count;
        w.Step(6);
        Assert.Equal(merges + 1, StaticBatchingUtility.RecordedGroups.Count);
        Assert.Empty(w.Match.m_pRigidbodyPropHashSet);
        Assert.Contains(barrel, w.Match.m_pPushablePropHashSet);
        Assert.True(barrel.gameObject.isStatic);
        // Further upkeeps must not merge the prop again, now that it is static and back among the
        // pushable ones.
        w.Step(9);
        Assert.Equal(merges + 1, StaticBatchingUtility.RecordedGroups.Count);
    }

    [Fact]
    public void The_icon_shows_pick_or_smash_refreshes_its_bar_and_goes_back_after_six_seconds_or_behind_the_camera()
    {
        // The icons are part of the in-game panel, so this world is built with one.
        using var w = new PropWorld(panel: true);
        w.Record(EPropType.Tree1, EPropBehaviour.HitAddBackPack, health: 100f);
        var quarry = w.Quarry(new Vector3(0, 0, 6));
        var crate = PropWorld.Make<Prop>("Tree1", new Vector3(2, 0, 6));
        w.Step();
        quarry.BeHit(w.Player, 100f);
        crate.BeHit(w.Player, 25f);
        w.Step();
        var pick = quarry.m_pInfoUIProp!;
        var smash = crate.m_pInfoUIProp!;
        Assert.Equal(EStatetInfo.Pick, pick.m_eStatetInfo);
        Assert.Equal(Vector3.One, pick.transform.localScale);
        // The quarry starts at 500 and the blow takes 100, so the bar stands at 400/500 = 0.8.
        Assert.Equal(0.8f, pick.m_pHealthBarImage!.fillAmount, 3);
        Assert.Equal(EStatetInfo.Smash, smash.m_eStatetInfo);
        Assert.Equal(new Vector3(2, 2, 2), smash.transform.localScale);

        // the icon's lifetime runs from the hit that took it, even while later hits land
        w.StepSeconds(3f);
        quarry.BeHit(w.Player, 10f);
        // This makes 6.2 seconds since the first hit but 3.2 since the second, so an icon whose
        // time restarted at each hit would still be shown.
        w.StepSeconds(3.2f);
        Assert.True(quarry.m_pInfoUIProp == null);
        quarry.BeHit(w.Player, 10f);
        Assert.True(quarry.m_pInfoUIProp != null);

        quarry.transform.position = new Vector3(0, 0, -6);
        // The cached place is set together with the transform, so code reading either one finds
        // the quarry six metres behind a player who faces +Z.
        quarry.m_vLocalPosCache = quarry.transform.position;
        w.Step(2);
        Assert.True(quarry.m_pInfoUIProp == null);
    }

    [Fact]
    public void A_defend_prop_ignores_its_own_side_and_stays_listed_for_a_while_after_it_falls()
    {
        using var w = new PropWorld();
        var rival = w.W.Create(CharacterContent.HeroKind, 7, ETeam.TeamB, new Vector3(3, 0, 0));
        var post = new GameObject("Supply post").AddComponent<DefendProp>();
        // The kind comes from this field and not from the object's name, so the post can be called
        // anything.
        post.m_sPropType = nameof(EPropType.BronzeQuarry);
        w.Step();
        Assert.Equal(PropTable.QuarryHealth, post.m_fHealth);
        Assert.Contains(post, w.Match.m_pAllDefendUnitList);
        // The post counts as being on the player's side, so this blow changes nothing. The rival's
        // 600 then takes 500 down to -100, which shows that health is not held at zero.
        post.BeHit(w.Player, 100f);
        Assert.Equal(PropTable.QuarryHealth, post.m_fHealth);
        post.BeHit(rival, 600f);
        Assert.Equal(-100f, post.m_fHealth);
        Assert.True(post.IsDie());
        // One second short of the removal time the fallen post is still listed; the next 1.5
        // seconds carry it half a second past.
        w.StepSeconds(StaticInfo.CharacterDestoryTime - 1f);
        Assert.Equal(ECollectState.Inactive, post.m_eCollectState);
        Assert.Contains(post, w.Match.m_pAllDefendUnitList);
        w.StepSeconds(1.5f);
        Assert.DoesNotContain(post, w.Match.m_pAllDefendUnitList);
        Assert.DoesNotContain(post, w.Match.m_pAllPropList);
        // Leaving the lists does not hide the object.
        Assert.True(post.gameObject.activeSelf);
    }

    [Fact]
    public void A_defend_prop_naming_no_kind_warns_and_stays_out()
    {
        using var w = new PropWorld();
        var post = new GameObject("Post").AddComponent<DefendProp>();
        post.m_sPropType = "Tower";
        w.Step();
        Assert.DoesNotContain(post, w.Match.m_pAllDefendUnitList);
        Assert.True(w.Log.Contains(LogLevel.Warning, "'Tower'"));
    }

    [Fact]
    public void An_exploding_prop_blasts_the_rivals_near_it_and_a_felled_tree_falls_only_for_a_seen_role()
    {
        using var w = new PropWorld();
        w.Record(EPropType.Tree3, EPropBehaviour.Explosion, health: 10f);
        w.Record(EPropType.Tree4, EPropBehaviour.Logging, health: 10f);
        var rival = w.W.Create(CharacterContent.HeroKind, 7, ETeam.TeamB, new Vector3(0, 0, 6));
        // The barrel stands two metres from the rival, and the player who sets it off is on the
        // other side, so the blast counts as an attack on a rival.
        var barrel = PropWorld.Make<Prop>("Tree3", new Vector3(0, 0, 4), tagged: true);
        var tree = PropWorld.Make<Prop>("Tree4", new Vector3(8, 0, 4), tagged: true);
        w.Step();
        Assert.DoesNotContain(barrel, w.Match.m_pAllPropList);
        float before = rival.m_pCurrentData.m_fHealth;
        int debris = EngineObject.FindObjectsOfType<TimeDestroy>().Count;
        // 20 against a health of 10 destroys the barrel; the step that follows gives the blast and
        // the debris time to appear.
        barrel.BeHit(w.Player, 20f);
        w.Step();
        Assert.True(rival.m_pCurrentData.m_fHealth < before);
        Assert.Equal(debris + 1, EngineObject.FindObjectsOfType<TimeDestroy>().Count);

        // The tree is felled by a role that is not seen, so no falling copy is made and the count
        // stays where the barrel left it. The tree leaves the prop list all the same.
        rival.m_bIsVisable = false;
        tree.PropDestroy(rival);
        w.Step();
        Assert.Equal(debris + 1, EngineObject.FindObjectsOfType<TimeDestroy>().Count);
        Assert.DoesNotContain(tree, w.Match.m_pAllPropList);
    }
}
