/*
 * Fills the squad controls into an in-game panel that already exists and stores the made texts and
 * button in that panel's fields and in two caption components. Add is the way in: it lays out the
 * two menu roots, makes the button that shows the first of them, then adds the map view under the
 * same root. The Takers and Orders arrays drive the menus, so an item's index sets its place and
 * its enum name ends the name of its button object. The panel's m_pCommandTakerRoot and
 * m_pCommandRoot must be set before Add runs, since the menus are skipped when either is null.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The in-game panel's squad parts: the command button at the top left beside the bars, the group menu it
/// opens under it and the order menu beside that (two columns of entries), and the map view at the upper
/// right. Reference units (1920 x 1080).
/// </summary>
public static class SquadHudContent
{
    /// <summary>
    /// Joined with the enum name to name each entry's object, as in "Taker_Archer" or
    /// "Command_Gather". The click handlers receive only that object, so the name carries the
    /// choice.
    /// </summary>
    public const string TakerPrefix = "Taker_", CommandPrefix = "Command_";
    public static readonly ESpecialCharacter[] Takers = { ESpecialCharacter.All, ESpecialCharacter.Infantry, ESpecialCharacter.Archer, ESpecialCharacter.Cavalry };
    /// <summary>
    /// Fills the order menu row by row, left then right: Assault and FollowMe share the first row,
    /// and the eleventh item, VFormation, stands alone at the left of the sixth.
    /// </summary>
    public static readonly ECommandType[] Orders =
    {
        ECommandType.Assault, ECommandType.FollowMe, ECommandType.Stand, ECommandType.Gather, ECommandType.StopAssault, ECommandType.Cure,
        ECommandType.CutTree, ECommandType.MineOre, ECommandType.Square, ECommandType.Line, ECommandType.VFormation,
    };
    static readonly Vector2 s_topLeft = new(0f, 1f), EntrySize = new(200f, 58f);
    const float EntryStep = 66f, MenuTop = -200f, MenuLeft = 20f;
    static readonly Color MenuColor = new(0.06f, 0.08f, 0.12f, 0.75f), EntryColor = new(0.2f, 0.3f, 0.42f, 1f);

    public static void Add(InGamePanel panel, Transform canvas, Transform root)
    {
        Menus(panel, root);
        CommandButton(panel, root);
        MinimapContent.AddView(canvas, root);
    }

    /// <summary>
    /// A click passes true to SetActive, so this button only shows the group menu and a second
    /// click does not hide it. With no group menu root the button is still made, but without a
    /// listener.
    /// </summary>
    static void CommandButton(InGamePanel panel, Transform root)
    {
        var button = UiBuild.Button(root, "ShowCommand", Translation.Command, new Vector2(560f, -58f), new Vector2(180f, 60f), 24, s_topLeft);
        var smart = button.gameObject.AddComponent<SmartButton>();
        smart.m_pText = button.GetComponentInChildren<Text>();
        panel.m_pShowCommandText = smart.m_pText;
        panel.m_pButtonO = smart;
        if (panel.m_pCommandTakerRoot != null) button.onClick.AddBoundListener<bool>(panel.m_pCommandTakerRoot.SetActive, true);
    }

    /// <summary>
    /// Both roots are measured from the top left corner, so y runs negative downwards. Sizes come
    /// from the array lengths, which lets a menu grow with its array.
    /// </summary>
    static void Menus(InGamePanel panel, Transform root)
    {
        var takerGo = panel.m_pCommandTakerRoot;
        var commandGo = panel.m_pCommandRoot;
        if (takerGo == null || commandGo == null) return;
        var takerRoot = (RectTransform)takerGo.transform;
        var takerSize = new Vector2(EntrySize.X + 24f, Takers.Length * EntryStep + 16f);
        Place(takerRoot, new Vector2(MenuLeft + takerSize.X * 0.5f, MenuTop - takerSize.Y * 0.5f), takerSize);
        var commandRoot = (RectTransform)commandGo.transform;
        // Rounds up so that an odd last order still gets a row: 11 orders give 6 rows and a height
        // of 6 * 66 + 16 = 412.
        int rows = (Orders.Length + 1) / 2;
        var commandSize = new Vector2(EntrySize.X * 2 + 36f, rows * EntryStep + 16f);
        // Starts 12 units right of the group menu: 20 + 224 + 12 + 218 puts the centre at x = 474
        // for a width of 436.
        Place(commandRoot, new Vector2(MenuLeft + takerSize.X + 12f + commandSize.X * 0.5f, MenuTop - commandSize.Y * 0.5f), commandSize);
        var takerBack = takerGo.AddComponent<Image>();
        takerBack.color = MenuColor;
        var commandBack = commandGo.AddComponent<Image>();
        commandBack.color = MenuColor;

        // the captions are written at the first frame, so they sit on an object that is shown from the start
        var captionHolder = UiBuild.Rect(root, "SquadMenuCaptions", Vector2.Zero, Vector2.Zero).gameObject;
        var captions = captionHolder.AddComponent<CommandTakerRoot>();
        for (int i = 0; i < Takers.Length; i++)
        {
            var taker = Takers[i];
            var entry = Entry(takerRoot, TakerPrefix + EnumInfo<ESpecialCharacter>.NameOf(taker), new Vector2(0f, -8f - EntryStep * (i + 0.5f)));
            // The choice is handed to the panel by the first listener; the second hides the group
            // menu.
            entry.button.onClick.AddBoundListener<GameObject>(panel.OnCommandTaker, entry.button.gameObject);
            entry.button.onClick.AddBoundListener<bool>(takerGo.SetActive, false);
            switch (taker)
            {
                case ESpecialCharacter.All: captions.m_pAllText = entry.label; break;
                case ESpecialCharacter.Infantry: captions.m_pInfantryText = entry.label; break;
                case ESpecialCharacter.Archer: captions.m_pArcherText = entry.label; break;
                default: captions.m_pCavalryText = entry.label; break;
            }
        }

        var orderCaptions = captionHolder.AddComponent<CommandRoot>();
        for (int i = 0; i < Orders.Length; i++)
        {
            var order = Orders[i];
            // Even indices go left and odd ones right, at x = -106 and 106, which leaves 12 units
            // between the columns and 12 at each side. The row below comes from the whole-number
            // division i / 2.
            float x = (i % 2 == 0 ? -1f : 1f) * (EntrySize.X * 0.5f + 6f);
            var entry = Entry(commandRoot, CommandPrefix + EnumInfo<ECommandType>.NameOf(order), new Vector2(x, -8f - EntryStep * (i / 2 + 0.5f)));
            entry.button.onClick.AddBoundListener<GameObject>(panel.OnCommand, entry.button.gameObject);
            SetOrderCaption(orderCaptions, order, entry.label);
        }
    }

    /// <summary>
    /// Leaves the pivot alone, so the position is the rectangle's centre only while the pivot is in
    /// its middle.
    /// </summary>
    static void Place(RectTransform rect, Vector2 centre, Vector2 size)
    {
        rect.anchorMin = s_topLeft;
        rect.anchorMax = s_topLeft;
        rect.anchoredPosition = centre;
        rect.sizeDelta = size;
    }

    static (Button button, Text label) Entry(RectTransform menu, string name, Vector2 fromTop)
    {
        var button = UiBuild.Button(menu, name, "", fromTop, EntrySize, 24, new Vector2(0.5f, 1f));
        if (button.targetGraphic != null) button.targetGraphic.color = EntryColor;
        // Passing true lets the search reach inactive objects, as the menu root may be hidden
        // while its entries are made.
        return (button, button.GetComponentInChildren<Text>(true)!);
    }

    /// <summary>
    /// The default branch takes VFormation, so a new order needs its own case or its label would
    /// replace that one. MineOre and Line go to the fields m_pDestroyBoxText and m_pLineBoxText.
    /// </summary>
    static void SetOrderCaption(CommandRoot captions, ECommandType order, Text label)
    {
        switch (order)
        {
            case ECommandType.Assault: captions.m_pAssaultText = label; break;
            case ECommandType.FollowMe: captions.m_pFollowMeText = label; break;
            case ECommandType.Stand: captions.m_pStandText = label; break;
            case ECommandType.Gather: captions.m_pGatherText = label; break;
            case ECommandType.StopAssault: captions.m_pStopAssaultText = label; break;
            case ECommandType.Cure: captions.m_pCureText = label; break;
            case ECommandType.CutTree: captions.m_pCutTreeText = label; break;
            case ECommandType.MineOre: captions.m_pDestroyBoxText = label; break;
            case ECommandType.Square: captions.m_pSquareText = label; break;
            case ECommandType.Line: captions.m_pLineBoxText = label; break;
            default: captions.m_pVFormationText = label; break;
        }
    }
}
