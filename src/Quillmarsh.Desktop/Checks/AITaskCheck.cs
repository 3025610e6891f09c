using System.Numerics;
using System.Text;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// AI roles acting by their trees: four rivals press their controls by chance and AI level, each at its own
/// rhythm, and the list shows what each one holds or does. Keys 1 to 4 give every rival the fighter, range,
/// zombie or suicide tree.
/// </summary>
public static class AITaskCheck
{
    public static void Build()
    {
        var camera = CheckMatchScene.Begin(120f);
        camera.transform.position = new Vector3(0f, 4.5f, -7f);
        camera.transform.rotation = MathQ.LookRotation(new Vector3(0f, 1f, 8f) - camera.transform.position);
        var match = Match.Instance!;
        match.m_pBehaviorManager = match.gameObject.AddComponent<BehaviorManager>();
        RoleCheck.Block("Field", LayerMask.NameToLayer("Ground"), new Vector3(0, -0.5f, 5f), new Vector3(40, 1, 40), Quaternion.Identity, new Color(0.42f, 0.5f, 0.36f));
        UiContent.AddSceneInterface();
        new GameObject("Rivals").AddComponent<LevelRivals>();
        new GameObject("AI task check").AddComponent<AITaskCheckDriver>();
        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.text = "AI tasks: rivals attack, hold, block, crouch, jump and emote by their trees; 1 fighter, 2 range, 3 zombie, 4 suicide tree";
        title.size = 18;
        new GameObject("Frame counter").AddComponent<FrameCounter>();
    }
}

/// <summary>Counts the rivals' attacks, lists their state, and swaps their trees on the number keys.</summary>
public sealed class AITaskCheckDriver : Behaviour
{
    static readonly string[] s_trees = [Character.FighterTreePath, Character.RangeTreePath, Character.ZombieTreePath, AITreeContent.SuicideTreePath];
    readonly ScreenText[] m_rows = new ScreenText[LevelRivals.Places.Length];
    readonly StringBuilder m_text = new();
    readonly int[] m_attacks = new int[LevelRivals.Places.Length];
    readonly bool[] m_wasPressingA = new bool[LevelRivals.Places.Length];
    LevelRivals? m_rivals;

    public override void Start()
    {
        m_rivals = FindObjectOfType<LevelRivals>();
        for (int i = 0; i < m_rows.Length; i++)
        {
            m_rows[i] = new GameObject("Status " + i).AddComponent<ScreenText>();
            m_rows[i].size = 18;
            m_rows[i].y = 90f + i * 24f;
        }
    }

    public override void Update()
    {
        if (m_rivals == null) return;
        var roles = m_rivals.m_pRoles;
        for (int k = 0; k < s_trees.Length; k++)
        {
            if (!Input.GetKeyDown(KeyCode.Alpha1 + k)) continue;
            var tree = Resources.Load<ExternalBehaviorTree>(s_trees[k]);
            foreach (var role in roles)
                if (role.m_pBehaviourTree != null) role.m_pBehaviourTree.externalBehavior = tree;
        }
        for (int i = 0; i < roles.Count && i < m_rows.Length; i++)
        {
            var role = roles[i];
            // an attack is counted when the tree presses A; the held item swings on its own
            if (role.m_bPressA && !m_wasPressingA[i]) m_attacks[i]++;
            m_wasPressingA[i] = role.m_bPressA;
            m_text.Clear();
            var runner = role.m_pBehaviourTree;
            string tree = runner != null && runner.externalBehavior != null ? runner.externalBehavior.name : "none";
            m_text.Append(role.m_iId).Append("  ").Append(tree).Append("  attacks ").Append(m_attacks[i])
                .Append(role.m_bPressA ? "  holding A" : "").Append(role.m_bPressB ? "  holding B" : "")
                .Append(role.m_bIsCrouch ? "  crouching" : "").Append(!role.m_bIsGrounded ? "  in the air" : "");
            m_rows[i].text = m_text.ToString();
        }
    }
}
