/*
 * Hears the first talk out, restarts the game, and checks that Nana Odile neither queues a
 * dialogue nor has anything active.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Interactions;
using QuendoMobile.UI.Interactions.NpcInteractions;

namespace Playthrough;

/// <summary>What the islanders have said stays said.</summary>
public sealed class TalkTests
{
    [Fact]
    public void A_talk_heard_to_its_end_is_not_offered_again_after_a_restart()
    {
        using var bot = GameBot.Start();
        bot.PlayUntil("morning-berries");

        bot.Restart();
        bot.WaitForStories();
        // Read too early, her queue could be empty only because nothing had been offered yet.
        bot.Wait(1f);

        var nana = bot.Find<InteractionManagerUI>("Nana Odile");
        Assert.DoesNotContain(nana.Queue, request => request?.Type == InteractionType.Dialogue);
        Assert.Equal("None", nana.CurrentActiveType);
    }
}
