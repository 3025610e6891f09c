namespace Quillmarsh.Game;

/// <summary>Towns of the strategy map. Only the values the shared tools need so far; the town table completes it.</summary>
public enum ETown { None }
