namespace Quillmarsh.Game;

/// <summary>The definition of a harvestable prop. Only what the registries need so far; the prop table completes it.</summary>
public partial class PropInitial { }
