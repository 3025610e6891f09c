using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The private room panel: join and create buttons and a room name. Whatever disables a button, the
/// panel gives it back once its cooldown has run out on game time.
/// </summary>
public sealed class OpenRoomPanel : UIBase
{
    public const float JoinFailedCooldown = 0.5f;

    public Button? m_pJoinPrivateRoomButton, m_pCreatePrivateRoomButton;
    public InputField? m_pCreatePrivateRoomInputField;
    /// <summary>Seconds left before the matching button is pressable again.</summary>
    public float m_fJoinCooldown, m_fCreateCooldown;

    public void JoinPrivateRoomFailed() => m_fJoinCooldown = JoinFailedCooldown;

    public override void Update()
    {
        CoolDown(m_pJoinPrivateRoomButton, ref m_fJoinCooldown);
        CoolDown(m_pCreatePrivateRoomButton, ref m_fCreateCooldown);
    }

    // A pressable button keeps its cooldown for the next time it is disabled.
    static void CoolDown(Button? button, ref float cooldown)
    {
        if (button == null || button.interactable) return;
        if (cooldown > 0f) cooldown -= GameManager.m_fDeltaTime;
        else button.interactable = true;
    }
}
