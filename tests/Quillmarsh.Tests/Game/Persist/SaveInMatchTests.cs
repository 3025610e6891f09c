/*
 * Checks what SaveAll and its single steps copy from a running match into the persist records and
 * on into Prefs. Each test begins with StartWithParty, which leaves the manager with two records,
 * the hero it created itself and an added mate, while only the hero has a role in the match. The
 * test then changes the fake role, buildings or quests, saves, and reads the manager's records or
 * the stored text. The constructor attaches the match to the fake world before any manager starts.
 * xUnit makes a new instance for every test case, so folder, world and match are not carried over.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Persist;

/// <summary>
/// Classes in the same collection do not run in parallel, which matters because Prefs and
/// PersistManager.World are static.
/// </summary>
[Collection("Host")]
public class SaveInMatchTests : IDisposable
{
    readonly SaveFolder m_folder = new();
    readonly FakeWorld m_world = new() { SceneName = "Skyscraper_300", Town = (ETown)3 };
    readonly FakeMatch m_match = new();

    public SaveInMatchTests() => m_world.Match = m_match;

    public void Dispose() => m_folder.Dispose();

    /// <summary>
    /// Makes n empty slots numbered from 0 and then fills the listed ones; a slot of n or more
    /// throws. BackPack(2, (1, IronBullion, 9)) gives an empty slot 0 and nine bars in slot 1.
    /// </summary>
    static List<StackItem> BackPack(int n, params (int slot, EItemType type, int count)[] filled)
    {
        var list = new List<StackItem>();
        for (int i = 0; i < n; i++) list.Add(new StackItem(i));
        foreach (var (slot, type, count) in filled)
        {
            list[slot].ItemType = type;
            list[slot].m_iCount = count;
        }
        return list;
    }

    (PersistManager pm, FakeRole player, CharacterPersist mate) StartWithParty(World w)
    {
        // Init has run when this returns, so the hero's record is already at index 0 and the mate
        // lands at index 1.
        var pm = PersistTestSupport.StartManager(w, m_world);
        var mate = new CharacterPersist(-1, ECharacterType.Kitsune, BackPack(20), ETeam.TeamA, null, 1f, 0, false);
        pm.m_pCharacterPersistList.Add(mate);
        // Id 0 ties this role to the hero's record. Slot 1 stays empty on purpose, so a test can
        // see an item vanish from the record there.
        var player = new FakeRole { Id = 0, IsLocalPlayer = true, BackPack = BackPack(20, (0, EItemType.Pistol0, 1), (3, EItemType.WoodLog, 44)) };
        m_match.Characters.Add(player);
        return (pm, player, mate);
    }

    [Fact]
    public void A_match_save_copies_the_party_backpacks_buildings_and_quests()
    {
        using (var w = new World(m_folder.Path))
        {
            var (pm, player, _) = StartWithParty(w);
            // Below the floor of 0.1, so the saved value shows the clamp and not a plain copy.
            player.Health = 0.02f;
            // Halves tell the rounding modes apart: to even gives 2, 4, -2, while away from zero
            // would give 3, 4, -2.
            player.LocalPosCache = new Vector3(2.5f, 3.5f, -1.5f);
            // A turn of -90.7 degrees is the same as 269.3, which is stored as the whole number
            // 269.
            player.LocalRotation = MathQ.Euler(0f, -90.7f, 0f);
            m_match.BuildList.Add(new FakeBuild
            {
                ItemType = EItemType.Furnace_Gray, Id = 20005, LocalPosCache = new Vector3(1, 2, 3), EulerAngles = new Vector3(0, 45, 0),
                MakeTime = 7.5f, ProductType = EItemType.IronBullion, StackItemList = BackPack(2, (1, EItemType.IronBullion, 9)),
            });
            m_world.Quests.Add(new FakeQuest { QuestType = (EQuestType)12, Count = 3, FloatCount = 1.5f });
            // The fake world passes this quest on despite KeepProgress being false, so its absence
            // after the save shows that the manager filters it out.
            m_world.Quests.Add(new FakeQuest { QuestType = (EQuestType)13, KeepProgress = false, Count = 8 });

            pm.SaveAll(true);

            var hero = pm.m_pCharacterPersistList[0];
            Assert.Equal(0.1f, hero.Hl);                       // the local player never below 0.1
            Assert.Equal(new Vector3Int(2, 4, -2), hero.Pos);   // halves to even
            Assert.Equal(269, hero.Rot);
            Assert.Equal(EItemType.WoodLog, hero.m_pBackPackDataList[3].m_eItemType);
            Assert.Equal(44, hero.m_pBackPackDataList[3].m_iCount);
            Assert.Equal(EItemType.None, hero.m_pBackPackDataList[1].m_eItemType);   // the Workbench left the backpack in the match
            Assert.Equal("Skyscraper_300", pm.m_sSceneName);
            Assert.Equal((ETown)3, pm.m_eTown);
            // Buildings are kept per scene under the integer value of ESceneName; the reload below
            // finds this same entry under 1.
            var deploy = Assert.Single(pm.m_pBuildPersistDict[(int)ESceneName.Skyscraper_300].m_pDeployPersistList);
            Assert.Equal((EItemType.Furnace_Gray, 20005, 7.5f, EItemType.IronBullion), (deploy.ItemType, deploy.Id, deploy.MakeTime, deploy.ProductType));
            Assert.Equal(new Vector3(0, 45, 0), deploy.Rot);
            Assert.Equal(9, deploy.StackItemList[1].m_iCount);
            // The stacks must be copies, or later changes to the building in the match would alter
            // the saved record.
            Assert.NotSame(m_match.BuildList[0].StackItemList[1], deploy.StackItemList[1]);
            Assert.Equal(3, pm.m_pQuestPersistDict[(EQuestType)12].m_iCount);
            Assert.False(pm.m_pQuestPersistDict.ContainsKey((EQuestType)13));
            Assert.Equal(new[] { Translation.GameProgressHasBeenSaved }, m_world.Messages);
        }
        using (var w = new World(m_folder.Path))
        {
            // This fake world has no match, so the values checked here can come only from the
            // stored save.
            var pm = PersistTestSupport.StartManager(w, new FakeWorld());
            Assert.Equal(44, pm.m_pCharacterPersistList[0].m_pBackPackDataList[3].m_iCount);
            Assert.Single(pm.m_pBuildPersistDict[1].m_pDeployPersistList);
        }
    }

    [Fact]
    public void A_record_without_a_living_role_keeps_its_health_but_at_least_a_tenth()
    {
        using var w = new World(m_folder.Path);
        var (pm, _, mate) = StartWithParty(w);
        mate.Hl = -4f;
        // The lookup finds this character by id -1 but gets a null Role, so the mate is handled as
        // a party member without a usable role.
        m_match.Characters.Add(new FakeCharacter { Id = -1 });   // a plain character is no role
        var reserve = new CharacterPersist { m_iId = -20300, m_eCharacterType = ECharacterType.Ryu, Hl = -1f };
        pm.m_pCharacterPersistList.Add(reserve);
        pm.SaveAll(false);
        Assert.Equal(0.1f, mate.Hl);
        Assert.Equal(-1f, reserve.Hl);   // reserve records are left out of the party
        // The cache tells two cases apart: a record that is missing from it is outside the party,
        // and one present with a null value is in the party but has no role. Only the second gets
        // the health floor.
        Assert.False(pm.m_pCacheSaveRoleDict.ContainsKey(reserve));
        Assert.Null(pm.m_pCacheSaveRoleDict[mate]);
        Assert.Empty(m_world.Messages);
    }

    /// <summary>
    /// Different names, among them the empty text and the word None, that give no key for the
    /// building dictionary. The building is skipped in each case while the rest of the save goes
    /// through.
    /// </summary>
    [Theory]
    [InlineData("Shelter_4")]
    [InlineData("LargeMap_3")]
    [InlineData("")]
    [InlineData("None")]
    public void A_scene_without_a_building_key_still_saves_everything_else(string scene)
    {
        using var w = new World(m_folder.Path);
        var (pm, player, _) = StartWithParty(w);
        m_world.SceneName = scene;
        player.Health = 33f;
        // With a building present, an empty dictionary afterwards means it was skipped, not that
        // there was nothing to save.
        m_match.BuildList.Add(new FakeBuild { ItemType = EItemType.Furnace_Gray });
        pm.SaveAll(true);
        Assert.Empty(pm.m_pBuildPersistDict);
        Assert.Contains("\"Hl\":33", Prefs.GetString(PersistManager.SaveKey));
        Assert.Contains("\"m_sSceneName\":\"" + scene + "\"", Prefs.GetString(PersistManager.SaveKey));
        Assert.Equal(new[] { Translation.GameProgressHasBeenSaved }, m_world.Messages);
    }

    [Fact]
    public void A_party_member_turned_into_a_dog_blocks_the_save_and_a_match_without_player_saves_nothing()
    {
        using var w = new World(m_folder.Path);
        var (pm, player, _) = StartWithParty(w);
        // Saving once without a match gives a valid stored text to compare with, so a blocked save
        // can be told from one that wrote something.
        m_world.Match = null;
        pm.SaveAll(false);
        var before = Prefs.GetString(PersistManager.SaveKey);
        m_world.Match = m_match;
        m_world.Messages.Clear();

        // Id -1 makes this the mate's role: a buff on one companion is enough to block the save
        // for the whole party.
        var dog = new FakeRole { Id = -1 };
        dog.Buffs.Add(EBuffType.DogMagicBuff);
        m_match.Characters.Add(dog);
        // A marker value: if roles were copied before the dog check, the hero's record would hold
        // 5 even though the save was refused.
        player.Health = 5f;
        pm.SaveAll(true);
        Assert.Equal(new[] { Translation.PartyMemberTransformedIntoDogCannotSave }, m_world.Messages);
        Assert.Equal(before, Prefs.GetString(PersistManager.SaveKey));
        Assert.NotEqual(5f, pm.m_pCharacterPersistList[0].Hl);

        // The dog is still in the match, yet no message follows, so a match without a player ends
        // the save quietly before the dog is reported.
        m_match.HasPlayer = false;
        m_world.Messages.Clear();
        pm.SaveAll(true);
        Assert.Empty(m_world.Messages);
        Assert.Equal(before, Prefs.GetString(PersistManager.SaveKey));
    }

    [Fact]
    public void A_worn_bag_widens_the_saved_backpack_and_the_whole_copy_takes_every_slot()
    {
        using var w = new World(m_folder.Path);
        var (pm, player, mate) = StartWithParty(w);
        var bagType = EItemType.HeavyBag;
        // A bag the table already defines keeps its own space, so the value is read back below
        // instead of being taken as 4.
        StaticInfo.Instance.m_pItemInitialData.TryAdd(bagType, new ItemInitial { m_eItemType = bagType, m_iSpace = 4 });
        int space = StaticInfo.Instance.m_pItemInitialData[bagType].m_iSpace;
        Assert.NotEqual(0, space);
        // The role carries 30 slots, more than its definition size of 20. The wood in slot 22 lies
        // beyond that size, and the last slots show whether the copy is cut or whole.
        player.BackPack = BackPack(30, (0, EItemType.Pistol0, 1), (2, bagType, 1), (22, EItemType.WoodLog, 5));
        player.BackPack[2].m_bEquip = true;
        // SaveAll is bypassed here, so the pairing of records with roles has to be refreshed by
        // hand before the backpacks are copied.
        pm.RefreshSaveRoleList();
        pm.BackPackWriteToPersist();
        var hero = pm.m_pCharacterPersistList[0];
        // The 20 is the fake role's DefinitionBackPackCount, and the equipped bag adds its space;
        // a bag with a space of 4 gives 24 of the 30 slots.
        Assert.Equal(20 + space, hero.m_pBackPackDataList.Count);
        Assert.True(hero.m_pBackPackDataList[2].m_bEquip);

        // With true the size sum is ignored and the role's slots are all taken, 30 here.
        pm.BackPackWriteToPersist(true);
        Assert.Equal(30, hero.m_pBackPackDataList.Count);
        Assert.Equal(5, hero.m_pBackPackDataList[22].m_iCount);
        Assert.Equal(Enumerable.Range(0, 30), hero.m_pBackPackDataList.Select(s => s.m_iIndex));
        // a record without a role is emptied to its definition's size
        int mateSlots = StaticInfo.Instance.m_pCharacterInitialData[ECharacterType.Kitsune].m_iBackPackCount;
        Assert.Equal(mateSlots, mate.m_pBackPackDataList.Count);
        Assert.All(mate.m_pBackPackDataList, s => Assert.Equal(EItemType.None, s.m_eItemType));
    }
}
