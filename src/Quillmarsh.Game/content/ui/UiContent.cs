using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The interface's own layouts (the pop message, the flow text and the dialog), the skill and coin icons,
/// and the interface object every scene brings: the manager with its ray caster and event system, and "UIRoot".
/// Layouts are in reference units (1920 x 1080, y up).
/// </summary>
public static class UiContent
{
    public const int UILayer = 5;
    public const int RootSortingOrder = 100;
    public const string CoinSpriteName = "Coin";

    static readonly Color Shadow = new(0f, 0f, 0f, 0.85f);
    static readonly Color DamageColor = new(1f, 0.82f, 0.25f, 1f);

    public static void Register()
    {
        Resources.RegisterPrefab(UIManager.PopMessagePath, BuildPopMessage);
        Resources.RegisterPrefab(UIManager.FlowTextPath, BuildFlowText);
        Resources.RegisterPrefab(UIManager.DialogPath, BuildDialog);
    }

    /// <summary>
    /// The scene's interface: "UIRoot", and "UI" with the manager, its ray caster and its "EventSystem" child.
    /// When a manager already runs from an earlier scene, the new "UI" removes itself and that one serves.
    /// </summary>
    public static UIManager AddSceneInterface()
    {
        if (!Resources.Contains(UIManager.DialogPath)) Register();
        var root = UiBuild.Canvas(UIManager.UIRootName, RootSortingOrder);
        root.gameObject.layer = UILayer;

        var ui = new GameObject("UI") { layer = UILayer };
        ui.SetActive(false);
        ui.AddComponent<GraphicRaycaster>();
        var events = new GameObject(UIManager.EventSystemName) { layer = UILayer };
        events.transform.SetParent(ui.transform, false);
        events.AddComponent<EventSystem>();
        var manager = ui.AddComponent<UIManager>();
        manager.m_pMagicSpriteList = MagicSprites();
        manager.m_pCoinSprite = CoinSprite();
        ui.SetActive(true);
        return UIManager.Instance!;
    }

