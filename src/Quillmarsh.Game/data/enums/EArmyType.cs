namespace Quillmarsh.Game;

/// <summary>Key of the army table; no army rows exist yet, so only None is named.</summary>
public enum EArmyType
{
    None = 0,
}
