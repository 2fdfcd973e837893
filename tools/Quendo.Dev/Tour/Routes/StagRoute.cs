using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Core.Utility;
using QuendoMobile.UI.DialogueSystem;
using Vornale.Engine.Localization;
using Vornale.UI;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// Follows the search for Pip: Hedda's worry, the trips by travel post, Pip alone at the labyrinth's heart, the stones
/// that wake as he is found, the last seed in the Twilight Moor, and the festival at Highmoor's fig that ends the game,
/// each in both languages; and in English, Hedda's and Corvin's words on the seed.
/// </summary>
public sealed class StagRoute : Route
{
    protected override StoryPoint StartAt => StoryPoint.ChapterTwo;

    protected override void Play(GameBot bot)
    {
        bot.WaitForStories();
        bot.PlayUntil("stag-vale");
        bot.PictureInEachLanguage("stag-travel", bot.OpenTravelFromHud);

        bot.PlayUntil("stag-heart");
        bot.WalkTo(104, 69);
        bot.PictureInEachLanguage("stag-pip-lost");

        bot.PlayUntil("stag-pip");
        bot.PictureInEachLanguage("stag-pip-found");
        bot.PlayUntil("stag-seed");
        bot.Wait(1f);
        bot.PictureInEachLanguage("stag-stones-awake");
        bot.FinishMission();
        // Home through the stones, where the island streams in again around him.
        bot.FollowArrow();
        bot.Wait(3f);
        bot.PictureInEachLanguage("stag-last-seed");

        bot.PlayUntil("stag-thanks");
        Overhear(bot, "stag-hedda-on-the-seed");
        Overhear(bot, "festival-corvin-on-the-seed");
        bot.PlayUntil("festival-plant");
        bot.PlayInEachLanguage(() => Celebrate(bot));
    }

    /// <summary>Goes to whoever the card sends him to, and pictures their first line once it is written.</summary>
    private static void Overhear(GameBot bot, string picture)
    {
        bot.RepeatUntilInterrupted(
            bot.FollowArrow,
            when: () => Scenes.FindAll<DialogueUI>().Any(bubble => bubble.IsShowingDialogue)
        );
        bot.Wait(2.5f);
        bot.Picture(picture);
        bot.Listen();
    }

    /// <summary>
    /// The last seed planted by its fig, its dome lifts and the fig wakes as he walks up; everyone comes up, and is
    /// pictured round the rug once the cutscenes are over; the toast follows by itself among them, and the end of the
    /// game.
    /// </summary>
    private static void Celebrate(GameBot bot)
    {
        var language = Locales.Selected.Code;
        var festival = bot.Find<ObjectActivator>("Festival");
        bot.RepeatUntilInterrupted(bot.FollowArrow, when: () => festival.IsShown);
        bot.Wait(1f);
        bot.Picture($"festival-{language}");
        // The gathering from before the bed, where he stands who has just planted, once everyone near has turned to him.
        bot.SitThroughCutScenes();
        bot.WalkTo(97f, 79.6f);
        bot.Wait(1.5f);
        bot.Picture($"festival-gathered-{language}");
        bot.RepeatUntilInterrupted(bot.FollowArrow, when: () => UIService.IsStateActive("GameEnd"));
        bot.Wait(1f);
        bot.Picture($"game-end-{language}");
        bot.ExpectTextsToFit();
        bot.Press("Keep Playing");
        bot.SitThroughCutScenes();
        bot.Wait(1.5f);
        bot.Picture($"festival-over-{language}");
    }
}
