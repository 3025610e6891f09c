/*
 * Fills one day of the sign-in calendar from a reward entry and from what the preferences hold for
 * that day. DailySignRow calls SetInfo with a zero-based index, while the stored keys count days
 * from 1. The entry decides the name, grade and icon; the stored text decides between today's
 * highlight and the signed mark. The cell only displays: DailySignPanel writes the dates, and
 * replaces one with the signed mark when it grants the reward on closing.
 */
using System.Globalization;
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>One sign-in day: its number, reward name and icon, today's highlight and the signed mark.</summary>
public class DailySignCell : IndexGradeCellView
{
    public Text? m_pNameText, m_pDayText;
    public Image? m_pIconImage;
    public Transform? m_pIconTransform;
    public GameObject? m_pContainer, m_pBackGroundGo, m_pSelectedImageGo, m_pSignedTextGo;
    public DailySignPanel? m_pDailySignPanel;
    public LootEntry? m_pStackUnitBase;
    /// <summary>
    /// The last state sent to each object; the setters below skip a write that would repeat it.
    /// </summary>
    public bool m_bActiveContainerGo, m_bActiveBackGroundGo, m_bActiveSelectedImageGo;

    static readonly string[] s_dayTexts = { "1", "2", "3", "4", "5", "6", "7", "8", "9" };

    public override void Awake()
    {
        // Starting from the objects' real flags keeps the first write from being skipped wrongly;
        // a missing object counts as inactive.
        m_bActiveContainerGo = m_pContainer != null && m_pContainer.activeSelf;
        m_bActiveBackGroundGo = m_pBackGroundGo != null && m_pBackGroundGo.activeSelf;
        m_bActiveSelectedImageGo = m_pSelectedImageGo != null && m_pSelectedImageGo.activeSelf;
    }

    public bool ActiveContainerGo
    {
        set
        {
            if (m_bActiveContainerGo == value) return;
            m_bActiveContainerGo = value;
            if (m_pContainer != null) m_pContainer.SetActive(value);
        }
    }

    public bool ActiveBackGroundGo
    {
        set
        {
            if (m_bActiveBackGroundGo == value) return;
            m_bActiveBackGroundGo = value;
            if (m_pBackGroundGo != null) m_pBackGroundGo.SetActive(value);
        }
    }

    public bool ActiveSelectedImageGo
    {
        set
        {
            if (m_bActiveSelectedImageGo == value) return;
            m_bActiveSelectedImageGo = value;
            if (m_pSelectedImageGo != null) m_pSelectedImageGo.SetActive(value);
        }
    }

    public void SetInfo(int index, LootEntry? entry, DailySignPanel panel)
    {
        // A null entry is a place in the row beyond the last day, so even its background goes.
        ActiveBackGroundGo = entry != null;
        m_pDailySignPanel = panel;
        m_iDataIndex = index;
        if (entry == null)
        {
            m_pStackUnitBase = null;
            Grade = EGradeColor.None;
            return;
        }
        // An entry with nothing to give hides its contents but keeps the background, unlike a null
        // entry.
        if (entry.m_iCount <= 0)
        {
            ActiveContainerGo = false;
            Grade = EGradeColor.None;
            return;
        }
        m_pStackUnitBase = entry;
        ActiveContainerGo = true;
        // Index 0 reads "1" and index 8 reads "9" from the table without a new string; index 9
        // would be formatted as "10".
        if (m_pDayText != null) m_pDayText.text = index < s_dayTexts.Length ? s_dayTexts[index] : (index + 1).ToString(CultureInfo.InvariantCulture);
        switch (entry.m_eUnlockWay)
        {
            case EUnlockWay.Coin:
                Grade = EGradeColor.None;
                var ui = UIManager.Instance;
                if (m_pIconImage != null) m_pIconImage.sprite = ui != null ? ui.m_pCoinSprite : null;
                if (m_pNameText != null) m_pNameText.text = TextFormatTool.Format(Translation.CoinCount, entry.m_iCount);
                break;
            // The guard lets the block read the record freely; the name, grade and icon all come
            // from it, not from the entry.
            case EUnlockWay.Item when entry.m_pItemInitial != null:
                var item = entry.m_pItemInitial;
                Grade = item.m_eGrade;
                if (m_pNameText != null) m_pNameText.text = item.m_sName ?? "";
                if (m_pIconImage != null) m_pIconImage.sprite = AssetCache.GetItemIcon(item.m_eAssetItemType);
                break;
            case EUnlockWay.Character when entry.m_pCharacterInitial != null:
                var character = entry.m_pCharacterInitial;
                Grade = character.m_eGrade;
                if (m_pNameText != null) m_pNameText.text = character.m_sName ?? "";
                if (m_pIconImage != null) m_pIconImage.sprite = AssetCache.GetCharacterIcon(character.m_eAssetCharacterType);
                break;
        }
        float s = entry.m_fIconScale;
        if (s != 1f && m_pIconTransform != null) m_pIconTransform.localScale = new Vector3(s, s, s);
        // The bound keeps KeyOfDay inside its nine keys: index 8 asks for day 9, and index 9 gets
        // an empty text instead.
        string stored = index < DailySignPanel.DayCoins.Length ? Prefs.GetString(DailySignPanel.KeyOfDay(index + 1), "") : "";
        // The stored text is a date or the signed mark, so the highlight and the mark never show
        // together. If day 3 holds today's date it is highlighted; once it is signed, the next
        // SetInfo shows the mark instead.
        ActiveSelectedImageGo = stored == DailySignPanel.Today;
        if (m_pSignedTextGo != null) m_pSignedTextGo.SetActive(stored == DailySignPanel.SignedMark);
    }
}
