using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The game manager's once-per-frame sample of the engine's clocks. Every clock, invoker and pool reads
/// "now" from here, so all of them agree within a frame. The game manager calls <see cref="SampleTime"/>
/// when it is created, when it starts and first thing in its per-frame step.
/// </summary>
public partial class GameManager
{
    /// <summary>Engine frame number of the current frame; the per-frame caches compare against it.</summary>
    public static int m_iTimeframeCount;
    /// <summary>Scaled game time in seconds; stands still while the time scale is 0.</summary>
    public static float m_fTime;
    public static float m_fUnscaledTime;
    public static float m_fRealtimeSinceStartup;
    public static float m_fDeltaTime;
    /// <summary>Total play time over all runs, as a float for the code that times its work by it; follows <see cref="m_dPlayedTime"/>.</summary>
    public static float m_fPlayedTime;
    /// <summary>
    /// The running sum of the play time, saved under "PlayedTime". A float sum would lose most of each frame's
    /// step after a day of play and all of it after a week.
    /// </summary>
    public static double m_dPlayedTime;

    // The frame number modulo N: periodic work of many objects is spread over the frames by these.
    public static int m_iTimeframeCountRemainder3, m_iTimeframeCountRemainder4, m_iTimeframeCountRemainder5,
        m_iTimeframeCountRemainder6, m_iTimeframeCountRemainder7, m_iTimeframeCountRemainder8,
        m_iTimeframeCountRemainder10, m_iTimeframeCountRemainder11, m_iTimeframeCountRemainder13,
        m_iTimeframeCountRemainder16, m_iTimeframeCountRemainder17, m_iTimeframeCountRemainder19,
        m_iTimeframeCountRemainder31;
    /// <summary>True on frames whose number is a multiple of 6.</summary>
    public static bool m_bTimeframeCountRemainder6;
    /// <summary>True on frames whose number is a multiple of 8.</summary>
    public static bool m_bTimeframeCountRemainder8;

    static GameManager() => EngineReset.Register(ResetTime);

    static void ResetTime()
    {
        m_iTimeframeCount = 0;
        m_fTime = m_fUnscaledTime = m_fRealtimeSinceStartup = m_fDeltaTime = m_fPlayedTime = 0f;
        m_dPlayedTime = 0;
        SetRemainders(0);
        m_bTimeframeCountRemainder6 = m_bTimeframeCountRemainder8 = false;
        ResetInstance();
    }

    static partial void ResetInstance();

    /// <summary>The engine's clocks and frame number into the static fields, with the frame remainders.</summary>
    public static void SampleTime()
    {
        m_iTimeframeCount = Time.frameCount;
        m_fTime = Time.time;
        m_fUnscaledTime = Time.unscaledTime;
        m_fRealtimeSinceStartup = Time.realtimeSinceStartup;
        m_fDeltaTime = Time.deltaTime;
        SetRemainders(m_iTimeframeCount);
    }

    /// <summary>All remainders and the two divisibility flags of one frame number.</summary>
    public static void SetRemainders(int frame)
    {
        m_iTimeframeCountRemainder3 = frame % 3;
        m_iTimeframeCountRemainder4 = frame % 4;
        m_iTimeframeCountRemainder5 = frame % 5;
        m_iTimeframeCountRemainder6 = frame % 6;
        m_iTimeframeCountRemainder7 = frame % 7;
        m_iTimeframeCountRemainder8 = frame % 8;
        m_iTimeframeCountRemainder10 = frame % 10;
        m_iTimeframeCountRemainder11 = frame % 11;
        m_iTimeframeCountRemainder13 = frame % 13;
        m_iTimeframeCountRemainder16 = frame % 16;
        m_iTimeframeCountRemainder17 = frame % 17;
        m_iTimeframeCountRemainder19 = frame % 19;
        m_iTimeframeCountRemainder31 = frame % 31;
        m_bTimeframeCountRemainder6 = m_iTimeframeCountRemainder6 == 0;
        m_bTimeframeCountRemainder8 = m_iTimeframeCountRemainder8 == 0;
    }
}
