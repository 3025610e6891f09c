namespace Quillmarsh.Game;

/// <summary>Ladder stages by the lowest score above which they start.</summary>
public enum ELadderStage { Bronze = 0, Silver = 10, Gold = 30, Platinum = 90, Diamond = 270, Master = 810, Challenger = 2430 }
