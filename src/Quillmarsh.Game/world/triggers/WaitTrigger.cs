using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Characters inside are marked as waiting; behaviour trees read the mark.</summary>
public class WaitTrigger : Behaviour
{
    public override void OnTriggerEnter(Collider other)
    {
        var character = SceneTrigger.CharacterOf(other);
        if (character != null) character.m_bInWaitTrigger = true;
    }

    public override void OnTriggerExit(Collider other)
    {
        var character = SceneTrigger.CharacterOf(other);
        if (character != null) character.m_bInWaitTrigger = false;
    }
}
