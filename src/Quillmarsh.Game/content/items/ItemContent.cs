using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The item objects behind every item path: the right item component for the kind on a simple model.</summary>
public static partial class ItemContent
{
    /// <summary>Adds the item component the kind's definition calls for.</summary>
    public static Item AddItemComponent(GameObject go, EItemType type)
    {
        if (!StaticInfo.Instance.m_pItemInitialData.TryGetValue(type, out var initial)) return go.AddComponent<Item>();
        if (initial.m_eEquipType == EEquipType.Shield) return go.AddComponent<Shield>();
        int trunk = initial.m_iTrunkItemType;
        if (CommonTool.HasTrunkItemType(trunk, ETrunkItemType.Bow) || CommonTool.HasTrunkItemType(trunk, ETrunkItemType.Crossbow)) return go.AddComponent<BoltWeapon>();
        if (CommonTool.HasRootItemType(initial.m_iRootItemType, ERootItemType.Melee)) return go.AddComponent<MeleeWeapon>();
        return go.AddComponent<Item>();
    }
}

public static partial class ItemContent
{
    /// <summary>The models of the carried kinds the check roles show; the others keep the plain box.</summary>
    public static void Register() { }
}
