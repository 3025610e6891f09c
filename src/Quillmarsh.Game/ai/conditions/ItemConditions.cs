/*
 * Tests, on each tick, what a character has in hand against the kinds a tree asks for. OnAwake
 * turns list settings into a mask, list or set once; OnUpdate then reads the holder's active item
 * afresh and answers through Sense.Of. Item kinds are compared by membership in a collection, root
 * and trunk kinds by bits in a mask, with the trunk tests going through HeldTrunk. The holder is
 * the role itself at first; further down, abstract bases leave Find to subclasses, which ask the
 * match or another condition's result. A missing holder fails, while empty hands are a case of
 * their own that some root tests let pass.
 */
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

// What the role, or another character, holds in its hands. Lists of kinds become masks or sets when the tree wakes.

/// <summary>The held item's kind is among the named ones (after any kinds the tree listed itself).</summary>
public class IsActiveItemTypeIn : BaseConditional
{
    public List<string>? m_pItemTypesList;
    /// <summary>
    /// Read through Contains alone, so a kind both listed by the tree and named again does no harm.
    /// </summary>
    public List<EItemType> m_pItemTypeList = new();

    /// <summary>
    /// OnAwake skips a name that does not parse without reporting it, so a misspelt kind shows up
    /// here, while the names are still present.
    /// </summary>
    public override string? CheckSettings() => Sense.CheckNames<EItemType>(m_pItemTypesList, nameof(m_pItemTypesList));

    public override void OnAwake()
    {
        base.OnAwake();
        var names = m_pItemTypesList;
        if (names != null)
            for (int i = 0; i < names.Count; i++)
                if (TargetSelection.TryParseName(names[i], out EItemType kind)) m_pItemTypeList.Add(kind);
        // With the names gone, a second waking adds nothing to the kinds, and CheckSettings has
        // nothing left to refuse.
        m_pItemTypesList = null;
    }

    /// <summary>
    /// The point where a subclass swaps the kind compared; OnUpdate calls it with a held item,
    /// never null.
    /// </summary>
    protected virtual EItemType KindOf(Item item) => item.m_eItemType;

    public override TreeStatus OnUpdate()
    {
        var item = m_pRole != null ? m_pRole.m_pAcitveItem : null;
        return Sense.Of(item != null && m_pItemTypeList.Contains(KindOf(item)));
    }
}

/// <summary>As <see cref="IsActiveItemTypeIn"/>, by the kind of model the item is drawn with.</summary>
public class IsActiveAssetItemTypeIn : IsActiveItemTypeIn
{
    /// <summary>
    /// An item without initial data counts as None, so it passes when None is among the kinds.
    /// </summary>
    protected override EItemType KindOf(Item item) => item.m_pInitialData != null ? item.m_pInitialData.m_eAssetItemType : EItemType.None;
}

/// <summary>Empty hands pass only the root kind None; no item carries that bit.</summary>
public class IsActiveItemRootType : BaseConditional
{
    public ERootItemType m_eRootItemType;

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        // A missing role has to leave before the item is read: taken for empty hands, it would
        // pass when None is asked for.
        if (role == null) return TreeStatus.Failure;
        var item = role.m_pAcitveItem;
        return Sense.Of(item == null ? m_eRootItemType == ERootItemType.None : CommonTool.HasRootItemType(item.m_iRootItemType, m_eRootItemType));
    }
}

/// <summary>The held item shares a root kind with the list; empty hands fail, None listed or not.</summary>
public class IsActiveItemRootTypeIn : BaseConditional
{
    public List<ERootItemType> m_pRootItemTypeList = new();
    /// <summary>
    /// Built once at waking from the list, so kinds added to the list later are not seen; a null
    /// list gives 0.
    /// </summary>
    [NonSerialized] public int m_iRootItemMask;

    public override void OnAwake()
    {
        base.OnAwake();
        m_iRootItemMask = Sense.RootMask(m_pRootItemTypeList);
    }

    public override TreeStatus OnUpdate()
    {
        var item = m_pRole != null ? m_pRole.m_pAcitveItem : null;
        return Sense.Of(item != null && CommonTool.HasAnyBit(item.m_iRootItemType, m_iRootItemMask));
    }
}

