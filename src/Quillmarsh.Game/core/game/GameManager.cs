using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The one manager that carries the game clock and the journey between scenes. It runs before every other
/// component in a frame, survives scene loads, and a second one that a scene brings removes itself.
/// </summary>
[ExecutionOrder(int.MinValue)]
public partial class GameManager : Behaviour
{
    /// <summary>The live game manager; none before the first one is created and after it is destroyed.</summary>
    public static GameManager? Instance;

    /// <summary>The platform, read once at creation. The build reports the one the game was designed for.</summary>
    public static RuntimePlatform m_eRuntimePlatform;

    static partial void ResetInstance()
    {
        Instance = null;
        m_eRuntimePlatform = RuntimePlatform.Android;
        ResetFrameSlots();
        m_pAITickOffsetCounterDict.Clear();
    }

    public override void Awake()
    {
        if (Instance != null)
        {
            DestroyImmediate(gameObject);
            return;
        }
        Instance = this;
        // Values written before a scene change are read by the next scene.
        DontDestroyOnLoad(gameObject);

        SampleTime();
        m_dPlayedTime = Prefs.HasKey(PersistManager.PlayedTimeKey) ? Prefs.GetFloat(PersistManager.PlayedTimeKey, m_fTime) : m_fTime;
        m_fPlayedTime = (float)m_dPlayedTime;
        m_eRuntimePlatform = Application.platform;
        for (int i = 0; i < AITickPeriodCount; i++) m_pAITickOffsetCounterDict[i] = 0;
        PersistManager.World = GameManagerPersistWorld.Instance;
    }

    public override void Start() => SampleTime();

    /// <summary>First in every frame, before any other component steps: sample the clocks and the remainders.</summary>
    public override void EarlyUpdate()
    {
        SampleTime();
        m_dPlayedTime += m_fDeltaTime;
        m_fPlayedTime = (float)m_dPlayedTime;
    }

    /// <summary>
    /// The back key (the press "Back": Escape and the pad's back button unless the player remapped it); input
    /// is read after the early step, so it is answered here.
    /// </summary>
    public override void Update()
    {
        if (m_eRuntimePlatform == RuntimePlatform.Android && InputMap.GetPressDown(BackPress)) ShowQuitDialog();
    }

    public const string BackPress = "Back";

    public override void OnDestroy()
    {
        // The destruction of a rejected duplicate leaves the registration alone.
        if (!ReferenceEquals(Instance, this)) return;
        Instance = null;
        if (PersistManager.World == GameManagerPersistWorld.Instance) PersistManager.World = DefaultPersistWorld.Instance;
    }

    /// <summary>The loading screen calls it; there is nothing to set up.</summary>
    public void Init() { }
}
