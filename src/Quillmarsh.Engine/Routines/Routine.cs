/*
 * Runs an iterator body in slices, holding a stack of nested bodies and the one condition it waits
 * on. RoutineRunner calls Advance at the start and again when IsReady allows it; Advance moves the
 * innermost body on until SetWait turns a yielded value into a wait. Fixed-step waits bypass
 * IsReady, since RoutineRunner resumes them from a list of its own. Finished, failed and cancelled
 * routines all end in Stop.
 */
using System.Collections;

namespace Quillmarsh.Engine;

/// <summary>A running resumable routine, stepped once per frame by the host.</summary>
public sealed class Routine
{
    internal enum Wait { None, NextFrame, Seconds, Realtime, EndOfFrame, FixedStep, Custom, Async, Routine }

    internal readonly Behaviour? m_owner;
    internal readonly List<IEnumerator> m_stack = new(2);
    internal Wait m_wait;
    /// <summary>
    /// Compared with scaled or real time depending on m_wait: a 1.5 second wait begun at 2.0 ends
    /// at 3.5.
    /// </summary>
    internal double m_until;
    internal object? m_waitObject;
    internal int m_lastStepFrame;
    internal long m_fixedMark;   // the fixed step count when it began waiting for the next one

    internal Routine(Behaviour? owner) { m_owner = owner; }

    public bool IsDone { get; private set; }

    public Behaviour? Owner => m_owner;

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        m_stack.Clear();
        m_waitObject = null;
        // bookkeeping: the owner's list is kept even while the owner is being destroyed
        if (!ReferenceEquals(m_owner, null)) m_owner.m_routines?.Remove(this);
    }

    internal void Finish() => Stop();

    internal bool IsReady(bool endOfFrame)
    {
        int frame = Time.frameCount;
        switch (m_wait)
        {
            case Wait.EndOfFrame: return endOfFrame;
            case Wait.FixedStep: return false;   // resumed by the fixed pass only
            case Wait.NextFrame: return !endOfFrame && frame > m_lastStepFrame;
            case Wait.Seconds: return !endOfFrame && frame > m_lastStepFrame && Time.timeAsDouble >= m_until;
            case Wait.Realtime: return !endOfFrame && frame > m_lastStepFrame && Time.realtimeSinceStartupAsDouble >= m_until;
            case Wait.Custom: return !endOfFrame && frame > m_lastStepFrame && !((CustomYieldInstruction)m_waitObject!).keepWaiting;
            // There is no frame check here or for Routine, so the routine can go on in the very
            // frame it yielded, if what it waits for is done by this pass.
            case Wait.Async: return !endOfFrame && ((AsyncOperation)m_waitObject!).isDone;
            case Wait.Routine: return !endOfFrame && ((Routine)m_waitObject!).IsDone;
            default: return !endOfFrame;
        }
    }

    /// <summary>Runs the body up to its next yield.</summary>
    internal void Advance()
    {
        m_lastStepFrame = Time.frameCount;
        while (!IsDone)
        {
            if (m_stack.Count == 0) { Finish(); return; }
            var top = m_stack[^1];
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                // A failure in a nested body ends the whole routine; the outer bodies do not see
                // the exception.
                Log.Exception(e, m_owner, "in a routine");
                Finish();
                return;
            }
            // Stop has already emptied the stack, so if the body also ended, the RemoveAt below
            // would throw.
            if (IsDone) return;   // stopped from inside its own body
            if (!more)
            {
                // The outer body goes on at once, in the same frame in which the nested one ended.
                m_stack.RemoveAt(m_stack.Count - 1);
                continue;
            }
            if (SetWait(top.Current)) return;
        }
    }

    /// <summary>Interprets a yielded value; false when it is a nested body that runs on at once.</summary>
    bool SetWait(object? current)
    {
        m_waitObject = null;
        switch (current)
        {
            case null: m_wait = Wait.NextFrame; return true;
            case WaitForSeconds w: m_wait = Wait.Seconds; m_until = Time.timeAsDouble + w.Seconds; return true;
            case WaitForSecondsRealtime r: m_wait = Wait.Realtime; m_until = Time.realtimeSinceStartupAsDouble + r.Seconds; return true;
            case WaitForEndOfFrame: m_wait = Wait.EndOfFrame; return true;
            case WaitForFixedUpdate: m_wait = Wait.FixedStep; RoutineRunner.WaitForFixedStep(this); return true;
            case CustomYieldInstruction c:
                // A condition that is already met still costs one frame.
                if (!c.keepWaiting) { m_wait = Wait.NextFrame; return true; }
                m_wait = Wait.Custom; m_waitObject = c; return true;
            case AsyncOperation op: m_wait = Wait.Async; m_waitObject = op; return true;
            case Routine r: m_wait = Wait.Routine; m_waitObject = r; return true;
            case IEnumerator nested: m_stack.Add(nested); return false;
            // Unknown values, such as a yielded number, wait one frame just as null does.
            default: m_wait = Wait.NextFrame; return true;
        }
    }
}
