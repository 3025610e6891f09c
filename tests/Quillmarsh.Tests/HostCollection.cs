namespace Quillmarsh.Tests;

/// <summary>
/// Tests that make an engine host run one at a time: the engine's state is static, and so is the display
/// language, which the text tests switch and the table builders read.
/// </summary>
[CollectionDefinition("Host", DisableParallelization = true)]
public sealed class HostCollection { }
