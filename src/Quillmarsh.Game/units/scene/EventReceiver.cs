using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Sits on a character's model, next to its animator, and hands the clips' events and the IK pass to the character.</summary>
public partial class EventReceiver : Behaviour
{
    public Character? m_pCharacter;

    /// <summary>The clips' event: one int code.</summary>
    public void OnE(int code)
    {
        if (m_pCharacter != null) m_pCharacter.ReceiverAnimEvent(code);
    }

    public override void OnAnimatorIK(int layerIndex)
    {
        if (m_pCharacter != null) m_pCharacter.ReceiverAnimIK();
    }
}
