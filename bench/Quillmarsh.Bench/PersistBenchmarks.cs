using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// <c>SaveAll</c> of a large progress (target: under 10 ms): 50 characters with full 30-slot backpacks and
/// 200 depository stacks, written to the preferences file on disk. The match case also copies every
/// role's state and backpack into the records first.
/// </summary>
[MemoryDiagnoser]
public class PersistSaveBenchmark
{
    sealed class BenchWorld : IPersistWorld
    {
        public IPersistMatch? Match { get; set; }
        public string SceneName => "Skyscraper_300";
        public ETown Town => ETown.None;
        public float PlayedTime => 1234.5f;
        public void ShowPopMessage(string text) { }
        public void ShowNotice(string text) { }
        public void GetKeptProgressQuests(List<IPersistQuest> into) { }
    }

    sealed class BenchMatch : IPersistMatch
    {
        public readonly List<IPersistCharacter> Characters = new();
        public bool HasPlayer => true;
        public IReadOnlyList<IPersistCharacter> PlayerTeamCharacters => Characters;
        public IReadOnlyList<IPersistBuild> Builds => Array.Empty<IPersistBuild>();
        public IPersistRole? FindUsableRole(int id) => null;
    }

    sealed class BenchRole : IPersistRole
    {
        public int Id { get; init; }
        public IPersistRole? Role => this;
        public bool IsLocalPlayer => Id == 0;
        public float Health => 87.5f;
        public float Stamina => 12.25f;
        public float Mana => 3f;
        public Vector3 LocalPosCache => new(Id * 1.5f, 2f, -Id);
        public Quaternion LocalRotation => Quaternion.Identity;
        public List<StackItem> BackPack { get; } = Filled(SlotCount, 0);
        public int DefinitionBackPackCount => SlotCount;
        public bool HasBuff(EBuffType buff) => false;
    }

    const int Characters = 50, SlotCount = 30, DepositoryCount = 200;
    string m_dir = "";
    HeadlessHost m_host = null!;
    PersistManager m_manager = null!;
    readonly BenchWorld m_world = new();
    readonly BenchMatch m_match = new();

    // Kinds that write without a definition lookup: the save copies type numbers only.
    static List<StackItem> Filled(int n, int seed)
    {
        var list = new List<StackItem>(n);
        for (int i = 0; i < n; i++)
            list.Add(new StackItem(i) { m_eItemType = (EItemType)(1 + (i + seed) % 1500), m_iCount = 1 + i % 50, m_iEndure = 100 + i, m_bEquip = i == 0 });
        return list;
    }

    [GlobalSetup]
    public void Setup()
    {
        m_dir = Path.Combine(Path.GetTempPath(), "qm-bench-save-" + Guid.NewGuid().ToString("N"));
        m_host = new HeadlessHost(m_dir);
        SceneManager.AddScene("Bench", () => m_manager = new GameObject("Persist").AddComponent<PersistManager>());
        SceneManager.LoadScene("Bench");
        m_host.Step();
        PersistManager.World = m_world;
        var pm = m_manager;
        for (int c = 0; c < Characters; c++)
        {
            int id = c == 0 ? 0 : -c;
            pm.m_pCharacterPersistList.Add(new CharacterPersist
            {
                m_iId = id, m_eCharacterType = (ECharacterType)(2 + c), Hl = 50.5f, Sm = 8f, Ma = 2.25f, Lv = c, Ex = c * 100,
                m_pBackPackDataList = Filled(SlotCount, c), Tm = ETeam.TeamA,
                FlLi = new List<ECharacterType> { ECharacterType.Angel, ECharacterType.Kitsune },
            });
            m_match.Characters.Add(new BenchRole { Id = id });
        }
        pm.m_pDepositoryPersistList.AddRange(Filled(DepositoryCount, 7));
        for (int i = 0; i < 49; i++) pm.m_pFormulaPersistList.Add((EItemType)(100 + i));
        for (int i = 0; i < 16; i++) pm.m_pHeroPersistList.Add((ECharacterType)(251 + i));
    }

    [Benchmark]
    public void SaveAllInLobby()
    {
        m_world.Match = null;
        m_manager.SaveAll(true);
    }

    [Benchmark]
    public void SaveAllInMatch()
    {
        m_world.Match = m_match;
        m_manager.SaveAll(true);
    }

    /// <summary>A save whose record differs from the stored one, so the text it replaces is kept as the backup entry.</summary>
    [Benchmark]
    public void SaveAllChangedRecord()
    {
        m_world.Match = null;
        m_manager.m_iConsoleLevel++;
        m_manager.SaveAll(true);
    }

    [Benchmark]
    public string WriteTextOnly() => SaveJson.Write(m_manager.MakeRecord());

    [GlobalCleanup]
    public void Cleanup()
    {
        m_host.Dispose();
        try { Directory.Delete(m_dir, true); } catch (IOException) { }
    }
}

/// <summary>
/// A preferences save of 1 MB (targets: under 20 ms, under 1.5x the store's size allocated per save): a 1 MB store
/// written to disk with its previous copy kept.
/// </summary>
[MemoryDiagnoser]
public class PrefsSaveBenchmark
{
    string m_dir = "";
    PrefsStore m_store = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_dir = Path.Combine(Path.GetTempPath(), "qm-bench-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(m_dir);
        m_store = new PrefsStore(Path.Combine(m_dir, "prefs.json"));
        // One large save text and a few hundred single values, about 1 MB in all.
        m_store.SetString("SaveDataQuillmarsh", new string('x', 1_000_000));
        for (int i = 0; i < 300; i++)
        {
            m_store.SetInt("Int" + i, i * 37);
            m_store.SetFloat("Float" + i, i * 0.25f);
        }
        m_store.Save();
    }

    [Benchmark(Description = "a preferences save of 1 MB")]
    public void Save()
    {
        m_store.SetInt("Counter", m_store.GetInt("Counter") + 1);
        m_store.Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(m_dir, true); } catch (IOException) { }
    }
}
