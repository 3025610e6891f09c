using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Reports every trigger entry and every new collision of its object as an error. Demonstration scenes only.</summary>
public sealed class TestScript : Unit
{
    public Collider? m_pCollider;
    public Rigidbody? m_pRigidbody;

    public override void OnTriggerEnter(Collider other)
    {
        // a collider on no body reports no speed
        var body = other.attachedRigidbody;
        var velocity = body != null ? body.velocity : Vector3.Zero;
        Log.Error(name + "T" + other.gameObject.name + " " + Log.Format(velocity));
    }

    public override void OnCollisionEnter(Collision collision) => Log.Error("C");
}