    static RectTransform RootRect(GameObject go, Vector2 size)
    {
        go.layer = UILayer;
        var rt = go.AddComponent<RectTransform>();
        rt.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, size);
        return rt;
    }

    // A dark copy of the text on the root, the line on child 1 above it.
    static void BuildPopMessage(GameObject go)
    {
        RootRect(go, new Vector2(1400, 72));
        var shadow = go.AddComponent<Text>();
        shadow.fontSize = 36;
        shadow.alignment = TextAnchor.MiddleCenter;
        shadow.color = Shadow;
        var underline = UiBuild.Image(go.transform, "Underline", new Vector2(0, -34), new Vector2(520, 3), new Color(1f, 1f, 1f, 0.35f));
        underline.raycastTarget = false;
        var line = UiBuild.Text(go.transform, "Text", "", 36, new Vector2(-2, 2), new Vector2(1400, 72), TextAnchor.MiddleCenter);
        line.raycastTarget = false;
    }

    static void BuildFlowText(GameObject go)
    {
        RootRect(go, new Vector2(240, 60));
        var text = go.AddComponent<Text>();
        text.fontSize = 40;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = DamageColor;
        go.AddComponent<FlowText>().m_pText = text;
    }

    static void BuildDialog(GameObject go)
    {
        var rt = RootRect(go, Vector2.Zero);
        rt.Stretch();
        // The backdrop takes the pointer, so nothing behind the box is pressed while it asks. It reaches past
        // the screen's edges so that it still covers them while the open and close tweens shrink the box.
        var backdrop = UiBuild.Image(go.transform, "Backdrop", Vector2.Zero, Vector2.Zero, new Color(0f, 0f, 0f, 0.45f));
        backdrop.rectTransform.Stretch(-240, -240, -140, -140);
        // Above the middle, so a pop message (150 units below it) never covers the buttons.
        var box = UiBuild.Image(go.transform, "Box", new Vector2(0, 70), new Vector2(820, 340), UiBuild.PanelColor, Sprites.Builtin("UI/Rounded16"));
        var dialog = go.AddComponent<Dialog>();
        dialog.m_pContentText = UiBuild.Text(box.transform, "Content", "", 40, new Vector2(0, 60), new Vector2(760, 160), TextAnchor.MiddleCenter);
        var yes = UiBuild.Button(box.transform, "Yes", "", new Vector2(-170, -100), new Vector2(260, 80), 32);
        var no = UiBuild.Button(box.transform, "No", "", new Vector2(170, -100), new Vector2(260, 80), 32);
        var confirm = UiBuild.Button(box.transform, "Confirm", "", new Vector2(0, -100), new Vector2(260, 80), 32);
        yes.onClick.AddBoundListener(dialog.Yes);
        confirm.onClick.AddBoundListener(dialog.Yes);
        no.onClick.AddBoundListener(dialog.No);
        dialog.m_pYesButton = yes.gameObject;
        dialog.m_pNoButton = no.gameObject;
        dialog.m_pConfirmButton = confirm.gameObject;
        dialog.m_pYesText = yes.GetComponentInChildren<Text>();
        dialog.m_pNoText = no.GetComponentInChildren<Text>();
        dialog.m_pConfirmText = confirm.GetComponentInChildren<Text>();
        var anim = go.AddComponent<PanelAnimator>();
        anim.onDisableEnd.AddBoundListener(dialog.DisablePanel);
        dialog.m_pAnim = anim;
    }

    // ---- icons ----

    static readonly Color[] IconColors =
    {
        new(0.95f, 0.45f, 0.35f), new(0.4f, 0.8f, 0.5f), new(0.4f, 0.6f, 0.95f), new(0.95f, 0.8f, 0.3f),
        new(0.75f, 0.5f, 0.95f), new(0.3f, 0.85f, 0.9f), new(0.95f, 0.6f, 0.8f), new(0.7f, 0.7f, 0.7f),
    };

    static List<Sprite>? s_magicSprites;
    static Sprite? s_coinSprite;
    static UiContent() => EngineReset.Register(static () => { s_magicSprites = null; s_coinSprite = null; });

    /// <summary>One icon per skill family (the skill's name without its grade); every summoning skill shares "Summon".</summary>
    public static List<Sprite> MagicSprites()
    {
        if (s_magicSprites != null) return s_magicSprites;
        var sprites = new List<Sprite>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var v in EnumInfo<EMagicType>.Values)
        {
            if (v == EMagicType.None) continue;
            var stem = CommonTool.GetBaseName(EnumInfo<EMagicType>.NameOf(v));
            if (stem.StartsWith(UIManager.SummonSpriteName, StringComparison.Ordinal)) stem = UIManager.SummonSpriteName;
            if (seen.Add(stem)) sprites.Add(FamilyIcon(stem, sprites.Count));
        }
        return s_magicSprites = sprites;
    }

    /// <summary>A generated icon: a ring and a shape chosen by the index, in one of eight colours.</summary>
    public static Sprite FamilyIcon(string name, int index)
    {
        var c = IconColors[index % IconColors.Length];
        var centre = new Vector2(0.5f);
        IconShape inner = (index / IconColors.Length % 4) switch
        {
            0 => IconShape.Circle(centre, 0.22f, c),
            1 => IconShape.Triangle(new Vector2(0.5f, 0.76f), new Vector2(0.26f, 0.3f), new Vector2(0.74f, 0.3f), c),
            2 => IconShape.Box(new Vector2(0.3f), new Vector2(0.7f), c),
            _ => IconShape.Line(new Vector2(0.3f, 0.3f), new Vector2(0.7f, 0.7f), 0.14f, c),
        };
        return Sprite.Icon(name, IconShape.Ring(centre, 0.46f, 0.07f, c), inner);
    }

    public static Sprite CoinSprite()
    {
        if (s_coinSprite != null) return s_coinSprite;
        var gold = new Color(1f, 0.8f, 0.2f);
        return s_coinSprite = Sprite.Icon(CoinSpriteName, IconShape.Circle(new Vector2(0.5f), 0.46f, gold), IconShape.Ring(new Vector2(0.5f), 0.34f, 0.06f, new Color(0.8f, 0.55f, 0.1f)));
    }
}
