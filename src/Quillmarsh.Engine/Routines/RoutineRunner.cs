using System.Collections;

namespace Quillmarsh.Engine;

/// <summary>Steps every running routine once per frame (after updates), and again in the end-of-frame pass.</summary>
internal static class RoutineRunner
{
    static readonly List<Routine> s_running = new(256);
    static List<Routine> s_fixedWaiting = new(32);
    static List<Routine> s_fixedResuming = new(32);
    static long s_fixedSteps;

    internal static int RunningCount
    {
        get
        {
            int n = 0;
            foreach (var r in s_running) if (!r.IsDone) n++;
            return n;
        }
    }

    internal static void Reset()
    {
        s_running.Clear();
        s_fixedWaiting.Clear();
        s_fixedResuming.Clear();
    }

    internal static void WaitForFixedStep(Routine r)
    {
        r.m_fixedMark = s_fixedSteps;
        s_fixedWaiting.Add(r);
    }

    /// <summary>
    /// After each fixed step (its updates and the physics step): resumes the routines that were waiting
    /// for a fixed step when this one began. A frame without a fixed step resumes none; a routine that
    /// waits again here goes on after the next step, in this frame or a later one.
    /// </summary>
    internal static void StepFixed()
    {
        s_fixedSteps++;
        if (s_fixedWaiting.Count == 0) return;
        (s_fixedResuming, s_fixedWaiting) = (s_fixedWaiting, s_fixedResuming);
        var batch = s_fixedResuming;
        for (int i = 0; i < batch.Count; i++)
        {
            var r = batch[i];
            if (r.IsDone || r.m_wait != Routine.Wait.FixedStep) continue;
            if (r.m_fixedMark >= s_fixedSteps) { s_fixedWaiting.Add(r); continue; }
            r.Advance();
        }
        batch.Clear();
    }

    internal static Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner);
        if (body == null) { r.Finish(); return r; }
        if (owner.m_destroyed || !owner.m_gameObject.activeInHierarchy)
        {
            Log.Warning($"A routine cannot start on '{owner.name}': its object is inactive");
            r.Finish();
            return r;
        }
        (owner.m_routines ??= new List<Routine>(2)).Add(r);
        r.m_stack.Add(body);
        s_running.Add(r);
        r.Advance();
        return r;
    }

    /// <summary>A routine with no owner (engine services); it stops only when asked or at host shutdown.</summary>
    internal static Routine StartDetached(IEnumerator body)
    {
        var r = new Routine(null);
        r.m_stack.Add(body);
        s_running.Add(r);
        r.Advance();
        return r;
    }

    internal static void StopAll(Behaviour owner)
    {
        var list = owner.m_routines;
        if (list == null || list.Count == 0) return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count) continue;
            list[i].Stop();
        }
        list.Clear();
    }

    internal static void Step(bool endOfFrame)
    {
        int count = s_running.Count;
        bool anyDone = false;
        for (int i = 0; i < count; i++)
        {
            var r = s_running[i];
            if (r.IsDone) { anyDone = true; continue; }
            if (!r.IsReady(endOfFrame)) continue;
            r.Advance();
            if (r.IsDone) anyDone = true;
        }
        if (anyDone || count != s_running.Count) Compact();
    }

    static void Compact()
    {
        int w = 0;
        for (int i = 0; i < s_running.Count; i++)
        {
            var r = s_running[i];
            if (!r.IsDone) s_running[w++] = r;
        }
        s_running.RemoveRange(w, s_running.Count - w);
    }
}
