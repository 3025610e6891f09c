/*
 * Checks how the persist manager creates, saves, restores and repairs the player's game, and how
 * it hands out identifiers and heroes. A test usually opens a World on a temporary folder, starts
 * the manager, changes its lists and saves; closing that World and opening another on the same
 * folder plays the restart. The save text, its backup, the damaged copy and the played time lie
 * under separate preference keys, and recovery moves text between them. Expected log messages are
 * announced before the manager starts, because loading happens during that start. The last class
 * checks a physics setting made at the same start.
 */
using System.Globalization;
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Persist;

[Collection("Host")]
public class PersistManagerTests : IDisposable
{
    /// <summary>
    /// One folder and one fake world serve a whole test, so files and collected messages carry over
    /// from one World to the next within it.
    /// </summary>
    readonly SaveFolder m_folder = new();
    readonly FakeWorld m_world = new();

    public void Dispose() => m_folder.Dispose();

    /// <summary>
    /// The slot's index is not part of the written form. It has to be rebuilt from the position in
    /// the list after loading.
    /// </summary>
    const string EmptyStack = "{\"m_eItemType\":0,\"m_iCount\":0,\"m_iEndure\":0,\"m_bEquip\":false}";
    /// <summary>
    /// Dictionaries are written as two parallel arrays, where a key belongs to the value at the
    /// same position.
    /// </summary>
    const string EmptyDict = "{\"m_Keys\":[],\"m_Values\":[]}";

    /// <summary>
    /// Formats with a decimal point whatever the machine's culture, as the save text does, so that
    /// the comparison with the golden text holds everywhere.
    /// </summary>
    static string F(float f) => f.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void A_first_start_makes_the_new_game_and_writes_it_in_the_golden_form()
    {
        using var w = new World(m_folder.Path);
        var pm = PersistTestSupport.StartManager(w, m_world);

        var record = Assert.Single(pm.m_pCharacterPersistList);
        Assert.Equal(0, record.m_iId);
        Assert.Equal(ECharacterType.Vevov, record.m_eCharacterType);
        var vevov = StaticInfo.Instance.m_pCharacterInitialData[ECharacterType.Vevov];
        Assert.Equal(20, record.m_pBackPackDataList.Count);
        Assert.Equal(vevov.m_fHealth, record.Hl);
        Assert.Equal(Enumerable.Range(0, 20), record.m_pBackPackDataList.Select(s => s.m_iIndex));
        Assert.Equal(200, pm.m_pDepositoryPersistList.Count);
        Assert.Equal(Enumerable.Range(0, 200), pm.m_pDepositoryPersistList.Select(s => s.m_iIndex));
        Assert.Equal(new[] { ECharacterType.Vevov }, pm.m_pHeroPersistList);
        Assert.Equal(49, pm.m_pFormulaPersistList.Count);
        // Repeated defaults are stored once, in the order of their first appearance; 49 is the
        // number left after that.
        Assert.Equal(PersistManager.DefaultFormulas.Distinct(), pm.m_pFormulaPersistList);

        // Durability comes from the item definitions, so a change of balance there does not break
        // the golden text.
        int pistolEndure = StaticInfo.Instance.m_pItemInitialData[EItemType.Pistol0].m_iEndure;
        int benchEndure = StaticInfo.Instance.m_pItemInitialData[EItemType.Workbench_Gray].m_iEndure;
        // The text is compared character by character, so the order of the fields counts as much
        // as their values. The two starting items and 18 empty stacks make up the 20 backpack
        // slots; 266 is the number of the Vevov kind. Renaming or moving a saved field fails here.
        var expected =
            "{\"m_pCharacterPersistList\":[{\"m_iId\":0,\"Hl\":" + F(vevov.m_fHealth) + ",\"Sm\":" + F(vevov.m_fStamina) +
            ",\"Ma\":" + F(vevov.m_fMana) + ",\"Pos\":{\"x\":0,\"y\":0,\"z\":0},\"Lv\":0,\"Ex\":0,\"HlSP\":0,\"SmSP\":0,\"MaSP\":0," +
            "\"SgSP\":0,\"AgSP\":0,\"ItSP\":0,\"GgSP\":0,\"FtSP\":0,\"TaSP\":0,\"Rot\":0,\"m_pBackPackDataList\":[" +
            "{\"m_eItemType\":" + (int)EItemType.Pistol0 + ",\"m_iCount\":1,\"m_iEndure\":" + pistolEndure + ",\"m_bEquip\":false}," +
            "{\"m_eItemType\":" + (int)EItemType.Workbench_Gray + ",\"m_iCount\":1,\"m_iEndure\":" + benchEndure + ",\"m_bEquip\":false}," +
            string.Join(",", Enumerable.Repeat(EmptyStack, 18)) +
            "],\"m_eCharacterType\":266,\"Tm\":0,\"FlLi\":[],\"HlRa\":1,\"Ci\":0,\"CL\":0,\"Hidden\":false}]," +
            "\"m_pDepositoryPersistList\":[" + string.Join(",", Enumerable.Repeat(EmptyStack, 200)) + "]," +
            "\"m_pBlackSmithPersistDict\":" + EmptyDict + ",\"m_pHeroPersistList\":[266]," +
            "\"m_pFormulaPersistList\":[" + string.Join(",", PersistManager.DefaultFormulas.Distinct().Select(t => (int)t)) + "]," +
            "\"m_sSceneName\":\"\",\"m_eTown\":0,\"m_pCompleteQuestPersistList\":[],\"m_pRunningQuestPersistList\":[]," +
            "\"m_pTransmitScenePersistList\":[],\"m_pTownPersistDict\":" + EmptyDict + ",\"m_pCountryPersistDict\":" + EmptyDict +
            ",\"m_pBuildPersistDict\":" + EmptyDict + ",\"m_iConsoleLevel\":0,\"m_pQuestPersistDict\":" + EmptyDict + "}";

        // The played time is set just before saving because it is read from the world at that
        // moment and stored under its own key, outside the record.
        m_world.PlayedTime = 12.5f;
        pm.SaveAll(true);
        Assert.Equal(expected, Prefs.GetString(PersistManager.SaveKey));
        Assert.Equal(12.5f, Prefs.GetFloat(PersistManager.PlayedTimeKey));
        // outside a match the lobby message, whatever the flag
        Assert.Equal(new[] { "Saved" }, m_world.Messages);
    }

