using System.Globalization;
using System.Numerics;
using System.Text;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// The item texts check: in the language chosen from the device (--lang), a sample of item names per
/// group, one name in each of the seven grades, and two detail boxes of the width the item panels use,
/// filled with statistics texts and sample numbers and the requirement line with its numbers in red. Long
/// languages overflow here first, so every text sits in a box of its own size.
/// </summary>
public static class ItemTextsCheck
{
    /// <summary>The width of a detail box, as in the item panels.</summary>
    public const float DetailBoxWidth = 430;

    static readonly Color[] s_gradeColours =
    {
        new(0.62f, 0.62f, 0.62f), new(0.95f, 0.95f, 0.95f), new(0.4f, 0.85f, 0.4f), new(0.35f, 0.6f, 1f),
        new(0.72f, 0.45f, 0.95f), new(1f, 0.35f, 0.3f), new(1f, 0.82f, 0.25f),
    };

    public static void Build()
    {
        // the device's choice only: a check scene leaves the player's stored language alone
        Translation.InitSystemLanguage();
        var language = Translation.m_eSystemLanguage;

        PlaceholderKit.Camera(new Vector3(0, 2, -6), Vector3.Zero, new Color(0.08f, 0.09f, 0.12f));
        var canvas = UiBuild.Canvas("UIRoot");
        var root = canvas.transform;
        var top = new Vector2(0, 1);

        var title = UiBuild.Text(root, "Title", F("Item texts check: {0} ({1})", language, (int)language), 36, new Vector2(30, -16), new Vector2(1860, 50), TextAnchor.MiddleLeft, top);
        title.rectTransform.pivot = new Vector2(0, 1);

        // ---- names per group, and the grades ----
        var names = Panel(root, "Names", new Vector2(30, -76), new Vector2(930, 990));
        float y = -16;
        void Line(string name, string text, int size, float height, Color? colour = null)
        {
            // a margin to the panel's edge: the drawn line runs a little wider than it measures
            var label = UiBuild.Text(names, name, text, size, new Vector2(20, y), new Vector2(850, height), TextAnchor.UpperLeft, top);
            label.rectTransform.pivot = new Vector2(0, 1);
            label.supportRichText = false;
            if (colour != null) label.color = colour.Value;
            // a language that needs another line gets it, and the panel shows whether everything still fits
            height = MathF.Max(height, MathF.Ceiling(label.preferredHeight) + 6);
            label.rectTransform.sizeDelta = new Vector2(850, height);
            y -= height;
        }
        const string dot = " · ";
        Line("Monster weapons", string.Join(dot, Translation.UndeadStaff, Translation.GuardStaff, Translation.SkeletonWarriorShield, Translation.FishManClub, Translation.ConfessorStaff, Translation.UndeadShortSword), 26, 70);
        Line("Families", string.Join(dot, Translation.SniperTrunkItemType, Translation.PistolTrunkItemType, Translation.MountedTrunkItemType, Translation.HealTrunkItemType, Translation.LargeShieldTrunkItemType, Translation.MediumArmorTrunkItemType, Translation.PoleWeapons), 26, 70);
        Line("Rules", Translation.CannotUseTwohandedWeaponsAndShieldAtTheSameTime + "  " + Translation.TheGiantShieldCannotBeUsedWhileRidingAHorse, 26, 70);
        Line("Ammunition", string.Join(dot, Translation.ArrowAmmo, Translation.AcpAmmo, Translation.Ammo556, Translation.AmmoShotgun, Translation.AmmoMagnum, Translation.Grenade), 26, 70);
        Line("Guns", string.Join(dot, Translation.AK47, Translation.AUG, Translation.M4A1, Translation.M60E4, Translation.Scar, Translation.UMP, Translation.UZI, Translation.USP, Translation.Pistol1, Translation.Sniper0, Translation.Kriss, Translation.M2Browning, Translation.RocketLauncher, Translation.Katana, Translation.Cudgel), 26, 70);
        Line("Armour and bags", string.Join(dot, Translation.WeldHelmet, Translation.GasMask, Translation.MilitaryArmor, Translation.GasShoe, Translation.GasArm, Translation.HeavyBag, Translation.PainKiller, Translation.Tank, Translation.Helicopter), 26, 70);
        Line("Slots", string.Join(dot, Translation.Equip, Translation.Unequip, Translation.Hand, Translation.Chest, Translation.Head, Translation.Feet, Translation.Shield, Translation.Back), 26, 40);
        Line("Messages", F(Translation.EquipSuccessfully, Translation.GasMask) + "  " + Translation.BackpackIsFullPickupFailed + "  " + Translation.InsufficientSpaceForBackpack, 26, 70);
        y -= 14;
        // a long name in each grade, in its grade's colour
        for (int g = 0; g < s_gradeColours.Length; g++)
            Line("Grade " + g.ToString(CultureInfo.InvariantCulture), CommonTool.ColorTextByGrade(Translation.GasArm, g) + dot + CommonTool.ColorTextByGrade(Translation.AK47, g), 28, 44, s_gradeColours[g]);

        // ---- two detail boxes ----
        var details = Panel(root, "Details", new Vector2(990, -76), new Vector2(900, 990));
        var armour = DetailBox(details, "Armour detail", new Vector2(0, 0), 4,
            CommonTool.ColorTextByGrade(Translation.MilitaryArmor, 4),
            F(Translation.ChestDamageReducedToXXTimesAttackPowerIncreasedMoveSpeedHealthIncreasedItHasProtectiveEffectAgainstExplosionInjuries, 0.45f, 12, Translation.Increase, 0.1f, 30)
            + Translation.ItemDetailRawMaterial + " " + Translation.AcpAmmo,
            CommonTool.FormatSPDescription(10, 0, 15, 0, 5));
        armour.rectTransform.pivot = new Vector2(0, 1);
        var gun = DetailBox(details, "Gun detail", new Vector2(DetailBoxWidth + 20, 0), 6,
            CommonTool.ColorTextByGrade(Translation.Sniper0, 6),
            F(Translation.DamageMagazineSizeReloadTimesFireRateRecoilUse, 160, 9, 3, 2, 0.89f, Translation.AmmoMagnum)
            + "\n" + F(Translation.HPRestoresPointsImmediatelyAndThenReducesHPEverySecondsForSeconds, 50, 2, 5, 30)
            + "\n" + F(Translation.IncreaseBackpackCapacityAttackPowerreducedHealthReduced, 6, 5, 20),
            CommonTool.FormatSPDescription(20, 30, 0, 10, 0) + CommonTool.GetTrunkItemTypeText((1 << (int)ETrunkItemType.Staff) | (1 << (int)ETrunkItemType.TwoHanded)));
        gun.rectTransform.pivot = new Vector2(0, 1);
    }

