using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>What the stack rules need of a panel that lists stacks: the backpack, partner backpack and depository panels.</summary>
public interface IStackListPanel
{
    bool IsOpen { get; }
    /// <summary>The role whose stacks it shows, or none.</summary>
    Role? PanelRole { get; }
    List<StackItem>? PanelList { get; }
    /// <summary>Flashes the slots of the list that the bag would take away.</summary>
    void ShowWarnningCell(List<StackItem> list, StackItem bag);
    /// <summary>Relabels the equip button of the stack's detail view.</summary>
    void SetEquipButtonText(StackItem stack, string text);
    void Refresh();
}

/// <summary>Equipping from the panels, and which role and list a panel's stack belongs to.</summary>
public partial class StackItem
{
    // Each panel sets itself here while it exists.
    public static IStackListPanel? m_pBackPackPanel, m_pPartnerBackPackPanel, m_pDepositoryPanel;
    /// <summary>Set by the partner panel: the id of the stored character it has selected.</summary>
    public static Func<int>? m_pSelectedPartnerIdHandler;

    static bool IsOpen(IStackListPanel? panel) => panel != null && panel.IsOpen;

    /// <summary>True in the lobby; in a match while the player lives.</summary>
    public static bool IsPlayerAbleToAct()
    {
        if (Lobby.Instance != null) return true;
        var match = Match.Instance;
        return match != null && match.m_pPlayer != null && !match.m_pPlayer.IsDie();
    }

    /// <summary>The backpack of the character selected in the partner panel: the stored one outside a match, the live one inside.</summary>
    public static List<StackItem>? GetSelectedBackPackList()
    {
        var selected = m_pSelectedPartnerIdHandler;
        if (selected == null) return null;
        int id = selected();
        var match = Match.Instance;
        if (match == null)
        {
            var persist = PersistManager.Instance;
            var record = persist != null ? persist.FindCharacterPersist(id) : null;
            return record != null ? record.m_pBackPackDataList : null;
        }
        var team = match.RefreshUsableCharacterList(match.m_ePlayerTeam, true, true);
        for (int i = 0; i < team.Count; i++)
            if (team[i].m_iId == id && team[i] is Role role) return role.m_pBackPackDataList;
        return null;
    }

    public Role? GetPanelRole()
    {
        if (m_bOwnerIsBackPack) return IsOpen(m_pBackPackPanel) ? m_pBackPackPanel!.PanelRole : null;
        if (m_bOwnerIsPartnerBackPack) return IsOpen(m_pPartnerBackPackPanel) ? m_pPartnerBackPackPanel!.PanelRole : null;
        return null;
    }

    public List<StackItem>? GetPanelList()
    {
        var panel = m_bOwnerIsBackPack ? m_pBackPackPanel : m_bOwnerIsPartnerBackPack ? m_pPartnerBackPackPanel : m_pDepositoryPanel;
        return IsOpen(panel) ? panel!.PanelList : null;
    }

    public IStackListPanel? GetBackPackPanel() => m_bOwnerIsPartnerBackPack ? m_pPartnerBackPackPanel : m_pBackPackPanel;

    public CharacterInitial? GetOwnerInitial()
    {
        var role = GetPanelRole();
        if (role != null) return role.m_pInitialData;
        var match = Match.Instance;
        if (match != null) return match.m_pPlayer != null ? match.m_pPlayer.m_pInitialData : null;
        var persist = SelectedPersist();
        return persist != null && StaticInfo.Instance.m_pCharacterInitialData.TryGetValue(persist.m_eCharacterType, out var initial) ? initial : null;
    }

    public CharacterPersist? GetOwnerPersist()
    {
        var role = GetPanelRole();
        if (role != null) return role.m_pCharacterPersist;
        var match = Match.Instance;
        if (match != null) return match.m_pPlayer != null ? match.m_pPlayer.m_pCharacterPersist : null;
        return SelectedPersist();
    }

    static CharacterPersist? SelectedPersist()
    {
        var selected = m_pSelectedPartnerIdHandler;
        var persist = PersistManager.Instance;
        if (selected == null || persist == null) return null;
        return persist.FindCharacterPersist(selected());
    }

    /// <summary>
    /// The equip button: takes the stack off or puts it on, refusing while a bag that would go holds something.
    /// Putting on takes off whatever else is worn in the same place.
    /// </summary>
    public static void ToggleEquip(StackItem stack, List<StackItem> list, Role? role)
    {
        var initial = stack.m_pItemInitial;
        if (initial == null) return;
        if (stack.m_bEquip && WarnIfBagHolds(stack, list, stack)) return;
        for (int i = 0; i < list.Count; i++)
        {
            var other = list[i];
            if (other == stack || !other.m_bEquip || other.m_pItemInitial == null || other.m_pItemInitial.m_eEquipType != initial.m_eEquipType) continue;
            if (WarnIfBagHolds(stack, list, other)) return;
        }
        var panel = stack.GetBackPackPanel();
        bool inMatch = role != null && Match.Instance != null;
        if (stack.m_bEquip)
        {
            stack.m_bEquip = false;
            if (IsOpen(panel)) panel!.SetEquipButtonText(stack, Translation.Equip);
            if (inMatch) role!.UnEquipItem(stack);
            else BagItem.DecreaseSpace(list, stack);
        }
        else
        {
            if (!CommonTool.CanEquipShield(initial, role, stack.GetOwnerInitial(), stack.GetOwnerPersist(), true)) return;
            stack.m_bEquip = true;
            if (IsOpen(panel)) panel!.SetEquipButtonText(stack, Translation.Unequip);
            if (!inMatch)
            {
                GameUi.ShowPopMessage(string.Format(Translation.EquipSuccessfully, initial.m_sName));
                BagItem.IncreaseSpace(list, stack);
            }
            else if (role!.EquipItem(stack, false)) GameUi.ShowPopMessage(string.Format(Translation.EquipSuccessfully, initial.m_sName));
            for (int i = 0; i < list.Count; i++)
            {
                var other = list[i];
                if (other == stack || other.m_pItemInitial == null || other.m_pItemInitial.m_eEquipType != initial.m_eEquipType) continue;
                if (other.m_bEquip) BagItem.DecreaseSpace(list, other);
                other.m_bEquip = false;
            }
        }
        if (IsOpen(m_pBackPackPanel)) m_pBackPackPanel!.Refresh();
        if (IsOpen(m_pPartnerBackPackPanel)) m_pPartnerBackPackPanel!.Refresh();
    }

    static bool WarnIfBagHolds(StackItem shown, List<StackItem> list, StackItem bag)
    {
        if (BagItem.DecreaseSpaceCheck(list, bag) != -1) return false;
        var panel = shown.GetBackPackPanel();
        if (IsOpen(panel)) panel!.ShowWarnningCell(list, bag);
        GameUi.ShowPopMessage(Translation.ThereAreItemsInTheBackpackGrid);
        return true;
    }
}
