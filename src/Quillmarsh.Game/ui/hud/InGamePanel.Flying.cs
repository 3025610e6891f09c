using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Buttons D and E climb and sink while the player flies, and jump and crouch again on the ground.</summary>
public partial class InGamePanel
{
    public void ShowFlyingButtons(bool flying)
    {
        SetButtonSprite(m_pButtonD, flying ? m_pVehicleUpSprite : m_pJumpSprite);
        SetButtonSprite(m_pButtonE, flying ? m_pVehicleDownSprite : m_pCrouchSprite);
    }

    static void SetButtonSprite(SmartButton? button, Sprite? sprite)
    {
        if (button == null || button.m_pImage == null || sprite == null) return;
        button.m_pImage.sprite = sprite;
    }
}
