using System.Collections;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Scene changes: every one records the destination and loads the world scene, whose world manager
/// opens the level. The flow routines and dialog answers of the game manager live here too.
/// </summary>
public partial class GameManager
{
    /// <summary>Waits between refusals of the store question, in seconds of game time.</summary>
    public const float StorePromptRepeatDelay = 300f;

    /// <summary>Saves all progress, records the destination and loads the world scene. The flags have no effect.</summary>
    public static void LoadSceneAndSave(string? sceneName, ETown town, bool a = false, bool b = false, bool c = false, bool d = false)
    {
        var persist = PersistManager.Instance;
        // A refused or impossible save does not stop the journey.
        if (persist != null) persist.SaveAll(true);
        else Log.Warning("No save manager is running; the scene changes without a save");
        LoadScene(sceneName, town, a, b, c, d);
    }

    public static void LoadScene(string? sceneName) => LoadScene(sceneName, ETown.None, false, false, false, false);

    /// <summary>Records the destination and loads the world scene at once, without saving. The flags have no effect.</summary>
    public static void LoadScene(string? sceneName, ETown town, bool a, bool b, bool c, bool d)
    {
        SetSceneData(sceneName, town);
        SceneManager.LoadScene(StaticInfo.WorldSceneId);
    }

    /// <summary>Records the destination only.</summary>
    public static void SetSceneData(string? sceneName, ETown town)
    {
        var manager = Instance;
        if (manager == null)
        {
            Log.Warning("No game manager is running; the destination is not recorded");
            return;
        }
        manager.m_sPreSceneName = manager.m_sSceneName;
        manager.m_eTown = town;
        manager.m_sSceneName = sceneName;
    }

    /// <summary>
    /// Reloads the world scene in the background, lets it switch <paramref name="delay"/> seconds after the
    /// request, and calls <paramref name="action"/> once the new scene is active. Start it on the game manager.
    /// </summary>
    public IEnumerator ReloadWorld(float delay, Action? action)
    {
        var operation = SceneManager.LoadSceneAsync(StaticInfo.WorldSceneId);
        if (operation == null) yield break;
        m_pWorldLoadOperation = operation;
        operation.allowSceneActivation = false;
        yield return new WaitForSeconds(delay);
        operation.allowSceneActivation = true;
        yield return operation;
        m_pWorldLoadOperation = null;
        action?.Invoke();
    }

    /// <summary>Waits 3 s of game time, then loads the world scene at once.</summary>
    public IEnumerator ReloadWorld()
    {
        yield return new WaitForSeconds(3f);
        SceneManager.LoadScene(StaticInfo.WorldSceneId);
    }

    /// <summary>After the delay, asks whether to open the store page; a refusal asks again 300 s later.</summary>
    public IEnumerator NetworkErrorShowSteam(float delay)
    {
        yield return new WaitForSeconds(delay);
        GameUi.ShowDialog(Translation.GoToSteam, OnStorePromptConfirm, OnStorePromptCancel, "", "");
    }

    static void OnStorePromptConfirm()
    {
        GameUi.HideDialog();
        OutsideAddresses.Open(OutsideAddresses.SteamStorePage);
    }

    static void OnStorePromptCancel()
    {
        GameUi.HideDialog();
        var manager = Instance;
        if (manager != null && manager.isActiveAndEnabled) manager.StartRoutine(manager.NetworkErrorShowSteam(StorePromptRepeatDelay));
    }

    /// <summary>The back key's question: yes quits the application, no closes the dialog.</summary>
    public static void ShowQuitDialog() => GameUi.ShowDialog(Translation.QuitOrNot, OnQuitConfirm, OnQuitCancel, "", "");

    static void OnQuitConfirm() => Application.Quit();

    static void OnQuitCancel() => GameUi.HideDialog();
}
