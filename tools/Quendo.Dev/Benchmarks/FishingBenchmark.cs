/*
 * Plays the real game through the bot and notes the work time and the allocated bytes of every
 * frame while it fishes. The run is made once, when the first figure asks for it, and all three
 * figures are drawn from the same list of frames. A warm-up of the same fishing comes first and is
 * not recorded.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;

namespace Quendo.Dev.Benchmarks;

/// <summary>The whole game's step, undrawn, while the bot fishes the strait with every school of the sea swimming.</summary>
public sealed class FishingBenchmark : Benchmark
{
    private const float WarmUpSeconds = 10f;
    private const float MeasuredSeconds = 30f;

    private readonly Lazy<List<(double Milliseconds, long Bytes)>> fishing = new(FishTheStrait);

    public override IEnumerable<Figure> Figures =>
        [
            new("fishing with every school active, mean step", "ms", () => fishing.Value.Average(f => f.Milliseconds))
            {
                AtMost = 1,
            },
            new(
                "fishing with every school active, 99th percentile step",
                "ms",
                () => fishing.Value.Select(f => f.Milliseconds).Order().ElementAt(fishing.Value.Count * 99 / 100)
            )
            {
                AtMost = 3,
            },
            new(
                "fishing with every school active, allocated a frame",
                "bytes",
                () => fishing.Value.Average(f => f.Bytes)
            )
            {
                AtMost = 1024,
            },
        ];

    private static List<(double, long)> FishTheStrait()
    {
        using var bot = GameBot.StartAt(StoryPoint.Sea);
        bot.WalkTo(bot.Find(Fishing.Landing));
        bot.GoAboard();
        // Note is not yet subscribed, so the frames of the walk, the boarding and this warm-up
        // leave no trace in the list.
        KeepFishing(WarmUpSeconds);

        var frames = new List<(double, long)>();
        bot.FrameEnded += Note;
        KeepFishing(MeasuredSeconds);
        bot.FrameEnded -= Note;
        return frames;

        void Note() => frames.Add((bot.LastFrameWork.TotalMilliseconds, bot.LastFrameBytes));

        void KeepFishing(float seconds)
        {
            // The time is checked only between calls. A catch begun just before the end is played
            // out, and its frames are recorded as well, so a run may last longer than asked.
            for (var end = bot.SecondsPlayed + seconds; bot.SecondsPlayed < end; )
                bot.FishAt("Strait Sardines", "sardine");
        }
    }
}
