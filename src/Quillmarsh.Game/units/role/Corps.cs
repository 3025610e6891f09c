namespace Quillmarsh.Game;

/// <summary>A squad of the world scene: a unit with an id and nothing of its own to do; the world manager removes squads on each visit.</summary>
public partial class Corps : Unit
{
}
