using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The scene's unit registries and the questions asked of them. Units add themselves when they come into
/// play and leave when they go; the match only makes the containers, answers the queries and empties
/// everything when the scene goes. Lists and sets keep the order of their additions, so ties go to the
/// one added first.
/// </summary>
public abstract partial class MatchBase : Behaviour
{
    public const int PropKindCount = 12;

    public readonly Dictionary<ETeam, List<Character>> m_pAllCharacterDict = NewTeamTable<List<Character>>();
    /// <summary>Per team, the characters that team cannot see.</summary>
    public readonly Dictionary<ETeam, OrderedSet<Character>> m_pInvisibleCharacterDict = NewTeamTable<OrderedSet<Character>>();
    public readonly Dictionary<ETeam, List<AnimalDrivable>> m_pAllAnimalDrivableDict = NewTeamTable<List<AnimalDrivable>>();
    public readonly Dictionary<ETeam, List<MountedWeapon>> m_pAllMountedWeaponDict = NewTeamTable<List<MountedWeapon>>();
    public readonly Dictionary<ETeam, List<Vehicle>> m_pAllVehicleDict = NewTeamTable<List<Vehicle>>();
    public readonly Dictionary<ETeam, List<Town>> m_pAllTownDict = NewTeamTable<List<Town>>();
    /// <summary>Live skill effects by team and skill kind: a list for every kind after the skill start mark.</summary>
    public readonly Dictionary<ETeam, Dictionary<EMagicType, List<Unit>>> m_pAllMagicDict = new();
    public readonly List<HouseEntrance> m_pAllHouseEntranceList = new();
    public readonly Dictionary<ECharacterType, List<HouseEntrance>> m_pAllHouseEntranceDict = new();
    public readonly OrderedSet<Item> m_pAllNoOwnerItemHashSet = new();
    public readonly List<Prop> m_pAllPropList = new();
    /// <summary>A list per prop kind 1 to 12.</summary>
    public readonly Dictionary<EPropType, List<Prop>> m_pAllPropDict = new();
    public readonly OrderedSet<Prop> m_pPushablePropHashSet = new();
    public readonly OrderedSet<Prop> m_pRigidbodyPropHashSet = new();
    public readonly List<Build> m_pAllBuildList = new();
    public readonly Dictionary<EItemType, List<Build>> m_pAllBuildDict = new();
    public readonly List<Interact> m_pAllInteractList = new();
    public readonly Dictionary<Material, List<GameObject>> m_pBuildMaterialGoCacheDict = new();
    public readonly Dictionary<Material, List<GameObject>> m_pPropMaterialGoCacheDict = new();
    /// <summary>Quarry objects, merged once the match is ready.</summary>
    public readonly List<GameObject> m_pQuarryGoList = new();
    public readonly Dictionary<ETeam, List<Character>> m_pCommandCharacterDict = NewTeamTable<List<Character>>();
    public readonly List<EItemType> m_pCacheItemTypeList = new();

    // Reused answers: each builder clears and refills its own; read it before the next call.
    public readonly List<Character> m_pResultCharacterList = new();
    public readonly List<Vehicle> m_pResultVehicleList = new();
    public readonly List<MountedWeapon> m_pResultMountedWeaponList = new();
    public readonly List<AnimalDrivable> m_pResultAnimalDrivableList = new();
    public readonly List<Town> m_pResultTownList = new();
    public readonly List<HouseEntrance> m_pResultHouseEntranceList = new();
    public readonly List<Unit> m_pResultUnitList = new();
    public readonly List<Build> m_pResultBuildList = new();
    public readonly List<Prop> m_pResultPropList = new();
    /// <summary>Free scratch: area skills and explosions gather characters here.</summary>
    public readonly List<Character> m_pCacheCharacterList = new();
    /// <summary>Free scratch: tasks gather units here.</summary>
    public readonly List<Unit> m_pCacheList = new();

    static readonly List<Prop> s_noProps = new();

    protected static Dictionary<ETeam, T> NewTeamTable<T>() where T : new() => new()
    {
        [ETeam.None] = new T(),
        [ETeam.TeamA] = new T(),
        [ETeam.TeamB] = new T(),
    };

