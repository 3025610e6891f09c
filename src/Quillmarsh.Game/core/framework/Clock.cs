namespace Quillmarsh.Game;

/// <summary>
/// A timer on game time that is asked, never stepped: it keeps the moment it falls due and compares it
/// with the game manager's sample of now. A new clock is due at once and has nothing to report.
/// </summary>
public class Clock
{
    public float m_fDuration;
    public float m_fEndTime;
    /// <summary>True when no end is waiting to be reported by <see cref="CheckDue"/>.</summary>
    public bool m_bStopped = true;

    public Clock(float duration) { m_fDuration = duration; }

    /// <summary>Starts a run from now (a running clock restarts).</summary>
    public void Begin()
    {
        m_bStopped = false;
        m_fEndTime = GameManager.m_fTime + m_fDuration;
    }

    public void Begin(float duration)
    {
        m_fDuration = duration;
        Begin();
    }

    public bool IsDue() => m_fEndTime <= GameManager.m_fTime;

    /// <summary>True exactly once per run, in the first call at or after its end.</summary>
    public bool CheckDue()
    {
        if (m_fEndTime <= GameManager.m_fTime && !m_bStopped)
        {
            m_bStopped = true;
            return true;
        }
        return false;
    }

    public void Reset()
    {
        m_fEndTime = 0f;
        m_bStopped = true;
    }

    /// <summary>Ends the run now; a running clock still reports it at the next <see cref="CheckDue"/>.</summary>
    public void EndNow() => m_fEndTime = GameManager.m_fTime;

    public float Remaining() => m_fEndTime - GameManager.m_fTime;

    /// <summary>0 at the start of a run, 1 once due. A zero-length run is 0 before its end and 1 from it.</summary>
    public float Progress()
    {
        float remaining = m_fEndTime - GameManager.m_fTime;
        if (m_fDuration == 0f) return remaining > 0f ? 0f : 1f;
        float p = 1f - remaining / m_fDuration;
        return p < 0f ? 0f : p > 1f ? 1f : p;
    }
}
