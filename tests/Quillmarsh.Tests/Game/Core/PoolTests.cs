/*
 * Runs the unit pool, the mono pool and the asset cache inside a World whose frame driver samples
 * the game clock. MakeWorld registers the two prefabs and loads the driver scene before a pool is
 * used, because Take counts a unit's lifetime from that clock. PooledSpark counts its hook calls,
 * which lets the tests tell a new copy from a reused one. Each test makes its own pools, while
 * Resources and AssetCache are reached through static members.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Core;

public sealed class PooledSpark : PoolUnitBase
{
    public int m_iNew, m_iPop, m_iPush;
    /// <summary>
    /// Sets values the pool has to overwrite: after Take(10f) the test finds the current time plus
    /// 10 instead of 999, and true instead of false.
    /// </summary>
    public override void OnNewObject() { m_iNew++; m_fCollectTime = 999f; m_bActiveGo = false; }
    public override void OnPop() => m_iPop++;
    public override void OnPush() => m_iPush++;
}

public sealed class PooledLabel : PoolMonoBase { }

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with each other, which matters here
/// because the clock, the match and the asset registry are static.
/// </summary>
[Collection("Host")]
public class PoolTests
{
    const string SparkPath = "Test/Spark";
    const string LabelPath = "Test/Label";

    static World MakeWorld()
    {
        var world = new World();
        Resources.RegisterPrefab(SparkPath, go => go.AddComponent<PooledSpark>());
        Resources.RegisterPrefab(LabelPath, go => go.AddComponent<PooledLabel>());
        CoreTestSupport.LoadDriverScene(world);
        return world;
    }

    [Fact]
    public void New_copies_hear_the_new_copy_hook_and_reused_ones_hear_pop()
    {
        using var world = MakeWorld();
        var pool = new UnitPool<PooledSpark>(SparkPath);
        var a = pool.Take(10f)!;
        Assert.Equal((1, 0), (a.m_iNew, a.m_iPop));
        // The pool's own writes come after the hook.
        Assert.True(a.m_bActiveGo);
        Assert.Equal(GameManager.m_fTime + 10f, a.m_fCollectTime);
        Assert.True(a.gameObject.activeInHierarchy);
        a.Collect();
        Assert.False(a.gameObject.activeSelf);
        var again = pool.Take(10f)!;
        Assert.Same(a, again);
        // One creation, one pop for the reuse and one push for the Collect between them; the
        // new-copy hook did not run again.
        Assert.Equal((1, 1, 1), (a.m_iNew, a.m_iPop, a.m_iPush));
        Assert.True(a.gameObject.activeSelf);
    }

    [Fact]
    public void Returned_units_come_back_last_in_first_out()
    {
        using var world = MakeWorld();
        var pool = new UnitPool<PooledSpark>(SparkPath);
        var a = pool.Take(10f)!;
        var b = pool.Take(10f)!;
        Assert.NotSame(a, b);
        a.Collect();
        b.Collect();
        // b was collected last, so it lies on top of the stack and comes out before a.
        Assert.Same(b, pool.Take(10f));
        Assert.Same(a, pool.Take(10f));
    }

    [Fact]
    public void A_unit_collects_itself_after_its_lifetime_and_twice_is_once()
    {
        using var world = MakeWorld();
        var pool = new UnitPool<PooledSpark>(SparkPath);
        float t = GameManager.m_fTime;
        var a = pool.Take(3f)!;
        // The two waits bracket the 3 second lifetime: still active just past 2.95, collected once
        // past 3.02. The margins keep the checks off the exact end, where frame length and
        // rounding would decide.
        world.Host.StepUntil(() => GameManager.m_fTime >= t + 2.95f);
        Assert.True(a.m_bActiveGo);
        world.Host.StepUntil(() => GameManager.m_fTime > t + 3.02f);
        Assert.False(a.m_bActiveGo);
        Assert.False(a.gameObject.activeSelf);
        Assert.Single(pool.m_pStack);

        // The stack holds only the expired unit, so b is the same object as a and starts with a
        // push count of 1.
        var b = pool.Take(3f)!;
        b.Collect();
        b.Collect();
        Assert.Equal(2, b.m_iPush);   // once from the first life, once now
        Assert.Single(pool.m_pStack);
        pool.Return(b);               // a repeated return only repeats the hook
        Assert.Single(pool.m_pStack);
        Assert.Equal(3, b.m_iPush);
    }

    [Fact]
    public void Take_inactive_leaves_a_reused_unit_hidden_and_a_new_copy_as_saved()
    {
        using var world = MakeWorld();
        var pool = new UnitPool<PooledSpark>(SparkPath);
        var fresh = pool.TakeInactive(0f)!;
        // TakeInactive leaves a new copy's active state as the prefab has it, and this prefab is
        // active.
        Assert.True(fresh.gameObject.activeSelf);
        fresh.Collect();
        var reused = pool.TakeInactive(0f)!;
        Assert.Same(fresh, reused);
        Assert.False(reused.gameObject.activeSelf);
        // m_bActiveGo marks the unit as taken from the pool, whether or not its GameObject is
        // shown.
        Assert.True(reused.m_bActiveGo);
    }

    [Fact]
    public void Mono_pool_destroy_all_skips_elements_already_gone()
    {
        using var world = MakeWorld();
        var pool = new MonoPool<PooledLabel>(LabelPath);
        var a = pool.Take(10f)!;
        var b = pool.Take(10f)!;
        Assert.Same(a.transform, a.m_pTransform);
        a.Collect();
        b.Collect();
        // Leaves a dead entry for a in the stack, which DestroyAll has to step over to reach b.
        EngineObject.DestroyImmediate(a.gameObject);
        pool.DestroyAll();
        // Gives a destroy that waits for the end of the frame the chance to take effect before b
        // is checked.
        world.Step();
        Assert.Empty(pool.m_pStack);
        Assert.False(EngineObject.Alive(b));
    }

    [Fact]
    public void A_missing_asset_is_logged_and_gives_nothing()
    {
        using var world = MakeWorld();
        world.Log.Expect("Pool asset 'Test/Nowhere' is missing");
        Assert.Null(new UnitPool<PooledSpark>("Test/Nowhere").Take(1f));
    }

    [Fact]
    public void Asset_cache_loads_a_path_once_and_keeps_misses_until_released()
    {
        using var world = MakeWorld();
        int builds = 0;
        Resources.Register("Test/Counted", () => { builds++; return new Texture2D(1, 1); });
        Assert.NotNull(AssetCache.Load<Texture2D>("Test/Counted"));
        Assert.NotNull(AssetCache.Load<Texture2D>("Test/Counted"));
        Assert.Null(AssetCache.Load<GameObject>("Test/Counted")); // not a T; the entry stays
        Assert.Equal(1, builds);

        // Nothing is registered under this path yet, so the cache stores the miss. Registering the
        // texture afterwards does not replace that entry; the last check succeeds only because
        // ReleaseAll dropped it.
        Assert.Null(AssetCache.Load<Texture2D>("Test/Late"));
        Resources.Register("Test/Late", new Texture2D(1, 1));
        Assert.Null(AssetCache.Load<Texture2D>("Test/Late")); // the miss is remembered
        AssetCache.Instance.m_pItemSpriteDict[EItemType.Bow] = new Texture2D(1, 1);
        AssetCache.ReleaseAll();
        Assert.Empty(AssetCache.Instance.m_pItemSpriteDict);
        Assert.NotNull(AssetCache.Load<Texture2D>("Test/Late"));
    }
}
