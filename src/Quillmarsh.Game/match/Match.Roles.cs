using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A match's stage: roles move and act only while it is started.</summary>
public enum EMatchState
{
    None = 0,
    Start = 1,
    RoundEnd = 2,
    End = 3,
}

/// <summary>
/// What the roles read and call of the match: the characters per team and who each team cannot see, the
/// selected role, the end of a round, revives at a team's spawn points, the character pools, and the pools
/// of coins and building bars.
/// </summary>
public partial class Match
{
    public const string InfoUIBuildPath = "UI/InfoUIBuild";

    public EMatchState m_eMatchState = EMatchState.Start;
    /// <summary>The team that won the last round; None when the player fell.</summary>
    public ETeam m_eWinTeam;
    public readonly Dictionary<ETeam, List<Character>> m_pAllCharacterDict = NewTeamTable<List<Character>>();
    /// <summary>Per team, the characters that team cannot see.</summary>
    public readonly Dictionary<ETeam, HashSet<Character>> m_pInvisibleCharacterDict = NewTeamTable<HashSet<Character>>();
    /// <summary>The shared result of <see cref="RefreshUsableCharacterList"/>; read it before the next query.</summary>
    public readonly List<Character> m_pCacheCharacterList = new();
    /// <summary>Per team, the places a revived character may come back at; the flags of the match work replace them.</summary>
    public readonly Dictionary<ETeam, List<Vector3>> m_pReviveSpawnPosDict = NewTeamTable<List<Vector3>>();
    public readonly Dictionary<ECharacterType, UnitPool<Character>> m_pCharacterPoolDict = new();
    public readonly UnitPool<DropGold> m_pDropGoldPool = new(AssetPathTool.GetCommonPath("DropGold"));
    public readonly MonoPool<InfoUIBuild> m_pInfoUIBuildPool = new(InfoUIBuildPath);

    /// <summary>Set by the in-game panel and the camera when a role is selected: they attach to it.</summary>
    public static Action<Role>? SetSelectedRoleHandler;

    static Dictionary<ETeam, T> NewTeamTable<T>() where T : new() => new()
    {
        [ETeam.None] = new T(),
        [ETeam.TeamA] = new T(),
        [ETeam.TeamB] = new T(),
    };

    /// <summary>The list of the team's characters; a team outside the table gets one made on first use.</summary>
    public List<Character> TeamCharacters(ETeam team)
    {
        if (!m_pAllCharacterDict.TryGetValue(team, out var list)) m_pAllCharacterDict[team] = list = new List<Character>();
        return list;
    }

    /// <summary>
    /// The team's own characters (mate) or those of every other team, None included; without
    /// <paramref name="includeInvisible"/> the ones the team cannot see are left out. Fills the shared cache list.
    /// </summary>
    public List<Character> RefreshUsableCharacterList(ETeam team, bool mate, bool includeInvisible)
    {
        var result = m_pCacheCharacterList;
        result.Clear();
        foreach (var entry in m_pAllCharacterDict)
        {
            if ((entry.Key == team) != mate) continue;
            result.AddRange(entry.Value);
        }
        if (includeInvisible || !m_pInvisibleCharacterDict.TryGetValue(team, out var hidden) || hidden.Count == 0) return result;
        int kept = 0;
        for (int i = 0; i < result.Count; i++)
            if (!hidden.Contains(result[i])) result[kept++] = result[i];
        result.RemoveRange(kept, result.Count - kept);
        return result;
    }

    /// <summary>The other side of the two playing teams stops seeing the character.</summary>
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

    /// <summary>The role becomes the player: its team is the player's team, and the panel and camera follow it.</summary>
    public void SetSelectedRole(Role role)
    {
        m_pPlayer = role;
        m_ePlayerTeam = role.m_eTeam;
        var handler = SetSelectedRoleHandler;
        if (handler != null) handler(role);
    }

    /// <summary>The round is over; the winner is None when the player fell.</summary>
    public void RoundEnd(ETeam winner)
    {
        if (m_eMatchState != EMatchState.Start) return;
        m_eMatchState = EMatchState.RoundEnd;
        m_eWinTeam = winner;
    }

    /// <summary>
    /// A character of the kind taken from its asset kind's pool and initialised with the arguments as given;
    /// none when the kind has no definition or asset.
    /// </summary>
    public Character? CreateCharacter(int id, ECharacterType type, ETeam team, Vector3 position, Quaternion rotation, bool revive,
        bool createForPool, List<StackItem>? backPackList, CharacterPersist? persist, bool clone, bool summon, bool inConsole)
    {
        var asset = StaticInfo.Instance.m_pCharacterInitialData.TryGetValue(type, out var initial) ? initial.m_eAssetCharacterType : type;
        if (asset == ECharacterType.None) asset = type;
        if (!m_pCharacterPoolDict.TryGetValue(asset, out var pool))
            m_pCharacterPoolDict[asset] = pool = new UnitPool<Character>(AssetPathTool.GetCharacterTypePath(asset));
        var character = pool.TakeInactive(0f);
        if (character == null) return null;
        character.Init(id, type, team, position, rotation, revive, createForPool, backPackList, persist, clone, summon, inConsole);
        return character;
    }

    /// <summary>
    /// Brings a fallen character back at a random spawn point of its team (any team's first one when its own has
    /// none). The position passed in is not used, so the invalid position a revive carries never places anyone.
    /// </summary>
    public void Revive(int id, ECharacterType type, ETeam team, Vector3 position, Quaternion rotation, List<StackItem>? backPack)
    {
        if (!TryReviveSpawnPos(team, out var at))
        {
            Log.Error($"No spawn point to revive character {id} of {team} at; it stays down");
            return;
        }
        CreateCharacter(id, type, team, at, rotation, true, false, backPack, null, false, false, false);
    }

    bool TryReviveSpawnPos(ETeam team, out Vector3 at)
    {
        if (m_pReviveSpawnPosDict.TryGetValue(team, out var own) && own.Count > 0)
        {
            at = own[RandomSource.Range(0, own.Count)];
            return true;
        }
        foreach (var entry in m_pReviveSpawnPosDict)
        {
            if (entry.Value.Count == 0) continue;
            at = entry.Value[0];
            return true;
        }
        at = default;
        return false;
    }
}
