using System.Text;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The functions the quest table binds into quests: five conditions, asked once per frame by the quest
/// manager's step, and two reward functions. Besides their result the conditions keep the quest's shown
/// text and its target unit up to date. The costly ones work only for the current quest and only on one
/// frame in eight.
/// </summary>
public static class QuestConditions
{
    /// <summary>Per required stack, the count the player holds; meaningful during one delivery call only.</summary>
    public static readonly List<int> m_pHaveCountList = new();
    /// <summary>Per required stack, the count still to take.</summary>
    public static readonly List<int> m_pLeftCountList = new();

    static bool s_warnedMissingItem;

    /// <summary>Complete once the seconds have run out, else Running; the shown text counts the whole seconds left.</summary>
    public static EQuestState CountDown(Quest quest, float seconds)
    {
        quest.InitCount(seconds);
        quest.m_fCount -= GameManager.m_fDeltaTime;
        if (QuestManager.IsCurrent(quest)) quest.SetNameForShow(SecondsText(quest, (int)quest.m_fCount));
        return quest.m_fCount < 0f ? EQuestState.Complete : EQuestState.Running;
    }

    // "{0} {1}s" of the name and the seconds; not translated. The texts of every second still to come are
    // made when the countdown is first shown, so the frames of the countdown itself make none.
    static string SecondsText(Quest quest, int seconds)
    {
        if (quest.m_iShownSeconds == seconds) return quest.m_sShownSecondsText;
        var texts = quest.m_pSecondsTexts;
        if (seconds < 0) texts = null;
        else if (texts == null || seconds >= texts.Length || !ReferenceEquals(quest.m_sSecondsTextsName, quest.m_sName))
        {
            texts = new string[seconds + 1];
            for (int i = 0; i <= seconds; i++) texts[i] = BuildSecondsText(quest.m_sName, i);
            quest.m_pSecondsTexts = texts;
            quest.m_sSecondsTextsName = quest.m_sName;
        }
        quest.m_sShownSecondsText = texts != null ? texts[seconds] : BuildSecondsText(quest.m_sName, seconds);
        quest.m_iShownSeconds = seconds;
        return quest.m_sShownSecondsText;
    }

    static string BuildSecondsText(string name, int seconds)
    {
        var builder = CommonTool.m_pSharedBuilder;
        builder.Clear();
        builder.Append(name).Append(' ');
        TextBuilderTool.AppendInt(builder, seconds, 0, '0', 10);
        builder.Append('s');
        return builder.ToString();
    }

    /// <summary>
    /// Complete when the player holds every required count in the backpack and the depository together;
    /// the items are then taken, from the backpack first.
    /// </summary>
    public static EQuestState DeliverStackItems(Quest quest, List<StackItem> required, string extraText)
    {
        var world = QuestManager.World;
        if (!world.HasPlayer) return EQuestState.Running;
        var have = m_pHaveCountList;
        var left = m_pLeftCountList;
        have.Clear();
        left.Clear();
        for (int i = 0; i < required.Count; i++)
        {
            have.Add(0);
            left.Add(required[i].m_iCount);
        }
        if (!QuestManager.IsCurrent(quest) || !GameManager.m_bTimeframeCountRemainder8) return EQuestState.Running;
        if (required.Count == 0) return EQuestState.Complete;

        var backpack = world.PlayerBackPack;
        var persist = PersistManager.Instance;
        var depository = persist != null ? persist.m_pDepositoryPersistList : null;
        for (int i = 0; i < required.Count; i++)
        {
            var type = required[i].m_eItemType;
            have[i] = CountOf(backpack, type) + CountOf(depository, type);
        }

        for (int i = 0; i < required.Count; i++)
        {
            if (have[i] >= required[i].m_iCount) continue;
            var builder = CommonTool.m_pSharedBuilder;
            builder.Clear();
            builder.Append(quest.m_eQuestType == EQuestType.FactoryQuest2 ? Translation.CraftAndDeliverAtWorkbench : Translation.Deliver);
            for (int j = 0; j < required.Count; j++)
            {
                TextBuilderTool.AppendFormat(builder, Translation.OfCount, have[j], required[j].m_iCount, ItemName(required[j].m_eItemType), 0);
                if (j < required.Count - 1) builder.Append('、');
            }
            builder.Append('\n').Append(extraText);
            quest.SetNameForShow(ProgressText(quest, builder));
            return EQuestState.Running;
        }

        for (int i = 0; i < required.Count; i++)
        {
            var type = required[i].m_eItemType;
            int rest = Take(backpack, type, left[i]);
            if (rest > 0) rest = Take(depository, type, rest);
            left[i] = rest;
        }
        return EQuestState.Complete;
    }

