using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The game manager's once-per-frame sample of the engine's clocks. Every clock, invoker and pool reads
/// "now" from here, so all of them agree within a frame. The game manager calls <see cref="SampleTime"/>
/// when it is created, when it starts and first thing in its per-frame step.
/// </summary>
public partial class GameManager
{
    /// <summary>Scaled game time in seconds; stands still while the time scale is 0.</summary>
    public static float m_fTime;
    public static float m_fUnscaledTime;
    public static float m_fRealtimeSinceStartup;
    public static float m_fDeltaTime;
    /// <summary>True on frames whose number is a multiple of 8.</summary>
    public static bool m_bTimeframeCountRemainder8;

    static GameManager() => EngineReset.Register(ResetTime);

    static void ResetTime()
    {
        m_fTime = m_fUnscaledTime = m_fRealtimeSinceStartup = m_fDeltaTime = 0f;
        m_bTimeframeCountRemainder8 = false;
    }

    public static void SampleTime()
    {
        m_fTime = Time.time;
        m_fUnscaledTime = Time.unscaledTime;
        m_fRealtimeSinceStartup = Time.realtimeSinceStartup;
        m_fDeltaTime = Time.deltaTime;
        m_bTimeframeCountRemainder8 = Time.frameCount % 8 == 0;
    }
}
