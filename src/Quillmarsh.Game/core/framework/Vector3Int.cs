/*
 * Compares three ints by value: both operators and the object overload go through the typed
 * Equals, and the hash must cover the same fields it compares.
 */
namespace Quillmarsh.Game;

/// <summary>A position or size in whole units.</summary>
public struct Vector3Int : IEquatable<Vector3Int>
{
    public int x, y, z;

    public Vector3Int(int x, int y, int z) { this.x = x; this.y = y; this.z = z; }

    public bool Equals(Vector3Int other) => x == other.x && y == other.y && z == other.z;
    /// <summary>
    /// Null or a boxed value of another type fails the pattern, giving false rather than a cast
    /// error.
    /// </summary>
    public override bool Equals(object? obj) => obj is Vector3Int v && Equals(v);
    public override int GetHashCode() => HashCode.Combine(x, y, z);
    public static bool operator ==(Vector3Int a, Vector3Int b) => a.Equals(b);
    public static bool operator !=(Vector3Int a, Vector3Int b) => !a.Equals(b);
    public override string ToString() => $"({x}, {y}, {z})";
}
