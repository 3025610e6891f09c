using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Items lying about in a level, one kind of every root kind, placed in a row when the level starts. They are
/// taken from the match's item pools and placed without owner, as a generator would.
/// </summary>
public sealed class LevelItems : Behaviour
{
    public Vector3 m_vStart = new(-5f, 0.2f, 1f);
    public Vector3 m_vStep = new(1.1f, 0f, 0f);

    /// <summary>The first kind of the table that carries each root kind (and a helmet, a bag and a shield), in table order.</summary>
    public static List<EItemType> OneOfEveryRootKind()
    {
        var kinds = new List<EItemType>();
        var table = StaticInfo.Instance.m_pItemInitialData;
        foreach (var root in EnumInfo<ERootItemType>.Values)
        {
            if (root == ERootItemType.None) continue;
            foreach (var row in table.Values)
            {
                if (row.m_eEquipType != EEquipType.None || !CommonTool.HasRootItemType(row.m_iRootItemType, root) || kinds.Contains(row.m_eItemType)) continue;
                kinds.Add(row.m_eItemType);
                break;
            }
        }
        foreach (var place in new[] { EEquipType.Head, EEquipType.Bag, EEquipType.Shield })
            foreach (var row in table.Values)
                if (row.m_eEquipType == place)
                {
                    kinds.Add(row.m_eItemType);
                    break;
                }
        return kinds;
    }

    public override void Start()
    {
        var match = Match.Instance;
        if (match == null) return;
        var kinds = OneOfEveryRootKind();
        for (int i = 0; i < kinds.Count; i++)
        {
            var item = match.ItemPool(kinds[i]).Take(0f);
            if (item == null) continue;
            item.transform.position = m_vStart + m_vStep * i + item.m_vGeneratorPosOffset;
            item.Init(CommonTool.NewUnitId(), kinds[i], null, null);
        }
    }
}
