using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The base of every item object: what the character body reads of it. The item work fills it in.</summary>
public partial class Item : PoolUnitBase
{
    /// <summary>The role holding it, or none.</summary>
    public Role? m_pOwner;
    public ItemInitial? m_pInitialData;
    /// <summary>Magazine, reload time and endurance of this item object.</summary>
    public ItemData m_pCurrentData = new();
    /// <summary><see cref="ERootItemType"/> bits of the item.</summary>
    public int m_iRootItemType;
    /// <summary>The attack parameters of each attack slot.</summary>
    public Dictionary<EMagicType, ComplexParam> m_pComplexParamDict = new();
    /// <summary>The attack parameters in use.</summary>
    public ComplexParam? m_pComplexParam;
    /// <summary>Its actions play on the full-body layer.</summary>
    public bool m_bFullBodyAnimation;
    public Clock m_pDelayClock = new(0f);

    public bool HasRoot(ERootItemType root) => CommonTool.HasRootItemType(m_iRootItemType, root);

    /// <summary>The end of the attack animation.</summary>
    public virtual void SkillEndAEvent() { }
}

/// <summary>Swords, axes, spears and the other close weapons.</summary>
public partial class MeleeWeapon : Item
{
}

/// <summary>Fists and claws: a melee weapon that is the body itself.</summary>
public partial class HandWeapon : MeleeWeapon
{
}

public partial class Shield : Item
{
}

/// <summary>Bows and crossbows: they fire bolts and keep no magazine of their own.</summary>
public partial class BoltWeapon : Item
{
}

/// <summary>A weapon set up on the ground; once deployed it cannot be put away.</summary>
public partial class MountedWeapon : Item
{
    public bool m_bIsDeployed;
}
