namespace Quillmarsh.Game;

/// <summary>A clock that reports a temporary value until it falls due and its resting value afterwards.</summary>
public class TemporaryValueClock : Clock
{
    public float m_fRestValue;
    public float m_fTemporaryValue;

    public TemporaryValueClock(float duration, float restValue) : base(duration) { m_fRestValue = restValue; }

    /// <summary>Replaces the value and restarts the run from now.</summary>
    public void Set(float duration, float value)
    {
        m_fTemporaryValue = value;
        Begin(duration);
    }

    public float Value() => IsDue() ? m_fRestValue : m_fTemporaryValue;
}
