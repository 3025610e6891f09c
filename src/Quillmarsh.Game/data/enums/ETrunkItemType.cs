namespace Quillmarsh.Game;

/// <summary>An item's family; masks over it use bit n for value n (Pole 9 is 512, TwoHanded 20 is 1048576).</summary>
public enum ETrunkItemType
{
    None, Sniper, Shotgun, Pistol, Mounted, Heal, Crossbow, Spear, Axe, Pole, Hammer, Dagger, Sword, Staff, Bow,
    Shield, LargeShield, LightArmor, MediumArmor, HeavyArmor, TwoHanded, DualHanded, Paw,
}
