using System.Numerics;

namespace Quillmarsh.Game;

/// <summary>A blast that draws the characters it hurts in toward its centre. Nothing in the game sets one off yet.</summary>
public class AbsorbBombHit : Explosion
{
    public const float PullScale = -1.5f;

    public override void ShowEffect() { }

    public override void OnCharacterHit(Character character, Vector3 force) => PushBombHit.Throw(character, force * PullScale);
}
