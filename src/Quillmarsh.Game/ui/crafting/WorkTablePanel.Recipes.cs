using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The rows: what was offered, the learnt recipes that fit the place, each station's own learnt kinds, the makeable ones first.</summary>
public partial class WorkTablePanel
{
    /// <summary>The two runs of building parts (walls, floors, doors, windows), plain and graded, bounds included.</summary>
    public static readonly (EItemType First, EItemType Last) PlainBuildingParts = BuildingPartRun("AdvancedWoodWall1A1", "WoodWindow2A2");
    public static readonly (EItemType First, EItemType Last) GradedBuildingParts = BuildingPartRun("AdvancedWoodWall1A1_Gray", "WoodWindow2A2_Yellow");

    /// <summary>The learnt kinds each machine lists besides what it offers.</summary>
    public static readonly EItemType[] FurnaceLearntKinds =
    {
        EItemType.BronzeBullion, EItemType.IronBullion, EItemType.TitaniumBullion, EItemType.SilverBullion,
        EItemType.GoldBullion, EItemType.ThoriumBullion, EItemType.KryptonBullion,
    };
    public static readonly EItemType[] AssemblyMachineLearntKinds =
    {
        EItemType.WoodLog, EItemType.Battery, EItemType.Bone, EItemType.Feather, EItemType.Flint, EItemType.Gear,
        EItemType.GlassBottle, EItemType.MetalSheet, EItemType.Tape, EItemType.Aquamarine, EItemType.Amethyst,
        EItemType.Ruby, EItemType.Topaz,
    };
    public static readonly EItemType[] ConstructionMachineLearntKinds =
    {
        EItemType.WoodLog, EItemType.Bone, EItemType.Candle, EItemType.Cloth, EItemType.Feather, EItemType.Grass,
        EItemType.Leaf, EItemType.Leather, EItemType.Rope, EItemType.SpiderWeb, EItemType.StoneShard,
        EItemType.Diamond, EItemType.Emerald,
    };

    // Rows are kept between rebuilds, so reopening and remaking fill the same objects.
    readonly List<WorkTableEntry> m_pEntryStore = new();

    /// <summary>The bounds looked up by name, so a renumbered table keeps the runs; a missing name leaves the run empty.</summary>
    static (EItemType, EItemType) BuildingPartRun(string first, string last)
    {
        if (EnumInfo<EItemType>.TryParse(first, out var a) && EnumInfo<EItemType>.TryParse(last, out var b)) return (a, b);
        Log.Error($"The building part run {first}..{last} names a kind the item table does not have; no kind counts as a building part there");
        return (EItemType.None, EItemType.None - 1);
    }

    public static bool IsBuildingPart(EItemType kind) =>
        (kind >= PlainBuildingParts.First && kind <= PlainBuildingParts.Last)
        || (kind >= GradedBuildingParts.First && kind <= GradedBuildingParts.Last);

    /// <summary>The learnt kinds a station class adds of its own accord; none for other stations.</summary>
    public static EItemType[]? StationLearntKinds(Build? station) => station switch
    {
        Furnace => FurnaceLearntKinds,
        AssemblyMachine => AssemblyMachineLearntKinds,
        ConstructionMachine => ConstructionMachineLearntKinds,
        _ => null,
    };

    public void RebuildRecipeList()
    {
        var rows = m_pWorkTableItemTypeList;
        rows.Clear();
        var offered = m_pOfferedItemTypeList;
        if (offered != null)
            for (int i = 0; i < offered.Count; i++) Append(offered[i]);

        var persist = PersistManager.Instance;
        var learnt = persist != null ? persist.m_pFormulaPersistList : null;
        if (learnt != null)
        {
            if (m_bContainPersist)
            {
                // Walls and floors are built at a workbench only.
                bool workbench = m_pBuild is Workbench;
                for (int i = 0; i < learnt.Count; i++)
                {
                    var kind = learnt[i];
                    if (Offered(kind)) continue;
                    if (!workbench && IsBuildingPart(kind)) continue;
                    Append(kind);
                }
            }
            // A machine's own learnt kinds come whatever the flag says, even when already listed above.
            var own = StationLearntKinds(m_pBuild);
            if (own != null)
                for (int i = 0; i < learnt.Count; i++)
                {
                    var kind = learnt[i];
                    if (!Offered(kind) && Contains(own, kind)) Append(kind);
                }
        }

        if (m_bForCompositor)
        {
            for (int i = 0; i < rows.Count; i++) rows[i].m_bCanMake = false;
            return;
        }
        var table = StaticInfo.Instance.m_pItemInitialData;
        for (int i = 0; i < rows.Count; i++)
        {
            bool can = false;
            if (table.TryGetValue(rows[i].m_eItemType, out var record)) OnMake(true, record, ref can);
            rows[i].m_bCanMake = can;
        }
        // Each makeable row jumps to the front in turn: the makeable come first, last found first.
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (!row.m_bCanMake) continue;
            rows.RemoveAt(i);
            rows.Insert(0, row);
        }
    }

    bool Offered(EItemType kind) => m_pOfferedItemTypeList != null && m_pOfferedItemTypeList.Contains(kind);

    static bool Contains(EItemType[] kinds, EItemType kind)
    {
        for (int i = 0; i < kinds.Length; i++)
            if (kinds[i] == kind) return true;
        return false;
    }

    void Append(EItemType kind)
    {
        var rows = m_pWorkTableItemTypeList;
        int at = rows.Count;
        if (m_pEntryStore.Count <= at) m_pEntryStore.Add(new WorkTableEntry(kind, false));
        var entry = m_pEntryStore[at];
        entry.m_eItemType = kind;
        entry.m_bCanMake = false;
        rows.Add(entry);
    }
}
