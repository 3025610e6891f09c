namespace Quillmarsh.Tests;

/// <summary>Tests that make an engine host run one at a time: the engine's state is static.</summary>
[CollectionDefinition("Host", DisableParallelization = true)]
public sealed class HostCollection { }
