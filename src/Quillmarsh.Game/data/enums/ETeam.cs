namespace Quillmarsh.Game;

public enum ETeam { None, TeamA, TeamB, End }
