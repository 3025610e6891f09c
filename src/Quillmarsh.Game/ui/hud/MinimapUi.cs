using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The map view: the camera's picture with the markers laid over it. It hides itself when first switched on
/// and waits for the interface manager to show it. A tap switches between the small map beside the in-game
/// panel and a large one that hides the panel.
/// </summary>
public class MinimapUi : SingletonComponent<MinimapUi>
{
    public const float SmallMapSize = 200f;
    public const int SmallLabelFontSize = 8, LargeLabelFontSize = 15;

    public RawImage? m_pMapImage;
    public CharacterBlip? m_pCharacterBlipTemplate;
    public FlagBlip? m_pFlagBlipTemplate;
    public Blip? m_pSafeAreaBlipTemplate;
    public Blip? m_pNextLevelPortalBlipTemplate;
    public ElectricZoneBlip? m_pElectricZoneBlipTemplate;
    public UnitTextBlip? m_pUnitTextBlipTemplate;
    public TextBlip? m_pTextBlipTemplate;
    public CarryingGolemBlip? m_pCarryingGolemBlipTemplate;
    public RectTransform? m_pMapRect;
    public RectTransform? m_pLargeMapRect;
    public bool m_bSmallMap = true;
    public Transform? m_pBlipRoot;
    public readonly List<UnitTextBlip> m_pAllUnitTextBlipList = new();
    public readonly List<TextBlip> m_pAllTextBlipList = new();
    public static Vector2 m_vCanvasSizeDelta = new(SmallMapSize, SmallMapSize);

    static MinimapUi() => EngineReset.Register(static () => m_vCanvasSizeDelta = new Vector2(SmallMapSize, SmallMapSize));

    public override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this)) return;
        m_pBlipRoot = transform;
        if (transform is RectTransform rect) m_vCanvasSizeDelta = rect.sizeDelta;
        gameObject.SetActive(false);
    }

    public CharacterBlip? CreateCharacterBlip() => Create(m_pCharacterBlipTemplate);

    public TextBlip? CreateTextBlip() => Create(m_pTextBlipTemplate);

    public UnitTextBlip? CreateUnitTextBlip() => Create(m_pUnitTextBlipTemplate);

    public FlagBlip? CreateFlagBlip(Flag flag)
    {
        var blip = Create(m_pFlagBlipTemplate);
        if (blip != null) blip.Setup(flag);
        return blip;
    }

    public SceneObjectBlip? CreateSceneObjectBlip(Unit unit, SceneObjectBlip? template)
    {
        var blip = Create(template);
        if (blip != null) blip.Setup(unit);
        return blip;
    }

    /// <summary>A copy of the template under the marker root; none, with a warning, when the scene gave no template.</summary>
    T? Create<T>(T? template) where T : Blip
    {
        if (template == null)
        {
            Log.Warning($"The map view has no {typeof(T).Name} template; no marker is made");
            return null;
        }
        var copy = Instantiate(template.gameObject, m_pBlipRoot != null ? m_pBlipRoot : transform);
        copy.SetActive(true);
        return copy.GetComponent<T>();
    }

    /// <summary>Switches between the small map (labels at 8) and the large one (labels at 15, the in-game panel hidden).</summary>
    public void OnClickMiniMap()
    {
        var ui = UIManager.Instance;
        Vector2 size;
        if (m_bSmallMap)
        {
            SetLabelSizes(LargeLabelFontSize);
            if (ui != null) ui.ActiveInGamePanel(false);
            float h = m_pLargeMapRect != null ? m_pLargeMapRect.rect.height : SmallMapSize;
            size = new Vector2(h, h);
        }
        else
        {
            SetLabelSizes(SmallLabelFontSize);
            if (ui != null) ui.ActiveInGamePanel(true);
            size = new Vector2(SmallMapSize, SmallMapSize);
        }
        m_vCanvasSizeDelta = size;
        if (m_pMapRect != null) m_pMapRect.sizeDelta = size;
        m_bSmallMap = !m_bSmallMap;
    }

    void SetLabelSizes(int size)
    {
        for (int i = 0; i < m_pAllUnitTextBlipList.Count; i++)
        {
            var label = m_pAllUnitTextBlipList[i];
            if (label != null && label.m_pText != null) label.m_pText.fontSize = size;
        }
        for (int i = 0; i < m_pAllTextBlipList.Count; i++)
        {
            var label = m_pAllTextBlipList[i];
            if (label != null && label.m_pText != null) label.m_pText.fontSize = size;
        }
    }
}
