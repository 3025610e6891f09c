/*
 * Checks how a town reads its number and scene from its object name, finds its definition row, and
 * keeps a persistent record shared by later visits. Most tests build a GeneratorScene through
 * WithTownRow, which writes a town row, an army row and two might values into the shared
 * StaticInfo tables before the towns are added. Those tables outlive the scene, so such tests call
 * DropRows in a finally block, after the scene has been disposed at the end of the try. The head
 * icon is tested apart from this, on an icon taken from the match's pool.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Characters;

namespace Quillmarsh.Tests.Game.Matches;

/// <summary>
/// Tests here edit the shared StaticInfo rows, so they must not overlap with others that read them;
/// sharing a collection keeps xUnit from running them in parallel.
/// </summary>
[Collection("Host")]
public class TownTests
{
    const ETown Seven = (ETown)7;
    const EArmyType Army = (EArmyType)3;

    /// <summary>
    /// Without a # both results are empty, even if the name is a scene's. With one, the scene is
    /// kept although the part before it is no number (x) or a negative one (-2), and only the town
    /// falls back to None.
    /// </summary>
    [Theory]
    [InlineData("7#Wasteland_301", Seven, "Wasteland_301")]
    [InlineData("Wasteland_301", ETown.None, "")]
    [InlineData("x#Wasteland_301", ETown.None, "Wasteland_301")]
    [InlineData("-2#Scene", ETown.None, "Scene")]
    public void The_name_gives_the_town_and_its_scene(string name, ETown town, string scene)
    {
        Town.ParseName(name, out var parsed, out var sceneName);
        Assert.Equal((town, scene), (parsed, sceneName));
    }

    /// <summary>A town row of 250 people whose army has two kinds of might 10 and 5, in scene number 3.</summary>
    static GeneratorScene WithTownRow(Action<GeneratorScene> build, ETeam team, Action<TownInitial>? more = null)
    {
        return new GeneratorScene(scene =>
        {
            var rows = StaticInfo.Instance;
            rows.m_pCharacterInitialData[CharacterContent.FighterKind].m_fMight = 10f;
            rows.m_pCharacterInitialData[CharacterContent.RangeKind].m_fMight = 5f;
            // The army lists only the fighter kind, so a new record holds fighters alone; tests
            // that need the range kind add it to the record themselves.
            rows.m_pArmyInitialData[Army] = new ArmyInitial { m_pCharacterTypeList = { CharacterContent.FighterKind } };
            var initial = new TownInitial { m_sName = "Reedhold", m_eTeam = team, m_iPopulation = 250, m_fHealthRate = 0.8f, m_eArmyType = Army };
            if (more != null) more(initial);
            // The rows must be in place before build runs, because the towns it adds look up their
            // definition by number.
            rows.m_pTownInitialData[Seven] = initial;
            scene.Manager.m_iSceneNumberName = 3;
            build(scene);
        });
    }

    /// <summary>
    /// The might values that DropRows writes back into the two character rows.
    /// </summary>
    static readonly float s_fighterMight = Might(CharacterContent.FighterKind), s_rangeMight = Might(CharacterContent.RangeKind);

    /// <summary>
    /// Builds the definition tables first, since the lookup by kind needs its row to exist.
    /// </summary>
    static float Might(ECharacterType kind)
    {
        DefinitionTables.Build();
        return StaticInfo.Instance.m_pCharacterInitialData[kind].m_fMight;
    }

    /// <summary>
    /// Undoes the edits of WithTownRow: the two might values are overwritten and the added town and
    /// army rows removed, so that later tests do not meet a town 7 they never defined.
    /// </summary>
    static void DropRows()
    {
        StaticInfo.Instance.m_pCharacterInitialData[CharacterContent.FighterKind].m_fMight = s_fighterMight;
        StaticInfo.Instance.m_pCharacterInitialData[CharacterContent.RangeKind].m_fMight = s_rangeMight;
        StaticInfo.Instance.m_pTownInitialData.Remove(Seven);
        StaticInfo.Instance.m_pArmyInitialData.Remove(Army);
    }

    /// <summary>
    /// The object stays inactive until the generator is assigned, so the town already has it when
    /// it wakes. The name matters, as the town number is parsed from it.
    /// </summary>
    static Town AddTown(string name, CharacterGenerator? generator = null)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var town = go.AddComponent<Town>();
        town.m_pCharacterGenerator = generator;
        go.SetActive(true);
        return town;
    }

    [Fact]
    public void A_first_visit_makes_the_record_and_a_later_one_reuses_it()
    {
        try
        {
            Town town = null!;
            CharacterGenerator guard = null!;
            using var s = WithTownRow(_ =>
            {
                guard = GeneratorScene.Add<CharacterGenerator>(new Vector3(4, 0, 0));
                town = AddTown("7#Wasteland_301", guard);
            }, ETeam.TeamB);
            var record = town.m_pTownPersist!;
            Assert.Same(record, s.Persist.m_pTownPersistDict[7]);
            // A population of 250 gives two fighters, and that head count is the number at the end
            // of the town's name.
            Assert.Equal(new[] { CharacterContent.FighterKind, CharacterContent.FighterKind }, record.FlLi);
            Assert.Equal((ETeam.TeamB, 250, 0.8f), (record.Tm, record.Pop, record.HlRa));
            Assert.Equal("Reedhold  2", town.m_sName);
            Assert.Equal(7, town.m_iId);
            Assert.Equal(ESceneName.Wasteland_301, town.m_pTownInitial!.m_eSceneName);
            // The guard generator was given no team; it takes the town's.
            Assert.Equal(ETeam.TeamB, guard.m_eTeam);
            Assert.Contains(town, s.Match.m_pAllTownDict[ETeam.TeamB]);

            // The record is changed between the visits. A second town with the same number must
            // pick up this very object, so its name ends in 3 rather than in a freshly counted 2.
            record.FlLi.Add(CharacterContent.RangeKind);
            var later = AddTown("7#Wasteland_301");
            s.Step();
            Assert.Same(record, later.m_pTownPersist);
            Assert.Equal("Reedhold  3", later.m_sName);
        }
        finally { DropRows(); }
    }

    /// <summary>
    /// Both rows use one fighter (10) and one range unit (5), a sum of 15; TeamA gets 15 * 2 = 30.
    /// </summary>
    [Theory]
    [InlineData(ETeam.TeamA, 30f)]
    [InlineData(ETeam.TeamB, 15f)]
    public void Might_in_the_map_scene_counts_twice_for_the_players_team(ETeam team, float might)
    {
        try
        {
            Town town = null!;
            using var s = WithTownRow(_ => town = AddTown("7#Wasteland_301"), team);
            town.m_pTownPersist!.FlLi = new List<ECharacterType> { CharacterContent.FighterKind, CharacterContent.RangeKind };
            town.SetMight();
            Assert.Equal(might, town.m_pTownPersist.m_fMight);
            // An empty list must bring the might back to 0, which shows that SetMight recomputes
            // it rather than adding to the old value.
            town.m_pTownPersist.FlLi.Clear();
            town.SetMight();
            Assert.Equal(0f, town.m_pTownPersist.m_fMight);
        }
        finally { DropRows(); }
    }

    [Fact]
    public void SetTeam_moves_the_town_between_team_lists()
    {
        try
        {
            Town town = null!;
            using var s = WithTownRow(_ => town = AddTown("7#Wasteland_301"), ETeam.TeamB);
            // The team is held in three places that must agree: the match's lists by team, the
            // town's own field, and the persistent record.
            town.SetTeam(ETeam.TeamA);
            Assert.DoesNotContain(town, s.Match.m_pAllTownDict[ETeam.TeamB]);
            Assert.Contains(town, s.Match.m_pAllTownDict[ETeam.TeamA]);
            Assert.Equal((ETeam.TeamA, ETeam.TeamA), (town.m_eTeam, town.m_pTownPersist!.Tm));
        }
        finally { DropRows(); }
    }

    /// <summary>
    /// Two ways to lack a definition: the first name has no number at all, the second has number 9,
    /// for which WithTownRow adds no row.
    /// </summary>
    [Theory]
    [InlineData("Wasteland_301")]
    [InlineData("9#Wasteland_301")]
    public void A_town_without_a_definition_stays_inert_with_a_warning(string name)
    {
        try
        {
            Town town = null!;
            using var s = WithTownRow(_ => town = AddTown(name), ETeam.TeamB);
            // Frames are stepped on so that Assert.Single also catches a warning repeated each
            // frame.
            s.Step(2);
            Assert.Null(town.m_pTownPersist);
            Assert.Empty(s.Match.m_pAllTownDict[ETeam.TeamB]);
            Assert.Single(s.Log.Lines, l => l.message.Contains("stays inert"));
            // Number 9 parses, yet it must not leave a record behind in the persistent dictionary.
            Assert.DoesNotContain(9, s.Persist.m_pTownPersistDict.Keys);
        }
        finally { DropRows(); }
    }

    [Fact]
    public void The_head_icon_shows_states_names_and_team_colours()
    {
        using var s = new GeneratorScene(_ => InfoBarContent.Register());
        var icon = (InfoUITown)s.Match.m_pInfoUITownPool.Take(0f)!;
        icon.StatetInfo = EStatetInfo.Lock;
        Assert.True(icon.m_pStatetInfoGo!.activeSelf);
        Assert.Same(icon.m_pLockSprite, icon.m_pStatetInfoImage!.sprite);
        // Pick is set straight after Lock and the lock sprite stays in place; only None hides the
        // state object.
        icon.StatetInfo = EStatetInfo.Pick;
        Assert.Same(icon.m_pLockSprite, icon.m_pStatetInfoImage.sprite);
        icon.StatetInfo = EStatetInfo.None;
        Assert.False(icon.m_pStatetInfoGo.activeSelf);
        icon.NameText = "Reedhold  2";
        icon.Team = ETeam.TeamB;
        Assert.Equal("Reedhold  2", icon.m_pNameText!.text);
        Assert.Equal(CommonTool.GetTeamColor(ETeam.TeamB), icon.m_pNameText.color);
    }
}
