using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Calls a bound action after a delay and then again at a fixed interval, a given number of times.
/// Owners make one per purpose and schedule it again whenever needed; the current match steps every
/// scheduled invoker once per frame while it is started, on game time.
/// </summary>
public abstract class TimedInvoker : Clock
{
    /// <summary>Firings still to come, counting the next one.</summary>
    public int m_iRemainingCount;
    /// <summary>Delay before the first firing and between firings.</summary>
    public float m_fInterval;

    protected TimedInvoker() : base(0f) { }

    /// <summary>First firing <paramref name="interval"/> seconds from now, then every interval; a count of 0 or less fires once.</summary>
    public void Schedule(float interval, int count)
    {
        m_iRemainingCount = count;
        m_fInterval = interval;
        Begin(interval);
        var match = Match.Instance;
        if (match == null)
        {
            Log.Warning("A timed invoker was scheduled with no match running; it will not fire");
            return;
        }
        match.m_pActionClockBaseHashSet.Add(this);
    }

    /// <summary>Leaves the active set at the end of the next match step.</summary>
    public void Cancel()
    {
        var match = Match.Instance;
        if (match != null) match.m_pActionClockCleanHashSet.Add(this);
    }

    public int RemainingCount() => m_iRemainingCount;

    /// <summary>Counts one firing and times the next, or leaves when the count is used up. Called by the match step.</summary>
    public virtual void Fire()
    {
        m_iRemainingCount--;
        if (m_iRemainingCount <= 0) Cancel();
        else Begin(m_fInterval);
    }
}

public class TimedInvoker0 : TimedInvoker
{
    public readonly BoundAction0 m_pBoundAction = new();

    public TimedInvoker0(Action action) { m_pBoundAction.Bind(action); }

    public override void Fire()
    {
        base.Fire();
        m_pBoundAction.Invoke();
    }
}

public class TimedInvoker1<T1> : TimedInvoker
{
    public readonly BoundAction1<T1> m_pBoundAction = new();

    public TimedInvoker1(Action<T1> action) { m_pBoundAction.Bind(action); }

    /// <summary>As <see cref="TimedInvoker.Schedule(float, int)"/>, with the argument of every firing of this run.</summary>
    public void Schedule(float interval, int count, T1 a1)
    {
        Schedule(interval, count);
        m_pBoundAction.SetArguments(a1);
    }

    public override void Fire()
    {
        base.Fire();
        m_pBoundAction.Invoke();
    }
}

public class TimedInvoker6<T1, T2, T3, T4, T5, T6> : TimedInvoker
{
    public readonly BoundAction6<T1, T2, T3, T4, T5, T6> m_pBoundAction = new();

    public TimedInvoker6(Action<T1, T2, T3, T4, T5, T6> action) { m_pBoundAction.Bind(action); }

    public void Schedule(float interval, int count, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6)
    {
        Schedule(interval, count);
        m_pBoundAction.SetArguments(a1, a2, a3, a4, a5, a6);
    }

    public override void Fire()
    {
        base.Fire();
        m_pBoundAction.Invoke();
    }
}
