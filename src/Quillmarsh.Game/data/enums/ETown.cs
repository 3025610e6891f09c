namespace Quillmarsh.Game;

/// <summary>Towns are identified by integer values of this type; no town rows exist yet, so only None is named.</summary>
public enum ETown
{
    None = 0,
}
