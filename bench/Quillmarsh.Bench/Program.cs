using BenchmarkDotNet.Running;

namespace Quillmarsh.Bench;

public static class Program
{
    /// <summary>
    /// `dotnet run -c Release --project bench/Quillmarsh.Bench -- --filter *` runs the benchmarks;
    /// `-- --smoke` runs each steady-frame check once with its allocation count (quick, for CI);
    /// `-- --soak [frames]` runs the long AI soak.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--smoke") return Smoke.Run();
        // the long AI soak: 36,000 whole frames of 100 fighting roles (or the frames given)
        if (args.Length > 0 && args[0] == "--soak") return AITreeBenchmark.Soak(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 36_000);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
