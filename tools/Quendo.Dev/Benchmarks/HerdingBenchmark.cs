/*
 * Lets the bot herd in the real game and notes what each frame costs in time and allocated bytes.
 * One run visits the pasture of each species in turn, and the first three figures share it, each
 * taking the highest value among the pastures. The large flock is a separate run in a game of its
 * own, started when its figure is asked for. Both go through Record, which enters the pasture,
 * warms up and only then listens to the frames.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Animals;

namespace Quendo.Dev.Benchmarks;

/// <summary>The whole game's step, undrawn, while the bot herds. Each figure is that of the pasture where it is worst.</summary>
public sealed class HerdingBenchmark : Benchmark
{
    private const int LargeFlock = 200;
    private const float WarmUpSeconds = 30f;
    private const float MeasuredSeconds = 40f;

    private static readonly AnimalType[] Species = [AnimalType.Chicken, AnimalType.Sheep, AnimalType.Cow];

    /// <summary>
    /// The figures may differ in which pasture they come from: one may have the worst mean and
    /// another the worst 99th percentile.
    /// </summary>
    private readonly Lazy<List<Frame>[]> pastures = new(HerdInEveryPasture);

    public override IEnumerable<Figure> Figures =>
        [
            new("busiest pasture, mean step", "ms", () => pastures.Value.Max(Mean)) { AtMost = 1 },
            new("busiest pasture, 99th percentile step", "ms", () => pastures.Value.Max(Percentile99)) { AtMost = 3 },
            new("busiest pasture, allocated a frame", "bytes", () => pastures.Value.Max(MeanBytes)) { AtMost = 1024 },
            new($"pasture with {LargeFlock} sheep, mean step", "ms", () => Mean(HerdLargeFlock())) { AtMost = 4 },
        ];

    private static double Mean(List<Frame> frames) => frames.Average(frame => frame.Milliseconds);

    private static double MeanBytes(List<Frame> frames) => frames.Average(frame => frame.Bytes);

    /// <summary>
    /// Sorts the times and takes the one 99 hundredths of the way up: of 2,400 frames that is index
    /// 2,376, with 23 slower ones above it. The index stays below the count for any list that is
    /// not empty; an empty one throws.
    /// </summary>
    private static double Percentile99(List<Frame> frames) =>
        frames.Select(frame => frame.Milliseconds).Order().ElementAt(frames.Count * 99 / 100);

    private static List<Frame>[] HerdInEveryPasture()
    {
        using var bot = GameBot.StartAt(StoryPoint.Finished);
        return Array.ConvertAll(
            Species,
            species =>
            {
                var frames = Record(bot, species, () => bot.Farm(species, animals: 2));
                // The same bot goes on to the next species, so it has to leave this pasture before
                // Record enters another.
                bot.LeavePasture(species);
                return frames;
            }
        );
    }

    private static List<Frame> HerdLargeFlock()
    {
        using var bot = GameBot.StartAt(StoryPoint.Finished);
        var flock = bot.Herd(AnimalType.Sheep);
        // Tops the flock up to 200 rather than adding 200: with 2 sheep there already, it spawns
        // 198.
        flock.SpawnAnimals(LargeFlock - flock.SpawnedAnimalCount);
        return Record(bot, AnimalType.Sheep, () => bot.Catch(AnimalType.Sheep));
    }

    private static List<Frame> Record(GameBot bot, AnimalType species, Action work)
    {
        bot.EnterPasture(species);
        KeepWorking(WarmUpSeconds);

        var frames = new List<Frame>();
        bot.FrameEnded += Note;
        KeepWorking(MeasuredSeconds);
        bot.FrameEnded -= Note;
        return frames;

        void Note() => frames.Add(new(bot.LastFrameWork.TotalMilliseconds, bot.LastFrameBytes));

        // Repeats whole pieces of work until the game time is up, so the last piece may run past
        // the end.
        void KeepWorking(float seconds)
        {
            for (var end = bot.SecondsPlayed + seconds; bot.SecondsPlayed < end; )
                work();
        }
    }

    /// <summary>What one frame cost.</summary>
    private readonly record struct Frame(double Milliseconds, long Bytes);
}
