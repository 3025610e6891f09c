using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The quest check: the level placeholder's ground with the quarry behind its hill, the factory chain's
/// first quest made the tracked one, and a player that walks with the arrow keys (left alone, round the hill and
/// back), so the quest mark can be watched switching between the path's next turn and the quarry. Q or the quest button opens the quest log.
/// </summary>
public static class QuestCheckScene
{
    public const string SceneName = "CheckQuests";

    public static void Build()
    {
        PlaceholderKit.GameManagerObject();
        UiContent.AddSceneInterface();
        AudioContent.AddSceneSoundManager();
        PlaceholderKit.Camera(new Vector3(0, 7, -14), new Vector3(0, 2, 4), new Color(0.55f, 0.65f, 0.8f));
        PlaceholderKit.Sun(50, -30);
        PlaceholderKit.Ground(60, new Color(0.4f, 0.42f, 0.45f));
        PlaceholderKit.Block("Kiosk", new Vector3(5, 0, 4), new Vector3(2, 2, 2), new Color(0.85f, 0.5f, 0.3f));
        QuestLevelText.Add();
        QuestHudContent.AddInGamePanel();
        QuestTargetStandIn.AddBehindHill(LevelScenes.HillPosition, LevelScenes.QuarryPosition);

        // The scene data adds the level's first wave and the factory chain's first quest.
        new GameObject("SceneData").AddComponent<SceneData>();
        new GameObject("Quest check").AddComponent<QuestCheckDriver>();
        PlaceholderKit.Text("Quest keys", "Arrows: walk    Q: quest log    Esc: quit", 40, 32, 24);
    }
}

/// <summary>Tracks the factory quest once it is in the log, walks the level's player with the arrow keys and opens the quest log on Q.</summary>
public sealed class QuestCheckDriver : Behaviour
{
    public const float WalkSpeed = 4f;
    Transform? m_pPlayer;
    bool m_bFactoryQuestTracked;

    public override void Update()
    {
        if (m_pPlayer == null) FindPlayer();
        if (!m_bFactoryQuestTracked)
        {
            // As the log's Top button would: the factory quest, which points at the quarry, becomes the tracked one.
            var manager = QuestManager.Instance;
            if (manager != null && manager.m_pAllQuestDict.TryGetValue(EQuestType.FactoryQuest1, out var quest) && manager.m_pPlayerQuestList.Contains(quest))
            {
                m_bFactoryQuestTracked = true;
                manager.MoveQuestToTop(quest);
            }
        }
        if (Input.GetKeyDown(KeyCode.Q))
        {
            var panel = InGamePanel.Instance;
            if (panel != null) panel.ShowQuestPanel();
        }
        if (m_pPlayer == null) return;
        var step = Vector3.Zero;
        if (Input.GetKey(KeyCode.UpArrow)) step.Z += 1f;
        if (Input.GetKey(KeyCode.DownArrow)) step.Z -= 1f;
        if (Input.GetKey(KeyCode.LeftArrow)) step.X -= 1f;
        if (Input.GetKey(KeyCode.RightArrow)) step.X += 1f;
        if (step != Vector3.Zero) m_bWalkedByHand = true;
        else if (!m_bWalkedByHand) step = WalkTheRound();
        if (step != Vector3.Zero) m_pPlayer.position += Vector3.Normalize(step) * (WalkSpeed * Time.deltaTime);
    }

    // Left alone, the player walks round the hill until the quarry is in sight, then back.
    static readonly Vector3[] s_round = { new(0f, 0f, -4f), new(-6f, 0f, 9f) };
    int m_iRoundPoint = 1;
    bool m_bWalkedByHand;

    Vector3 WalkTheRound()
    {
        var to = s_round[m_iRoundPoint] - m_pPlayer!.position;
        to.Y = 0f;
        if (to.Length() < 0.1f)
        {
            m_iRoundPoint = (m_iRoundPoint + 1) % s_round.Length;
            return Vector3.Zero;
        }
        return to;
    }

    // The level's stand-in player gets a body, so it can be seen walking.
    void FindPlayer()
    {
        var source = SceneData.PlayerSource;
        var player = source != null ? source() : null;
        if (player == null) return;
        m_pPlayer = player.transform;
        var body = GameObject.CreatePrimitive(PrimitiveType.Capsule);
        body.name = "Player body";
        body.transform.SetParent(m_pPlayer, false);
        body.transform.localPosition = new Vector3(0f, 1f, 0f);
        body.GetComponent<MeshRenderer>()!.material.color = new Color(0.3f, 0.55f, 0.9f);
        var collider = body.GetComponent<Collider>();
        if (collider != null) Destroy(collider);
    }
}
