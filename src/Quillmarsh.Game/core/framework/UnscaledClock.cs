namespace Quillmarsh.Game;

/// <summary>The twin of <see cref="Clock"/> on unscaled time, for panels that count while the game is paused.</summary>
public class UnscaledClock
{
    public float m_fDuration;
    public float m_fEndTime;
    public bool m_bStopped = true;

    public UnscaledClock(float duration) { m_fDuration = duration; }

    public void Begin()
    {
        m_bStopped = false;
        m_fEndTime = GameManager.m_fUnscaledTime + m_fDuration;
    }

    public void Begin(float duration)
    {
        m_fDuration = duration;
        Begin();
    }

    public bool IsDue() => m_fEndTime <= GameManager.m_fUnscaledTime;

    public bool CheckDue()
    {
        if (m_fEndTime <= GameManager.m_fUnscaledTime && !m_bStopped)
        {
            m_bStopped = true;
            return true;
        }
        return false;
    }

    public float Remaining() => m_fEndTime - GameManager.m_fUnscaledTime;
}
