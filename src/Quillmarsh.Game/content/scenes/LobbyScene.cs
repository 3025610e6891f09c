using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The lobby placeholder: a lit yard, the keys that start a level through the world scene, and the interface check.</summary>
public static class LobbyScene
{
    public static void Build()
    {
        PlaceholderKit.GameManagerObject();
        UiContent.AddSceneInterface();
        AudioContent.AddSceneSoundManager();
        PlaceholderKit.Camera(new Vector3(0, 5, -12), new Vector3(0, 1, 0), new Color(0.35f, 0.5f, 0.7f));
        PlaceholderKit.Sun(45, -35);
        PlaceholderKit.Ground(40, new Color(0.45f, 0.42f, 0.36f));
        PlaceholderKit.Block("Hall", new Vector3(0, 0, 6), new Vector3(10, 4, 3), new Color(0.7f, 0.62f, 0.5f));
        PlaceholderKit.Block("Crate A", new Vector3(-4, 0, 0), new Vector3(1.5f, 1.5f, 1.5f), new Color(0.75f, 0.45f, 0.25f));
        PlaceholderKit.Block("Crate B", new Vector3(4, 0, 1), new Vector3(1.2f, 2.4f, 1.2f), new Color(0.3f, 0.5f, 0.75f));
        PlaceholderKit.Point("FirstPoint", new Vector3(0, 0, -2));
        MusicContent.Place();
        DisplayCharacters();

        var lobby = new GameObject("Lobby");
        var lobbyComponent = lobby.AddComponent<Lobby>();
        lobby.AddComponent<LobbyPlaceholder>();
        PlaceholderKit.Text("Lobby title", "Lobby", 40, 32, 40);
        PlaceholderKit.Text("Lobby keys", "Enter: random level    1: Skyscraper    2: Wasteland    Esc: quit", 40, 84, 24);
        // Covering panels hide the lobby's controls while they are open.
        lobbyComponent.m_pRootContainer = Buttons();
    }

    /// <summary>Two display characters either side of the yard, each holding its item.</summary>
    public static readonly (ECharacterType kind, string item, Vector3 at, float yaw)[] Displays =
    {
        (CharacterContent.HeroKind, nameof(EItemType.AK47), new Vector3(-2.2f, 0, 1.5f), 160f),
        (RoleKindContent.TPSKind, nameof(EItemType.Pistol0), new Vector3(2.2f, 0, 1.5f), 200f),
    };

    static void DisplayCharacters()
    {
        foreach (var (kind, item, at, yaw) in Displays)
        {
            var spot = new GameObject("Display spot " + EnumInfo<ECharacterType>.NameOf(kind)).transform;
            spot.position = at;
            spot.rotation = MathQ.Euler(0f, yaw, 0f);
            var record = new LobbyCharacter { m_eCharacterType = kind, m_sItemType = item, m_pTransfrom = spot };
            record.Place(ECharacterType.None, null, null);
        }
    }

    /// <summary>The same three choices as buttons along the bottom of the screen.</summary>
    static GameObject Buttons()
    {
        var canvas = UiBuild.Canvas("LobbyButtons");
        var bottom = new Vector2(0.5f, 0f);
        var random = UiBuild.Button(canvas.transform, "Random level", Translation.RadomScene, new Vector2(-420, 110), new Vector2(360, 96), 32, bottom);
        random.onClick.AddListener(static () => LobbyPlaceholder.Play(""));
        var skyscraper = UiBuild.Button(canvas.transform, "Skyscraper", Translation.Skyscraper, new Vector2(0, 110), new Vector2(360, 96), 32, bottom);
        skyscraper.onClick.AddListener(static () => LobbyPlaceholder.Play(nameof(ESceneName.Skyscraper_300)));
        var wasteland = UiBuild.Button(canvas.transform, "Wasteland", Translation.Wasteland, new Vector2(420, 110), new Vector2(360, 96), 32, bottom);
        wasteland.onClick.AddListener(static () => LobbyPlaceholder.Play(nameof(ESceneName.Wasteland_301)));
        var check = UiBuild.Button(canvas.transform, "Interface check button", "Interface check", new Vector2(-180, -50), new Vector2(300, 64), 26, new Vector2(1f, 1f));
        check.onClick.AddListener(static () => InterfaceCheckPanel.Open());
        return canvas.gameObject;
    }
}

/// <summary>Stands in for the lobby's panels: a key picks the level and confirms the match.</summary>
public sealed class LobbyPlaceholder : Behaviour
{
    public override void Update()
    {
        if (GameUi.DialogIsActive || InterfaceCheckPanel.IsOpen) return;
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Space)) Play("");
        else if (Input.GetKeyDown(KeyCode.Alpha1)) Play(nameof(ESceneName.Skyscraper_300));
        else if (Input.GetKeyDown(KeyCode.Alpha2)) Play(nameof(ESceneName.Wasteland_301));
    }

    /// <summary>The level select's choice (empty for a random level), then the lobby's confirm step.</summary>
    public static void Play(string level)
    {
        var manager = GameManager.Instance;
        var lobby = Lobby.Instance;
        if (manager == null || lobby == null) return;
        manager.m_sSceneNameForShow = level;
        lobby.ConfirmMatch();
    }
}
