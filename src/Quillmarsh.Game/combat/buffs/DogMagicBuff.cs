/*
 * Keeps what is needed to undo a transformation and carries it out when the buff is returned to
 * its pool. CastDamage stores the former type, team and name, since the creature in play is a
 * different character. Update collects the buff at the end of its time or on the creature's death,
 * and both ways lead through OnPush to TurnBack, which creates the former kind, removes the
 * creature and, for the local player, rebuilds the panel and skill buttons.
 */
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A character turned into a creature for a while: when it ends (or the creature dies) the former kind comes
/// back in its place with the creature's health, stamina and mana, and the player keeps control of it.
/// </summary>
public class DogMagicBuff : BuffUnitBase
{
    public const float SmokeSeconds = 2f;

    /// <summary>The creature's own item kind, emptied from the backpack on the way back.</summary>
    public string m_sItemType = "";
    public EItemType m_eItemType;
    public ECharacterType m_eOriginalType;
    public string m_sOriginalName = "";
    public ETeam m_eOriginalTeam;

    public override EBuffType Kind => EBuffType.DogMagicBuff;

    public override void OnNewObject()
    {
        base.OnNewObject();
        // The name is parsed once per created object, not per cast. None means that TurnBack
        // leaves the backpack as it is, which is also the outcome for a name that fails to parse.
        if (m_sItemType.Length == 0) m_eItemType = EItemType.None;
        else if (!Enum.TryParse(m_sItemType, out m_eItemType))
        {
            Log.Error($"The dog magic buff names an unknown item kind {m_sItemType}; no item is taken back");
            m_eItemType = EItemType.None;
        }
    }

    public void CastDamage(Character creature, ECharacterType originalType, ETeam originalTeam, string originalName)
    {
        Begin(creature);
        m_eOriginalType = originalType;
        m_eOriginalTeam = originalTeam;
        m_sOriginalName = originalName;
        Smoke(creature);
    }

    public override void Update()
    {
        base.Update();
        if (!m_bActiveGo) return;
        var owner = m_pOwner;
        if (owner != null && owner.IsDie()) Collect();
    }

    static void Smoke(Character creature)
    {
        if (!creature.m_bIsVisable) return;
        var match = Match.Instance;
        if (match == null) return;
        var smoke = match.m_pSmokePool.Take(SmokeSeconds);
        if (smoke != null) smoke.transform.position = creature.OffsetHipPos();
    }

    public override void OnPush()
    {
        // The creature is held in a local because base.OnPush clears the owner. The mark and the
        // link are thus gone before TurnBack collects the creature.
        var creature = m_pOwner;
        base.OnPush();
        if (creature != null) TurnBack(creature);
    }

    void TurnBack(Character creature)
    {
        Smoke(creature);
        var data = creature.m_pCurrentData;
        // Read before the creature is collected and written unscaled to the new character: a
        // creature at 40 health gives back a character at 40, whatever its maximum.
        float health = data.m_fHealth, stamina = data.m_fStamina, mana = data.m_fMana;
        var match = Match.Instance;
        if (match == null) return;
        List<StackItem>? backPack = null;
        Role? role = creature as Role;
        if (role != null)
        {
            backPack = role.m_pBackPackDataList;
            // Each matching stack is emptied in place and not removed, so the other items keep
            // their slots in the list handed to the new character.
            if (m_eItemType != EItemType.None)
                for (int i = 0; i < backPack.Count; i++)
                    if (backPack[i] != null && backPack[i].ItemType == m_eItemType) backPack[i].ItemType = EItemType.None;
        }
        var position = creature.LocalPosCache;
        var rotation = creature.transform.rotation;
        // The new character takes over the creature's id, place and persistent data, so it is
        // created while the creature still exists. If creation gives null, the creature is
        // collected all the same and nothing replaces it.
        var back = match.CreateCharacter(creature.m_iId, m_eOriginalType, m_eOriginalTeam, position, rotation, creature.m_bRevive, false,
            backPack, role != null ? role.m_pCharacterPersist : null, creature.m_bIsClone, creature.m_bIsSummon, false);
        // the creature leaves without drops and without ending the player's round
        creature.m_bCreateForPool = true;
        creature.Collect();
        if (back == null) return;
        back.m_pCurrentData.m_fHealth = health;
        back.m_pCurrentData.m_fStamina = stamina;
        back.m_pCurrentData.m_fMana = mana;
        if (back.m_pInfoUICharacter != null && m_sOriginalName.Length > 0) back.m_pInfoUICharacter.ShowName(m_sOriginalName);
        if (back.IsLocalPlayer() && back is Role player)
        {
            match.SetSelectedRole(player);
            var panel = InGamePanel.Instance;
            if (panel != null)
            {
                panel.RefreshInfo();
                RefreshSkillIcons(panel, player);
            }
        }
    }

    public static void RefreshSkillIcons(InGamePanel panel, Character player)
    {
        // All buttons are hidden first, or those of the creature's skills would stay up where the
        // former kind has none.
        for (int i = 0; i < InGamePanel.SkillButtonCount; i++) panel.ShowSkillButton(i, false);
        foreach (var magic in player.m_pCurrentMagicDict.Values)
        {
            int index = magic.m_iIndex;
            if (index < 0 || index >= InGamePanel.SkillButtonCount) continue;
            // An aura or passive skill keeps its button hidden, though its image is still set
            // below.
            if (!magic.m_bAuraOrPassive) panel.ShowSkillButton(index, true);
            panel.SetSkillButtonImage(index, magic.m_eMagic);
        }
    }
}
