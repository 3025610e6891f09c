using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The quest manager's offers to quest definitions and scene set-ups: the current quest, forgetting a range
/// of quests, army experience, the scene objects of a quest and the quests that wait for button presses.
/// </summary>
public sealed partial class QuestManager
{
    /// <summary>The same as <see cref="IsCurrentQuest(Quest)"/> for the quest of the type; false for a type without quest.</summary>
    public bool IsCurrentQuest(EQuestType type) => m_pAllQuestDict.TryGetValue(type, out var quest) && IsCurrentQuest(quest);

    /// <summary>The tracked quest: the first of the log, or none.</summary>
    public Quest? GetCurrentQuest() => m_pPlayerQuestList.Count > 0 ? m_pPlayerQuestList[0] : null;

    /// <summary>Forgets every quest whose type number lies from first to last: completed, running, in the log and its counters.</summary>
    public void RemoveQuest(EQuestType first, EQuestType last)
    {
        int lo = (int)first, hi = (int)last;
        var persist = PersistManager.Instance;
        if (persist != null)
        {
            var complete = persist.m_pCompleteQuestPersistList;
            for (int i = complete.Count - 1; i >= 0; i--)
                if (InRange(complete[i], lo, hi)) complete.RemoveAt(i);
            var running = persist.m_pRunningQuestPersistList;
            for (int i = running.Count - 1; i >= 0; i--)
                if (InRange(running[i], lo, hi)) running.RemoveAt(i);
        }
        var log = m_pPlayerQuestList;
        for (int i = log.Count - 1; i >= 0; i--)
        {
            var type = log[i].m_eQuestType;
            if (!InRange(type, lo, hi)) continue;
            log.RemoveAt(i);
            if (persist != null) persist.m_pQuestPersistDict.Remove(type);
        }
        // Counters of quests no longer in the log go too.
        if (persist != null)
            for (int t = lo; t <= hi; t++) persist.m_pQuestPersistDict.Remove((EQuestType)t);
    }

    /// <summary>Makes the quest the tracked one: its target cleared, first in the log and in the running list.</summary>
    public void MoveQuestToTop(Quest quest)
    {
        quest.ClearQuestUnit();
        var log = m_pPlayerQuestList;
        if (log.Remove(quest)) log.Insert(0, quest);
        var persist = PersistManager.Instance;
        if (persist == null) return;
        var running = persist.m_pRunningQuestPersistList;
        running.Remove(quest.m_eQuestType);
        running.Insert(0, quest.m_eQuestType);
    }

    static bool InRange(EQuestType type, int lo, int hi) => (int)type >= lo && (int)type <= hi;

    /// <summary>Adds to the army experience, which is stored at once.</summary>
    public void AddArmyExp(int amount)
    {
        var counters = AdUnlockData.Instance;
        counters.SetArmyExp(counters.ArmyExp + amount);
    }

    /// <summary>Switches on every still existing scene object registered for the quest type.</summary>
    public static void ActivateQuestObjects(EQuestType type) => SetQuestObjectsActive(type, true);

    /// <summary>Switches off every still existing scene object registered for the quest type.</summary>
    public static void DisableQuestObjects(EQuestType type) => SetQuestObjectsActive(type, false);

    static void SetQuestObjectsActive(EQuestType type, bool active)
    {
        var registry = World.QuestObjectDict;
        if (registry == null || !registry.TryGetValue(type, out var objects)) return;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            // Objects of an earlier scene stay listed after they are gone.
            if (EngineObject.Alive(go)) go.SetActive(active);
        }
    }

    // ---- quests that wait for button presses ----

    public void AddUIClickQuestListener(EQuestType type, Button button, int requiredCount)
    {
        if (button == null) return;
        if (Register(type, button.transform, requiredCount))
            button.onClick.AddBoundListener(OnClickQuestButton, new ClickQuestPress(type, button.transform));
    }

    /// <summary>An on-screen control button counts when it is pressed down.</summary>
    public void AddUIClickQuestListener(EQuestType type, PressButton button, int requiredCount)
    {
        if (button == null) return;
        if (Register(type, button.transform, requiredCount))
            button.onDown.AddBoundListener(OnClickQuestButton, new ClickQuestPress(type, button.transform));
    }

    /// <summary>The object's push button, else its control button; an object with neither is ignored.</summary>
    public void AddUIClickQuestListener(EQuestType type, GameObject go, int requiredCount)
    {
        if (go == null) return;
        var button = go.GetComponent<Button>();
        if (button != null)
        {
            AddUIClickQuestListener(type, button, requiredCount);
            return;
        }
        var press = go.GetComponent<PressButton>();
        if (press != null) AddUIClickQuestListener(type, press, requiredCount);
    }

    /// <summary>Makes the type's click record when there is none; true when the button is new to it.</summary>
    static bool Register(EQuestType type, Transform button, int requiredCount)
    {
        var registry = World.UIClickQuestListenerDict;
        if (registry == null) return false;
        if (!registry.TryGetValue(type, out var listener))
        {
            listener = new ClickQuestListener(requiredCount);
            registry.Add(type, listener);
        }
        var buttons = listener.m_pButtonList;
        for (int i = 0; i < buttons.Count; i++)
            if (ReferenceEquals(buttons[i], button)) return false;
        buttons.Add(button);
        return true;
    }

    static void OnClickQuestButton(ClickQuestPress press)
    {
        var manager = Instance;
        if (manager == null || !manager.IsCurrentQuest(press.m_eQuestType)) return;
        var registry = World.UIClickQuestListenerDict;
        if (registry != null && registry.TryGetValue(press.m_eQuestType, out var listener)) listener.OnButtonPressed(press.m_pButton);
    }

    /// <summary>False without a match; true while the type has no click record or some registered button is still unpressed.</summary>
    public static bool UIClickQuestListenerNotReady(EQuestType type)
    {
        var registry = World.UIClickQuestListenerDict;
        if (registry == null) return false;
        if (!registry.TryGetValue(type, out var listener)) return true;
        return listener.m_iClickedCount != listener.m_pButtonList.Count;
    }

    readonly record struct ClickQuestPress(EQuestType m_eQuestType, Transform m_pButton);
}
