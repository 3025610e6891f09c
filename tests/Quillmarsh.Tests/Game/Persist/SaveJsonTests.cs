/*
 * Pins down the text format of SaveJson: key order, enumerations as integers, dictionaries as
 * parallel m_Keys and m_Values arrays, and the handling of missing, null or damaged input.
 * RichRecord builds a full save that several tests pass through Write and Read, while others feed
 * Read short hand-written JSON. No World or Prefs is needed, so the class stays outside the Host
 * collection. One test changes the current culture and puts it back in a finally block.
 */
using System.Numerics;
using System.Text.Json;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Persist;

public class SaveJsonTests
{
    /// <summary>
    /// Builds a new record on each call, so no test sees another's changes. Its values sit where a
    /// writer can slip: 255 and short.MinValue are ends of ranges, 1e-7f is tiny enough to need an
    /// exponent or many decimals, and the scene name holds quotes and a letter outside ASCII.
    /// </summary>
    static PersistDataList RichRecord()
    {
        var hero = new CharacterPersist
        {
            m_iId = 0, Hl = 87.25f, Sm = 0.1f, Ma = 1e-7f, Pos = new Vector3Int(-3, 4, 1000), Lv = 12, Ex = 345,
            HlSP = 1, SmSP = 2, MaSP = 3, SgSP = 4, AgSP = 5, ItSP = 6, GgSP = 7, FtSP = 255, TaSP = 9, Rot = 359,
            m_eCharacterType = ECharacterType.Vevov, Tm = ETeam.TeamA, HlRa = 0.75f, Ci = -7, CL = short.MinValue, Hidden = true,
        };
        hero.FlLi.Add(ECharacterType.GermanShepherd);
        hero.m_pBackPackDataList.Add(new StackItem(0) { m_eItemType = EItemType.Pistol0, m_iCount = 1, m_iEndure = 90, m_bEquip = true });
        // An empty slot next to a filled one, because empty slots have to survive the round trip
        // too.
        hero.m_pBackPackDataList.Add(new StackItem(1));
        var data = new PersistDataList { m_sSceneName = "Skyscraper_300 \"quoted\" ü", m_eTown = (ETown)7, m_iConsoleLevel = 3 };
        data.m_pCharacterPersistList.Add(hero);
        data.m_pCharacterPersistList.Add(new CharacterPersist { m_iId = -1, m_eCharacterType = ECharacterType.Kitsune });
        data.m_pDepositoryPersistList.Add(new StackItem(0) { m_eItemType = EItemType.WoodLog, m_iCount = 40 });
        data.m_pBlackSmithPersistDict[EItemType.Anvil] = EItemType.Anvil_Green;
        data.m_pHeroPersistList.Add(ECharacterType.Vevov);
        data.m_pFormulaPersistList.Add(EItemType.Gear);
        data.m_pTransmitScenePersistList.Add(2);
        var town = new TownPersist(ETeam.TeamB, 0.5f, 300, new List<ECharacterType> { ECharacterType.Angel }) { m_fMight = 99f };
        town.CharacterPersistList.Add(new CharacterPersist { m_iId = 5, m_eCharacterType = ECharacterType.Angel });
        data.m_pTownPersistDict[7] = town;
        // The teams at war are bits: 0b100 is 4, which IsAtWarWith reads as war with TeamB but not
        // with TeamA.
        data.m_pCountryPersistDict[ETeam.TeamA] = new CountryPersist { m_iAtWarTeam = 0b100 };
        var build = new BuildPersist();
        build.m_pDeployPersistList.Add(new DeployPersist
        {
            Id = 20001, ItemType = EItemType.Furnace_Gray, ProductType = EItemType.IronBullion,
            Pos = new Vector3(1.5f, -0.25f, float.MaxValue), Rot = new Vector3(0, 359.99f, 0), MakeTime = 12.125f,
            QueueItemList = { new StackItem(0) { m_eItemType = EItemType.IronBullion, m_iCount = 3 } },
        });
        data.m_pBuildPersistDict[1] = build;
        data.m_pQuestPersistDict[(EQuestType)42] = new QuestPersist { m_iCount = 2, m_fCount = 3.5f };
        return data;
    }

