using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;

namespace Quillmarsh.Game;

/// <summary>
/// The measures the sensing conditions share: positions, eyes, the three distance measures and the look
/// angle. Distances stay squared; only angles take a root.
/// </summary>
public static class Sense
{
    public const float RideNearer = 2f, AirNearer = 1f;

    public static TreeStatus Of(bool success) => success ? TreeStatus.Success : TreeStatus.Failure;

    /// <summary>Where the unit is: the frame's cached position of what moves, the stored one of points, lying items, props and seats.</summary>
    public static Vector3 At(Unit unit) =>
        unit is Item or Prop or Point or Interact or Build ? unit.m_vLocalPosCache : unit.LocalPosCache;

    public static Vector3 Eye(Unit unit)
    {
        var p = unit.LocalPosCache;
        return new Vector3(p.X, p.Y + unit.m_fFocusOffset, p.Z);
    }

    public static float Plain(Unit a, Unit b) => Vector3.DistanceSquared(At(a), At(b));

    /// <summary>The squared distance less both characters' radii as plain lengths, never below 0; the trees' bands are written for it.</summary>
    public static float CharacterRadius(Character from, Character to, bool ignoreRadius)
    {
        float d = Plain(from, to);
        if (ignoreRadius) return d;
        d -= Radius(to) + Radius(from);
        return d < 0f ? 0f : d;
    }

    /// <summary>The squared distance less the target's squared reach radius, never below 0.</summary>
    public static float ObjectRadius(Unit from, Unit to)
    {
        float d = Plain(from, to) - SqrRadius(to);
        return d > 0f ? d : 0f;
    }

    static float Radius(Character c) => c.m_pInitialData != null ? c.m_pInitialData.m_fRadius : 0f;

    /// <summary>The squared reach of a prop, a seat or an entrance.</summary>
    public static float SqrRadius(Unit unit) => unit is Prop prop ? prop.m_fSqrRadius : unit is Interact interact ? interact.m_fSqrRadius : 0f;

    /// <summary>Degrees between two vectors, 0..180; 0 when either is zero.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float den = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (den < 1e-15f) return 0f;
        float cos = Math.Clamp(Vector3.Dot(a, b) / den, -1f, 1f);
        return MathF.Acos(cos) * 57.29578f;
    }

    /// <summary>The look direction: where the character aims less where it stands.</summary>
    public static Vector3 Look(Character c) => c.m_vLookAtPos - c.LocalPosCache;

    /// <summary>Whether the ground lies between the two eyes; trigger volumes never block.</summary>
    public static bool GroundBetween(Vector3 from, Vector3 to) =>
        Physics.Linecast(from, to, StaticInfo.GroundLayerMask, QueryTriggerInteraction.Ignore);

    /// <summary>The squared reach of the character's active weapon, or none without one.</summary>
    public static bool TryReach(Character c, out float sqrRange)
    {
        var item = c.m_pAcitveItem;
        sqrRange = 0f;
        if (item == null || item.m_pInitialData == null) return false;
        sqrRange = item.m_pInitialData.m_fSqrRange;
        return true;
    }

    public static int RootMask(List<ERootItemType>? kinds) => kinds != null ? CommonTool.MakeRootItemTypeMask(kinds) : 0;
    public static int TrunkMask(List<ETrunkItemType>? kinds) => kinds != null ? CommonTool.MakeTrunkItemTypeMask(kinds) : 0;

    /// <summary>The first name that is no value of the enumeration, as a refusal, or null.</summary>
    public static string? CheckNames<T>(List<string>? names, string field) where T : struct, Enum
    {
        if (names == null) return null;
        for (int i = 0; i < names.Count; i++)
        {
            if (string.IsNullOrEmpty(names[i])) return $"an empty name in {field}";
            var fault = TargetSelection.CheckName<T>(names[i], field);
            if (fault != null) return fault;
        }
        return null;
    }

    static Match? CurrentMatch => Quillmarsh.Game.Match.Instance;

    // ---- shared searches of the sensing conditions ----

    public static AdvantagePoint? NearestAdvantagePoint(Role role)
    {
        var match = CurrentMatch;
        if (match == null) return null;
        var cache = role.m_pNearestAdvantagePoint as AdvantagePoint;
        var found = match.GetNearestQuietUnitCache(role, match.m_pAllAdvantagePointList, ref cache);
        role.m_pNearestAdvantagePoint = cache;
        return found;
    }

    /// <summary>The kind's props: the match's prop answer list emptied and filled, kind by kind.</summary>
    public static List<Prop> PropsOf(Match match, EPropType first, EPropType last)
    {
        var result = match.m_pResultPropList;
        result.Clear();
        for (var k = first; k <= last; k++)
            if (match.m_pAllPropDict.TryGetValue(k, out var list)) result.AddRange(list);
        return result;
    }

    static readonly HashSet<Prop> s_pGatherKindScratch = new();

    /// <summary>Every prop that is neither a quarry nor a tree, into the match's prop answer list.</summary>
    public static List<Prop> OtherProps(Match match)
    {
        var kinds = s_pGatherKindScratch;
        kinds.Clear();
        for (int k = 1; k <= MatchBase.PropKindCount; k++)
            if (match.m_pAllPropDict.TryGetValue((EPropType)k, out var list))
                for (int i = 0; i < list.Count; i++) kinds.Add(list[i]);
        var result = match.m_pResultPropList;
        result.Clear();
        var all = match.m_pAllPropList;
        for (int i = 0; i < all.Count; i++)
            if (!kinds.Contains(all[i])) result.Add(all[i]);
        kinds.Clear();
        return result;
    }
}
