using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The marker on a house model: the character kinds that live in it.</summary>
public partial class HouseTag : PropTag
{
    /// <summary>Carried for the scenes; nothing reads it.</summary>
    public List<Transform> m_pEntrancePosList = new();
    /// <summary>Owner kinds by name, dropped once parsed.</summary>
    public List<string>? m_pHouseOwnerList = new();
    public readonly HashSet<ECharacterType> m_pHouseOwnerHashSet = new();

    public override void Awake()
    {
        base.Awake();
        ParseOwners();
    }

    /// <summary>A name that is no kind is skipped with a warning, so one typo does not cost the whole house.</summary>
    public void ParseOwners()
    {
        var names = m_pHouseOwnerList;
        if (names == null) return;
        var match = Match.Instance;
        for (int i = 0; i < names.Count; i++)
        {
            if (!EnumInfo<ECharacterType>.TryParse(names[i], out var kind) || kind == ECharacterType.None)
            {
                Log.Warning($"House '{name}' names the owner '{names[i]}', which is no character kind; it is skipped");
                continue;
            }
            m_pHouseOwnerHashSet.Add(kind);
            if (match != null) match.m_pAllHouseOwnerHashSet.Add(kind);
        }
        m_pHouseOwnerList = null;
    }
}
