using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The loading screen's quest step: the quest manager that lives for the whole run, every quest of the
/// table, and the hook by which the scene data re-adds quests.
/// </summary>
public static class QuestStartUp
{
    public static void Init()
    {
        var manager = QuestManager.Instance;
        if (manager == null)
        {
            manager = new GameObject("QuestManager").AddComponent<QuestManager>();
        }
        if (QuestManager.World.GetType() == typeof(QuestWorld)) QuestManager.World = new GameQuestWorld();
        SceneData.AddQuestHandler = static (type, silent) => { var m = QuestManager.Instance; if (m != null) m.AddQuest(type, silent); };
        // The quests are made once per run; a second loading finds them in place.
        if (manager.m_pAllQuestDict.Count == 0) QuestTable.Instance.BuildTable();
    }
}
