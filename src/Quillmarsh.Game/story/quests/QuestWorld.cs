using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// What the quests read and change outside their own records: the match and its player, its quest
/// registries, the dialogue flags, the pop messages, the result panel's wave count and the advert pacing.
/// The owners of those parts replace members as they arrive (set <see cref="QuestManager.World"/>); until
/// then this base has no player and keeps the match's quest registries itself.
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

    /// <summary>
    /// The player's position and head for the quest mark: the match's player role, else the player the scene
    /// data follows (a bare unit's head is taken at standing height). False without either.
    /// </summary>
    public virtual bool TryGetPlayerView(out Vector3 position, out Vector3 head)
    {
        var match = Match.Instance;
        Unit? player = match != null && match.m_pPlayer != null ? match.m_pPlayer : null;
        if (player == null)
        {
            var source = SceneData.PlayerSource;
            player = source != null ? source() : null;
        }
        if (player == null)
        {
            position = head = default;
            return false;
        }
        position = player.transform.position;
        head = player is Character character ? character.OffsetHeadPos() : position + new Vector3(0f, StandingHeadHeight, 0f);
        return true;
    }

    public const float StandingHeadHeight = 1.7f;

    /// <summary>The match's scene objects per quest type; none without a match.</summary>
    public virtual Dictionary<EQuestType, List<GameObject>>? QuestObjectDict
    {
        get
        {
            SyncMatchRegistries();
            return m_pOwnMatch != null ? m_pQuestObjectDict : null;
        }
    }

    /// <summary>The match's click records per quest type; none without a match.</summary>
    public virtual Dictionary<EQuestType, ClickQuestListener>? UIClickQuestListenerDict
    {
        get
        {
            SyncMatchRegistries();
            return m_pOwnMatch != null ? m_pClickListenerDict : null;
        }
    }

    /// <summary>The match's quest completion points per quest type; none without a match.</summary>
    public virtual Dictionary<EQuestType, List<Unit>>? QuestCompletePointDict
    {
        get
        {
            SyncMatchRegistries();
            return m_pOwnMatch != null ? m_pCompletePointDict : null;
        }
    }

    // Held here per match until the match keeps these registries itself: a new match starts them empty.
    Match? m_pOwnMatch;
    readonly Dictionary<EQuestType, List<GameObject>> m_pQuestObjectDict = new();
    readonly Dictionary<EQuestType, ClickQuestListener> m_pClickListenerDict = new();
    readonly Dictionary<EQuestType, List<Unit>> m_pCompletePointDict = new();

    void SyncMatchRegistries()
    {
        var match = Match.Instance;
        if (ReferenceEquals(match, m_pOwnMatch)) return;
        m_pOwnMatch = match;
        m_pQuestObjectDict.Clear();
        m_pClickListenerDict.Clear();
        m_pCompletePointDict.Clear();
    }

    /// <summary>The beast and beast boss generators choose the kinds they spawn next.</summary>
    public virtual void SelectBeasts() { }

    // ---- dialogue ----

    /// <summary>No talk or narration is open (true without a dialogue manager).</summary>
    public virtual bool NarratIsFinish
    {
        get
        {
            var dialogue = DialogueManager.Instance;
            return dialogue == null || dialogue.m_bNarratIsFinish;
        }
    }

    public virtual bool KeepQuestMark
    {
        get
        {
            var dialogue = DialogueManager.Instance;
            return dialogue != null && dialogue.m_bKeepQuestMark;
        }
    }

    /// <summary>Holds the finish action in scenes without a dialogue manager.</summary>
    public readonly BoundAction1<Quest> m_pDialogueFinishAction = new();

    /// <summary>When the next narration or talk finishes, the quest's pop message is shown; replaces any earlier binding.</summary>
    public virtual void BindDialogueFinish(Quest quest)
    {
        var dialogue = DialogueManager.Instance;
        (dialogue != null ? dialogue.m_pDialogueFinishAction : m_pDialogueFinishAction).Bind(QuestManager.ShowQuestUIOfCurrent, quest);
    }

    // ---- the interface ----

    /// <summary>The interface manager's pop message.</summary>
    public virtual void ShowPopMessage(string text) => GameUi.ShowPopMessage(text);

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
