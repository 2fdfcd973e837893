using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Bot.Watching;

namespace Quendo.Dev.Benchmarks;

/// <summary>
/// How long the whole game takes a newcomer. Nobody has played all of it by hand yet, but a newcomer took
/// <see cref="NewcomerChapterOneMinutes"/> for the first chapter in the real window: the bot's game time for the whole
/// game is scaled by that, against its own for the first chapter. The bot reads and walks faster than a person, but the
/// later chapters are made of the same walking, talking, gathering, herding and sailing, so the ratio carries over.
/// </summary>
public sealed class LengthBenchmark : Benchmark
{
    /// <summary>From a new game to the first chapter's end screen, by a player who had never seen the game.</summary>
    private const double NewcomerChapterOneMinutes = 46;

    private readonly Lazy<(double ChapterOne, double Whole)> botMinutes = new(PlayTheWholeGame);

    public override IEnumerable<Figure> Figures =>
        [
            new("length: the first chapter, in the bot's game time", "min", () => botMinutes.Value.ChapterOne),
            new("length: the whole game, in the bot's game time", "min", () => botMinutes.Value.Whole),
            new(
                $"length: the whole game for a newcomer, the bot's whole game scaled by the {NewcomerChapterOneMinutes} min a newcomer took for its first chapter",
                "min",
                () => NewcomerChapterOneMinutes * botMinutes.Value.Whole / botMinutes.Value.ChapterOne
            )
            {
                AtLeast = 60,
                AtMost = 90,
            },
        ];

    /// <summary>From a new game to the last fig's festival, in minutes of game time: at the first chapter's end, and at the last.</summary>
    private static (double ChapterOne, double Whole) PlayTheWholeGame()
    {
        using var bot = GameBot.Start(
            new() { StartAt = StoryPoint.NewGame, FrameSeconds = BotOptions.CoarseFrameSeconds }
        );
        bot.PlayChapter();
        bot.SitThroughCutScenes();
        var chapterOne = bot.SecondsPlayed / 60.0;
        bot.PlayUntil(null);
        bot.Expect(bot.IsGameOver, "every story to be over");
        return (chapterOne, bot.SecondsPlayed / 60.0);
    }
}
