using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A moving floor: pushes the bodies of characters standing on it.</summary>
public class ConveyorThing : Unit
{
    public Vector3 m_vForce;
    /// <summary>The force is given in the floor's own axes.</summary>
    public bool m_bLocalSpaceForce;
    public Quaternion m_qStartRotation = Quaternion.Identity;

    public override void Start()
    {
        base.Start();
        m_qStartRotation = transform.localRotation;
    }

    public override void OnCollisionStay(Collision collision)
    {
        var body = collision.rigidbody;
        if (body == null || (StaticInfo.WholeBodyLayerMask & (1 << collision.gameObject.layer)) == 0) return;
        body.AddForce(m_bLocalSpaceForce ? Vector3.Transform(m_vForce, m_qStartRotation) : m_vForce);
    }
}

/// <summary>The stripe on a belt, sliding along it so the belt is seen to run.</summary>
public class BeltStripe : Behaviour
{
    public float m_fLength = 2f;
    public float m_fSpeed = ConveyorBelt.Speed;

    public override void Update()
    {
        var t = transform;
        var p = t.localPosition;
        float z = p.Z + m_fSpeed * Time.deltaTime;
        if (z > m_fLength * 0.5f) z -= m_fLength;
        t.localPosition = new Vector3(p.X, p.Y, z);
    }
}
