/*
 * Checks the one-per-type instance that DataSingleton hands out: the same object on repeated
 * requests, a new attempt after a constructor throws, and a single build when threads race. The
 * instances and counters are static and outlive a test method, so the failing and the counted case
 * have a holder type of their own that nothing else has built yet.
 */
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Core;

public class DataSingletonTests
{
    sealed class HolderA : DataSingleton<HolderA> { }
    sealed class HolderB : DataSingleton<HolderB> { }

    sealed class FailsOnce : DataSingleton<FailsOnce>
    {
        public static int s_attempts;
        public FailsOnce()
        {
            // Increment returns the new count, so attempt 1 throws and attempt 2 completes, which
            // gives the total of 2 checked below.
            if (Interlocked.Increment(ref s_attempts) == 1) throw new InvalidOperationException("first build fails");
        }
    }

    sealed class Counted : DataSingleton<Counted>
    {
        public static int s_built;
        public Counted()
        {
            Interlocked.Increment(ref s_built);
            // Keeps the constructor busy for 20 ms, so the other threads ask while the first build
            // is still running.
            Thread.Sleep(20);
        }
    }

    [Fact]
    public void Same_holder_twice_is_one_object_and_holders_are_separate()
    {
        Assert.Same(HolderA.Instance, HolderA.Instance);
        Assert.NotSame((object)HolderA.Instance, HolderB.Instance);
    }

    [Fact]
    public void A_failed_constructor_is_retried_on_the_next_request()
    {
        Assert.Throws<InvalidOperationException>(() => FailsOnce.Instance);
        var second = FailsOnce.Instance;
        Assert.NotNull(second);
        Assert.Same(second, FailsOnce.Instance);
        Assert.Equal(2, FailsOnce.s_attempts);
    }

    [Fact]
    public void Concurrent_first_requests_make_one_instance()
    {
        var seen = new Counted[8];
        // Releases the eight threads together; without it the first could finish building before
        // the last had started.
        using var start = new Barrier(seen.Length);
        var threads = Enumerable.Range(0, seen.Length).Select(i => new Thread(() =>
        {
            start.SignalAndWait();
            seen[i] = Counted.Instance;
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.Equal(1, Counted.s_built);
        Assert.All(seen, s => Assert.Same(seen[0], s));
    }
}
