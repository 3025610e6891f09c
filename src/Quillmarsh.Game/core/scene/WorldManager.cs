using System.Collections;
using System.Globalization;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The loader of the world scene, through which every scene change passes: it shows the waiting text,
/// picks the level (the level select's choice or one at random) and loads it in the background.
/// </summary>
public sealed partial class WorldManager : SingletonComponent<WorldManager>
{
    /// <summary>What a level name without a number after its underscore gives as its number.</summary>
    public const int NoSceneNumber = Unit.Stale;
    static readonly string[] s_pNotLevelParts = { "Loading", "Lobby", "World", "Celebrate", "LargeMap" };

    public Dictionary<int, Corps> m_pAllCorpsDict = new();
    public Corps? m_pPlayerCorps;
    /// <summary>Seconds between the start of the background load and the scene switch.</summary>
    public float m_fActivateDelay = 3f;
    /// <summary>Seconds before the choice and the load begin.</summary>
    public float m_fStartDelay = 2f;
    public Transform?[] m_pFollowerArray = new Transform?[15];
    public Transform? m_pFollow;
    public Transform[] m_pSpawnPosArray = Array.Empty<Transform>();
    public List<string> m_pCandidateSceneList = new();
    public ScreenText? m_pWaintingText;

    public override void Start()
    {
        if (!ReferenceEquals(Instance, this)) return;
        if (m_pWaintingText) m_pWaintingText!.text = Translation.Loading;
        StartRoutine(AsyncLoadScene());
    }

    /// <summary>The load sequence of one visit: wait, clear the squads, choose the level, load it with the switch held.</summary>
    public IEnumerator AsyncLoadScene()
    {
        yield return new WaitForSeconds(m_fStartDelay);
        DestroyAllCorps();
        RefreshCandidateSceneList();
        Prefs.SetInt(StaticInfo.PlayedCount, Prefs.GetInt(StaticInfo.PlayedCount, 0) + 1);

        var manager = GameManager.Instance;
        if (manager == null)
        {
            Log.Error("The world scene opened without a game manager; no level is loaded");
            yield break;
        }
        int previous = manager.m_iSceneNumberName;
        int number = PickScene();
        // A random draw that repeats the last level is drawn once more, and that result stands.
        if (number == previous) number = PickScene();
        if (number == NoLevel) yield break;
        manager.m_iSceneNumberName = number;

        var operation = SceneManager.LoadSceneAsync(manager.m_sSceneName ?? "");
        if (operation == null) yield break;
        operation.allowSceneActivation = false;
        yield return new WaitForSeconds(m_fActivateDelay);
        operation.allowSceneActivation = true;
        yield return operation;
    }

    /// <summary>What <see cref="PickScene"/> gives when there is no level to choose.</summary>
    public const int NoLevel = int.MinValue;

    /// <summary>
    /// Sets the game manager's scene name to the level select's choice, or to a random candidate, adds it to the
    /// played levels and gives its number. With no choice and no candidate it picks nothing and says so.
    /// </summary>
    public int PickScene()
    {
        var manager = GameManager.Instance;
        if (manager == null) return NoLevel;
        string name;
        if (string.IsNullOrEmpty(manager.m_sSceneNameForShow))
        {
            if (m_pCandidateSceneList.Count == 0)
            {
                Log.Error("The build has no level to open at random; the world scene stays");
                return NoLevel;
            }
            name = m_pCandidateSceneList[RandomSource.Range(0, m_pCandidateSceneList.Count)];
        }
        else
        {
            name = manager.m_sSceneNameForShow;
        }
        manager.m_sSceneName = name;
        manager.m_pPlayedSceneNameHashSet.Add(name);
        int number = SceneNumberOf(name);
        if (number == NoSceneNumber) Log.Warning($"The level '{name}' has no number after an underscore");
        return number;
    }

    /// <summary>The whole number after the first underscore of a level name, or <see cref="NoSceneNumber"/>.</summary>
    public static int SceneNumberOf(string? name)
    {
        if (string.IsNullOrEmpty(name)) return NoSceneNumber;
        int underscore = name.IndexOf('_');
        if (underscore < 0) return NoSceneNumber;
        int start = underscore + 1, end = start;
        while (end < name.Length && name[end] >= '0' && name[end] <= '9') end++;
        if (end == start) return NoSceneNumber;
        return int.TryParse(name.AsSpan(start, end - start), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : NoSceneNumber;
    }

    /// <summary>
    /// A scene of the build can be drawn as a level unless its name contains "Loading", "Lobby", "World",
    /// "Celebrate" or "LargeMap" or ends with "_PC". It also needs a number after its underscore, which the
    /// rest of the game expects of a level (so check scenes are never drawn).
    /// </summary>
    public static bool IsCandidateLevel(string sceneName)
    {
        var name = Path.GetFileNameWithoutExtension(sceneName);
        foreach (var part in s_pNotLevelParts)
            if (name.Contains(part, StringComparison.Ordinal)) return false;
        if (name.EndsWith("_PC", StringComparison.Ordinal)) return false;
        return SceneNumberOf(name) != NoSceneNumber;
    }

    /// <summary>Every level of the build, in build order.</summary>
    public void RefreshCandidateSceneList()
    {
        m_pCandidateSceneList.Clear();
        int count = SceneManager.sceneCountInBuildSettings;
        for (int i = 0; i < count; i++)
        {
            var name = Path.GetFileNameWithoutExtension(SceneManager.GetBuildSceneName(i));
            if (IsCandidateLevel(name)) m_pCandidateSceneList.Add(name);
        }
    }

    public void DestroyAllCorps()
    {
        foreach (var corps in m_pAllCorpsDict.Values)
            if (corps && corps.gameObject) Destroy(corps.gameObject);
    }

    /// <summary>The followers ease towards the follow point.</summary>
    public override void Update()
    {
        var follow = m_pFollow;
        if (!follow) return;
        float t = Math.Clamp(GameManager.m_fDeltaTime * 5f, 0f, 1f);
        var target = follow!.localPosition;
        var followers = m_pFollowerArray;
        for (int i = 0; i < followers.Length; i++)
        {
            var f = followers[i];
            if (!f) continue;
            var p = f!.localPosition;
            f.localPosition = p + (target - p) * t;
        }
    }
}
