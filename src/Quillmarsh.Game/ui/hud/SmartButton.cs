using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The game's touch button over the engine's press button: down when a pointer lands on it, pressed on every
/// frame it stays held, up when it lifts, each pointer on its own. It also keeps its label and the item kind
/// whose icon it shows, so a slot changes its picture only when the kind changes.
/// </summary>
public sealed class SmartButton : Behaviour
{
    public PressButton? m_pPressButton;
    public Text? m_pText;
    public Image? m_pImage;
    public EItemType m_eAssetItemTypeCache = EItemType.None;

    public override void Awake()
    {
        if (m_pPressButton == null) m_pPressButton = GetComponent<PressButton>();
        if (m_pImage == null) m_pImage = GetComponent<Image>();
    }

    PressButton Press
    {
        get
        {
            if (m_pPressButton == null) m_pPressButton = GetComponent<PressButton>();
            if (m_pPressButton == null) m_pPressButton = gameObject.AddComponent<PressButton>();
            return m_pPressButton;
        }
    }

    public UIEvent m_OnDown => Press.onDown;
    public UIEvent m_OnPressed => Press.onPressed;
    public UIEvent m_OnUp => Press.onUp;

    public RectTransform rectTransform => (RectTransform)transform;
}
