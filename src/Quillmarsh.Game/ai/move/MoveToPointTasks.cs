using System.Numerics;
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

// Walks to the map's points and world objects: cover, vantage and path points, flags, towns, houses, chairs, props.

public class MoveToCoverPoint : MoveQuiet
{
    public override Unit? SelectUnit() => this.Always(m_pRole != null ? TargetSelection.NearestCoverPoint(m_pRole) : null);
}

/// <summary>The cover point farthest away, searched again after a few seconds.</summary>
public class MoveToFarthestCoverPoint : MoveQuiet
{
    public override Unit? SelectUnit()
    {
        var match = Match.Instance;
        var role = m_pRole;
        if (match == null || role == null) return this.Always<Unit>(null);
        return this.Always(match.GetFarthestQuietUnitCache(role, match.m_pAllCoverPointList, ref role.m_pFarthestCoverPoint,
            ref role.m_fFarthestCoverPointCacheTime, TargetSelection.FarCoverCacheSeconds));
    }
}

/// <summary>One cover point drawn when the tree loads, the same every run.</summary>
public class MoveToRandomCoverPoint : MoveAction
{
    [NonSerialized] public CoverPoint? m_pCoverPoint;

    public override void OnAwake()
    {
        base.OnAwake();
        var match = Match.Instance;
        var list = match != null ? match.m_pAllCoverPointList : null;
        m_pCoverPoint = list != null && list.Count > 0 ? list[BehaviorRandom.Shared.Range(0, list.Count)] : null;
    }

    public override Unit? SelectUnit() => this.Always(m_pCoverPoint);
}

/// <summary>The cover point farthest from the nearest character.</summary>
public class MoveToNearestCharacterFarthestCoverPoint : MoveQuiet
{
    public override Unit? SelectUnit()
    {
        var match = Match.Instance;
        var role = m_pRole;
        if (match == null || role == null) return this.Found<Unit>(null);
        var nearest = match.GetNearestCharacter(role, m_bMate);
        return this.Found(nearest != null ? match.GetFarthestQuietUnit(nearest, match.m_pAllCoverPointList) : null);
    }
}

/// <summary>A vantage point within reach, drawn once and held until the role goes back to its pool.</summary>
public class MoveToRangeAdvantagePoint : MoveQuiet
{
    public float m_fDistance;

    // a role back from its pool loads its tree anew: the point it held in its last life goes here
    public override void OnAwake()
    {
        base.OnAwake();
        if (m_pRole != null) m_pRole.m_pRangeAdvantagePoint = null;
    }

    public override Unit? SelectUnit()
    {
        var match = Match.Instance;
        var role = m_pRole;
        if (match == null || role == null) return this.Always<Unit>(null);
        if (role.m_pRangeAdvantagePoint == null)
        {
            var all = match.m_pAllAdvantagePointList;
            var list = match.GetRangeQuietUnit(role, all, m_fDistance, role.m_pRangeAdvantagePointList);
            if (list.Count == 0)
            {
                var nearest = match.GetNearestQuietUnit(role, all);
                if (nearest != null) list.Add(nearest);
            }
            if (list.Count > 0) role.m_pRangeAdvantagePoint = list[BehaviorRandom.Shared.Range(0, list.Count)];
        }
        return this.Always(role.m_pRangeAdvantagePoint);
    }
}

/// <summary>The nearest point of the role's path, or the next one once the role is about as near the next as this one is.</summary>
public class MoveToPathPoint : MoveQuiet
{
    public override Unit? SelectUnit()
    {
        var match = Match.Instance;
        var role = m_pRole;
        if (match == null || role == null) return this.Always<Unit>(null);
        var path = role.m_pPathPointList;
        var cache = role.m_pNearestPathPoint as PathPoint;
        var nearest = match.GetNearestQuietUnitCache(role, path, ref cache);
        role.m_pNearestPathPoint = cache;
        if (nearest == null) return this.Always<Unit>(null);
        int index = path.IndexOf(nearest);
        if (index >= 0 && index + 1 < path.Count)
        {
            var next = path[index + 1];
            float toNext = Vector3.DistanceSquared(role.LocalPosCache, next.m_vLocalPosCache);
            // the radius goes onto a squared distance, as the paths were tuned with it
            float span = Vector3.DistanceSquared(nearest.m_vLocalPosCache, next.m_vLocalPosCache) + nearest.m_fRadius;
            if (toNext < span) return this.Always<Unit>(next);
        }
        return this.Always<Unit>(nearest);
    }
}