    [Fact]
    public void A_record_reads_back_to_the_same_text_and_values()
    {
        var data = RichRecord();
        var text = SaveJson.Write(data);
        var back = SaveJson.Read<PersistDataList>(text);

        // Writing the copy again catches a field that is written but not read back. A field
        // missing from both texts would slip through, so single values are compared as well.
        Assert.Equal(text, SaveJson.Write(back));
        var hero = back.m_pCharacterPersistList[0];
        Assert.Equal(87.25f, hero.Hl);
        Assert.Equal(1e-7f, hero.Ma);
        Assert.Equal(new Vector3Int(-3, 4, 1000), hero.Pos);
        Assert.Equal(short.MinValue, hero.CL);
        Assert.Equal(255, hero.FtSP);
        Assert.True(hero.m_pBackPackDataList[0].m_bEquip);
        Assert.Equal("Skyscraper_300 \"quoted\" ü", back.m_sSceneName);
        Assert.Equal(EItemType.Anvil_Green, back.m_pBlackSmithPersistDict[EItemType.Anvil]);
        Assert.Equal(float.MaxValue, back.m_pBuildPersistDict[1].m_pDeployPersistList[0].Pos.Z);
        Assert.Equal(3.5f, back.m_pQuestPersistDict[(EQuestType)42].m_fCount);
        Assert.True(back.m_pCountryPersistDict[ETeam.TeamA].IsAtWarWith(ETeam.TeamB));
        Assert.False(back.m_pCountryPersistDict[ETeam.TeamA].IsAtWarWith(ETeam.TeamA));
        // the town's might is worked out in play, not saved
        Assert.Equal(0f, back.m_pTownPersistDict[7].m_fMight);
        Assert.DoesNotContain("m_fMight", text);
    }

    [Fact]
    public void Keys_follow_the_declared_order_and_stacks_carry_only_their_four_fields()
    {
        var text = SaveJson.Write(RichRecord());
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        // Compares two sequences, so a changed order fails just as a missing or extra name does.
        Assert.Equal(SaveJson.FieldsOf(typeof(PersistDataList)), root.EnumerateObject().Select(p => p.Name));
        var hero = root.GetProperty("m_pCharacterPersistList")[0];
        Assert.Equal(SaveJson.FieldsOf(typeof(CharacterPersist)), hero.EnumerateObject().Select(p => p.Name));
        // A fixed count catches what the comparison above cannot: a field added to or removed from
        // the class would change both of its sides alike.
        Assert.Equal(25, hero.EnumerateObject().Count());
        // The slot index is not among the four, so a stack's slot is carried only by its place in
        // the array.
        Assert.Equal(new[] { "m_eItemType", "m_iCount", "m_iEndure", "m_bEquip" },
            hero.GetProperty("m_pBackPackDataList")[0].EnumerateObject().Select(p => p.Name));
        Assert.Equal(new[] { "x", "y", "z" }, hero.GetProperty("Pos").EnumerateObject().Select(p => p.Name));
        // m_Values[0] belongs to the key at m_Keys[0], which is scene 1 in this record.
        var deploy = root.GetProperty("m_pBuildPersistDict").GetProperty("m_Values")[0].GetProperty("m_pDeployPersistList")[0];
        Assert.Equal(SaveJson.FieldsOf(typeof(DeployPersist)), deploy.EnumerateObject().Select(p => p.Name));
        Assert.Equal(new[] { "x", "y", "z" }, deploy.GetProperty("Rot").EnumerateObject().Select(p => p.Name));
        // enumerations are integers, dictionaries parallel arrays
        Assert.Equal((int)ECharacterType.Vevov, hero.GetProperty("m_eCharacterType").GetInt32());
        // The raw text also fixes the absence of spaces. Key 1 is TeamA, and the war bits 0b100
        // appear as the number 4.
        Assert.Equal("{\"m_Keys\":[1],\"m_Values\":[{\"m_iAtWarTeam\":4}]}", root.GetProperty("m_pCountryPersistDict").GetRawText());
        Assert.DoesNotContain("m_iIndex", text);
        Assert.DoesNotContain("m_pItemInitial", text);
        // Would match a key ending in ItemType whose value is an object, so item types must stay
        // plain integers.
        Assert.DoesNotContain("ItemType\":{", text);
    }

    [Fact]
    public void Missing_keys_and_nulls_read_as_empty_containers()
    {
        // With no keys at all, the containers must still be usable, so callers need no null checks
        // after a load.
        var data = SaveJson.Read<PersistDataList>("{}");
        Assert.Empty(data.m_pCharacterPersistList);
        Assert.Empty(data.m_pBlackSmithPersistDict);
        Assert.Empty(data.m_pQuestPersistDict);
        Assert.Equal("", data.m_sSceneName);

        // Nulls are treated by what the list means. A null character record is dropped, leaving
        // one of two, but a null stack becomes an empty slot, so both slots remain and the item of
        // type 5 keeps its place. Unknown keys are skipped.
        data = SaveJson.Read<PersistDataList>(
            "{\"m_pCharacterPersistList\":[null,{\"m_iId\":-2,\"m_eCharacterType\":252,\"m_pBackPackDataList\":[null,{\"m_eItemType\":5}]}]," +
            "\"m_pHeroPersistList\":null,\"m_sSceneName\":null,\"m_pTownPersistDict\":null," +
            "\"m_pCountryPersistDict\":{\"m_Keys\":[1]},\"m_pDepositoryPersistList\":[null],\"unknownKey\":[1,2]}");
        Assert.NotNull(data.m_pHeroPersistList);
        Assert.Equal("", data.m_sSceneName);
        Assert.Empty(data.m_pTownPersistDict);
        // One key with no m_Values array makes no pair, so the dictionary is empty.
        Assert.Empty(data.m_pCountryPersistDict);
        var record = Assert.Single(data.m_pCharacterPersistList);
        // keys the record lacks keep their empty values: no followers, health rate 1
        Assert.Empty(record.FlLi);
        Assert.Equal(1f, record.HlRa);
        Assert.Equal(2, record.m_pBackPackDataList.Count);
        Assert.Equal(EItemType.None, record.m_pBackPackDataList[0].m_eItemType);
        Assert.Equal((EItemType)5, record.m_pBackPackDataList[1].m_eItemType);
        Assert.Equal(EItemType.None, Assert.Single(data.m_pDepositoryPersistList).m_eItemType);
    }

