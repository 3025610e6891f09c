using System.Text.Json;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Holds the player's whole progress while the game runs, loads it once at start-up and writes it back as
/// one JSON text when a game event asks for a save. Other code reads and edits these lists in place.
/// </summary>
public sealed partial class PersistManager : SingletonComponent<PersistManager>
{
    public const string SaveKey = "SaveDataQuillmarsh";
    /// <summary>The save as it was before the last write: what a damaged save falls back to.</summary>
    public const string SaveBackupKey = "SaveDataQuillmarshBackup";
    /// <summary>An unreadable save text, kept aside instead of being overwritten.</summary>
    public const string SaveDamagedKey = "SaveDataQuillmarshDamaged";
    public const string PlayedTimeKey = "PlayedTime";
    public const ECharacterType DefaultHero = ECharacterType.Vevov;
    public const int DepositorySlotCount = 200;

    /// <summary>The formulas every game knows, added in this order when missing ("MetalCrate_Gray" comes twice).</summary>
    public static readonly EItemType[] DefaultFormulas =
    {
        EItemType.Workbench_Gray, EItemType.LogFloor1A1_Gray, EItemType.AdvancedWoodWallDoor1A1_Gray, EItemType.LogWall1A3_Gray,
        EItemType.PortableMiningMachine_Gray, EItemType.Furnace_Gray, EItemType.IronBullion, EItemType.Cloth, EItemType.Leather,
        EItemType.Anvil_Gray, EItemType.ConstructionMachine_Gray, EItemType.TitaniumBullion, EItemType.StoneShard, EItemType.Feather,
        EItemType.AdvancedMiningMachine_Gray, EItemType.SawBench_Gray, EItemType.ConveyorBelt_Gray, EItemType.Anvil,
        EItemType.WoodenCrate_Gray, EItemType.Dynamo_Gray, EItemType.Grass, EItemType.Leaf, EItemType.SawBench, EItemType.Anvil_Green,
        EItemType.SeedMachine_Gray, EItemType.AssemblyMachine_Gray, EItemType.Candle, EItemType.WoodLog, EItemType.Bone, EItemType.Flint,
        EItemType.Campfire_Gray, EItemType.MetalCrate_Gray, EItemType.MetalCrate_Gray, EItemType.SilverBullion, EItemType.Diamond,
        EItemType.Rope, EItemType.MetalSheet, EItemType.GoldBullion, EItemType.Emerald, EItemType.Tape, EItemType.GlassBottle,
        EItemType.Nail, EItemType.Amethyst, EItemType.Topaz, EItemType.ThoriumBullion, EItemType.Aquamarine, EItemType.Ruby,
        EItemType.Battery, EItemType.KryptonBullion, EItemType.Gear,
    };

    static IPersistWorld s_world = DefaultPersistWorld.Instance;

    /// <summary>What the save reads from the running game; the game manager sets its own.</summary>
    public static IPersistWorld World
    {
        get => s_world;
        set => s_world = value ?? DefaultPersistWorld.Instance;
    }

    static PersistManager() => EngineReset.Register(static () => s_world = DefaultPersistWorld.Instance);

    public Dictionary<EItemType, EItemType> m_pBlackSmithPersistDict = new();
    public List<ECharacterType> m_pHeroPersistList = new();
    public List<EItemType> m_pFormulaPersistList = new();
    public List<CharacterPersist> m_pCharacterPersistList = new();
    public List<StackItem> m_pDepositoryPersistList = new();
    public string m_sSceneName = "";
    public ETown m_eTown;
    public List<EQuestType> m_pCompleteQuestPersistList = new();
    public List<EQuestType> m_pRunningQuestPersistList = new();
    public Dictionary<EQuestType, QuestPersist> m_pQuestPersistDict = new();
    public List<int> m_pTransmitScenePersistList = new();
    public Dictionary<int, TownPersist> m_pTownPersistDict = new();
    public Dictionary<ETeam, CountryPersist> m_pCountryPersistDict = new();
    public Dictionary<int, BuildPersist> m_pBuildPersistDict = new();
    public int m_iConsoleLevel;
    /// <summary>Not saved: each record's living role in the current match, or none; rebuilt before every save.</summary>
    [NonSerialized] public Dictionary<CharacterPersist, IPersistRole?> m_pCacheSaveRoleDict = new();

