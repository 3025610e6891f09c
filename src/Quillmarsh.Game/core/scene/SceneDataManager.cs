namespace Quillmarsh.Game;

/// <summary>The display names of the playable scenes, filled once at start-up and kept for the whole run.</summary>
public sealed partial class SceneDataManager : SingletonComponent<SceneDataManager>
{
    /// <summary>Scene name to display name; the empty name stands for a random scene.</summary>
    public readonly Dictionary<string, string> m_pSceneNameDict = new(StringComparer.Ordinal);

    public override void Awake()
    {
        base.Awake();
        if (ReferenceEquals(Instance, this)) DontDestroyOnLoad(gameObject);
    }

    /// <summary>The three names, in this order; a second call fills the same three again.</summary>
    public void Init()
    {
        m_pSceneNameDict.Clear();
        m_pSceneNameDict.Add("", Translation.RadomScene);
        m_pSceneNameDict.Add(nameof(ESceneName.Skyscraper_300), Translation.Skyscraper);
        m_pSceneNameDict.Add(nameof(ESceneName.Wasteland_301), Translation.Wasteland);
    }
}
