using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A scene object that belongs to a quest: named "QuestType#anything", it is registered under that quest and
/// hidden until the quest shows it. A name without "#" (or with "None" before it) leaves it as it is.
/// </summary>
public class QuestActiveGo : Unit
{
    public const char NameSeparator = '#';

    public EQuestType m_eQuestType;

    public override void Awake()
    {
        base.Awake();
        m_eQuestType = QuestTypeOfName(gameObject.name);
        if (m_eQuestType == EQuestType.None) return;
        var registry = QuestManager.World.QuestObjectDict;
        if (registry == null) return;
        if (!registry.TryGetValue(m_eQuestType, out var list)) registry[m_eQuestType] = list = new List<GameObject>();
        list.Add(gameObject);
        gameObject.SetActive(false);
    }

    /// <summary>The quest named before the first "#" in its exact spelling; None without "#" or an unknown name.</summary>
    public static EQuestType QuestTypeOfName(string name)
    {
        int at = name.IndexOf(NameSeparator);
        if (at < 0) return EQuestType.None;
        return EnumInfo<EQuestType>.TryParse(name.Substring(0, at), out var type) ? type : EQuestType.None;
    }

    /// <summary>A cutscene's end signal: the object's quest in the log is done; the next quest tick completes it.</summary>
    public void TimeLineFinish()
    {
        var quests = QuestManager.Instance;
        if (quests == null) return;
        var log = quests.m_pPlayerQuestList;
        for (int i = 0; i < log.Count; i++)
        {
            if (log[i].m_eQuestType != m_eQuestType) continue;
            log[i].m_eQuestState = EQuestState.Complete;
            return;
        }
    }
}
