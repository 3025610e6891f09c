namespace Quillmarsh.Game;

/// <summary>Where the loot message sits: high on the screen, or low near the controls.</summary>
public enum EMessagePosition : byte { None = 0, Top = 1, Bottom = 2 }
