using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Animals;

namespace Quendo.Dev.Benchmarks;

/// <summary>The whole game's step, undrawn, while the bot drives the sheep into their pen.</summary>
public sealed class HerdingBenchmark : Benchmark
{
    private const int LargeFlock = 200;
    private const float WarmUpSeconds = 60f;
    private const float MeasuredSeconds = 60f;

    public override IEnumerable<Figure> Figures
    {
        get
        {
            var usual = new Lazy<List<Frame>>(() => Drive(flockSize: 0));
            return
            [
                new("herding: mean step in the sheep pasture", "ms", () => Mean(usual.Value)) { AtMost = 1 },
                new("herding: 99th percentile step", "ms", () => Percentile99(usual.Value)) { AtMost = 3 },
                new("herding: allocated per frame", "B", () => usual.Value.Average(frame => frame.Bytes))
                {
                    AtMost = 1024,
                },
                new($"herding: mean step with {LargeFlock} sheep", "ms", () => Mean(Drive(LargeFlock))) { AtMost = 4 },
            ];
        }
    }

    private static double Mean(List<Frame> frames) => frames.Average(frame => frame.Milliseconds);

    private static double Percentile99(List<Frame> frames) =>
        frames.Select(frame => frame.Milliseconds).Order().ElementAt(frames.Count * 99 / 100);

    private static List<Frame> Drive(int flockSize)
    {
        using var bot = GameBot.StartAt(StoryPoint.Finished);
        var flock = bot.Herd(AnimalType.Sheep);
        flock.SpawnAnimals(Math.Max(flockSize - flock.SpawnedAnimalCount, 0));
        bot.EnterPasture(AnimalType.Sheep);
        KeepHerding(bot, WarmUpSeconds);

        var frames = new List<Frame>();
        bot.FrameEnded += () => frames.Add(new(bot.LastFrameWork.TotalMilliseconds, bot.LastFrameBytes));
        KeepHerding(bot, MeasuredSeconds);
        return frames;
    }

    private static void KeepHerding(GameBot bot, float seconds)
    {
        for (var end = bot.SecondsPlayed + seconds; bot.SecondsPlayed < end; )
            bot.Catch(AnimalType.Sheep);
    }

    private readonly record struct Frame(double Milliseconds, long Bytes);
}
