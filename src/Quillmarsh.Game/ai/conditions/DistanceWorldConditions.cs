/*
 * Answers for a behavior tree whether a thing of the world lies within a distance band of the
 * role. SqrDistanceToUnit carries the common path: its OnUpdate calls Find, then Measure, then
 * InSqrBand, and subclasses override Find and, where the target's size counts, Measure. Finds are
 * kept in fields of the node or in slots on the role, and nodes that override GetResult hand
 * theirs to other conditions, so such a node has to be updated before it is asked. Kinds given as
 * text are parsed in OnAwake, which must therefore run before the first update. The last group
 * answers Success without looking for anything.
 */
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

// How far the role stands from things of the world: points, towns, flags, items, props, seats, houses and rides.

/// <summary>The shape of most of these: find one thing, measure it plainly, compare with the band.</summary>
public abstract class SqrDistanceToUnit : GreaterLessSqrFloatConditional
{
    /// <summary>
    /// Null means there is nothing to measure and becomes Failure. OnUpdate calls this only with
    /// both arguments present, so overrides need no null checks for them. It runs at each update,
    /// so a costly search should keep its find for a while, as the prop and seat nodes do.
    /// </summary>
    protected abstract Unit? Find(Match match, Role role);
    /// <summary>
    /// The result goes straight into InSqrBand, so an override must answer in the same scale as
    /// Sense.Plain.
    /// </summary>
    protected virtual float Measure(Role role, Unit target) => Sense.Plain(role, target);

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var match = Match.Instance;
        var found = role != null && match != null ? Find(match, role) : null;
        // The role! holds because found can be set only when role was not null.
        return Sense.Of(found != null && InSqrBand(Measure(role!, found)));
    }
}

public class IsDistanceFromAdvantagePoint : SqrDistanceToUnit
{
    [NonSerialized] public AdvantagePoint? m_pAdvantagePoint;
    /// <summary>
    /// Assigns and returns in one step, so a search that finds nothing also clears the field and
    /// GetResult does not hand out the point of an earlier search.
    /// </summary>
    protected override Unit? Find(Match match, Role role) => m_pAdvantagePoint = Sense.NearestAdvantagePoint(role);
    public override T? GetResult<T>() where T : class => ResultAs<T>(m_pAdvantagePoint);
}

/// <summary>The role's chosen vantage point; without one the nearest becomes it.</summary>
public class IsDistanceFromRangeAdvantagePoint : SqrDistanceToUnit
{
    protected override Unit? Find(Match match, Role role)
    {
        // The search runs only while the role has no point. Once chosen, the point stays even when
        // the role walks closer to another one, and it lives on the role, so it outlasts this
        // node's update.
        if (role.m_pRangeAdvantagePoint == null)
        {
            var nearest = match.GetNearestQuietUnit(role, match.m_pAllAdvantagePointList);
            // When nothing is found the role's field is left alone; the null returned below fails
            // the node, and the next update searches again.
            if (nearest != null) role.m_pRangeAdvantagePoint = nearest;
        }
        return role.m_pRangeAdvantagePoint;
    }
}

public class IsDistanceFromCoverPoint : SqrDistanceToUnit
{
    [NonSerialized] public CoverPoint? m_pCoverPoint;
    protected override Unit? Find(Match match, Role role) => m_pCoverPoint = TargetSelection.NearestCoverPoint(role);
    public override T? GetResult<T>() where T : class => ResultAs<T>(m_pCoverPoint);
}

public class IsDistanceFromPathPoint : SqrDistanceToUnit
{
    /// <summary>
    /// Draws on the role's own path points, not on a list of the match, and passes no cache slot.
    /// </summary>
    protected override Unit? Find(Match match, Role role) => match.GetNearestQuietUnit(role, role.m_pPathPointList);
}

