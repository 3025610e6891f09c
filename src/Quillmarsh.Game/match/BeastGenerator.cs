using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The beasts of the endless stages: every beast generator of the match makes the one kind chosen for the
/// stage, at a level that grows with the stage, and fewer generators survive early stages.
/// </summary>
public class BeastGenerator : CharacterGenerator
{
    /// <summary>The stage's beast kind (as an int); 0 until chosen.</summary>
    public static int m_iIndex;

    public static void SelectBeast() => m_iIndex = PickFrom(CharacterTable.Instance.m_pBeastTypeList);

    protected virtual int StageKind
    {
        get
        {
            if (m_iIndex == 0) SelectBeast();
            return m_iIndex;
        }
    }

    protected virtual int StageLevel(int stage) => stage * 6;

    internal static int PickFrom(List<ECharacterType> kinds) => kinds.Count == 0 ? 0 : (int)kinds[RandomSource.Range(0, kinds.Count)];

    /// <summary>The endless stage the player is on.</summary>
    public static int Stage => MatchSettlePanelQuillmarsh.m_iQuestIndex;

    protected override void StartStep()
    {
        if (CommonTool.RandomAverage(0f, 1f, 2) < (85 - Stage) / 100f)
        {
            m_bCreated = false;
            Destroy(gameObject);
            return;
        }
        base.StartStep();
        int kind = StageKind;
        m_pCharacterTypeList.Clear();
        m_pCharacterTypeList.Add((ECharacterType)kind);
    }

    public override void Generate()
    {
        if (!TryPickKind(out var kind, out int spawn)) return;
        var match = Match.Instance;
        if (match == null) return;
        var record = MakeStageRecord(kind);
        var made = match.CreateCharacter(record.m_iId, kind, m_eTeam, m_pSpawnPosArray[spawn], m_pSpawnRotArray[spawn], false, false, null, null, false, false, false);
        if (made == null) return;
        made.ResetCurrentData(record, true);
        AddToGenerator(made);
        WriteGenerateFlag();
    }

    /// <summary>A fresh record of the kind at the stage's level, with its talent points handed out.</summary>
    public CharacterPersist MakeStageRecord(ECharacterType kind)
    {
        var record = new CharacterPersist(CommonTool.NewUnitId(), kind, new List<StackItem>(), m_eTeam, null, 1f, 0, false) { Lv = StageLevel(Stage) };
        HandOutTalents(record, kind);
        return record;
    }

    /// <summary>One talent point per level, each on a talent drawn from the kind's grow weights; a byte at 255 stays.</summary>
    public static void HandOutTalents(CharacterPersist record, ECharacterType kind)
    {
        if (!StaticInfo.Instance.m_pCharacterInitialData.TryGetValue(kind, out var initial)) return;
        var lists = StaticInfo.m_pTalentGrowWeightList;
        if (initial.m_byTalentTypeIndex >= lists.Count || lists[initial.m_byTalentTypeIndex].Count == 0) return;
        var weights = lists[initial.m_byTalentTypeIndex];
        for (int i = 0; i < record.Lv; i++) Character.AddTalentPoint(record, TalentGrowWeight.PickTalentType(weights));
    }

    static BeastGenerator() => EngineReset.Register(static () => m_iIndex = 0);
}

/// <summary>The boss of the endless stages: its own chosen kind and a higher level.</summary>
public class BeastBossGenerator : BeastGenerator
{
    public static new int m_iIndex;

    public static new void SelectBeast() => m_iIndex = PickFrom(CharacterTable.Instance.m_pBossTypeList);

    protected override int StageKind
    {
        get
        {
            if (m_iIndex == 0) SelectBeast();
            return m_iIndex;
        }
    }

    protected override int StageLevel(int stage) => stage * 12 + 30;

    static BeastBossGenerator() => EngineReset.Register(static () => m_iIndex = 0);
}
