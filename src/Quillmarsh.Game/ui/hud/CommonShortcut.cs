using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A shortcut hint with a gamepad and a keyboard picture; this build removes it and hides both first.</summary>
public sealed class CommonShortcut : InGamePanelShortcut
{
    public GameObject? m_pXboxGo;
    public GameObject? m_pKeyboardGo;
    /// <summary>Kept for the panel's shortcut list, which this build does not have.</summary>
    public bool m_bAddInGamePanelShortcutList;

    // replaces the base's removal; the object goes at the end of the frame
    public override void Awake() => Destroy(gameObject);

    public override void OnEnable()
    {
        if (m_pXboxGo != null) m_pXboxGo.SetActive(false);
        if (m_pKeyboardGo != null) m_pKeyboardGo.SetActive(false);
    }
}
