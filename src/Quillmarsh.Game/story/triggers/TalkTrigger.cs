using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A volume or body that starts a talk with the named character when the player walks into it.</summary>
public sealed class TalkTrigger : Behaviour
{
    /// <summary>The character kind's exact name.</summary>
    public string m_sCharacterType = "";

    public override void OnTriggerEnter(Collider other) => Touched(other);

    public override void OnCollisionEnter(Collision collision) => Touched(collision.collider);

    void Touched(Collider other)
    {
        if (!QuestTriggers.IsPlayer(other)) return;
        var dialogue = DialogueManager.Instance;
        if (dialogue == null || !EnumInfo<ECharacterType>.TryParse(m_sCharacterType, out var type)) return;
        var character = DialogueManager.World.FindCharacter(type);
        if (character != null) dialogue.ShowTalk(character);
    }
}