    // The builder's text, as the same string as last time while the progress has not changed.
    static string ProgressText(Quest quest, StringBuilder builder)
    {
        if (!builder.Equals(quest.m_sProgressText.AsSpan())) quest.m_sProgressText = builder.ToString();
        return quest.m_sProgressText;
    }

    static int CountOf(List<StackItem>? stacks, EItemType type)
    {
        if (stacks is null) return 0;
        int sum = 0;
        for (int i = 0; i < stacks.Count; i++)
            if (stacks[i].m_eItemType == type) sum += stacks[i].m_iCount;
        return sum;
    }

    /// <summary>Takes up to the count from the stacks of the type in list order; gives what is still to take.</summary>
    static int Take(List<StackItem>? stacks, EItemType type, int left)
    {
        if (stacks is null) return left;
        for (int i = 0; i < stacks.Count && left > 0; i++)
        {
            var stack = stacks[i];
            if (stack.m_eItemType != type) continue;
            if (left < stack.m_iCount)
            {
                stack.m_iCount -= left;
                left = 0;
            }
            else
            {
                left -= stack.m_iCount;
                stack.m_iCount = 0;
                stack.ItemType = EItemType.None;
            }
        }
        return left;
    }

    /// <summary>Running while the backpack holds fewer; then Complete without a reporter, else WaitingReport.</summary>
    public static EQuestState CollectItem(Quest quest, EItemType type, int count, ECharacterType reporter)
    {
        var world = QuestManager.World;
        if (!world.HasPlayer) return EQuestState.Running;
        int held = CountOf(world.PlayerBackPack, type);
        bool current = QuestManager.IsCurrent(quest);
        if (current)
        {
            bool gated = GameManager.m_bTimeframeCountRemainder8;
            if (gated)
                quest.SetNameForShow(ProgressText(quest, TextBuilderTool.AppendFormat(CommonTool.m_pSharedBuilder.Clear(),
                    Translation.CollectWithCount, held, count, ItemName(type), 0)));
            if (held < count)
            {
                if (gated) quest.SetQuestUnit(world.FindNearestNoOwnerItem(type));
                return EQuestState.Running;
            }
        }
        else if (held < count)
        {
            return EQuestState.Running;
        }
        if (reporter == ECharacterType.None) return EQuestState.Complete;
        if (reporter != ECharacterType.End && current) quest.SetQuestUnit(world.FindCharacter(reporter));
        return EQuestState.WaitingReport;
    }

    /// <summary>Points the quest mark at the nearest prop of the kind; never decides the quest.</summary>
    public static EQuestState GuideToProp(Quest quest, EPropType kind)
    {
        var world = QuestManager.World;
        if (world.HasPlayer && QuestManager.IsCurrent(quest) && GameManager.m_bTimeframeCountRemainder8)
        {
            var prop = world.FindNearestProp(kind);
            if (prop != null) quest.SetQuestUnit(prop);
        }
        return EQuestState.Running;
    }

    /// <summary>Complete once a building of the type stands, asked only for the current quest on a gated frame.</summary>
    public static EQuestState HaveBuild(Quest quest, EItemType type)
    {
        if (QuestManager.IsCurrent(quest) && GameManager.m_bTimeframeCountRemainder8 && QuestManager.World.HasBuild(type))
            return EQuestState.Complete;
        return EQuestState.Running;
    }

    /// <summary>The label and the item names, four to a line.</summary>
    public static string RewardUnlockText(List<EItemType> types)
    {
        StringBuilder builder = CommonTool.m_pSharedBuilder;
        builder.Clear();
        builder.Append(Translation.RewardUnlocked);
        for (int i = 0; i < types.Count; i++)
        {
            builder.Append(ItemName(types[i]));
            if (i < types.Count - 1) builder.Append((i + 1) % 4 != 0 ? "、" : "\n");
        }
        return builder.ToString();
    }

    /// <summary>Adds the formulas the player does not know yet, then tells the player what was unlocked.</summary>
    public static void UnlockFormulas(List<EItemType> types)
    {
        var persist = PersistManager.Instance;
        if (persist != null)
            for (int i = 0; i < types.Count; i++) CommonTool.AddUnique(persist.m_pFormulaPersistList, types[i]);
        else
            Log.Error("Formulas cannot be unlocked before the saved progress is loaded");
        QuestManager.World.ShowPopMessage(RewardUnlockText(types));
    }

    /// <summary>The item's display name; the kind's own name, with one warning, while its record is missing.</summary>
    public static string ItemName(EItemType type)
    {
        if (StaticInfo.Instance.m_pItemInitialData.TryGetValue(type, out var row) && row.m_sName is { } name) return name;
        if (!s_warnedMissingItem)
        {
            s_warnedMissingItem = true;
            Log.Warning($"Quest texts name items without a definition row (first: {type}); the kind's name is shown");
        }
        return EnumInfo<EItemType>.NameOf(type);
    }
}
