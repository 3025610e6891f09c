namespace Quillmarsh.Game;

/// <summary>
/// The shared shape of the list orderings: the key compared in the current sort direction, and equal
/// keys in ascending kind order whatever the direction, so a list sorts the same way every time.
/// </summary>
public abstract class CharacterOrdering : IComparer<ECharacterType>
{
    readonly Dictionary<ECharacterType, CharacterInitial>? m_pRows;

    /// <summary>Without rows the game's character table is read.</summary>
    protected CharacterOrdering(Dictionary<ECharacterType, CharacterInitial>? rows) => m_pRows = rows;

    protected abstract int Key(ECharacterType kind, CharacterInitial? record);

    public int Compare(ECharacterType a, ECharacterType b)
    {
        var rows = m_pRows ?? StaticInfo.Instance.m_pCharacterInitialData;
        rows.TryGetValue(a, out var ra);
        rows.TryGetValue(b, out var rb);
        int c = Key(a, ra).CompareTo(Key(b, rb)) * CharacterContainer.m_iSortDirection;
        return c != 0 ? c : ((int)a).CompareTo((int)b);
    }
}

/// <summary>By the grade of the kind's record.</summary>
public sealed class CompareByGrade : CharacterOrdering
{
    public static readonly CompareByGrade Instance = new();

    public CompareByGrade(Dictionary<ECharacterType, CharacterInitial>? rows = null) : base(rows) { }

    protected override int Key(ECharacterType kind, CharacterInitial? record) => record == null ? 0 : (int)record.m_eGrade;
}

/// <summary>By troop: infantry, archers, cavalry.</summary>
public sealed class CompareByTroop : CharacterOrdering
{
    public static readonly CompareByTroop Instance = new();

    public CompareByTroop(Dictionary<ECharacterType, CharacterInitial>? rows = null) : base(rows) { }

    protected override int Key(ECharacterType kind, CharacterInitial? record) => record == null ? 0 : (int)CharacterContainer.SpecialTroop(record);
}

/// <summary>By nationality, which every kind shares, so by kind alone.</summary>
public sealed class CompareByNationality : CharacterOrdering
{
    public static readonly CompareByNationality Instance = new();

    public CompareByNationality(Dictionary<ECharacterType, CharacterInitial>? rows = null) : base(rows) { }

    protected override int Key(ECharacterType kind, CharacterInitial? record) => (int)CharacterContainer.TeamNationality(kind);
}
