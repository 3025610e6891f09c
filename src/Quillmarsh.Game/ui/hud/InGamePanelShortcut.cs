using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The keyboard and gamepad hint on an interface button. The phone build has neither, so the hint
/// removes itself as soon as it comes into being there.
/// </summary>
public class InGamePanelShortcut : Behaviour
{
    public GameObject? m_pGo;
    /// <summary>The gamepad button's name.</summary>
    public Text? m_pXboxText;
    /// <summary>The key's name.</summary>
    public Text? m_pKeyboardText;

    public override void Awake()
    {
        if (Application.platform == RuntimePlatform.Android) Destroy(gameObject);
    }
}
