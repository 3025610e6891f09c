namespace Quillmarsh.Game;

/// <summary>Shields against two-handed weapons and riding.</summary>
public static partial class CommonTool
{
    /// <summary>
    /// Whether the role may wear the item now: not a shield with a two-handed weapon drawn, nor a large shield
    /// while riding. With <paramref name="show"/> a refusal is told to the player.
    /// </summary>
    public static bool CanEquipShield(ItemInitial item, Role? role, CharacterInitial? character, CharacterPersist? persist, bool show)
    {
        if (role == null || item.m_eEquipType != EEquipType.Shield) return true;
        var active = role.m_pAcitveItem;
        if (active != null && active.m_pInitialData != null && HasTrunkItemType(active.m_pInitialData.m_iTrunkItemType, ETrunkItemType.TwoHanded))
        {
            if (show) Pop(Translation.CannotUseTwohandedWeaponsAndShieldAtTheSameTime);
            return false;
        }
        if (!HasTrunkItemType(item.m_iTrunkItemType, ETrunkItemType.LargeShield)) return true;
        if (role.m_pDrivable == null) return true;
        if (show) Pop(Translation.TheGiantShieldCannotBeUsedWhileRidingAHorse);
        return false;
    }

    /// <summary>Before a two-handed item is used every worn shield of the role comes off. Always true.</summary>
    public static bool UnloadShieldForTwoHanded(ItemInitial item, Role? role, int index, bool show)
    {
        if (role == null) return true;
        int twoHanded = 1 << (int)ETrunkItemType.TwoHanded;
        if ((item.m_iTrunkItemType & twoHanded) == 0 || (StaticInfo.TrunkItemTypeRemovePoleLayer & twoHanded) == 0) return true;
        var list = role.m_pBackPackDataList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].m_bEquip) role.UnloadShield(list[i]);
        return true;
    }

    static void Pop(string text)
    {
        var ui = UIManager.Instance;
        if (ui != null) ui.ShowPopMessage(text, 1f, false);
    }
}