    readonly List<IPersistQuest> m_pQuestScratch = new();
    /// <summary>What start-up has to tell the player about the save: lost, damaged or restored.</summary>
    readonly List<string> m_pStartupNoticeList = new();

    public override void Awake()
    {
        base.Awake();
        // The progress lives for the whole run: a scene change must not take it away.
        if (ReferenceEquals(Instance, this)) DontDestroyOnLoad(gameObject);
    }

    /// <summary>Start-up: load the stored game or make a new one, then make sure the default formulas are known.</summary>
    /// <summary>The engine physics material the ground uses (the path's spelling is the asset's own).</summary>
    public const string GroundFrictionPath = "PhysicsMaterial/GroudFriction";

    public void Init()
    {
        var ground = Resources.Load<PhysicsMaterial>(GroundFrictionPath);
        if (ground != null)
        {
            ground.dynamicFriction = 0.05f;
            ground.staticFriction = 0.5f;
        }
        else Log.Warning($"The ground friction material '{GroundFrictionPath}' is missing");
        m_pCharacterPersistList.Clear();
        m_pStartupNoticeList.Clear();
        if (Prefs.LoadedFrom == "backup") m_pStartupNoticeList.Add(Translation.PrefsRestoredFromBackup);
        if (!LoadSaveData()) CreateSaveData();
        for (int i = 0; i < DefaultFormulas.Length; i++) CommonTool.AddUnique(m_pFormulaPersistList, DefaultFormulas[i]);
        // One message for all of it, which the player confirms once the lobby is up.
        if (m_pStartupNoticeList.Count > 0) World.ShowNotice(string.Join("\n", m_pStartupNoticeList));
    }

    /// <summary>
    /// Reads the stored record into the fields; false when a new game has to start. A text that cannot be
    /// read is kept under <see cref="SaveDamagedKey"/>. When the save entry is unreadable, missing, empty or
    /// not a text, the save from before the last write (<see cref="SaveBackupKey"/>), then the one in the
    /// preferences' backup copy on disk are tried. Whatever was lost or restored is told to the player.
    /// </summary>
    public bool LoadSaveData()
    {
        bool hasEntry = Prefs.HasKey(SaveKey);
        var text = Prefs.GetString(SaveKey, "");
        if (text.Length > 0)
        {
            if (TryParse(text, out var stored, out var error))
            {
                Apply(stored);
                return true;
            }
            Log.Error($"The saved game could not be read ({Log.Clip(error)}); it is kept under \"{SaveDamagedKey}\"");
            Prefs.SetString(SaveDamagedKey, text);
        }
        else if (hasEntry) Log.Warning("The saved game is empty or not a text; the earlier saves are tried");

        var backup = Prefs.GetString(SaveBackupKey, "");
        if (backup.Length > 0)
        {
            if (TryParse(backup, out var data, out var backupError))
            {
                Restore(backup, data, "the save from before the last write");
                m_pStartupNoticeList.Add(text.Length > 0 ? Translation.SaveDamagedRestoredFromBackup : Translation.SaveMissingRestoredFromBackup);
                return true;
            }
            Log.Warning($"The earlier save could not be read either ({Log.Clip(backupError)})");
        }

        bool hasCopy = Prefs.TryGetBackupString(SaveKey, out var copy) && copy.Length > 0 && !string.Equals(copy, text, StringComparison.Ordinal);
        if (hasCopy)
        {
            if (TryParse(copy, out var data, out var copyError))
            {
                Restore(copy, data, "the save of the preferences' backup copy");
                m_pStartupNoticeList.Add(text.Length > 0 ? Translation.SaveDamagedRestoredFromBackup : Translation.SaveMissingRestoredFromBackup);
                return true;
            }
            Log.Warning($"The save of the preferences' backup copy could not be read either ({Log.Clip(copyError)})");
        }

        // Nothing stored anywhere and a whole preferences file: a first start, nothing to tell.
        bool lost = text.Length > 0 || hasEntry || backup.Length > 0 || hasCopy || Prefs.LoadedFrom == "damaged";
        if (!lost) return false;
        // A damaged text stays aside; the main key is freed for the new game's first save, which then
        // keeps no backup of it: an earlier save entry is never overwritten by the new game.
        if (hasEntry)
        {
            Prefs.DeleteKey(SaveKey);
            Prefs.Save();
        }
        m_pStartupNoticeList.Add(text.Length > 0 || hasEntry || backup.Length > 0 ? Translation.SaveDamagedNewGame : Translation.PrefsDamagedNewGame);
        return false;
    }

