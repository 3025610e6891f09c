namespace Quillmarsh.Game;

/// <summary>A pooled lightning effect; it lives for its lifetime like any pooled particle effect.</summary>
public class LightningChain : PoolUnitBase
{
}
