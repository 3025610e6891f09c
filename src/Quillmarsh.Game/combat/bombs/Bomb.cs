namespace Quillmarsh.Game;

/// <summary>A bomb placed in a scene; it does nothing by itself.</summary>
public class Bomb : Unit
{
}