    [Fact]
    public void A_restart_restores_what_was_saved_with_slot_positions_and_definitions()
    {
        string written;
        using (var w = new World(m_folder.Path))
        {
            var pm = PersistTestSupport.StartManager(w, m_world);
            var hero = pm.m_pCharacterPersistList[0];
            // The stack is built with 0 but placed in slot 5. The 5 expected after the restart
            // therefore comes from its place in the list, not from this object.
            hero.m_pBackPackDataList[5] = new StackItem(0) { m_eItemType = EItemType.WoodLog, m_iCount = 33, m_iEndure = 7, m_bEquip = true };
            pm.m_pDepositoryPersistList[199].ItemType = EItemType.IronBullion;
            pm.m_pDepositoryPersistList[199].m_iCount = 12;
            // With only the player present the generated identifier is -1, which the restart has
            // to bring back.
            pm.m_pCharacterPersistList.Add(new CharacterPersist(pm.GeneratorMateId(), ECharacterType.Kitsune, new List<StackItem>(), ETeam.TeamA, null, 1f, 0, true));
            pm.m_pTownPersistDict[3] = new TownPersist(ETeam.TeamB, 0.5f, 200, new List<ECharacterType>());
            pm.m_pBuildPersistDict[1] = new BuildPersist();
            pm.m_iConsoleLevel = 4;
            Assert.True(pm.WriteToPlayerPrefs(false));
            // Kept for the second run, which writes its loaded state again and must arrive at the
            // same text. That covers the fields not checked one by one.
            written = Prefs.GetString(PersistManager.SaveKey);
        }
        using (var w = new World(m_folder.Path))
        {
            var pm = PersistTestSupport.StartManager(w, m_world);
            Assert.Equal(written, SaveJson.Write(pm.MakeRecord()));
            var slot = pm.m_pCharacterPersistList[0].m_pBackPackDataList[5];
            Assert.Equal(5, slot.m_iIndex);
            Assert.Equal((33, 7, true), (slot.m_iCount, slot.m_iEndure, slot.m_bEquip));
            // The definition is not saved with the stack. Loading attaches the shared instance
            // from the static data, so identity is checked and not just equality.
            Assert.Same(StaticInfo.Instance.m_pItemInitialData[EItemType.WoodLog], slot.m_pItemInitial);
            Assert.Equal(199, pm.m_pDepositoryPersistList[199].m_iIndex);
            Assert.NotNull(pm.m_pDepositoryPersistList[199].m_pItemInitial);
            Assert.Equal(-1, pm.m_pCharacterPersistList[1].m_iId);
            Assert.Equal(4, pm.m_iConsoleLevel);
            Assert.Equal(1, pm.MateCount(true));
            Assert.Equal(0, pm.MateCount(false));
        }
    }

