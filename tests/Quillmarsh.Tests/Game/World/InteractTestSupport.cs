/*
 * Gives interaction tests a role world whose in-game panel has a hidden button J, and heroes whose
 * backpacks hold just what the test asks for. The constructor wires the button into the panel,
 * Hero empties a new role and may draw a gun through the role's own SwitchItem, and HeldSlot reads
 * back what is drawn. Stepping and disposal pass straight through to the role world.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Roles;

namespace Quillmarsh.Tests.Game.Worlds;

/// <summary>The role world with the in-game panel's button J, and roles holding what a test gives them.</summary>
public sealed class InteractWorld : IDisposable
{
    public readonly RoleWorld Roles = new(panel: true);
    public readonly SmartButton ButtonJ;

    public InteractWorld()
    {
        var go = new GameObject("ButtonJ");
        // Deactivated before the component is added, so ButtonJShown starts false and turns true
        // once something activates the object.
        go.SetActive(false);
        go.transform.SetParent(Roles.Panel!.transform, false);
        ButtonJ = go.AddComponent<SmartButton>();
        Roles.Panel.m_pButtonJ = ButtonJ;
    }

    public bool ButtonJShown => ButtonJ.gameObject.activeSelf;

    static Dictionary<EItemType, ItemInitial> Table => StaticInfo.Instance.m_pItemInitialData;

    /// <summary>
    /// First throws if no record passes every test, so the item table must be filled before this is
    /// read.
    /// </summary>
    public static EItemType Gun => Table.Values.First(i => CommonTool.HasRootItemType(i.m_iRootItemType, ERootItemType.Primary)
        && i.m_eConsumeItemType != EItemType.None && !CommonTool.HasTrunkItemType(i.m_iTrunkItemType, ETrunkItemType.TwoHanded)
        && i.m_eEquipType == EEquipType.None).m_eItemType;

    /// <summary>A hero with ten empty slots; with a slot given, a gun there, drawn.</summary>
    public Role Hero(int id, Vector3 at, int gunSlot = -1, ECharacterType kind = ECharacterType.None)
    {
        var role = Roles.Create(kind == ECharacterType.None ? CharacterContent.HeroKind : kind, id, ETeam.TeamA, at);
        if (role.m_pAcitveItem != null) role.SwitchItem();
        role.UnLoadAllItem();
        role.m_pBackPackDataList = Enumerable.Range(0, 10).Select(i => new StackItem(i)).ToList();
        role.m_iDesireSlotIndex = Unit.Stale;
        if (gunSlot >= 0)
        {
            var stack = role.m_pBackPackDataList[gunSlot];
            stack.ItemType = Gun;
            stack.m_iCount = 1;
            // SwitchItem takes no argument, so the stack must be filled and the wished slot set
            // before the call.
            role.m_iDesireSlotIndex = gunSlot;
            role.SwitchItem();
        }
        return role;
    }

    /// <summary>
    /// Gives -1 both for empty hands and for a held item that belongs to no stack.
    /// </summary>
    public static int HeldSlot(Role role) => role.m_pAcitveItem != null && role.m_pAcitveItem.m_pStackItem != null ? role.m_pAcitveItem.m_pStackItem.m_iIndex : -1;

    public void Step(int frames = 1) => Roles.Step(frames);
    public void StepSeconds(float seconds) => Roles.StepSeconds(seconds);
    public Match Match => Roles.Match;

    public void Dispose() => Roles.Dispose();
}
