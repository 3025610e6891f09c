namespace Quillmarsh.Game;

/// <summary>The body a complex projectile sweeps.</summary>
public enum ECastType
{
    Box = 0,
    Sphere = 1,
}
