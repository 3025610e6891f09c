namespace Quillmarsh.Game;

/// <summary>The match's share of the timed invokers: the active and removal sets and their step.</summary>
public partial class Match
{
    /// <summary>The running match of the scene; none outside match scenes.</summary>
    public static Match? Instance;

    public readonly HashSet<TimedInvoker> m_pActionClockBaseHashSet = new();
    public readonly HashSet<TimedInvoker> m_pActionClockCleanHashSet = new();
    // Actions may schedule or cancel invokers while the step runs, so the step walks a copy.
    readonly List<TimedInvoker> m_pActionClockWalkList = new();

    /// <summary>
    /// Fires every due invoker once, then drops the removed ones. Run first in the match's per-frame
    /// step, only while the match is started. Invokers scheduled during the walk are first asked next frame.
    /// </summary>
    public void StepTimedInvokers()
    {
        var walk = m_pActionClockWalkList;
        walk.Clear();
        foreach (var invoker in m_pActionClockBaseHashSet) walk.Add(invoker);
        for (int i = 0; i < walk.Count; i++)
            if (walk[i].CheckDue()) walk[i].Fire();
        walk.Clear();
        foreach (var invoker in m_pActionClockCleanHashSet) m_pActionClockBaseHashSet.Remove(invoker);
        m_pActionClockCleanHashSet.Clear();
    }
}
