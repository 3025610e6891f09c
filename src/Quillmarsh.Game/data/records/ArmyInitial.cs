using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The definition of an army composition. Only what the registries need so far; the army table completes it.</summary>
[SharedDefinition]
public partial class ArmyInitial { }
