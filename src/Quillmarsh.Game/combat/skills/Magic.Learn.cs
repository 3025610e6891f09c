namespace Quillmarsh.Game;

/// <summary>A character's own skill slots, filled from the definitions when it learns a skill.</summary>
public partial class Magic
{
    public const int SlotCount = 8;

    /// <summary>Button index 0 to 7.</summary>
    public int m_iIndex;
    /// <summary>Units and summoned characters this skill keeps in the world; kept across refills.</summary>
    public readonly List<PoolUnitBase> m_pMagicUnitList = new();

    /// <summary>A slot of a character: ready at once, its cast records taken from the kind's definition.</summary>
    public Magic(EMagicType kind, int index) : this(kind, default, "", "")
    {
        if (kind != EMagicType.None && StaticInfo.Instance.m_pMagicInitialData.TryGetValue(kind, out var definition))
            m_pComplexParam = definition.m_pComplexParam;
        m_fCD = Unit.Stale;
        m_iIndex = index;
    }

    /// <summary>
    /// Learns a skill into the next of the character's eight slots (made on the first skill), ready at once and
    /// kept under its skill group. Nothing when the character holds eight, or holds the group at any grade.
    /// </summary>
    public static void Learn(Character character, Magic definition)
    {
        if (character.m_iMagicEmptyIndex >= SlotCount || character.m_pCurrentMagicDict.ContainsKey(definition.m_eAssetMagicType)) return;
        var slots = character.m_pMagicCacheList;
        if (slots == null)
        {
            slots = new List<Magic>(SlotCount);
            for (int i = 0; i < SlotCount; i++) slots.Add(new Magic(EMagicType.None, i));
            character.m_pMagicCacheList = slots;
        }
        int index = character.m_iMagicEmptyIndex;
        var slot = slots[index];
        slot.CopyFrom(definition, index);
        character.m_bHaveMagic = true;
        character.m_pCurrentMagicDict[slot.m_eAssetMagicType] = slot;
        character.m_iMagicEmptyIndex++;
        if (slot.m_bAuraOrPassive) character.AuraOrPassive(definition);
    }

    /// <summary>
    /// The values a slot carries of its grade: kind, group, cast records, attack, heal and the aura flag. The
    /// cooldown, limits and rules stay with the group's definition, which the cast reads.
    /// </summary>
    public void CopyFrom(Magic definition, int index)
    {
        m_eMagic = definition.m_eMagic;
        m_eAssetMagicType = definition.m_eAssetMagicType;
        m_pComplexParam = definition.m_pComplexParam;
        m_fAttack = definition.m_fAttack;
        m_fHeal = definition.m_fHeal;
        m_bAuraOrPassive = definition.m_bAuraOrPassive;
        m_fCD = Unit.Stale;
        m_iIndex = index;
    }

    /// <summary>Share of the cooldown still to run, for the skill button's fill: 1 just cast, 0 ready.</summary>
    public float CooldownShare(Magic definition)
    {
        if (definition.m_fCD <= 0f) return 0f;
        float share = (m_fCD - GameManager.m_fTime) / definition.m_fCD;
        return share < 0f ? 0f : share > 1f ? 1f : share;
    }
}
