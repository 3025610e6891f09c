/*
 * Covers the conditional tasks of the behaviour trees: results passed from one condition to
 * another, bands, chances, latches, round time and AI level. Each test loads a small tree on a
 * role in an AIWorld and then either ticks the tree or calls a task directly, the latter where a
 * Sequence would stop before reaching it. Random draws come from the queues of w.Random in the
 * order they were filled, so the order of the Enqueue calls has to match the order in which a task
 * draws. One test swaps in a real seeded source instead.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Engine.BehaviorTrees;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.AI;

/// <summary>Finds the role's nearest stand-in: the role itself, kept for later tasks.</summary>
public sealed class FindsOwnRole : BaseConditional
{
    /// <summary>
    /// A result and not a setting: it is null until OnUpdate has run, which is why a referrer that
    /// runs earlier finds nothing.
    /// </summary>
    [NonSerialized] public Character? m_pOtherCharacter;
    public override TreeStatus OnUpdate() { m_pOtherCharacter = m_pRole; return m_pRole != null ? TreeStatus.Success : TreeStatus.Failure; }
    /// <summary>
    /// A request for Unit or Character gets the role, one for Town gets null. C# needs the class
    /// constraint repeated on the override for T? to mean a nullable reference.
    /// </summary>
    public override T? GetResult<T>() where T : class => ResultAs<T>(m_pOtherCharacter);
}

/// <summary>Succeeds when the condition it refers to hands out a character (or a town, when asked).</summary>
public sealed class RefersToFound : BaseConditional
{
    /// <summary>
    /// Filled at load from a TaskRef holding the finder's id; left null, the task fails.
    /// </summary>
    public BaseConditional? m_pBaseConditional;
    public bool m_bTown;
    public override TreeStatus OnUpdate()
    {
        var referred = m_pBaseConditional;
        if (referred == null) return TreeStatus.Failure;
        bool found = m_bTown ? referred.GetResult<Town>() != null : referred.GetResult<Character>() != null;
        return found ? TreeStatus.Success : TreeStatus.Failure;
    }
}

[Collection("Host")]
public class ConditionTests
{
    /// <summary>
    /// The tree specs name both tasks by string, so they must be registered before a test loads its
    /// tree; a static constructor runs once, ahead of the first test.
    /// </summary>
    static ConditionTests()
    {
        TaskRegistry.Register<FindsOwnRole>(nameof(FindsOwnRole));
        TaskRegistry.Register<RefersToFound>(nameof(RefersToFound));
    }

    [Fact]
    public void A_referrer_reads_what_its_condition_found_and_sees_nothing_before_it_ran_or_of_another_type()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        // The first referrer stands before the finder on purpose, while the other two stand after
        // it.
        var tree = w.Run(role, new TreeSpec(new TaskSpec("Sequence").Add(
            new TaskSpec(nameof(RefersToFound)).Set("m_pBaseConditional", new TaskRef("finder")),
            new TaskSpec(nameof(FindsOwnRole)).Id("finder"),
            new TaskSpec(nameof(RefersToFound)).Set("m_pBaseConditional", new TaskRef("finder")),
            new TaskSpec(nameof(RefersToFound)).Set("m_pBaseConditional", new TaskRef("finder")).Set("m_bTown", true))));
        var children = ((ParentTask)tree.RootTask!).Children;
        // before the finder ever ran
        Assert.Equal(TreeStatus.Failure, tree.Tick());
        // Called by hand because the sequence stops at its failing first child, and a further tick
        // would stop there again.
        Assert.Equal(TreeStatus.Success, children[1].OnUpdate());
        Assert.Equal(TreeStatus.Success, children[2].OnUpdate());
        Assert.Equal(TreeStatus.Failure, children[3].OnUpdate());
        // Asking for the base type Unit still gives the very same role object.
        Assert.Same(role, ((BaseConditional)children[1]).GetResult<Unit>());
    }

    /// <summary>
    /// For trees with a single task; the cast throws if the root is of another type.
    /// </summary>
    static T Only<T>(BehaviorTree tree) where T : TreeTask => (T)tree.RootTask!;

    /// <summary>
    /// Squaring -2 and 2 gives the band 4 to 4, which holds 4 but not 0; 3 and 2 give 9 to 4, which
    /// holds nothing. NaN fails every comparison and so lies outside even a wide band.
    /// </summary>
    [Theory]
    [InlineData(nameof(GreaterLessSqrFloatConditional), -2f, 2f, 4f, true)]
    [InlineData(nameof(GreaterLessSqrFloatConditional), -2f, 2f, 0f, false)]
    [InlineData(nameof(GreaterLessSqrFloatConditional), 0f, 0f, 0f, true)]
    [InlineData(nameof(GreaterLessSqrFloatConditional), 3f, 2f, 6f, false)]
    [InlineData(nameof(GreaterLessFloatConditional), 1f, 2f, 1f, true)]
    [InlineData(nameof(GreaterLessFloatConditional), 1f, 2f, 2f, true)]
    [InlineData(nameof(GreaterLessFloatConditional), 1f, 2f, 2.001f, false)]
    [InlineData(nameof(GreaterLessFloatConditional), 0f, 0f, 0f, true)]
    [InlineData(nameof(GreaterLessFloatConditional), 2f, 1f, 1.5f, false)]
    [InlineData(nameof(GreaterLessFloatConditional), -10f, 10f, float.NaN, false)]
    public void Bands_are_inclusive_and_squared_bands_square_their_bounds(string type, float greater, float less, float value, bool inside)
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        // The lower bound comes through the shared variable G and the upper one as a plain value,
        // so both ways of setting a bound are used.
        var tree = w.Run(role, new TreeSpec(new TaskSpec(type).Set("DistanceGreater", new VarRef("G")).Set("DistanceLess", less))
            .Variable<SharedFloat>("G", greater));
        // read once at wake-up: a later change does not reach the band
        tree.SetVariableValue("G", 1000f);
        var band = tree.RootTask!;
        bool result = band is GreaterLessSqrFloatConditional sqr ? sqr.InSqrBand(value) : ((GreaterLessFloatConditional)band).InBand(value);
        Assert.Equal(inside, result);
    }

    [Theory]
    [InlineData(3, 3, 3, true)]
    [InlineData(1, 5, 0, false)]
    [InlineData(1, 5, 6, false)]
    public void Integer_bands_include_both_ends(int greater, int less, int n, bool inside)
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        var tree = w.Run(role, new TreeSpec(new TaskSpec(nameof(GreaterLessIntConditional)).Set("m_iGreater", greater).Set("m_iLess", less).Set("m_bMate", true)));
        Assert.Equal(inside, Only<GreaterLessIntConditional>(tree).InBand(n));
    }

    [Fact]
    public void Conditions_find_their_role_and_hand_out_nothing_of_their_own()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        var tree = w.Run(role, new TreeSpec(new TaskSpec(nameof(MateBaseConditional)).Set("Mate", true)));
        var c = Only<MateBaseConditional>(tree);
        // The role is known as soon as the tree is loaded; no tick has run here.
        Assert.Same(role, c.m_pRole);
        Assert.True(c.m_bMate);
        Assert.Null(c.GetResult<Character>());
        Assert.Null(c.GetResult<Town>());
    }

    /// <summary>
    /// The draw must be strictly below level times multiplier. With the level at 0.78, a draw of
    /// 0.77 passes and 0.78 does not; a multiplier of 2 gives 1.56, so even a draw of 1 passes; 0
    /// lets nothing through, not even a draw of 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, true)]
    [InlineData(1f, 0.77f, true)]
    [InlineData(1f, 0.78f, false)]
    [InlineData(0f, 0f, false)]
    public void The_AI_level_chance_is_the_level_times_its_multiplier(float multiplier, float draw, bool passes)
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        // The draws in the cases above are chosen around this default level, so a changed default
        // shows up here first.
        Assert.Equal(0.78f, role.m_fAILevel);
        var tree = w.Run(role, new TreeSpec(new TaskSpec(nameof(AILevelRandomProbability)).Set("m_fSuccessProbabilityMultipy", multiplier)));
        w.Random.Floats.Enqueue(draw);
        Assert.Equal(passes ? TreeStatus.Success : TreeStatus.Failure, tree.Tick());
    }

    [Theory]
    [InlineData(1f, TreeStatus.Success)]
    [InlineData(0f, TreeStatus.Failure)]
    public void A_held_chance_of_one_or_nothing_answers_the_same_on_every_tick(float probability, TreeStatus expected)
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        var tree = w.Run(role, new TreeSpec(new TaskSpec(nameof(IsTimeRandomProbability)).Set("SuccessProbability", probability)
            .Set("MinRandomDurationTime", 0.1f).Set("MaxRandomDurationTime", 0.1f)));
        for (int i = 0; i < 6; i++)
        {
            // The task draws its holding time first and its verdict second. The verdict draws
            // alternate between the two ends of the range, so only a chance of 1 or 0 can answer
            // alike each time.
            w.Random.Floats.Enqueue(0.1f);
            w.Random.Floats.Enqueue(i % 2 == 0 ? 0f : 0.9999f);
            Assert.Equal(expected, tree.Tick());
            // Longer than the 0.1 s of holding time, so that every tick has to draw again.
            w.StepSeconds(0.15f);
        }
    }

    [Fact]
    public void A_held_chance_keeps_its_verdict_until_its_time_is_out()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        var tree = w.Run(role, new TreeSpec(new TaskSpec(nameof(IsTimeRandomProbability)).Set("SuccessProbability", 0.5f)));
        var c = Only<IsTimeRandomProbability>(tree);
        // Stands for "nothing drawn yet", so the first tick draws at once.
        Assert.Equal(float.MinValue, c.m_fRandomDurationTime);
        w.Random.Floats.Enqueue(6f);
        w.Random.Floats.Enqueue(0.2f);
        Assert.Equal(TreeStatus.Success, tree.Tick());
        // 5.5 s of the 6 s drawn: the verdict from 0.2 < 0.5 must still stand.
        w.StepSeconds(5.5f);
        w.Random.Floats.Enqueue(0.9f);
        Assert.Equal(TreeStatus.Success, tree.Tick());
        w.StepSeconds(1f);
        // At 6.5 s the holding time is over and the task draws anew. The queue hands out its
        // oldest values first, including any that an earlier tick left there.
        w.Random.Floats.Enqueue(5f);
        w.Random.Floats.Enqueue(0.9f);
        Assert.Equal(TreeStatus.Failure, tree.Tick());
    }

    [Fact]
    public void A_timed_latch_holds_its_interrupted_verdict_from_the_last_interrupt()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        var tree = w.Run(role, new TreeSpec(new TaskSpec("Sequence").Add(
            new TaskSpec(nameof(IsTimeInterruptFailureToSuccess)), new TaskSpec(nameof(IsTimeInterruptSuccessToFailure)))));
        var children = ((ParentTask)tree.RootTask!).Children;
        var up = (IsTimeInterrupt)children[0];
        var down = (IsTimeInterrupt)children[1];
        // Before any interrupt each latch gives the first result in its name: failure for the one,
        // success for the other.
        Assert.Equal((TreeStatus.Failure, TreeStatus.Success), (up.OnUpdate(), down.OnUpdate()));
        // DoInterrupt draws the holding time itself, so each value is queued right before its
        // call.
        w.Random.Floats.Enqueue(5f);
        up.DoInterrupt();
        w.Random.Floats.Enqueue(5f);
        down.DoInterrupt();
        Assert.Equal((TreeStatus.Success, TreeStatus.Failure), (up.OnUpdate(), down.OnUpdate()));
        w.StepSeconds(3f);
        w.Random.Floats.Enqueue(6f);
        // The new 6 s count from this moment and are not added to what was left: the latch ends at
        // 3 + 6 = 9 s, not at 5 + 6 = 11 s.
        up.DoInterrupt();
        w.StepSeconds(3f);
        // 6 s after the first interrupt: only the renewed latch still holds
        Assert.Equal((TreeStatus.Success, TreeStatus.Success), (up.OnUpdate(), down.OnUpdate()));
        // The clock is now at 9.1 s, just past the end of the renewed latch.
        w.StepSeconds(3.1f);
        Assert.Equal(TreeStatus.Failure, up.OnUpdate());
        // Asked twice to see that a lapsed latch stays lapsed.
        Assert.Equal(TreeStatus.Failure, up.OnUpdate());
    }

    [Fact]
    public void A_frame_latch_succeeds_only_in_the_frame_of_its_interrupt()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        var tree = w.Run(role, new TreeSpec(new TaskSpec(nameof(IsInterruptFailureToSuccess))));
        var latch = Only<IsInterruptFailureToSuccess>(tree);
        Assert.Equal(TreeStatus.Failure, tree.Tick());
        latch.DoInterrupt();
        // No step lies between the interrupt and this tick, so both fall in the same frame; the
        // Step below moves on to the next one.
        Assert.Equal(TreeStatus.Success, tree.Tick());
        w.Step();
        Assert.Equal(TreeStatus.Failure, tree.Tick());
        Assert.Equal(TreeStatus.Failure, tree.Tick());
    }

    /// <summary>
    /// Time gone is 900 minus the time remaining: 870 left means 30 s gone, the inclusive upper
    /// bound, and 869 left means 31 s.
    /// </summary>
    [Theory]
    [InlineData(890f, true)]
    [InlineData(870f, true)]
    [InlineData(869f, false)]
    public void The_round_time_is_the_seconds_gone_in_the_round(float remaining, bool within)
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        var holder = new GameObject("SceneData");
        // The object stays inactive while the component is added, so the round length is already
        // set when activation wakes the component.
        holder.SetActive(false);
        holder.AddComponent<SceneData>().m_fRoundEndTime = 900f;
        holder.SetActive(true);
        w.Step();
        var tree = w.Run(role, new TreeSpec(new TaskSpec(nameof(IsRoundEndTime)).Set("DistanceGreater", 0f).Set("DistanceLess", 30f)));
        // The same field name has two meanings: in SceneData it is the full length of the round,
        // in the match the seconds still left.
        w.Roles.Match.m_fRoundEndTime = remaining;
        Assert.Equal(within ? TreeStatus.Success : TreeStatus.Failure, tree.Tick());
    }

    [Fact]
    public void The_AI_level_band_and_its_value_for_later_tasks()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        var tree = w.Run(role, new TreeSpec(new TaskSpec("Sequence").Add(
                new TaskSpec(nameof(IsAILevel)).Set("DistanceGreater", 0.78f).Set("DistanceLess", 0.78f),
                new TaskSpec(nameof(AILevelConvertToValue)).Set("ConvertRate", 10f).Set("ConvertBase", 1f).Set("AILevel", new VarRef("AILevel"))))
            .Variable<SharedFloat>("AILevel", 0f));
        Assert.Equal(TreeStatus.Success, tree.Tick());
        // The value is level times rate plus base: 0.78 * 10 + 1 = 8.8. It goes into the shared
        // variable, where later tasks can read it.
        Assert.Equal(8.8f, (float)tree.GetVariable("AILevel")!.GetValue()!, 4);
        // The level is read anew on each tick, so the loaded tree notices the change and the band
        // from 0.78 to 0.78 no longer holds it.
        role.m_fAILevel = 0.5f;
        Assert.Equal(TreeStatus.Failure, tree.Tick());
    }

    [Fact]
    public void A_seeded_chance_reseeds_only_the_behaviour_source()
    {
        using var w = new AIWorld();
        var role = w.Ai(-3, Vector3.Zero);
        // Takes the place of the scripted source, which would answer from its queues;
        // AIWorld.Dispose puts the earlier source back.
        BehaviorRandom.Use(new BehaviorRandom(1));
        RandomSource.InitState(99);
        float expected = RandomSource.value;
        // Set back to the same start after taking the expected value, so any draw or reseeding of
        // RandomSource during the load would change the next value.
        RandomSource.InitState(99);
        w.Run(role, new TreeSpec(new TaskSpec("Sequence").Add(
            new TaskSpec(nameof(IsRandomProbability)).Set("UseSeed", true).Set("Seed", 7),
            new TaskSpec(nameof(AILevelRandomProbability)).Set("useSeed", true).Set("seed", 7))));
        Assert.Equal(expected, RandomSource.value);
        // the behaviour draws repeat under the seed
        Assert.Equal((new RandomSource(7).NextUInt() >> 8) / 16777216f, BehaviorRandom.Shared.Value());
    }
}
