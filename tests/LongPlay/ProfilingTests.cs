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
        Assert.Matches(@"puddle renderers disabled: [1-9]", outcome.Report);
        Assert.Matches(@"puddle objects disabled: [1-9]", outcome.Report);
        Assert.Matches(@"fish schools disabled: [1-9]", outcome.Report);
        Assert.Matches(@"puddle visuals disabled: [1-9]", outcome.Report);
        Assert.Matches(@"puddle spikes disabled: [1-9]", outcome.Report);
        Assert.Matches(@"puddle dirt water disabled: [1-9]", outcome.Report);
        Assert.Matches(@"story and mission triggers disabled: [1-9]", outcome.Report);
        Assert.Contains("loaded   | biome2-harbour", outcome.Report);

        // One scene goes and comes back through its options, and is listed as it stands after each.
        var reload = ProfilingRun.SceneToReload;
        var scans = outcome.Report.Split("=== SCENES ===")[1..];
        Assert.Equal(3, scans.Length);
        Assert.Contains($"  loaded   | {reload}\n", scans[0]);
        Assert.Contains($"  unloaded | {reload}\n", scans[1]);
        Assert.DoesNotContain($"  loaded   | {reload}\n", scans[1]);
        Assert.Contains($"  loaded   | {reload}\n", scans[2]);
        Assert.Contains("unloaded by this cheat: 0", scans[2]);
    }
}
