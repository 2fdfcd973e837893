/*
 * Times one cold load of the real game's land: opening the content, loading the sea and the three
 * islands one after another, and the first frame after them. It is a single run with no warm-up,
 * as in a boot.
 */
using System.Diagnostics;
using Quendo.Dev.Show;
using Vornale.Engine;

namespace Quendo.Dev.Benchmarks;

/// <summary>What the land that stays loaded adds to the boot.</summary>
public sealed class LandBenchmark : Benchmark
{
    private static readonly string[] Land =
    [
        "world/sea-and-sky",
        "world/clover-vale/biome1-land",
        "world/amber-dunes/biome2-land",
        "world/highmoor/biome3-land",
    ];

    public override IEnumerable<Figure> Figures =>
        [new("land: load the three islands", "ms", () => InEngine(LoadLand, lockstep: false))];

    private static double LoadLand(EngineHost host)
    {
        var clock = Stopwatch.StartNew();
        AssetCatalog.Use(ContentSource.FromFolder(ContentSource.FindFolder()));
        foreach (var key in Land)
            SceneLoader.Load(key, leaveOut: Studio.BelongsToGame);
        // The clock is still running, so work that the scenes leave to their first frame is
        // counted too.
        host.Step(FrameSeconds);
        return clock.Elapsed.TotalMilliseconds;
    }
}
