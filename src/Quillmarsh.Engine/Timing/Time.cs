namespace Quillmarsh.Engine;

/// <summary>The frame clock. The host advances it once per frame; everything in the simulation reads it.</summary>
public static class Time
{
    static float s_timeScale = 1f;
    static float s_fixedDeltaTime = 0.02f;
    static float s_deltaTime, s_unscaledDeltaTime;
    internal static bool s_inFixedStep;

    /// <summary>Scaled seconds since start; stands still at time scale 0.</summary>
    public static float time { get; private set; }
    public static double timeAsDouble { get; private set; }
    public static float unscaledTime { get; private set; }
    public static float realtimeSinceStartup { get; private set; }
    public static double realtimeSinceStartupAsDouble { get; private set; }
    public static float fixedTime { get; private set; }
    public static int frameCount { get; private set; }

    /// <summary>The scaled step of this frame (the fixed step while fixed updates run).</summary>
    public static float deltaTime => s_inFixedStep ? s_fixedDeltaTime : s_deltaTime;
    public static float unscaledDeltaTime => s_unscaledDeltaTime;
    public static float smoothDeltaTime => s_deltaTime;
    public static bool inFixedTimeStep => s_inFixedStep;

    public static float timeScale
    {
        get => s_timeScale;
        set => s_timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public static float fixedDeltaTime
    {
        get => s_fixedDeltaTime;
        set => s_fixedDeltaTime = value > 0.0001f ? value : 0.0001f;
    }

    /// <summary>The largest step a frame may take, so a stall does not run a flood of fixed steps.</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Frames per second the window aims for; 0 or less means as fast as the display allows.</summary>
    public static int targetFrameRate { get; set; } = 60;

    internal static void Reset()
    {
        s_timeScale = 1f; s_fixedDeltaTime = 0.02f;
        s_deltaTime = s_unscaledDeltaTime = 0f;
        time = unscaledTime = realtimeSinceStartup = fixedTime = 0f;
        timeAsDouble = realtimeSinceStartupAsDouble = 0;
        frameCount = 0;
        maximumDeltaTime = 1f / 3f;
        targetFrameRate = 60;
        s_inFixedStep = false;
        s_fixedAccumulator = 0;
    }

    static double s_fixedAccumulator;

    internal static void BeginFrame(double realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        realtimeSinceStartupAsDouble += realDelta;
        realtimeSinceStartup = (float)realtimeSinceStartupAsDouble;
        float step = (float)Math.Min(realDelta, maximumDeltaTime);
        s_unscaledDeltaTime = step;
        s_deltaTime = step * s_timeScale;
        timeAsDouble += s_deltaTime;
        time = (float)timeAsDouble;
        unscaledTime += step;
        frameCount++;
        s_fixedAccumulator += s_deltaTime;
    }

    /// <summary>True while another fixed step is due this frame; advances fixed time.</summary>
    internal static bool NextFixedStep()
    {
        double step = s_fixedDeltaTime;
        if (s_fixedAccumulator + 1e-7 < step) return false;
        s_fixedAccumulator -= step;
        fixedTime += (float)step;
        return true;
    }

    internal static void SetInFixed(bool inFixed) => s_inFixedStep = inFixed;
}
