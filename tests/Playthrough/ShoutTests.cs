/*
 * Walks Quendo up to Old Tam, away and back, then restarts the game and walks up again. The shout
 * is recognised by its words on the screen and counted by the voice sound recorded with it.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Vornale.Engine.Audio;

namespace Playthrough;

/// <summary>The islanders call out to Quendo as he comes by, once each time the game is played.</summary>
public sealed class ShoutTests
{
    private const string Shout = "Rope for reeds!";

    private static readonly string[] SideButtons =
    [
        "Settings Button",
        "Backpack Button",
        "Journal Button",
        "Travel Button",
    ];

    [Fact]
    public void Old_Tam_calls_out_his_wares_once_as_Quendo_comes_by_and_again_after_a_restart()
    {
        using var bot = GameBot.StartAt(StoryPoint.Finished);
        bot.WalkTo(81, -3);
        bot.WaitUntil(() => bot.Sees(Shout), seconds: 3f, what: "Old Tam to call out");
        bot.Step();
        // The shout must not take over the screen: the side buttons stay usable while it shows.
        Assert.All(SideButtons, button => Assert.True(bot.CanPress(button), $"{button} beside the shout"));
        bot.WaitUntil(() => !bot.IsInDialogue, seconds: 5f, what: "the shout to go by on its own");

        bot.WalkTo(70, -4);
        bot.WalkTo(81, -3);
        // Gives a wrongly repeated shout time to sound, so the count of 1 covers both visits.
        bot.Wait(2f);
        Assert.Equal(1, Sounds.Recorded.Count(each => each.Sound.Key == "sound/people/tam-voice"));

        bot.Restart();
        bot.WaitForStories();
        bot.WalkTo(81, -3);
        bot.WaitUntil(() => bot.Sees(Shout), seconds: 3f, what: "Old Tam to call out again");
    }
}
