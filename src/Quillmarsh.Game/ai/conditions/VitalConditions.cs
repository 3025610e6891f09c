/*
 * Answers a behavior tree's questions about health, recent hits, ammunition, mana, skills and
 * attack state with Success or Failure. An OnUpdate reads live state, mostly through m_pRole, and
 * fails when the role, character or item it needs is missing. Vital holds the shared tests and the
 * two ways to reach another character: the nearest one, or the one a referred condition found. A
 * referred condition is read through GetResult and not updated here, so it has to run earlier in
 * the tree. Settings copied or parsed in OnAwake are fixed from then on, so OnAwake must come
 * before the first OnUpdate.
 */
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

// Health, hits, ammunition, mana, skills and the rhythm of a fight. They read state and change nothing,
// except IsAllMagicCD, which asks about the match's player.

static class Vital
{
    /// <summary>
    /// The bound is excluded: with a rate of 0.5 and a maximum of 100, 49 is below and 50 is not.
    /// Multiplying the maximum instead of dividing by it keeps a maximum of zero harmless.
    /// </summary>
    public static bool HealthBelow(Character c, float rate) => c.m_pCurrentData.m_fHealth < rate * c.MaxHealth();

    /// <summary>The item needs ammunition the backpack does not hold; an item that consumes nothing never lacks it.</summary>
    public static bool LacksAmmo(Role role, Item item)
    {
        var initial = item.m_pInitialData;
        // An item without a record is treated like one that consumes nothing, so callers get false
        // for both and need no check of their own.
        if (initial == null || initial.m_eConsumeItemType == EItemType.None) return false;
        return !role.BackPackHaveConsumeItemType(initial);
    }

    /// <summary>
    /// Null stands for no role, no match or nobody found, so a non-null answer also tells the
    /// caller that the role exists.
    /// </summary>
    public static Character? Nearest(Role? role, bool mate)
    {
        var match = Match.Instance;
        return role != null && match != null ? match.GetNearestCharacter(role, mate) : null;
    }

    public static Character? Referred(BaseConditional? referred) => referred != null ? referred.GetResult<Character>() : null;
}

public class IsHealthRateLess : BaseConditional
{
    public float m_fHealthRate = 0.5f;
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && Vital.HealthBelow(m_pRole, m_fHealthRate));
}

public class IsRefHealthRateLess : BaseConditional
{
    public float m_fHealthRate = 0.5f;
    public BaseConditional? m_pBaseConditional;

    public override TreeStatus OnUpdate()
    {
        var other = Vital.Referred(m_pBaseConditional);
        return Sense.Of(other != null && Vital.HealthBelow(other, m_fHealthRate));
    }
}

public class IsNearestHealthRateLess : MateBaseConditional
{
    public float m_fHealthRate = 0.5f;

    public override TreeStatus OnUpdate()
    {
        var other = Vital.Nearest(m_pRole, m_bMate);
        return Sense.Of(other != null && Vital.HealthBelow(other, m_fHealthRate));
    }
}

/// <summary>The first mate or rival below the rate; mates under treatment are left to their healer.</summary>
public class IsHaveHealthRateLess : BaseConditional
{
    public float m_fHealthRate = 0.5f;
    public bool m_bMate;
    /// <summary>
    /// Written only when the scan finds someone; a failed scan leaves the earlier find in place,
    /// and GetResult hands that out.
    /// </summary>
    [NonSerialized] public Character? m_pOtherCharacter;

    public override T? GetResult<T>() where T : class => ResultAs<T>(m_pOtherCharacter);

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var match = Match.Instance;
        if (role == null || match == null) return TreeStatus.Failure;
        // A role that already has an m_pHealthRateCharacter succeeds before any scan, and
        // m_pOtherCharacter keeps what it held.
        if (role.m_pHealthRateCharacter != null) return TreeStatus.Success;
        var list = match.RefreshUsableCharacterList(role.m_eTeam, m_bMate, false);
        // List order decides, not need: with rates of 0.4 and 0.1 in that order and a limit of
        // 0.5, the character at 0.4 is taken.
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // Only a search among mates skips the role itself and those whose m_pInUseSlotUClock
            // is not yet due; rivals are judged on health alone.
            if (m_bMate && (c == role || !c.m_pInUseSlotUClock.IsDue())) continue;
            if (!Vital.HealthBelow(c, m_fHealthRate)) continue;
            m_pOtherCharacter = c;
            return TreeStatus.Success;
        }
        return TreeStatus.Failure;
    }
}