public class IsActiveItemTrunkType : BaseConditional
{
    public ETrunkItemType m_eTrunkItemType;

    /// <summary>
    /// The kind's number becomes a bit position: kind 3 gives 1 &lt;&lt; 3 = 8. An int shift uses
    /// the low five bits of its count, so kinds must stay within 0..31; 32 would test the bit of 0.
    /// </summary>
    public override TreeStatus OnUpdate() => Sense.Of(HeldTrunk.Has(m_pRole, 1 << (int)m_eTrunkItemType));
}

/// <summary>
/// One listed trunk kind in common with the held item is enough; the item need not carry them all.
/// </summary>
public class IsActiveItemTrunkTypeIn : BaseConditional
{
    public List<ETrunkItemType> m_pTrunkItemTypeList = new();
    [NonSerialized] public int m_iTrunkItemMask;

    public override void OnAwake()
    {
        base.OnAwake();
        m_iTrunkItemMask = Sense.TrunkMask(m_pTrunkItemTypeList);
    }

    public override TreeStatus OnUpdate() => Sense.Of(HeldTrunk.Has(m_pRole, m_iTrunkItemMask));
}

/// <summary>
/// The trunk test shared by the role's conditions. Trunk bits sit in the item's initial data,
/// unlike root bits, which are read from the item itself.
/// </summary>
static class HeldTrunk
{
    public static bool Has(Role? role, int mask)
    {
        var item = role != null ? role.m_pAcitveItem : null;
        // No role, empty hands and an item without initial data all end as false before the mask
        // is looked at.
        return item != null && item.m_pInitialData != null && CommonTool.HasAnyBit(item.m_pInitialData.m_iTrunkItemType, mask);
    }
}

/// <summary>
/// The trunk test with its kind fixed in code, so there is no setting to check and no mask to
/// prepare at waking.
/// </summary>
public class IsActiveItemSniper : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(HeldTrunk.Has(m_pRole, 1 << (int)ETrunkItemType.Sniper));
}

public class IsActiveItemShotgun : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(HeldTrunk.Has(m_pRole, 1 << (int)ETrunkItemType.Shotgun));
}

/// <summary>
/// The test asks for a shared bit, not equality, so an item with several trunk bits can pass this
/// and a sibling condition in the same tick.
/// </summary>
public class IsActiveItemMounted : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(HeldTrunk.Has(m_pRole, 1 << (int)ETrunkItemType.Mounted));
}

public class IsActiveItemHeal : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(HeldTrunk.Has(m_pRole, 1 << (int)ETrunkItemType.Heal));
}

public class IsActiveItemStaff : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(HeldTrunk.Has(m_pRole, 1 << (int)ETrunkItemType.Staff));
}

/// <summary>Nothing in hand, or nothing that shoots, cuts or is thrown.</summary>
public class IsActiveItemNoHaveDamage : BaseConditional
{
    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        if (role == null) return TreeStatus.Failure;
        var item = role.m_pAcitveItem;
        // A single bit shared with the mask makes the item count as harmful, whatever other root
        // bits it has.
        return Sense.Of(item == null || !CommonTool.HasAnyBit(item.m_iRootItemType, StaticInfo.PrimarySecondaryMeleeThrowMask));
    }
}

/// <summary>
/// The shield has its own field beside the active item, so this can pass with empty hands.
/// </summary>
public class IsHaveActiveShield : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && m_pRole.m_pAcitveShield != null);
}

// ---- what another character holds ----

/// <summary>Tests another character's held item by root kind; the character is found by the subclass.</summary>
public abstract class OtherActiveItemRootType : BaseConditional
{
    public ERootItemType m_eRootItemType;
    public bool m_bMate;

    /// <summary>
    /// Called on each tick with a live match and role; returning null makes the condition fail.
    /// </summary>
    protected abstract Character? Find(Match match, Role role);

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var match = Match.Instance;
        var other = role != null && match != null ? Find(match, role) : null;
        // Nobody found is not the same as empty hands: it fails even when None is asked for, while
        // a found character holding nothing passes None.
        if (other == null) return TreeStatus.Failure;
        var item = other.m_pAcitveItem;
        return Sense.Of(item == null ? m_eRootItemType == ERootItemType.None : CommonTool.HasRootItemType(item.m_iRootItemType, m_eRootItemType));
    }
}

