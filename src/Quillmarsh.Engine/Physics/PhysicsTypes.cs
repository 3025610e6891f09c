/*
 * Holds the plain data that physics code passes around: rays and hits, contact data, freeze flags
 * and surface materials. These types do no simulation themselves. PhysicsWorld reads the freeze
 * flags and materials when it prepares a step, and it notices an edited material by its version
 * counter.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>Whether a query sees trigger colliders; UseGlobal follows <see cref="Physics.queriesHitTriggers"/>.</summary>
public enum QueryTriggerInteraction { UseGlobal = 0, Ignore = 1, Collide = 2 }

public enum ForceMode { Force = 0, Impulse = 1, VelocityChange = 2, Acceleration = 5 }

public enum RigidbodyInterpolation { None, Interpolate }

/// <summary>
/// Each rotation flag is the matching position flag shifted left by three bits (2 &lt;&lt; 3 = 16),
/// and PhysicsWorld.Lock depends on that layout. The combined values are sums: 2 + 4 + 8 = 14, 16 +
/// 32 + 64 = 112 and 14 + 112 = 126.
/// </summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 2, FreezePositionY = 4, FreezePositionZ = 8,
    FreezeRotationX = 16, FreezeRotationY = 32, FreezeRotationZ = 64,
    FreezePosition = 14, FreezeRotation = 112, FreezeAll = 126,
}

public struct Ray
{
    public Vector3 origin;
    Vector3 m_direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        // Kept at unit length so that GetPoint's distance is in world units: (0, 0, 5) is stored
        // as (0, 0, 1), and GetPoint(3) lies 3 units from the origin. The direction passed in must
        // not be zero.
        m_direction = Vector3.Normalize(direction);
    }

    public Vector3 direction
    {
        get => m_direction;
        set => m_direction = Vector3.Normalize(value);
    }

    public readonly Vector3 GetPoint(float distance) => origin + m_direction * distance;
}

/// <summary>What a ray or shape cast hit.</summary>
public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider collider;

    /// <summary>
    /// Null when nothing was hit or the collider has no body, while transform and gameObject below
    /// need a collider to be set.
    /// </summary>
    public readonly Rigidbody? rigidbody => collider != null ? collider.attachedRigidbody : null;
    public readonly Transform transform => collider.transform;
    public readonly GameObject gameObject => collider.gameObject;
}

/// <summary>Collision data passed to contact calls. Objects are reused between steps: copy what you keep.</summary>
public class Collision
{
    public Collider collider = null!;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody? rigidbody;
    public Vector3 relativeVelocity;
    public Vector3 point;
    public Vector3 normal;
    public int contactCount = 1;
}

public enum PhysicsMaterialCombine { Average, Minimum, Multiply, Maximum }

/// <summary>Surface friction and bounce, an asset shared by colliders (writable at run time).</summary>
public class PhysicsMaterial : EngineObject
{
    float m_dynamicFriction = 0.6f, m_staticFriction = 0.6f, m_bounciness;
    /// <summary>
    /// Raised by the friction and bounciness setters. Colliders remember the version they last
    /// applied, so a difference tells the world to apply the surface again.
    /// </summary>
    [NonSerialized] internal int m_version;

    public PhysicsMaterial() { }
    public PhysicsMaterial(string name) { this.name = name; }

    public float dynamicFriction { get => m_dynamicFriction; set { m_dynamicFriction = Math.Max(0f, value); m_version++; } }
    public float staticFriction { get => m_staticFriction; set { m_staticFriction = Math.Max(0f, value); m_version++; } }
    public float bounciness { get => m_bounciness; set { m_bounciness = Math.Clamp(value, 0f, 1f); m_version++; } }
    public PhysicsMaterialCombine frictionCombine { get; set; } = PhysicsMaterialCombine.Average;
    public PhysicsMaterialCombine bounceCombine { get; set; } = PhysicsMaterialCombine.Average;
}
