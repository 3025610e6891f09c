namespace Quillmarsh.Game;

/// <summary>An animal role; ridden, it is what its rider's movement moves. The animal work fills it in.</summary>
public partial class Animal : Role
{
}
