namespace Quillmarsh.Game;

/// <summary>An item's root kind; masks over it use bit n for value n (bit 0 unused).</summary>
public enum ERootItemType
{
    None, Primary, Secondary, Melee, Throw, Shield, Medicine, Deploy, Ammo, Equip, Cargo, ManaPotion,
}
