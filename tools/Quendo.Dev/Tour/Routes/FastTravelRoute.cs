using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Bot.Watching;
using QuendoMobile.Gameplay.FastTravel;
using Vornale.Engine.Input;
using Vornale.Engine.UI.Widgets;
using Vornale.UI;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// Finds the travel posts of the three islands on foot, then travels between every two of them by balloon and by the
/// HUD, reads a region's screen in both languages, and quits in the middle of a trip.
/// </summary>
public sealed class FastTravelRoute : Route
{
    protected override StoryPoint StartAt => StoryPoint.Finished;

    protected override void Play(GameBot bot)
    {
        bot.PlayPastTheEnd();
        var (vale, dunes, moor) = (bot.Post(1), bot.Post(2), bot.Post(3));
        foreach (var post in (FastTravelPoint[])[dunes, moor])
        {
            bot.WalkTo(post.SceneObject);
            bot.WaitUntil(() => post.IsActivated, what: $"'{post.Name}' to open");
        }
        bot.Picture("travel-post");

        bot.OpenTravelAt(moor);
        Look(bot, "travel-en");
        var region = bot.OpenRegionInfo(moor);
        Look(bot, "region-en");
        bot.Press(region.CommonItems[1].RequireComponent<Button>());
        bot.Expect(bot.Sees("Iron"), "the tooltip to name the iron");
        Look(bot, "region-tooltip-en");
        bot.Back();
        bot.TravelTo(vale);
        bot.OpenTravelAt(vale);
        bot.TravelTo(moor);
        bot.OpenTravelFromHud();
        bot.TravelTo(dunes);
        LookAtTheRegionFromHud(bot, "Amber Dunes", "region-hud-en");
        bot.OpenTravelAt(dunes);
        bot.TravelTo(vale);
        bot.OpenTravelFromHud();
        bot.TravelTo(dunes);

        // Quitting halfway leaves the player at one end of the trip, free to go on.
        bot.OpenTravelAt(dunes);
        bot.SetOff(moor);
        bot.Wait(0.3f);
        bot.Restart();
        (vale, dunes, moor) = (bot.Post(1), bot.Post(2), bot.Post(3));
        bot.Expect(
            new[] { dunes, moor }.Any(post => Vector2.Distance(bot.Position, post.Transform.Position.XZ) < 1f),
            "to be at either end of the trip"
        );
        bot.OpenTravelFromHud();
        bot.TravelTo(Vector2.Distance(bot.Position, moor.Transform.Position.XZ) < 1f ? vale : moor);

        bot.Press("Settings Button");
        bot.Press("Language/Next");
        bot.Back();
        bot.OpenTravelFromHud();
        Look(bot, "travel-pt");
        var home = bot.OpenRegionInfo(vale);
        Look(bot, "region-pt");
        bot.ScrollTo(home.Inhabitants.Single(block => block.Npc?.Id == "bram").GetComponentInChildren<Button>()!);
        Look(bot, "region-people-pt");
        bot.Back();
        bot.Back();
        bot.Expect(!UIService.IsStateActive("FastTravel"), "the travel screen to close");
        LookAtTheRegionFromHud(
            bot,
            Vector2.Distance(bot.Position, moor.Transform.Position.XZ) < 1f ? "Campos Altos" : "Vale dos Trevos",
            "region-hud-pt"
        );
    }

    /// <summary>Opens the screen of the region where the player stands by the HUD's button, and closes it by its key.</summary>
    private static void LookAtTheRegionFromHud(GameBot bot, string region, string picture)
    {
        bot.PressWithKey("Region Button", Control.R);
        bot.WaitUntil(() => UIService.IsStateActive("RegionInfo"), what: "the region screen to open");
        bot.Expect(bot.Sees(region), $"the screen to be {region}'s");
        Look(bot, picture);
        bot.Tap(Control.R);
        bot.WaitUntil(() => UIService.IsStateActive("Hud"), what: "the HUD to come back");
    }

    private static void Look(GameBot bot, string name)
    {
        bot.Wait(0.4f);
        bot.Picture(name);
        bot.ExpectTextsToFit();
    }
}
