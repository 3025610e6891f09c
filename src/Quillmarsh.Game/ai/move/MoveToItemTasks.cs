/*
 * Chooses loose items, grenades, drops, vehicles, mounts and mounted weapons for a role to walk
 * to. Each SelectUnit puts one question to TargetSelection, or passes null when there is no role;
 * item and ammunition answers go through Found, the rest through Always. The focus tasks put many
 * of the same questions, so a change to a query affects both walking and looking.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

// Walks to things lying in the world: dropped items, ammunition, armed grenades, drops, vehicles and mounts.

/// <summary>The nearest item with no owner, of the named kind or of any kind when the name is empty.</summary>
public class MoveToNearestNoOwnerItem : MoveQuiet
{
    public string m_sItemType = "";
    [NonSerialized] public EItemType m_eItemType = EItemType.None;
    /// <summary>
    /// Scratch set handed to the query at each selection. It is owned by this task and reused, so
    /// two tasks never share one.
    /// </summary>
    [NonSerialized] public OrderedSet<Item> m_pResultItemHashSet = new();

    public override string? CheckSettings() => TargetSelection.CheckName<EItemType>(m_sItemType, nameof(m_sItemType));

    /// <summary>
    /// The name is parsed once per load, after the base has woken; SelectUnit then uses only the
    /// enum value.
    /// </summary>
    public override void OnAwake()
    {
        base.OnAwake();
        TargetSelection.TryParseName(m_sItemType, out m_eItemType);
    }

    public override Unit? SelectUnit() => this.Found(m_pRole != null ? TargetSelection.NearestNoOwnerItem(m_pRole, m_eItemType, m_pResultItemHashSet) : null);
}

/// <summary>
/// Only the query differs from the nearest-item task, so the setting, its check and the parsing are
/// changed in the base class.
/// </summary>
public class MoveToFarthestNoOwnerItem : MoveToNearestNoOwnerItem
{
    public override Unit? SelectUnit() => this.Found(m_pRole != null ? TargetSelection.FarthestNoOwnerItem(m_pRole, m_eItemType, m_pResultItemHashSet) : null);
}

public class MoveToNearestNoOwnerItemRootType : MoveQuiet
{
    /// <summary>
    /// An enum set directly in the tree, so this task needs no name check or parsing.
    /// </summary>
    public ERootItemType m_pRootItemType;
    [NonSerialized] public OrderedSet<Item> m_pResultItemHashSet = new();

    public override Unit? SelectUnit() => this.Found(m_pRole != null ? TargetSelection.NearestNoOwnerItemRootType(m_pRole, m_pRootItemType, m_pResultItemHashSet) : null);
}

public class MoveToNearestPrimaryAmmo : MoveQuiet
{
    [NonSerialized] public OrderedSet<Item> m_pResultItemHashSet = new();
    public override Unit? SelectUnit() => this.Found(m_pRole != null ? TargetSelection.NearestPrimaryAmmo(m_pRole, m_pResultItemHashSet) : null);
}

public class MoveToNearestGrenade : MoveAction
{
    public override Unit? SelectUnit() => this.Always(m_pRole != null ? TargetSelection.NearestGrenade(m_pRole) : null);
}

public class MoveToNearestDropThing : MoveAction
{
    public override Unit? SelectUnit() => this.Always(m_pRole != null ? TargetSelection.NearestDropThing(m_pRole) : null);
}

public class MoveToNearestEmptyVehicle : MoveAction
{
    public override Unit? SelectUnit() => this.Always(m_pRole != null ? TargetSelection.NearestEmptyVehicle(m_pRole) : null);
}

public class MoveToNearestEmptyAnimalDrivable : MoveAction
{
    public override Unit? SelectUnit() => this.Always(m_pRole != null ? TargetSelection.NearestEmptyAnimalDrivable(m_pRole) : null);
}

public class MoveToNearestEmptyMountedWeapon : MoveQuiet
{
    public override Unit? SelectUnit() => this.Always(m_pRole != null ? TargetSelection.NearestEmptyMountedWeapon(m_pRole) : null);
}
