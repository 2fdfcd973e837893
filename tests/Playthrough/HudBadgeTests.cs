/*
 * Follows the region button's badge as gifts arrive and the region screen is opened and closed.
 * The badge object is looked up once and its active flag read after each step.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Vornale.Engine.Input;
using Vornale.UI;

namespace Playthrough;

/// <summary>The dot on the HUD's region button, lit by what the player finds and put out by a look.</summary>
public sealed class HudBadgeTests
{
    [Fact]
    public void The_region_button_is_lit_by_a_first_find_and_goes_out_as_the_region_screen_opens()
    {
        using var bot = GameBot.Start();
        var badge = Badge("Region Button");
        // A first look clears whatever was lit at the start, so the gift below is the only cause
        // of the dot.
        LookAtTheRegion(bot);
        Assert.False(badge.IsActive);

        Gifts.Give("wood", 2);
        Assert.True(badge.IsActive);
        LookAtTheRegion(bot);
        Assert.False(badge.IsActive);
        // Wood is known by now, so more of it lights nothing, while the first stone does.
        Gifts.Give("wood", 2);
        Assert.False(badge.IsActive);
        Gifts.Give("stone", 1);
        Assert.True(badge.IsActive);
    }

    private static void LookAtTheRegion(GameBot bot)
    {
        bot.PressWithKey("Region Button", Control.R);
        bot.WaitUntil(() => UIService.IsStateActive("RegionInfo"), what: "the region screen to open");
        bot.Back();
        bot.WaitUntil(() => !UIService.IsStateActive("RegionInfo"), what: "the region screen to close");
    }

    /// <summary>
    /// Searches inactive objects too, because a badge that is out is inactive. Single throws if the
    /// button has none or several.
    /// </summary>
    private static SceneObject Badge(string button) =>
        Scenes
            .FindAll<Transform>(includeInactive: true)
            .Single(each => each is { Name: "Badge" } && each.Parent?.Name == button)
            .SceneObject;
}
