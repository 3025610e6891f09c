/*
 * Tests which character and beast generators survive their start, what they make, and when their
 * characters are taken back. Generators are mostly added in the GeneratorScene callback, before
 * the first frame, and the scene is then stepped so that they can work. Results are read from the
 * generator's own set, the match, static counters or Prefs. A removed generator is recognised by
 * the == null comparison although its variable was assigned an object, so a plain reference check
 * such as Assert.Null would not do the same.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Characters;

namespace Quillmarsh.Tests.Game.Matches;

[Collection("Host")]
public class CharacterGeneratorTests
{
    /// <summary>
    /// The fractions matter: truncating each part gives the id 12 + 0 + 7 = 19, while rounding the
    /// parts, or adding before truncating, would give 20. The flag keys and the ban entry below use
    /// 19, so moving this point means changing them.
    /// </summary>
    static readonly Vector3 At = new(12.4f, 0f, 7.8f);

    /// <summary>
    /// Builds a set-up that makes one kind for team B with no generate time. The extra set-up runs
    /// last, so it can add to these values or override them.
    /// </summary>
    static Action<CharacterGenerator> Makes(ECharacterType kind, Action<CharacterGenerator>? more = null) => g =>
    {
        g.m_fMaxGenerateTime = 0f;
        g.m_eTeam = ETeam.TeamB;
        g.m_pCharacterWeightList = new List<CharacterWeight> { new(EnumInfo<ECharacterType>.NameOf(kind), 1) };
        if (more != null) more(g);
    };

    /// <summary>
    /// Each row holds the condition, whether the flag is stored, and whether the generator must go.
    /// The first row shows that a stored flag is ignored without a condition, the fifth that a
    /// condition without a stored flag removes nothing.
    /// </summary>
    public static IEnumerable<object[]> StoredRules() => new[]
    {
        new object[] { EGenerateCondition.None, true, false },
        new object[] { EGenerateCondition.GenerateWriteToPrefs, true, true },
        new object[] { EGenerateCondition.BePickUpWriteToPrefs, true, true },
        new object[] { EGenerateCondition.KillWriteToPrefs, true, true },
        new object[] { EGenerateCondition.KillWriteToPrefs, false, false },
        new object[] { EGenerateCondition.InTeam, true, true },
    };

    [Theory]
    [MemberData(nameof(StoredRules))]
    public void A_stored_flag_removes_the_generator_of_its_town_and_scene(EGenerateCondition condition, bool flagSet, bool removed)
    {
        CharacterGenerator here = null!, otherTown = null!;
        using var s = new GeneratorScene(scene =>
        {
            // Town and scene have to be set before the generator is added, because they are part
            // of the key it looks up.
            scene.Manager.m_eTown = (ETown)4;
            scene.Manager.m_iSceneNumberName = 2;
            // the key "C{town}_{scene}_{id}" with the id from the truncated position 12 + 0 + 7
            if (flagSet) Prefs.SetInt("C4_2_19", 1);
            here = GeneratorScene.Add<CharacterGenerator>(At, g => g.m_eCondition = condition);
            // The town changes between the two additions, so the test relies on each generator
            // taking its key while it is being added. A lookup put off to the first frame would
            // see town 5 for both.
            scene.Manager.m_eTown = (ETown)5;
            otherTown = GeneratorScene.Add<CharacterGenerator>(At, g => g.m_eCondition = condition);
        });
        // Deleted before the asserts, so the key goes even when one of them fails.
        Prefs.DeleteKey("C4_2_19");
        Assert.Equal(removed, here == null);
        Assert.True(otherTown != null);
    }

    [Fact]
    public void A_generated_character_writes_the_flag_that_a_generator_made_there_later_reads()
    {
        using var s = new GeneratorScene(scene =>
        {
            scene.Manager.m_eTown = (ETown)4;
            scene.Manager.m_iSceneNumberName = 2;
            GeneratorScene.Add(At, Makes(CharacterContent.FighterKind, g => g.m_eCondition = EGenerateCondition.GenerateWriteToPrefs));
        });
        s.Step(3);
        Assert.Single(s.Match.m_pAllUnitGeneratorHashSet.Single().m_pGeneratedHashSet);
        Assert.Equal(1, Prefs.GetInt("C4_2_19", 0));
        // as the scene loads again: the same place in the same town and scene stays empty, another town's does not
        var again = GeneratorScene.Add(At, Makes(CharacterContent.FighterKind, g => g.m_eCondition = EGenerateCondition.GenerateWriteToPrefs));
        // Changed only after the second generator was added: that one looks up C4_2_19, which is
        // now set, while the next looks up C6_2_19, which is not.
        s.Manager.m_eTown = (ETown)6;
        var elsewhere = GeneratorScene.Add(At, Makes(CharacterContent.FighterKind, g => g.m_eCondition = EGenerateCondition.GenerateWriteToPrefs));
        s.Step();
        Assert.True(again == null);
        Assert.True(elsewhere != null);
    }

    [Theory]
    [InlineData(300f, true)]
    [InlineData(-0.5f, false)]
    public void A_kill_ban_keeps_the_generator_out_while_it_lasts(float banLeft, bool removed)
    {
        CharacterGenerator g = null!;
        using var s = new GeneratorScene(scene =>
        {
            // The entry is the time at which the ban ends: 300 seconds ahead still blocks the
            // generator, half a second ago no longer does.
            scene.Manager.m_pGenerateIdTimeDict[19] = GameManager.m_fTime + banLeft;
            g = GeneratorScene.Add<CharacterGenerator>(At, x => { x.m_eCondition = EGenerateCondition.Kill; x.m_fConditionData = 300f; });
        });
        Assert.Equal(removed, g == null);
    }

    [Fact]
    public void A_kind_already_in_the_team_removes_the_generator_and_makes_nobody()
    {
        CharacterGenerator g = null!;
        using var s = new GeneratorScene(scene =>
        {
            // The kind must be in the persist list before the generator is added, as this stands
            // for a team that already has it.
            scene.Persist.m_pCharacterPersistList.Add(new CharacterPersist { m_iId = -1, m_eCharacterType = CharacterContent.FighterKind });
            g = GeneratorScene.Add(At, Makes(CharacterContent.FighterKind, x => x.m_eCondition = EGenerateCondition.InTeam));
        });
        s.Step(3);
        Assert.True(g == null);
        // The counter is static, so it can still be read after the generator is gone.
        Assert.Equal(0, CharacterGenerator.m_iCurrentZombieCount);
    }

    [Fact]
    public void Chicken_matches_switch_character_generators_off()
    {
        CharacterGenerator g = null!;
        // The match type is set through the manager callback, which runs before the generator is
        // added.
        using var s = new GeneratorScene(_ => g = GeneratorScene.Add(At, Makes(CharacterContent.FighterKind)),
            manager: m => m.m_eMatchConditionFinish = EMatchType.Chicken);
        s.Step(3);
        // Unlike the stored-flag cases the generator is not removed: its object still exists but
        // is inactive, and the match does not list it.
        Assert.False(g.gameObject.activeSelf);
        Assert.Empty(s.Match.m_pAllUnitGeneratorHashSet);
    }

    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(1, 1, true)]  // not above the cap: one more is made
    public void The_live_cap_stops_the_ticks(int cap, int live, bool makes)
    {
        CharacterGenerator g = null!;
        using var s = new GeneratorScene(_ => g = GeneratorScene.Add(At, Makes(CharacterContent.FighterKind)));
        // Cap and live count are static and shared by all character generators, so the test fakes
        // a crowd by setting the count instead of making characters.
        CharacterGenerator.m_iMaxZombieCount = cap;
        CharacterGenerator.m_iCurrentZombieCount = live;
        s.Step(3);
        Assert.Equal(makes, g.m_pGeneratedHashSet.Count == 1);
    }

    [Fact]
    public void A_random_cache_keeps_to_the_kinds_drawn_first_one_per_spawn_point()
    {
        CharacterGenerator g = null!;
        var kinds = CharacterContent.BuiltKinds.Where(k => k != CharacterContent.HorseKind).ToArray();
        using var s = new GeneratorScene(_ => g = GeneratorScene.Add<CharacterGenerator>(At, x =>
        {
            x.m_fMaxGenerateTime = 0f;
            x.m_bWaitBeforeCollected = false;
            x.m_bRandomCache = true;
            x.m_iMaxGenerateCount = 12;
            x.m_pCharacterWeightList = kinds.Select(k => new CharacterWeight(EnumInfo<ECharacterType>.NameOf(k), 1)).ToList();
        }, spawnChildren: 2));
        s.Step(15);
        // Two spawn children lead to three cached kinds, one more than there are children. All
        // twelve characters must then come from these three, however many kinds the weight list
        // offers.
        Assert.Equal(3, g.m_pRandomCacheList.Count);
        Assert.All(g.m_pGeneratedHashSet, u => Assert.Contains(((Character)u).m_eCharacterType, g.m_pRandomCacheList));
        Assert.Equal(12, g.m_pGeneratedHashSet.Count);
    }

    [Fact]
    public void A_singleton_character_kind_is_made_once_in_the_match()
    {
        using var s = new GeneratorScene(_ =>
        {
            GeneratorScene.Add(At, Makes(CharacterContent.FighterKind, g => g.m_bSingleton = true));
            GeneratorScene.Add(At + new Vector3(5, 0, 0), Makes(CharacterContent.FighterKind, g => g.m_bSingleton = true));
        });
        s.Step(5);
        // The sum runs over both generators because the limit belongs to the match; the test
        // leaves open which of the two makes the character.
        Assert.Equal(1, s.Match.m_pAllUnitGeneratorHashSet.Sum(g => g.m_pGeneratedHashSet.Count));
    }

    [Fact]
    public void An_unknown_kind_name_makes_nothing_and_says_so()
    {
        CharacterGenerator g = null!;
        using var s = new GeneratorScene(_ => g = GeneratorScene.Add<CharacterGenerator>(At, x =>
            x.m_pCharacterWeightList = new List<CharacterWeight> { new("NoSuchCreature", 2) }));
        s.Step(3);
        // The weight is the number of entries a kind gets in the type list, so weight 2 gives two.
        // A name that matches no kind keeps its entries, but as None.
        Assert.Equal(new[] { ECharacterType.None, ECharacterType.None }, g.m_pCharacterTypeList);
        Assert.Empty(g.m_pGeneratedHashSet);
        Assert.Contains(s.Log.Lines, l => l.message.Contains("NoSuchCreature"));
    }

    [Fact]
    public void Unseen_characters_go_back_when_far_but_an_intruder_keeps_its_own()
    {
        CharacterGenerator plain = null!, intruder = null!;
        using var s = new GeneratorScene(_ =>
        {
            plain = GeneratorScene.Add(At, Makes(CharacterContent.FighterKind));
            // The set-up written for CharacterGenerator fits this derived type because Action
            // accepts a more derived argument.
            intruder = GeneratorScene.Add<CharacterIntruderGenerator>(At + new Vector3(3, 0, 0), Makes(CharacterContent.FighterKind));
        });
        s.Step(3);
        var (a, b) = ((Character)plain.m_pGeneratedHashSet.Single(), (Character)intruder.m_pGeneratedHashSet.Single());
        // The distance is squared, so 2000 means about 44.7 units. No frame runs between this line
        // and the collecting calls, so the scene cannot recompute the values.
        foreach (var c in new[] { a, b }) { c.m_bIsVisable = false; c.m_fCameraSqrDistance = 2000f; }
        plain.DistanceCollectUnit();
        intruder.DistanceCollectUnit();
        Assert.Empty(plain.m_pGeneratedHashSet);
        Assert.False(a.m_bActiveGo);
        Assert.Single(intruder.m_pGeneratedHashSet);
    }

    [Theory]
    [InlineData(false, 18)]
    [InlineData(true, 66)]
    public void Stage_beasts_come_at_the_stage_level_with_a_point_per_level(bool boss, int level)
    {
        BeastGenerator g = null!;
        using var s = new GeneratorScene(_ => g = boss ? GeneratorScene.Add<BeastBossGenerator>(At) : GeneratorScene.Add<BeastGenerator>(At));
        MatchSettlePanelQuillmarsh.m_iQuestIndex = 3;
        var kind = CharacterContent.FighterKind;
        var record = g.MakeStageRecord(kind);
        Assert.Equal(level, record.Lv);
        int points = record.HlSP + record.MaSP + record.SmSP + record.SgSP + record.AgSP + record.ItSP + record.GgSP + record.FtSP;
        // Only bounds are checked: at least one point is given out, and never more than one per
        // level.
        Assert.InRange(points, 1, level);
        // With every talent at 255 there is no room for the points of level 40. The call must
        // still return, and the first and last talent must neither pass 255 nor wrap round.
        var full = new CharacterPersist { Lv = 40, HlSP = 255, MaSP = 255, SmSP = 255, SgSP = 255, AgSP = 255, ItSP = 255, GgSP = 255, FtSP = 255 };
        BeastGenerator.HandOutTalents(full, kind);
        Assert.Equal(255, full.HlSP);
        Assert.Equal(255, full.FtSP);
    }

    [Fact]
    public void Beasts_survive_the_start_by_stage_and_make_the_selected_kind()
    {
        BeastGenerator g = null!;
        using var s = new GeneratorScene(_ =>
        {
            // The stage is set before the generator is added, since it decides whether a beast
            // generator stays; the stage zero test below shows the other end.
            MatchSettlePanelQuillmarsh.m_iQuestIndex = 85;
            g = GeneratorScene.Add<BeastGenerator>(At, x => x.m_fMaxGenerateTime = 0f);
        });
        Assert.True(g != null);
        // The static index holds the selected kind as a number, hence the casts; zero would mean
        // that none was selected.
        Assert.NotEqual(0, BeastGenerator.m_iIndex);
        Assert.Contains((ECharacterType)BeastGenerator.m_iIndex, CharacterTable.Instance.m_pBeastTypeList);
        Assert.Equal(new[] { (ECharacterType)BeastGenerator.m_iIndex }, g.m_pCharacterTypeList);
        // Called directly, as the scene has no boss generator that could make the selection.
        BeastBossGenerator.SelectBeast();
        Assert.Contains((ECharacterType)BeastBossGenerator.m_iIndex, CharacterTable.Instance.m_pBossTypeList);
    }

    [Fact]
    public void At_stage_zero_only_a_few_beast_generators_stay()
    {
        var kept = new List<BeastGenerator>();
        using var s2 = new GeneratorScene(_ => { MatchSettlePanelQuillmarsh.m_iQuestIndex = 0; for (int i = 0; i < 100; i++) kept.Add(GeneratorScene.Add<BeastGenerator>(new Vector3(i, 0, 0))); });
        // A range instead of a fixed number: of the hundred generators any count from none to
        // fifteen may stay.
        Assert.InRange(kept.Count(k => k != null), 0, 15);
    }
}
