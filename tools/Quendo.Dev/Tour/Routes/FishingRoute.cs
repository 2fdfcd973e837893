using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.UI.InventorySystem.Notifications;
using Vornale.Engine.UI;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// Plays the sea's story from Marisol's rod on: the rod shown off on its card as she hands it over, a sardine on the
/// line with its bar after the arrow has pointed the way over the water, a puddle of blight drifting off as the pump cleans it, the card once Marisol's copper rod is in
/// hand, and the boat fishing on both its lines.
/// </summary>
public sealed class FishingRoute : Route
{
    // Longer than a notice takes to slide in, and shorter than it stays.
    private const float NoticeSeconds = 0.6f;

    protected override StoryPoint StartAt => StoryPoint.Finished;

    protected override void Play(GameBot bot)
    {
        var card = Scenes
            .FindAll<UIRect>(includeInactive: true)
            .Single(each => Looking.IsNamed(each, "Celebration Reveal/Stage/Card"));
        bot.RepeatUntilInterrupted(bot.FollowArrow, when: () => card.IsShown);
        bot.Wait(0.8f);
        bot.Picture("celebration-cane-rod");
        bot.PlayUntil("sea-sardines");
        bot.WalkTo(bot.Find(Fishing.Landing));
        bot.GoAboard();
        // Aboard, the arrow rides at the bow and points over the water to the school.
        bot.Wait(1f);
        bot.Picture("sea-arrow-to-the-sardines");
        bot.FishAt("Strait Sardines", "sardine", hooked: () => bot.Picture("fishing-with-the-bar"));

        bot.PlayUntil("sea-blight");
        bot.WalkTo(bot.Find(Fishing.Landing));
        bot.GoAboard();
        bot.Clean("Cove Blight West", cleaning: () => bot.Picture("puddle-being-cleaned"));

        // Marisol's copper rod is announced by its notice once her talk is over: the picture waits for it to slide in.
        bot.RepeatUntilInterrupted(
            bot.FollowArrow,
            when: () => Scenes.FindAll<ResourceNotificationUI>().Any(notice => notice.Item?.Id == "copper-rod")
        );
        bot.Wait(NoticeSeconds);
        bot.Picture("rod-upgraded-at-marisol");
        bot.PlayUntil("sea-snappers");
        bot.RepeatUntilInterrupted(
            bot.FollowArrow,
            when: () => FishingService.Fisher?.FishingRods.Count(rod => !rod.IsEmpty) == 2
        );
        bot.Wait(0.5f);
        bot.Picture("fishing-snappers-on-two-lines");
    }
}
