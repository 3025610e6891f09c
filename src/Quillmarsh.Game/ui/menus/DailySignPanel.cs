using System.Globalization;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The nine-day sign-in calendar of the lobby. The first visit binds the nine days to nine dates from today;
/// the panel opens on a date whose day is not yet signed, and closing it grants that day's coins (twice after
/// the double-reward video). A date passed without a visit is lost for good.
/// </summary>
public class DailySignPanel : ScrollViewUIBase
{
    public const string DayKey = "DailySign", SignedMark = "Signed";
    public const int CellsPerRow = 7;
    /// <summary>The coins of days 1 to 9.</summary>
    public static readonly int[] DayCoins = { 450, 1500, 2000, 2500, 3000, 3500, 4000, 4500, 5000 };

    public List<LootEntry> m_pStackUnitBaseList = new();
    public Text? m_pTitleNameText, m_pConfirmText, m_pDoubleDailySignText;

    static readonly string[] s_dayKeys = BuildDayKeys();

    static string[] BuildDayKeys()
    {
        var keys = new string[DayCoins.Length];
        for (int i = 0; i < keys.Length; i++) keys[i] = DayKey + (i + 1).ToString(CultureInfo.InvariantCulture);
        return keys;
    }

    /// <summary>The key of day d, 1 to 9.</summary>
    public static string KeyOfDay(int day) => s_dayKeys[day - 1];

    /// <summary>
    /// A calendar day as stored: the invariant culture's short date, so a change of the machine's date format
    /// keeps every stored day readable.
    /// </summary>
    public static string DateText(DateTime day) => day.ToString("d", CultureInfo.InvariantCulture);

    public static string Today => DateText(WallClock.Now);

    public override void Start()
    {
        if (m_pTitleNameText != null) m_pTitleNameText.text = Translation.DailyRewards;
        if (m_pConfirmText != null) m_pConfirmText.text = Translation.SignText;
        if (m_pDoubleDailySignText != null) m_pDoubleDailySignText.text = Translation.DoubleDoubleText;
    }

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        m_pStackUnitBaseList.Clear();
        for (int i = 0; i < DayCoins.Length; i++) m_pStackUnitBaseList.Add(new LootEntry(DayCoins[i]));
        if (string.IsNullOrEmpty(Prefs.GetString(KeyOfDay(DayCoins.Length), "")))
        {
            var now = WallClock.Now.Date;
            for (int i = 0; i < DayCoins.Length; i++) Prefs.SetString(KeyOfDay(i + 1), DateText(now.AddDays(i)));
        }
        var ui = UIManager.Instance;
        if (TodaysDay() == 0)
        {
            if (ui != null) ui.HideSurface(EPanelType.DailySignPanel);
            return;
        }
        BindList(m_pStackUnitBaseList, CellsPerRow);
        if (m_pListView != null) m_pListView.ReloadData(m_pListView.NormalizedScrollPosition);
        if (ui != null) ui.ActiveLobbyPanel(false);
    }

    /// <summary>The first day, 1 to 9, whose stored date is today; 0 when none is.</summary>
    public static int TodaysDay()
    {
        string today = Today;
        for (int d = 1; d <= DayCoins.Length; d++)
            if (Prefs.GetString(KeyOfDay(d), "") == today) return d;
        return 0;
    }

    public override ListCellView? GetCellView(RecyclingListView view, int dataIndex, int cellIndex)
    {
        if (m_pCellViewTemplate == null) return null;
        var row = (DailySignRow)view.GetCellView(m_pCellViewTemplate);
        row.SetInfo(dataIndex * CellsPerRow, m_pStackUnitBaseList, this);
        return row;
    }

    /// <summary>The double button: the video after a frame's wait; its reward closes this panel.</summary>
    public void OnDoubleDailySign()
    {
        var ads = AdRewardManager.Instance;
        if (ads != null) ads.StartRoutine(ads.RequestRewardADDelayed(0f, ERewardType.DoubleDailySign, false));
    }

    /// <summary>Closing grants today's reward, twice when the double video was just watched, and marks the day signed.</summary>
    public override void OnClose()
    {
        base.OnClose();
        var ui = UIManager.Instance;
        if (ui != null) ui.ActiveLobbyPanel(true);
        string today = Today;
        for (int d = 1; d <= DayCoins.Length; d++)
        {
            if (Prefs.GetString(KeyOfDay(d), "") != today) continue;
            var ads = AdRewardManager.Instance;
            bool twice = ads != null && ads.m_bDoubleDailySign;
            if (ads != null) ads.m_bDoubleDailySign = false;
            var reward = d - 1 < m_pStackUnitBaseList.Count ? m_pStackUnitBaseList[d - 1] : new LootEntry(DayCoins[d - 1]);
            Grant(reward);
            if (twice) Grant(reward);
            Prefs.SetString(KeyOfDay(d), SignedMark);
            var persist = PersistManager.Instance;
            if (persist != null) persist.WriteToPlayerPrefs(false);
        }
        if (ui != null) ui.LobbyRefreshUI();
    }

    /// <summary>One grant of a day's reward: coins, an item into the chosen character's backpack, or a new partner.</summary>
    public static void Grant(LootEntry reward)
    {
        switch (reward.m_eUnlockWay)
        {
            case EUnlockWay.Coin:
                var data = AdUnlockData.Instance;
                data.SetCoin(data.m_iCoin + reward.m_iCount);
                break;
            case EUnlockWay.Item:
                var list = ChoosePartnerPanel.SelectedPartnerBackPack();
                if (list == null) return;
                var stack = StackItem.AddToList(list, reward.m_eItemType, reward.m_iCount, reward.m_pItemInitial != null ? reward.m_pItemInitial.m_iEndure : 0);
                // Equipping through the equip rule adds a bag's slots as well.
                if (stack != null && !stack.m_bEquip && StackItem.CanAutoEquip(list, stack, true)) StackItem.ToggleEquip(stack, list, null);
                break;
            case EUnlockWay.Character:
                var persist = PersistManager.Instance;
                if (persist == null) return;
                persist.m_pCharacterPersistList.Add(new CharacterPersist { m_iId = persist.GeneratorMateId(), m_eCharacterType = reward.m_eCharacterType });
                break;
        }
    }
}
