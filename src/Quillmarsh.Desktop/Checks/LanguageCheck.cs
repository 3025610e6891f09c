/*
 * Lays out one still panel when Build runs, with nothing here updating it afterwards. The device
 * language is set first, because the texts on Translation depend on the language its static field
 * holds when they are read. The rows are then stacked from the top down through one local function
 * that shares a running y. The last row comes from switching that static field for a moment and
 * putting it back.
 */
using System.Globalization;
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// The language check: the language chosen from the device (--lang), its number, and a sample of the
/// interface texts in it (waves, a match summary, confirmations, tips, settings, prompts, the double
/// text), with the Chinese fallback line below, so every script can be looked at in the window.
/// </summary>
public static class LanguageCheck
{
    public static void Build()
    {
        // the device's choice only: a check scene leaves the player's stored language alone
        Translation.InitSystemLanguage();
        var language = Translation.m_eSystemLanguage;

        PlaceholderKit.Camera(new Vector3(0, 2, -6), Vector3.Zero, new Color(0.08f, 0.09f, 0.12f));
        var canvas = UiBuild.Canvas("UIRoot");
        var root = canvas.transform;
        var top = new Vector2(0, 1);
        var panel = UiBuild.Image(root, "Panel", new Vector2(30, -30), new Vector2(1860, 1020), UiBuild.PanelColor, Sprites.Builtin("UI/Rounded16"), top);
        panel.rectTransform.pivot = new Vector2(0, 1);
        var p = panel.transform;

        float y = -20;
        // Puts a label at the current y and then lowers y by the row's height, so the order of
        // calls is the order on screen. With y starting at -20, the title takes 70 and the next
        // row begins at -90. The rows add up to 850 and end at -870 in a panel 1020 high, which
        // leaves 150 for new ones.
        void Line(string name, string text, int size, float height)
        {
            var label = UiBuild.Text(p, name, text, size, new Vector2(30, y), new Vector2(1800, height), TextAnchor.UpperLeft, top);
            label.rectTransform.pivot = new Vector2(0, 1);
            // With rich text off, a tag inside a translation shows as plain characters instead of
            // styling the row.
            label.supportRichText = false;
            y -= height;
        }
        string F(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

        Line("Title", F("Language check: {0} ({1})", language, (int)language), 40, 70);
        Line("Waves", Translation.Wave1 + "   " + F(Translation.Waven, 7) + "   " + Translation.RestTime + "   " + Translation.DoubleDoubleText, 30, 50);
        Line("Match", F(Translation.TotalDefeatZombie, "Rosa", 120, 100, 20, 35, 12, 480), 28, 90);
        Line("Confirm", F(Translation.SpendCoinsOrNot, 500), 28, 90);
        Line("Delete", Translation.DoYouWantToDeleteTheArchiveAndRestartTheGame + "   " + Translation.Yes + " / " + Translation.No, 28, 50);
        Line("Tip", Translation.TipWeapongradeGrayWhiteGreenBluePurpleRedGold, 28, 50);
        Line("Long tip", Translation.TipsEveniftheweaponsinthebackpackareusedupafterenteringthebattlefieldtheywillnotbeconsumedafterreturningtothelobby, 28, 90);
        Line("Settings", Translation.QualityLevelText + " · " + Translation.MouseSensitivityText + " · " + Translation.FullScreen + " · " + Translation.MuteSound + " ·" + Translation.Setupcomplete, 28, 50);
        Line("Quest", F(Translation.HasBeenAddedToTheTaskLog, Translation.MainQuest) + Translation.ConditionNotMet, 28, 50);
        Line("Prompts", F(Translation.Talk, "Rosa") + "   " + F(Translation.Pickup, "AK47") + "   " + Translation.WhichOne + "   " + F(Translation.CoinCount, 500), 28, 50);
        Line("Lobby", Translation.STARTText + " · " + Translation.Hero + " · " + Translation.Backpack + " · " + Translation.ShopText + " · " + Translation.ChallengerDivision + " · " + Translation.Loading, 28, 50);
        Line("Notice", Translation.SaveDamagedRestoredFromBackup, 26, 80);

        var before = Translation.m_eSystemLanguage;
        // The fallback texts must be read into the string while the language is None, and the old
        // value put back straight after, because other readers of Translation share this field.
        Translation.m_eSystemLanguage = ELanguage.None;
        string fallback = Translation.Wave1 + "   " + Translation.DoubleDoubleText + "   " + Translation.TipThefoodinthebackpackwilldisappearduringsettlementregardlessofwhetheritisusedornotafterenteringthebattlefield;
        Translation.m_eSystemLanguage = before;
        Line("Fallback", "Chinese fallback: " + fallback, 26, 80);
    }
}
