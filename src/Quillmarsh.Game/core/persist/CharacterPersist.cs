using System.Text.Json.Serialization;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The saved record of one character: the player's own (identifier 0), a partner (-1 to -19999), a reserve
/// record (below -20000) or a member of a town's army.
/// </summary>
public class CharacterPersist : IJsonOnDeserialized
{
    public int m_iId;
    public float Hl;
    public float Sm;
    public float Ma;
    public Vector3Int Pos;
    public int Lv;
    public int Ex;
    // Attribute points spent on health, stamina, mana, strength, agility, intellect, glamour and fortune.
    public byte HlSP, SmSP, MaSP, SgSP, AgSP, ItSP, GgSP, FtSP;
    /// <summary>Attribute points not yet spent.</summary>
    public byte TaSP;
    /// <summary>Heading in whole degrees.</summary>
    public int Rot;
    public List<StackItem> m_pBackPackDataList = new();
    /// <summary><c>None</c> marks a record that the loader drops.</summary>
    public ECharacterType m_eCharacterType;
    public ETeam Tm;
    /// <summary>The kinds of the characters that follow this one.</summary>
    public List<ECharacterType> FlLi = new();
    public float HlRa;
    public int Ci;
    /// <summary>Closeness, added to the character's own when it is made.</summary>
    public short CL;
    /// <summary>A hidden partner is counted only when asked for.</summary>
    public bool Hidden;

    public CharacterPersist() { HlRa = 1f; }

    /// <summary>A record whose health, stamina and mana start from the kind's definition.</summary>
    public CharacterPersist(int id, ECharacterType type, List<StackItem> backPack, ETeam team,
        List<ECharacterType>? followers, float healthRate, int ci, bool hidden)
    {
        m_iId = id;
        m_eCharacterType = type;
        m_pBackPackDataList = backPack ?? new();
        Tm = team;
        FlLi = followers ?? new();
        HlRa = healthRate;
        Ci = ci;
        Hidden = hidden;
        if (StaticInfo.Instance.m_pCharacterInitialData.TryGetValue(type, out var row))
        {
            Hl = row.m_fHealth;
            Sm = row.m_fStamina;
            Ma = row.m_fMana;
        }
        else
        {
            Log.Warning($"No definition of the character kind {type}: its record starts without health");
        }
    }

    void IJsonOnDeserialized.OnDeserialized() => PersistRepair.FillStackHoles(m_pBackPackDataList);
}
