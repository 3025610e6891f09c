namespace Quillmarsh.Game;

/// <summary>Grade colours; a grade index i is the colour i + 1 (index 0 Gray, 1 White = the base name).</summary>
public enum EGradeColor : byte { None, Gray, White, Green, Blue, Purple, Red, Yellow }
