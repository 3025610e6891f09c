using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

// Sight and direction: look angles in degrees, lines of sight that only the ground blocks, mates in the line
// of fire, rays from the hip and circles ahead of the role.

/// <summary>The angle at the role between its look direction and the way to the character it looks nearest at.</summary>
public class IsAngleFromLookAtCharacter : GreaterLessMateFloatConditional
{
    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var match = Match.Instance;
        var other = role != null && match != null ? match.GetLookAtCharacter(role, m_bMate) : null;
        return Sense.Of(other != null && InBand(Sense.Angle(Sense.Look(role!), other.LocalPosCache - role!.LocalPosCache)));
    }
}

/// <summary>The angle at another character between its look direction and the way to the role.</summary>
public abstract class AngleAtOther : GreaterLessMateFloatConditional
{
    [NonSerialized] public Character? m_pOtherCharacter;

    protected abstract Character? Find(Match match, Role role);

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var match = Match.Instance;
        m_pOtherCharacter = role != null && match != null ? Find(match, role) : null;
        var other = m_pOtherCharacter;
        return Sense.Of(other != null && InBand(Sense.Angle(Sense.Look(other), role!.LocalPosCache - other.LocalPosCache)));
    }

    public override T? GetResult<T>() where T : class => ResultAs<T>(m_pOtherCharacter);
}

public class IsAngleFromLookAtCharacterOtherEye : AngleAtOther
{
    protected override Character? Find(Match match, Role role) => match.GetLookAtCharacter(role, m_bMate);
}

public class IsAngleFromOtherLookAtCharacterOtherEye : AngleAtOther
{
    protected override Character? Find(Match match, Role role) => match.GetOtherLookAtCharacter(role, m_bMate);
}

public class IsAngleFromRef : GreaterLessMateFloatConditional
{
    public BaseConditional? m_pBaseConditional;

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var other = m_pBaseConditional != null ? m_pBaseConditional.GetResult<Character>() : null;
        return Sense.Of(role != null && other != null && InBand(Sense.Angle(Sense.Look(role), other.LocalPosCache - role.LocalPosCache)));
    }
}

public class IsAngleFromRefOtherEye : GreaterLessMateFloatConditional
{
    public BaseConditional? m_pBaseConditional;

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var other = m_pBaseConditional != null ? m_pBaseConditional.GetResult<Character>() : null;
        return Sense.Of(role != null && other != null && InBand(Sense.Angle(Sense.Look(other), role.LocalPosCache - other.LocalPosCache)));
    }
}

/// <summary>The angle at the role's eye between where it aims and the leader's eye.</summary>
public class IsAngleFromLookAtLeader : GreaterLessFloatConditional
{
    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var leader = role != null ? role.m_pLeaderCharacter : null;
        if (leader == null) return TreeStatus.Failure;
        var eye = Sense.Eye(role!);
        return Sense.Of(InBand(Sense.Angle(role!.m_vLookAtPos - eye, Sense.Eye(leader) - eye)));
    }
}

// ---- lines of sight: only the ground blocks them ----

public class IsNearestInView : BaseConditional
{
    public bool m_bMate;

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var match = Match.Instance;
        var other = role != null && match != null ? match.GetNearestCharacter(role, m_bMate) : null;
        return Sense.Of(other != null && !Sense.GroundBetween(Sense.Eye(role!), Sense.Eye(other)));
    }
}

public class IsOtherLookAtInView : BaseConditional
{
    public bool m_bMate;

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var match = Match.Instance;
        var other = role != null && match != null ? match.GetOtherLookAtCharacter(role, m_bMate) : null;
        return Sense.Of(other != null && !Sense.GroundBetween(Sense.Eye(role!), Sense.Eye(other)));
    }
}

public class IsRefInView : BaseConditional
{
    public BaseConditional? m_pBaseConditional;

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var other = m_pBaseConditional != null ? m_pBaseConditional.GetResult<Unit>() : null;
        return Sense.Of(role != null && other != null && !Sense.GroundBetween(Sense.Eye(role), Sense.Eye(other)));
    }
}

/// <summary>Succeeds when the ground hides the two referred units from each other.</summary>
public class IsRefToRefNotInView : BaseConditional
{
    public BaseConditional? m_pBaseConditionalA, m_pBaseConditionalB;

    public override TreeStatus OnUpdate()
    {
        var a = m_pBaseConditionalA != null ? m_pBaseConditionalA.GetResult<Unit>() : null;
        var b = m_pBaseConditionalB != null ? m_pBaseConditionalB.GetResult<Unit>() : null;
        return Sense.Of(a != null && b != null && Sense.GroundBetween(Sense.Eye(a), Sense.Eye(b)));
    }
}

