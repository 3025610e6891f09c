using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// What the quests read and change outside their own records: the match and its player, the dialogue
/// flags, the in-game quest text and mark, the pop messages, the result panel's wave count and the
/// advert pacing. The owners of those parts replace members as they arrive (set
/// <see cref="QuestManager.World"/>); until then this base keeps the interface side as plain state, has no
/// player, and sends pop messages to the log.
/// </summary>
public class QuestWorld
{
    // ---- the match ----

    /// <summary>A match is running in the scene.</summary>
    public virtual bool HasMatch => Match.Instance != null;

    /// <summary>The running match has its local player.</summary>
    public virtual bool HasPlayer => false;

    /// <summary>The player's own backpack stacks; none without a player.</summary>
    public virtual List<StackItem>? PlayerBackPack => null;

    /// <summary>The item of the type lying in the world without an owner that is nearest to the player, or none.</summary>
    public virtual Unit? FindNearestNoOwnerItem(EItemType type) => null;

    /// <summary>The prop of the kind nearest to the player (any prop for None), or none when the match holds none.</summary>
    public virtual Unit? FindNearestProp(EPropType kind) => null;

    /// <summary>A building of the type stands in the match.</summary>
    public virtual bool HasBuild(EItemType type) => false;

    /// <summary>The first character of the type in the match, teams in order, or none.</summary>
    public virtual Unit? FindCharacter(ECharacterType type) => null;

    public virtual bool IsDead(Unit unit) => !EngineObject.Alive(unit) || unit.IsDie();

    /// <summary>The match's hyper mode lasts until this game time.</summary>
    public virtual void SetHyperTime(float until) { }

    /// <summary>Ends the round with the player's team as its winner.</summary>
    public virtual void RoundEndPlayerWins() { }

    /// <summary>Switches on the scene objects registered for the quest type.</summary>
    public virtual void ActivateQuestObjects(EQuestType type) { }

    /// <summary>The beast and beast boss generators choose the kinds they spawn next.</summary>
    public virtual void SelectBeasts() { }

    // ---- dialogue ----

    public virtual bool NarratIsFinish => true;
    public virtual bool KeepQuestMark => false;

    /// <summary>Stands in for the dialogue manager's finish action until the dialogue manager exists.</summary>
    public readonly BoundAction1<Quest> m_pDialogueFinishAction = new();

    /// <summary>When the next narration or talk finishes, the quest's pop message is shown; replaces any earlier binding.</summary>
    public virtual void BindDialogueFinish(Quest quest) => m_pDialogueFinishAction.Bind(QuestManager.ShowQuestUIOfCurrent, quest);

    // ---- the interface ----

    /// <summary>The quest panel is open.</summary>
    public virtual bool QuestPanelIsShowing => false;

    public virtual void ShowPopMessage(string text) => Log.Info(text);

    public bool m_bQuestMarkActive;
    public Unit? m_pQuestMarkUnit;
    public bool m_bQuestTextGoActive;
    public string m_sQuestText = "";

    public virtual void ActiveQuestMark(bool show) => m_bQuestMarkActive = show;

    /// <summary>Puts the quest mark on the unit.</summary>
    public virtual void PlaceQuestMark(Unit unit) => m_pQuestMarkUnit = unit;

    public virtual void ActiveQuestTextGo(bool show) => m_bQuestTextGoActive = show;

    /// <summary>The text last put into the in-game quest label.</summary>
    public virtual string QuestText => m_sQuestText;

    public virtual void SetQuestText(string text) => m_sQuestText = text;

    /// <summary>The number of waves completed in this run (the result panel shows it; the lobby sets it to 0).</summary>
    public virtual int QuestIndex { get; set; }

    /// <summary>A paced request for a full-screen advert after a completed wave: the advert manager passes every 10th.</summary>
    public virtual void RequestQuestCompleteAdvert()
    {
        var adverts = AdRewardManager.Instance;
        if (adverts != null) adverts.ShowFullScreenAD(EAdMoment.QuestComplete, QuestCompleteAdvertDivisor);
    }

    public const int QuestCompleteAdvertDivisor = 10;
}
