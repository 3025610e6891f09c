using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The definition row of an item kind, one per <see cref="EItemType"/>, built once at start-up and
/// shared read-only. Lists and the dictionary exist only once the table stores something in them.
/// </summary>
[SharedDefinition]
public partial class ItemInitial : ItemData
{
    public string? m_sName;
    /// <summary>Endurance of a new stack.</summary>
    public int m_iEndure;
    /// <summary>Most reserve ammunition.</summary>
    public int m_iTotalAmmo;
    public float m_fAttack;
    public short m_stFrequency;
    public short m_stRecoilY;
    public short m_stRecoilZ;
    public ushort m_iBulletCount;
    public short m_stBulletScatter;
    public short m_stFieldOfView;
    public int m_iPrice;
    public string? m_sDescription;
    /// <summary>Bit n set for each <see cref="ERootItemType"/> of value n the item has.</summary>
    public int m_iRootItemType;
    /// <summary>Bit n set for each <see cref="ETrunkItemType"/> of value n the item belongs to.</summary>
    public int m_iTrunkItemType;
    public int m_iStackLimit;
    /// <summary>The ammunition or item this one consumes.</summary>
    public EItemType m_eConsumeItemType;
    /// <summary>Items added to a backpack by one pick-up.</summary>
    public ushort m_ustPickUpCount;
    public EEquipType m_eEquipType;
    public EGradeColor m_eGrade;
    /// <summary>The kind whose model and icon are shown; graded kinds share their White kind's.</summary>
    public EItemType m_eAssetItemType;
    public float m_fArmor;
    /// <summary>Medicine: the health fraction it heals up to, or the seconds of its healing clock.</summary>
    public float m_fSecondOrMaxHealRate;
    public int m_iHealOrInjuryCout;
    public EBuffType m_eBuffType;
    /// <summary>Slots of a container or building.</summary>
    public int m_iSpace;
    /// <summary>Healing per tick added while worn.</summary>
    public float m_fHealOrLossRate;
    public float m_fJumpForce;
    /// <summary>A match pre-creates twice this many.</summary>
    public byte m_byPreCreateCount;
    /// <summary>Physical parameters of each attack, by skill group.</summary>
    public Dictionary<EMagicType, ComplexParam>? m_pComplexParamDict;
    /// <summary>Crafting recipe: kinds and counts consumed.</summary>
    public List<StackItem>? m_pFormulaItemTypeList;
    /// <summary>Seconds to make or build it.</summary>
    public float m_fMakeTime;
    /// <summary>Failure chance in percent.</summary>
    public byte m_byMakeFailureRate;
    /// <summary>What this work table can make.</summary>
    public List<EItemType>? m_pWorkTableItemTypeList;
    public short m_stKnockdown;
    public short m_stStiff;
    /// <summary>A sub-kind, or the product a producer yields.</summary>
    public EItemType m_eSubTypeOrProduct;
    /// <summary>Melee attack directions that have complex parameters (slots 0 to 7).</summary>
    public ushort m_stDirectionCount;
    /// <summary>The character kind this item calls up or drives.</summary>
    public ECharacterType m_eDriveCharacterType;
    /// <summary>Bit set of <see cref="EAttackDirection"/>.</summary>
    public int m_iAllowedAttackDirection;
    /// <summary>Squared attack range for AI range tests.</summary>
    public float m_fSqrRange;
    public int m_iStaminaSP;
    public int m_iManaSP;
    public int m_iIntellectSP;
    public int m_iGlamourSP;
    public int m_iFortuneSP;
    public List<EMagicType>? m_pMagicList;
    public short m_stStamina;
    public short m_stMana;

    public ItemInitial()
    {
        m_fMakeTime = 5f;
        m_stStamina = 100;
    }

    public float Frequency
    {
        get => CommonTool.UnpackHundredths(m_stFrequency);
        set => m_stFrequency = CommonTool.PackHundredths(value);
    }

    public float RecoilY
    {
        get => CommonTool.UnpackThousandths(m_stRecoilY);
        set => m_stRecoilY = CommonTool.PackThousandths(value);
    }

    public float RecoilZ
    {
        get => CommonTool.UnpackThousandths(m_stRecoilZ);
        set => m_stRecoilZ = CommonTool.PackThousandths(value);
    }

    public float BulletScatter
    {
        get => CommonTool.UnpackHundredths(m_stBulletScatter);
        set => m_stBulletScatter = CommonTool.PackHundredths(value);
    }

    public float FieldOfView
    {
        get => CommonTool.UnpackHundredths(m_stFieldOfView);
        set => m_stFieldOfView = CommonTool.PackHundredths(value);
    }

    public float Knockdown
    {
        get => CommonTool.UnpackHundredths(m_stKnockdown);
        set => m_stKnockdown = CommonTool.PackHundredths(value);
    }

    public float Stiff
    {
        set => m_stStiff = CommonTool.PackHundredths(value);
    }

    public float Stamina
    {
        set => m_stStamina = CommonTool.PackHundredths(value);
    }

    public float Mana
    {
        get => CommonTool.UnpackHundredths(m_stMana);
        set => m_stMana = CommonTool.PackHundredths(value);
    }
}