public class IsDistanceFromGenerator : SqrDistanceToUnit
{
    /// <summary>
    /// The role can still refer to a generator that is gone; the Alive test turns that into null,
    /// and so into Failure, before anything is measured.
    /// </summary>
    protected override Unit? Find(Match match, Role role) => EngineObject.Alive(role.m_pUnitGenerator) ? role.m_pUnitGenerator : null;
}

public class IsDistanceFromUnit : SqrDistanceToUnit
{
    protected override Unit? Find(Match match, Role role) => match.GetDestUnit(role);
}

public class IsDistanceFromNearestDefendUnit : SqrDistanceToUnit
{
    protected override Unit? Find(Match match, Role role) => TargetSelection.NearestDefendUnit(role);
}

public class IsDistanceFromNearestEmptyVehicle : SqrDistanceToUnit
{
    protected override Unit? Find(Match match, Role role) => TargetSelection.NearestEmptyVehicle(role);
}

public class IsDistanceFromNearestEmptyAnimalDrivable : SqrDistanceToUnit
{
    protected override Unit? Find(Match match, Role role) => TargetSelection.NearestEmptyAnimalDrivable(role);
}

public class IsDistanceFromNearestEmptyMountedWeapon : SqrDistanceToUnit
{
    protected override Unit? Find(Match match, Role role) => TargetSelection.NearestEmptyMountedWeapon(role);
}

/// <summary>The nearest seat, searched again after 3 s; measured to the edge of its reach.</summary>
public class IsDistanceFromNearestChair : SqrDistanceToUnit
{
    [NonSerialized] public Chair? m_pChair;
    /// <summary>
    /// Goes with m_pChair, although the name speaks of a prop. Both are passed by ref so that the
    /// search can renew the find and its time together; resetting one without the other would break
    /// the pair.
    /// </summary>
    [NonSerialized] public float m_fNearestPropCacheTime;
    protected override Unit? Find(Match match, Role role) => TargetSelection.NearestChair(role, ref m_pChair, ref m_fNearestPropCacheTime);
    protected override float Measure(Role role, Unit target) => Sense.ObjectRadius(role, target);
    public override T? GetResult<T>() where T : class => ResultAs<T>(m_pChair);
}

/// <summary>The nearest entrance of the role's own kind's houses (mate) or of the others', searched again after 3 s.</summary>
public class IsDistanceFromHouseEntrance : SqrDistanceToUnit
{
    public bool m_bMate;
    [NonSerialized] public HouseEntrance? m_pHouseEntrance;
    [NonSerialized] public float m_fNearestPropCacheTime;
    protected override Unit? Find(Match match, Role role) => TargetSelection.HouseEntrance(role, m_bMate, ref m_pHouseEntrance, ref m_fNearestPropCacheTime);
    protected override float Measure(Role role, Unit target) => Sense.ObjectRadius(role, target);
    public override T? GetResult<T>() where T : class => ResultAs<T>(m_pHouseEntrance);
}

/// <summary>The nearest standing prop of a kind (every prop for an empty name), searched again after 0.5 s.</summary>
public class IsDistanceFromProp : SqrDistanceToUnit
{
    public string m_sPropType = "";
    /// <summary>
    /// Derived from m_sPropType in OnAwake and used by Find in its place.
    /// </summary>
    [NonSerialized] public EPropType m_ePropType;
    [NonSerialized] public Prop? m_pProp;
    [NonSerialized] public float m_fNearestPropCacheTime;

    /// <summary>
    /// Checks the same text that OnAwake parses; the enum type named here and the one parsed there
    /// have to stay the same.
    /// </summary>
    public override string? CheckSettings() => TargetSelection.CheckName<EPropType>(m_sPropType, nameof(m_sPropType));

    public override void OnAwake()
    {
        base.OnAwake();
        // Parsed once, so that updates work with the enum; changing m_sPropType afterwards has no
        // effect on the search.
        TargetSelection.TryParseName(m_sPropType, out m_ePropType);
    }

