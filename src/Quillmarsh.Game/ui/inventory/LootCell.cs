/*
 * Draws one loot entry into a cell that may be filled again with another. SetInfo first settles
 * whether there is an entry and whether its count is positive, then picks grade, name and icon by
 * the entry's unlock way. The three Active setters remember the last state and touch the game
 * object only when it changes, so the flags must stay in step with the objects. Count texts come
 * from a cache shared by all cells.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>One loot entry: coins, an item or a character, with its count, name and icon at the entry's scale.</summary>
public class LootCell : IndexGradeCellView
{
    public Text? m_pNameText, m_pCountText;
    public Image? m_pIconImage;
    public Transform? m_pIconTransform;
    public LootEntry? m_pStackUnitBase;
    public GameObject? m_pContainer;
    public GameObject? m_pBackGroundGo;
    public GameObject? m_pSelectedImageGo;
    public bool m_bActiveContainerGo, m_bActiveBackGroundGo, m_bActiveSelectedImageGo;

    /// <summary>
    /// Keyed by the count itself, so an entry never goes stale and needs no clearing.
    /// </summary>
    static readonly Dictionary<int, string> s_countTexts = new();

    public override void Awake()
    {
        // The flags start from the real state of the objects; otherwise the first assignment could
        // be skipped as unchanged.
        m_bActiveContainerGo = m_pContainer != null && m_pContainer.activeSelf;
        m_bActiveBackGroundGo = m_pBackGroundGo != null && m_pBackGroundGo.activeSelf;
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

    public void SetInfo(int index, LootEntry? entry)
    {
        // An empty place loses its background, while an entry with a count of zero or less keeps
        // it and hides only the container.
        ActiveBackGroundGo = entry != null;
        m_iDataIndex = index;
        if (entry == null)
        {
            m_pStackUnitBase = null;
            Grade = EGradeColor.None;
            return;
        }
        m_pStackUnitBase = entry;
        if (entry.m_iCount <= 0)
        {
            ActiveContainerGo = false;
            Grade = EGradeColor.None;
            return;
        }
        ActiveContainerGo = true;
        if (m_pCountText != null) m_pCountText.text = CountText(entry.m_iCount);
        switch (entry.m_eUnlockWay)
        {
            case EUnlockWay.Coin:
                Grade = EGradeColor.None;
                var ui = UIManager.Instance;
                if (m_pIconImage != null) m_pIconImage.sprite = ui != null ? ui.m_pCoinSprite : null;
                if (m_pNameText != null) m_pNameText.text = TextFormatTool.Format(Translation.CoinCount, entry.m_iCount);
                break;
            // The guard lets an item without a record match no case, so the record is not
            // dereferenced when null.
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
        // One factor on all three axes keeps the icon's proportions, whichever kind of entry it
        // shows.
        float s = entry.m_fIconScale;
        if (m_pIconTransform != null) m_pIconTransform.localScale = new Vector3(s, s, s);
    }

    static string CountText(int count)
    {
        if (!s_countTexts.TryGetValue(count, out var text))
        {
            text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The cap bounds memory: after 1024 different counts, new ones are formatted on each
            // call and still returned correctly.
            if (s_countTexts.Count < 1024) s_countTexts.Add(count, text);
        }
        return text;
    }
}