    /// <summary>
    /// Kind 0 marks a record without a kind. Of the identifiers 0, -1 and -2 the middle one goes
    /// and the order of the others stays; in town 4 only the record with identifier 9 is left.
    /// </summary>
    [Fact]
    public void Loading_drops_records_without_a_kind_also_inside_towns()
    {
        using var w = new World(m_folder.Path);
        Prefs.SetString(PersistManager.SaveKey,
            "{\"m_pCharacterPersistList\":[{\"m_iId\":0,\"m_eCharacterType\":266},{\"m_iId\":-1,\"m_eCharacterType\":0},{\"m_iId\":-2,\"m_eCharacterType\":252}]," +
            "\"m_pTownPersistDict\":{\"m_Keys\":[4],\"m_Values\":[{\"CharacterPersistList\":[{\"m_eCharacterType\":0},{\"m_iId\":9,\"m_eCharacterType\":2}]}]}}");
        var pm = PersistTestSupport.StartManager(w, m_world);
        Assert.Equal(new[] { 0, -2 }, pm.m_pCharacterPersistList.Select(c => c.m_iId));
        Assert.Equal(9, Assert.Single(pm.m_pTownPersistDict[4].CharacterPersistList).m_iId);
        // keys the text lacks read as empty containers, and the default formulas are added
        Assert.Empty(pm.m_pDepositoryPersistList);
        Assert.Empty(pm.m_pHeroPersistList);
        Assert.Equal(49, pm.m_pFormulaPersistList.Count);
    }

    /// <summary>
    /// Damage is more than broken syntax: the first text is cut off and the second is no JSON, but
    /// the third parses and holds no characters, and the fourth holds one without a kind, which is
    /// dropped and leaves none.
    /// </summary>
    [Theory]
    [InlineData("{\"m_pCharacterPersistList\":[{\"m_iId\":0,")]
    [InlineData("not a save")]
    [InlineData("{\"m_pCharacterPersistList\":[]}")]
    [InlineData("{\"m_pCharacterPersistList\":[{\"m_iId\":0,\"m_eCharacterType\":0}]}")]
    public void A_damaged_save_is_kept_aside_and_the_earlier_save_loaded(string damaged)
    {
        string good;
        using (var w = new World(m_folder.Path))
        {
            var pm = PersistTestSupport.StartManager(w, m_world);
            pm.m_iConsoleLevel = 1;
            pm.WriteToPlayerPrefs(false);
            good = Prefs.GetString(PersistManager.SaveKey);
            // The second write moves the text with level 1 to the backup key and stores level 2.
            // Once the main text is damaged, level 1 is what can be recovered.
            pm.m_iConsoleLevel = 2;
            pm.WriteToPlayerPrefs(false);
            Assert.Equal(good, Prefs.GetString(PersistManager.SaveBackupKey));
            Prefs.SetString(PersistManager.SaveKey, damaged);
        }
        using (var w = new World(m_folder.Path))
        {
            w.Log.Expect("could not be read");
            var pm = PersistTestSupport.StartManager(w, m_world);
            Assert.Equal(1, pm.m_iConsoleLevel);
            Assert.Equal(damaged, Prefs.GetString(PersistManager.SaveDamagedKey));
            Assert.Contains(Translation.SaveDamagedRestoredFromBackup, m_world.Messages);
            // A later save must leave the damaged copy alone, or the player's only trace of the
            // lost state would be gone.
            pm.SaveAll(false);
            Assert.Equal(damaged, Prefs.GetString(PersistManager.SaveDamagedKey));
        }
        // No log message is expected in this run, since the main key holds readable text again.
        using (var w = new World(m_folder.Path))
        {
            // the restored save was put back in place: the next start reads it without trouble
            var pm = PersistTestSupport.StartManager(w, m_world);
            Assert.Equal(1, pm.m_iConsoleLevel);
            Assert.Equal(damaged, Prefs.GetString(PersistManager.SaveDamagedKey));
        }
    }

