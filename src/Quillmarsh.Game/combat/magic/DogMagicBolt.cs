/*
 * Swaps the enemy it hits for a newly created character and gives that one a timed buff.
 * OnNewObject turns the two configured names into enum values, which later shots rely on. OnImpact
 * sorts the hit by layer and calls Transform for an enemy that can be hit and is not yet turned.
 * Transform saves the old body's state, creates the creature, collects the old body, and only then
 * restores the state, starts the buff and moves the player's control.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Turns the enemy it strikes into a creature for a while: the same identifier, team, place, health, stamina and
/// mana, the creature's own item first in the backpack; the player keeps control of the new body.
/// </summary>
public partial class DogMagicBolt : Projectile
{
    public const float Speed = 20f, BuffSeconds = 16f;

    public string m_sItemType = "";
    public string m_sCharacterType = "";
    public EItemType m_eItemType;
    public ECharacterType m_eCharacterType;

    public override void OnNewObject()
    {
        base.OnNewObject();
        // TryParse also accepts numeric text, even a number no member has, so IsDefined has to
        // confirm the result before it is used.
        if (!Enum.TryParse(m_sItemType, out m_eItemType) || !Enum.IsDefined(m_eItemType))
        {
            if (m_sItemType.Length > 0) Log.Error($"The dog magic bolt names an unknown item kind {m_sItemType}; the creature gets no item");
            m_eItemType = EItemType.None;
        }
        // None parses as a proper member but counts as a failure here, because Transform takes it
        // to mean that there is no body to create.
        if (!Enum.TryParse(m_sCharacterType, out m_eCharacterType) || !Enum.IsDefined(m_eCharacterType) || m_eCharacterType == ECharacterType.None)
        {
            Log.Error($"The dog magic bolt names an unknown creature kind {m_sCharacterType}; it turns nobody");
            m_eCharacterType = ECharacterType.None;
        }
    }

    public override void Shot(Role owner, Vector3 position, Vector3 direction)
    {
        base.Shot(owner, position, direction);
        m_fSpeed = Speed;
        PlaceAlong(direction);
    }

    public override void OnImpact()
    {
        var collider = m_vRaycastHit.collider;
        if (collider == null) return;
        // The layer index becomes a single bit to test against the masks: layer 8 gives 256.
        int bit = 1 << collider.gameObject.layer;
        if ((bit & StaticInfo.BulletBlockLayerMask) != 0)
        {
            var block = collider.GetComponent<BulletBlock>();
            // A block of the owner's own team returns before Collect, so the bolt is not used up;
            // a collider on this layer without a BulletBlock still stops it.
            if (block != null && m_pOwner != null && block.m_eTeam == m_pOwner.m_eTeam) return;
            PlayImpactEffect(3);
            Collect();
        }
        else if ((bit & (StaticInfo.ItemLayerMask | StaticInfo.GroundLayerMask | StaticInfo.VehicleLayerMask | StaticInfo.PropLayerMask)) != 0) Collect();
        else if ((bit & StaticInfo.CharacterLayerMask) != 0)
        {
            var target = CharacterOf(collider);
            // Owner, teammates and the invincible leave the bolt unspent too, since Collect is
            // reached only past this check.
            if (target == null || IsOwner(target) || SameTeam(target) || !target.m_pInvincibleClock.IsDue()) return;
            // one already turned only uses the bolt up
            if (!target.m_pPlayingBuffHashSet.Contains(EBuffType.DogMagicBuff)) Transform(target);
            Collect();
        }
    }

    /// <summary>The creature takes the body's place; none when the kind has no body to take.</summary>
    public Character? Transform(Character target)
    {
        var match = Match.Instance;
        if (match == null || m_eCharacterType == ECharacterType.None) return null;
        var kind = target.m_eCharacterType;
        var team = target.m_eTeam;
        var data = target.m_pCurrentData;
        // The values are copied while the old body still holds them; it is collected before they
        // are written to the creature.
        float health = data.m_fHealth, stamina = data.m_fStamina, mana = data.m_fMana;
        var info = target.m_pInfoUICharacter;
        string name = info != null && info.m_sName != null ? info.m_sName : "";
        var role = target as Role;
        List<StackItem>? backPack = null;
        if (role != null)
        {
            backPack = role.m_pBackPackDataList;
            var cell = StackItem.AddToList(backPack, m_eItemType, 1, 0);
            if (cell != null && backPack.Count > 0)
            {
                var first = backPack[0];
                // The new item changes places with the first cell: with a sword in cell 0 and the
                // item added in cell 2, the item ends in 0 and the sword in 2. Nothing moves when
                // the first cell is the new one, is empty or already holds that kind.
                if (first != cell && first.m_eItemType != EItemType.None && first.m_eItemType != m_eItemType) StackItem.Swap(first, cell);
            }
        }
        // The creature is created under the target's own identifier before the target is
        // collected, so a null result returns with the old body still in place.
        var creature = match.CreateCharacter(target.m_iId, m_eCharacterType, team, target.LocalPosCache, target.transform.rotation, target.m_bRevive, false,
            backPack, role != null ? role.m_pCharacterPersist : null, target.m_bIsClone, target.m_bIsSummon, false);
        if (creature == null) return null;
        // the old body leaves without drops and without ending the player's round
        target.m_bCreateForPool = true;
        target.Collect();
        creature.m_pCurrentData.m_fHealth = health;
        creature.m_pCurrentData.m_fStamina = stamina;
        creature.m_pCurrentData.m_fMana = mana;
        if (creature.m_pInfoUICharacter != null) creature.m_pInfoUICharacter.ShowName(name);
        var buff = match.m_pDogMagicBuffPool.Take(BuffSeconds);
        if (buff != null)
        {
            // Kind, team and name come from the old body, read before it was collected; the
            // creature's own kind differs.
            buff.CastDamage(creature, kind, team, name);
            // the creature's own item leaves the backpack again when it turns back
            buff.m_eItemType = m_eItemType;
        }
        // The match's selected role has to move to the new body, as the old one has just been
        // collected; the panel is refreshed afterwards so that it reads the new role.
        if (CommonTool.IsPlayerId(creature.m_iId) && creature is Role player)
        {
            match.SetSelectedRole(player);
            var panel = InGamePanel.Instance;
            if (panel != null)
            {
                panel.RefreshInfo();
                DogMagicBuff.RefreshSkillIcons(panel, player);
            }
        }
        return creature;
    }
}
