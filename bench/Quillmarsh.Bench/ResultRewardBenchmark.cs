/*
 * Times the chain that turns item weights into rewards: fill the weights, expand them into a bag,
 * draw from it, add coins and deposit the result. The lists live in fields and are reused by each
 * Step, which empties the depository first so that calls start alike. Report runs the same Step
 * outside BenchmarkDotNet and turns the average time into a pass or fail code.
 */
using BenchmarkDotNet.Attributes;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>
/// The result panel's reward step after ten waves: 134 weights, their bag, 100 draws, coins for 50 records
/// and the deposit into an emptied 200-slot depository.
/// </summary>
public class ResultRewardBenchmark
{
    public const int QuestIndex = 10, Records = 50, DepositorySlots = 200;

    HeadlessHost m_host = null!;
    readonly List<ItemWeight> m_weights = new();
    readonly List<EItemType> m_bag = new();
    readonly List<LootEntry> m_rewards = new();
    readonly List<StackItem> m_depository = new();
    readonly Dictionary<int, MatchSettleData> m_records = new();
    RandomSource m_random = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        DefinitionTables.Build();
        m_random = new RandomSource(56);
        for (int i = 0; i < DepositorySlots; i++) m_depository.Add(new StackItem(i));
        // Keys run from 0 down to -49 and the counts vary with the index: record 7 is on TeamB
        // with a defeat count of 21 and a special count of 3.
        for (int i = 0; i < Records; i++)
            m_records[-i] = new MatchSettleData(-i, i % 2 == 0 ? ETeam.TeamA : ETeam.TeamB, "R" + i) { m_iDefeatCount = 3 * i, m_iSpecialDefeatCount = i % 4 };
        for (int i = 0; i < 5; i++) Step();
    }

    [Benchmark]
    public void Step()
    {
        // Without this the slots would keep the previous call's items and Deposit would meet a
        // fuller depository each time.
        for (int i = 0; i < m_depository.Count; i++) m_depository[i].ItemType = EItemType.None;
        m_rewards.Clear();
        MatchSettlePanelQuillmarsh.FillWeights(m_weights, m_random);
        m_bag.Clear();
        ItemWeight.ExpandByWeight(m_weights, m_bag);
        MatchSettlePanelQuillmarsh.DrawItems(m_bag, QuestIndex, m_random, m_rewards);
        MatchSettlePanelQuillmarsh.AwardCoins(m_records, true, 0, m_rewards);
        MatchSettlePanelQuillmarsh.Deposit(m_rewards, m_depository);
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();

    /// <summary>Time per reward step for the smoke run; the step makes its entries, so this only reports. Fails above 3 ms.</summary>
    public static int Report()
    {
        var b = new ResultRewardBenchmark();
        b.Setup();
        var sw = System.Diagnostics.Stopwatch.StartNew();
        const int n = 200;
        for (int i = 0; i < n; i++) b.Step();
        sw.Stop();
        int bag = b.m_bag.Count, entries = b.m_rewards.Count;
        b.Cleanup();
        double ms = sw.Elapsed.TotalMilliseconds / n;
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"result rewards after 10 waves: 134 weights, a bag of {bag}, {entries} entries, 50 records, 200-slot depository: {ms:F3} ms/step"));
        // The limit is strict: 200 steps in 590 ms average 2.95 and return 0, while an average of
        // exactly 3 returns 1.
        return ms < 3.0 ? 0 : 1;
    }
}
