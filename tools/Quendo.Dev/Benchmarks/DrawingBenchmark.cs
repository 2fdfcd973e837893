using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;

namespace Quendo.Dev.Benchmarks;

/// <summary>
/// What a whole frame of the real game costs at 1280x720 on each quality level, in its fullest views. One
/// <see cref="Round"/> finds those views; since every round is the same game, the others draw only as they pass them.
/// </summary>
public sealed class DrawingBenchmark : Benchmark
{
    private const int FramesBetweenGlances = 60;
    private const int SailingWarmUpFrames = 4;

    private readonly Lazy<int[]> fullestViews = new(FindFullestViews);

    public override IEnumerable<Figure> Figures => [.. For("low", 45), .. For("medium", 30), .. For("high", null)];

    private IEnumerable<Figure> For(string quality, double? leastFramesPerSecond)
    {
        var views = new Lazy<List<View>>(() => Measure(quality, fullestViews.Value, warmUpFrames: 4, timedFrames: 30));
        yield return new($"drawing on {quality}, frame time", "ms", () => views.Value.Max(view => view.Milliseconds))
        {
            AtMost = leastFramesPerSecond is { } least ? Math.Round(1000 / least, 1) : null,
        };
        yield return new($"drawing on {quality}, sailing", "ms", () => Sailing(quality))
        {
            AtMost = leastFramesPerSecond is { } aim ? Math.Round(1000 / aim, 1) : null,
        };
        yield return new($"drawing on {quality}, triangles", "a frame", () => views.Value.Max(view => view.Triangles));
        yield return new($"drawing on {quality}, most draw calls", "a frame", () => MostDrawCalls(quality))
        {
            AtMost = 150,
        };
    }

    /// <summary>Where in a round the two slowest views begin, and the one with the most triangles.</summary>
    private static int[] FindFullestViews()
    {
        var everyFewSteps = Enumerable.Range(1, 1000).Select(glance => glance * FramesBetweenGlances);
        var glances = Measure("medium", everyFewSteps, warmUpFrames: 1, timedFrames: 1);
        return
        [
            .. glances
                .OrderByDescending(view => view.Milliseconds)
                .Take(2)
                .Union([glances.MaxBy(view => view.Triangles)!])
                .Select(view => view.FirstFrame),
        ];
    }

    private static List<View> Measure(string quality, IEnumerable<int> firstFrames, int warmUpFrames, int timedFrames)
    {
        using var bot = Start(quality);
        var (ahead, views, frame) = (new Queue<int>(firstFrames.Order()), new List<View>(), 0);
        var drawn = new List<(double Milliseconds, int Triangles)>();
        bot.FrameEnded += () =>
        {
            if (!ahead.TryPeek(out var first) || frame++ < first)
                return;

            drawn.Add((Round.ShowFrame(bot), bot.Desktop.Display.Statistics.Triangles));
            if (drawn.Count < warmUpFrames + timedFrames)
                return;

            var timed = drawn[warmUpFrames..];
            var triangles = Math.Round(timed.Average(each => each.Triangles));
            views.Add(new(ahead.Dequeue(), timed.Average(each => each.Milliseconds), triangles));
            drawn.Clear();
        };
        Round.Play(bot);
        return views;
    }

    /// <summary>The mean cost of a frame aboard, from the harbour across to the Vale's jetty, with the wake behind.</summary>
    private static double Sailing(string quality)
    {
        using var bot = Start(quality);
        bot.Board();
        var frames = new List<double>();
        bot.FrameEnded += () =>
        {
            if (bot.IsAboard)
                frames.Add(Round.ShowFrame(bot));
        };
        bot.SailTo("Vale Jetty");
        return frames.Skip(SailingWarmUpFrames).Average();
    }

    /// <summary>Over every frame of a round, those that draw the kept shadows afresh included.</summary>
    private static double MostDrawCalls(string quality)
    {
        using var bot = Start(quality);
        Round.LeaveOutRasterizer(bot);
        var (display, most) = (bot.Desktop.Display, 0);
        bot.FrameEnded += () =>
        {
            display.Draw();
            most = Math.Max(most, display.Statistics.DrawCalls);
        };
        Round.Play(bot);
        return most;
    }

    private static GameBot Start(string quality)
    {
        var bot = GameBot.Start(Round.Options with { HasWindow = true });
        Round.DrawOn(quality);
        return bot;
    }

    /// <summary>The mean cost of a frame, from one frame of the round on.</summary>
    private sealed record View(int FirstFrame, double Milliseconds, double Triangles);
}
