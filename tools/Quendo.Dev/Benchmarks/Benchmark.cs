using System.Diagnostics;
using Vornale.Engine;

namespace Quendo.Dev.Benchmarks;

/// <summary>A group of figures. Every class derived from this is found and run by <c>./dev bench</c>.</summary>
public abstract class Benchmark
{
    protected const float FrameSeconds = 1f / 60f;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(0.6);
    private static readonly TimeSpan Sample = TimeSpan.FromSeconds(0.05);

    public abstract IEnumerable<Figure> Figures { get; }

    /// <summary>Measures inside a fresh engine with a data folder of its own.</summary>
    protected static T InEngine<T>(Func<EngineHost, T> measure)
    {
        var folder = Directory.CreateTempSubdirectory("quendo-bench-");
        try
        {
            using var host = new EngineHost(
                new HostOptions
                {
                    DataFolder = folder.FullName,
                    Seed = 1,
                    Lockstep = true,
                    LogSink = ShowProblems,
                }
            );
            return measure(host);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The median time of one call, once the code has been compiled in full.</summary>
    protected static double SecondsPerCall(Action action)
    {
        var calls = 0;
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < WarmUp; calls++)
            action();

        var batch = Math.Max(1, (int)(calls * (Sample / WarmUp)));
        return Median(9, () => SecondsOf(CallBatch)) / batch;

        void CallBatch()
        {
            for (var call = 0; call < batch; call++)
                action();
        }
    }

    protected static double SecondsOf(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    /// <summary>For figures that one disturbed run would throw far off. A run that measured nothing leaves none.</summary>
    protected static double Median(int runs, Func<double> measure)
    {
        var values = Enumerable.Range(0, runs).Select(_ => measure()).Order().ToList();
        return values.Exists(double.IsNaN) ? double.NaN : values[runs / 2];
    }

    /// <summary>What one call allocates, once its buffers have grown.</summary>
    protected static double BytesPerCall(Action action, int calls = 1000)
    {
        for (var i = 0; i < calls; i++)
            action();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < calls; i++)
            action();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls;
    }

    private static void ShowProblems(LogEntry entry)
    {
        if (entry.Channel != LogChannel.Info)
            LogEntry.WriteToConsole(entry);
    }
}
