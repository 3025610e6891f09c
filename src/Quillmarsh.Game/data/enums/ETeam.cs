namespace Quillmarsh.Game;

public enum ETeam : byte { None, TeamA, TeamB, End }
