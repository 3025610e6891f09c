/*
 * Checks the weapon depot panel, which steps through weapon pictures and counts watched videos
 * towards unlocking the weapon shown. The counts live in AdUnlockData's table, shared by all tests
 * and stored in Prefs, so tests that depend on them clear the table before opening the panel. Open
 * builds the panel from its registered layout, while the picture tests assemble one by hand to
 * control the names. The last test goes through the ad manager to see whether the panel or the
 * reward's own effect receives the grant.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Config;

namespace Quillmarsh.Tests.Game.Inventory;

/// <summary>The weapon depot: stepping, the table's first entries, counting a watched video once and the stored table.</summary>
[Collection("Host")]
public class WeaponDepotTests
{
    /// <summary>
    /// Creates the panel without the UI manager, so InitArgs is called by hand. The depot layouts
    /// must be registered first; the last test, which has no DepotWorld, does that itself.
    /// </summary>
    static WeaponDepotPanel Open()
    {
        var asset = Resources.Load(DepotPanelLayouts.WeaponDepotPath) as GameObject;
        var panel = EngineObject.Instantiate(asset!).GetComponent<WeaponDepotPanel>()!;
        panel.InitArgs(null);
        return panel;
    }

    /// <summary>
    /// Fetched from the instance on each use, so it stays right even if Load puts a new dictionary
    /// in place.
    /// </summary>
    static Dictionary<EItemType, ADUnLock> Table => AdUnlockData.Instance.m_pADUnLockItemDict;

    [Fact]
    public void Stepping_stops_at_the_first_and_the_last_weapon()
    {
        using var w = new DepotWorld();
        var panel = Open();
        int last = DepotPanelLayouts.DepotWeapons.Length - 1;
        panel.OnLeft();
        Assert.Equal(0, panel.m_iSelectedIndex);
        // From index 0 this presses right two times more than it takes to reach the last weapon.
        for (int i = 0; i < last + 2; i++) panel.OnRight();
        Assert.Equal(last, panel.m_iSelectedIndex);
        Assert.Equal(DepotPanelLayouts.DepotWeapons[last].Kind, panel.SelectedWeaponType());
        Assert.Single(panel.m_pWeaponImageDict.Values, go => go.activeSelf);
        Assert.True(panel.m_pWeaponImageDict[DepotPanelLayouts.DepotWeapons[last].Kind].activeSelf);
    }

    [Fact]
    public void The_first_opening_enters_each_weapon_with_its_videos_and_stores_the_table_which_reads_back()
    {
        using var w = new DepotWorld();
        Table.Clear();
        // An entry that already exists: opening takes the required number from the depot's weapons
        // but must keep the 2 videos already watched.
        Table[EItemType.M4A1] = new ADUnLock(4, 2);
        Open();
        foreach (var (kind, videos) in DepotPanelLayouts.DepotWeapons)
            Assert.Equal((videos, kind == EItemType.M4A1 ? 2 : 0), (Table[kind].m_iADUnlockCount, Table[kind].m_iADCurrentCount));
        Assert.NotEqual("", Prefs.GetString(AdUnlockData.ItemTableKey));
        // Copied into tuples before loading, so the comparison is by value and Load cannot alter
        // the kept side.
        var kept = Table.ToDictionary(e => e.Key, e => (e.Value.m_iADUnlockCount, e.Value.m_iADCurrentCount));
        AdUnlockData.Instance.Load();
        Assert.Equal(kept, Table.ToDictionary(e => e.Key, e => (e.Value.m_iADUnlockCount, e.Value.m_iADCurrentCount)));
    }

    [Fact]
    public void A_reward_counts_one_video_until_the_weapon_unlocks_and_then_stores_nothing_new()
    {
        using var w = new DepotWorld();
        Table.Clear();
        // One video short of the three required, so the next reward unlocks the weapon.
        Table[EItemType.AK47] = new ADUnLock(3, 2);
        var panel = Open();
        Assert.Equal(string.Format(WeaponDepotPanel.TipsFormat, 3, 2), panel.m_TipsText!.text);
        Assert.True(panel.m_pRewardADButton!.activeSelf);

        panel.CallBackRewardAD();
        Assert.Equal(3, Table[EItemType.AK47].m_iADCurrentCount);
        Assert.Equal(WeaponDepotPanel.UnlockedText, panel.m_pLockStateText!.text);
        Assert.False(panel.m_pRewardADButton.activeSelf);
        string stored = Prefs.GetString(AdUnlockData.ItemTableKey);
        // Loading replaces what is in memory with the stored table, so the 3 read next proves that
        // the reward was saved.
        AdUnlockData.Instance.Load();
        Assert.Equal(3, Table[EItemType.AK47].m_iADCurrentCount);

        panel.CallBackRewardAD();
        Assert.Equal(3, Table[EItemType.AK47].m_iADCurrentCount);
        // A reward after unlocking neither raises the count past 3 nor changes the stored text.
        Assert.Equal(stored, Prefs.GetString(AdUnlockData.ItemTableKey));
    }

    [Fact]
    public void Pictures_without_a_kind_or_repeating_one_are_left_out_with_a_warning_each()
    {
        using var w = new DepotWorld();
        w.Log.Expect("weapon depot picture");
        var go = new GameObject("Depot");
        // Kept inactive until the pictures are in the list, so the component wakes with them
        // present.
        go.SetActive(false);
        var panel = go.AddComponent<WeaponDepotPanel>();
        // Only "Weapon_AK47" stays. "Plain" lacks the prefix, "Weapon_ak47" names the same kind
        // because case is ignored, and "Weapon_NoSuchGun" matches no kind: three warnings.
        foreach (var name in new[] { "Plain", "Weapon_AK47", "Weapon_ak47", "Weapon_NoSuchGun" })
            panel.m_pSelectedWeaponImageList.Add(new GameObject(name));
        go.SetActive(true);
        panel.InitArgs(null);
        Assert.Equal(new[] { EItemType.AK47 }, panel.m_pWeaponImageDict.Keys);
        Assert.Equal(new[] { "Weapon_AK47" }, panel.m_pSelectedWeaponImageList.Select(g => g.name));
        Assert.Equal(3, w.Log.Lines.Count(l => l.message.Contains("weapon depot picture")));
        panel.OnRight();
        Assert.Equal(0, panel.m_iSelectedIndex);
    }

    [Fact]
    public void A_depot_with_no_usable_picture_shows_nothing()
    {
        using var w = new DepotWorld();
        w.Log.Expect("weapon depot picture");
        var go = new GameObject("Depot");
        go.SetActive(false);
        var panel = go.AddComponent<WeaponDepotPanel>();
        panel.m_pRewardADButton = new GameObject("Video");
        // Has the prefix but no kind after it, so the list of usable pictures ends up empty.
        panel.m_pSelectedWeaponImageList.Add(new GameObject("Weapon_"));
        go.SetActive(true);
        panel.InitArgs(null);
        // Stepping and rewarding must both cope with having no weapon selected.
        panel.OnRight();
        panel.CallBackRewardAD();
        Assert.Equal(EItemType.None, panel.SelectedWeaponType());
        Assert.False(panel.m_pRewardADButton.activeSelf);
    }

    [Fact]
    public void The_depots_video_counts_for_the_weapon_shown_and_grants_no_trial_character()
    {
        using var ads = new AdFixture();
        DefinitionTables.Build();
        AssetPathTool.CalculationCommonHashSet();
        DepotPanelLayouts.Register();
        Table.Clear();
        var panel = Open();
        // Passing the panel as requester sends the reward to it in place of the trial character.
        ads.Manager.RequestRewardAD(ERewardType.TrialCharacter, false, panel);
        Assert.Contains(ads.Sdk.Calls, c => c.Contains(nameof(ERewardType.TrialCharacter)));
        ads.Manager.GrantReward();
        // The first grant clears the pending reward type, so this second one has nothing to give
        // and the count stays at 1.
        ads.Manager.GrantReward();
        Assert.Equal(1, Table[DepotPanelLayouts.DepotWeapons[0].Kind].m_iADCurrentCount);
        Assert.DoesNotContain("TrialCharacter", ads.Game.Events);
        Assert.Equal(ERewardType.None, ads.Manager.m_eRewardType);

        // Without a requester the kind's own effect is granted as before.
        ads.Manager.RequestRewardAD(ERewardType.TrialCharacter, false);
        ads.Manager.GrantReward();
        Assert.Contains("TrialCharacter", ads.Game.Events);
        // Still 1, so the earlier requester was not kept for this request.
        Assert.Equal(1, Table[DepotPanelLayouts.DepotWeapons[0].Kind].m_iADCurrentCount);
    }
}
