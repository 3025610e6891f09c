namespace Quillmarsh.Game;

/// <summary>Bows and crossbows: they fire bolts and keep no magazine of their own.</summary>
public partial class BoltWeapon : Item
{
}

/// <summary>A weapon set up on the ground; once deployed it cannot be put away.</summary>
public partial class MountedWeapon : Item
{
    public bool m_bIsDeployed;
}
