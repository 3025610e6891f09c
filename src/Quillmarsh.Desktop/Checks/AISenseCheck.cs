/*
 * Gives four roles on two sides crowded backpacks and runs a housekeeping tree on them, to watch
 * them drop junk, change guns and vary swings. Build registers the tree under TreePath and adds
 * the driver; the driver's Start creates the roles, and its Update loads the tree by that path and
 * swaps it in once. Each frame Update also puts four condition tasks to every living watched role
 * and prints the answers with the swing direction and filled stacks.
 */
using System.Numerics;
using System.Text;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// AI housekeeping: roles with full backpacks drop their junk, switch to their best gun and vary their swing
/// directions, between fights with the other side. The status line shows, per role, what its health,
/// ammunition, mana and skill questions answer, its next swing and its backpack's filled stacks.
/// </summary>
public static class AISenseCheck
{
    /// <summary>
    /// Both the registration in Build and the driver's load use this key, so the two can't drift
    /// apart.
    /// </summary>
    public const string TreePath = "BehaviorTree/AISenseCheck";

    static TaskSpec Of<T>() where T : TreeTask => TaskSpec.Of<T>();

    // each housekeeping step ends in a failure, so the selector goes on to the next and the round ends in a wait
    static TreeSpec Tree() => new(new TaskSpec("Repeater").Set("repeatForever", true).Add(
        new TaskSpec("Selector").Add(
            new TaskSpec("Sequence").Add(Of<BackPackDestroy>(), Of<Failure>()),
            new TaskSpec("Sequence").Add(Of<SwitchItemGrade>().Set("m_eRootItemType", "Primary"), Of<Failure>()),
            new TaskSpec("Sequence").Add(Of<AttackDirectionRandom>().Set("Min", 1).Set("Max", 4), Of<Failure>()),
            new TaskSpec("Wait").Set("waitTime", 0.5f))));

    public static void Build()
    {
        var camera = CheckMatchScene.Begin(120f);
        camera.transform.position = new Vector3(0f, 18f, -14f);
        camera.transform.rotation = MathQ.LookRotation(new Vector3(0f, 0f, 6f) - camera.transform.position);
        var match = Match.Instance!;
        match.m_pBehaviorManager = match.gameObject.AddComponent<BehaviorManager>();
        RoleCheck.Block("Field", LayerMask.NameToLayer("Ground"), new Vector3(0, -0.5f, 6f), new Vector3(50, 1, 50), Quaternion.Identity, new Color(0.42f, 0.5f, 0.36f));
        // Registered before the driver is added, because the driver looks the tree up by path a
        // few frames later.
        ExternalBehaviorTree.Register(TreePath, Tree());
        UiContent.AddSceneInterface();
        InGamePanelCheck.Build();
        new GameObject("AI sense check").AddComponent<AISenseCheckDriver>();
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "AI sense: full backpacks drop junk, roles take their best gun and vary their swings; the line shows health, ammunition, mana and skill answers";
        title.size = 18;
        new GameObject("Frame counter").AddComponent<FrameCounter>();
    }
}

/// <summary>Places roles with crowded backpacks and shows what their questions answer.</summary>
public sealed class AISenseCheckDriver : Behaviour
{
    readonly List<Role> m_watched = new();
    readonly StringBuilder m_text = new();
    ScreenText? m_status;
    int m_frame;
    /// <summary>
    /// These tasks run outside any tree: Update sets m_pRole and calls OnUpdate directly, so one
    /// instance of each serves all the roles in turn.
    /// </summary>
    readonly IsHealthRateLess m_health = new();
    readonly IsMagAmmoUseUp m_magazine = new();
    readonly IsManaUseUp m_mana = new();
    readonly IsAllMagicCD m_cooling = new();

    static readonly EItemType[] s_pJunk = { EItemType.Apple, EItemType.Apple, EItemType.Bandage, EItemType.Knife, EItemType.Knife, EItemType.Apple };

