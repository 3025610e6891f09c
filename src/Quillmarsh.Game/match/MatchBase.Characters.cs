using System.Numerics;

namespace Quillmarsh.Game;

/// <summary>
/// The character questions: a role's nearest, farthest and looked-at mate or rival, kept in the role's own
/// caches (the role clears them every sixth frame), and the lookups by id, kind and special kind.
/// </summary>
public abstract partial class MatchBase
{
    public Character? GetNearestCharacter(Role role, bool mate)
    {
        ref var cache = ref (mate ? ref role.m_pNearestMateCharacter : ref role.m_pNearestRivalCharacter);
        if (cache != null && !cache.IsDie()) return cache;
        var found = NearestOther(role, RefreshUsableCharacterList(role.m_eTeam, mate, false), false);
        if (found != null) cache = found;
        return found;
    }

    public Character? GetFarthestCharacter(Role role, bool mate)
    {
        ref var cache = ref (mate ? ref role.m_pFarthestMateCharacter : ref role.m_pFarthestRivalCharacter);
        if (cache != null && !cache.IsDie()) return cache;
        var found = NearestOther(role, RefreshUsableCharacterList(role.m_eTeam, mate, false), true);
        if (found != null) cache = found;
        return found;
    }

    public Character? GetLookAtCharacter(Role role, bool mate)
    {
        ref var cache = ref (mate ? ref role.m_pLookAtMateCharacter : ref role.m_pLookAtRivalCharacter);
        if (cache != null && !cache.IsDie()) return cache;
        var list = RefreshUsableCharacterList(role.m_eTeam, mate, false);
        var eye = Eye(role);
        var aim = role.m_vLookAtPos - eye;
        Character? best = null;
        float bestAngle = float.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            var candidate = list[i];
            if (candidate.m_iId == role.m_iId) continue;
            float angle = AngleBetween(aim, Eye(candidate) - eye);
            if (angle < bestAngle) { bestAngle = angle; best = candidate; }
        }
        if (best != null) cache = best;
        return best;
    }

    /// <summary>The candidate whose own aim points most directly at the role's eye; a zero look-at position is no aim.</summary>
    public Character? GetOtherLookAtCharacter(Role role, bool mate)
    {
        ref var cache = ref (mate ? ref role.m_pOtherMateLookAtCharacter : ref role.m_pOtherRivalLookAtCharacter);
        if (cache != null && !cache.IsDie()) return cache;
        var list = RefreshUsableCharacterList(role.m_eTeam, mate, false);
        var target = Eye(role);
        Character? best = null;
        float bestAngle = float.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            var candidate = list[i];
            if (candidate.m_iId == role.m_iId || candidate.m_vLookAtPos == Vector3.Zero) continue;
            var eye = Eye(candidate);
            float angle = AngleBetween(candidate.m_vLookAtPos - eye, target - eye);
            if (angle < bestAngle) { bestAngle = angle; best = candidate; }
        }
        if (best != null) cache = best;
        return best;
    }

    /// <summary>The role's AI destination unit when it has one, else its nearest rival.</summary>
    public Unit? GetDestUnit(Role role) => role.m_pAiDestUnit != null ? role.m_pAiDestUnit : GetNearestCharacter(role, false);

    /// <summary>The candidate other than itself with the lowest health fraction below 1; none when all are at full health.</summary>
    public Character? GetHealthRateMinCharacter(Character self, List<Character> list)
    {
        Character? best = null;
        float bestRate = 1f;
        for (int i = 0; i < list.Count; i++)
        {
            var candidate = list[i];
            if (ReferenceEquals(candidate, self)) continue;
            float max = candidate.MaxHealth();
            if (max <= 0f) continue;
            float rate = candidate.m_pCurrentData.m_fHealth / max;
            if (rate < bestRate) { bestRate = rate; best = candidate; }
        }
        return best;
    }

    /// <summary>The candidate, other than the excluded one, with the highest might.</summary>
    public Character? GetMightCharacter(List<Character> list, Character? exclude)
    {
        Character? best = null;
        float bestMight = float.MinValue;
        for (int i = 0; i < list.Count; i++)
        {
            var candidate = list[i];
            if (exclude != null && ReferenceEquals(candidate, exclude)) continue;
            float might = candidate.m_pCurrentData.m_fMight;
            if (might > bestMight) { bestMight = might; best = candidate; }
        }
        return best;
    }

    // ---- lookups: teams None, TeamA, TeamB in that order, the first match ----

    public Character? FindCharacter(int id)
    {
        foreach (var team in s_teams)
        {
            var list = m_pAllCharacterDict[team];
            for (int i = 0; i < list.Count; i++)
                if (list[i].m_iId == id) return list[i];
        }
        return null;
    }

    public Character? FindCharacter(ECharacterType kind)
    {
        foreach (var team in s_teams)
        {
            var list = m_pAllCharacterDict[team];
            for (int i = 0; i < list.Count; i++)
                if (list[i].m_eCharacterType == kind) return list[i];
        }
        return null;
    }

    /// <summary>The first character whose kind has the asset kind given.</summary>
    public Character? FindCharacterByAssetType(ECharacterType assetKind)
    {
        foreach (var team in s_teams)
        {
            var list = m_pAllCharacterDict[team];
            for (int i = 0; i < list.Count; i++)
            {
                var initial = list[i].m_pInitialData;
                if (initial != null && initial.m_eAssetCharacterType == assetKind) return list[i];
            }
        }
        return null;
    }

    public Character? FindSpecialCharacter(ESpecialCharacter special)
    {
        foreach (var team in s_teams)
        {
            var list = m_pAllCharacterDict[team];
            for (int i = 0; i < list.Count; i++)
            {
                var initial = list[i].m_pInitialData;
                if (initial != null && initial.m_eSpecialCharacter == special) return list[i];
            }
        }
        return null;
    }

    /// <summary>The first character of the kind when it is a role; none when that first one is not.</summary>
    public Role? FindRole(ECharacterType kind) => FindCharacter(kind) as Role;

    static Vector3 Eye(Unit unit) => unit.LocalPosCache + new Vector3(0f, unit.m_fFocusOffset, 0f);

    static Character? NearestOther(Role role, List<Character> list, bool farthest)
    {
        var from = role.LocalPosCache;
        Character? best = null;
        float bestDistance = farthest ? -float.MaxValue : float.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            var candidate = list[i];
            if (candidate.m_iId == role.m_iId) continue;
            float d = Vector3.DistanceSquared(candidate.LocalPosCache, from);
            if (farthest ? d > bestDistance : d < bestDistance) { bestDistance = d; best = candidate; }
        }
        return best;
    }
}
