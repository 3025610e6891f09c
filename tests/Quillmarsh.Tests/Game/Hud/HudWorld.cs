/*
 * Sets up a role world with a built panel and offers helpers for finding item types and filling a
 * backpack. The role world exists before the panel is built, and one step then runs before a test
 * gets hold of either. Tests add the player when they need it and dispose this object to release
 * the role world.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Hud;

/// <summary>A role world with the full in-game panel, and the player (id 0) made by the match on demand.</summary>
public sealed class HudWorld : IDisposable
{
    public readonly RoleWorld Roles = new();
    public readonly InGamePanel Panel;

    public HudWorld()
    {
        Panel = InGamePanelContent.Build();
        Roles.Step();
    }

    public Match Match => Roles.Match;

    public Role Player()
    {
        var player = Roles.Create(CharacterContent.HeroKind, 0, ETeam.TeamA, new Vector3(0, 0, 5));
        // Fails during set-up if the match did not take the role with id 0 as its player.
        Assert.Same(player, Match.m_pPlayer);
        return player;
    }

    public static Dictionary<EItemType, ItemInitial> Table => StaticInfo.Instance.m_pItemInitialData;

    /// <summary>
    /// Throws when no item fits, and otherwise returns the first in the table's order.
    /// </summary>
    public static EItemType Find(Func<ItemInitial, bool> match) => Table.Values.First(match).m_eItemType;

    public static bool Root(ItemInitial i, ERootItemType r) => CommonTool.HasRootItemType(i.m_iRootItemType, r);

    /// <summary>A backpack of plain stacks in place of what the player carried.</summary>
    public static List<StackItem> Pack(Role role, int slots)
    {
        // A held item is put away first, before everything is unloaded and the list is replaced.
        if (role.m_pAcitveItem != null) role.SwitchItem();
        role.UnLoadAllItem();
        role.m_pBackPackDataList = Enumerable.Range(0, slots).Select(i => new StackItem(i)).ToList();
        return role.m_pBackPackDataList;
    }

    public static StackItem Put(List<StackItem> pack, int slot, EItemType type, int count, bool equip = false)
    {
        var stack = pack[slot];
        stack.ItemType = type;
        stack.m_iCount = count;
        stack.m_bEquip = equip;
        return stack;
    }

    public void Dispose() => Roles.Dispose();
}
