using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The level placeholder's quest set-up: it stands in for the parts of the match the wave chain needs (the
/// match object, a player for the scene data to follow) and names the level's first quest.
/// </summary>
public sealed class QuestLevelText : Behaviour
{
    public const string FirstQuest = nameof(EQuestType.Endless1);

    Match? m_pOwnMatch;
    Unit? m_pPlayer;
    Func<Unit?>? m_pPlayerSource;

    /// <summary>Adds the line and the stand-ins to the level being built.</summary>
    public static QuestLevelText Add() => new GameObject("Quest text").AddComponent<QuestLevelText>();

    public override void Awake()
    {
        if (QuestManager.Instance == null) StartedWithoutLoading();

        // A new match empties the player's quests; the scene data adds the saved ones back.
        if (Match.Instance is null)
        {
            m_pOwnMatch = new Match();
            Match.Instance = m_pOwnMatch;
            var quests = QuestManager.Instance;
            if (quests != null) quests.m_pPlayerQuestList.Clear();
        }
        if (SceneData.PlayerSource is null)
        {
            var player = new GameObject("Player stand-in").AddComponent<QuestPlaceholderPlayer>();
            player.transform.position = new Vector3(0f, 0f, -4f);
            m_pPlayer = player;
            m_pPlayerSource = () => m_pPlayer;
            SceneData.PlayerSource = m_pPlayerSource;
        }
    }

    public override void Start()
    {
        var data = SceneData.Instance;
        if (data != null && data.m_sQuestType.Length == 0) data.m_sQuestType = FirstQuest;
    }

    public override void OnDestroy()
    {
        if (m_pOwnMatch is not null && ReferenceEquals(Match.Instance, m_pOwnMatch)) Match.Instance = null;
        if (m_pPlayerSource is not null && ReferenceEquals(SceneData.PlayerSource, m_pPlayerSource)) SceneData.PlayerSource = null;
    }

    // A level opened directly (a check run) has had no loading screen: the progress and the quests are made here.
    static void StartedWithoutLoading()
    {
        Log.Info("The level opened without the loading screen; the saved progress and the quests are set up here");
        DefinitionTables.Build();
        if (PersistManager.Instance == null) new GameObject("PersistManager").AddComponent<PersistManager>().Init();
        QuestStartUp.Init();
    }
}

/// <summary>The player the level placeholder offers until the match places a real one.</summary>
public sealed class QuestPlaceholderPlayer : Unit
{
}