    [Fact]
    public void An_empty_dictionary_is_two_empty_arrays_and_odd_arrays_pair_up_to_the_shorter()
    {
        var text = SaveJson.Write(new PersistDataList());
        Assert.Contains("\"m_pBlackSmithPersistDict\":{\"m_Keys\":[],\"m_Values\":[]}", text);
        Assert.Contains("\"m_pHeroPersistList\":[]", text);

        // The values come before the keys, so reading cannot rely on their order. The pairs are 1
        // with 3, 2 with 4 and 1 with 5; the fourth key, 9, has no value and is dropped, which
        // leaves two entries.
        var data = SaveJson.Read<PersistDataList>(
            "{\"m_pBlackSmithPersistDict\":{\"m_Values\":[3,4,5],\"m_Keys\":[1,2,1,9]}}");
        Assert.Equal(2, data.m_pBlackSmithPersistDict.Count);
        Assert.Equal((EItemType)5, data.m_pBlackSmithPersistDict[(EItemType)1]);   // a repeated key keeps its last value
        Assert.Equal((EItemType)4, data.m_pBlackSmithPersistDict[(EItemType)2]);
    }

    [Fact]
    public void A_null_list_is_written_as_an_empty_array()
    {
        // The null! only silences the compiler; at run time the writer really meets null lists and
        // must neither throw nor write null.
        var record = new CharacterPersist { FlLi = null!, m_pBackPackDataList = null! };
        var text = SaveJson.Write(record);
        Assert.Contains("\"FlLi\":[]", text);
        Assert.Contains("\"m_pBackPackDataList\":[]", text);
    }

    /// <summary>
    /// Covers empty text, a root that is null or an array, a text where a number belongs, 256 in a
    /// field that holds at most 255, an enumeration given by name, an array in place of a
    /// dictionary, and text that breaks off. A null root is an error, although nulls further inside
    /// are accepted.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"m_pCharacterPersistList\":[{\"m_iId\":\"zero\"}]}")]
    [InlineData("{\"m_pCharacterPersistList\":[{\"HlSP\":256}]}")]
    [InlineData("{\"m_pCharacterPersistList\":[{\"m_eCharacterType\":\"Vevov\"}]}")]
    [InlineData("{\"m_pBlackSmithPersistDict\":[1]}")]
    [InlineData("{\"m_pCharacterPersistList\":[{\"m_iId\":0}")]
    public void A_damaged_text_throws_a_json_error(string text)
    {
        // ThrowsAny also accepts types derived from JsonException, which the parser throws for
        // broken syntax. The overflow and wrong-kind cases must surface as the same family, so a
        // caller can catch one type.
        Assert.ThrowsAny<JsonException>(() => SaveJson.Read<PersistDataList>(text));
    }

    [Fact]
    public void Numbers_are_invariant_under_a_comma_decimal_culture()
    {
        // The current culture stays with the thread, which the runner may use for other tests, so
        // it is put back even when an assertion fails.
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = PersistTestSupport.CommaCulture();
            Assert.Equal("1,5", 1.5f.ToString());   // the culture really writes commas
            var data = RichRecord();
            var text = SaveJson.Write(data);
            // Written as 87,25 the number would end at the comma and the text would no longer be
            // valid JSON.
            Assert.Contains("\"Hl\":87.25", text);
            Assert.Contains("\"MakeTime\":12.125", text);
            var back = SaveJson.Read<PersistDataList>(text);
            // Exact equality holds because the written digits must lead back to the very same
            // float.
            Assert.Equal(0.1f, back.m_pCharacterPersistList[0].Sm);
            Assert.Equal(new Vector3(1.5f, -0.25f, float.MaxValue), back.m_pBuildPersistDict[1].m_pDeployPersistList[0].Pos);
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void A_non_finite_float_does_not_stop_the_save()
    {
        // JSON has no number for NaN or infinity. Only the values after reading are checked, so
        // the way they are written may change as long as Read understands it.
        var text = SaveJson.Write(new CharacterPersist { Hl = float.NaN, Sm = float.PositiveInfinity });
        var back = SaveJson.Read<CharacterPersist>(text);
        Assert.True(float.IsNaN(back.Hl));
        Assert.Equal(float.PositiveInfinity, back.Sm);
    }
}