    protected override Unit? Find(Match match, Role role) => TargetSelection.NearestProp(role, m_ePropType, ref m_pProp, ref m_fNearestPropCacheTime);
    protected override float Measure(Role role, Unit target) => Sense.ObjectRadius(role, target);
    public override T? GetResult<T>() where T : class => ResultAs<T>(m_pProp);
}

/// <summary>The nearest tree or quarry; the candidates are gathered again only once the last find is 0.5 s old.</summary>
public abstract class DistanceFromPropKinds : SqrDistanceToUnit
{
    [NonSerialized] public Prop? m_pProp;
    /// <summary>
    /// Starts far in the past so that the first Find searches: at time 0.2 the age is 9999.2, well
    /// over 0.5. Starting from 0 the age would be 0.2, and the node would fail without having
    /// looked.
    /// </summary>
    [NonSerialized] public float m_fNearestPropCacheTime = -9999f;
    /// <summary>
    /// Subclasses name only the two kinds passed to Sense.PropsOf; the search, the cache and the
    /// measuring are the same for trees and quarries.
    /// </summary>
    protected abstract EPropType FirstKind { get; }
    protected abstract EPropType LastKind { get; }

    protected override Unit? Find(Match match, Role role)
    {
        // The age is tested out here because arguments are evaluated before the call: without this
        // test PropsOf would gather the candidates at each update, even when the cached prop is
        // then reused. With a find stamped 10.0, an update at 10.3 skips the search and one at
        // 10.5 makes it. The return value is dropped, as the find arrives through the ref field.
        if (GameManager.m_fTime - m_fNearestPropCacheTime >= TargetSelection.ShortCacheSeconds)
            match.GetNearestQuietUnitCacheCheckSafety(role, Sense.PropsOf(match, FirstKind, LastKind), ref m_pProp, ref m_fNearestPropCacheTime, TargetSelection.ShortCacheSeconds);
        // The kept prop may be destroyed between two searches, so it is tested at each call; the
        // node then fails until the next search is due.
        return EngineObject.Alive(m_pProp) ? m_pProp : null;
    }

    protected override float Measure(Role role, Unit target) => Sense.ObjectRadius(role, target);
    public override T? GetResult<T>() where T : class => ResultAs<T>(m_pProp);
}

public class IsDistanceFromCutTree : DistanceFromPropKinds
{
    protected override EPropType FirstKind => EPropType.Tree0;
    protected override EPropType LastKind => EPropType.Tree4;
}

public class IsDistanceFromMineOre : DistanceFromPropKinds
{
    protected override EPropType FirstKind => EPropType.BronzeQuarry;
    protected override EPropType LastKind => EPropType.KryptonQuarry;
}

/// <summary>The nearest item lying without owner, of the named kind or any; kept in the role's nearest-item slot.</summary>
public class IsDistanceFromNoOwnerItem : SqrDistanceToUnit
{
    public string m_sItemType = "";
    public EItemType m_eItemType;
    /// <summary>
    /// Made once per node and lent to the search at each Find, so that no new set is created here
    /// per update.
    /// </summary>
    [NonSerialized] public OrderedSet<Item> m_pResultItemHashSet = new();

    public override string? CheckSettings() => TargetSelection.CheckName<EItemType>(m_sItemType, nameof(m_sItemType));

    public override void OnAwake()
    {
        base.OnAwake();
        // Without a name m_eItemType keeps the value set in the tree, so the kind can be given
        // either way; a name, when present, overwrites the enum.
        if (!string.IsNullOrEmpty(m_sItemType)) TargetSelection.TryParseName(m_sItemType, out m_eItemType);
    }

    protected override Unit? Find(Match match, Role role) => TargetSelection.NearestNoOwnerItem(role, m_eItemType, m_pResultItemHashSet);
}

