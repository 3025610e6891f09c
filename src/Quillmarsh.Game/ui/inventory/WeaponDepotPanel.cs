using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A browser of weapons unlocked by watching rewarded videos: one picture at a time, left and right to step,
/// and the shown weapon's progress with its video button, or its unlocked state. It is a scene object of its
/// own, not one of the manager's panels; the scene binds its buttons.
/// </summary>
public class WeaponDepotPanel : UIBase, IAdRewardRequester
{
    public const string TipsFormat = "观看{0}次视屏解锁该武器,已看{1}次视屏";
    public const string UnlockedText = "已解锁";

    static WeaponDepotPanel? s_instance;

    public List<GameObject> m_pSelectedWeaponImageList = new();
    public readonly Dictionary<EItemType, GameObject> m_pWeaponImageDict = new();
    public int m_iSelectedIndex;
    public Text? m_TipsText;
    public Text? m_pLockStateText;
    public GameObject? m_pRewardADButton;
    public Text? m_pWeaponDataText;

    static WeaponDepotPanel() => EngineReset.Register(static () => s_instance = null);

    public static WeaponDepotPanel? Instance => EngineObject.Alive(s_instance) ? s_instance : null;

    public override void Awake()
    {
        base.Awake();
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(gameObject);
            return;
        }
        s_instance = this;
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        if (m_pWeaponImageDict.Count == 0) BuildBrowser();
        RefreshSelectedWeapon();
    }

    /// <summary>
    /// Enters every picture under its weapon; a picture without a weapon kind, a kind seen before or a kind
    /// without an item record is left out with a warning. A weapon the stored table lacks gets its entry now.
    /// </summary>
    void BuildBrowser()
    {
        var table = AdUnlockData.Instance.m_pADUnLockItemDict;
        var items = StaticInfo.Instance.m_pItemInitialData;
        bool seeded = false;
        for (int i = 0; i < m_pSelectedWeaponImageList.Count; i++)
        {
            var go = m_pSelectedWeaponImageList[i];
            string name = go != null ? go.name : "";
            string? problem = null;
            if (go == null || !TryKindOf(name, out var kind)) problem = "names no weapon kind";
            else if (m_pWeaponImageDict.ContainsKey(kind)) problem = "repeats a weapon already shown";
            else if (!items.ContainsKey(kind)) problem = "names a weapon without an item record";
            else
            {
                m_pWeaponImageDict.Add(kind, go);
                if (!table.ContainsKey(kind))
                {
                    var image = go.GetComponent<WeaponDepotImage>();
                    table.Add(kind, new ADUnLock(image != null ? image.m_iADUnlockCount : WeaponDepotImage.DefaultUnlockCount, 0));
                    seeded = true;
                }
                continue;
            }
            Log.Warning($"The weapon depot picture '{name}' {problem}; it is left out of the browser");
            if (go != null) go.SetActive(false);
            m_pSelectedWeaponImageList.RemoveAt(i);
            i--;
        }
        if (seeded) AdUnlockData.Instance.WriteItemTable();
    }

    /// <summary>The kind named after the "_" of a picture's name, ignoring case.</summary>
    public static bool TryKindOf(string name, out EItemType kind)
    {
        kind = EItemType.None;
        var parts = name.Split('_');
        return parts.Length >= 2 && EnumInfo<EItemType>.TryParseIgnoreCase(parts[1], out kind) && kind != EItemType.None;
    }

    /// <summary>The kind of the weapon shown; none when the browser is empty.</summary>
    public EItemType SelectedWeaponType()
    {
        if (m_iSelectedIndex < 0 || m_iSelectedIndex >= m_pSelectedWeaponImageList.Count) return EItemType.None;
        var go = m_pSelectedWeaponImageList[m_iSelectedIndex];
        return go != null && TryKindOf(go.name, out var kind) ? kind : EItemType.None;
    }

    public void RefreshSelectedWeapon()
    {
        var selected = SelectedWeaponType();
        foreach (var entry in m_pWeaponImageDict) entry.Value.SetActive(entry.Key == selected);
        if (selected == EItemType.None || !AdUnlockData.Instance.m_pADUnLockItemDict.TryGetValue(selected, out var unlock))
        {
            SetTexts("", "");
            if (m_pRewardADButton != null) m_pRewardADButton.SetActive(false);
            return;
        }
        bool locked = unlock.m_iADCurrentCount < unlock.m_iADUnlockCount;
        if (locked) SetTexts(TextFormatTool.Format(TipsFormat, unlock.m_iADUnlockCount, unlock.m_iADCurrentCount), "");
        else if (m_pLockStateText != null) m_pLockStateText.text = UnlockedText;
        if (m_pRewardADButton != null) m_pRewardADButton.SetActive(locked);
    }

    void SetTexts(string tips, string state)
    {
        if (m_TipsText != null) m_TipsText.text = tips;
        if (m_pLockStateText != null) m_pLockStateText.text = state;
    }

    public void OnLeft()
    {
        if (m_iSelectedIndex > 0) m_iSelectedIndex--;
        RefreshSelectedWeapon();
    }

    public void OnRight()
    {
        if (m_iSelectedIndex < m_pWeaponImageDict.Count - 1) m_iSelectedIndex++;
        RefreshSelectedWeapon();
    }

    /// <summary>Asks for a video on the depot's behalf, so a watched one counts for the weapon shown.</summary>
    public void ShowRewardAD()
    {
        var manager = AdRewardManager.Instance;
        if (manager != null) manager.StartRoutine(manager.RequestRewardADDelayed(1f, ERewardType.TrialCharacter, false, this));
    }

    /// <summary>One more video watched for the weapon shown; an unlocked weapon stores nothing new.</summary>
    public void CallBackRewardAD()
    {
        var selected = SelectedWeaponType();
        var data = AdUnlockData.Instance;
        if (data.m_pADUnLockItemDict.TryGetValue(selected, out var unlock) && unlock.m_iADCurrentCount < unlock.m_iADUnlockCount)
        {
            unlock.m_iADCurrentCount += 1;
            data.WriteItemTable();
        }
        RefreshSelectedWeapon();
    }
}