    /// <summary>
    /// The text is valid JSON, but the health is a string where a number belongs, so the record
    /// cannot be read. With no backup to turn to, a new game starts.
    /// </summary>
    [Fact]
    public void A_damaged_save_without_an_earlier_one_starts_a_new_game_and_is_not_overwritten()
    {
        using (var w = new World(m_folder.Path))
            Prefs.SetString(PersistManager.SaveKey, "{\"m_pCharacterPersistList\":[{\"m_iId\":0,\"Hl\":\"x\"}]}");
        using (var w = new World(m_folder.Path))
        {
            w.Log.Expect("could not be read");
            var pm = PersistTestSupport.StartManager(w, m_world);
            Assert.Equal(ECharacterType.Vevov, Assert.Single(pm.m_pCharacterPersistList).m_eCharacterType);
            Assert.Contains(Translation.SaveDamagedNewGame, m_world.Messages);
            // The damaged text has been moved away from the main key, not copied. The save that
            // follows thus finds no earlier text there, and the damaged one cannot end up as the
            // backup.
            Assert.False(Prefs.HasKey(PersistManager.SaveKey));
            pm.SaveAll(false);
            Assert.StartsWith("{\"m_pCharacterPersistList\":[{\"m_iId\":0,\"Hl\":\"x\"", Prefs.GetString(PersistManager.SaveDamagedKey));
            Assert.False(Prefs.HasKey(PersistManager.SaveBackupKey));
        }
    }

    /// <summary>
    /// Two saves are needed: cutting the file in half loses the later one with level 6, and the
    /// start must come back with level 5 from the save before it.
    /// </summary>
    [Fact]
    public void A_half_written_preferences_file_loses_nothing_saved_before()
    {
        using (var w = new World(m_folder.Path))
        {
            var pm = PersistTestSupport.StartManager(w, m_world);
            pm.m_iConsoleLevel = 5;
            pm.SaveAll(false);
            pm.m_iConsoleLevel = 6;
            pm.SaveAll(false);
        }
        var bytes = File.ReadAllBytes(m_folder.PrefsFile);
        File.WriteAllBytes(m_folder.PrefsFile, bytes[..(bytes.Length / 2)]);
        using (var w = new World(m_folder.Path))
        {
            w.Log.Expect("damaged");
            var pm = PersistTestSupport.StartManager(w, m_world);
            Assert.Equal(5, pm.m_iConsoleLevel);
        }
    }

    /// <summary>
    /// Both writing and reading run under a culture that uses a decimal comma. Formatting with that
    /// culture would turn 12.75 into "12,75", which breaks the JSON.
    /// </summary>
    [Fact]
    public void A_save_reads_back_the_same_under_a_comma_decimal_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = PersistTestSupport.CommaCulture();
            using (var w = new World(m_folder.Path))
            {
                var pm = PersistTestSupport.StartManager(w, m_world);
                var hero = pm.m_pCharacterPersistList[0];
                hero.Hl = 12.75f;
                hero.HlRa = 0.333f;
                // The nested braces add to the list that BuildPersist already created; they do not
                // assign a new one. The list must therefore exist after construction.
                pm.m_pBuildPersistDict[1] = new BuildPersist { m_pDeployPersistList = { new DeployPersist { Pos = new Vector3(0.5f, 1.25f, -3.1f), MakeTime = 2.5f } } };
                m_world.PlayedTime = 3600.5f;
                pm.SaveAll(false);
                Assert.Contains("\"Hl\":12.75", Prefs.GetString(PersistManager.SaveKey));
            }
            using (var w = new World(m_folder.Path))
            {
                var pm = PersistTestSupport.StartManager(w, m_world);
                Assert.Equal(12.75f, pm.m_pCharacterPersistList[0].Hl);
                Assert.Equal(0.333f, pm.m_pCharacterPersistList[0].HlRa);
                Assert.Equal(new Vector3(0.5f, 1.25f, -3.1f), pm.m_pBuildPersistDict[1].m_pDeployPersistList[0].Pos);
                Assert.Equal(3600.5f, Prefs.GetFloat(PersistManager.PlayedTimeKey));
            }
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    /// <summary>
    /// The first manager must survive the scene change and stay the Instance, while the newcomer is
    /// destroyed. The steps give that destruction time to take effect, and the single record shows
    /// that the second start did not add another player.
    /// </summary>
    [Fact]
    public void The_manager_outlives_scene_changes_and_a_second_one_goes()
    {
        using var w = new World(m_folder.Path);
        var pm = PersistTestSupport.StartManager(w, m_world);
        PersistManager second = null!;
        w.Load("Next", () => second = new GameObject("Persist2").AddComponent<PersistManager>());
        w.Step(2);
        Assert.Same(pm, PersistManager.Instance);
        Assert.True(EngineObject.Alive(pm));
        Assert.False(EngineObject.Alive(second));
        Assert.Single(pm.m_pCharacterPersistList);
    }

