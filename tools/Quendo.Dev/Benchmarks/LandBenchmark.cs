using System.Diagnostics;
using Quendo.Dev.Show;
using Vornale.Engine;

namespace Quendo.Dev.Benchmarks;

/// <summary>What the islands add to the boot, and to the frames in which their dressing streams in.</summary>
public sealed class LandBenchmark : Benchmark
{
    private static readonly string[] Land =
    [
        "world/sea-and-sky",
        "world/clover-vale/biome1-land",
        "world/amber-dunes/biome2-land",
        "world/highmoor/biome3-land",
    ];

    private static readonly string[] LaterDressing =
    [
        "world/clover-vale/biome1-sheep-meadow",
        "world/amber-dunes/biome2-harbour",
        "world/amber-dunes/biome2-high-dunes",
        "world/highmoor/biome3-old-stones",
        "world/highmoor/biome3-dairy-downs",
    ];

    public override IEnumerable<Figure> Figures =>
        [
            new("land: load the three islands", "ms", () => InEngine(LoadLand, lockstep: false)),
            new("land: worst frame while dressing streams in", "ms", () => InEngine(WorstFrame, lockstep: false))
            {
                AtMost = 16,
            },
        ];

    private static double LoadLand(EngineHost host)
    {
        var clock = Stopwatch.StartNew();
        AssetCatalog.Use(ContentSource.FromFolder(ContentSource.FindFolder()));
        foreach (var key in Land)
            SceneLoader.Load(key, leaveOut: Studio.BelongsToGame);
        host.Step(FrameSeconds);
        return clock.Elapsed.TotalMilliseconds;
    }

    private static double WorstFrame(EngineHost host)
    {
        LoadLand(host);
        SceneLoader.Load("world/clover-vale/biome1-farmyard");
        host.Step(FrameSeconds);

        var worst = 0.0;
        foreach (var key in LaterDressing)
        {
            var loading = SceneLoader.LoadAsync(key, SceneLoadMode.Additive);
            while (!loading.IsCompleted)
            {
                var start = Stopwatch.GetTimestamp();
                host.Step(FrameSeconds);
                worst = Math.Max(worst, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            loading.GetAwaiter().GetResult();
        }
        return worst;
    }
}