/// <summary>The nearest lying item of a root kind: guns, blades and medicine searched again after 0.5 s, the rest kept until the role forgets.</summary>
public class IsDistanceFromNoOwnerItemRootType : SqrDistanceToUnit
{
    public ERootItemType m_pRootItemType;
    [NonSerialized] public OrderedSet<Item> m_pResultItemHashSet = new();
    protected override Unit? Find(Match match, Role role) => TargetSelection.NearestNoOwnerItemRootType(role, m_pRootItemType, m_pResultItemHashSet);
}

/// <summary>The nearest lying ammunition of the held weapon; none held, or a weapon that uses none, fails.</summary>
public class IsDistanceFromPrimaryAmmo : SqrDistanceToUnit
{
    [NonSerialized] public OrderedSet<Item> m_pResultItemHashSet = new();
    protected override Unit? Find(Match match, Role role) => TargetSelection.NearestPrimaryAmmo(role, m_pResultItemHashSet);
}

/// <summary>Whether the nearest prop of a kind is within the active weapon's reach, to the edge of the prop.</summary>
public class IsNearestPropInAttackRange : GreaterLessSqrFloatConditional
{
    public string m_sPropType = "";
    /// <summary>
    /// Added to the reach and in the same scale. With a reach of 9 and the default 2, a prop
    /// measured at 10.9 passes and one at 11 fails, since the comparison is strict; a negative
    /// value demands that the role come closer.
    /// </summary>
    public float m_fSqrOffset = 2f;
    [NonSerialized] public EPropType m_ePropType;
    [NonSerialized] public Prop? m_pProp;
    [NonSerialized] public float m_fNearestPropCacheTime;

    public override string? CheckSettings() => TargetSelection.CheckName<EPropType>(m_sPropType, nameof(m_sPropType));

    public override void OnAwake()
    {
        base.OnAwake();
        TargetSelection.TryParseName(m_sPropType, out m_ePropType);
    }

    /// <summary>
    /// The limit comes from the held weapon through TryReach, so the inherited band plays no part
    /// in the answer.
    /// </summary>
    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var prop = role != null ? TargetSelection.NearestProp(role, m_ePropType, ref m_pProp, ref m_fNearestPropCacheTime) : null;
        // Reach is asked for only once a prop is found. If there is none to be had the node fails,
        // yet m_pProp stays set, so GetResult can hand out a prop after a Failure.
        if (prop == null || !Sense.TryReach(role!, out float reach)) return TreeStatus.Failure;
        return Sense.Of(Sense.ObjectRadius(role!, prop) < reach + m_fSqrOffset);
    }

    public override T? GetResult<T>() where T : class => ResultAs<T>(m_pProp);
}

/// <summary>Whether the role stands on the shared position, within the small fixed tolerance.</summary>
public class IsAtPosition : BaseConditional
{
    public SharedVector3 position = new();

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        // Both sides are squared, which spares the root. The shared value is read at each update,
        // so other nodes may move the goal, and it must be given in the same space as
        // LocalPosCache.
        return Sense.Of(role != null && System.Numerics.Vector3.DistanceSquared(position.Value, role.LocalPosCache) < StaticInfo.SqrTolerance);
    }
}

// ---- with comparison bases of their own ----

public class IsDistanceFromTown : GreaterLessSqrAllConditional
{
    [NonSerialized] public Town? m_pTown;

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        // Written at each update, null included, and before the band is tested: GetResult gives
        // the town even when its distance made the node fail.
        m_pTown = role != null ? TargetSelection.Town(role, m_bMate) : null;
        return Sense.Of(m_pTown != null && InSqrBand(Sense.Plain(role!, m_pTown)));
    }

    public override T? GetResult<T>() where T : class => ResultAs<T>(m_pTown);
}

public class IsDistanceFromFlag : GreaterLessSqrAllConditional
{
    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var flag = role != null ? TargetSelection.NearestFlag(role, m_bMate) : null;
        return Sense.Of(flag != null && InSqrBand(Sense.Plain(role!, flag)));
    }
}

