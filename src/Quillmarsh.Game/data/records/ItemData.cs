namespace Quillmarsh.Game;

/// <summary>The values of an item that change while it is used; every item owns one, copied from its definition.</summary>
public class ItemData
{
    public EItemType m_eItemType;
    /// <summary>Health or durability.</summary>
    public float m_fHealth;
    public int m_iMagAmmo;
    /// <summary>Speed of the item's projectile, or of the item itself when thrown.</summary>
    public float m_fBoltFlySpeed;
    /// <summary>Reload time in seconds; above 0 on a live item, a reload is pending.</summary>
    public float m_fReloadTime;
}
