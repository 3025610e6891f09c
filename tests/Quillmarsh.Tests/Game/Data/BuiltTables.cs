using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Data;

/// <summary>The magic and character tables built once into fresh dictionaries, for read-only checks.</summary>
public static class BuiltTables
{
    public static readonly Dictionary<EMagicType, Magic> Magic = new();
    public static readonly Dictionary<ECharacterType, CharacterInitial> Characters = new();
    public static readonly CharacterTable Table = new();

    static BuiltTables()
    {
        StaticInfo.Instance.Init();
        MagicTable.Build(Magic);
        Table.Build(Characters, Magic, StaticInfo.m_pTalentGrowWeightList.Count);
    }
}
