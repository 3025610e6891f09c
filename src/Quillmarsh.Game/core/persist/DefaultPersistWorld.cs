using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The world the save sees before the game manager brings its own: the active scene's name, no town, no
/// match, the stored played time kept as it is, and pop messages sent to the log.
/// </summary>
public sealed class DefaultPersistWorld : IPersistWorld
{
    public static readonly DefaultPersistWorld Instance = new();

    public string SceneName
    {
        get
        {
            try { return SceneManager.GetActiveScene()?.name ?? ""; }
            catch (InvalidOperationException) { return ""; }
        }
    }

    public ETown Town => ETown.None;
    public float PlayedTime => Prefs.GetFloat(PersistManager.PlayedTimeKey, 0f);
    public IPersistMatch? Match => null;
    public void ShowPopMessage(string text) => Log.Info(text);
    public void ShowNotice(string text) => Log.Warning(text);
    public void GetKeptProgressQuests(List<IPersistQuest> into) { }
}
