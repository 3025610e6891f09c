using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The base of the character list panels (partners, the deployed army): one character a row, and four ways to
/// reorder the kinds behind the rows, by troop, grade, nationality or at random. The sort direction is shared
/// by every list and flips with each ordered sort, so the next sort always runs the other way.
/// </summary>
public class CharacterContainer : ScrollViewUIBase
{
    /// <summary>How long the sort message shows; it waits behind a message already on screen.</summary>
    public const float SortMessageSeconds = 0.5f;

    /// <summary>+1 ascending, −1 descending; shared by every list, descending when the program starts.</summary>
    public static int m_iSortDirection = -1;

    /// <summary>Captions of the sort buttons; each button is its caption's parent.</summary>
    public Text? m_pTroopSortText, m_pGradeSortText, m_pNationalitySortText, m_pRandomSortText;

    static CharacterContainer() => EngineReset.Register(static () => m_iSortDirection = -1);

    public CharacterContainer() => m_iNumberOfCellsPerRow = 1;

    /// <summary>Rebuilds the rows' data from the reordered source list; the panels fill it in.</summary>
    public virtual void RebuildList() { }

    /// <summary>The sort buttons are not offered: they hide as the panel starts, and only <see cref="ShowSortButtons"/> brings them back.</summary>
    public override void Start() => SetSortButtons(false);

    public virtual void ShowSortButtons() => SetSortButtons(true);

    void SetSortButtons(bool shown)
    {
        SetButton(m_pTroopSortText, shown);
        SetButton(m_pGradeSortText, shown);
        SetButton(m_pNationalitySortText, shown);
        SetButton(m_pRandomSortText, shown);
    }

    static void SetButton(Text? caption, bool shown)
    {
        if (caption == null) return;
        var button = caption.transform.parent;
        if (button != null) button.gameObject.SetActive(shown);
    }

    // ---- sorting ----

    public void SortByTroop(List<ECharacterType> list) => SortBy(list, CompareByTroop.Instance, Translation.TroopType);

    public void SortByGrade(List<ECharacterType> list) => SortBy(list, CompareByGrade.Instance, Translation.Grade);

    public void SortByNationality(List<ECharacterType> list) => SortBy(list, CompareByNationality.Instance, Translation.Nationality);

    /// <summary>A fresh random order; no message, and the direction stays.</summary>
    public void SortRandom(List<ECharacterType> list)
    {
        CommonTool.Shuffle(list);
        RebuildList();
        RefreshUI();
    }

    void SortBy(List<ECharacterType> list, CharacterOrdering ordering, string caption)
    {
        int direction = m_iSortDirection;
        list.Sort(ordering);
        GameUi.ShowPopMessage(caption + " " + (direction == 1 ? Translation.AscendingOrder : Translation.DescendingOrder) + " " + Translation.Arrange,
            SortMessageSeconds, false);
        m_iSortDirection = -direction;
        RebuildList();
        RefreshUI();
    }

    /// <summary>Cavalry for a kind with a last-slot item; else archer when its first primary item is a gun or a throwable; else infantry.</summary>
    public static ESpecialCharacter SpecialTroop(CharacterInitial record)
    {
        if (record.m_pItemKList != null && record.m_pItemKList.Count > 0) return ESpecialCharacter.Cavalry;
        var primary = record.m_pItemZList;
        if (primary == null || primary.Count == 0) return ESpecialCharacter.Infantry;
        var items = StaticInfo.Instance.m_pItemInitialData;
        if (items.TryGetValue(primary[0], out var item) && (item.m_iRootItemType & StaticInfo.PrimaryThrowMask) != 0)
            return ESpecialCharacter.Archer;
        return ESpecialCharacter.Infantry;
    }

    /// <summary>Every kind belongs to no nation yet.</summary>
    public static ETeam TeamNationality(ECharacterType kind) => ETeam.None;
}
