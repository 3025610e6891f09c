using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Characters entering are marked to jump; the character clears the mark itself once it has jumped.</summary>
public class JumpTrigger : Behaviour
{
    public override void OnTriggerEnter(Collider other)
    {
        var character = SceneTrigger.CharacterOf(other);
        if (character != null) character.m_bInJumpTrigger = true;
    }
}
