using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Two pages of controls: the game pad first, then the keyboard; a tap on the keyboard page closes it.</summary>
public class ControlInstructionPanel : UIBase
{
    public GameObject? m_pGameControllerImageGo, m_pKeyboardImageGo;

    public override void InitArgs(object[]? args)
    {
        base.InitArgs(args);
        if (m_pGameControllerImageGo != null) m_pGameControllerImageGo.SetActive(true);
        if (m_pKeyboardImageGo != null) m_pKeyboardImageGo.SetActive(false);
    }

    public void OnClick()
    {
        if (m_pGameControllerImageGo != null && m_pGameControllerImageGo.activeSelf)
        {
            m_pGameControllerImageGo.SetActive(false);
            if (m_pKeyboardImageGo != null) m_pKeyboardImageGo.SetActive(true);
            return;
        }
        OnClose();
    }
}
