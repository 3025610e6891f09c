using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Inventory;

namespace Quillmarsh.Tests.Game.LobbyPanels;

/// <summary>The game started as a player starts it, from the loading scene to the lobby, with the terms already accepted.</summary>
public sealed class LobbyWorld : IDisposable
{
    public readonly World World;

    /// <param name="beforeStart">Runs once the content is registered and before the loading scene: stored preferences the start reads.</param>
    public LobbyWorld(Action? beforeStart = null, string? dataDir = null)
    {
        World = new World(dataDir);
        GameContent.Register();
        Prefs.SetInt(PrivacyPolicyPanel.PrivacyPolicyKey, 1);
        beforeStart?.Invoke();
        SceneManager.LoadScene(0);
        Assert.True(World.Host.StepUntil(() => SceneManager.GetActiveScene().name == GameContent.LobbySceneName, 30));
        World.Step();
    }

    public Quillmarsh.Game.Lobby Lobby => Quillmarsh.Game.Lobby.Instance!;
    public PersistManager Persist => PersistManager.Instance!;
    public UIManager Ui => UIManager.Instance!;
    public static AdUnlockData Data => AdUnlockData.Instance;

    /// <summary>The lobby scene opened again, as after a match; its start runs once more.</summary>
    public void ReopenLobby()
    {
        SceneManager.LoadScene(StaticInfo.LobbySceneId);
        World.Step(2);
    }

    /// <summary>The hero panel opened from its lobby button, its rows laid out.</summary>
    public HeroPanel OpenHeroPanel()
    {
        Lobby.ShowHeroPanel();
        World.Step(2);
        return Ui.GetActiveUIBase<HeroPanel>(EPanelType.HeroPanel)!;
    }

    public static List<HeroRow> Rows(HeroPanel panel) => DepotWorld.Rows<HeroRow>(panel);

    public static HeroRow Row(HeroPanel panel, ECharacterType kind) => Rows(panel).Single(r => r.m_pHeroData!.m_eCharacterType == kind);

    /// <summary>Taps the hero's row; its detail box opens on it.</summary>
    public CharacterDetailSubPanel Tap(HeroPanel panel, ECharacterType kind)
    {
        Row(panel, kind).OnClick();
        return panel.m_pCharacterDetailSubPanel!;
    }

    public void Dispose() => World.Dispose();
}
