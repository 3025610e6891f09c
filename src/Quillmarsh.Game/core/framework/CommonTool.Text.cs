/*
 * Composes item display strings from the texts in Translation. Grade colouring and the requirement
 * line pass their values into a translated format, so the placeholders there must match the
 * argument order: {0} is stamina and {4} is fortune. The family line instead tests a bit mask
 * against an ordered table and then appends the pole and two-handed marks. Nothing is cached, so
 * each call reads Translation again.
 */
using System.Globalization;

namespace Quillmarsh.Game;

public static partial class CommonTool
{
    /// <summary>The text inside its grade's format (grade index 0 Gray .. 6 Yellow; other indices as White).</summary>
    public static string ColorTextByGrade(string text, int gradeIndex)
    {
        // Index 1 has no case of its own and takes the default, as do negative indices and those
        // above 6.
        string format = gradeIndex switch
        {
            0 => Translation.GradeGray,
            2 => Translation.GradeGreen,
            3 => Translation.GradeBlue,
            4 => Translation.GradePurple,
            5 => Translation.GradeRed,
            6 => Translation.GradeYellow,
            _ => Translation.GradeWhite,
        };
        // The text goes in as an argument, so braces inside it are printed and not read as
        // placeholders.
        return string.Format(CultureInfo.InvariantCulture, format, text);
    }

    /// <summary>The requirement line of an item description: stamina, mana, intellect, glamour, fortune.</summary>
    public static string FormatSPDescription(int stamina, int mana, int intellect, int glamour, int fortune) =>
        string.Format(CultureInfo.InvariantCulture, Translation.SPDescription, stamina, mana, intellect, glamour, fortune);

    /// <summary>
    /// Order is priority: a mask with both Axe and Sword shows Axe, which stands earlier. The texts
    /// are delegates so that Translation is read when a line is built, not once when the class is
    /// initialised. Pole and TwoHanded stay out because they are added to a family instead of
    /// competing with it.
    /// </summary>
    static readonly (ETrunkItemType kind, Func<string> text)[] s_trunkTexts =
    {
        (ETrunkItemType.Sniper, () => Translation.SniperTrunkItemType),
        (ETrunkItemType.Shotgun, () => Translation.ShotgunTrunkItemType),
        (ETrunkItemType.Pistol, () => Translation.PistolTrunkItemType),
        (ETrunkItemType.Mounted, () => Translation.MountedTrunkItemType),
        (ETrunkItemType.Heal, () => Translation.HealTrunkItemType),
        (ETrunkItemType.Crossbow, () => Translation.CrossbowTrunkItemType),
        (ETrunkItemType.Spear, () => Translation.SpearTrunkItemType),
        (ETrunkItemType.Axe, () => Translation.AxeTrunkItemType),
        (ETrunkItemType.Hammer, () => Translation.HammerTrunkItemType),
        (ETrunkItemType.Dagger, () => Translation.DaggerTrunkItemType),
        (ETrunkItemType.Sword, () => Translation.SwordTrunkItemType),
        (ETrunkItemType.Staff, () => Translation.StaffTrunkItemType),
        (ETrunkItemType.Bow, () => Translation.BowTrunkItemType),
        (ETrunkItemType.Shield, () => Translation.ShieldTrunkItemType),
        (ETrunkItemType.LargeShield, () => Translation.LargeShieldTrunkItemType),
        (ETrunkItemType.LightArmor, () => Translation.LightArmorTrunkItemType),
        (ETrunkItemType.MediumArmor, () => Translation.MediumArmorTrunkItemType),
        (ETrunkItemType.HeavyArmor, () => Translation.HeavyArmorTrunkItemType),
    };

    /// <summary>
    /// The family line of an item: the first family named (one only), then the pole and two-handed
    /// marks, each after a line break when nothing came before, else after "、".
    /// </summary>
    public static string GetTrunkItemTypeText(int trunkMask)
    {
        string result = "";
        foreach (var (kind, text) in s_trunkTexts)
        {
            if (HasTrunkItemType(trunkMask, kind))
            {
                // The leading break lets a caller append the line straight to earlier text; an
                // item with no match yields an empty string and so no blank line.
                result = "\n" + text();
                break;
            }
        }
        // Must run before the two-handed check, which looks at the result so far to choose its
        // separator. A mask with only Pole and TwoHanded gives a break, the pole text, "、" and the
        // two-handed text.
        if (HasTrunkItemType(trunkMask, ETrunkItemType.Pole)) result += (result.Length == 0 ? "\n" : "、") + Translation.PoleWeapons;
        if (HasTrunkItemType(trunkMask, ETrunkItemType.TwoHanded)) result += (result.Length == 0 ? "\n" : "、") + Translation.TwoHandedWeapons;
        return result;
    }
}
