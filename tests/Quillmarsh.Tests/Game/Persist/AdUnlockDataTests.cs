/*
 * Checks that the coin, experience, match and unlock values kept in the preferences come back
 * after a restart, and that a bad table does not take the plain counters down with it. Each World
 * opened on the same SaveFolder stands for one run of the game, so closing one and opening another
 * is the restart. Load must be called in the new run before values are compared, and it replaces
 * what the instance held.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Persist;

[Collection("Host")]
public class AdUnlockDataTests : IDisposable
{
    readonly SaveFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void Counters_and_the_weapon_table_survive_a_restart()
    {
        using (new World(m_folder.Path))
        {
            var data = AdUnlockData.Instance;
            data.Load();
            Assert.Empty(data.m_pADUnLockItemDict);   // nothing stored yet
            data.SetCoin(1500);
            data.SetArmyExp(-5);
            data.AddMatchCount();
            data.AddMatchCount();
            // The ladder score is stored directly under its key, so the value seen after the
            // restart can only come from Load.
            Prefs.SetInt("LadderScore", 70);
            data.m_pADUnLockItemDict[EItemType.Pistol0] = new ADUnLock(3, 2);
            data.WriteItemTable();
            data.m_pADUnLockLevelDict["Skyscraper"] = new ADUnLock(2, 1);
            data.WriteLevelTable();
            Assert.Equal(-5, Prefs.GetInt("ArmyExp"));
            // The two tables use different separators, "_" for weapons and "=" for levels, and
            // each must be read back with its own.
            Assert.Matches("^[0-9]+(_[0-9]+)*$", Prefs.GetString("ADWeapon"));
            Assert.Matches("^[0-9]+(=[0-9]+)*$", Prefs.GetString("UnLockLevel"));
        }
        using (new World(m_folder.Path))
        {
            var data = AdUnlockData.Instance;
            // A leftover 9 must not survive: with no identifier stored, Load sets the field to 0.
            data.m_iPlayerId = 9;
            data.Load();
            Assert.Equal(1500, data.Coin);
            Assert.Equal(-5, data.ArmyExp);
            Assert.Equal(2, data.m_iMatchCount);
            Assert.Equal(70, data.m_iLadderScore);
            Assert.Equal(0, data.m_iPlayerId);
            Assert.Equal(2, data.m_pADUnLockItemDict[EItemType.Pistol0].m_iADCurrentCount);
            Assert.Equal(1, data.m_pADUnLockLevelDict["Skyscraper"].m_iADCurrentCount);
        }
    }

    [Fact]
    public void A_negative_coin_total_stores_zero()
    {
        using var w = new World(m_folder.Path);
        AdUnlockData.Instance.SetCoin(-5);
        Assert.Equal(0, AdUnlockData.Instance.m_iCoin);
        // The default of 99 tells a stored 0 from a missing key.
        Assert.Equal(0, Prefs.GetInt("Coin", 99));
        Assert.True(Prefs.HasKey("Coin"));
    }

    /// <summary>
    /// The texts fail at different stages: "garbage" is not numbers at all, while "1_2_3" parses
    /// but is too short for a table header. In each case the result is an empty table and a
    /// warning, not an exception.
    /// </summary>
    [Theory]
    [InlineData("1_2_3")]
    [InlineData("garbage")]
    [InlineData("2_1_0_0_0_0")]
    [InlineData("1_1_1_0_0_0_255_255_255_127_3_0_0_0_1_0_0_0")]
    public void A_damaged_weapon_table_starts_empty_and_the_counters_still_load(string stored)
    {
        using var w = new World(m_folder.Path);
        Prefs.SetString("ADWeapon", stored);
        Prefs.SetInt("Coin", 40);
        var data = AdUnlockData.Instance;
        data.m_pADUnLockItemDict[EItemType.Gear] = new ADUnLock(1, 0);   // left from before: Load starts afresh
        data.Load();
        Assert.Empty(data.m_pADUnLockItemDict);
        Assert.Equal(40, data.Coin);
        Assert.True(w.Log.Contains(LogLevel.Warning, "\"ADWeapon\" could not be read"));
    }
}
