using BenchmarkDotNet.Attributes;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// Start-up cost of building the definition tables (target: every data table of the game under 300 ms
/// together). Each run builds into fresh registries, as a new process would.
/// </summary>
[MemoryDiagnoser]
public class DataTablesBenchmark
{
    [GlobalSetup]
    public void Setup() => StaticInfo.Instance.Init();

    [Benchmark]
    public Dictionary<EMagicType, Magic> MagicTableBuild()
    {
        var magic = new Dictionary<EMagicType, Magic>();
        MagicTable.Build(magic);
        return magic;
    }

    [Benchmark]
    public Dictionary<EItemType, ItemInitial> ItemTableBuild()
    {
        var items = new Dictionary<EItemType, ItemInitial>();
        new ItemTableBuilder().BuildInto(items);
        return items;
    }

    [Benchmark]
    public int AllDefinitionTables()
    {
        var magic = new Dictionary<EMagicType, Magic>();
        var characters = new Dictionary<ECharacterType, CharacterInitial>();
        MagicTable.Build(magic);
        var items = new Dictionary<EItemType, ItemInitial>();
        new ItemTableBuilder().BuildInto(items);
        new CharacterTable().Build(characters, magic, StaticInfo.m_pTalentGrowWeightList.Count);
        return magic.Count + items.Count + characters.Count;
    }
}
