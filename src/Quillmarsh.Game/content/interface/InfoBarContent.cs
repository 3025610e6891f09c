/*
 * Registers builders for the bars of roles, buildings and towns, and assembles their widgets in
 * code. Each builder receives a GameObject, gives it a centred root through Root, adds the
 * matching Info component and fills that component's fields with the texts, images and sprites it
 * works with. Names start blank and state icons hidden, to be set on the live bar. The icons are
 * composed from shapes and kept in Sprites by name, so the bars share one sprite per name.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The floating bars, sized for the 1920 × 1080 reference canvas: over a role its name, a health bar, a talk
/// label and a state icon; over a struck building a health bar and a state icon; over a town its name and a state icon. The icons are drawn here.
/// </summary>
public static class InfoBarContent
{
    /// <summary>
    /// Keys into Sprites. Icon returns what is already registered under a name, so two icons with
    /// one name would both show the first picture.
    /// </summary>
    public const string AlertSpriteName = "InfoAlert", LockSpriteName = "InfoLock", CombatSpriteName = "InfoCombat", PickSpriteName = "InfoPick";

    static readonly Color s_back = new(0.05f, 0.05f, 0.07f, 0.75f);
    static readonly Color s_health = new(0.3f, 0.85f, 0.35f, 1f);
    static readonly Color s_amber = new(1f, 0.72f, 0.1f, 1f);
    static readonly Color s_ink = new(0.08f, 0.08f, 0.1f, 1f);
    static readonly Color s_steel = new(0.78f, 0.8f, 0.86f, 1f);
    static readonly Color s_red = new(0.92f, 0.22f, 0.18f, 1f);
    static readonly Color s_wood = new(0.6f, 0.4f, 0.2f, 1f);

    /// <summary>
    /// Has to run before a bar is loaded by one of these paths, which are owned by Role and Match.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterPrefab(Role.InfoUICharacterPath, static go => BuildCharacterBar(go));
        Resources.RegisterPrefab(Match.InfoUIBuildPath, static go => BuildBuildingBar(go));
        Resources.RegisterPrefab(Match.InfoUITownPath, static go => BuildTownIcon(go));
    }

    /// <summary>
    /// Icon points run from 0 to 1 with y upward: the warning triangle has its tip at 0.95 and its
    /// base at 0.1.
    /// </summary>
    static Vector2 P(float x, float y) => new(x, y);

    /// <summary>
    /// The shape arguments are built on each read of an icon property, but a sprite is made from
    /// them only while the name is unknown. Shapes are listed back to front: the padlock's body
    /// follows its shackle, and the keyhole follows the body.
    /// </summary>
    static Sprite Icon(string name, params IconShape[] shapes)
    {
        var known = Sprites.Get(name);
        return known != null ? known : Sprites.Register(Sprite.Icon(name, shapes));
    }

    /// <summary>An amber warning triangle with a dark mark.</summary>
    public static Sprite AlertSprite => Icon(AlertSpriteName,
        IconShape.Triangle(P(0.5f, 0.95f), P(0.04f, 0.1f), P(0.96f, 0.1f), s_amber),
        IconShape.Line(P(0.5f, 0.72f), P(0.5f, 0.42f), 0.1f, s_ink),
        IconShape.Circle(P(0.5f, 0.24f), 0.06f, s_ink));

    /// <summary>A red padlock: a shackle over a body with a keyhole.</summary>
    public static Sprite LockSprite => Icon(LockSpriteName,
        IconShape.Ring(P(0.5f, 0.6f), 0.26f, 0.09f, s_steel),
        IconShape.Box(P(0.18f, 0.06f), P(0.82f, 0.56f), s_red),
        IconShape.Circle(P(0.5f, 0.36f), 0.07f, s_ink),
        IconShape.Line(P(0.5f, 0.34f), P(0.5f, 0.18f), 0.06f, s_ink));

    /// <summary>Two crossed blades.</summary>
    public static Sprite CombatSprite => Icon(CombatSpriteName,
        IconShape.Line(P(0.15f, 0.15f), P(0.85f, 0.85f), 0.1f, s_steel),
        IconShape.Line(P(0.85f, 0.15f), P(0.15f, 0.85f), 0.1f, s_steel),
        IconShape.Line(P(0.12f, 0.3f), P(0.3f, 0.12f), 0.08f, s_amber),
        IconShape.Line(P(0.7f, 0.12f), P(0.88f, 0.3f), 0.08f, s_amber));

    /// <summary>A pick: a wooden handle under a curved steel head.</summary>
    public static Sprite PickSprite => Icon(PickSpriteName,
        IconShape.Line(P(0.2f, 0.1f), P(0.66f, 0.74f), 0.1f, s_wood),
        IconShape.Line(P(0.3f, 0.82f), P(0.66f, 0.76f), 0.1f, s_steel),
        IconShape.Line(P(0.66f, 0.76f), P(0.92f, 0.5f), 0.1f, s_steel));

    /// <summary>
    /// Anchors and pivot are all the centre, so a bar is placed by its middle and its size spreads
    /// evenly to both sides.
    /// </summary>
    static RectTransform Root(GameObject go, Vector2 size)
    {
        var rect = go.AddComponent<RectTransform>();
        var centre = new Vector2(0.5f, 0.5f);
        rect.Set(centre, centre, centre, Vector2.Zero, size);
        return rect;
    }

    /// <summary>A bar background with a filled image left to right inside it; returns the fill.</summary>
    static Image HealthBar(Transform parent, Vector2 position, Vector2 size)
    {
        var back = UiBuild.Image(parent, "Health bar", position, size, s_back, Sprites.Builtin("UI/Rounded8"));
        back.raycastTarget = false;
        // Taking 4 off each dimension leaves a rim of 2 around the centred fill: the role's 120 ×
        // 12 bar gets a fill of 116 × 8.
        var fill = UiBuild.Image(back.transform, "Health", Vector2.Zero, size - new Vector2(4f, 4f), s_health);
        fill.raycastTarget = false;
        // The fill amount cuts the picture only in the Filled type; at 1 the bar starts full.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 1f;
        return fill;
    }

    static void BuildCharacterBar(GameObject go)
    {
        // With the scale of 1.6 below, this box covers 352 × 153.6 canvas units. The children's
        // sizes and offsets are given before scaling.
        var rect = Root(go, new Vector2(220f, 96f));
        // the name keeps its small type; the whole bar is drawn larger so it reads over a crowd
        rect.localScale = new Vector3(1.6f, 1.6f, 1f);
        var bar = go.AddComponent<InfoUICharacter>();
        bar.m_pRectTransform = rect;
        var t = go.transform;
        var name = UiBuild.Text(t, "Name", "", InfoUICharacter.NameFontSize, new Vector2(0f, 10f), new Vector2(220f, 24f), TextAnchor.MiddleCenter);
        // A name with markup characters shows them as typed, and a long one runs past its 220
        // units instead of wrapping into its neighbours.
        name.supportRichText = false;
        name.horizontalOverflow = HorizontalWrapMode.Overflow;
        bar.m_pNameText = name;
        bar.m_pHealthBarImage = HealthBar(t, new Vector2(0f, -8f), new Vector2(120f, 12f));
        // Placed 24 above the name, the height of either box, so the two lines adjoin without
        // overlapping.
        var talk = UiBuild.Text(t, "Talk", "", 14, new Vector2(0f, 34f), new Vector2(220f, 24f), TextAnchor.MiddleCenter);
        talk.supportRichText = false;
        bar.m_pTalkText = talk;
        var icon = UiBuild.Image(t, "State", new Vector2(0f, 70f), new Vector2(64f, 64f), Color.white);
        icon.raycastTarget = false;
        // Only the icon's object is switched off; InfoUICharacter sits on the root and stays
        // active.
        icon.gameObject.SetActive(false);
        bar.m_pStatetInfoImage = icon;
        bar.m_pAlertSprite = AlertSprite;
        bar.m_pLockSprite = LockSprite;
        bar.m_pCombatSprite = CombatSprite;
    }

    static void BuildBuildingBar(GameObject go)
    {
        var rect = Root(go, new Vector2(200f, 72f));
        var bar = go.AddComponent<InfoUIBuild>();
        bar.m_pRectTransform = rect;
        var t = go.transform;
        var fill = HealthBar(t, new Vector2(0f, 10f), new Vector2(180f, 16f));
        bar.m_pHealthBarImage = fill;
        // HealthBar returns the fill, so its parent is the dark backing. Switching that object
        // hides both, while switching the fill alone would leave an empty bar.
        bar.m_pHealthBarGo = fill.transform.parent!.gameObject;
        // Hidden at first, unlike the role's health bar, which is left visible.
        bar.m_pHealthBarGo.SetActive(false);
        var icon = UiBuild.Image(t, "State", new Vector2(0f, 44f), new Vector2(36f, 36f), Color.white);
        icon.raycastTarget = false;
        icon.gameObject.SetActive(false);
        bar.m_pStatetInfoImage = icon;
        // The component gets the icon's image, object and transform separately, all three of the
        // same widget, so replacing the icon means setting each of them.
        bar.m_pStatetInfoGo = icon.gameObject;
        bar.m_pStatetInfoImageTransform = icon.transform;
        bar.m_pPickSprite = PickSprite;
    }

    static void BuildTownIcon(GameObject go)
    {
        var rect = Root(go, new Vector2(240f, 80f));
        var icon = go.AddComponent<InfoUITown>();
        icon.m_pRectTransform = rect;
        var t = go.transform;
        var name = UiBuild.Text(t, "Name", "", 18, new Vector2(0f, -12f), new Vector2(240f, 28f), TextAnchor.MiddleCenter);
        name.supportRichText = false;
        name.horizontalOverflow = HorizontalWrapMode.Overflow;
        icon.m_pNameText = name;
        var state = UiBuild.Image(t, "State", new Vector2(0f, 24f), new Vector2(40f, 40f), Color.white);
        state.raycastTarget = false;
        state.gameObject.SetActive(false);
        icon.m_pStatetInfoImage = state;
        icon.m_pStatetInfoGo = state.gameObject;
        icon.m_pStatetInfoImageTransform = state.transform;
        // The same sprites as on the role's bar: whichever builder reads a property first
        // registers it, and later reads find it by name.
        icon.m_pAlertSprite = AlertSprite;
        icon.m_pLockSprite = LockSprite;
        icon.m_pCombatSprite = CombatSprite;
    }
}
