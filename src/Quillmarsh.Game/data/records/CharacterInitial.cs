using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The definition row of a character kind. Rows are built once at start-up and shared read-only.
/// A list field exists exactly when it holds an entry: readers may test for presence only.
/// </summary>
[SharedDefinition]
public partial class CharacterInitial : CharacterData
{
    // Default-item slots, drawn from in the order Z, Y, X, W, V, U, T, S, R, Q, P, O, K when a character spawns.
    /// <summary>Primary (ranged) weapons.</summary>
    public List<EItemType>? m_pItemZList;
    /// <summary>Secondary weapons.</summary>
    public List<EItemType>? m_pItemYList;
    /// <summary>Melee weapons, a creature's natural weapon included.</summary>
    public List<EItemType>? m_pItemXList;
    /// <summary>Throwables.</summary>
    public List<EItemType>? m_pItemWList;
    /// <summary>Shields.</summary>
    public List<EItemType>? m_pItemVList;
    /// <summary>Medicines.</summary>
    public List<EItemType>? m_pItemUList;
    public List<EItemType>? m_pItemTList;
    public List<EItemType>? m_pItemSList;
    public List<EItemType>? m_pItemRList;
    public List<EItemType>? m_pItemQList;
    public List<EItemType>? m_pItemPList;
    public List<EItemType>? m_pItemOList;
    /// <summary>The last slot; a kind with entries here counts as cavalry.</summary>
    public List<EItemType>? m_pItemKList;
    public string? m_sName;
    public string? m_sDescription;
    /// <summary>Speed gained per second while speeding up.</summary>
    public float m_fAcceleration;
    /// <summary>Body radius: capsule, navigation agent radius and stopping distance.</summary>
    public float m_fRadius;
    /// <summary>Body height in hundredths of a metre; see <see cref="Height"/>.</summary>
    public short m_stHeight;
    /// <summary>Experience granted when a character of this kind is killed.</summary>
    public int m_iExp;
    /// <summary>Turning speed in degrees per second.</summary>
    public float m_fAngleSpeed;
    public byte m_byPriority;
    /// <summary>Body mass in kilograms; 0 means <see cref="DefaultMass"/>.</summary>
    public float m_fMass;
    public EGradeColor m_eGrade;
    /// <summary>The kind whose model, icon and asset paths are used.</summary>
    public ECharacterType m_eAssetCharacterType;
    public int m_iPrice;
    public List<TalkEntry>? m_pTalkList;
    public List<ShopItemData>? m_pShopItemDataList;
    public List<ItemWeight>? m_pItemWeightList;
    public List<EItemType>? m_pDropItemTypeList;
    public List<EItemType>? m_pWorkTableItemTypeList;
    public ushort m_ustDropCount;
    public short m_stKnockdownRate;
    public short m_stStiffRate;
    public List<EMagicType>? m_pMagicList;
    public short m_stSuckBlood;
    /// <summary>Health restored on each self-healing tick.</summary>
    public float m_fSelfHeal;
    public EArmyType m_eArmyType;
    public ESpecialCharacter m_eSpecialCharacter;
    /// <summary>Bit set of the <see cref="ETrunkItemType"/> families this kind can use.</summary>
    public int m_iCanUseTrunkItemType;
    public EProfessionType m_eProfessionType;
    public short m_stCaptureRate;
    public ERarity m_eRarity;
    /// <summary>Index into the talent-growth weight lists of <see cref="StaticInfo"/>.</summary>
    public byte m_byTalentTypeIndex;
    public string? m_sBehaviorTree;

    /// <summary>The body mass used when a row leaves <see cref="m_fMass"/> at 0.</summary>
    public const float DefaultMass = 65f;

    public CharacterInitial()
    {
        m_stKnockdownRate = 100;
        m_stStiffRate = 100;
        m_stCaptureRate = 50;
    }

    public float Height
    {
        get => CommonTool.UnpackHundredths(m_stHeight);
        set => m_stHeight = CommonTool.PackHundredths(value);
    }

    /// <summary>A charging animal knocks a character down when a random number in [0, 1) is below this times 0.2.</summary>
    public float KnockdownRate
    {
        get => CommonTool.UnpackHundredths(m_stKnockdownRate);
        set => m_stKnockdownRate = CommonTool.PackHundredths(value);
    }

    public float StiffRate
    {
        set => m_stStiffRate = CommonTool.PackHundredths(value);
    }

    /// <summary>Chance that a capture ball succeeds.</summary>
    public float CaptureRate
    {
        get => CommonTool.UnpackHundredths(m_stCaptureRate);
        set => m_stCaptureRate = CommonTool.PackHundredths(value);
    }

    /// <summary>Damage dealt times this is healed.</summary>
    public float SuckBlood => CommonTool.UnpackHundredths(m_stSuckBlood);

    /// <summary>The mass the body gets.</summary>
    public float BodyMass => m_fMass == 0f ? DefaultMass : m_fMass;
}