    static string F(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    static Transform Panel(Transform root, string name, Vector2 at, Vector2 size)
    {
        var panel = UiBuild.Image(root, name, at, size, UiBuild.PanelColor, Sprites.Builtin("UI/Rounded16"), new Vector2(0, 1));
        panel.rectTransform.pivot = new Vector2(0, 1);
        return panel.transform;
    }

    /// <summary>A detail box: the name, the statistics, and the requirement line whose numbers between carets are red.</summary>
    static Image DetailBox(Transform parent, string name, Vector2 at, int grade, string itemName, string statistics, string requirement)
    {
        var top = new Vector2(0, 1);
        var box = UiBuild.Image(parent, name, at + new Vector2(10, -16), new Vector2(DetailBoxWidth, 950), new Color(0.05f, 0.06f, 0.08f, 0.95f), Sprites.Builtin("UI/Rounded16"), top);
        box.rectTransform.pivot = new Vector2(0, 1);
        float y = -14;
        Text Add(string label, string text, int size, bool rich)
        {
            var t = UiBuild.Text(box.transform, label, text, size, new Vector2(14, y), new Vector2(DetailBoxWidth - 28, 10), TextAnchor.UpperLeft, top);
            t.rectTransform.pivot = new Vector2(0, 1);
            t.supportRichText = rich;
            // each text gets the height it needs; the test of this scene checks nothing runs past the box
            float height = MathF.Ceiling(t.preferredHeight);
            t.rectTransform.sizeDelta = new Vector2(DetailBoxWidth - 28, height);
            y -= height + 8;
            return t;
        }
        Add("Name", itemName, 30, false).color = s_gradeColours[grade];
        Add("Statistics", statistics, 24, false);
        Add("Requirement", Highlighted(requirement), 24, true);
        return box;
    }

    /// <summary>The pieces between carets in red, the carets themselves left out, as the detail box shows them.</summary>
    public static string Highlighted(string text)
    {
        var pieces = text.Split('^');
        var sb = new StringBuilder();
        for (int i = 0; i < pieces.Length; i++)
        {
            if (i % 2 == 1) sb.Append("<color=#FF4A40>").Append(pieces[i]).Append("</color>");
            else sb.Append(pieces[i]);
        }
        return sb.ToString();
    }
}
