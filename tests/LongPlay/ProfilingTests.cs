using Quendo.Dev.Bot;
using Quendo.Dev.Profiling;

namespace LongPlay;

/// <summary>The frame-rate profiler on the real world, pressed through from end to end as a tester would.</summary>
public sealed class ProfilingTests
{
    [Fact]
    public void Every_switch_pressed_twice_brings_back_the_world_and_every_report_reaches_the_file()
    {
        using var bot = GameBot.Start(new() { StartAt = StoryPoint.Finished, DeveloperTools = true });

        var outcome = ProfilingRun.Play(bot);

        Assert.Empty(outcome.Unrestored);
        foreach (
            var header in new[]
            {
                "QUALITY",
                "RENDER PIPELINE",
                "DEVICE TIER DETECTION",
                "FRAME BUDGET",
                "SCENE COUNTS",
                "HEAVIEST VISIBLE RENDERERS",
                "SKINNED MESHES",
                "OVERDRAW ESTIMATE",
                "CORRUPTED RENDERERS",
                "GC",
                "SCENES",
            }
        )
            Assert.Contains($"[FpsProfilling] === {header}", outcome.Report);

        // Each switch finds something of the real world to switch, save those the world has no part for.
        Assert.Matches(@"sand dune renderers disabled: [1-9]", outcome.Report);
        Assert.Matches(@"biome 2 resource objects disabled: [1-9]", outcome.Report);
        Assert.Matches(@"ground renderers disabled: [1-9]", outcome.Report);
        Assert.Contains("loaded   | biome2-harbour", outcome.Report);
    }
}
