/*
 * Checks when generators make units, how they choose them, and when they remove themselves. Most
 * tests build a GeneratorScene whose callback adds and configures the generators, then step frames
 * or game seconds and inspect each generator's set of living units. Generators register in the
 * match's hash set, which is where tests look them up again. A unit that is destroyed or detached
 * leaves its generator's set, and several tests use this to trigger the next unit or the
 * generator's own removal.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;
using Quillmarsh.Tests.Game.Characters;

namespace Quillmarsh.Tests.Game.Matches;

/// <summary>
/// Random state and game time are static, so these tests share a collection and do not run in
/// parallel with its other tests.
/// </summary>
[Collection("Host")]
public class UnitGeneratorTests
{
    /// <summary>
    /// Builds the weighted list in the order given, which the ordered arrangement depends on.
    /// </summary>
    static List<AnyWeight> Weights(params (string path, int weight)[] rows) => rows.Select(r => new AnyWeight(r.path, r.weight)).ToList();

    static List<string> MadeNames(UnitGenerator g) => g.m_pGeneratedHashSet.Select(u => u.name).ToList();

    [Fact]
    public void Random_removal_when_created_follows_the_mean_of_two_draws()
    {
        using var world = new World();
        const int seed = 77;
        // The same seed is set twice: first to record the 100 expected means, then so that the
        // generators draw the same numbers. This holds only while generators draw in creation
        // order and nothing else draws in between.
        RandomSource.InitState(seed);
        var means = Enumerable.Range(0, 100).Select(_ => CommonTool.RandomAverage(0f, 1f, 2)).ToList();
        RandomSource.InitState(seed);
        var kept = Enumerable.Range(0, 100).Select(i => GeneratorScene.Add<UnitGenerator>(new Vector3(i, 0, 0), g => g.m_fRandomDestory = 0.3f)).ToList();
        // Added after the other hundred so that its draws cannot shift theirs. A threshold of -1
        // lies below any mean of draws from 0 to 1, so it always survives.
        var never = GeneratorScene.Add<UnitGenerator>(Vector3.Zero, g => g.m_fRandomDestory = -1f);
        world.Step();
        for (int i = 0; i < 100; i++) Assert.Equal(means[i] < 0.3f, kept[i] == null);
        // The mean of two even draws falls below 0.3 with a chance of 2 * 0.3 * 0.3 = 0.18, so
        // about 18 of 100 go; a single draw would remove about 30.
        Assert.InRange(kept.Count(g => g == null), 8, 30);
        Assert.True(never != null);
    }

    [Fact]
    public void Ordered_arrangement_repeats_the_weighted_list()
    {
        using var s = new GeneratorScene(_ => GeneratorScene.Any(Vector3.Zero, g =>
        {
            g.name = "Ordered";
            g.m_bOrderedArrange = true;
            g.m_pAnyWeightList = Weights((GeneratorScene.PathA, 2), (GeneratorScene.PathB, 1));
        }));
        var made = new List<string>();
        var generator = s.Match.m_pAllUnitGeneratorHashSet.First();
        // Destroying each unit makes room for the next, so the loop gathers the sequence over
        // several frames. The limit of 12 frames ends it if the generator stalls.
        for (int frame = 0; frame < 12 && made.Count < 6; frame++)
        {
            // Works on a copy, so that units leaving the set cannot upset the enumeration.
            foreach (var u in generator.m_pGeneratedHashSet.ToList())
            {
                // Units are recognised by the second segment of their prefab path, which starts
                // their name.
                made.Add(u.name.StartsWith(GeneratorScene.PathA.Split('/')[1]) ? "A" : "B");
                EngineObject.Destroy(u.gameObject);
            }
            s.Step();
        }
        Assert.Equal(new[] { "A", "A", "B", "A", "A", "B" }, made.Take(6));
    }

    [Fact]
    public void A_waiting_generator_makes_the_next_unit_an_interval_after_the_first_leaves()
    {
        using var s = new GeneratorScene(_ => GeneratorScene.Add<AnyGenerator>(Vector3.Zero, g =>
        {
            g.m_fMimGenerateTime = 2f;
            g.m_fMaxGenerateTime = 3f;
            g.m_pAnyWeightList = Weights((GeneratorScene.PathA, 1));
        }));
        var generator = (AnyGenerator)s.Match.m_pAllUnitGeneratorHashSet.First();
        s.Step();
        Assert.Single(generator.m_pGeneratedHashSet);
        // Five seconds exceed the longest interval of 3, yet there is still one unit: the wait
        // starts when the unit leaves, not when it is made.
        s.StepSeconds(5f);
        var first = generator.m_pGeneratedHashSet.Single();
        float left = GameManager.m_fTime;
        EngineObject.Destroy(first.gameObject);
        s.Step();
        Assert.Empty(generator.m_pGeneratedHashSet);
        // The interval lies between 2 and 3 seconds; the extra 0.1 allows for the frame that
        // passes between reading the time and the generator noticing the loss.
        Assert.InRange(generator.m_fGenerateTime, left + 2f, left + 3.1f);
        // 1.9 seconds stay short of the shortest interval, and the further 1.5 make 3.4, past the
        // latest possible time of 3.1.
        s.StepSeconds(1.9f);
        Assert.Empty(generator.m_pGeneratedHashSet);
        s.StepSeconds(1.5f);
        Assert.Single(generator.m_pGeneratedHashSet);
    }

    [Fact]
    public void The_count_is_spent_even_when_nothing_is_made()
    {
        using var s = new GeneratorScene(_ =>
        {
            // The path has no prefab, so each attempt fails and is logged, but still uses up one
            // of the three. A bad path therefore cannot make a generator try for ever.
            GeneratorScene.Any(Vector3.Zero, g => { g.name = "Missing"; g.m_iMaxGenerateCount = 3; g.m_pAnyWeightList = Weights(("Test/NothingHere", 1)); });
            GeneratorScene.Any(Vector3.One, g => { g.name = "Counted"; g.m_iMaxGenerateCount = 3; g.m_pAnyWeightList = Weights((GeneratorScene.PathA, 1)); });
        });
        s.Step(10);
        // ToDictionary throws on a repeated key, so the generators need different names.
        var byName = s.Match.m_pAllUnitGeneratorHashSet.ToDictionary(g => g.name);
        Assert.Equal(3, byName["Missing"].m_iGeneratedCount);
        Assert.Empty(byName["Missing"].m_pGeneratedHashSet);
        Assert.Equal(3, byName["Counted"].m_iGeneratedCount);
        Assert.Equal(3, byName["Counted"].m_pGeneratedHashSet.Count);
        Assert.Contains(s.Log.Lines, l => l.message.Contains("Test/NothingHere"));
    }

    [Fact]
    public void An_expired_generator_leaves_at_first_delay_plus_lifetime_or_waits_for_its_vehicle()
    {
        var vehiclePath = AssetPathTool.GetVehicleTypePath(EVehicleType.Tank);
        UnitGenerator empty = null!;
        VehicleGenerator vehicles = null!;
        float start = 0f;
        using var s = new GeneratorScene(_ =>
        {
            // The tank prefab has to be registered before its generator asks for that path.
            Resources.RegisterPrefab(vehiclePath, static go => go.AddComponent<Vehicle>());
            empty = GeneratorScene.Add<UnitGenerator>(Vector3.Zero, g => { g.m_fFirstGenerateTime = 5f; g.m_fMaxDestoryTime = 30f; });
            vehicles = GeneratorScene.Add<VehicleGenerator>(new Vector3(10, 0, 0), g =>
            {
                g.m_fMaxDestoryTime = 1f;
                g.m_fMaxGenerateTime = 0f;
                g.m_pVehicleTypeList.Add(EVehicleType.Tank);
            });
        });
        start = GameManager.m_fTime;
        // The lifetime counts from the end of the first delay: 5 + 30 = 35 seconds after the
        // start.
        Assert.Equal(start + 35f, empty.m_fDestoryTime, 3);
        while (GameManager.m_fTime < start + 34.5f) s.StepSeconds(Math.Min(10f, start + 34.5f - GameManager.m_fTime));
        // Half a second before the deadline it is still there; one more second crosses it. After
        // that, comparing with null is true because the object has been destroyed.
        Assert.True(empty != null);
        s.StepSeconds(1f);
        Assert.True(empty == null);
        Assert.DoesNotContain(empty, s.Match.m_pAllUnitGeneratorHashSet);

        // the vehicle generator expired long ago, but its tank is still out
        Assert.True(vehicles != null);
        // The lifetime of 1 second ran out long before this point. The generator stays as long as
        // its set holds the tank, and goes within two frames of the tank being detached.
        var tank = vehicles.m_pGeneratedHashSet.Single();
        Assert.IsType<Vehicle>(tank);
        // a wreck leaves its generator
        tank.RemoveFromGenerator();
        s.Step(2);
        Assert.True(vehicles == null);
    }

    [Fact]
    public void A_singleton_kind_is_made_once_over_the_family()
    {
        using var s = new GeneratorScene(_ =>
        {
            // Both generators offer the same path, so the sum over their sets shows that the limit
            // spans generators and not just one of them.
            for (int i = 0; i < 2; i++)
                GeneratorScene.Any(new Vector3(i * 3, 0, 0), g => { g.m_bSingleton = true; g.m_pAnyWeightList = Weights((GeneratorScene.PathA, 1)); });
        });
        s.Step(5);
        Assert.Equal(1, s.Match.m_pAllUnitGeneratorHashSet.Sum(g => g.m_pGeneratedHashSet.Count));
    }

    [Fact]
    public void Distance_and_visibility_slots_go_round_31_and_11()
    {
        var generators = new List<UnitGenerator>();
        using var s = new GeneratorScene(_ =>
        {
            for (int i = 0; i < 40; i++) generators.Add(GeneratorScene.Add<ItemGenerator>(new Vector3(i, 0, 0)));
        });
        // The distance counter may start anywhere, so its first value is read and the rest are
        // checked relative to it; the visibility slots are expected to start at 0.
        var first = generators[0].m_iDistanceCheckSlot;
        for (int i = 0; i < 40; i++)
        {
            // With 40 generators both cycles wrap: number 31 gets the first distance slot again,
            // and number 35 gets visibility slot 35 % 11 = 2.
            Assert.Equal((first + i) % 31, generators[i].m_iDistanceCheckSlot);
            Assert.Equal(i % 11, generators[i].m_iVisibleCheckSlot);
        }
    }

    [Fact]
    public void The_id_is_the_sum_of_truncated_coordinates_so_near_generators_can_share_it()
    {
        using var s = new GeneratorScene(_ =>
        {
            GeneratorScene.Add<UnitGenerator>(new Vector3(1.9f, 0f, 2.5f));
            GeneratorScene.Add<UnitGenerator>(new Vector3(2.2f, 0.7f, 1.1f));
            GeneratorScene.Add<UnitGenerator>(new Vector3(-1.5f, 0f, 0f), g => g.name = "Negative");
        });
        var ids = s.Match.m_pAllUnitGeneratorHashSet.Select(g => g.m_iId).ToList();
        // Each coordinate is truncated before adding: 1 + 0 + 2 = 3 and 2 + 0 + 1 = 3, where
        // truncating the sums would give 4 for both. Truncation goes towards zero, so -1.5 becomes
        // -1 and not -2.
        Assert.Equal(new[] { 3, 3, -1 }, ids);
    }

    [Fact]
    public void A_generator_under_another_match_kind_never_registers()
    {
        using var s = new GeneratorScene(_ =>
        {
            // The parent's condition asks for Flag while the match is Survival, so the generator
            // beneath it must stay out of the match's set.
            var group = new GameObject("Only in flag matches");
            group.AddComponent<MatchConditionGenerator>().m_eMatchConditionFinish = EMatchType.Flag;
            var g = GeneratorScene.Add<UnitGenerator>(Vector3.Zero);
            g.transform.SetParent(group.transform, false);
        }, manager: m => m.m_eMatchConditionFinish = EMatchType.Survival);
        s.Step(3);
        Assert.Empty(s.Match.m_pAllUnitGeneratorHashSet);
    }

    [Fact]
    public void An_active_distance_keeps_the_generator_idle_while_the_player_is_far()
    {
        using var s = new GeneratorScene(_ => GeneratorScene.Any(new Vector3(100, 0, 0), g =>
        {
            g.m_fActiveDistance = 20f;
            g.m_pAnyWeightList = Weights((GeneratorScene.PathA, 1));
        }));
        var generator = s.Match.m_pAllUnitGeneratorHashSet.First();
        // The distance is stored squared, 20 * 20 = 400, so it has to be set as a plain length
        // before start-up and read as a square afterwards.
        Assert.Equal(400f, generator.m_fActiveDistance);
        // Forty frames are more than the 31 distance slots, enough for the generator's turn to
        // come round.
        s.Step(40);
        Assert.False(generator.m_bInActiveDistance);
        Assert.Empty(generator.m_pGeneratedHashSet);
        // The player now stands 10 away, inside the 20, and the same number of frames lets the
        // generator notice and make a unit.
        s.Player.transform.localPosition = new Vector3(90, 0, 0);
        s.Step(40);
        Assert.True(generator.m_bInActiveDistance);
        Assert.NotEmpty(generator.m_pGeneratedHashSet);
    }
}
