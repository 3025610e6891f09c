using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The definition of a town. Only what the registries need so far; the town table completes it.</summary>
[SharedDefinition]
public partial class TownInitial { }
