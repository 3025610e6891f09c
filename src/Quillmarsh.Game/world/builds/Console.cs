using Quillmarsh.Engine;

// Its own namespace, so the game's many uses of the system console keep their plain name.
namespace Quillmarsh.Game.Buildings;

/// <summary>A console: the garrison panels of the current town, when the town has a stored record.</summary>
public class Console : Build
{
    public override void DoInteract(Role role)
    {
        base.DoInteract(role);
        var persist = PersistManager.Instance;
        if (persist == null) return;
        // Asking the finder would make an empty record for a town without one; only a stored one counts.
        if (!persist.m_pTownPersistDict.TryGetValue((int)PersistManager.World.Town, out var town) || town == null) return;
        var ui = UIManager.Instance;
        if (ui == null) return;
        ui.ShowSurface(EPanelType.DeployArmyPanel, new object[] { town.CharacterPersistList });
        ui.ShowSurface(EPanelType.PartnerPanel, new object[] { persist.m_pCharacterPersistList });
    }
}
