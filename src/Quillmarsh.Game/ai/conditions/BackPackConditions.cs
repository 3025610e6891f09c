using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

// What the role carries: free cells, counts of a root kind, whether anything could still hurt someone.

/// <summary>How many cells of the backpack are empty, within the band.</summary>
public class IsBackPackSpaceCount : GreaterLessSelfIntConditional
{
    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        if (role == null) return TreeStatus.Failure;
        var list = role.m_pBackPackDataList;
        int empty = 0;
        for (int i = 0; i < list.Count; i++)
            if (list[i].m_eItemType == EItemType.None) empty++;
        return Sense.Of(InBand(empty));
    }
}

public class IsBackPackHaveSpaceSlot : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && StackItem.HasEmptySlot(m_pRole.m_pBackPackDataList));
}

/// <summary>How many items of the root kind the role carries, within the band.</summary>
public class IsRootItemTypeCount : GreaterLessSelfIntConditional
{
    public ERootItemType m_eRootItemType;
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && InBand(m_pRole.BackPackHaveRootItemTypeCount(m_eRootItemType)));
}

static class Carried
{
    public static bool AnyOfRoot(Role role, ERootItemType root)
    {
        var list = role.m_pBackPackDataList;
        for (int i = 0; i < list.Count; i++)
        {
            var initial = list[i].m_pItemInitial;
            if (list[i].m_eItemType != EItemType.None && initial != null && CommonTool.HasRootItemType(initial.m_iRootItemType, root)) return true;
        }
        return false;
    }

    /// <summary>A gun or bow counts only with its ammunition in the backpack; blades and throwables always count.</summary>
    public static bool AnyThatHurts(Role role)
    {
        var list = role.m_pBackPackDataList;
        for (int i = 0; i < list.Count; i++)
        {
            var initial = list[i].m_pItemInitial;
            if (list[i].m_eItemType == EItemType.None || initial == null) continue;
            int root = initial.m_iRootItemType;
            if (CommonTool.HasRootItemType(root, ERootItemType.Primary) || CommonTool.HasRootItemType(root, ERootItemType.Secondary))
            {
                if (role.BackPackHaveConsumeItemType(initial)) return true;
            }
            else if (CommonTool.HasRootItemType(root, ERootItemType.Melee) || CommonTool.HasRootItemType(root, ERootItemType.Throw)) return true;
        }
        return false;
    }
}

public class IsRootItemTypeCountIsZero : BaseConditional
{
    public ERootItemType m_eRootItemType;
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && !Carried.AnyOfRoot(m_pRole, m_eRootItemType));
}

public class IsRootItemTypeCountNoZero : BaseConditional
{
    public ERootItemType m_eRootItemType;
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && Carried.AnyOfRoot(m_pRole, m_eRootItemType));
}

/// <summary>Nothing carried could deal damage: no blade, no throwable, no gun with its ammunition.</summary>
public class IsRootItemTypeCountNoHaveDamage : BaseConditional
{
    public override TreeStatus OnUpdate() => Sense.Of(m_pRole != null && !Carried.AnyThatHurts(m_pRole));
}

/// <summary>How many items of the root kind the referred role carries; a character that is no role fails.</summary>
public class IsRefBackPackSubTypeCount : GreaterLessSelfIntConditional
{
    public ERootItemType m_eRootItemType;
    public BaseConditional? m_pBaseConditional;

    public override TreeStatus OnUpdate()
    {
        var other = m_pBaseConditional != null ? m_pBaseConditional.GetResult<Character>() as Role : null;
        return Sense.Of(other != null && InBand(other.BackPackHaveRootItemTypeCount(m_eRootItemType)));
    }
}

/// <summary>
/// Whether a prop to gather lies nearer than the nearest lying item: nothing lying succeeds, no such prop fails,
/// and with no item found the prop wins.
/// </summary>
public class IsPropNearerThanFromNoOwnerItem : BaseConditional
{
    [NonSerialized] public Prop? m_pProp;
    [NonSerialized] public float m_fNearestPropCacheTime;

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var match = Match.Instance;
        if (role == null || match == null) return TreeStatus.Failure;
        var items = match.m_pAllNoOwnerItemHashSet;
        if (items.Count == 0) return TreeStatus.Success;
        // the candidates are gathered only when the slot has to search
        bool fresh = EngineObject.Alive(m_pProp) && m_fNearestPropCacheTime > GameManager.m_fTime - TargetSelection.ShortCacheSeconds;
        var prop = fresh ? m_pProp
            : match.GetNearestQuietUnitCacheCheckSafety(role, Sense.OtherProps(match), ref m_pProp, ref m_fNearestPropCacheTime, TargetSelection.ShortCacheSeconds);
        if (prop == null) return TreeStatus.Failure;
        var item = match.GetNearestQuietUnitCache(role, items, ref role.m_pNearestItem);
        if (item == null) return TreeStatus.Success;
        return Sense.Of(Sense.Plain(role, prop) < Sense.Plain(role, item));
    }
}

// ---- answers that do not change in this game ----

public class IsNearestItemNoPicked : BaseConditional
{
    [NonSerialized] public List<Item> m_pResultItemList = new();
    public override TreeStatus OnUpdate() => TreeStatus.Success;
}

public class IsNearestItemRootTypeNoInElectricZone : BaseConditional
{
    public ERootItemType m_pRootItemType;
    public override TreeStatus OnUpdate() => TreeStatus.Success;
}

public class IsCoinEnough : BaseConditional
{
    public override TreeStatus OnUpdate() => TreeStatus.Failure;
}