    public override void Start()
    {
        var match = Match.Instance!;
        // The player isn't added to m_watched, so it keeps its own behaviour and has no entry in
        // the status line.
        match.m_pPlayer = Make(match, 0, CharacterContent.HeroKind, ETeam.TeamA, new Vector3(0, 0, -6), null);
        for (int r = 0; r < 4; r++)
        {
            // A new list for each role keeps the backpacks separate. Three rifles give the gun
            // choice something to compare, and the four stacks here plus six of junk make ten.
            var pack = new List<StackItem> { new(0, EItemType.AK47, 1, 0), new(1, EItemType.Ammo762, 60, 0), new(2, EItemType.AUG, 1, 0), new(3, EItemType.M4A1, 1, 0) };
            // pack.Count is read before the add, so the junk gets indices 4 to 9 in step with its
            // list position. Adding r rotates the order: role 1 starts at the second Apple and
            // ends with the first.
            for (int i = 0; i < s_pJunk.Length; i++) pack.Add(new StackItem(pack.Count, s_pJunk[(i + r) % s_pJunk.Length], 1, 0));
            // Even r stands at z 0 for TeamA, odd r at z 10 for TeamB; r = 3 gives x 3 * 5 - 8 =
            // 7.
            var role = Make(match, 34001 + r, CharacterContent.FighterKind, r % 2 == 0 ? ETeam.TeamA : ETeam.TeamB, new Vector3(r * 5f - 8f, 0, r % 2 * 10f), pack);
            // One role starts at 30 percent health so that the health question meets a hurt role
            // beside the others.
            if (r == 1) role.m_pCurrentData.m_fHealth = role.MaxHealth() * 0.3f;
            m_watched.Add(role);
        }
        m_status = new GameObject("Status").AddComponent<ScreenText>();
        m_status.size = 16;
        m_status.y = 40f;
    }

    static Role Make(Match match, int id, ECharacterType kind, ETeam team, Vector3 at, List<StackItem>? backPack) =>
        (Role)match.CreateCharacter(id, kind, team, at, Quaternion.Identity, false, false, backPack, null, false, false, false)!;

    public override void Update()
    {
        // The post-increment makes this true only on the third counted update, so the trees are
        // swapped once and not restarted every frame.
        if (m_status == null) return;
        // once they stand, their own trees give way to the housekeeping one
        if (m_frame++ == 2)
        {
            var asset = Resources.Load<ExternalBehaviorTree>(AISenseCheck.TreePath);
            for (int i = 0; i < m_watched.Count; i++)
            {
                var tree = m_watched[i].m_pBehaviourTree;
                // A role without a tree runner, or a failed load, is passed over and left as it
                // was.
                if (tree == null || asset == null) continue;
                tree.externalBehavior = asset;
                // Enabled after the assignment, so that the runner starts with the housekeeping
                // tree in place.
                tree.EnableBehavior();
            }
        }
        m_text.Clear();
        for (int i = 0; i < m_watched.Count; i++)
        {
            var role = m_watched[i];
            if (role == null || role.IsDie()) continue;
            // All four questions must point at this role before any OnUpdate below, or they would
            // answer for the previous one.
            m_health.m_pRole = m_magazine.m_pRole = m_mana.m_pRole = m_cooling.m_pRole = role;
            int filled = 0;
            var pack = role.m_pBackPackDataList;
            // Counts only stacks that hold something, since the list may also carry empty slots;
            // the number falls as junk is dropped.
            for (int s = 0; s < pack.Count; s++) if (pack[s].m_eItemType != EItemType.None) filled++;
            var held = role.m_pAcitveItem;
            // Only Success counts as a yes; any other status prints " ok" for health and nothing
            // for the other three.
            m_text.Append(role.m_iId).Append(' ').Append(held != null ? EnumInfo<EItemType>.NameOf(held.m_eItemType) : "unarmed")
                .Append(m_health.OnUpdate() == TreeStatus.Success ? " LOW" : " ok")
                .Append(m_magazine.OnUpdate() == TreeStatus.Success ? " empty-mag" : "")
                .Append(m_mana.OnUpdate() == TreeStatus.Success ? " no-mana" : "")
                .Append(m_cooling.OnUpdate() == TreeStatus.Success ? " skills-cooling" : "")
                .Append(" swing ").Append(role.m_iAIAttackDirection)
                .Append(" pack ").Append(filled).Append("   ");
        }
        m_status.text = m_text.ToString();
    }
}
