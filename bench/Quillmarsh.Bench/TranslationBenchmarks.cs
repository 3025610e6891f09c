using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using Quillmarsh.Game;

namespace Quillmarsh.Bench;

/// <summary>The text table's reads: every row-shaped text once (target under 20 ns a read, 0 bytes), and a composed text (one string a read).</summary>
[MemoryDiagnoser]
public class TranslationReadBenchmark
{
    [Params(ELanguage.English, ELanguage.Japanese, ELanguage.None)]
    public ELanguage Language;

    Func<string>[] m_pReads = Array.Empty<Func<string>>();
    ELanguage m_eBefore;

    /// <summary>A getter of each text that is one row of eleven texts read as it stands (a composed text, which makes a new string on every read, is left out).</summary>
    public static Func<string>[] RowReads()
    {
        var reads = new List<Func<string>>();
        foreach (var p in typeof(Translation).GetProperties(BindingFlags.Public | BindingFlags.Static))
        {
            if (p.PropertyType != typeof(string) || p.GetMethod == null) continue;
            if (typeof(Translation).GetField("s_" + p.Name, BindingFlags.NonPublic | BindingFlags.Static) == null) continue;
            var read = p.GetMethod.CreateDelegate<Func<string>>();
            if (!ReferenceEquals(read(), read())) continue;
            reads.Add(read);
        }
        return reads.ToArray();
    }

    [GlobalSetup]
    public void Setup()
    {
        m_pReads = RowReads();
        m_eBefore = Translation.m_eSystemLanguage;
        Translation.m_eSystemLanguage = Language;
    }

    [GlobalCleanup]
    public void Cleanup() => Translation.m_eSystemLanguage = m_eBefore;

    /// <summary>Reads per call: every row text at least once while the table holds fewer.</summary>
    public const int ReadsPerCall = 1024;

    /// <summary>Reports per read.</summary>
    [Benchmark(OperationsPerInvoke = ReadsPerCall)]
    public int EveryRowTextOnce()
    {
        int length = 0;
        var reads = m_pReads;
        int j = 0;
        for (int i = 0; i < ReadsPerCall; i++)
        {
            length += reads[j]().Length;
            if (++j == reads.Length) j = 0;
        }
        return length;
    }

    [Benchmark]
    public string ComposedRead() => Translation.HealCircleDescription;

    /// <summary>The quick run for CI: row reads must not allocate; a composed read makes exactly one string.</summary>
    public static int Smoke()
    {
        var b = new TranslationReadBenchmark { Language = ELanguage.Japanese };
        b.Setup();
        try
        {
            int n = b.m_pReads.Length;
            for (int i = 0; i < 2000; i++) b.EveryRowTextOnce();
            Thread.Sleep(200);   // lets the tiered compiler finish the hot loop
            for (int i = 0; i < 2000; i++) b.EveryRowTextOnce();
            const int rounds = 5_000;
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < rounds; i++) b.EveryRowTextOnce();
            var elapsed = Stopwatch.GetElapsedTime(start);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

            b.ComposedRead();
            long c0 = GC.GetAllocatedBytesForCurrentThread();
            string composed = b.ComposedRead();
            long composedBytes = GC.GetAllocatedBytesForCurrentThread() - c0;
            // one string: header, type, length and characters with the terminator, rounded to the allocation grain
            long oneString = (IntPtr.Size * 2 + 4 + 2L * (composed.Length + 1) + 7) & ~7L;

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"text table, {n} row texts: {elapsed.TotalMilliseconds * 1e6 / ((double)rounds * ReadsPerCall):F1} ns/read, {bytes} bytes allocated; composed read: {composedBytes} bytes (one string of {oneString})"));
            return bytes > 0 || composedBytes != oneString ? 1 : 0;
        }
        finally { b.Cleanup(); }
    }
}
