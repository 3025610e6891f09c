/*
 * Checks which data a pooled copy owns and which it shares with its prefab and with other copies.
 * MakeWorld registers a prefab whose CopyHolder is filled with collections, shared and circular
 * references, a definition row and delegates. The tests take copies through a MonoPool, change or
 * call one of them, and then look at its sibling or the prefab for side effects.
 */
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Core;

/// <summary>A record with a list inside, as unit state holds them.</summary>
public sealed class CopyRecord
{
    public int m_iCount;
    public List<int> m_pList = new();
    /// <summary>
    /// Pointed back at its own record by MakeWorld, so copying has to remember the objects it has
    /// already met or it would never end.
    /// </summary>
    public CopyRecord? m_pSelf;
}

/// <summary>A pooled element carrying the kinds of plain data a unit keeps.</summary>
public sealed class CopyHolder : PoolMonoBase
{
    public Clock m_pClock = new(2f);
    public CopyRecord m_pRecord = new();
    public CopyRecord? m_pFirst, m_pSecond;
    public ItemInitial? m_pRow;
    public Dictionary<string, CopyRecord> m_pDict = new();
    public HashSet<int> m_pSet = new();
    public BoundAction0 m_pBound = new();
    public Action? m_pClosure;
    public Action? m_pStatic;
    public readonly List<string> m_pNames = new();
    /// <summary>
    /// Left out of the copying: the prefab sets 99, yet a copy shows 7 from this initializer.
    /// </summary>
    [NonSerialized] public int m_iFresh = 7;
    public int m_iHits;

    public void Hit() => m_iHits++;
    public static void Nothing() { }
}

[Collection("Host")]
public class PrefabCopyTests
{
    const string HolderPath = "Test/CopyHolder";
    /// <summary>
    /// Definition rows are the exception to deep copying: a copy must refer to this very object.
    /// </summary>
    static readonly ItemInitial s_row = new() { m_eItemType = EItemType.None };

    static World MakeWorld()
    {
        var world = new World();
        Resources.RegisterPrefab(HolderPath, go =>
        {
            var h = go.AddComponent<CopyHolder>();
            h.m_pRecord.m_pList.Add(1);
            h.m_pRecord.m_pSelf = h.m_pRecord;
            // One record reached by three routes, two fields and a dictionary value. Each copy
            // must get one new record behind all three, not three separate ones.
            var shared = new CopyRecord { m_iCount = 3 };
            h.m_pFirst = shared;
            h.m_pSecond = shared;
            h.m_pRow = s_row;
            h.m_pDict["a"] = shared;
            h.m_pSet.Add(5);
            h.m_pBound.Bind(h.Hit);
            int step = 2;
            // The lambda captures both h and step, so its hidden closure object points at the
            // prefab's component. A copy needs a closure of its own, with h replaced by the copy
            // and step still 2.
            h.m_pClosure = () => h.m_iHits += step;
            // A static method has no target to rebind, so copies can keep the same delegate.
            h.m_pStatic = CopyHolder.Nothing;
            h.m_pNames.Add("n");
            h.m_iFresh = 99;
        });
        CoreTestSupport.LoadDriverScene(world);
        return world;
    }

    [Fact]
    public void Copies_taken_from_a_pool_own_their_plain_data_and_share_definition_rows()
    {
        using var world = MakeWorld();
        var pool = new MonoPool<CopyHolder>(HolderPath);
        var a = pool.Take(100f)!;
        var b = pool.Take(100f)!;
        // Fetched to show that changes made to a copy do not reach the prefab either.
        var prefab = AssetCache.Load<GameObject>(HolderPath)!.GetComponent<CopyHolder>()!;

        // one copy's clock runs alone
        a.m_pClock.Begin();
        Assert.False(a.m_pClock.m_bStopped);
        Assert.True(b.m_pClock.m_bStopped);
        Assert.True(prefab.m_pClock.m_bStopped);
        Assert.Equal(2f, b.m_pClock.m_fDuration);

        // a record and the list inside it, copied once per copy, its self-reference kept inside the copy
        a.m_pRecord.m_pList.Add(2);
        Assert.Equal(new[] { 1 }, b.m_pRecord.m_pList);
        Assert.Equal(new[] { 1 }, prefab.m_pRecord.m_pList);
        Assert.Same(a.m_pRecord, a.m_pRecord.m_pSelf);

        // two fields (and a dictionary value) that shared one object still share it, per copy
        Assert.Same(a.m_pFirst, a.m_pSecond);
        Assert.Same(a.m_pFirst, a.m_pDict["a"]);
        Assert.NotSame(a.m_pFirst, b.m_pFirst);
        Assert.NotSame(prefab.m_pFirst, a.m_pFirst);
        Assert.Equal(3, b.m_pSecond!.m_iCount);

        Assert.Same(s_row, a.m_pRow);
        Assert.Equal(new[] { 5 }, b.m_pSet);
        Assert.NotSame(a.m_pSet, b.m_pSet);
        Assert.Equal(new[] { "n" }, b.m_pNames);
        Assert.Equal(7, a.m_iFresh);
    }

    [Fact]
    public void Bound_calls_are_rebound_to_the_copy_and_static_ones_kept()
    {
        using var world = MakeWorld();
        var pool = new MonoPool<CopyHolder>(HolderPath);
        var a = pool.Take(100f)!;
        var prefab = AssetCache.Load<GameObject>(HolderPath)!.GetComponent<CopyHolder>()!;

        a.m_pBound.Invoke();
        // Hit adds 1 and the closure then adds 2, so a ends at 3. The prefab staying at 0 shows
        // that neither call ran on the component it was first bound to.
        Assert.Equal(1, a.m_iHits);
        a.m_pClosure!();
        Assert.Equal(3, a.m_iHits);
        Assert.Equal(0, prefab.m_iHits);
        Assert.Same(prefab.m_pStatic, a.m_pStatic);
    }
}
