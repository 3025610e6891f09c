namespace Quillmarsh.Game;

/// <summary>
/// In the player's hand it picks the nearest quarry of its grade once, and keeps the quest marker on it while
/// held; switched in again, it looks anew.
/// </summary>
public class Compass : Item
{
    public Prop? m_pTargetProp;

    /// <summary>The quarry kind by grade, 1 to 7; anything else counts as 1.</summary>
    public static EPropType QuarryOf(EGradeColor grade)
    {
        int g = (int)grade;
        if (g < 1 || g > 7) g = 1;
        return (EPropType)g;
    }

    public override void OutSlot()
    {
        base.OutSlot();
        var match = Match.Instance;
        var owner = m_pOwner;
        if (match == null || owner == null || owner != match.m_pPlayer) return;
        var kind = QuarryOf(m_pInitialData != null ? m_pInitialData.m_eGrade : EGradeColor.Gray);
        var found = match.m_pResultPropList;
        found.Clear();
        var all = match.m_pAllPropList;
        for (int i = 0; i < all.Count; i++)
        {
            var prop = all[i];
            if (prop != null && prop.m_ePropType == kind) found.Add(prop);
        }
        m_pTargetProp = match.GetNearestUnit(owner, found);
        if (m_pTargetProp == null) GameUi.ShowPopMessage(Translation.NoResourceInCurrentArea);
    }

    public override void Update()
    {
        base.Update();
        var target = m_pTargetProp;
        var match = Match.Instance;
        if (target == null || match == null || m_pOwner == null || m_pOwner != match.m_pPlayer) return;
        var panel = InGamePanel.Instance;
        if (panel != null) panel.ActiveQuestMark = true;
        var quests = QuestManager.Instance;
        if (quests != null) quests.QuestMarkHandle(target.transform);
    }

    public override void OnPush()
    {
        base.OnPush();
        m_pTargetProp = null;
    }
}