    /// <summary>The skill lists per team and the prop kind lists; the team tables are made with the match.</summary>
    public void InitData()
    {
        foreach (var team in s_teams)
        {
            if (!m_pAllMagicDict.TryGetValue(team, out var kinds)) m_pAllMagicDict[team] = kinds = new Dictionary<EMagicType, List<Unit>>();
            foreach (var kind in EnumInfo<EMagicType>.Values)
                if ((int)kind > (int)EMagicType.MagicStart && kind != EMagicType.End && !kinds.ContainsKey(kind)) kinds[kind] = new List<Unit>();
        }
        for (int k = 1; k <= PropKindCount; k++)
            if (!m_pAllPropDict.ContainsKey((EPropType)k)) m_pAllPropDict[(EPropType)k] = new List<Prop>();
    }

    protected static readonly ETeam[] s_teams = { ETeam.None, ETeam.TeamA, ETeam.TeamB };

    /// <summary>The list of the team's characters; a team outside the table gets one made on first use.</summary>
    public List<Character> TeamCharacters(ETeam team)
    {
        if (!m_pAllCharacterDict.TryGetValue(team, out var list)) m_pAllCharacterDict[team] = list = new List<Character>();
        return list;
    }

    /// <summary>Empties every registry, cache and answer list: the scene is going.</summary>
    protected void CollectBaseData()
    {
        foreach (var e in m_pAllCharacterDict) e.Value.Clear();
        foreach (var e in m_pInvisibleCharacterDict) e.Value.Clear();
        foreach (var e in m_pAllAnimalDrivableDict) e.Value.Clear();
        foreach (var e in m_pAllMountedWeaponDict) e.Value.Clear();
        foreach (var e in m_pAllVehicleDict) e.Value.Clear();
        foreach (var e in m_pAllTownDict) e.Value.Clear();
        foreach (var e in m_pAllMagicDict) foreach (var k in e.Value) k.Value.Clear();
        foreach (var e in m_pAllHouseEntranceDict) e.Value.Clear();
        foreach (var e in m_pAllPropDict) e.Value.Clear();
        foreach (var e in m_pAllBuildDict) e.Value.Clear();
        foreach (var e in m_pCommandCharacterDict) e.Value.Clear();
        m_pAllHouseEntranceList.Clear();
        m_pAllNoOwnerItemHashSet.Clear();
        m_pAllPropList.Clear();
        m_pPushablePropHashSet.Clear();
        m_pRigidbodyPropHashSet.Clear();
        m_pAllBuildList.Clear();
        m_pAllInteractList.Clear();
        m_pBuildMaterialGoCacheDict.Clear();
        m_pPropMaterialGoCacheDict.Clear();
        m_pQuarryGoList.Clear();
        m_pCacheItemTypeList.Clear();
        m_pResultCharacterList.Clear();
        m_pResultVehicleList.Clear();
        m_pResultMountedWeaponList.Clear();
        m_pResultAnimalDrivableList.Clear();
        m_pResultTownList.Clear();
        m_pResultHouseEntranceList.Clear();
        m_pResultUnitList.Clear();
        m_pResultBuildList.Clear();
        m_pResultPropList.Clear();
        m_pCacheCharacterList.Clear();
        m_pCacheList.Clear();
    }

    // ---- list builders ----

    /// <summary>
    /// The team's own characters (mate) or those of every other team, None included; without
    /// <paramref name="includeInvisible"/> the ones the team cannot see are left out.
    /// </summary>
    public List<Character> RefreshUsableCharacterList(ETeam team, bool mate, bool includeInvisible)
    {
        var result = m_pResultCharacterList;
        result.Clear();
        foreach (var entry in m_pAllCharacterDict)
        {
            if ((entry.Key == team) != mate) continue;
            result.AddRange(entry.Value);
        }
        if (!includeInvisible) RemoveHidden(team, result);
        return result;
    }

    /// <summary>As <see cref="RefreshUsableCharacterList"/>, without clones and summons.</summary>
    public List<Character> RefreshUsableCharacterListSkipCloneSummon(ETeam team, bool mate, bool includeInvisible)
    {
        var result = RefreshUsableCharacterList(team, mate, includeInvisible);
        int kept = 0;
        for (int i = 0; i < result.Count; i++)
            if (!result[i].m_bIsClone && !result[i].m_bIsSummon) result[kept++] = result[i];
        result.RemoveRange(kept, result.Count - kept);
        return result;
    }

    void RemoveHidden(ETeam team, List<Character> result)
    {
        if (!m_pInvisibleCharacterDict.TryGetValue(team, out var hidden) || hidden.Count == 0) return;
        int kept = 0;
        for (int i = 0; i < result.Count; i++)
            if (!hidden.Contains(result[i])) result[kept++] = result[i];
        result.RemoveRange(kept, result.Count - kept);
    }

