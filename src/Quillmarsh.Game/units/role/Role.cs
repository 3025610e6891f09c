namespace Quillmarsh.Game;

/// <summary>A character driven by the player or by AI. The role work fills it in.</summary>
public partial class Role : Character
{
}
