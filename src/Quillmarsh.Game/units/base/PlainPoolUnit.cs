namespace Quillmarsh.Game;

/// <summary>A pooled unit with nothing of its own: it shows for its lifetime and returns to its pool.</summary>
public sealed class PlainPoolUnit : PoolUnitBase
{
}
