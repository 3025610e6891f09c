/*
 * Builds the two levels in code. BuildSkyscraper and BuildWasteland each call Common first for the
 * managers, interface, camera, ground, start points and generators, then add their own blocks,
 * cable line, minimap camera and scene data. SceneDataFor passes one late block to a SceneData
 * object, whose timed list brings it in. LevelPlaceholder, attached in Common, works once the
 * level runs: its Start announces the scene through that SceneData, and its Update waits for the
 * travel key.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The two levels: placeholder ground, lit blocks, the first point and the scene data with its activations.</summary>
public static class LevelScenes
{
    public static void BuildSkyscraper()
    {
        Common(new Color(0.55f, 0.65f, 0.8f), new Color(0.4f, 0.42f, 0.45f));
        var grey = new Color(0.62f, 0.64f, 0.7f);
        PlaceholderKit.Block("Tower A", new Vector3(-8, 0, 10), new Vector3(4, 14, 4), grey);
        PlaceholderKit.Block("Tower B", new Vector3(0, 0, 16), new Vector3(5, 20, 5), new Color(0.5f, 0.55f, 0.65f));
        PlaceholderKit.Block("Tower C", new Vector3(9, 0, 9), new Vector3(3.5f, 10, 3.5f), grey);
        PlaceholderKit.Block("Kiosk", new Vector3(3, 0, 2), new Vector3(2, 2, 2), new Color(0.85f, 0.5f, 0.3f));
        CableContent.Line("Street", new Vector3(-14, 0, 2), new Vector3(-14, 0, 26), 3, 6f);
        SceneDataFor(PlaceholderKit.Block("Late crane", new Vector3(-3, 0, 4), new Vector3(1, 6, 1), new Color(0.95f, 0.8f, 0.2f)));
        // The labels repeat the positions of Tower B and Kiosk by hand, so a block that moves
        // needs its label moved with it.
        MinimapContent.AddLevelCamera(new Vector3(0, 0, 4), 26f, new("B座大楼", "Tower B", new Vector3(0, 0, 16)), new("报亭", "Kiosk", new Vector3(3, 0, 2)));
    }

    public static void BuildWasteland()
    {
        Common(new Color(0.8f, 0.65f, 0.45f), new Color(0.6f, 0.5f, 0.33f));
        // the camera takes its picture at the first frame, once the whole level stands
        MinimapContent.AddLevelCamera(new Vector3(0, 0, 4), 26f, new("棚屋", "Shack", new Vector3(-2, 0, 12)), new("残骸", "Wreck", new Vector3(1, 0, 3)));
        var rock = new Color(0.5f, 0.4f, 0.32f);
        PlaceholderKit.Block("Rock A", new Vector3(-6, 0, 6), new Vector3(3, 2, 2.5f), rock);
        PlaceholderKit.Block("Rock B", new Vector3(5, 0, 8), new Vector3(2, 3, 2), rock);
        PlaceholderKit.Block("Wreck", new Vector3(1, 0, 3), new Vector3(3.5f, 1.4f, 1.8f), new Color(0.45f, 0.35f, 0.3f));
        // Shack and Wreck also have labels in the minimap call above, which carry the same
        // positions and must be changed together with these.
        PlaceholderKit.Block("Shack", new Vector3(-2, 0, 12), new Vector3(4, 3, 3), new Color(0.55f, 0.45f, 0.35f));
        CableContent.Line("Track", new Vector3(-12, 0, -2), new Vector3(12, 0, 20), 4, 5f);
        SceneDataFor(PlaceholderKit.Block("Late signal", new Vector3(4, 0, 2), new Vector3(0.6f, 4, 0.6f), new Color(0.9f, 0.3f, 0.25f)));
        new GameObject("Items").AddComponent<LevelItems>();
        CampContent.Add(new Vector3(7f, 0f, -1f));
        FreeRides.Place(new Vector3(9, 0, -3), new Vector3(-7, 0, -3));
        InteractContent.AddLevel(new Vector3(3f, 0f, -1.5f));
        PropContent.AddLevelProps();
        MountedStands.Place(new Vector3(6f, 0f, 14f));
    }

    /// <summary>
    /// QuestCheckScene places its hill and quarry from the same two values, so moving them changes
    /// both levels and that check. The quarry shares the hill's x and lies 5 further along z, which
    /// puts the hill in the way of a player who comes from the start points at z = -4.
    /// </summary>
    public static readonly Vector3 HillPosition = new(-14f, 0f, 6f), QuarryPosition = new(-14f, 0f, 11f);

    static void Common(Color sky, Color ground)
    {
        PlaceholderKit.GameManagerObject();
        MatchSceneContent.AddMatch();
        UiContent.AddSceneInterface();
        MatchSceneContent.AddInGameCanvas();
        AudioContent.AddSceneSoundManager();
        CameraRigContent.Add(new Vector3(0, 7, -14), new Vector3(0, 2, 4), sky);
        LensContent.Add();
        CombatEffectsDemo.Add();
        PlaceholderKit.Sun(50, -30);
        PlaceholderKit.Ground(60, ground);
        MatchSceneContent.FirstPoint("FirstPoint", new Vector3(0, 0, -4), 0f);
        MatchSceneContent.FirstPoint("FirstPoint (1)", new Vector3(2, 0, -4), 0f);
        MatchSceneContent.AddLevelPoints(Vector3.Zero);
        MatchSceneContent.AddModeObjects(new Vector3(-9, 0, -2));
        GeneratorContent.AddLevelGenerators(Vector3.Zero);
        new GameObject("Level").AddComponent<LevelPlaceholder>();
        new GameObject("Rivals").AddComponent<LevelRivals>();
        MusicContent.Place();
        QuestLevelText.Add();
        QuestTargetStandIn.AddBehindHill(HillPosition, QuarryPosition);
        PlaceholderKit.Text("Level keys", "Enter: travel on (saves)    Esc: quit    WASD walk, drag to turn, right button aims, F fires, G throws a flash grenade", 470, 14, 16);
    }

    /// <summary>The scene data, with one object that appears two seconds after the scene opens.</summary>
    static void SceneDataFor(GameObject late)
    {
        // Authored values go in before the creation step reads them.
        var holder = new GameObject("SceneData");
        // AddComponent on an active object would run the creation step at once, with both fields
        // still unset. Switching the holder off first puts that step off.
        holder.SetActive(false);
        var data = holder.AddComponent<SceneData>();
        data.m_fRoundEndTime = MatchSceneContent.LevelRoundSeconds;
        data.m_pTimeActiveList = new List<TimeActive> { new() { m_pActiveObject = late, m_fTime = 2f } };
        // This has to stay last: activation lets the creation step run, now with the round time
        // and the list in place. A field set after it would come too late for that step.
        holder.SetActive(true);
    }
}

/// <summary>The level's travel key: it announces the scene, and a key travels on through the world scene.</summary>
public sealed class LevelPlaceholder : Behaviour
{
    public override void Start()
    {
        var data = SceneData.Instance;
        // The routine runs on the SceneData object and not on this one, so the announcement is
        // skipped when that object is missing, inactive or disabled.
        if (data != null && data.isActiveAndEnabled) data.StartRoutine(data.ShowSceneName());
    }

    public override void Update()
    {
        // An Enter meant for an open dialog must not also leave the level.
        if (GameUi.DialogIsActive) return;
        if (Input.GetKeyDown(KeyCode.Return)) { var gm = GameManager.Instance; GameManager.LoadSceneAndSave(gm != null ? gm.m_sSceneName : null, ETown.None); }
    }
}
