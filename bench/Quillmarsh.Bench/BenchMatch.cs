using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>A match started from the moment it is made, without the first frame's readying, for benchmarks of the units.</summary>
public sealed class BenchMatch : Match
{
    public override void Awake()
    {
        base.Awake();
        m_eMatchState = EMatchState.Start;
    }

    public override void Start() { }

    /// <summary>A started match in the scene being built.</summary>
    public static BenchMatch Add() => new GameObject("Match").AddComponent<BenchMatch>();
}
