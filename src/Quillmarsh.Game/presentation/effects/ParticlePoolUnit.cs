namespace Quillmarsh.Game;

/// <summary>A pooled effect that plays whatever its asset holds and goes back when its lifetime ends.</summary>
public class ParticlePoolUnit : PoolUnitBase
{
}
