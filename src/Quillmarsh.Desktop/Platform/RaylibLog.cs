using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quillmarsh.Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quillmarsh.Desktop;

/// <summary>Routes raylib's own messages into the game's log.</summary>
internal static unsafe class RaylibLog
{
    /// <summary>While set, raylib's warnings and errors go to the debug level (the caller reports the outcome itself).</summary>
    public static volatile bool Quiet;

    public static void Route()
    {
        RL.SetTraceLogCallback(&OnLog);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnLog(int level, sbyte* text, sbyte* args)
    {
        string message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        var lvl = (TraceLogLevel)level;
        if (Quiet && lvl is TraceLogLevel.Warning or TraceLogLevel.Error) lvl = TraceLogLevel.Info;
        switch (lvl)
        {
            case TraceLogLevel.Error:
            case TraceLogLevel.Fatal:
                Log.Error("raylib: " + message); break;
            case TraceLogLevel.Warning:
                Log.Warning("raylib: " + message); break;
            case TraceLogLevel.Info:
                Log.Debug("raylib: " + message); break;
        }
    }
}
