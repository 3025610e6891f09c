using System.Numerics;
using System.Text;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The game's shared static operations: grades, slot-list appenders, masks, hundredths packing, level
/// scaling, stack lists, geometry, identifiers, stored cooldown moments and small list helpers.
/// Main thread only; the class-wide scratch fields are shared without locking.
/// </summary>
public static partial class CommonTool
{
    /// <summary>One builder shared by text-composing code; clear it before use.</summary>
    public static readonly StringBuilder m_pSharedBuilder = new();
    /// <summary>The last result of <see cref="ToXZ"/> and <see cref="SwapYZ"/>.</summary>
    public static Vector3 m_vScratchVector3;
    /// <summary>The last result of <see cref="RoundToVector3Int"/>.</summary>
    public static Vector3Int m_vScratchVector3Int;
    /// <summary>Scratch list shared by the crafting and work-table code.</summary>
    public static readonly List<StackItem> m_pSharedStackList = new();
    /// <summary>What the loot message shows after a pick-up; the granting code clears and refills it.</summary>
    public static readonly List<LootEntry> m_pLootEntryList = new();

    /// <summary>Source of <see cref="NewUnitId"/>; the match sets it back to 20000 when it gets ready.</summary>
    public static int m_iUnitIdCounter = 20000;
    /// <summary>Source of <see cref="NextSpawnCounter"/>; set back to 0 when a match object is made.</summary>
    public static int m_iSpawnCounter;

    // ---- character definition appenders ----

    public static void AddToItemZList(CharacterInitial row, EItemType type) => (row.m_pItemZList ??= new()).Add(type);
    public static void AddToItemYList(CharacterInitial row, EItemType type) => (row.m_pItemYList ??= new()).Add(type);
    public static void AddToItemXList(CharacterInitial row, EItemType type) => (row.m_pItemXList ??= new()).Add(type);
    public static void AddToItemWList(CharacterInitial row, EItemType type) => (row.m_pItemWList ??= new()).Add(type);
    public static void AddToItemVList(CharacterInitial row, EItemType type) => (row.m_pItemVList ??= new()).Add(type);
    public static void AddToItemUList(CharacterInitial row, EItemType type) => (row.m_pItemUList ??= new()).Add(type);
    public static void AddToMagicList(CharacterInitial row, EMagicType type) => (row.m_pMagicList ??= new()).Add(type);

    // ---- generic list operations ----

    public static void AddUnique<T>(List<T> list, T value)
    {
        if (!list.Contains(value)) list.Add(value);
    }

    /// <summary>Shuffles in place (Fisher-Yates on the shared random source) and gives the same list.</summary>
    public static List<T> Shuffle<T>(List<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = Quillmarsh.Engine.RandomSource.Range(0, i + 1);
            if (j != i) (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    /// <summary>Splits at every occurrence of the separator, keeping empty parts.</summary>
    /// <summary>Sets an interface label's text (none is left alone).</summary>
    public static void SetText(Text? label, string text)
    {
        if (label) label!.text = text;
    }

    public static string[] SplitByString(string text, string separator) => text.Split(separator, StringSplitOptions.None);
}
