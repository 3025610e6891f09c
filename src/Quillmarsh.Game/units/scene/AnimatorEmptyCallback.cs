using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Put on a moving agent by the cutscene stop clips while they play; it does nothing itself.</summary>
public sealed class AnimatorEmptyCallback : Behaviour
{
}
