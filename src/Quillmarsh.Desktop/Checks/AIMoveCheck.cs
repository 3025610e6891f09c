/*
 * Stages a field where a slowly turning player gives five partners squad orders while three rivals
 * start on the far side. Build lays out the scene and adds the driver, whose Start makes the roles
 * and lying items. Its Update then picks an order, turns the player and rewrites the status line
 * each frame. Start takes Match.Instance as present, so CheckMatchScene.Begin has to come before
 * it.
 */
using System.Numerics;
using System.Text;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// Roles on the move: the player's partners follow and take the squad orders (1 square, 2 line, which the
/// ranged partners walk in single file, 3 V, 4 stand, 5 follow me; left alone the orders cycle), rivals close in, circle and watch their
/// target, and weapons lie about for the roles to walk to.
/// </summary>
public static class AIMoveCheck
{
    public static void Build()
    {
        var camera = CheckMatchScene.Begin(120f);
        camera.transform.position = new Vector3(0f, 16f, -12f);
        // Target minus position gives the view direction: (0, 0, 4) - (0, 16, -12) = (0, -16, 16),
        // which looks 45 degrees down.
        camera.transform.rotation = MathQ.LookRotation(new Vector3(0f, 0f, 4f) - camera.transform.position);
        var match = Match.Instance!;
        match.m_pBehaviorManager = match.gameObject.AddComponent<BehaviorManager>();
        RoleCheck.Block("Field", LayerMask.NameToLayer("Ground"), new Vector3(0, -0.5f, 4f), new Vector3(50, 1, 50), Quaternion.Identity, new Color(0.42f, 0.5f, 0.36f));
        UiContent.AddSceneInterface();
        InGamePanelCheck.Build();
        new GameObject("AI move check").AddComponent<AIMoveCheckDriver>();
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "AI on the move: 1 square, 2 line (ranged: file), 3 V, 4 stand, 5 follow me; rivals circle their target; weapons lie about";
        title.size = 18;
        new GameObject("Frame counter").AddComponent<FrameCounter>();
    }
}

/// <summary>Makes the squads, gives the player's orders on the keys or in turn, and turns the player slowly so the formations turn with it.</summary>
public sealed class AIMoveCheckDriver : Behaviour
{
    public const float OrderSeconds = 5f;
    /// <summary>
    /// Runs parallel to s_names, and index k also belongs to number key k + 1, so a change here
    /// must be matched there and in the title text.
    /// </summary>
    static readonly ECommandType[] s_orders = [ECommandType.Square, ECommandType.Line, ECommandType.VFormation, ECommandType.Stand, ECommandType.FollowMe];
    static readonly string[] s_names = ["Square", "Line", "V", "Stand", "Follow me"];

    readonly List<Role> m_partners = new(), m_rivals = new();
    readonly StringBuilder m_text = new();
    Role? m_player;
    ScreenText? m_status;
    /// <summary>
    /// -1 means no order yet; the automatic step then gives (-1 + 1) % 5 = 0, so Square comes
    /// first.
    /// </summary>
    int m_order = -1;
    float m_nextOrder = 2f, m_yaw;

    public override void Start()
    {
        var match = Match.Instance!;
        m_player = Make(match, 0, CharacterContent.HeroKind, ETeam.TeamA, new Vector3(0, 0, 0));
        for (int i = 0; i < 5; i++)
            m_partners.Add(Make(match, 32001 + i, i % 2 == 0 ? CharacterContent.FighterKind : CharacterContent.HeroKind, ETeam.TeamA, new Vector3(-4f + 2f * i, 0, -3f)));
        for (int i = 0; i < 3; i++)
            m_rivals.Add(Make(match, 32101 + i, CharacterContent.FighterKind, ETeam.TeamB, new Vector3(-5f + 5f * i, 0, 16f)));
        var kinds = LevelItems.OneOfEveryRootKind();
        // Even indices go left and odd ones right, and integer division sets the row: i = 3 lands
        // at x 9, z 2 + 3 * 1 = 5. An item the pool doesn't supply leaves its place empty.
        for (int i = 0; i < kinds.Count && i < 6; i++)
        {
            var item = match.ItemPool(kinds[i]).Take(0f);
            if (item == null) continue;
            item.transform.position = new Vector3(i % 2 == 0 ? -9f : 9f, 0.15f, 2f + 3f * (i / 2));
            item.Init(CommonTool.NewUnitId(), kinds[i], null, null);
        }
        m_status = new GameObject("Status").AddComponent<ScreenText>();
        m_status.size = 18;
        m_status.y = 40f;
    }

    static Role Make(Match match, int id, ECharacterType kind, ETeam team, Vector3 at) =>
        (Role)match.CreateCharacter(id, kind, team, at, Quaternion.Identity, false, false, null, null, false, false, false)!;

    public override void Update()
    {
        var panel = InGamePanel.Instance;
        if (m_player == null || panel == null) return;
        int pick = -1;
        // With several keys down in one frame the highest wins, since later matches overwrite
        // pick.
        for (int k = 0; k < s_orders.Length; k++)
            if (Input.GetKeyDown(KeyCode.Alpha1 + k)) pick = k;
        // The cycle goes on from the last order, even one given by key: after Stand (3) comes
        // Follow me (4), then Square (0).
        if (pick < 0 && Time.time >= m_nextOrder) pick = (m_order + 1) % s_orders.Length;
        if (pick >= 0)
        {
            m_order = pick;
            // Restarted by key presses too, so a chosen order gets its full five seconds.
            m_nextOrder = Time.time + OrderSeconds;
            panel.OnCommand(s_orders[pick], ETeam.TeamA, s_names[pick]);
        }
        m_yaw += 20f * Time.deltaTime;
        m_player.transform.localRotation = MathQ.Euler(0f, m_yaw, 0f);

        m_text.Clear();
        m_text.Append("order: ").Append(m_order >= 0 ? s_names[m_order] : "none").Append("   partners:");
        for (int i = 0; i < m_partners.Count; i++)
        {
            var p = m_partners[i];
            // The distance left to the AI destination, cut rather than rounded to one decimal:
            // 3.78 becomes 37, then 3.7.
            m_text.Append("  ").Append(p.m_iId).Append(' ').Append((int)(Vector3.Distance(p.LocalPosCache, p.m_vAIDestination) * 10f) / 10f);
        }
        m_status!.text = m_text.ToString();
    }
}
