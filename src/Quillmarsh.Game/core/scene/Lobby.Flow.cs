using System.Collections;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The lobby's share of the scene flow: its start resets and the background load of the world scene.</summary>
public sealed partial class Lobby : SingletonComponent<Lobby>
{
    /// <summary>The world scene's background load while it runs.</summary>
    public AsyncOperation? m_pAsyncOperation;

    public override void Start()
    {
        if (!ReferenceEquals(Instance, this)) return;
        // The stored sound switch and quality level take effect here, before the player does anything.
        GameSettings.ApplyMute();
        GameSettings.Instance.ApplyQualityLevel();
        AdRewardManager.OnLobbyStart(this);
        var manager = GameManager.Instance;
        if (manager == null) return;
        manager.ResetLevelSelectOverrides();
        manager.VirtualCursorLock = false;
        manager.CursorLock = false;
    }

    /// <summary>A match is confirmed: a new run, and the world scene loads and switches as soon as it can.</summary>
    public void ConfirmMatch()
    {
        var game = GameManager.Instance;
        if (game != null) game.GameStart();
        StartRoutine(AsyncLoadScene());
        if (m_pAsyncOperation != null) m_pAsyncOperation.allowSceneActivation = true;
    }

    /// <summary>Loads the world scene in the background with the switch held; the confirm step allows it.</summary>
    public IEnumerator AsyncLoadScene()
    {
        var operation = SceneManager.LoadSceneAsync(StaticInfo.WorldSceneId);
        if (operation == null) yield break;
        operation.allowSceneActivation = false;
        m_pAsyncOperation = operation;
        yield return operation;
    }

    /// <summary>Waits 2 s and does nothing else.</summary>
    public IEnumerator StartAntiAddictionUIKit()
    {
        yield return new WaitForSeconds(2f);
    }
}
