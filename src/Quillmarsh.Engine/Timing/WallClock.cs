namespace Quillmarsh.Engine;

/// <summary>The one place the wall clock is read (cooldowns kept across runs, daily sign-in). Tests inject a source.</summary>
public static class WallClock
{
#pragma warning disable RS0030 // the one allowed reading of the system clock
    static readonly Func<DateTime> s_system = static () => DateTime.Now;
#pragma warning restore RS0030
    static Func<DateTime> s_source = s_system;

    public static DateTime Now => s_source();
    public static DateTime UtcNow => s_source().ToUniversalTime();
    /// <summary>Local ticks (100 ns units since year 1).</summary>
    public static long Ticks => s_source().Ticks;

    public static void SetSource(Func<DateTime>? source) => s_source = source ?? s_system;
}