public class IsHealthGreaterDestCharacter : BaseConditional
{
    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        if (role == null || role.m_pAiDestUnit is not Role dest || dest == null) return TreeStatus.Failure;
        // Compares shares, not points: a role at 60 of 100 (0.6) beats a destination at 100 of 200
        // (0.5) despite having fewer points. Equal shares fail.
        return Sense.Of(dest.m_pCurrentData.m_fHealth / dest.MaxHealth() < role.m_pCurrentData.m_fHealth / role.MaxHealth());
    }
}

public class IsDeath : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.IsDie());
}

/// <summary>Hit within the window, the window's end itself excluded.</summary>
public class IsBeAttacked : BaseConditional
{
    public SharedFloat BeAttackedTime = new() { Value = 2f };
    [NonSerialized] public float m_fBeAttackedTime;

    public override void OnAwake()
    {
        base.OnAwake();
        // Copied once, so a later change to the shared value does not reach this condition or
        // IsRefBeAttacked, which inherits the copy.
        m_fBeAttackedTime = BeAttackedTime.Value;
    }

    /// <summary>
    /// With a window of 2, a hit at time 10 still counts at 11.9 and no longer at 12.
    /// </summary>
    protected static bool Within(Character c, float window) => GameManager.m_fTime - c.m_fBeAttackedTime < window;

    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && Within(m_pRole, m_fBeAttackedTime));
}

public class IsRefBeAttacked : IsBeAttacked
{
    public BaseConditional? m_pBaseConditional;

    public override TreeStatus OnUpdate()
    {
        var other = Vital.Referred(m_pBaseConditional);
        return Sense.Of(other != null && Within(other, m_fBeAttackedTime));
    }
}

public class IsBeBlockClock : BaseConditional
{
    public bool m_bTrueDone;
    /// <summary>
    /// The flag picks the wanted clock state: true succeeds once the clock is due, false while it
    /// is still running. A missing role fails either way.
    /// </summary>
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.m_pBeBlockClock.IsDue() == m_bTrueDone);
}

public class IsRefMightLessSelf : BaseConditional
{
    public float m_fSelfMultiple = 1f;
    public BaseConditional? m_pBaseConditional;

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var referred = m_pBaseConditional;
        if (role == null || referred == null) return TreeStatus.Failure;
        // The multiple scales the role's own might: 100 with a multiple of 1.5 sets the bar at
        // 150, so 149 is less and 150 is not.
        float bar = role.m_pCurrentData.m_fMight * m_fSelfMultiple;
        var other = referred.GetResult<Character>();
        if (other != null && other.m_pCurrentData.m_fMight < bar) return TreeStatus.Success;
        // Reached also when a character was found but is not weaker, so the referred condition
        // gets a second chance to answer with a town. A town without its m_pTownPersist fails.
        var town = referred.GetResult<Town>();
        return Sense.Of(town != null && town.m_pTownPersist != null && town.m_pTownPersist.m_fMight < bar);
    }
}

// ---- ammunition of the held item ----

public class IsMagAmmoUseUp : BaseConditional
{
    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var item = role != null ? role.m_pAcitveItem : null;
        if (role == null || item == null) return TreeStatus.Failure;
        // Bolt weapons and staffs must be sorted out before the magazine test at the end: the
        // first are judged by the backpack, the second by the role's mana.
        if (item is BoltWeapon) return Sense.Of(Vital.LacksAmmo(role, item));
        // Any mana below the amount in the role's record counts, not just too little for a cast:
        // 99 against a recorded 100 succeeds. IsManaUseUp is the test against the cost.
        if (item is StaffWeapon)
            return Sense.Of(role.m_pInitialData != null && role.m_pCurrentData.m_fMana < role.m_pInitialData.m_fMana);
        return Sense.Of(item.m_pCurrentData.m_iMagAmmo <= 0);
    }
}

