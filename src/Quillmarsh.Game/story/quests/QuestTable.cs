using System.Globalization;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Makes every quest of the game once at start-up: the endless mode's wave chain (100 waves of 40 s with
/// a growing rest between two waves) and the factory chain. The quests register themselves in the quest
/// manager's dictionary, so the quest manager must exist first; a second build fails at the first key.
/// </summary>
public sealed partial class QuestTable : DataSingleton<QuestTable>
{
    public const int WaveCount = 100;
    public const float WaveSeconds = 40f;
    public const float HyperSeconds = 40f;
    public const int MaxLadderScore = 2431;

    public void BuildTable()
    {
        var factoryQuestTypeList = new List<EQuestType>();
        for (int t = (int)EQuestType.FactoryQuest1; t <= (int)EQuestType.FactoryQuest25; t++) factoryQuestTypeList.Add((EQuestType)t);

        for (int w = 0; w < WaveCount; w++)
        {
            int k = w + 1;
            var currentType = (EQuestType)k;
            var restType = (EQuestType)(102 + w);
            var nextType = (EQuestType)(w + 2);

            var wave = new Quest(currentType) { m_sName = WaveName(k) };
            wave.AddStartAction(() => OnWaveStart(currentType), 0f);
            wave.AddCompleteAction(() => OnWaveComplete(wave, restType, factoryQuestTypeList));
            wave.AddCondition<Quest, float>(QuestConditions.CountDown, wave, WaveSeconds);

            if ((int)restType <= (int)EQuestType.Rest100)
            {
                var rest = new Quest(restType) { m_sName = Translation.RestTime };
                rest.AddCompleteAction(() => OnRestComplete(nextType));
                rest.AddCondition<Quest, float>(QuestConditions.CountDown, rest, RestSeconds(w));
            }
        }

        BuildFactoryChain();

        foreach (var quest in QuestManager.Instance!.m_pAllQuestDict.Values)
            if (quest.m_eQuestType >= EQuestType.FactoryQuest1 && quest.m_eQuestType <= EQuestType.FactoryQuest26)
                quest.m_bSilent = true;
    }

    public static string WaveName(int k) => k switch
    {
        1 => Translation.Wave1,
        2 => Translation.Wave2,
        3 => Translation.Wave3,
        _ => string.Format(CultureInfo.InvariantCulture, Translation.Waven, k),
    };

    /// <summary>The rest after wave w + 1: 3 s, then 1.25 s longer after each wave, in single precision.</summary>
    public static float RestSeconds(int w) => (w + 3) + w * 0.25f;

    /// <summary>The ladder score reached by completing wave k: its share of the hundred waves of 2431.</summary>
    public static int LadderScoreOfWave(int k) => (int)(Clamp01(k / 100f) * MaxLadderScore);

    /// <summary>The index in the factory list of the quest that completing wave k finishes; 37 for wave 100.</summary>
    public static int FactoryCatchUpIndex(int k, int count) => (int)(Clamp01(k / 100f) * count);

    static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;

    /// <summary>The wave's beasts are chosen, its scene objects come on, and from the 11th wave of a run every 5th wave brings hyper time.</summary>
    public static void OnWaveStart(EQuestType currentType)
    {
        var world = QuestManager.World;
        world.SelectBeasts();
        QuestManager.ActivateQuestObjects(currentType);
        int completed = world.QuestIndex;
        if (completed % 5 == 0 && completed != 0 && completed != 5)
            world.SetHyperTime(GameManager.m_fTime + HyperSeconds);
    }

    public static void OnWaveComplete(Quest wave, EQuestType restType, List<EQuestType> factoryQuestTypeList)
    {
        var world = QuestManager.World;
        var manager = QuestManager.Instance;
        AssetCache.ReleaseAll();
        if ((int)restType <= (int)EQuestType.Rest100 && manager != null) manager.AddQuest(restType);

        int k = (int)wave.m_eQuestType;
        int score = LadderScoreOfWave(k);
        var counters = AdUnlockData.Instance;
        if (counters.m_iLadderScore < score)
        {
            counters.m_iLadderScore = score;
            Prefs.SetInt(AdUnlockData.LadderScoreKey, score);
        }
        world.QuestIndex += 1;
        if (k == WaveCount) world.RoundEndPlayerWins();

        // The last wave maps one past the end of the list; the round has ended then and no factory quest is finished.
        int index = FactoryCatchUpIndex(k, factoryQuestTypeList.Count);
        if (manager != null && index < factoryQuestTypeList.Count)
        {
            var target = factoryQuestTypeList[index];
            var list = manager.m_pPlayerQuestList;
            for (int i = 0; i < list.Count; i++)
                if (list[i].m_eQuestType == target) list[i].m_bForceComplete = true;
        }
        world.RequestQuestCompleteAdvert();
    }

    public static void OnRestComplete(EQuestType nextType)
    {
        var manager = QuestManager.Instance;
        if (manager != null) manager.AddQuest(nextType);
    }
}
