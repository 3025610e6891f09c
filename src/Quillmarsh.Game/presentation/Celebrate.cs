using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The celebration scene's sequence: the lobby loads in the background with its activation held, the first
/// role celebrates, and after eight seconds of game time the lobby may take over.
/// </summary>
public sealed class Celebrate : Behaviour
{
    public const string EmotionTrigger = "MoveToEmotion";
    public const float CelebrateSeconds = 8f;

    public AsyncOperation? m_pLobbyLoad;
    public Clock m_pCelebrateClock = new(CelebrateSeconds);

    public override void Awake()
    {
        // A record that names no character plays the first kind.
        var record = AdUnlockData.Instance;
        if (record.m_ePlayerCharacterType == ECharacterType.None) record.m_ePlayerCharacterType = (ECharacterType)1;
    }

    public override void Start()
    {
        m_pLobbyLoad = SceneManager.LoadSceneAsync(StaticInfo.LobbySceneId);
        if (m_pLobbyLoad != null) m_pLobbyLoad.allowSceneActivation = false;
        else Log.Error($"The lobby scene (build index {StaticInfo.LobbySceneId}) cannot be loaded; the celebration stays");
        m_pCelebrateClock.Begin();

        var role = FindObjectOfType<Role>();
        if (role == null)
        {
            Log.Warning("The celebration scene has no role; nobody celebrates, and the lobby follows as usual");
            return;
        }
        var animator = role.GetComponentInChildren<Animator>();
        if (animator == null)
        {
            Log.Warning($"The celebrating role \"{role.name}\" has no animator; it stands still");
            return;
        }
        animator.SetTrigger(EmotionTrigger);
    }

    public override void Update()
    {
        if (m_pCelebrateClock.CheckDue() && m_pLobbyLoad != null) m_pLobbyLoad.allowSceneActivation = true;
    }
}
