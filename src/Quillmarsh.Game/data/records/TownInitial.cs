namespace Quillmarsh.Game;

/// <summary>The definition of a town. Only what the registries need so far; the town table completes it.</summary>
public partial class TownInitial { }
