namespace Quillmarsh.Game;

/// <summary>A mortar stand: a mounted weapon with nothing of its own; its shells come from its bullet type.</summary>
public partial class Mortar : MountedWeapon
{
}
