/*
 * Sets up a small match scene for the minimap and the command menus, then plays a timed
 * demonstration in it. Build makes the static part: ground, landmarks, interface and level camera,
 * plus one driver object. The driver's Update waits until the match and the map exist and the
 * match has started, spends the first such frame in Setup creating characters and markers, and
 * afterwards handles keys, the demonstration and the status line each frame. The frame counter
 * advances only while the match is in its Start state, and both the golem's circle and the
 * demonstration's timetable run on it.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// The map and the squad menus on a square: the picture drawn once from above at the upper right with the
/// tower's and portal's labels, two named points, markers for the squad (the player's with its sight cone),
/// a flag, a crate and a golem walking its circle. The demonstration taps the map large and small again, then
/// opens the command button's group menu and orders everyone to stand. M taps the map, O opens the menu.
/// </summary>
public static class MinimapCheck
{
    /// <summary>
    /// Shared by Build, which places the scenery, and the driver, which starts the player and the
    /// crate's marker at the same spots.
    /// </summary>
    public static readonly Vector3 TowerAt = new(8, 0, 6), PortalAt = new(-9, 0, 7), FlagAt = new(-6, 0, -6), CrateAt = new(6, 0, -5),
        PlayerAt = new(0, 0, -2);

    public static void Build()
    {
        var camera = CheckMatchScene.Begin(200f);
        camera.transform.position = new Vector3(0, 14, -18);
        // The view direction is target minus eye: (0, 0, 2) - (0, 14, -18) = (0, -14, 20), a look
        // down of about 35 degrees.
        camera.transform.rotation = MathQ.LookRotation(Vector3.Normalize(new Vector3(0, 0, 2) - new Vector3(0, 14, -18)));
        new GameObject("Persist").AddComponent<PersistManager>();
        int ground = LayerMask.NameToLayer("Ground");
        // Heights are paired with centres: 1 high at y -0.5 puts the square's top at 0, and the
        // hall, 3 high at y 1.5, stands on it.
        RoleCheck.Block("Square", ground, new Vector3(0, -0.5f, 0), new Vector3(36, 1, 36), Quaternion.Identity, new Color(0.42f, 0.5f, 0.38f));
        RoleCheck.Block("Hall", ground, new Vector3(-3, 1.5f, 11), new Vector3(10, 3, 4), Quaternion.Identity, new Color(0.7f, 0.55f, 0.45f));
        RoleCheck.Block("Store", ground, new Vector3(11, 1, -11), new Vector3(5, 2, 5), Quaternion.Identity, new Color(0.55f, 0.6f, 0.7f));
        RoleCheck.Block("Road", ground, new Vector3(0, 0.01f, 0), new Vector3(3, 0.02f, 34), Quaternion.Identity, new Color(0.3f, 0.3f, 0.32f));
        UiContent.AddSceneInterface();
        MatchSceneContent.AddInGameCanvas();
        AudioContent.AddSceneSoundManager();
        InteractContent.AddTower(TowerAt);
        InteractContent.AddPortal(PortalAt);
        var flag = new GameObject("Flag");
        flag.transform.position = FlagAt;
        RoleCheck.Block("Flag pole", ground, FlagAt + new Vector3(0, 1.5f, 0), new Vector3(0.15f, 3, 0.15f), Quaternion.Identity, new Color(0.9f, 0.85f, 0.3f));
        flag.AddComponent<Flag>();
        RoleCheck.Block("Crate", ground, CrateAt + new Vector3(0, 0.5f, 0), new Vector3(1, 1, 1), Quaternion.Identity, new Color(0.6f, 0.45f, 0.25f));
        MinimapContent.AddLevelCamera(Vector3.Zero, 18f, new("大厅", "Hall", new Vector3(-3, 0, 11)), new("仓库", "Store", new Vector3(11, 0, -11)));
        new GameObject("Minimap check").AddComponent<MinimapCheckDriver>();
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "Map and squad menus: M taps the map, O opens the command menu";
        title.size = 20;
        title.y = 690;
        new GameObject("Frame counter").AddComponent<FrameCounter>();
    }
}

public sealed class MinimapCheckDriver : Behaviour
{
    /// <summary>
    /// Null until Setup has run, which is how Update tells the first ready frame from the later
    /// ones.
    /// </summary>
    Role? m_player;
    readonly List<Role> m_squad = new();
    Transform? m_golem;
    ScreenText m_status = null!;
    int m_frame, m_stage;
    /// <summary>
    /// Frame counts, not seconds, at which Demo's stages 0 to 4 fall due. Keep them ascending and
    /// one per case in Demo's switch.
    /// </summary>
    static readonly int[] s_at = { 60, 110, 150, 175, 205 };
    string m_text = "";

    /// <summary>
    /// Ids must stay distinct between calls: Setup uses 0 for the player, -1 to -3 for the squad
    /// and -11 and -12 for the rivals.
    /// </summary>
    static Role Make(ECharacterType kind, int id, ETeam team, Vector3 at) =>
        (Role)Match.Instance!.CreateCharacter(id, kind, team, at, Quaternion.Identity, false, false, null, null, false, false, false)!;

    public override void Update()
    {
        var match = Match.Instance;
        var map = MinimapUi.Instance;
        // Returning before the count goes up means the timetable starts with the match and not
        // with the loading of the scene.
        if (match == null || map == null || match.m_eMatchState != EMatchState.Start) return;
        m_frame++;
        if (m_player == null)
        {
            Setup(match, map);
            return;
        }
        if (m_golem != null)
        {
            // At 0.02 radians a frame a full circle takes about 314 frames. The height 0.6 is half
            // the cube's 1.2, so it rests on the ground.
            float a = m_frame * 0.02f;
            m_golem.position = new Vector3(MathF.Cos(a) * 7f, 0.6f, MathF.Sin(a) * 7f);
            // A yaw of -a turns +z to (-sin a, 0, cos a), which is the direction of travel, so the
            // golem faces along its circle.
            m_golem.rotation = MathQ.Euler(0f, -a * Mathf.Rad2Deg, 0f);
        }
        if (Input.GetKeyDown(KeyCode.M)) map.OnClickMiniMap();
        if (Input.GetKeyDown(KeyCode.O)) Press(InGamePanel.Instance!.m_pButtonO!.gameObject);
        Demo(map);
        // Recounted from the roles' actual commands each frame, so the line shows whether the
        // order arrived and not just that a button was pressed. Rivals are not in m_squad and do
        // not count.
        int standing = 0;
        for (int i = 0; i < m_squad.Count; i++) if (m_squad[i].IsCommand(ECommandType.Stand)) standing++;
        string text = $"{m_text}   map {(map.m_bSmallMap ? "small" : "large")} {MinimapUi.m_vCanvasSizeDelta.X:0}   standing {standing} of {m_squad.Count}";
        if (text != m_status.text) m_status.text = text;
    }

    // nothing in the game makes these markers yet: the check makes them as a mode would
    void Setup(Match match, MinimapUi map)
    {
        // Assigning m_player also ends the setup phase, since Update tests it for null.
        m_player = Make(CharacterContent.HeroKind, 0, ETeam.TeamA, MinimapCheck.PlayerAt);
        match.SetSelectedRole(m_player);
        m_squad.Add(Make(CharacterContent.FighterKind, -1, ETeam.TeamA, new Vector3(-2, 0, -4)));
        m_squad.Add(Make(CharacterContent.FighterKind, -2, ETeam.TeamA, new Vector3(2, 0, -4)));
        m_squad.Add(Make(CharacterContent.RangeKind, -3, ETeam.TeamA, new Vector3(0, 0, -5)));
        var rivals = new[] { Make(CharacterContent.FighterKind, -11, ETeam.TeamB, new Vector3(-5, 0, 4)), Make(CharacterContent.FighterKind, -12, ETeam.TeamB, new Vector3(5, 0, 3)) };
        Mark(map, m_player);
        foreach (var role in m_squad) Mark(map, role);
        foreach (var role in rivals) Mark(map, role);
        var flag = FindObjectsOfType<Flag>();
        if (flag.Count > 0) map.CreateFlagBlip(flag[0]);
        var crate = new GameObject("Crate point").AddComponent<Point>();
        crate.transform.position = MinimapCheck.CrateAt;
        var templates = map.transform.Find("Templates");
        // Either lookup may come back null, and then null is passed on as the template.
        var sceneObject = templates != null ? templates.Find(MinimapContent.SceneObjectTemplateName) : null;
        map.CreateSceneObjectBlip(crate, sceneObject != null ? sceneObject.GetComponent<SceneObjectBlip>() : null);
        var golem = GameObject.CreatePrimitive(PrimitiveType.Cube);
        golem.name = "Golem";
        var c = golem.GetComponent<Collider>();
        // Removed at once and not at the end of the frame, so the cube that Update moves by hand
        // never takes part in collisions.
        if (c != null) DestroyImmediate(c);
        golem.transform.localScale = new Vector3(1.2f, 1.2f, 1.2f);
        golem.GetComponent<MeshRenderer>()!.material.color = new Color(0.95f, 0.55f, 0.2f);
        var carried = golem.AddComponent<CarryingGolem>();
        m_golem = golem.transform;
        // The golem's marker is copied from the template here, parented to the map, switched on
        // whatever the template's own state, and only then bound to its golem.
        var copy = Instantiate(map.m_pCarryingGolemBlipTemplate!.gameObject, map.transform);
        copy.SetActive(true);
        copy.GetComponent<CarryingGolemBlip>()!.Setup(carried);
        m_status = new GameObject("Status").AddComponent<ScreenText>();
        m_status.size = 18;
        m_status.y = 660f;
    }

    /// <summary>
    /// Binds one map marker to a role; when the map hands out none, the role simply goes unmarked.
    /// </summary>
    static void Mark(MinimapUi map, Role role)
    {
        var blip = map.CreateCharacterBlip();
        if (blip != null) blip.Setup(role);
    }

    /// <summary>
    /// Runs the button's own click listeners, so the demonstration and the O key take the same path
    /// as a real click. An object without a Button is ignored.
    /// </summary>
    static void Press(GameObject entry)
    {
        var button = entry.GetComponent<Button>();
        if (button != null) button.onClick.Invoke();
    }

    void Demo(MinimapUi map)
    {
        // The length test comes first, so the finished demonstration never indexes past the table.
        // At most one stage runs per call: at frame 110 with m_stage 1 the map shrinks, and stage
        // 2 waits for frame 150.
        if (m_stage >= s_at.Length || m_frame < s_at[m_stage]) return;
        var panel = InGamePanel.Instance!;
        switch (m_stage)
        {
            case 0:
                map.OnClickMiniMap();
                m_text = "tapped the map: large";
                break;
            case 1:
                map.OnClickMiniMap();
                m_text = "tapped again: small";
                break;
            case 2:
                Press(panel.m_pButtonO!.gameObject);
                m_text = "command button: the groups";
                break;
            case 3:
                // Stages 2 to 4 depend on their order: open the groups, choose who hears, then
                // give the command. The entries are found by child name, so renaming them in the
                // panel breaks this step.
                Press(panel.m_pCommandTakerRoot!.transform.Find("Taker_All")!.gameObject);
                m_text = "everyone hears";
                break;
            case 4:
                Press(panel.m_pCommandRoot!.transform.Find("Command_Stand")!.gameObject);
                m_text = "ordered to stand";
                break;
        }
        m_stage++;
    }
}