public class IsNearestActiveItemRootType : OtherActiveItemRootType
{
    protected override Character? Find(Match match, Role role) => match.GetNearestCharacter(role, m_bMate);
}

public class IsOtherLookAtActiveItemRootType : OtherActiveItemRootType
{
    protected override Character? Find(Match match, Role role) => match.GetOtherLookAtCharacter(role, m_bMate);
}

/// <summary>Another character's held item shares a root kind with the list; empty hands pass when None is listed.</summary>
public abstract class OtherActiveItemRootTypeIn : BaseConditional
{
    public List<ERootItemType> m_pRootItemTypeList = new();
    [NonSerialized] public int m_iRootItemMask;

    public override void OnAwake()
    {
        base.OnAwake();
        m_iRootItemMask = Sense.RootMask(m_pRootItemTypeList);
    }

    /// <summary>
    /// Takes the role without a match, so a subclass that needs one checks Match.Instance itself
    /// and one that does not can work without it.
    /// </summary>
    protected abstract Character? Find(Role role);

    public override TreeStatus OnUpdate()
    {
        var other = m_pRole != null ? Find(m_pRole) : null;
        if (other == null) return TreeStatus.Failure;
        var item = other.m_pAcitveItem;
        // None has a bit of its own in the mask. With None and one other kind listed, empty hands
        // pass; with only the other kind, they fail.
        return Sense.Of(item == null
            ? CommonTool.HasRootItemType(m_iRootItemMask, ERootItemType.None)
            : CommonTool.HasAnyBit(item.m_iRootItemType, m_iRootItemMask));
    }
}

public class IsNearestActiveItemRootTypeIn : OtherActiveItemRootTypeIn
{
    public bool m_bMate;
    protected override Character? Find(Role role) => Match.Instance != null ? Match.Instance.GetNearestCharacter(role, m_bMate) : null;
}

public class IsOtherLookAtActiveItemRootTypeIn : OtherActiveItemRootTypeIn
{
    public bool m_bMate;
    protected override Character? Find(Role role) => Match.Instance != null ? Match.Instance.GetOtherLookAtCharacter(role, m_bMate) : null;
}

/// <summary>
/// The character is whatever the referred condition last found, so that condition should run
/// earlier in the tick; GetNearestCharacter, for one, refreshes its result only in OnUpdate. The
/// role is not used in the search, yet the base still fails without one.
/// </summary>
public class IsRefActiveItemRootTypeIn : OtherActiveItemRootTypeIn
{
    public BaseConditional? m_pBaseConditional;
    protected override Character? Find(Role role) => m_pBaseConditional != null ? m_pBaseConditional.GetResult<Character>() : null;
}

/// <summary>The referred character holds an item drawn as one of the named kinds.</summary>
public class IsRefActiveAssetItemTypeIn : BaseConditional
{
    public List<string>? m_pItemTypeList;
    /// <summary>
    /// Filled from the names at waking, where repeated names collapse into one entry and unparsed
    /// ones are left out.
    /// </summary>
    [NonSerialized] public HashSet<EItemType> m_pAssetItemTypeHashSet = new();
    public BaseConditional? m_pBaseConditional;

    public override string? CheckSettings() => Sense.CheckNames<EItemType>(m_pItemTypeList, nameof(m_pItemTypeList));

    public override void OnAwake()
    {
        base.OnAwake();
        var names = m_pItemTypeList;
        if (names != null)
            for (int i = 0; i < names.Count; i++)
                if (TargetSelection.TryParseName(names[i], out EItemType kind)) m_pAssetItemTypeHashSet.Add(kind);
        m_pItemTypeList = null;
    }

    public override TreeStatus OnUpdate()
    {
        var other = m_pBaseConditional != null ? m_pBaseConditional.GetResult<Character>() : null;
        var item = other != null ? other.m_pAcitveItem : null;
        // An item without initial data fails here even if None is named, unlike in
        // IsActiveAssetItemTypeIn, which treats it as None.
        return Sense.Of(item != null && item.m_pInitialData != null && m_pAssetItemTypeHashSet.Contains(item.m_pInitialData.m_eAssetItemType));
    }
}
