/*
 * Lays out a small square of interactables and plays a fixed sequence of interactions on them.
 * Build places everything from shared position constants and adds InteractCheckDriver, which
 * creates the player and the resident on the first frame of the running match. After that each
 * Update handles the keys, lets Demo take its next step when its frame has come, and rewrites the
 * status line from the state of the scene. The sequence is timed in frames, and the knocking step
 * repeats until it is heard, pushing the later steps back.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// The interactables in one square: the player sits on a bench, lies on a bed and gets up with J, knocks at a
/// house whose resident went in and comes out facing it, uses the teleport tower (its map label turns from
/// red) and empties a treasure box; gulls cruise overhead. The demonstration plays itself; K interacts, J gets up.
/// </summary>
public static class InteractCheck
{
    /// <summary>
    /// The driver uses these too, to place the characters and to move the player up to the door and
    /// the box, so moving a point here moves both sides together.
    /// </summary>
    public static readonly Vector3 BenchAt = new(-4, 0, 0), BedAt = new(-1f, 0, 3.5f), DoorAt = new(4, 0, 4), TowerAt = new(8, 0, -1),
        PortalAt = new(-8, 0, 5), BoxAt = new(1.5f, 0, -1.5f), PlayerAt = new(0, 0, -3);

    public static void Build()
    {
        var camera = CheckMatchScene.Begin(200f);
        camera.transform.position = new Vector3(0, 9, -13);
        camera.transform.rotation = MathQ.LookRotation(Vector3.Normalize(new Vector3(0, 1.5f, 3) - new Vector3(0, 9, -13)));
        new GameObject("Persist").AddComponent<PersistManager>();
        int ground = LayerMask.NameToLayer("Ground");
        RoleCheck.Block("Square", ground, new Vector3(0, -0.5f, 2), new Vector3(60, 1, 60), Quaternion.Identity, new Color(0.45f, 0.5f, 0.4f));
        // The block is 4 deep and centred 2.2 behind DoorAt, so its front wall stands 0.2 behind
        // the door point; at 3 high and centred at 1.5 it rests on the ground.
        RoleCheck.Block("House", ground, DoorAt + new Vector3(0, 1.5f, 2.2f), new Vector3(5, 3, 4), Quaternion.Identity, new Color(0.7f, 0.55f, 0.45f));
        UiContent.AddSceneInterface();
        MatchSceneContent.AddInGameCanvas();
        AudioContent.AddSceneSoundManager();
        MinimapContent.AddLevelCamera(new Vector3(0, 0, 2), 14f);
        InteractContent.AddChair("Bench", BenchAt, 0f, false);
        InteractContent.AddChair("Bed", BedAt, 90f, true);
        InteractContent.AddHouse(new InteractContent.HouseDoor("House", DoorAt, RoleKindContent.VillagerKind));
        InteractContent.AddTower(TowerAt);
        InteractContent.AddPortal(PortalAt);
        InteractContent.AddMovers("Gull", 3, new Vector3(0, 7, 4), 9f, new Color(0.95f, 0.95f, 0.95f), 5);
        new GameObject("Treasure box drop").AddComponent<LevelTreasureBox>().m_vPosition = BoxAt;
        new GameObject("Interact check").AddComponent<InteractCheckDriver>();
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "Interactables: bench, bed, house door, teleport tower, treasure box; K interacts, J gets up";
        title.size = 20;
        new GameObject("Frame counter").AddComponent<FrameCounter>();
    }
}

public sealed class InteractCheckDriver : Behaviour
{
    Role? m_player, m_resident;
    ScreenText m_status = null!;
    int m_frame, m_stage, m_iDelay;
    /// <summary>
    /// The frame at which each stage of Demo is due, indexed by m_stage, with m_iDelay added on
    /// top. A new stage needs an entry here as well as a case in the switch.
    /// </summary>
    static readonly int[] s_at = { 10, 40, 60, 90, 110, 140, 170, 190, 215 };
    string m_text = "";

    /// <summary>
    /// Matches by the start of the name and falls back to the first object of the type; at least
    /// one must exist, or the index fails.
    /// </summary>
    static T Find<T>(string name) where T : Component
    {
        var all = FindObjectsOfType<T>();
        for (int i = 0; i < all.Count; i++) if (all[i].name.StartsWith(name, StringComparison.Ordinal)) return all[i];
        return all[0];
    }

    static Role Make(ECharacterType kind, int id, ETeam team, Vector3 at) =>
        (Role)Match.Instance!.CreateCharacter(id, kind, team, at, Quaternion.Identity, false, false, null, null, false, false, false)!;

    public override void Update()
    {
        var match = Match.Instance;
        if (match == null || match.m_eMatchState != EMatchState.Start) return;
        // Counts only frames in which the match is running, so loading time does not use up the
        // demonstration's schedule.
        m_frame++;
        if (m_player == null)
        {
            m_player = Make(CharacterContent.HeroKind, 0, ETeam.TeamA, InteractCheck.PlayerAt);
            match.SetSelectedRole(m_player);
            m_resident = Make(RoleKindContent.VillagerKind, -31, ETeam.None, InteractCheck.DoorAt + new Vector3(1.2f, 0, -1.5f));
            m_status = new GameObject("Status").AddComponent<ScreenText>();
            m_status.size = 18;
            m_status.y = 40f;
            return;
        }
        // Keys and Demo act on the same player, and a key press does not pause the schedule.
        Keys();
        Demo();
        var tower = Find<TransmitTower>("TeleportTower");
        var label = tower.m_pTextBlip != null && tower.m_pTextBlip.m_pText != null ? tower.m_pTextBlip.m_pText.text : "";
        var box = FindObjectsOfType<TreasureBox>();
        int stacks = 0;
        // Only the first box found is counted, and only while it is active; with no box, or an
        // inactive one, the count stays 0.
        if (box.Count > 0 && box[0].m_bActiveGo) foreach (var s in box[0].m_pStackItemList) if (s.m_eItemType != EItemType.None) stacks++;
        string text = $"{m_text}   player in: {Describe(m_player.m_pDrivable)}   resident in: {Describe(m_resident!.m_pDrivable)}   tower label: {label}   box stacks: {stacks}";
        // Assigned only on a change, so an unchanged line does not touch the text component each
        // frame.
        if (text != m_status.text) m_status.text = text;
    }

    /// <summary>
    /// A bed and a bench are both Chair, told apart by the lying flag; a drivable that is neither a
    /// chair nor a house reads as a ride.
    /// </summary>
    static string Describe(IDrivable? drivable) => drivable switch
    {
        Chair chair => chair.m_bLieCache ? "bed" : "bench",
        HouseEntrance => "house",
        null => "nothing",
        _ => "ride",
    };

    void Keys()
    {
        if (Input.GetKeyDown(KeyCode.K)) { m_player!.m_pTouchDownKClock.EndNow(); m_player.OnTouchDownK(); }
        if (Input.GetKeyDown(KeyCode.J)) GetUp(m_player!);
    }

    static void GetUp(Role role)
    {
        // The exit clock is ended before the press, since the demonstration gets up only 20 frames
        // after sitting or lying down (40 to 60, 90 to 110). The resident leaves the house through
        // here as well.
        role.m_pExitDrivableClock.EndNow();
        role.OnTouchDownJ();
    }

    /// <summary>One step every so many frames, each what a player (or the resident's tree) would do.</summary>
    void Demo()
    {
        var player = m_player!;
        var resident = m_resident!;
        // The stage is checked first, so the table is not indexed past its end once the last step
        // is done. At most one stage runs per frame.
        if (m_stage >= s_at.Length || m_frame < s_at[m_stage] + m_iDelay) return;
        switch (m_stage)
        {
            case 0:
                Find<HouseEntrance>("House").DriverEnter(resident, false);
                m_text = "the resident went in";
                break;
            case 1:
                Find<Chair>("Bench").DoInteract(player);
                m_text = "sitting on the bench";
                break;
            case 2:
                GetUp(player);
                m_text = "got up with J";
                break;
            case 3:
                Find<Chair>("Bed").DoInteract(player);
                m_text = "lying on the bed";
                break;
            case 4:
                GetUp(player);
                // Puts the player in front of the door, at (2.5, 0, 1.5), ready for the knocking
                // step.
                player.DrivableOrSelfSetPos(InteractCheck.DoorAt + new Vector3(-1.5f, 0, -2.5f));
                m_text = "got up with J";
                break;
            case 5:
                // knocks until the resident hears it: the first may come while the player still gets up
                if (resident.m_bHearKnockDoor)
                {
                    m_text = "the resident heard the knock";
                    break;
                }
                player.m_pLoseControlClock.EndNow();
                Find<HouseEntrance>("House").DoInteract(player);
                m_text = "knocking";
                // Returning here skips the stage increment, so this case runs again 20 frames
                // later, and the added delay shifts the later stages too. With one knock at frame
                // 140 that is heard, the stage ends at 160 and the resident comes out at 190
                // instead of 170.
                m_iDelay += 20;
                return;
            case 6:
                // the resident's tree answers a knock by leaving; here the answer is scripted
                if (resident.m_bHearKnockDoor) GetUp(resident);
                m_text = "the resident came out";
                break;
            case 7:
                Find<TransmitTower>("TeleportTower").DoInteract(player);
                m_text = "used the teleport tower";
                break;
            case 8:
                var ui = UIManager.Instance;
                // The tower was used in the step before, so its panel is hidden before the player
                // goes on to the box.
                if (ui != null) ui.HideSurface(EPanelType.TransmitPanel);
                // About 0.7 from the box, since the pick-up below is given no target and is left
                // to the role.
                player.DrivableOrSelfSetPos(InteractCheck.BoxAt + new Vector3(-0.6f, 0, -0.4f));
                player.m_fBeAttackedTime = Unit.Stale;
                player.OnTouchDownPickAllOrCell();
                m_text = "taking everything from the treasure box";
                break;
        }
        m_stage++;
    }
}