/// <summary>A teammate's body is the first thing on the line from just ahead of the hip to the aim point.</summary>
public class IsMateBlockView : BaseConditional
{
    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        if (role == null) return TreeStatus.Failure;
        var from = role.OffsetHipPos() + role.ForwardCache;
        if (!Physics.Linecast(from, role.m_vLookAtPos, out var hit, StaticInfo.WholeBodyLayerMask)) return TreeStatus.Failure;
        var other = hit.collider.transform.root.GetComponent<Role>();
        return Sense.Of(other != null && other.m_eTeam == role.m_eTeam);
    }
}

// ---- rays from the hip ----

public class IsRayCastForward : BaseConditional
{
    public LayerMask m_vLayerMask;
    public float m_fDistance = 3f;
    public QueryTriggerInteraction m_eQueryTriggerInteraction = QueryTriggerInteraction.Ignore;

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        return Sense.Of(role != null && Physics.Raycast(role.OffsetHipPos(), role.ForwardCache, m_fDistance, m_vLayerMask, m_eQueryTriggerInteraction));
    }
}

/// <summary>A ray in the role's own frame, from a point ahead of the hip: with (0, -2, 0), is there ground a step ahead.</summary>
public class IsRayCastForwardOffset : BaseConditional
{
    public LayerMask m_vLayerMask;
    public QueryTriggerInteraction m_eQueryTriggerInteraction = QueryTriggerInteraction.Ignore;
    public Vector3 m_vOffset;
    public float m_fForwardDistance = 1f;
    [NonSerialized] public float m_fDistance;

    public override void OnAwake()
    {
        base.OnAwake();
        m_fDistance = m_vOffset.Length();
    }

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        if (role == null) return TreeStatus.Failure;
        var from = role.OffsetHipPos() + role.ForwardCache * m_fForwardDistance;
        var dir = Vector3.Transform(m_vOffset, role.LocalQuaternionCache);
        return Sense.Of(Physics.Raycast(from, dir, m_fDistance, m_vLayerMask, m_eQueryTriggerInteraction));
    }
}

/// <summary>A ray from the hip along a fixed world direction, as long as that direction.</summary>
public class IsRayCastDir : BaseConditional
{
    public LayerMask m_vLayerMask;
    public QueryTriggerInteraction m_eQueryTriggerInteraction = QueryTriggerInteraction.Ignore;
    public Vector3 m_vDir;
    [NonSerialized] public float m_fDistance;

    public override void OnAwake()
    {
        base.OnAwake();
        m_fDistance = m_vDir.Length();
    }

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        return Sense.Of(role != null && Physics.Raycast(role.OffsetHipPos(), m_vDir, m_fDistance, m_vLayerMask, m_eQueryTriggerInteraction));
    }
}

// ---- areas ahead ----

/// <summary>
/// Someone of the chosen side stands in a circle placed ahead of the role (turned by the offset angle); the
/// role itself counts when it lies in its own circle.
/// </summary>
public class IsHaveCharacterCircleArea : BaseConditional
{
    public bool m_bMate;
    public float m_fOffsetAngle, m_fOffsetDistance, m_fRange;
    [NonSerialized] public Quaternion m_vOffsetQuaternion = Quaternion.Identity;
    [NonSerialized] public Character? m_pOtherCharacter;

    public override void OnAwake()
    {
        base.OnAwake();
        m_vOffsetQuaternion = MathQ.Euler(0f, m_fOffsetAngle, 0f);
    }

    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var match = Match.Instance;
        m_pOtherCharacter = null;
        if (role == null || match == null) return TreeStatus.Failure;
        var centre = role.LocalPosCache + Vector3.Transform(role.ForwardCache, m_vOffsetQuaternion) * m_fOffsetDistance;
        var inside = match.GetRangeUnit(centre, match.RefreshUsableCharacterList(role.m_eTeam, m_bMate, false), m_fRange, match.m_pCacheCharacterList);
        if (inside.Count == 0) return TreeStatus.Failure;
        m_pOtherCharacter = inside[0];
        return TreeStatus.Success;
    }

    public override T? GetResult<T>() where T : class => ResultAs<T>(m_pOtherCharacter);
}

/// <summary>Keeps its settings and its turn; it never finds anyone.</summary>
public class IsHaveCharacterSquareArea : BaseConditional
{
    public bool m_bMate;
    public float m_fOffsetAngle, m_fOffsetDistance;
    public Vector3 m_vArea;
    [NonSerialized] public Quaternion m_vFinalQuaternion = Quaternion.Identity;

    public override void OnAwake()
    {
        base.OnAwake();
        m_vFinalQuaternion = MathQ.Euler(0f, m_fOffsetAngle, 0f);
    }

    public override TreeStatus OnUpdate() => TreeStatus.Failure;
}

/// <summary>The angle between the nearest character's position and the role's, both read from the world origin.</summary>
public class IsRivalForwardSelf : GreaterLessMateFloatConditional
{
    public override TreeStatus OnUpdate()
    {
        var role = m_pRole;
        var match = Match.Instance;
        var other = role != null && match != null ? match.GetNearestCharacter(role, m_bMate) : null;
        return Sense.Of(other != null && InBand(Sense.Angle(other.LocalPosCache, role!.LocalPosCache)));
    }
}
