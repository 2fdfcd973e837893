using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Vornale.LevelSystem.Streaming;

namespace Quendo.Dev.Benchmarks;

/// <summary>How soon a fast travel across the islands shows the place it goes to, in the game's own time.</summary>
public sealed class TravelBenchmark : Benchmark
{
    public override IEnumerable<Figure> Figures =>
        [new("fast travel, from the press to the new place streamed in", "s", TimeATrip) { AtMost = 1 }];

    private static double TimeATrip()
    {
        using var bot = GameBot.StartAt(StoryPoint.Finished);
        var (vale, moor) = (bot.Post(1), bot.Post(3));
        bot.WalkTo(moor.SceneObject);
        bot.WaitUntil(() => moor.IsActivated);
        bot.OpenTravelAt(moor);

        var pressed = bot.SecondsPlayed;
        bot.SetOff(vale);
        var streaming = SceneStreamingService.Instance!;
        bot.WaitUntil(
            () =>
                Vector2.Distance(bot.Position, vale.Transform.Position.XZ) < 1f
                && bot.Area == "Farmyard"
                && !streaming.IsStreamingOperationInProgress,
            what: "the Vale to be streamed in around the player"
        );
        return bot.SecondsPlayed - pressed;
    }
}
