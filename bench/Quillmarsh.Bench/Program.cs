using BenchmarkDotNet.Running;

namespace Quillmarsh.Bench;

public static class Program
{
    /// <summary>
    /// `dotnet run -c Release --project bench/Quillmarsh.Bench -- --filter *` runs the benchmarks;
    /// `-- --smoke` runs each steady-frame check once with its allocation count (quick, for CI).
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--smoke") return Smoke.Run();
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
