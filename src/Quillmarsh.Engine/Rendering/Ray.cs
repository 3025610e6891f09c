/*
 * Pairs an origin with a direction that the constructor and setter both pass through
 * Mathf.SafeNormalize, so GetPoint can treat its argument as a distance.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>A half-line from an origin along a unit direction.</summary>
public struct Ray
{
    /// <summary>
    /// A default Ray skips the constructor, leaving this zero, so GetPoint then returns the origin.
    /// </summary>
    Vector3 m_direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        m_direction = Mathf.SafeNormalize(direction);
    }

    public Vector3 origin;
    public Vector3 direction { readonly get => m_direction; set => m_direction = Mathf.SafeNormalize(value); }
    public readonly Vector3 GetPoint(float distance) => origin + m_direction * distance;
    public override readonly string ToString() => FormattableString.Invariant($"Origin: {origin}, Dir: {m_direction}");
}
