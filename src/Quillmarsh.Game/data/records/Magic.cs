using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A skill. The magic table builds one definition per skill and grade; the combat code copies one
/// into a character's slot when it learns the skill.
/// </summary>
[SharedDefinition]
public partial class Magic
{
    public EMagicType m_eMagic;
    /// <summary>The white grade of the family: every grade shares its assets.</summary>
    public EMagicType m_eAssetMagicType;
    public ESkillVAnimation m_eSkillVAnimation;
    /// <summary>Cooldown in seconds.</summary>
    public float m_fCD;
    public string m_sName;
    public float m_fMana;
    /// <summary>Most units the skill keeps alive (summons, mines, clones, portals, guards); 0 for no limit.</summary>
    public int m_iMaxUnitCount;
    public ComplexParam? m_pComplexParam;
    public float m_fAttack;
    public float m_fHeal;
    public float m_fDuration;
    public string m_sDescription;
    /// <summary>Usable only on foot.</summary>
    public bool m_bInfantryOnly;
    /// <summary>Works when learned instead of when cast.</summary>
    public bool m_bAuraOrPassive;

    /// <summary>A definition; the table sets the other values.</summary>
    public Magic(EMagicType magic, ESkillVAnimation animation, string name, string description)
    {
        m_eMagic = magic;
        m_eSkillVAnimation = animation;
        m_sName = name;
        m_sDescription = description;
    }
}
