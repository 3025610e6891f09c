/*
 * Supplies in-memory fakes for the world, match, characters, buildings and quests that the persist
 * manager reads, so a test can set the game state directly and look at what gets saved. A test
 * makes a SaveFolder, opens a World on its path and calls StartManager, which builds the tables,
 * loads a scene with the manager, installs the fake world and then runs Init if asked. The fake
 * goes into the static PersistManager.World, so tests running side by side would overwrite each
 * other's. The folder outlives a World, which lets a second World on the same path read what the
 * first one stored.
 */
using System.Globalization;
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Persist;

/// <summary>The game around the save in tests: scene, town, played time, the match and the pop messages.</summary>
public sealed class FakeWorld : IPersistWorld
{
    public string SceneName { get; set; } = "";
    public ETown Town { get; set; }
    public float PlayedTime { get; set; }
    public IPersistMatch? Match { get; set; }
    public readonly List<string> Messages = new();
    public readonly List<IPersistQuest> Quests = new();
    /// <summary>
    /// Pop messages and notices land in one list, so comparing the list with an exact array also
    /// proves that nothing else was shown.
    /// </summary>
    public void ShowPopMessage(string text) => Messages.Add(text);
    public void ShowNotice(string text) => Messages.Add(text);
    /// <summary>
    /// Hands over quests with KeepProgress false as well; leaving those out is up to the caller,
    /// which is what the tests check.
    /// </summary>
    public void GetKeptProgressQuests(List<IPersistQuest> into) => into.AddRange(Quests);
}

public sealed class FakeMatch : IPersistMatch
{
    public bool HasPlayer { get; set; } = true;
    public readonly List<IPersistCharacter> Characters = new();
    public readonly List<IPersistBuild> BuildList = new();
    public IReadOnlyList<IPersistCharacter> PlayerTeamCharacters => Characters;
    public IReadOnlyList<IPersistBuild> Builds => BuildList;
    /// <summary>
    /// Gives null both when no character has the id and when the one found is not a role. Find
    /// stops at the first match, so a plain character with id -1 hides a role with the same id
    /// added after it.
    /// </summary>
    public IPersistRole? FindUsableRole(int id) => Characters.Find(c => c.Id == id)?.Role;
}

/// <summary>A plain character of the match (not a role).</summary>
public sealed class FakeCharacter : IPersistCharacter
{
    public int Id { get; set; }
    public IPersistRole? Role => null;
}

public sealed class FakeRole : IPersistRole
{
    public int Id { get; set; }
    public IPersistRole? Role => this;
    public bool IsLocalPlayer { get; set; }
    public float Health { get; set; } = 50f;
    public float Stamina { get; set; } = 8f;
    public float Mana { get; set; } = 3f;
    public Vector3 LocalPosCache { get; set; }
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;
    public List<StackItem> BackPack { get; set; } = new();
    public int DefinitionBackPackCount { get; set; } = 20;
    public readonly HashSet<EBuffType> Buffs = new();
    public bool HasBuff(EBuffType buff) => Buffs.Contains(buff);
}

public sealed class FakeBuild : IPersistBuild
{
    public EItemType ItemType { get; set; }
    public int Id { get; set; }
    public Vector3 LocalPosCache { get; set; }
    public Vector3 EulerAngles { get; set; }
    public float MakeTime { get; set; }
    public EItemType ProductType { get; set; }
    public List<StackItem> QueueItemList { get; set; } = new();
    public List<StackItem> StackItemList { get; set; } = new();
}

public sealed class FakeQuest : IPersistQuest
{
    public EQuestType QuestType { get; set; }
    public bool KeepProgress { get; set; } = true;
    public int Count { get; set; }
    public float FloatCount { get; set; }
}

/// <summary>A data folder that outlives one host, so a test can restart the game on the same save.</summary>
public sealed class SaveFolder : IDisposable
{
    /// <summary>
    /// Only the path is made here, with a fresh Guid so that tests never meet in one folder; the
    /// folder itself appears when something writes to it.
    /// </summary>
    public readonly string Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "qm-save-" + Guid.NewGuid().ToString("N"));
    public string PrefsFile => System.IO.Path.Combine(Path, "prefs.json");

    public void Dispose()
    {
        // A folder that was never created is fine, but a file still held open makes the delete
        // fail the test, so dispose the World first.
        try { Directory.Delete(Path, true); } catch (DirectoryNotFoundException) { }
    }
}

public static class PersistTestSupport
{
    public const int PistolEndure = 120;
    /// <summary>
    /// The tables are static and test classes can run in parallel, so building and filling them
    /// happens under one lock.
    /// </summary>
    static readonly object s_lock = new();

    /// <summary>The definition tables, and the two starting items if the item table has not put them there.</summary>
    public static void EnsureTables()
    {
        lock (s_lock)
        {
            DefinitionTables.Build();
            // TryAdd leaves an existing entry as it is, so PistolEndure and the stack limits below
            // apply only to items the tables did not define.
            var items = StaticInfo.Instance.m_pItemInitialData;
            items.TryAdd(EItemType.Pistol0, new ItemInitial { m_eItemType = EItemType.Pistol0, m_iEndure = PistolEndure, m_iStackLimit = 1 });
            items.TryAdd(EItemType.Workbench_Gray, new ItemInitial { m_eItemType = EItemType.Workbench_Gray, m_iStackLimit = 1 });
            items.TryAdd(EItemType.WoodLog, new ItemInitial { m_eItemType = EItemType.WoodLog, m_iStackLimit = 50 });
            items.TryAdd(EItemType.IronBullion, new ItemInitial { m_eItemType = EItemType.IronBullion, m_iStackLimit = 50 });
        }
    }

    /// <summary>A scene holding the persist manager, run for one frame; <see cref="PersistManager.World"/> is the fake.</summary>
    public static PersistManager StartManager(World world, FakeWorld fake, bool init = true)
    {
        EnsureTables();
        PersistManager manager = null!;
        world.Load("PersistTest", () => manager = new GameObject("Persist").AddComponent<PersistManager>());
        // Has to be set before Init, which may already show messages about a restored or damaged
        // save.
        PersistManager.World = fake;
        if (init) manager.Init();
        return manager;
    }

    /// <summary>A culture that writes decimals with a comma, whatever globalization the process runs with.</summary>
    public static CultureInfo CommaCulture()
    {
        // InvariantCulture is read-only, so its clone is changed instead. The group separator
        // moves to a point to stay distinct from the decimal comma: 1234.5 with grouping becomes
        // 1.234,5.
        var c = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        c.NumberFormat.NumberDecimalSeparator = ",";
        c.NumberFormat.NumberGroupSeparator = ".";
        return c;
    }
}