/// <summary>The nearest live skill effect of a kind, the role's team's (mate) or the others'; the kind None fails.</summary>
public class IsDistanceFromNearestMagic : GreaterLessSqrAllConditional
{
    public string m_sSkillGroup = "";
    /// <summary>
    /// Stays fixed after OnAwake; the None test in OnUpdate relies on it having been parsed by
    /// then.
    /// </summary>
    [NonSerialized] public EMagicType m_eSkillGroup;
    [NonSerialized] public Unit? m_pUnit;

    public override string? CheckSettings() => TargetSelection.CheckName<EMagicType>(m_sSkillGroup, nameof(m_sSkillGroup));

    public override void OnAwake()
    {
        base.OnAwake();
        TargetSelection.TryParseName(m_sSkillGroup, out m_eSkillGroup);
    }

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var match = Match.Instance;
        // Cleared ahead of the early return, so that an update unable to search does not leave an
        // earlier effect for GetResult.
        m_pUnit = null;
        if (role == null || match == null || m_eSkillGroup == EMagicType.None) return TreeStatus.Failure;
        m_pUnit = match.GetNearestUnit(role, match.RefreshMagicList(role.m_eTeam, m_eSkillGroup, m_bMate));
        return Sense.Of(m_pUnit != null && InSqrBand(Sense.Plain(role, m_pUnit)));
    }

    public override T? GetResult<T>() where T : class => ResultAs<T>(m_pUnit);
}

// ---- of modes this game does not play: always in range ----

public class IsDistanceFromBall : GreaterLessSqrAllConditional { public override TreeStatus OnUpdate() => TreeStatus.Success; }
/// <summary>
/// Needs neither role nor match and does not consult the band, so limits set in a tree change
/// nothing here. In a sequence the node lets the next child run; in a selector it ends the search
/// for a child.
/// </summary>
public class IsDistanceFromEgg : GreaterLessSqrAllConditional { public override TreeStatus OnUpdate() => TreeStatus.Success; }
public class IsDistanceFromGoal : GreaterLessSqrAllConditional { public override TreeStatus OnUpdate() => TreeStatus.Success; }
public class IsDistanceFromNearestFallenCharacter : GreaterLessSqrAllConditional { public override TreeStatus OnUpdate() => TreeStatus.Success; }
public class IsDistanceFromCarryingGolem : GreaterLessSqrFloatConditional { public override TreeStatus OnUpdate() => TreeStatus.Success; }
public class IsDistanceFromMagnetUnit : GreaterLessSqrFloatConditional { public override TreeStatus OnUpdate() => TreeStatus.Success; }
public class IsDistanceFromNextLevelPortal : GreaterLessSqrFloatConditional { public override TreeStatus OnUpdate() => TreeStatus.Success; }
public class IsDistanceFromSafeArea : GreaterLessSqrFloatConditional { public override TreeStatus OnUpdate() => TreeStatus.Success; }

public class IsGoalDistanceFromBall : GreaterLessSqrFloatConditional
{
    /// <summary>
    /// Settings a tree can carry; the answer does not depend on them.
    /// </summary>
    public bool m_bMateGoal, m_bMateBall;
    public override TreeStatus OnUpdate() => TreeStatus.Success;
}

public class IsDistanceFromFinishLine : GreaterLessFloatConditional { public override TreeStatus OnUpdate() => TreeStatus.Success; }
public class IsDistanceFromNearestEggOwner : GreaterLessMateFloatConditional { public override TreeStatus OnUpdate() => TreeStatus.Success; }

public class IsGoalDistanceFromCharacter : GreaterLessMateFloatConditional
{
    /// <summary>
    /// Not read by OnUpdate, so either value gives Success.
    /// </summary>
    public bool m_bMateGoal;
    public override TreeStatus OnUpdate() => TreeStatus.Success;
}
