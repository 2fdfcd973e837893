using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Vornale.Engine.UI;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// Follows the guide arrow through the first story, round a house and over a bridge too, with a restart, and reads the
/// journal in both languages.
/// </summary>
public sealed class MorningRoute : Route
{
    protected override void Play(GameBot bot)
    {
        bot.WaitForMission("morning-hello");
        bot.Wait(1f);
        bot.Picture("first-mission");
        bot.Press("Card/Show Me");
        bot.Wait(1f);
        bot.Picture("mission-camera");
        bot.Wait(4f);

        // Behind the workshop, with the stream between him and the bushes, the arrow leads round the house to a bridge.
        bot.WalkTo(-21.5f, -1.5f);
        bot.Wait(1.5f);
        bot.Picture("arrow-round-the-workshop");

        bot.FollowArrow();
        bot.WaitUntil(() => bot.Find<FadeGroup>("Card/Back").Alpha > 0.9f);
        bot.Wait(0.4f);
        bot.Picture("well-done");
        bot.WaitForMission("morning-berries");
        bot.FollowArrow();
        bot.WaitForMission("morning-sticks");

        bot.Restart();
        bot.WaitForMission("morning-sticks");
        bot.Expect(bot.AmountOf("heart-green") == 1, "the first reward to have been paid once");
        bot.Expect(bot.AmountOf("heart-red") == 1, "Nana's heart to have been paid once");
        bot.FollowArrow();
        bot.PlayUntil("feathers-hens");
        ReadJournal(bot, "en");

        bot.Press("Settings Button");
        bot.Press("Language/Next");
        bot.Back();
        bot.Picture("card-pt");
        ReadJournal(bot, "pt");
    }

    private static void ReadJournal(GameBot bot, string language)
    {
        bot.Press("Journal Button");
        bot.Picture($"journal-{language}");
        bot.ExpectTextsToFit();
        bot.Back();
    }
}
