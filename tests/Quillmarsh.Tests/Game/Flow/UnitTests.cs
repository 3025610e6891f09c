/*
 * Runs units and pooled objects through a live world and checks collect state, removal time, the
 * per-frame transform caches, leaving a generator and pooled lifetimes. Each test owns a World and
 * disposes it at the end, while game time and the frame count are read from static members of
 * GameManager. MakeUnit covers the tests that need one placed unit in a loaded manager scene; the
 * others load their own scene. Time moves only when a test steps the world, so values read between
 * two steps belong to the same frame.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Flow;

public sealed class TimedSpark : PoolUnitBase { }

public sealed class TimedLabel : PoolMonoBase { }

[Collection("Host")]
public class UnitTests
{
    /// <summary>
    /// The unit is handed out through the closure, so this relies on LoadManagerScene running the
    /// callback before it returns. Otherwise the null placeholder would come back.
    /// </summary>
    static TestUnit MakeUnit(World world, Vector3 at)
    {
        TestUnit unit = null!;
        FlowTestSupport.LoadManagerScene(world, () =>
        {
            unit = new GameObject("Unit").AddComponent<TestUnit>();
            unit.transform.position = at;
        });
        return unit;
    }

    [Fact]
    public void A_new_unit_is_active_holds_its_transform_and_is_already_past_its_removal_time()
    {
        using var world = new World();
        var unit = MakeUnit(world, new Vector3(1, 2, 3));
        Assert.Same(unit.transform, unit.m_pTransform);
        Assert.Equal(ECollectState.Active, unit.m_eCollectState);
        // This is float.MinValue, below every other finite game time, so the removal time counts
        // as passed from the start. IsDie is still false, so a passed removal time alone does not
        // make a unit dead.
        Assert.Equal(-3.4028235e38f, unit.m_fDestoryTime);
        Assert.True(unit.m_fDestoryTime < GameManager.m_fTime);
        Assert.False(unit.IsDie());
        unit.SetToInactive();
        Assert.Equal(ECollectState.Inactive, unit.m_eCollectState);
    }

    [Fact]
    public void A_unit_made_before_the_first_frame_reads_its_real_place()
    {
        using var world = new World();
        TestUnit unit = null!;
        SceneManager.AddScene("Early", () =>
        {
            // No frame is stepped in this test, so the frame count is still 0 at the read. A cache
            // that took frame 0 as already read would return its unfilled value instead of (4, 0,
            // 4).
            new GameObject("GameManager").AddComponent<GameManager>();
            unit = new GameObject("Unit").AddComponent<TestUnit>();
            unit.transform.position = new Vector3(4, 0, 4);
        });
        SceneManager.LoadScene("Early");
        Assert.Equal(0, GameManager.m_iTimeframeCount);
        Assert.Equal(new Vector3(4, 0, 4), unit.LocalPosCache);
    }

    [Fact]
    public void The_position_cache_keeps_the_first_read_of_a_frame_and_reads_again_next_frame()
    {
        using var world = new World();
        var unit = MakeUnit(world, new Vector3(1, 0, 0));
        Assert.Equal(new Vector3(1, 0, 0), unit.LocalPosCache);
        // The move comes after the first read, so the second read in this frame must still give
        // (1, 0, 0). Only the step lets (5, 0, 0) through.
        unit.transform.localPosition = new Vector3(5, 0, 0);
        Assert.Equal(new Vector3(1, 0, 0), unit.LocalPosCache);
        world.Step();
        Assert.Equal(new Vector3(5, 0, 0), unit.LocalPosCache);
        // Units stand at the world's root, so the cached local position is the world position.
        Assert.Equal(unit.transform.position, unit.LocalPosCache);
    }

    [Fact]
    public void Writing_the_rotation_or_the_forward_direction_is_seen_in_the_same_frame()
    {
        using var world = new World();
        var unit = MakeUnit(world, Vector3.Zero);
        // Reading first fills the cache for this frame, so the write below has to replace a cached
        // value and not merely fill an empty one.
        _ = unit.LocalQuaternionCache;
        var turned = MathQ.Euler(0, 90, 0);
        unit.LocalQuaternionCache = turned;
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared with 1 instead of the components.
        Assert.True(MathF.Abs(Quaternion.Dot(turned, unit.LocalQuaternionCache)) > 0.99999f);
        Assert.True(MathF.Abs(Quaternion.Dot(turned, unit.transform.localRotation)) > 0.99999f);

        _ = unit.LocalQuaternionCache;
        // Writing the direction must update both the transform and the cached rotation. The
        // direction read back has passed through a quaternion, hence the comparison to four
        // decimals.
        unit.ForwardCache = new Vector3(-1, 0, 0);
        Assert.Equal(unit.transform.localRotation, unit.LocalQuaternionCache);
        var forward = unit.ForwardCache;
        Assert.Equal(-1f, forward.X, 4);
        Assert.Equal(0f, forward.Z, 4);
    }

    [Fact]
    public void Leaving_the_generator()
    {
        using var world = new World();
        var unit = MakeUnit(world, Vector3.Zero);
        // Without a generator the call has nothing to leave and must keep the reference null.
        unit.RemoveFromGenerator();
        Assert.Null(unit.m_pUnitGenerator);

        var plain = new GameObject("Plain generator").AddComponent<UnitGenerator>();
        // A generator that does not wait only loses the unit from its set; its next time stays at
        // 7.
        plain.m_bWaitBeforeCollected = false;
        plain.m_fGenerateTime = 7f;
        plain.m_pGeneratedHashSet.Add(unit);
        unit.m_pUnitGenerator = plain;
        unit.RemoveFromGenerator();
        Assert.Empty(plain.m_pGeneratedHashSet);
        Assert.Equal(7f, plain.m_fGenerateTime);
        Assert.Null(unit.m_pUnitGenerator);

        var waiting = new GameObject("Waiting generator").AddComponent<UnitGenerator>();
        waiting.m_bWaitBeforeCollected = true;
        waiting.m_fMimGenerateTime = 10f;
        waiting.m_fMaxGenerateTime = 20f;
        waiting.m_pGeneratedHashSet.Add(unit);
        unit.m_pUnitGenerator = waiting;
        unit.RemoveFromGenerator();
        // A waiting generator draws a new time 10 to 20 seconds from now. No step lies between the
        // call and this check, so both bounds use the same game time.
        Assert.InRange(waiting.m_fGenerateTime, GameManager.m_fTime + 10f, GameManager.m_fTime + 20f);
        Assert.Null(unit.m_pUnitGenerator);
    }

    [Fact]
    public void A_pooled_unit_and_a_pooled_label_live_their_lifetime_on_game_time()
    {
        using var world = new World();
        Resources.RegisterPrefab("Test/TimedSpark", go => go.AddComponent<TimedSpark>());
        Resources.RegisterPrefab("Test/TimedLabel", go => go.AddComponent<TimedLabel>());
        FlowTestSupport.LoadManagerScene(world);
        Assert.True(world.Host.StepUntil(() => GameManager.m_fTime >= 10f, 700));
        var units = new UnitPool<TimedSpark>("Test/TimedSpark");
        var labels = new MonoPool<TimedLabel>("Test/TimedLabel");
        // Both objects are taken before another step, so the single time stored in taken is the
        // start of both lifetimes.
        var spark = units.Take(2f)!;
        var label = labels.Take(6f)!;
        float taken = GameManager.m_fTime;
        Assert.Same(spark.gameObject, spark.m_pObject);
        Assert.Equal(ECollectState.Active, spark.m_eCollectState);

        Assert.True(world.Host.StepUntil(() => !spark.m_bActiveGo, 200));
        // Collected in the first frame whose game time passes the take time plus the lifetime.
        Assert.InRange(GameManager.m_fTime, taken + 2f, taken + 2f + 1.5f / 60f);
        Assert.False(spark.gameObject.activeSelf);
        Assert.True(label.m_bActiveGo);

        Assert.True(world.Host.StepUntil(() => !label.m_bActiveGo, 400));
        Assert.InRange(GameManager.m_fTime, taken + 6f, taken + 6f + 1.5f / 60f);
        // Taking again must return the same instances, which shows that the expired objects went
        // back to their pools.
        Assert.Same(spark, units.Take(1f));
        Assert.Same(label, labels.Take(1f));
    }
}