    void Restore(string text, PersistDataList data, string what)
    {
        Prefs.SetString(SaveKey, text);
        Prefs.Save();
        Apply(data);
        Log.Warning($"The saved game was loaded from {what}");
    }

    /// <summary>Parses and checks a save text; a text without any character record counts as unreadable.</summary>
    public static bool TryParse(string text, out PersistDataList data, out string error)
    {
        try
        {
            data = SaveJson.Read<PersistDataList>(text);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or ArgumentException)
        {
            data = new PersistDataList();
            error = e.Message;
            return false;
        }
        bool hasCharacter = false;
        foreach (var c in data.m_pCharacterPersistList)
            if (c.m_eCharacterType != ECharacterType.None) { hasCharacter = true; break; }
        if (!hasCharacter)
        {
            error = "it holds no character record";
            return false;
        }
        error = "";
        return true;
    }

    void Apply(PersistDataList data)
    {
        m_pDepositoryPersistList = data.m_pDepositoryPersistList;
        for (int i = 0; i < m_pDepositoryPersistList.Count; i++) PersistStacks.Restore(m_pDepositoryPersistList[i], i);
        m_pBlackSmithPersistDict = data.m_pBlackSmithPersistDict;
        m_pCharacterPersistList = data.m_pCharacterPersistList;
        foreach (var record in m_pCharacterPersistList)
        {
            var backPack = record.m_pBackPackDataList;
            for (int i = 0; i < backPack.Count; i++) PersistStacks.Restore(backPack[i], i);
        }
        m_pHeroPersistList = data.m_pHeroPersistList;
        m_pTownPersistDict = data.m_pTownPersistDict;
        m_pBuildPersistDict = data.m_pBuildPersistDict;
        m_pCountryPersistDict = data.m_pCountryPersistDict;
        m_pFormulaPersistList = data.m_pFormulaPersistList;
        m_sSceneName = data.m_sSceneName;
        m_eTown = data.m_eTown;
        m_pCompleteQuestPersistList = data.m_pCompleteQuestPersistList;
        m_pRunningQuestPersistList = data.m_pRunningQuestPersistList;
        m_pTransmitScenePersistList = data.m_pTransmitScenePersistList;
        m_iConsoleLevel = data.m_iConsoleLevel;
        m_pQuestPersistDict = data.m_pQuestPersistDict;

        DropEmptyRecords(m_pCharacterPersistList);
        foreach (var town in m_pTownPersistDict.Values) DropEmptyRecords(town.CharacterPersistList);
    }

    static void DropEmptyRecords(List<CharacterPersist> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i].m_eCharacterType == ECharacterType.None) list.RemoveAt(i);
    }

    /// <summary>A new game: the depository's empty slots, the default hero with its first two items.</summary>
    public void CreateSaveData()
    {
        for (int i = 0; i < DepositorySlotCount; i++) m_pDepositoryPersistList.Add(new StackItem(i));

        int slots;
        if (StaticInfo.Instance.m_pCharacterInitialData.TryGetValue(DefaultHero, out var hero)) slots = hero.m_iBackPackCount;
        else
        {
            Log.Error($"No definition of the default hero {DefaultHero}: the new game's backpack has only its first two slots");
            slots = 2;
        }
        var backPack = new List<StackItem>(slots);
        for (int i = 0; i < slots; i++)
        {
            backPack.Add(i switch
            {
                0 => PersistStacks.New(0, EItemType.Pistol0, 1, 0),
                1 => PersistStacks.New(1, EItemType.Workbench_Gray, 1, 0),
                _ => new StackItem(i),
            });
        }
        m_pCharacterPersistList.Add(new CharacterPersist(0, DefaultHero, backPack, ETeam.None, null, 1f, 0, false));
        AddHero(DefaultHero);
    }

    /// <summary>Adds an owned hero once; gaining one already owned changes nothing.</summary>
    public void AddHero(ECharacterType type) => CommonTool.AddUnique(m_pHeroPersistList, type);

    /// <summary>Adds a known formula once.</summary>
    public void AddFormula(EItemType type) => CommonTool.AddUnique(m_pFormulaPersistList, type);

    /// <summary>Adds a travel destination (an <see cref="ESceneName"/> value) once.</summary>
    public void AddTransmitScene(int scene) => CommonTool.AddUnique(m_pTransmitScenePersistList, scene);
}