public class IsBackPackAmmoUseUp : BaseConditional
{
    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var item = role != null ? role.m_pAcitveItem : null;
        // The magazine is not looked at, so this can succeed while the weapon is still loaded;
        // IsTotalAmmoUseUp adds that check. An item that consumes nothing fails in both, even with
        // an empty magazine.
        return Sense.Of(role != null && item != null && item is not StaffWeapon && Vital.LacksAmmo(role, item));
    }
}

public class IsTotalAmmoUseUp : BaseConditional
{
    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var item = role != null ? role.m_pAcitveItem : null;
        return Sense.Of(role != null && item != null && item is not StaffWeapon && Vital.LacksAmmo(role, item) && item.m_pCurrentData.m_iMagAmmo <= 0);
    }
}

/// <summary>The backpack holds at least a full load of what the item consumes; an item that consumes nothing with no load is full.</summary>
public class IsBackPackAmmoFull : BaseConditional
{
    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var item = role != null ? role.m_pAcitveItem : null;
        if (role == null || item == null || item.m_pInitialData == null) return TreeStatus.Failure;
        var consumed = item.m_pInitialData.m_eConsumeItemType;
        int sum = 0;
        var slots = role.m_pBackPackDataList;
        // Adds up all matching slots: 20 and 15 give 35, enough for a total of 30. Skipping None
        // keeps empty slots from matching an item that consumes nothing.
        for (int i = 0; i < slots.Count; i++)
            if (slots[i].m_eItemType != EItemType.None && slots[i].m_eItemType == consumed) sum += slots[i].m_iCount;
        return Sense.Of(sum >= item.m_pInitialData.m_iTotalAmmo);
    }
}

/// <summary>
/// The other character is out of ammunition: empty hands; a bolt weapon with no bolts in the role's backpack;
/// never for a staff; else an empty magazine. Every check looks at the other's item.
/// </summary>
public class IsRivalAmmoUseUp : BaseConditional
{
    public bool m_bMate;

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var other = Vital.Nearest(role, m_bMate);
        if (role == null || other == null) return TreeStatus.Failure;
        var item = other.m_pAcitveItem;
        if (item == null) return TreeStatus.Success;
        if (item is BoltWeapon) return Sense.Of(Vital.LacksAmmo(role, item));
        if (item is StaffWeapon) return TreeStatus.Failure;
        return Sense.Of(item.m_pCurrentData.m_iMagAmmo <= 0);
    }
}

// ---- mana ----

public class IsManaRateLess : BaseConditional
{
    public float m_fManaRate = 0.5f;
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.m_pCurrentData.m_fMana < m_fManaRate * m_pRole.MaxMana());
}

/// <summary>Too little mana for the held staff's cast, or below 10 without a staff.</summary>
public class IsManaUseUp : BaseConditional
{
    public const float NoStaffMana = 10f;

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        if (role == null) return TreeStatus.Failure;
        var item = role.m_pAcitveItem;
        // A staff without a record also falls back to NoStaffMana. Mana exactly equal to the need
        // is enough, so the condition then fails.
        float need = item is StaffWeapon && item.m_pInitialData != null ? item.m_pInitialData.Mana : NoStaffMana;
        return Sense.Of(role.m_pCurrentData.m_fMana < need);
    }
}

// ---- skills ----

public class HaveAnyMagic : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.m_bHaveMagic);
}

public abstract class SkillGroupConditional : BaseConditional
{
    public string m_sSkillGroup = "";
    [NonSerialized] public EMagicType m_eSkillGroup;

    public override string? CheckSettings() => TargetSelection.CheckName<EMagicType>(m_sSkillGroup, nameof(m_sSkillGroup));

    /// <summary>
    /// Parses the name once so that updates compare enum values. A subclass with its own OnAwake
    /// must call this one, or m_eSkillGroup stays at its default.
    /// </summary>
    public override void OnAwake()
    {
        base.OnAwake();
        TargetSelection.TryParseName(m_sSkillGroup, out m_eSkillGroup);
    }
}

