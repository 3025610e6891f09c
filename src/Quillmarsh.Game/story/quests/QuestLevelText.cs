using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The level's quest set-up: it names the level's first quest, and a level opened without the loading
/// screen gets its progress and quests made here.
/// </summary>
public sealed class QuestLevelText : Behaviour
{
    public const string FirstQuest = nameof(EQuestType.Endless1);

    /// <summary>Adds the set-up to the level being built.</summary>
    public static QuestLevelText Add() => new GameObject("Quest text").AddComponent<QuestLevelText>();

    public override void Awake()
    {
        if (QuestManager.Instance == null) StartedWithoutLoading();
    }

    public override void Start()
    {
        var data = SceneData.Instance;
        if (data != null && data.m_sQuestType.Length == 0) data.m_sQuestType = FirstQuest;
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
