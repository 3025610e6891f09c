using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

// Walks to places rather than units: a position, a direction, a spot in an area, a point beside another unit.

/// <summary>The base's turn applied to a point: itself when the angles are fixed, else turned around the role.</summary>
public abstract class MoveToPoint : MoveAction
{
    protected void Write(Vector3 point)
    {
        var role = m_pRole;
        if (role != null) role.m_vAIDestination = Turned(role.LocalPosCache, point);
    }
}

public class MoveToPos : MoveToPoint
{
    public SharedVector3 Pos = new();
    [NonSerialized] public Vector3 m_vPos;

    public override void OnAwake()
    {
        base.OnAwake();
        m_vPos = Pos.Value;
    }

    public override Unit? SelectUnit() => this.Always<Unit>(null);
    public override void SetDestination() => Write(m_vPos);
}

public class MoveToDir : MoveAction
{
    public SharedVector3 Dir = new();
    [NonSerialized] public Vector3 m_vDir;

    public override void OnAwake()
    {
        base.OnAwake();
        m_vDir = Dir.Value;
    }

    public override Unit? SelectUnit() => this.Always<Unit>(null);

    public override void SetDestination()
    {
        var role = m_pRole;
        if (role == null) return;
        var self = role.LocalPosCache;
        role.m_vAIDestination = self + (m_bFixAngle ? m_vDir : Vector3.Transform(m_vDir, m_vFinalQuaternion));
    }
}

/// <summary>A spot drawn at every start inside a box on the ground: x from X to Y, z from Z to W, at a set height.</summary>
public class MoveToSquareArea : MoveToPoint
{
    public Vector4 m_vArea;
    public float m_fY;
    [NonSerialized] public Vector3 m_vPos;

    public override void OnStart()
    {
        base.OnStart();
        var random = BehaviorRandom.Shared;
        m_vPos = new Vector3(random.Range(m_vArea.X, m_vArea.Y), m_fY, random.Range(m_vArea.Z, m_vArea.W));
    }

    public override Unit? SelectUnit() => this.Always<Unit>(null);
    public override void SetDestination() => Write(m_vPos);
}

/// <summary>A spot drawn at every start inside a disc standing upright: it spreads in x and height, z stays the centre's.</summary>
public class MoveToCircleArea : MoveToPoint
{
    public Vector3 m_vCircleCenter;
    public float m_fCircleRadius;
    [NonSerialized] public Vector3 m_vPos;

    public override void OnStart()
    {
        base.OnStart();
        var u = InsideUnitCircle(BehaviorRandom.Shared);
        m_vPos = new Vector3(m_vCircleCenter.X + u.X * m_fCircleRadius, m_vCircleCenter.Y + u.Y * m_fCircleRadius, m_vCircleCenter.Z);
    }

    /// <summary>Even over the disc: the root of the radius draw keeps the centre from crowding.</summary>
    public static Vector2 InsideUnitCircle(BehaviorRandom random)
    {
        float angle = random.Range(0f, MathF.PI * 2f);
        float r = MathF.Sqrt(random.Range(0f, 1f));
        return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }

    public override Unit? SelectUnit() => this.Always<Unit>(null);
    public override void SetDestination() => Write(m_vPos);
}

/// <summary>A clone keeps to a bearing of its own one step from its mother, turning with her.</summary>
public class MoveSameCloneMother : MoveAction
{
    [NonSerialized] public Vector3 m_vPos;

    public override void OnAwake()
    {
        base.OnAwake();
        int degrees = BehaviorRandom.Shared.Range(0, 360);
        m_vPos = Vector3.Transform(StaticInfo.m_vForward, MathQ.AngleAxis(degrees, StaticInfo.m_vUp));
    }

    public override void SetDestination()
    {
        var role = m_pRole;
        if (role == null) return;
        var mother = role.m_pCloneMother;
        if (mother == null) return;
        role.m_vAIDestination = mother.LocalPosCache + Vector3.Transform(m_vPos, mother.LocalQuaternionCache);
    }
}

/// <summary>Walks to what a condition of the same tree found last.</summary>
public class MoveToRef : MoveAction
{
    public BaseConditional? m_pBaseConditional;

    public override Unit? SelectUnit() => this.Always(m_pBaseConditional != null ? m_pBaseConditional.GetResult<Unit>() : null);

    public override void SetDestination()
    {
        if (m_pDestinationUnit == null) return;
        base.SetDestination();
    }
}

/// <summary>Walks to a point at a set distance and bearing from what a condition found, turning with it.</summary>
public class MoveToRefOffset : MoveToRef
{
    public float m_fOffsetDistance, m_fOffsetAngle;
    [NonSerialized] public Quaternion m_vOffsetQuaternion = Quaternion.Identity;

    public override void OnAwake()
    {
        base.OnAwake();
        m_vOffsetQuaternion = MathQ.AngleAxis(m_fOffsetAngle, StaticInfo.m_vUp);
    }

    public override void SetDestination()
    {
        var target = m_pDestinationUnit;
        var role = m_pRole;
        if (target == null || role == null || m_eResult == TreeStatus.Failure) return;
        var offset = Vector3.Transform(target.ForwardCache, m_vOffsetQuaternion) * m_fOffsetDistance;
        role.m_vAIDestination = Turned(role.LocalPosCache, target.LocalPosCache + offset);
    }
}
