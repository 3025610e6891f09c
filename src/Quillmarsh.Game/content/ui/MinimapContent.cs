using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The map view at the upper right of the in-game canvas (200 x 200, growing left and down to the large
/// area's height), its marker templates, and for a level the top-down camera with its picture and named points.
/// Reference units (1920 x 1080).
/// </summary>
public static class MinimapContent
{
    public const string ViewName = "MinimapUi", SceneObjectTemplateName = "SceneObjectBlipTemplate";
    public const float LargeMapHeight = 860f;
    public const int PictureSize = 256;
    public const float CameraHeight = 60f;
    public static readonly Vector2 MapCorner = new(-560f, -110f);
    static readonly Vector2 s_topRight = new(1f, 1f), s_bottomLeft = Vector2.Zero;
    static readonly Color FrameColor = new(0.05f, 0.06f, 0.08f, 0.85f), ConeColor = new(1f, 0.9f, 0.4f, 0.35f);

    /// <summary>The view under the canvas, beside the in-game panel's root so hiding the panel leaves it.</summary>
    public static MinimapUi AddView(Transform canvas, Transform? besideRoot = null)
    {
        var frame = UiBuild.Image(canvas, "MinimapFrame", MapCorner + new Vector2(4f, 4f), new Vector2(208f, 208f), FrameColor, Sprites.Builtin("UI/Rounded8"), s_topRight);
        frame.rectTransform.pivot = s_topRight;
        frame.rectTransform.anchoredPosition = MapCorner + new Vector2(4f, 4f);
        frame.raycastTarget = false;
        var large = UiBuild.Rect(canvas, "LargeMapArea", MapCorner, new Vector2(LargeMapHeight, LargeMapHeight), s_topRight, s_topRight);

        var rect = UiBuild.Rect(canvas, ViewName, MapCorner, new Vector2(MinimapUi.SmallMapSize, MinimapUi.SmallMapSize), s_topRight, s_topRight);
        var go = rect.gameObject;
        // filled in before the view's creation step reads them
        go.SetActive(false);
        var picture = go.AddComponent<RawImage>();
        picture.color = Color.white;
        var button = go.AddComponent<Button>();
        button.targetGraphic = picture;
        var map = go.AddComponent<MinimapUi>();
        map.m_pMapImage = picture;
        map.m_pMapRect = rect;
        map.m_pLargeMapRect = large;
        button.onClick.AddBoundListener(map.OnClickMiniMap);
        Templates(map, rect);
        go.SetActive(true);
        return map;
    }

    /// <summary>A canvas of its own with the view, for scenes without the in-game panel.</summary>
    public static MinimapUi AddStandalone() => AddView(UiBuild.Canvas("Minimap", 5).transform);

    static void Templates(MinimapUi map, Transform parent)
    {
        var holder = UiBuild.Rect(parent, "Templates", Vector2.Zero, Vector2.Zero).gameObject;
        holder.SetActive(false);
        var t = holder.transform;

        var character = Marker<CharacterBlip>(t, "CharacterBlipTemplate", new Vector2(14f, 14f), Color.white, Arrow());
        var cone = UiBuild.Image(character.transform, "SightCone", Vector2.Zero, new Vector2(56f, 48f), ConeColor, Cone());
        cone.rectTransform.pivot = new Vector2(0.5f, 0f);
        cone.raycastTarget = false;
        cone.gameObject.SetActive(false);
        character.m_pSightConeTemplate = cone;
        map.m_pCharacterBlipTemplate = character;

        map.m_pUnitTextBlipTemplate = Label<UnitTextBlip>(t, "UnitTextBlipTemplate", Color.white, (b, text) => b.m_pText = text);
        map.m_pTextBlipTemplate = Label<TextBlip>(t, "TextBlipTemplate", new Color(1f, 0.95f, 0.6f), (b, text) => b.m_pText = text);
        map.m_pFlagBlipTemplate = Marker<FlagBlip>(t, "FlagBlipTemplate", new Vector2(10f, 12f), new Color(1f, 0.85f, 0.2f), Flag());
        Marker<SceneObjectBlip>(t, SceneObjectTemplateName, new Vector2(10f, 10f), new Color(0.85f, 0.5f, 1f), Sprites.Builtin("UI/Circle"));
        map.m_pCarryingGolemBlipTemplate = Marker<CarryingGolemBlip>(t, "CarryingGolemBlipTemplate", new Vector2(18f, 18f), new Color(0.95f, 0.55f, 0.2f), Arrow());
        map.m_pSafeAreaBlipTemplate = Marker<Blip>(t, "SafeAreaBlipTemplate", new Vector2(40f, 40f), new Color(0.3f, 1f, 0.4f, 0.35f), Sprites.Builtin("UI/Circle"));
        map.m_pNextLevelPortalBlipTemplate = Marker<Blip>(t, "NextLevelPortalBlipTemplate", new Vector2(14f, 14f), new Color(0.6f, 0.3f, 0.9f), Sprites.Builtin("UI/Circle"));
        map.m_pElectricZoneBlipTemplate = Marker<ElectricZoneBlip>(t, "ElectricZoneBlipTemplate", new Vector2(60f, 60f), new Color(0.3f, 0.6f, 1f, 0.3f), Sprites.Builtin("UI/Circle"));
    }

    // moving markers are placed from the map's lower-left corner, fixed ones by their anchors
    static T Marker<T>(Transform parent, string name, Vector2 size, Color color, Sprite sprite) where T : Blip
    {
        var image = UiBuild.Image(parent, name, Vector2.Zero, size, color, sprite, s_bottomLeft);
        image.raycastTarget = false;
        var blip = image.gameObject.AddComponent<T>();
        blip.m_pMarkerImage = image;
        return blip;
    }

    static T Label<T>(Transform parent, string name, Color color, Action<T, Text> keep) where T : Blip
    {
        var text = UiBuild.Text(parent, name, "", MinimapUi.SmallLabelFontSize, Vector2.Zero, new Vector2(120f, 20f), TextAnchor.MiddleCenter, s_bottomLeft);
        text.color = color;
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        var blip = text.gameObject.AddComponent<T>();
        keep(blip, text);
        return blip;
    }

    static Sprite Arrow() => Icon("UI/Minimap/Arrow", IconShape.Triangle(new Vector2(0.5f, 0.95f), new Vector2(0.1f, 0.08f), new Vector2(0.9f, 0.08f)));

    static Sprite Cone() => Icon("UI/Minimap/Cone", IconShape.Triangle(new Vector2(0.5f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f)));

    static Sprite Flag() => Icon("UI/Minimap/Flag", IconShape.Box(new Vector2(0.1f, 0f), new Vector2(0.25f, 1f)), IconShape.Triangle(new Vector2(0.25f, 1f), new Vector2(0.25f, 0.5f), new Vector2(0.95f, 0.75f)));

    static Sprite Icon(string name, params IconShape[] shapes)
    {
        var known = Sprites.Get(name);
        return known != null ? known : Sprites.Register(Sprite.Icon(name, shapes));
    }

    /// <summary>A named point of a level, labelled on the map in Chinese or in English.</summary>
    public readonly record struct NamedPoint(string Chinese, string English, Vector3 At);

    /// <summary>
    /// The top-down camera over the level's square, kept off until the level is built: at the first frame it
    /// is switched on, draws the picture once and the map is shown. The named points put their labels on it.
    /// </summary>
    public static MinimapCamera AddLevelCamera(Vector3 centre, float halfSize, params NamedPoint[] points)
    {
        var texture = new RenderTexture(PictureSize, PictureSize) { name = "Minimap" };
        var go = new GameObject("MinimapCamera");
        go.SetActive(false);
        go.transform.position = centre + new Vector3(0f, CameraHeight, 0f);
        go.transform.rotation = MathQ.Euler(90f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = halfSize;
        camera.nearClipPlane = 1f;
        camera.farClipPlane = CameraHeight + 20f;
        camera.backgroundColor = new Color(0.12f, 0.14f, 0.12f);
        camera.targetTexture = texture;
        var minimap = go.AddComponent<MinimapCamera>();
        minimap.m_pCamera = camera;
        minimap.m_pMinimapRenderTexture = texture;
        go.SetActive(true);
        new GameObject("MinimapShot").AddComponent<MinimapShot>().m_pMinimapCamera = minimap;
        for (int i = 0; i < points.Length; i++)
        {
            var point = new GameObject("TextBlipPoint " + points[i].English);
            point.SetActive(false);
            point.transform.position = points[i].At;
            var label = point.AddComponent<TextBlipPoint>();
            label.m_CN = points[i].Chinese;
            label.m_EN = points[i].English;
            point.SetActive(true);
        }
        return minimap;
    }
}
