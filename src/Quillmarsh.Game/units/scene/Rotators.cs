using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Turns its object about its own axes at a set rate; each set flag adds its own turn.</summary>
public sealed class Rotator : Behaviour
{
    public float speed;
    public bool ForwardX, ForwardY, ForwardZ;
    public bool ReverseX, ReverseY, ReverseZ;

    public override void Update()
    {
        var t = transform;
        float step = speed * GameManager.m_fDeltaTime;
        if (ForwardX) t.Rotate(Vector3.UnitX, step);
        if (ForwardY) t.Rotate(Vector3.UnitY, step);
        if (ForwardZ) t.Rotate(Vector3.UnitZ, step);
        if (ReverseX) t.Rotate(Vector3.UnitX, -step);
        if (ReverseY) t.Rotate(Vector3.UnitY, -step);
        if (ReverseZ) t.Rotate(Vector3.UnitZ, -step);
    }
}

/// <summary>Turns its unit about one axis of its own, in degrees per second.</summary>
public class AutoRotate : Unit
{
    public Vector3 m_vAxis = Vector3.UnitY;
    public float m_fAngle;

    public override void Update() => m_pTransform.Rotate(m_vAxis, m_fAngle * GameManager.m_fDeltaTime);
}

/// <summary>Starts at a random heading, then turns about its own up axis at a set rate.</summary>
public sealed class Rotateobject : Behaviour
{
    public float speed;

    public override void Start() => transform.Rotate(Vector3.UnitY, RandomSource.Range(0f, 360f));

    public override void Update() => transform.Rotate(Vector3.UnitY, speed * GameManager.m_fDeltaTime);
}
