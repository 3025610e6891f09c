using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>What every skill unit shares: the half-second tick, the range queries into the match's scratch list and the hit.</summary>
public static class SkillUnitFrame
{
    public const float TickSeconds = 0.5f;

    /// <summary>True, and the tick time moved to now, when strictly more than half a second has passed since the last tick.</summary>
    public static bool Tick(ref float lastTickTime)
    {
        if (!(GameManager.m_fTime - lastTickTime > TickSeconds)) return false;
        lastTickTime = GameManager.m_fTime;
        return true;
    }

    /// <summary>The characters of the side (or of every other side) within the radius of the unit, in the match's shared scratch list.</summary>
    public static List<Character> InRange(MatchBase match, Unit unit, ETeam team, bool mate, bool includeInvisible, float radius)
    {
        var list = match.RefreshUsableCharacterList(team, mate, includeInvisible);
        return match.GetRangeUnit(unit, list, radius, match.m_pCacheCharacterList);
    }

    public static bool IsProtected(Character character) => !character.m_pInvincibleClock.IsDue();

    /// <summary>A skill's blow: the hit, then its effect when the caster is the player or the struck one is seen.</summary>
    public static bool Hit(Character? caster, Character target, float damage, Vector3 point, Vector3 direction)
    {
        bool head = target.BeHit(caster, damage, StaticInfo.CharacterLayerMask);
        bool byPlayer = caster != null && caster.IsLocalPlayer();
        if (byPlayer || target.m_bIsVisable) target.BeHitEffect(null, byPlayer, point, direction, head);
        return head;
    }

    public static void Place(Unit unit, Vector3 position)
    {
        unit.transform.position = position;
        unit.m_iLocalPosFrameCount = Unit.Stale;
    }

    /// <summary>Joins the skill-unit registry under the side and the skill kind.</summary>
    public static void Join(Unit unit, ETeam team, EMagicType kind)
    {
        var list = Registry(team, kind);
        if (list != null) list.Add(unit);
    }

    public static void Leave(Unit unit, ETeam team, EMagicType kind)
    {
        var list = Registry(team, kind);
        if (list != null) list.Remove(unit);
    }

    static List<Unit>? Registry(ETeam team, EMagicType kind)
    {
        var match = Match.Instance;
        if (match == null) return null;
        if (!match.m_pAllMagicDict.TryGetValue(team, out var kinds)) return null;
        return kinds.TryGetValue(kind, out var list) ? list : null;
    }

    public static void RefreshHealth(Character character)
    {
        if (!character.IsLocalPlayer()) return;
        var panel = InGamePanel.Instance;
        if (panel != null) panel.RefreshInfoHealth();
    }

    public static void RefreshMana(Character character)
    {
        if (!character.IsLocalPlayer()) return;
        var panel = InGamePanel.Instance;
        if (panel != null) panel.RefreshInfo();
    }
}
