/*
 * Prints a broad sample of translated texts on one page, so that missing, badly formatted or
 * overlong ones can be seen in a chosen language. Build first sets the language, then fills two
 * columns through the local function Line, which moves a shared cursor down by the height it is
 * given. F fills in the placeholders, and the command captions are measured against their buttons.
 * The page is built once and nothing on it is updated afterwards.
 */
using System.Globalization;
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// The characters-and-skills text page in the language chosen from the device (--lang): character names, the
/// attributes with their descriptions, a few skill descriptions, the squad command buttons at their menu size and what they pop up,
/// block names with their number filled in and the production messages. A button whose caption does not fit
/// turns red, so overflow shows in a screenshot.
/// </summary>
public static class WorldTextCheck
{
    // a command menu button: wide enough for the longest English label
    static readonly Vector2 s_buttonSize = new(250, 48);
    /// <summary>
    /// Three buttons of 250 with gaps of 12 take 774 of the column's 880.
    /// </summary>
    const int ButtonsPerRow = 3;

    public static void Build()
    {
        // the device's choice only: a check scene leaves the player's stored language alone
        Translation.InitSystemLanguage();
        // Read after the language has been set, and all texts below are fetched after that too.
        // The title shows it by name and by number.
        var language = Translation.m_eSystemLanguage;

        PlaceholderKit.Camera(new Vector3(0, 2, -6), Vector3.Zero, new Color(0.08f, 0.09f, 0.12f));
        var canvas = UiBuild.Canvas("UIRoot");
        var top = new Vector2(0, 1);
        var panel = UiBuild.Image(canvas.transform, "Panel", new Vector2(30, -30), new Vector2(1860, 1020), UiBuild.PanelColor, Sprites.Builtin("UI/Rounded16"), top);
        panel.rectTransform.pivot = new Vector2(0, 1);
        var p = panel.transform;

        // The cursor and column width that Line captures. Assigning x and y again further down is
        // all it takes to start the second column.
        float x = 30, y = -20, width = 880;
        void Line(string name, string text, int size, float height)
        {
            // The given height, not the measured text, decides where the next block begins: the
            // title moves y from -20 to -76. A translation that needs more room runs into the
            // block below it, which shows on the page.
            var label = UiBuild.Text(p, name, text, size, new Vector2(x, y), new Vector2(width, height), TextAnchor.UpperLeft, top);
            label.rectTransform.pivot = new Vector2(0, 1);
            // Markup inside a translation is shown as plain characters instead of being applied.
            label.supportRichText = false;
            y -= height;
        }
        // Numbers come out the same in every language, 6.5 with a point. A translation that asks
        // for a higher placeholder than there are arguments throws a FormatException and stops the
        // page.
        string F(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

        // left column: characters, attributes, the unit panel
        Line("Title", F("Characters and skills: {0} ({1})", language, (int)language), 36, 56);
        Line("Names", string.Join(" · ", Translation.Kitsune, Translation.NewYearGirl, Translation.Ryu, Translation.RyuCasual,
            Translation.SKSchoolGirl, Translation.VampireGirl, Translation.Celeste, Translation.SchoolGirl, Translation.EgyptGirl,
            Translation.VikingGirl, Translation.ShinobiGirl, Translation.BlackSimian, Translation.ModernFemaleAssassin,
            Translation.StrongWoman, Translation.GermanShepherd, Translation.Zavov, Translation.Zerid), 22, 110);
        Line("Codename", Translation.TWGGirl, 22, 60);
        Line("Talent", Translation.CharacterAttributes + " · " + Translation.Talent + " · " + Translation.TalentPointText + " · " + F(Translation.UpgradedToLV, 12), 22, 34);
        Line("Attributes", string.Join("\n", Translation.HealthPointDescription, Translation.ManaPointDescription,
            Translation.StaminaPointDescription, Translation.StrengthPointDescription, Translation.AgilityPointDescription,
            Translation.IntellectPointDescription, Translation.GlamourPointDescription, Translation.FortunePointDescription), 20, 290);
        // Translated names are passed as arguments here, so the sentence and the words put into it
        // are seen together.
        Line("Team", F(Translation.CaptureSuccessButNotEnough, Translation.Kitsune, Translation.Glamour) + "\n" + F(Translation.JoinedTheTeam, Translation.Celeste), 20, 80);
        // Nine values for placeholders 0 to 8, mostly different from one another, so a swapped
        // pair in a translation can be noticed.
        Line("Unit panel", F(Translation.HealthAttackPowerHeadDamageChestDamageLimbDamage, 180, 200, 35, 6.5f, 120, 100, 80, 7, 340), 20, 150);
        Line("Messages", F(Translation.SkillsInCDCompleteAfterSeconds, 3) + " · " + Translation.InsufficientMana + " · " + F(Translation.NoTeammatesWithinDistance, 30), 20, 60);

        // right column: skills, the squad buttons, blocks and production
        x = 950; y = -20; width = 880;
        // The cursor is back at the top with x = 950, so this column covers 950 to 1830 and stays
        // inside the panel's width of 1860.
        Line("Skills", string.Join("\n", Translation.HealCircleDescription, Translation.IceWallDescription,
            Translation.SummonZavovDescription, Translation.SkillFlashbangDescription, Translation.PlantDescription,
            Translation.TauntDescription), 20, 300);

        string[] commands =
        {
            Translation.Stand, Translation.StopAssault, Translation.CommandCure, Translation.Assault, Translation.FollowMe,
            Translation.PickUp, Translation.CutTree, Translation.MineOre, Translation.Phalanx, Translation.HorizontalFormation,
            Translation.VFormation, Translation.Nothing, Translation.Everyone, Translation.Cavalry, Translation.Infantry,
            Translation.Archer,
        };
        for (int i = 0; i < commands.Length; i++)
        {
            // Column and row come from the remainder and the whole-number division. Button 4 gets
            // column 1 and row 1, so it sits 262 to the right of x and 58 below y.
            var pos = new Vector2(x + i % ButtonsPerRow * (s_buttonSize.X + 12), y - i / ButtonsPerRow * (s_buttonSize.Y + 10));
            var button = UiBuild.Button(p, "Command " + i, commands[i], pos, s_buttonSize, 22, top);
            var rt = button.GetComponent<RectTransform>();
            if (rt != null) rt.pivot = new Vector2(0, 1);
            var caption = button.GetComponentInChildren<Text>();
            // Keeps 8 units of the width free: a caption of 242 passes and one of 243 turns the
            // button red.
            if (caption != null && caption.preferredWidth > s_buttonSize.X - 8)
            {
                var image = button.GetComponent<Image>();
                if (image != null) image.color = new Color(0.75f, 0.2f, 0.2f, 1f);
            }
        }
        // Rounds the row count up: 16 commands give (16 + 2) / 3 = 6 rows, so y drops by 6 * 58 +
        // 10 = 358. A 19th command would push everything below it down by another row.
        y -= (commands.Length + ButtonsPerRow - 1) / ButtonsPerRow * (s_buttonSize.Y + 10) + 10;
        // what the menu pops up when a troop kind takes a command
        Line("Takers", string.Join(" · ", F(Translation.EveryoneFormat, Translation.HearingOrder),
            F(Translation.CommandTakerInfantry, Translation.HearingOrder), F(Translation.CommandTakerArcher, Translation.HearingOrder),
            F(Translation.CommandTakerCavalry, Translation.Assault)), 20, 60);

        // Each name gets a number of its own, which shows where a translation puts the placeholder
        // or that it has lost it.
        Line("Blocks", string.Join(" · ", F(Translation.WoodenWall, 1), F(Translation.WoodenWallWithNarrowDoorway, 2),
            F(Translation.StoneFloorHalf, 3), F(Translation.WoodenFenceVeryLow, 4), F(Translation.RafterSideboard, 5),
            F(Translation.WoodenCornerStairsNoFoundation, 6), F(Translation.SpikedBarrier, 7)), 20, 90);
        Line("Production", F(Translation.TimeUntilMature, 12) + " · " + F(Translation.ProductionTime, 30, Translation.Coal)
            + " · " + F(Translation.Seed, Translation.Apple) + " · " + F(Translation.Lack, Translation.WoodLog)
            + F(Translation.ProductionFailureRate, 15), 20, 90);
        // The column ends here at y = -978 in a panel 1020 high. There are 42 units left, so a
        // taller block above has to be paid for elsewhere in the column.
        Line("World", string.Join(" · ", Translation.Wood, Translation.Lantern, Translation.Crate, Translation.ConveyorBelt,
            Translation.KnockDoor, Translation.ThePortal, Translation.InactiveTeleportTower, Translation.Skyscraper, Translation.Wasteland), 20, 60);
    }
}
