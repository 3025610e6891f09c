using Quillmarsh.Engine;

namespace Quillmarsh.Game;

public sealed partial class PersistManager
{
    /// <summary>The player's hero at the highest owned grade; the default hero without a usable first record.</summary>
    public ECharacterType SelectedHero
    {
        get
        {
            if (m_pCharacterPersistList == null || m_pCharacterPersistList.Count == 0) return DefaultHero;
            var type = m_pCharacterPersistList[0].m_eCharacterType;
            return type == ECharacterType.None ? DefaultHero : FindMaxGradeCharacterType(type);
        }
        set
        {
            if (m_pCharacterPersistList.Count == 0) return;
            m_pCharacterPersistList[0].m_eCharacterType = value == ECharacterType.None ? DefaultHero : value;
        }
    }

    /// <summary>One walk of the owned heroes in stored order, stepping up whenever the next grade comes by.</summary>
    public ECharacterType FindMaxGradeCharacterType(ECharacterType type)
    {
        var result = type;
        foreach (var hero in m_pHeroPersistList)
            if (hero == CommonTool.GetHigherGradeCharacterType(result)) result = hero;
        return result;
    }

    public ECharacterType FindMinGradeCharacterType(ECharacterType type)
    {
        var result = type;
        foreach (var hero in m_pHeroPersistList)
            if (hero == CommonTool.GetLowerGradeCharacterType(result)) result = hero;
        return result;
    }

    /// <summary>Partners; hidden ones only when asked.</summary>
    public int MateCount(bool includeHidden)
    {
        int n = 0;
        foreach (var r in m_pCharacterPersistList)
            if (CommonTool.IsMateId(r.m_iId) && (includeHidden || !r.Hidden)) n++;
        return n;
    }

    public int GetMateAIAndPlayerCount()
    {
        int n = 0;
        foreach (var r in m_pCharacterPersistList)
            if (CommonTool.IsPlayerOrMateId(r.m_iId)) n++;
        return n;
    }

    public bool PlayerNotHaveMate() => GetMateAIAndPlayerCount() == 1;

    /// <summary>
    /// One below the lowest identifier that is not a reserve one: -1 beside the player alone. Starts from 0,
    /// so an empty list also gives a partner identifier.
    /// </summary>
    public int GeneratorMateId()
    {
        int min = 0;
        foreach (var r in m_pCharacterPersistList)
            if (!CommonTool.IsReserveId(r.m_iId) && r.m_iId < min) min = r.m_iId;
        return min - 1;
    }

    public CharacterPersist? FindCharacterPersist(int id)
    {
        foreach (var r in m_pCharacterPersistList)
            if (r.m_iId == id) return r;
        return null;
    }

    public CharacterPersist? FindPlayerPersist() => FindCharacterPersist(0);

    /// <summary>Removes the last record with the identifier; nothing when there is none.</summary>
    public void RemoveCharacterPersist(int id)
    {
        for (int i = m_pCharacterPersistList.Count - 1; i >= 0; i--)
        {
            if (m_pCharacterPersistList[i].m_iId != id) continue;
            m_pCharacterPersistList.RemoveAt(i);
            return;
        }
    }

    /// <summary>Removes that very record; one that is not in the list removes the last record with its identifier.</summary>
    public void RemoveCharacterPersist(CharacterPersist record)
    {
        for (int i = m_pCharacterPersistList.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(m_pCharacterPersistList[i], record)) continue;
            m_pCharacterPersistList.RemoveAt(i);
            return;
        }
        RemoveCharacterPersist(record.m_iId);
    }

    /// <summary>The reserve identifier of a character kind: -kind - 20000.</summary>
    public static int ReserveId(ECharacterType type) => -(int)type - 20000;

    /// <summary>
    /// The kind's reserve record, or a new one (not added) with the reserve identifier, so that adding it can
    /// never make a second record with the player's identifier 0.
    /// </summary>
    public CharacterPersist CreateOrGetReservePlayerCharacterPersist(ECharacterType type)
    {
        int id = ReserveId(type);
        var existing = FindCharacterPersist(id);
        if (existing != null) return existing;
        int slots = StaticInfo.Instance.m_pCharacterInitialData.TryGetValue(DefaultHero, out var hero) ? hero.m_iBackPackCount : 0;
        var backPack = new List<StackItem>(slots);
        for (int i = 0; i < slots; i++) backPack.Add(new StackItem(i));
        var team = m_pCharacterPersistList.Count > 0 ? m_pCharacterPersistList[0].Tm : ETeam.None;
        return new CharacterPersist(id, type, backPack, team, null, 1f, 0, false);
    }

    /// <summary>The usable role of the player's team with the identifier, or none.</summary>
    public IPersistRole? FindRole(int id) => World.Match?.FindUsableRole(id);

    public TownPersist FindCurrentTownPersist() => FindTownPersist(World.Town);

    /// <summary>
    /// The stored record of the town. Without one it is made from the town's definition and kept; a town
    /// without a definition gets an empty record (not kept) with a logged message.
    /// </summary>
    public TownPersist FindTownPersist(ETown town)
    {
        if (m_pTownPersistDict.TryGetValue((int)town, out var record)) return record;
        if (StaticInfo.Instance.m_pTownInitialData.TryGetValue(town, out var initial))
        {
            record = new TownPersist(initial);
            m_pTownPersistDict[(int)town] = record;
            return record;
        }
        Log.Warning($"The town {(int)town} has no saved record and no definition to make one from");
        return new TownPersist();
    }
}
