using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Vornale.Engine.Input;
using Vornale.UI;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// Follows the story over the causeway until the travel button turns up with its dot lit and a first shell lights the
/// region button's, pictures the HUD with both, and puts them out by opening their screens.
/// </summary>
public sealed class HudBadgesRoute : Route
{
    protected override StoryPoint StartAt => StoryPoint.Causeway;

    protected override void Play(GameBot bot)
    {
        var (travel, region) = (Badge(bot, "Travel Button"), Badge(bot, "Region Button"));
        bot.RepeatUntilInterrupted(bot.FollowArrow, when: () => travel.IsActiveInHierarchy);
        // The Dunes' first shell is news for the region's screen.
        bot.RepeatUntilInterrupted(bot.FollowArrow, when: () => region.IsActiveInHierarchy);
        bot.SitThroughCutScenes();
        bot.Wait(1f);
        bot.Picture("hud-badges");

        bot.OpenTravelFromHud();
        bot.Expect(!travel.IsActive, "the travel button's dot to go out as the travel screen opens");
        bot.Back();
        bot.PressWithKey("Region Button", Control.R);
        bot.WaitUntil(() => UIService.IsStateActive("RegionInfo"), what: "the region screen to open");
        bot.Expect(!region.IsActive, "the region button's dot to go out as its screen opens");
        bot.Back();
    }

    private static SceneObject Badge(GameBot bot, string button) =>
        Scenes
            .FindAll<Transform>(includeInactive: true)
            .Find(each => each.Name == "Badge" && each.Parent?.Name == button)
            ?.SceneObject
        ?? throw bot.Failure($"'{button}' has no badge.");
}
