using System.Diagnostics;
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Tour.Routes;
using Vornale.LevelSystem.Streaming;

namespace Quendo.Dev.Benchmarks;

/// <summary>The real game with its real content: launching it, and walking through every area.</summary>
public sealed class PlayBenchmark : Benchmark
{
    public override IEnumerable<Figure> Figures =>
        [
            new("play: process start to a controllable player, first launch", "s", () => Median(FirstLaunch))
            {
                AtMost = 3,
            },
            new("play: process start to a controllable player, later launches", "s", () => Median(TimedLaunch.Seconds))
            {
                AtMost = 3,
            },
            new("play: worst frame while an area streams, undrawn", "ms", WorstStreamingFrame) { AtMost = 16 },
            new("play: the bot's speed without a window", "x real time", BotSpeed) { AtLeast = 30 },
        ];

    private static double Median(Func<double> measure) =>
        Enumerable.Range(0, 3).Select(_ => measure()).Order().ElementAt(1);

    private static double FirstLaunch()
    {
        File.Delete(Path.Combine(AppContext.BaseDirectory, Game.LaunchProfile));
        return TimedLaunch.Seconds();
    }

    private static double WorstStreamingFrame()
    {
        using var bot = GameBot.Start(new() { StartAt = StoryPoint.Finished, Lockstep = false });
        var streaming = SceneStreamingService.Instance!;
        var (worst, wasStreaming) = (0.0, false);
        bot.FrameEnded += () =>
        {
            // The frame in which a pass ends is part of it.
            if (wasStreaming || streaming.IsStreamingOperationInProgress)
                worst = Math.Max(worst, bot.LastFrameWork.TotalMilliseconds);
            wasStreaming = streaming.IsStreamingOperationInProgress;
        };
        WalkEveryArea(bot);
        return worst;
    }

    private static double BotSpeed()
    {
        using var bot = GameBot.StartAt(StoryPoint.Finished);
        var (clock, start) = (Stopwatch.StartNew(), bot.SecondsPlayed);
        WalkEveryArea(bot);
        return (bot.SecondsPlayed - start) / clock.Elapsed.TotalSeconds;
    }

    private static void WalkEveryArea(GameBot bot)
    {
        foreach (var (_, place) in IslandsRoute.Stops)
        {
            bot.WalkTo(place);
            bot.WaitUntil(() => !SceneStreamingService.Instance!.IsStreamingOperationInProgress, seconds: 600f);
        }
    }
}
