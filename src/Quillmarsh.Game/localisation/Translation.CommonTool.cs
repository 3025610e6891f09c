namespace Quillmarsh.Game;

// The texts the common tools show, until the full text table brings them in every language.
public sealed partial class Translation
{
    public static string GradeGray => "{0} gray";
    public static string GradeWhite => "{0}";
    public static string GradeGreen => "{0} green";
    public static string GradeBlue => "{0} blue";
    public static string GradePurple => "{0} purple";
    public static string GradeRed => "{0} red";
    public static string GradeYellow => "{0} yellow";
    public static string SPDescription => "\n\nnecessary ability value\nStamina^{0}^, Mana^{1}^,\nIntellect^{2}^, Glamour^{3}^, Fortune^{4}^";

    public static string PoleWeapons => "Pole";
    public static string TwoHandedWeapons => "Two Handed Weapons";
    public static string SniperTrunkItemType => "Sniper";
    public static string ShotgunTrunkItemType => "Shotgun";
    public static string PistolTrunkItemType => "Secondary Weapon";
    public static string MountedTrunkItemType => "Deploy Weapons";
    public static string HealTrunkItemType => "Heal Staff";
    public static string CrossbowTrunkItemType => "Crossbow";
    public static string SpearTrunkItemType => "Spear";
    public static string AxeTrunkItemType => "Axe";
    public static string HammerTrunkItemType => "Hammer";
    public static string DaggerTrunkItemType => "Dagger";
    public static string SwordTrunkItemType => "Sword";
    public static string StaffTrunkItemType => "Staff";
    public static string BowTrunkItemType => "Bow";
    public static string ShieldTrunkItemType => "Shield";
    public static string LargeShieldTrunkItemType => "Large Shield";
    public static string LightArmorTrunkItemType => "Light Armor";
    public static string MediumArmorTrunkItemType => "Medium Armor";
    public static string HeavyArmorTrunkItemType => "Heavy Armor";

    public static string CannotUseTwohandedWeaponsAndShieldAtTheSameTime => "Cannot use two-handed weapons and shield at the same time";
    public static string TheGiantShieldCannotBeUsedWhileRidingAHorse => "The giant shield cannot be used while riding a horse";
}
