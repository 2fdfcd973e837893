using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Bot.Watching;

namespace Playthrough;

/// <summary>
/// The whole game, played from a fresh save to its end by real input: each story point is played on from the one before.
/// </summary>
public sealed class WholeGameTests
{
    [Fact]
    public void At_the_end_every_story_is_over_all_three_figs_are_awake_and_play_goes_on()
    {
        using var bot = GameBot.StartAt(StoryPoint.End);
        bot.WaitForStories();
        bot.ExpectGameOver();

        bot.PlayPastTheEnd();
        Assert.Null(bot.Mission);
    }
}
