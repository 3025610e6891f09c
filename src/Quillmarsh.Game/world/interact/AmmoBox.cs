namespace Quillmarsh.Game;

/// <summary>An item kind with no behaviour of its own.</summary>
public partial class AmmoBox : Item
{
}
