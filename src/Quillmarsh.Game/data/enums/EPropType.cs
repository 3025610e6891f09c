namespace Quillmarsh.Game;

/// <summary>Harvestable props. Only the values the shared tools need so far; the prop table completes it.</summary>
public enum EPropType { None }
