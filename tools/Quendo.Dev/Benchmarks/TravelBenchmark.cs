using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Vornale.LevelSystem.Streaming;

namespace Quendo.Dev.Benchmarks;

/// <summary>How soon a fast travel across the islands shows the place it goes to, in the game's own time.</summary>
public sealed class TravelBenchmark : Benchmark
{
    public override IEnumerable<Figure> Figures =>
        [new("fast travel, from the press to the new place streamed in", "s", TimeATrip) { AtMost = 1 }];

    /// <summary>
    /// From the Vale's doorstep to the moor's post, the farthest trip, in a game played to its end, where every post
    /// has been found.
    /// </summary>
    private static double TimeATrip()
    {
        using var bot = GameBot.StartAt(StoryPoint.End);
        var moor = bot.Post(3);
        bot.OpenTravelFromHud();

        var pressed = bot.SecondsPlayed;
        bot.SetOff(moor);
        var streaming = SceneStreamingService.Instance!;
        bot.WaitUntil(
            () =>
                Vector2.Distance(bot.Position, moor.Transform.Position.XZ) < 1f
                && bot.Area == "Old Stones"
                && !streaming.IsStreamingOperationInProgress,
            what: "the moor to be streamed in around the player"
        );
        return bot.SecondsPlayed - pressed;
    }
}
