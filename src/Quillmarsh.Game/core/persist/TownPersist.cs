using System.Text.Json.Serialization;

namespace Quillmarsh.Game;

/// <summary>The saved state of one town: its owner, its army, population, health and the characters stationed there.</summary>
public class TownPersist : IJsonOnDeserialized
{
    public ETeam Tm;
    public List<ECharacterType> FlLi = new();
    public int Pop;
    public float HlRa;
    public List<CharacterPersist> CharacterPersistList = new();
    /// <summary>Worked out in play from the army; not saved.</summary>
    [NonSerialized] public float m_fMight;

    public TownPersist() { }

    public TownPersist(ETeam team, float healthRate, int population, List<ECharacterType> army)
    {
        Tm = team;
        HlRa = healthRate;
        Pop = population;
        FlLi = army ?? new();
    }

    /// <summary>
    /// A first visit's record from the town's definition: its team, health rate and population, and a garrison
    /// of population / 100 draws from its army's kinds (draws of None left out).
    /// </summary>
    public TownPersist(TownInitial initial)
    {
        Tm = initial.m_eTeam;
        HlRa = initial.m_fHealthRate;
        Pop = initial.m_iPopulation;
        var kinds = StaticInfo.Instance.m_pArmyInitialData.TryGetValue(initial.m_eArmyType, out var army) ? army.m_pCharacterTypeList : null;
        FlLi = kinds != null ? CharacterWeight.Pick(kinds, (int)(Pop * 0.01f)) : new();
    }

    /// <summary>The first deployed character with the id, or none.</summary>
    public CharacterPersist? FindCharacterPersist(int id)
    {
        for (int i = 0; i < CharacterPersistList.Count; i++)
            if (CharacterPersistList[i].m_iId == id) return CharacterPersistList[i];
        return null;
    }

    /// <summary>The guard record with the id, or none.</summary>
    public CharacterPersist? FindGarrisonPersist(int id) => FindCharacterPersist(id);

    void IJsonOnDeserialized.OnDeserialized() => CharacterPersistList.RemoveAll(static c => c is null);
}
