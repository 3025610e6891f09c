using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The definition of a harvestable prop. Only what the registries need so far; the prop table completes it.</summary>
[SharedDefinition]
public partial class PropInitial { }
