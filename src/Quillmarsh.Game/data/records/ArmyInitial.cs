namespace Quillmarsh.Game;

/// <summary>The definition of an army composition. Only what the registries need so far; the army table completes it.</summary>
public partial class ArmyInitial { }
