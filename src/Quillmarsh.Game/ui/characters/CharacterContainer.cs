using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The base of the character list panels. For now it holds what the list orderings read: the shared sort
/// direction and the troop and nationality keys of a kind.
/// </summary>
public class CharacterContainer : Behaviour
{
    /// <summary>+1 ascending, −1 descending; shared by every list, descending when the program starts.</summary>
    public static int m_iSortDirection = -1;

    static CharacterContainer() => EngineReset.Register(static () => m_iSortDirection = -1);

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
