using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// Swings its object along a world direction on a sine of the engine's time since start, so oscillators with
/// one period swing in step however late each one began.
/// </summary>
public sealed class Oscillator : Behaviour
{
    public float m_Amplitude = 1f;
    public float m_Period = 1f;
    public Vector3 m_Direction = Vector3.UnitY;
    public Vector3 m_StartPosition;
    bool m_bStill;

    public override void Start()
    {
        m_StartPosition = transform.position;
        if (m_Period == 0f)
        {
            Log.Warning($"Oscillator on '{name}' has a period of 0; the object stays where it is");
            m_bStill = true;
        }
    }

    public override void Update()
    {
        if (m_bStill) return;
        float s = MathF.Sin(Time.time * 6.2831855f / m_Period);
        transform.position = m_StartPosition + m_Direction * (m_Amplitude * s);
    }
}