    [Fact]
    public void Identifiers_of_partners_and_reserve_records()
    {
        using var w = new World(m_folder.Path);
        var pm = PersistTestSupport.StartManager(w, m_world);
        Assert.Equal(-1, pm.GeneratorMateId());
        Assert.True(pm.PlayerNotHaveMate());
        // The next partner identifier is one below the lowest partner, here -3 - 1 = -4; the gap
        // at -2 is not filled. The -20005 lies in the reserve range and counts neither for the
        // next identifier nor for the total of 3, which is the player plus two partners.
        foreach (int id in new[] { -1, -3, -20005 })
            pm.m_pCharacterPersistList.Add(new CharacterPersist { m_iId = id, m_eCharacterType = ECharacterType.Kitsune });
        Assert.Equal(-4, pm.GeneratorMateId());
        Assert.Equal(3, pm.GetMateAIAndPlayerCount());
        Assert.False(pm.PlayerNotHaveMate());

        // a new reserve record carries its reserve identifier, never the player's 0
        var reserve = pm.CreateOrGetReservePlayerCharacterPersist(ECharacterType.Ryu);
        // A reserve identifier is the negated kind minus 20000, so kind 266 would give -20266.
        // This keeps it apart from partner identifiers, and the same kind leads to the same
        // record.
        Assert.Equal(-(int)ECharacterType.Ryu - 20000, reserve.m_iId);
        // Creating the record does not add it to the list. The caller does that, and from then on
        // the method returns the listed object instead of making another.
        Assert.DoesNotContain(reserve, pm.m_pCharacterPersistList);
        Assert.Equal(20, reserve.m_pBackPackDataList.Count);
        Assert.Equal(1f, reserve.HlRa);
        pm.m_pCharacterPersistList.Add(reserve);
        Assert.Same(reserve, pm.CreateOrGetReservePlayerCharacterPersist(ECharacterType.Ryu));
        Assert.Same(pm.m_pCharacterPersistList[0], pm.FindPlayerPersist());
        Assert.Equal(-4, pm.GeneratorMateId());

        // removing a record removes that one, not another with the same identifier
        var twin = new CharacterPersist { m_iId = -1, m_eCharacterType = ECharacterType.Celeste };
        var first = pm.FindCharacterPersist(-1)!;
        pm.m_pCharacterPersistList.Add(twin);
        pm.RemoveCharacterPersist(first);
        Assert.Same(twin, pm.FindCharacterPersist(-1));
        pm.RemoveCharacterPersist(-1);
        Assert.Null(pm.FindCharacterPersist(-1));
    }

    /// <summary>
    /// The selected hero is the kind of the first record, so setting it rewrites that record.
    /// Setting None gives the default Vevov, which is also the answer when the list is empty.
    /// </summary>
    [Fact]
    public void The_selected_hero_and_owned_heroes()
    {
        using var w = new World(m_folder.Path);
        var pm = PersistTestSupport.StartManager(w, m_world);
        pm.SelectedHero = ECharacterType.Kitsune;
        // character kinds have no grade variants, so the first record's kind is the answer
        Assert.Equal(ECharacterType.Kitsune, pm.SelectedHero);
        Assert.Equal(ECharacterType.Kitsune, pm.FindMaxGradeCharacterType(ECharacterType.Kitsune));
        pm.SelectedHero = ECharacterType.None;
        Assert.Equal(ECharacterType.Vevov, pm.m_pCharacterPersistList[0].m_eCharacterType);
        // Vevov is owned from the new game on, so adding it again changes nothing, just as the
        // second Kitsune does.
        pm.AddHero(ECharacterType.Vevov);
        pm.AddHero(ECharacterType.Kitsune);
        pm.AddHero(ECharacterType.Kitsune);
        Assert.Equal(new[] { ECharacterType.Vevov, ECharacterType.Kitsune }, pm.m_pHeroPersistList);
        pm.m_pCharacterPersistList.Clear();
        Assert.Equal(ECharacterType.Vevov, pm.SelectedHero);
    }
}

/// <summary>
/// Checks that starting the manager overwrites the friction values of the shared ground material
/// found under its resource path.
/// </summary>
[Collection("Host")]
public class PersistInitFrictionTests : IDisposable
{
    readonly SaveFolder m_folder = new();
    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void Init_sets_the_ground_friction_material()
    {
        using var w = new World(m_folder.Path);
        // Both values start at 0.6, which differs from the expected 0.05 and 0.5, so an untouched
        // material fails the test. It must be registered before the manager starts, because the
        // lookup happens during that start.
        var material = new PhysicsMaterial("GroudFriction") { dynamicFriction = 0.6f, staticFriction = 0.6f };
        Resources.Register(PersistManager.GroundFrictionPath, material);
        PersistTestSupport.StartManager(w, new FakeWorld());
        Assert.Equal(0.05f, material.dynamicFriction);
        Assert.Equal(0.5f, material.staticFriction);
    }
}
