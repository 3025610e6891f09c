using System.Numerics;

namespace Quillmarsh.Game;

/// <summary>
/// What the magic shares: whether the camera would see an effect at a point, and the characters of a side near a
/// point, gathered into a list of its own so that handing out buffs cannot disturb the match's shared lists.
/// </summary>
public static class MagicSight
{
    public const float ShowSqrDistance = 2500f, ConeDegrees = 60f;

    static readonly List<Character> s_near = new(64);

    static MagicSight() => Quillmarsh.Engine.EngineReset.Register(static () => s_near.Clear());

    /// <summary>Closer than 50 to the camera and inside its 60° cone; with no direction to measure, the distance alone decides.</summary>
    public static bool Seen(Vector3 position, out float sqrDistance)
    {
        var d = position - CameraManager.PosCache;
        sqrDistance = d.LengthSquared();
        if (!(sqrDistance < ShowSqrDistance)) return false;
        var forward = CameraManager.ForwardCache;
        float lengths = MathF.Sqrt(sqrDistance) * forward.Length();
        if (lengths < 1e-15f) return true;
        float cos = Math.Clamp(Vector3.Dot(d, forward) / lengths, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI) < ConeDegrees;
    }

    /// <summary>
    /// The characters of the team's side (its own with <paramref name="mate"/>, else every other team), the unseen
    /// ones included, strictly closer than <paramref name="range"/> to the point. The list is reused by the next call.
    /// </summary>
    public static List<Character> Near(Match match, ETeam team, bool mate, Vector3 position, float range)
    {
        var all = match.RefreshUsableCharacterList(team, mate, true);
        return match.GetRangeUnit(position, all, range, s_near);
    }
}
