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

    void IJsonOnDeserialized.OnDeserialized() => CharacterPersistList.RemoveAll(static c => c is null);
}
