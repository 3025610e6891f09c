using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The player's purse and the counters kept outside the main save, each mirrored in its own key, and the
/// two tables of things unlocked by watching adverts.
/// </summary>
public sealed class AdUnlockData : DataSingleton<AdUnlockData>
{
    public const string CoinKey = "Coin", ArmyExpKey = "ArmyExp", MatchCountKey = "MatchCount",
        LadderScoreKey = "LadderScore", GuideIndexKey = "GuideIndex", ItemTableKey = "ADWeapon", LevelTableKey = "UnLockLevel";
    public const char ItemTableSeparator = '_', LevelTableSeparator = '=';

    public int m_iCoin;
    public int m_iArmyExp;
    /// <summary>The identifier the player's character takes in a match; memory only.</summary>
    public int m_iPlayerId;
    public int m_iMatchCount;
    public int m_iLadderScore;
    public int m_iGuideIndex;
    public ECharacterType m_ePlayerCharacterType;
    public EItemType m_eTrialItemType;
    public Dictionary<EItemType, ADUnLock> m_pADUnLockItemDict = new();
    /// <summary>Keyed by the scene's display name.</summary>
    public Dictionary<string, ADUnLock> m_pADUnLockLevelDict = new(StringComparer.Ordinal);

    /// <summary>Fills everything from the store; called once when start-up loading completes.</summary>
    public void Load()
    {
        m_iLadderScore = Prefs.GetInt(LadderScoreKey);
        m_iMatchCount = Prefs.GetInt(MatchCountKey);
        m_iGuideIndex = Prefs.GetInt(GuideIndexKey);
        LoadTable(ItemTableKey, ItemTableSeparator, m_pADUnLockItemDict, static (byte[] b, out Dictionary<EItemType, ADUnLock> t, out string e) => ByteSerializer.TryFromBytes(b, out t, out e));
        // Read back as well, so watched level adverts keep counting after a restart.
        LoadTable(LevelTableKey, LevelTableSeparator, m_pADUnLockLevelDict, static (byte[] b, out Dictionary<string, ADUnLock> t, out string e) => ByteSerializer.TryFromBytes(b, out t, out e));
        m_iCoin = Prefs.GetInt(CoinKey);
        m_iArmyExp = Prefs.GetInt(ArmyExpKey);
        m_iPlayerId = 0;
    }

    delegate bool TableReader<TKey>(byte[] bytes, out Dictionary<TKey, ADUnLock> table, out string error) where TKey : notnull;

    static void LoadTable<TKey>(string key, char separator, Dictionary<TKey, ADUnLock> into, TableReader<TKey> read) where TKey : notnull
    {
        into.Clear();
        var text = Prefs.GetString(key, "");
        if (text.Length == 0) return;
        if (!ByteSerializer.TryParseText(text, separator, out var bytes, out var error) || !read(bytes, out var table, out error))
        {
            Log.Warning($"The stored advert unlock table \"{key}\" could not be read ({error}); it starts empty");
            return;
        }
        foreach (var (k, v) in table) into[k] = v;
    }

    /// <summary>Stores the weapon table under "ADWeapon" after one of its records changed.</summary>
    public void WriteItemTable() =>
        Prefs.SetString(ItemTableKey, ByteSerializer.ToText(ByteSerializer.ToBytes(m_pADUnLockItemDict), ItemTableSeparator));

    /// <summary>Stores the level table under "UnLockLevel" after one of its records changed.</summary>
    public void WriteLevelTable() =>
        Prefs.SetString(LevelTableKey, ByteSerializer.ToText(ByteSerializer.ToBytes(m_pADUnLockLevelDict), LevelTableSeparator));

    public void SetCoin(int value)
    {
        m_iCoin = value < 0 ? 0 : value;
        Prefs.SetInt(CoinKey, m_iCoin);
    }

    public void SetArmyExp(int value)
    {
        m_iArmyExp = value;
        Prefs.SetInt(ArmyExpKey, m_iArmyExp);
    }

    public void AddMatchCount()
    {
        m_iMatchCount += 1;
        Prefs.SetInt(MatchCountKey, m_iMatchCount);
    }

    public int Coin => m_iCoin;
    public int ArmyExp => m_iArmyExp;
}
