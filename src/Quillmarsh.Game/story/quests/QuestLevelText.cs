using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The level's quest line: until the in-game panel shows quests, a line of text shows the current quest as
/// the panel would (the endless waves counting down, then their rests). It names the level's first quest.
/// </summary>
public sealed class QuestLevelText : Behaviour
{
    public const string FirstQuest = nameof(EQuestType.Endless1);

    ScreenText m_pText = null!;

    /// <summary>Adds the line to the level being built.</summary>
    public static QuestLevelText Add() => new GameObject("Quest text").AddComponent<QuestLevelText>();

    public override void Awake()
    {
        m_pText = gameObject.AddComponent<ScreenText>();
        m_pText.x = 40;
        m_pText.y = 72;
        m_pText.size = 28;
        m_pText.text = "";

        if (QuestManager.Instance == null) StartedWithoutLoading();
    }

    public override void Start()
    {
        var data = SceneData.Instance;
        if (data != null && data.m_sQuestType.Length == 0) data.m_sQuestType = FirstQuest;
    }

    public override void LateUpdate()
    {
        var world = QuestManager.World;
        // The same string the label holds; nothing is built here.
        m_pText.text = world.m_bQuestTextGoActive ? world.QuestText : "";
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