    /// <summary>
    /// None: the ownerless vehicles; mate: the team's; in both the excluded one is left out. Otherwise every
    /// other team's vehicles, None included, with no exclusion.
    /// </summary>
    public List<Vehicle> RefreshUsableVehicleList(ETeam team, bool mate, IDrivable? exclude)
    {
        var result = m_pResultVehicleList;
        result.Clear();
        if (team == ETeam.None || mate)
        {
            if (m_pAllVehicleDict.TryGetValue(team, out var own)) result.AddRange(own);
            if (exclude is Vehicle v) result.Remove(v);
            return result;
        }
        foreach (var entry in m_pAllVehicleDict)
            if (entry.Key != team) result.AddRange(entry.Value);
        return result;
    }

    public List<MountedWeapon> RefreshUsableMountedWeaponList(ETeam team, bool mate) =>
        FillTeamList(m_pAllMountedWeaponDict, m_pResultMountedWeaponList, team, mate);

    public List<AnimalDrivable> RefreshUsableAnimalDrivableList(ETeam team, bool mate) =>
        FillTeamList(m_pAllAnimalDrivableDict, m_pResultAnimalDrivableList, team, mate);

    static List<T> FillTeamList<T>(Dictionary<ETeam, List<T>> table, List<T> result, ETeam team, bool mate)
    {
        result.Clear();
        if (team == ETeam.None || mate)
        {
            if (table.TryGetValue(team, out var own)) result.AddRange(own);
            return result;
        }
        foreach (var entry in table)
            if (entry.Key != team) result.AddRange(entry.Value);
        return result;
    }

    /// <summary>The live effects of the skill kind: the team's (None or mate) or every other team's.</summary>
    public List<Unit> RefreshMagicList(ETeam team, EMagicType kind, bool mate)
    {
        var result = m_pResultUnitList;
        result.Clear();
        foreach (var entry in m_pAllMagicDict)
        {
            bool own = entry.Key == team;
            if ((team == ETeam.None || mate) != own) continue;
            if (entry.Value.TryGetValue(kind, out var list)) result.AddRange(list);
        }
        return result;
    }

    /// <summary>Mate: the team's towns; otherwise the towns of every team its country is at war with (none without a country record).</summary>
    public List<Town> RefreshUsableTownList(ETeam team, bool mate)
    {
        var result = m_pResultTownList;
        result.Clear();
        if (mate)
        {
            if (m_pAllTownDict.TryGetValue(team, out var own)) result.AddRange(own);
            return result;
        }
        var persist = PersistManager.Instance;
        if (persist == null || !persist.m_pCountryPersistDict.TryGetValue(team, out var country) || country == null) return result;
        foreach (var entry in m_pAllTownDict)
            if (country.IsAtWarWith(entry.Key)) result.AddRange(entry.Value);
        return result;
    }

    public List<Town> GetAllTownList()
    {
        var result = m_pResultTownList;
        result.Clear();
        foreach (var entry in m_pAllTownDict) result.AddRange(entry.Value);
        return result;
    }

    /// <summary>Own: the owner's entrances (empty when it has none); otherwise every other owner's.</summary>
    public List<HouseEntrance> RefreshUsableHouseEntranceList(ECharacterType owner, bool own)
    {
        var result = m_pResultHouseEntranceList;
        result.Clear();
        foreach (var entry in m_pAllHouseEntranceDict)
            if ((entry.Key == owner) == own) result.AddRange(entry.Value);
        return result;
    }

    /// <summary>The registry list itself (all props for None); callers only read it.</summary>
    public List<Prop> RefreshPropList(EPropType kind)
    {
        if (kind == EPropType.None) return m_pAllPropList;
        return m_pAllPropDict.TryGetValue(kind, out var list) ? list : s_noProps;
    }

    /// <summary>The playing teams other than the character's own stop seeing it.</summary>
    public void InvisibleAddToOtherTeam(Character character)
    {
        if (character.m_eTeam != ETeam.TeamA) m_pInvisibleCharacterDict[ETeam.TeamA].Add(character);
        if (character.m_eTeam != ETeam.TeamB) m_pInvisibleCharacterDict[ETeam.TeamB].Add(character);
    }

    public void InvisibleRemoveFromOtherTeam(Character character)
    {
        if (character.m_eTeam != ETeam.TeamA) m_pInvisibleCharacterDict[ETeam.TeamA].Remove(character);
        if (character.m_eTeam != ETeam.TeamB) m_pInvisibleCharacterDict[ETeam.TeamB].Remove(character);
    }
}