/// <summary>The role has the skill and may cast it now.</summary>
public class HaveMagic : SkillGroupConditional
{
    public TreeTask? m_pRootTask;
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.MagicCheck(m_eSkillGroup, false));
}

public class HaveMagicType : SkillGroupConditional
{
    /// <summary>
    /// Owning the skill is enough; unlike HaveMagic, this does not go through MagicCheck.
    /// </summary>
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.m_pCurrentMagicDict.ContainsKey(m_eSkillGroup));
}

public class IsTeamHaveMagicType : SkillGroupConditional
{
    public SharedBool Mate = new();
    [NonSerialized] public bool m_bMate;

    public override void OnAwake()
    {
        base.OnAwake();
        m_bMate = Mate.Value;
    }

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var match = Match.Instance;
        if (role == null || match == null) return TreeStatus.Failure;
        var list = match.RefreshUsableCharacterList(role.m_eTeam, m_bMate, true);
        // One owner in the list is enough; an empty list fails.
        for (int i = 0; i < list.Count; i++)
            if (list[i].m_pCurrentMagicDict.ContainsKey(m_eSkillGroup)) return TreeStatus.Success;
        return TreeStatus.Failure;
    }
}

/// <summary>Every skill of the match's player but the meditation is cooling down.</summary>
public class IsAllMagicCD : BaseConditional
{
    public override TreeStatus OnUpdate()
    {
        var match = Match.Instance;
        // Replaces the role this condition was given, and the change outlasts the update; without
        // a player the old role stays.
        if (match != null && match.m_pPlayer != null) m_pRole = match.m_pPlayer;
        var player = match != null ? match.m_pPlayer : null;
        if (player == null || !player.m_bHaveMagic) return TreeStatus.Failure;
        // m_fCD is compared as a point in game time: a skill with 12 is cooling at 10 and still at
        // 12, and ready just after. One ready skill fails the whole; a dictionary with nothing but
        // Meditate succeeds.
        foreach (var entry in player.m_pCurrentMagicDict)
            if (entry.Key != EMagicType.Meditate && entry.Value.m_fCD < GameManager.m_fTime) return TreeStatus.Failure;
        return TreeStatus.Success;
    }
}

// ---- attack rhythm and charge state ----

/// <summary>The melee swing counter against a divisor; the remainder keeps the counter's sign.</summary>
public class AttackCountDivide : BaseConditional
{
    public int m_iDivide, m_iRemainder;

    /// <summary>
    /// Both special cases avoid exceptions: dividing by 0 throws, and int.MinValue % -1 overflows,
    /// while any remainder by -1 is 0 anyway. Otherwise 7 by 3 gives 1 and -7 by 3 gives -1.
    /// </summary>
    public static int Remainder(int count, int divide) => divide == 0 ? count : divide == -1 ? 0 : count % divide;

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        // With a divisor of 3 and a remainder of 2, counts 2, 5 and 8 succeed. With a divisor of 0
        // the count itself must equal m_iRemainder.
        return Sense.Of(role != null && role.m_pAcitveItem is MeleeWeapon melee && melee != null && Remainder(melee.m_iAttackCount, m_iDivide) == m_iRemainder);
    }
}

public class IsNearestChargeStateDamage : BaseConditional
{
    public bool m_bMate;

    public override TreeStatus OnUpdate()
    {
        var other = Vital.Nearest(m_pRole, m_bMate);
        // Every charge state other than End counts, so a value added to EChargeState would succeed
        // here and in IsRefChargeStateDamage.
        return Sense.Of(other != null && other.m_eChargeState != EChargeState.End);
    }
}

public class IsRefChargeStateDamage : BaseConditional
{
    public BaseConditional? m_pBaseConditional;

    public override TreeStatus OnUpdate()
    {
        var other = Vital.Referred(m_pBaseConditional);
        return Sense.Of(other != null && other.m_eChargeState != EChargeState.End);
    }
}

/// <summary>The held item is a mounted weapon of this deploy kind, set up.</summary>
public class IsActiveItemMountDeployed : BaseConditional
{
    public EMountedDeployType m_eMountedDeployType;
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && MountedWeapon.IsMountDeployed(m_pRole.m_pAcitveItem, m_eMountedDeployType));
}