/// <summary>The patrol point of the role's kind, or a free one drawn when the tree loads.</summary>
public class MoveToMovePoint : MoveQuiet
{
    [NonSerialized] public MovePoint? m_pMovePoint;

    public override void OnAwake()
    {
        base.OnAwake();
        var match = Match.Instance;
        var role = m_pRole;
        if (match == null || role == null) return;
        if (!match.m_pAllMovePointDict.TryGetValue(role.m_eCharacterType, out m_pMovePoint))
        {
            var free = match.m_pNotUsedMovePointList;
            m_pMovePoint = free.Count > 0 ? free[BehaviorRandom.Shared.Range(0, free.Count)] : null;
        }
        if (m_pMovePoint != null) m_pMovePoint.Init(role.m_pInitialData != null ? role.m_pInitialData.m_fSpeed : 0f);
    }

    public override Unit? SelectUnit() => this.Always(m_pMovePoint);
}

public class MoveToPhysicsPoint : MoveAction
{
    public override Unit? SelectUnit()
    {
        var match = Match.Instance;
        return this.Always(match != null && m_pRole != null ? match.GetNearestUnit(m_pRole, match.m_pAllPhysicsPointList) : null);
    }
}

public class MoveToNearestDefendUnit : MoveAction
{
    public override Unit? SelectUnit() => this.Always(m_pRole != null ? TargetSelection.NearestDefendUnit(m_pRole) : null);
}

public class MoveToFlagPos : MoveQuiet
{
    public override Unit? SelectUnit() => this.Always(m_pRole != null ? TargetSelection.NearestFlag(m_pRole, m_bMate) : null);
}

public class MoveToTown : MoveQuiet
{
    public override Unit? SelectUnit() => this.Always(m_pRole != null ? TargetSelection.Town(m_pRole, m_bMate) : null);
}

public class MoveToHouseEntrance : MoveQuiet
{
    [NonSerialized] public HouseEntrance? m_pHouseEntrance;
    [NonSerialized] public float m_fNearestPropCacheTime;

    public override Unit? SelectUnit() =>
        this.Always(m_pRole != null ? TargetSelection.HouseEntrance(m_pRole, m_bMate, ref m_pHouseEntrance, ref m_fNearestPropCacheTime) : null);
}

public class MoveToNearestChair : MoveQuiet
{
    [NonSerialized] public Chair? m_pChair;
    [NonSerialized] public float m_fNearestPropCacheTime;

    public override Unit? SelectUnit() =>
        this.Always(m_pRole != null ? TargetSelection.NearestChair(m_pRole, ref m_pChair, ref m_fNearestPropCacheTime) : null);
}

/// <summary>The nearest standing prop of the named kind.</summary>
public class MoveToProp : MoveQuiet
{
    public string m_sPropType = "";
    [NonSerialized] public EPropType m_ePropType = EPropType.None;
    [NonSerialized] public Prop? m_pProp;
    [NonSerialized] public float m_fNearestPropCacheTime;

    public override string? CheckSettings() => TargetSelection.CheckName<EPropType>(m_sPropType, nameof(m_sPropType));

    public override void OnAwake()
    {
        base.OnAwake();
        TargetSelection.TryParseName(m_sPropType, out m_ePropType);
    }

    public override Unit? SelectUnit() =>
        this.Always(m_pRole != null ? TargetSelection.NearestProp(m_pRole, m_ePropType, ref m_pProp, ref m_fNearestPropCacheTime) : null);
}

/// <summary>A quarry drawn when the tree loads; once it is gone a run fails and a new one is drawn for the next.</summary>
public class MoveToRandomMineOre : MoveQuiet
{
    [NonSerialized] public Prop? m_pProp;

    public override void OnAwake()
    {
        base.OnAwake();
        m_pProp = TargetSelection.RandomOre();
    }

    public override Unit? SelectUnit()
    {
        if (m_pProp == null)
        {
            m_pProp = TargetSelection.RandomOre();
            return this.Found<Unit>(null);
        }
        return this.Found<Unit>(m_pProp);
    }
}

public class MoveToGenerator : MoveQuiet
{
    public override Unit? SelectUnit() => this.Always<Unit>(m_pRole != null ? m_pRole.m_pUnitGenerator : null);
}
