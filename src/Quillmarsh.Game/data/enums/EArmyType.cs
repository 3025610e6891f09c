namespace Quillmarsh.Game;

/// <summary>Army compositions. Only the values the shared tools need so far; the army table completes it.</summary>
public enum EArmyType { None }
