using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A generator of characters made through the match. It caps the live characters of the whole match, keeps
/// generated characters from coming back once met or killed (stored flags and timed bans), never makes a
/// kind the player has recruited, and gives back unseen characters when far or expired.
/// </summary>
public partial class CharacterGenerator : UnitGenerator
{
    /// <summary>Squared camera distance beyond which an unseen character is collected for distance.</summary>
    public const float CollectCameraSqrDistance = 1000f;

    /// <summary>Characters out of their pools now: up on creation and take, down on return.</summary>
    public static int m_iCurrentZombieCount;
    public static int m_iMaxZombieCount = 100;
    public static readonly HashSet<ECharacterType> m_pSingletonCharacterHashSet = new();

    public List<CharacterWeight>? m_pCharacterWeightList = new();
    public List<ECharacterType> m_pCharacterTypeList = new();
    public ETeam m_eTeam;
    public bool m_bRandomCache;
    /// <summary>The generated character takes the player's id.</summary>
    public bool m_bLocalPlayer;
    public readonly List<ECharacterType> m_pRandomCacheList = new();

    public override void Awake()
    {
        base.Awake();
        if (!m_bCreated) return;
        BuildTypeList();
        if (IsBarred())
        {
            m_bCreated = false;
            Destroy(gameObject);
            return;
        }
        var manager = GameManager.Instance;
        if (manager != null && manager.m_eMatchConditionFinish == EMatchType.Chicken) gameObject.SetActive(false);
    }

    void BuildTypeList()
    {
        m_pCharacterTypeList.Clear();
        var weights = m_pCharacterWeightList;
        if (weights != null)
        {
            CharacterWeight.BuildPool(weights, ref m_pCharacterTypeList);
            for (int i = 0; i < weights.Count; i++)
                if (weights[i].m_eCharacterType == ECharacterType.None && !string.IsNullOrEmpty(weights[i].m_sCharacterType))
                    Log.Warning($"Generator '{name}' names the character kind '{weights[i].m_sCharacterType}', which is none; it makes nothing for it");
        }
        m_pCharacterWeightList = null;
    }

    /// <summary>True when a ban or a stored flag keeps this generator out of the scene.</summary>
    bool IsBarred()
    {
        if (m_eCondition == EGenerateCondition.None) return false;
        var manager = GameManager.Instance;
        if (manager == null) return false;
        if (m_eCondition == EGenerateCondition.Kill)
            return manager.m_pGenerateIdTimeDict.TryGetValue(m_iId, out float until) && until > GameManager.m_fTime;
        return Prefs.GetInt(FlagKey(manager), 0) == 1;
    }

    /// <summary>The stored flag of this generator in the current town and scene ("C…", kept as 0 or 1).</summary>
    public string FlagKey(GameManager manager) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Character.GeneratorKillKeyFormat, (int)manager.m_eTown, manager.m_iSceneNumberName, m_iId);

    /// <summary>Runs only while the live count is not above the cap, so one more than the cap can be made.</summary>
    public override void GenerateTick()
    {
        if (m_iMaxZombieCount < m_iCurrentZombieCount) return;
        base.GenerateTick();
    }

    public override void Generate()
    {
        if (!TryPickKind(out var kind, out int spawn)) return;
        if (InPlayerTeam(kind)) return;
        int id = m_bLocalPlayer ? StaticInfo.PlayerId : CommonTool.NewUnitId();
        var match = Match.Instance;
        if (match == null) return;
        var made = match.CreateCharacter(id, kind, m_eTeam, m_pSpawnPosArray[spawn], m_pSpawnRotArray[spawn], false, false, null, null, false, false, false);
        if (made == null) return;
        AddToGenerator(made);
        WriteGenerateFlag();
    }

    /// <summary>The kind (in order, from the random cache or at random), the spawn point, and the singleton and None checks.</summary>
    protected bool TryPickKind(out ECharacterType kind, out int spawn)
    {
        kind = ECharacterType.None;
        spawn = -1;
        var list = m_pCharacterTypeList;
        if (list.Count == 0 || m_pSpawnPosArray.Length == 0) return false;
        if (m_bOrderedArrange) kind = list[PickIndex(list.Count)];
        else if (m_bRandomCache)
        {
            // Filled once, one pre-drawn kind per spawn point; never emptied again.
            if (m_pRandomCacheList.Count == 0)
                for (int i = 0; i < m_pSpawnPosArray.Length; i++) m_pRandomCacheList.Add(list[RandomSource.Range(0, list.Count)]);
            kind = m_pRandomCacheList[RandomSource.Range(0, m_pRandomCacheList.Count)];
        }
        else kind = list[RandomSource.Range(0, list.Count)];
        spawn = PickSpawnIndex();
        if (!TakeSingleton(m_pSingletonCharacterHashSet, kind)) return false;
        return kind != ECharacterType.None;
    }

    /// <summary>With <see cref="EGenerateCondition.InTeam"/>, a kind the player already has removes the generator.</summary>
    bool InPlayerTeam(ECharacterType kind)
    {
        if (m_eCondition != EGenerateCondition.InTeam) return false;
        var persist = PersistManager.Instance;
        if (persist == null) return false;
        var records = persist.m_pCharacterPersistList;
        for (int i = 0; i < records.Count; i++)
        {
            if (records[i].m_eCharacterType != kind) continue;
            m_bCreated = false;
            Destroy(gameObject);
            return true;
        }
        return false;
    }

    protected void WriteGenerateFlag()
    {
        if (m_eCondition != EGenerateCondition.GenerateWriteToPrefs) return;
        var manager = GameManager.Instance;
        if (manager != null) Prefs.SetInt(FlagKey(manager), 1);
    }

    /// <summary>The first unseen character goes back to its pool; seen ones stay until unseen.</summary>
    public override void DestoryCollectUnit() => CollectFirst(false);

    public override void DistanceCollectUnit() => CollectFirst(true);

    void CollectFirst(bool farOnly)
    {
        foreach (var unit in m_pGeneratedHashSet)
        {
            if (!(unit is Character character && character != null) || character.m_bIsVisable) continue;
            if (farOnly && !(character.m_fCameraSqrDistance > CollectCameraSqrDistance)) continue;
            character.RemoveFromGenerator();
            character.Collect();
            return;
        }
    }

    static CharacterGenerator() => EngineReset.Register(static () =>
    {
        m_iCurrentZombieCount = 0;
        m_iMaxZombieCount = 100;
        m_pSingletonCharacterHashSet.Clear();
    });
}

/// <summary>A character generator of zombies; a kind apart for the scenes.</summary>
public class ZombieGenerator : CharacterGenerator { }

/// <summary>A character generator of fantasy beasts; a kind apart for the scenes.</summary>
public class FantasyBeastGenerator : CharacterGenerator { }

/// <summary>A character generator of ladder matches; a kind apart for the scenes.</summary>
public class CharacterLadderGenerator : CharacterGenerator { }

/// <summary>Its characters stay when the player walks away: they are never collected for distance.</summary>
public class CharacterIntruderGenerator : CharacterGenerator
{
    public override void DistanceCollectUnit() { }
    public override void IsVisableCheck() { }
}
