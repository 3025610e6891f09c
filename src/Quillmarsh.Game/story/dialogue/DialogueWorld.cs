using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// What the dialogue reaches outside its own work that other work owns: the match's team queries, the
/// panels the commands open and the squad button. Each member answers from what the game has today;
/// the owners of those parts replace members as they arrive (set <see cref="DialogueManager.World"/>).
/// A panel that is not made yet logs one message and nothing opens.
/// </summary>
public class DialogueWorld
{
    // ---- the match ----

    /// <summary>The team's glamour as the match reckons it.</summary>
    public virtual int MaxGlamourInTeam()
    {
        var match = Match.Instance;
        return match != null ? match.MaxGlamourInTeam() : 0;
    }

    /// <summary>The match's first character of the kind, teams in order, or none.</summary>
    public virtual Character? FindCharacter(ECharacterType type)
    {
        var match = Match.Instance;
        if (match == null) return null;
        var found = match.FindCharacter(type);
        return found != null ? found : null;
    }

    /// <summary>Adds the characters of teams None, A and B standing within the radius of the centre.</summary>
    public virtual void GetCharactersNear(Vector3 centre, float radius, List<Character> into)
    {
        var match = Match.Instance;
        if (match == null) return;
        float sqr = radius * radius;
        for (var team = ETeam.None; team <= ETeam.TeamB; team++)
        {
            if (!match.m_pAllCharacterDict.TryGetValue(team, out var list)) continue;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c != null && Vector3.DistanceSquared(c.LocalPosCache, centre) <= sqr) into.Add(c);
            }
        }
    }

    /// <summary>Adds the model renderers of the towns of teams None, A and B within the radius; the match keeps no towns yet.</summary>
    public virtual void GetTownRenderersNear(Vector3 centre, float radius, List<Renderer> into) { }

    /// <summary>Takes a recruited character's result record away under its old id.</summary>
    public virtual void RemoveMatchSettleData(int id)
    {
        var manager = GameManager.Instance;
        if (manager != null) manager.m_pMatchSettleDataDict.Remove(id);
    }

    /// <summary>Switches the presentation of a backpack stack's live item with its carrier's model; the item work joins it.</summary>
    public virtual void SetItemShown(StackItem stack, bool shown) { }

    // ---- panels the commands open ----

    /// <summary>The vendor's own shop beside the depository.</summary>
    public virtual void ShowShopPanel(Role role) => ShopPanel.ShowShopPanel(role, false);

    /// <summary>The crafting panel on the talking character's recipes.</summary>
    public virtual void ShowWorkTablePanel(Role role) => WorkTablePanel.ShowWorkTablePanel(role, false);

    /// <summary>The crafting panel choosing the building's product among its recipes.</summary>
    public virtual void ShowCompositorPanel(Build build)
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        var choose = ui.GetUIBase<ChoosePartnerPanel>(EPanelType.ChoosePartnerPanel);
        if (choose != null) choose.ResetData();
        var recipes = build.m_pInitialData != null ? build.m_pInitialData.m_pWorkTableItemTypeList : null;
        ui.ShowSurface(EPanelType.WorkTablePanel, new object[] { recipes!, build, false, true });
    }

    /// <summary>The stacks in the depository panel beside the chosen squad member's backpack; as a material placement area for a building.</summary>
    public virtual void ShowDepositoryPanel(List<StackItem> stacks, bool crate)
    {
        if (crate) DepositoryPanel.ShowMaterialPlacement(stacks);
        else DepositoryPanel.ShowDepositoryPanel(stacks, false);
    }

    /// <summary>The building's stacks in the depository panel beside the chosen squad member's backpack.</summary>
    public virtual void ShowCratePanel(Build build)
    {
        if (build.m_pStackItemList != null) DepositoryPanel.ShowMaterialPlacement(build.m_pStackItemList);
    }

    /// <summary>The backpack panel on the chosen squad member's backpack.</summary>
    public virtual void ShowSelectedBackPackPanel() => NotYet("backpack");

    /// <summary>Unless a backpack is open: the chosen squad member's backpack, then the partner's beside it.</summary>
    public virtual void ShowPartnerBackPackPanel(Role role)
    {
        var ui = UIManager.Instance;
        if (ui == null || ui.UIBaseIsActive(EPanelType.BackPackPanel)) return;
        ui.ActiveMinimap(false);
        ui.ShowSurface(EPanelType.BackPackPanel, new object[] { ChoosePartnerPanel.SelectedPartnerBackPack()! });
        PartnerBackPackPanel.ShowPartnerBackPackPanel(role, role.m_pBackPackDataList, false);
    }

    /// <summary>The in-game panel's squad command button.</summary>
    public virtual void ShowSquadCommandButton() { }

    /// <summary>Starts the game manager's reload of the world after the delay.</summary>
    public virtual void ReloadWorld(float delay)
    {
        var manager = GameManager.Instance;
        if (manager != null) manager.StartRoutine(manager.ReloadWorld(delay, null));
    }

    public virtual void ShowPopMessage(string text) => GameUi.ShowPopMessage(text);

    /// <summary>The recruit price the tavern lists for the character.</summary>
    public virtual int GetPrice(Character? character) => TavernPanel.GetPrice(character);

    static void NotYet(string panel) => Log.Warning($"The {panel} panel is not part of the game yet; the dialogue command opens nothing");
}
