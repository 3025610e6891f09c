namespace Quillmarsh.Game;

/// <summary>A character's own skill slots, filled from the definitions when it learns a skill.</summary>
public partial class Magic
{
    public const int SlotCount = 8;

    /// <summary>Button index 0 to 7.</summary>
    public int m_iIndex;
    /// <summary>Units and summoned characters this skill keeps in the world.</summary>
    public List<PoolUnitBase> m_pMagicUnitList = new();

    /// <summary>An empty slot of a character.</summary>
    public Magic() : this(EMagicType.None, default, "", "") { }

    /// <summary>
    /// Learns a skill: the next of the character's eight slots (made on the first skill) takes the definition's
    /// values, ready at once. Nothing when the character holds it already or holds eight.
    /// </summary>
    public static void AddMagic(Character character, Magic definition)
    {
        if (character.m_iMagicEmptyIndex >= SlotCount || character.m_pCurrentMagicDict.ContainsKey(definition.m_eMagic)) return;
        var slots = character.m_pMagicCacheList;
        if (slots == null)
        {
            slots = new List<Magic>(SlotCount);
            for (int i = 0; i < SlotCount; i++) slots.Add(new Magic { m_iIndex = i });
            character.m_pMagicCacheList = slots;
        }
        var slot = slots[character.m_iMagicEmptyIndex];
        slot.CopyFrom(definition);
        character.m_pCurrentMagicDict[definition.m_eMagic] = slot;
        character.m_bHaveMagic = true;
        character.m_iMagicEmptyIndex++;
        if (definition.m_bAuraOrPassive) character.AuraOrPassive(definition);
    }

    /// <summary>The definition's values into this slot; the cool-down mark is "ready".</summary>
    void CopyFrom(Magic definition)
    {
        m_eMagic = definition.m_eMagic;
        m_eAssetMagicType = definition.m_eAssetMagicType;
        m_eSkillVAnimation = definition.m_eSkillVAnimation;
        m_fCD = Unit.Stale;
        m_sName = definition.m_sName;
        m_fMana = definition.m_fMana;
        m_iMaxUnitCount = definition.m_iMaxUnitCount;
        m_pComplexParam = definition.m_pComplexParam;
        m_fAttack = definition.m_fAttack;
        m_fHeal = definition.m_fHeal;
        m_fDuration = definition.m_fDuration;
        m_sDescription = definition.m_sDescription;
        m_bInfantryOnly = definition.m_bInfantryOnly;
        m_bAuraOrPassive = definition.m_bAuraOrPassive;
        m_pMagicUnitList.Clear();
    }
}
