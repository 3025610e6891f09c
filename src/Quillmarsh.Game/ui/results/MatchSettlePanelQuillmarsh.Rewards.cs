using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The reward steps of a finished match, each on its own lists so the panel and its checks share them.</summary>
public partial class MatchSettlePanelQuillmarsh
{
    public const EItemType FirstRewardKind = EItemType.BronzeBullion, LastRewardKind = EItemType.Chipotle;
    public const int MinDraws = 5, MineralCount = 5, WeightBase = 500, LowestWeightDraw = 3;
    public const float VictoryCoinFactor = 3f, DefeatCoinFactor = 0.5f;

    public static bool IsMineral(EItemType kind) => kind is EItemType.BronzeMineral or EItemType.IronMineral or EItemType.TitaniumMineral
        or EItemType.SilverMineral or EItemType.GoldMineral or EItemType.ThoriumMineral or EItemType.KryptonMineral;

    /// <summary>
    /// One weight per kind from the bullions to the cooked dishes: 500 ÷ r with r drawn from [3, price), so
    /// cheap kinds come often. A price of 3 or less has no such range; r is then 3, the cheap kinds' high weight.
    /// </summary>
    public static void FillWeights(List<ItemWeight> weights, RandomSource random)
    {
        weights.Clear();
        var rows = StaticInfo.Instance.m_pItemInitialData;
        for (int v = (int)FirstRewardKind; v <= (int)LastRewardKind; v++)
        {
            var kind = (EItemType)v;
            int price = rows.TryGetValue(kind, out var row) ? row.m_iPrice : 0;
            weights.Add(new ItemWeight(kind, WeightOf(price, random)));
        }
    }

    public static int WeightOf(int price, RandomSource random)
    {
        int r = price > LowestWeightDraw ? random.NextInt(LowestWeightDraw, price) : LowestWeightDraw;
        return r == 0 ? 0 : WeightBase / r;
    }

    /// <summary>q × q draws, at least 5.</summary>
    public static int DrawCount(int questIndex)
    {
        long squared = (long)questIndex * questIndex;
        return squared > MinDraws ? (int)Math.Min(squared, int.MaxValue) : MinDraws;
    }

    /// <summary>Each draw makes its own entry: five of a mineral, one of anything else. An empty bag gives nothing.</summary>
    public static void DrawItems(List<EItemType> bag, int questIndex, RandomSource random, List<LootEntry> rewards)
    {
        if (bag.Count == 0) return;
        int n = DrawCount(questIndex);
        for (int i = 0; i < n; i++)
        {
            var kind = bag[random.NextInt(0, bag.Count)];
            rewards.Add(new LootEntry(kind, IsMineral(kind) ? MineralCount : 1));
        }
    }

    /// <summary>(defeats + 2 × special) × 3 after a win, × 0.5 otherwise, truncated.</summary>
    public static int CoinsOf(MatchSettleData record, bool victory)
    {
        float x = record.m_iDefeatCount + 2 * record.m_iSpecialDefeatCount;
        x *= victory ? VictoryCoinFactor : DefeatCoinFactor;
        return (int)x;
    }

    /// <summary>Every record gets its coins; only the player's own record earns a coin entry and raises the purse.</summary>
    public static void AwardCoins(Dictionary<int, MatchSettleData> records, bool victory, int playerId, List<LootEntry> rewards)
    {
        foreach (var entry in records)
        {
            var record = entry.Value;
            int coins = CoinsOf(record, victory);
            if (coins != 0 && entry.Key == playerId)
            {
                rewards.Add(new LootEntry(coins));
                var purse = AdUnlockData.Instance;
                purse.SetCoin(purse.m_iCoin + coins);
            }
            record.m_iCoin = coins;
        }
    }

    /// <summary>
    /// Puts every item entry into the depository. An entry keeps only what found room, and one that found none
    /// leaves the list, so the loot panel shows what the player really got. False when anything did not fit.
    /// </summary>
    public static bool Deposit(List<LootEntry> rewards, List<StackItem> depository)
    {
        bool allFitted = true;
        for (int i = 0; i < rewards.Count; i++)
        {
            var entry = rewards[i];
            if (entry.m_eItemType == EItemType.None) continue;
            int room = RoomFor(depository, entry.m_eItemType);
            int put = entry.m_iCount <= room ? entry.m_iCount : room;
            if (put < entry.m_iCount) allFitted = false;
            if (put > 0) StackItem.AddToList(depository, entry.m_eItemType, put, 0);
            entry.m_iCount = put;
        }
        rewards.RemoveAll(static e => e.m_eItemType != EItemType.None && e.m_iCount <= 0);
        return allFitted;
    }

    /// <summary>How many of the kind the list takes: everything when a cell is empty, else what its stacks of the kind still hold.</summary>
    public static int RoomFor(List<StackItem> list, EItemType kind)
    {
        int room = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var stack = list[i];
            if (stack.m_eItemType == EItemType.None) return int.MaxValue;
            if (stack.m_eItemType != kind) continue;
            int limit = stack.m_pItemInitial != null ? stack.m_pItemInitial.m_iStackLimit : 0;
            if (stack.m_iCount < limit) room += limit - stack.m_iCount;
        }
        return room;
    }

    /// <summary>One unit off the first stack of each used-up kind; a stack that runs out becomes empty, a kind not carried is skipped.</summary>
    public static void TakeUsedUp(List<EItemType> usedUp, List<StackItem> backPack)
    {
        for (int i = 0; i < usedUp.Count; i++)
        {
            var kind = usedUp[i];
            for (int s = 0; s < backPack.Count; s++)
            {
                var stack = backPack[s];
                if (stack.m_eItemType != kind) continue;
                stack.m_iCount -= 1;
                if (stack.m_iCount <= 0) stack.ItemType = EItemType.None;
                break;
            }
        }
    }
}
