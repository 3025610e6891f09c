using System.Globalization;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A portal area named "{town}#{scene}" after where it leads, labelled on the map and optionally shut until
/// a quest is done. What stepping into it does is not decided yet: it carries its data, label and gate.
/// </summary>
public partial class TransmitTrigger
{
    public List<TransmitPoint> m_pTransmitPointList = new();
    public string m_sQuestType = "";
    public string m_sSceneName = "";
    public ETown m_eTown;
    public float m_fSqrDistance;
    public UnitTextBlip? m_pTextBlip;
    public EQuestType m_eQuestRequired;

    public override void Start()
    {
        ParseName(name, ref m_eTown, ref m_sSceneName);
        var match = Match.Instance;
        if (match != null && !match.m_pAllTransmitTriggerList.Contains(this)) match.m_pAllTransmitTriggerList.Add(this);
        float x = transform.localScale.X;
        m_fSqrDistance = x * x;
        m_eQuestRequired = ParseQuest(m_sQuestType, name);
        var map = MinimapUi.Instance;
        if (map != null)
        {
            m_pTextBlip = map.CreateUnitTextBlip();
            if (m_pTextBlip != null) m_pTextBlip.Setup(this, Translation.ThePortal, default);
        }
    }

    /// <summary>
    /// One part: no town. Otherwise the town by name in any case or by decimal number (left as it was when it
    /// is neither) and the scene from the second part.
    /// </summary>
    public static void ParseName(string text, ref ETown town, ref string sceneName)
    {
        var parts = (text ?? "").Split('#');
        if (parts.Length < 2)
        {
            town = ETown.None;
            return;
        }
        if (EnumInfo<ETown>.TryParseIgnoreCase(parts[0], out var named)) town = named;
        else if (int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int number)) town = (ETown)number;
        sceneName = parts[1];
    }

    /// <summary>Empty names no quest; a name that is no quest warns and gates nothing.</summary>
    public static EQuestType ParseQuest(string text, string owner)
    {
        if (string.IsNullOrEmpty(text)) return EQuestType.None;
        if (EnumInfo<EQuestType>.TryParseNameOrNumber(text, out var quest)) return quest;
        Log.Warning($"Transmit trigger '{owner}' waits for the quest '{text}', which is none; it waits for nothing");
        return EQuestType.None;
    }

    /// <summary>Shut until its quest is done: says so with the quest's name and hands the quest over.</summary>
    public void ShowTransmitDialog()
    {
        if (m_eQuestRequired == EQuestType.None) return;
        var persist = PersistManager.Instance;
        if (persist != null && persist.m_pCompleteQuestPersistList.Contains(m_eQuestRequired)) return;
        var quests = QuestManager.Instance;
        string questName = "";
        if (quests != null && quests.m_pAllQuestDict.TryGetValue(m_eQuestRequired, out var quest))
            questName = quest.m_sNameForShow.Length > 0 ? quest.m_sNameForShow : quest.m_sName;
        GameUi.ShowPopMessage(string.Format(Translation.NeedToBeOpenedAfterCompletingTheTask, questName));
        if (quests != null) quests.AddQuest(m_eQuestRequired);
    }
}
