/*
 * Runs the benchmarks one after another without the benchmark runner and condenses them into an
 * exit code. Run hands Frame a factory for each steady-frame benchmark; Frame builds it, warms it
 * up, measures it through Window, cleans up and returns 1 if it keeps allocating. Benchmarks that
 * judge themselves return their own number, which Run adds to the same sum. A few others only
 * print and cannot fail the run.
 */
using System.Diagnostics;
using System.Globalization;

namespace Quillmarsh.Bench;

/// <summary>Runs each steady-frame benchmark briefly and prints its time and managed allocation per frame.</summary>
public static class Smoke
{
    public static int Run()
    {
        // Sums what the checks return. Only whether it ends at zero matters, because the exit code
        // is reduced to 0 or 1 at the end.
        int failures = 0;
        // first, while no table has been built in this process
        Console.WriteLine(LoadingCompleteBenchmark.Describe());
        // The lambda postpones construction and Setup until Frame calls it, so one benchmark is
        // measured and cleaned up before the next is set up. The returned pair is the action to
        // time and the action that releases the benchmark.
        failures += Frame("host frame, 10,000 updating components", () => { var b = new HostFrameBenchmark { Components = 10_000 }; b.Setup(); return (b.Frame, b.Cleanup); });
        failures += Frame("host frame, 10,000 components, 20 pooled units in and 20 out", () => { var b = new CrowdSpawnBenchmark(); b.Setup(); return (b.Spawning, b.Cleanup); });
        failures += Frame("routine frame, 1,000 routines", () => { var b = new RoutineFrameBenchmark { Routines = 1_000 }; b.Setup(); return (b.Frame, b.Cleanup); });
        // Describe prints inside the factory, so its line comes before the measured one and its
        // work stays outside the timing. The timed action joins two methods, so the figure is
        // their sum.
        failures += Frame("frame preparation of 300 real bodies, 200 props, 100 effects, 50 lines", () => { var b = new RenderPrepBenchmark(); b.Setup(); Console.WriteLine(b.Describe()); return (() => { b.Prepare(); b.SimulateEffects(); }, b.Cleanup); });
        failures += Frame("presentation frame: camera rig, 50 sounds, a timeline, 100 effects", () => { var b = new PresentationFrameBenchmark(); b.Setup(); return (b.Frame, b.Cleanup); });
        failures += Frame("physics frame, 2,000 bodies, 1,000 rays and 200 overlaps", () => { var b = new PhysicsQueryFrameBenchmark(); b.Setup(); return (b.Frame, b.Cleanup); });
        failures += Frame("animator crowd, 300 characters with working rigs", () => { var b = new AnimatorCrowdBenchmark { Characters = 300 }; b.Setup(); return (b.Frame, b.Cleanup); });
        failures += RagdollSwitchSmoke.Run();
        foreach (var scene in new[] { "Lobby", "Skyscraper_300" })
            failures += Frame($"game frame in {scene}", () => { var b = new GameFrameBenchmark { Scene = scene }; b.Setup(); return (b.Frame, b.Cleanup); });
        failures += Frame("scene movers and turners, 1,000 components stepped", () => { var b = new SceneMoversBenchmark(); b.Setup(); return (b.Step, b.Cleanup); });
        // A fresh instance of the benchmark used just above, so no movement carries over. It steps
        // the whole host instead of the components alone, which makes the two figures comparable.
        failures += Frame("host frame with 1,000 scene movers and turners", () => { var b = new SceneMoversBenchmark(); b.Setup(); return (b.Frame, b.Cleanup); });
        failures += Frame("waypoint movers, 200 cruising and braking among their waypoints", () => { var b = new WaypointMoverBenchmark(); b.Setup(); Console.WriteLine(b.Describe()); return (b.Step, b.Cleanup); });
        failures += Frame("character step, 300 live characters", () => { var b = new CharacterStepBenchmark(); b.Setup(); return (b.Frame, b.Cleanup); });
        // Report's return value goes straight into the sum: its own rule decides success, not
        // Frame's allocation rule.
        failures += CharacterPoolCycleBenchmark.Report();
        failures += Frame("generator steps, 200 generators holding 80 characters and 300 spinning items", () => { var b = new GeneratorFrameBenchmark(); b.Setup(); return (b.Frame, b.Cleanup); });
        failures += Frame("match queries, 300 characters: 300 uncached nearest rivals and 300 range queries", () => { var b = new MatchQueryBenchmark(); b.Setup(); return (() => { b.NearestRivals(); b.RivalsInRange(); }, b.Cleanup); });
        // The lambda discards any value Step returns, which lets it serve as a plain Action.
        failures += Frame("match firing pass, 2,000 invokers", () => { var b = new CoreTimedInvokerBenchmark { Count = 2000 }; b.Setup(); return (() => b.Step(), b.Cleanup); });
        failures += Frame("area skill units, 200 heal circles, poison clouds and slowing fields among 300 characters", () => { var b = new AreaSkillUnitFrameBenchmark(); b.Setup(); Console.WriteLine(b.Describe()); return (b.Frame, b.Cleanup); });
        failures += Frame("thrown items, 300 blades, 100 grenades and 50 capture balls in flight among 300 characters", () => { var b = new ThrownFlightBenchmark(); b.Setup(); return (b.Frame, b.Cleanup); });
        failures += Frame("portals, 40 skill ends and 20 ladder ends among 300 characters: their steps", () => { var b = new PortalFrameBenchmark(); b.Setup(); Console.WriteLine(b.Describe()); return (b.Steps, b.Cleanup); });
        failures += MatchStartReport.Report();
        failures += Frame("role slot steps, 300 roles: visibility, ground ray, aim weight", () => { var b = new RoleSlotStepBenchmark(); b.Setup(); return (b.Frame, b.Cleanup); });
        failures += Frame("role walk, 300 AI roles with their trees on their slots", () => { var b = new RoleWalkBenchmark(); b.Setup(); Console.WriteLine(b.Describe()); return (b.Frame, b.Cleanup); });
        failures += Frame("AI tasks, 300 roles' trees of 40 game tasks ticked", () => { var b = new AITaskBenchmark(); b.Setup(); Console.WriteLine(b.Describe()); return (b.Ticks, b.Cleanup); });
        // The same benchmark class again on a new instance, now timing Computations in place of
        // Ticks, so the two costs are reported separately.
        failures += Frame("AI move and focus computations of 300 roles on their phases", () => { var b = new AITaskBenchmark(); b.Setup(); return (b.Computations, b.Cleanup); });
        failures += Frame("AI senses, 300 roles each asking 30 distance, item, view and ray questions among 500 items and 200 props", () => { var b = new AISenseBenchmark(); b.Setup(); Console.WriteLine(b.Describe()); return (b.Frame, b.Cleanup); });
        failures += Frame("AI housekeeping, 300 roles asking 19 health, ammunition, mana and skill questions and running 11 housekeeping actions", () => { var b = new AIHousekeepingBenchmark(); b.Setup(); Console.WriteLine(b.Describe()); return (b.Frame, b.Cleanup); });
        failures += Frame("AI squad and world questions, 300 roles asking 37 order, squad, count, attacker, game, quest, flag, seat, prop and clone questions", () => { var b = new AISquadWorldBenchmark(); b.Setup(); Console.WriteLine(b.Describe()); return (b.Frame, b.Cleanup); });
        failures += Frame("AI moves and looks, 300 roles: one task start each through the cached questions and every computation in force", () => { var b = new AIMoveBenchmark(); b.Setup(); Console.WriteLine(b.Describe()); return (b.Frame, b.Cleanup); });
        // Operands are evaluated left to right, so the report finishes before the soak starts, and
        // either can add to the failures.
        failures += AITreeBenchmark.Report() + AITreeBenchmark.Soak(1_200);
        failures += Frame("talk frame, 100 bystanders held hidden", () => { var b = new TalkFrameBenchmark(); b.Setup(); return (b.Frame, b.Cleanup); });
        failures += Frame("held items, 300 stepping their update and attack pushes beside 3,000 carried", () => { var b = new HeldItemStepBenchmark(); b.Setup(); Console.WriteLine(b.Describe()); return (b.Frame, b.Cleanup); });
        // One timed call is a batch of 1,000 additions: 50 µs/frame printed here means 50 ns for
        // an addition. The allocation check also applies to the whole batch.
        failures += Frame("adding to a 220-cell backpack, 1,000 additions (per call: a thousandth)", () => { var b = new AddToListBenchmark(); b.Setup(); return (b.Batch, b.Cleanup); });
        failures += Frame("role actions, 100 of 300 roles fighting, 300 interaction probes on their slots", () => { var b = new RoleActionBenchmark(); b.Setup(); return (b.Frame, b.Cleanup); });
        failures += Frame("zombie chase, 200 creatures across links", () => { var b = new ZombieChaseBenchmark(); b.Setup(); Console.WriteLine(b.Describe()); return (b.Frame, b.Cleanup); });
        failures += Frame("traffic, 100 cars: 10 near the player, 90 far", () => { var b = new TrafficFrameBenchmark(); b.Setup(); Console.WriteLine(b.Describe()); return (b.Frame, b.Cleanup); });
        failures += Frame("ridden animals, 30 free on their own paths: their movement steps", () => { var b = new RiddenAnimalMoveBenchmark(); b.Setup(); return (b.Frame, b.Cleanup); });
        // DescribeBatch sits in the cleanup action because it reports on the run after the frames
        // are done. Frame calls cleanup before printing, so this text still appears ahead of the
        // timing line.
        failures += Frame("prop upkeep and door swap on their busiest frame: 500 props (50 pushable, 20 waiting), 200 doors", () => { var b = new PropUpkeepBenchmark(); b.Setup(); return (b.Frame, () => { Console.WriteLine(b.DescribeBatch()); b.Cleanup(); }); });
        failures += Frame("building bars placed on screen, 50 bars", () => { var b = new InfoUIBuildPlaceBenchmark(); b.Setup(); return (b.Frame, b.Cleanup); });
        failures += Frame("navigation crowd, 300 agents, 30 new destinations a frame", () => { var b = new NavCrowdBenchmark(); b.Setup(); Console.WriteLine(b.Describe(1500)); return (b.Frame, b.Cleanup); });
        // The bake is described once rather than repeated as a frame, and it adds nothing to the
        // failures.
        var nav = new NavMeshBakeBenchmark();
        nav.Setup();
        Console.WriteLine(nav.Describe());
        nav.Cleanup();
        failures += TranslationReadBenchmark.Smoke();
        failures += Frame("auto sort, 200 slots of 50 kinds", () => { var b = new AutoSortBenchmark(); b.Setup(); return (b.Sort, b.Cleanup); });
        // Called for its output only; nothing from it reaches the failure sum.
        BackPackOpenBenchmark.Report();
        failures += ResultRewardBenchmark.Report();
        failures += Frame("treasure box list kept up by the player's search beside one box", () => { var b = new TreasureBoxContractBenchmark(); b.Setup(); return (b.Frame, b.Cleanup); });
        failures += Frame("stack list, 5,000 stacks, one screen scrolled per frame", () => { var b = new StackListScrollBenchmark(); b.Setup(); return (b.Frame, b.Cleanup); });
        failures += Frame("combat effects: 300 casings stepped, 10 of 100 impacts replayed, the camera manager and 1,000 cached camera reads", () => { var b = new CombatEffectsFrameBenchmark(); b.Setup(); Console.WriteLine(b.Describe()); return (b.Frame, b.Cleanup); });
        failures += Frame("buffs, 300 characters with two each", () => { var b = new BuffFrameBenchmark(); b.Setup(); return (b.Frame, b.Cleanup); });
        failures += Frame("melee sweeps, 100 weapons in their damage state among 300 characters", () => { var b = new MeleeSweepBenchmark(); b.Setup(); Console.WriteLine(b.Describe()); return (b.Frame, b.Cleanup); });
        failures += Frame("explosions, 20 cast in one frame among 300 characters and 50 vehicles", () => { var b = new ExplosionBurstBenchmark(); b.Setup(); return (b.Frame, b.Cleanup); });
        failures += Frame("guns, 100 automatic rifles firing with pending shots, casings and lights, 20 manned machine guns aiming", () => { var b = new GunFireBenchmark(); b.Setup(); return (b.Frame, b.Cleanup); });
        failures += Frame("projectiles, 500 in flight (bullets, arrows, sweeps, beams) among 300 characters and 200 props", () => { var b = new ProjectileFlightBenchmark(); b.Setup(); return (b.Frame, b.Cleanup); });
        failures += Frame("magic fields, 40 pin balls pulsing, 10 shielding domes and 30 land mines among 300 characters", () => { var b = new MagicFieldBenchmark(); b.Setup(); Console.WriteLine(b.Describe()); return (b.Frame, b.Cleanup); });
        // The baseline for the next line: with 400 µs here and 600 µs there, the casting accounts
        // for about 200 µs of the frame.
        failures += Frame("meteor rain and barrage: the same match without them", () => { var b = new MeteorBarrageBenchmark { Casting = false }; b.Setup(); return (b.Frame, b.Cleanup); });
        failures += Frame("meteor rain and barrage cast together, a bolt and a missile every 0.05 s", () => { var b = new MeteorBarrageBenchmark(); b.Setup(); Console.WriteLine(b.Describe()); return (b.Frame, b.Cleanup); });
        failures += Frame("damage numbers, a burst of 100 per frame", () => { var b = new DamageNumberBurstBenchmark(); b.Setup(); return (b.Frame, b.Cleanup); });
        failures += Frame("quest frame: 5 ordinary and 10 hidden quests, the mark placed without path or label work", () => { var b = new QuestMarkFrameBenchmark(); b.Setup(); Console.WriteLine(b.Describe()); return (() => b.Frame(), b.Cleanup); });
        // Stands outside the sum, so the path frame is reported without being held to the
        // no-allocation rule that the quest frame above must meet.
        QuestMarkFrameBenchmark.ReportPathFrame();
        failures += Frame("cutscene frame, 20 walks recomputing their paths on a 100 m mesh", () => { var b = new CutsceneWalkBenchmark(); b.Setup(); Console.WriteLine(b.Describe()); return (b.Frame, b.Cleanup); });
        failures += Frame("squad orders, an AI leader's order a frame to a team of 300", () => { var b = new SquadOrderBenchmark(); b.Setup(); Console.WriteLine(b.Describe()); return (b.Frame, b.Cleanup); });
        failures += Frame("map markers, 100 unit labels on their slots and the carried golem's every frame", () => { var b = new MinimapMarkerBenchmark(); b.Setup(); Console.WriteLine(b.Describe()); return (b.Frame, b.Cleanup); });
        failures += Frame("in-game panel: step and unchanged refresh with a gun and eight skills", () => { var b = new InGamePanelBenchmark(); b.Setup(); Console.WriteLine(b.Describe()); return (() => { b.Step(); b.Refresh(); }, b.Cleanup); });
        failures += Frame("buildings at work, 300 placed: 50 queues, 30 producers, 40 belts carrying, 60 crops", () => { var b = new BuildFrameBenchmark(); b.Setup(); return (b.Frame, b.Cleanup); });
        failures += Frame("building preview among 300 placed buildings' anchors", () => { var b = new BuildFrameBenchmark(); b.Setup(); return (b.Preview, b.Cleanup); });
        failures += BuildFrameBenchmark.ReportStaticBatch();
        failures += Frame("work table recipe list, 348 recipes checked against a 200-slot depository (a frame: one rebuild)", () => { var b = new RecipeListBenchmark(); b.Setup(); Console.WriteLine(b.Describe()); return (b.Rebuild, b.Cleanup); });
        failures += LobbyBenchmark.Report();
        failures += ShopBenchmark.Report();
        var p = new PrefsSaveBenchmark();
        p.Setup();
        // One untimed save first, so that first-call work does not weigh on the average of the ten
        // that follow. That average is printed but not judged.
        p.Save();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < 10; i++) p.Save();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"prefs save, 1 MB: {sw.Elapsed.TotalMilliseconds / 10:F2} ms"));
        p.Cleanup();
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Measures one benchmark and returns 1 if it still allocates at least one byte per frame on
    /// average, otherwise 0. Time is printed but does not affect the result.
    /// </summary>
    static int Frame(string name, Func<(Action frame, Action cleanup)> make)
    {
        // Setup runs inside this call, before the allocation counter is read, so what it allocates
        // is not charged to the frames.
        var (frame, cleanup) = make();
        // Unmeasured frames let code be compiled and growing collections reach their size before
        // the first window.
        for (int i = 0; i < 200; i++) frame();
        const int n = 300;
        var sw = new Stopwatch();
        long bytes = Window(frame, n, sw);
        // a one-off (a lazily built table, a list reaching its size late) shows in one window only;
        // what a steady frame allocates shows in the next one too
        long first = bytes;
        // Integer division sets the threshold: 299 bytes over 300 frames gives 0 and passes, while
        // 300 bytes gives 1 and calls for a second window. Window does not clear the stopwatch, so
        // without the Reset the time of 600 frames would be divided by 300.
        if (bytes / n > 0) { sw.Reset(); bytes = Window(frame, n, sw); }
        cleanup();
        // Filled only when the second window cleared the first: 6,000 bytes and then 120 gives 20
        // and then 0 per frame, so the check passes and the 6,000 is still mentioned.
        string once = first / n > 0 && bytes / n == 0 ? string.Create(CultureInfo.InvariantCulture, $" (a one-off {first} bytes in the window before)") : "";
        // Time and bytes both come from the last window measured. A window of 60 ms gives 60 *
        // 1000 / 300 = 200.0 µs/frame.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {sw.Elapsed.TotalMilliseconds * 1000 / n:F1} µs/frame, {bytes / n} bytes allocated/frame{once}"));
        return bytes / n > 0 ? 1 : 0;
    }

    /// <summary>
    /// Runs the frame n times and returns the bytes allocated meanwhile, adding the elapsed time to
    /// the caller's stopwatch. The counter covers the calling thread only, so allocations made on
    /// other threads do not show in the result.
    /// </summary>
    static long Window(Action frame, int n, Stopwatch sw)
    {
        // Read before the stopwatch starts and again after it stops, which keeps the cost of
        // reading the counter out of the measured time.
        long before = GC.GetAllocatedBytesForCurrentThread();
        sw.Start();
        for (int i = 0; i < n; i++) frame();
        sw.Stop();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
