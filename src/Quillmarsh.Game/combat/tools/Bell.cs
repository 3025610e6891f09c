namespace Quillmarsh.Game;

/// <summary>An item kind of its own for its bodies; everything it does is the item's.</summary>
public class Bell : Item
{
}
