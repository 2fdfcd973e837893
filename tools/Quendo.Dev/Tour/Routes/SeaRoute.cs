using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Fishing;
using Vornale.Engine.Rendering;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// After the end, rings every shore's bell for the boat and sails from each jetty to another, so that the boat has
/// landed at all three, then out to Gull Islet, which only the boat reaches, and into the lagoon by its bell.
/// </summary>
public sealed class SeaRoute : Route
{
    protected override StoryPoint StartAt => StoryPoint.Finished;

    protected override void Play(GameBot bot)
    {
        bot.RingFor("Vale Bell", ringing: () => bot.Picture("sea-bell-ringing"));
        bot.Board(jumping: () => bot.Picture("sea-boarding"));
        bot.SailTo("Harbour Jetty", underWay: () => bot.Picture("sea-sailing"));

        bot.RingFor("Cove Bell", ringing: () => bot.Picture("sea-cove-bell-ringing"));
        bot.Board();
        var search = bot.Boat.RequireComponent<BoatControllerDebug>();
        search.EnableDebugVisualization = true;
        bot.SailTo("Vale Jetty", underWay: () => PictureWithGuides(bot, "sea-landing-search", search));
        search.EnableDebugVisualization = false;

        bot.RingFor("Harbour Bell");
        bot.Board();
        bot.SailTo("Cove Jetty");
        bot.Picture("sea-landed");

        bot.BoardAgain("Cove Bell");
        bot.SailTo("Islet Jetty", underWay: () => bot.Picture("sea-sailing-to-gull-islet"));
        bot.Picture("sea-gull-islet");
        bot.BoardAgain("Islet Bell");
        bot.SailTo("Harbour Jetty");

        bot.RingFor("Lagoon Bell", ringing: () => bot.Picture("sea-lagoon-bell-ringing"));
        bot.Board();
        bot.SailOut(new Vector2(0.6f, -1f), metres: 4f);
        bot.Picture("sea-sailing-the-lagoon");
        bot.SailTo("Lagoon Jetty");
    }

    /// <summary>A picture with what the component shows its authors drawn over the world.</summary>
    private static void PictureWithGuides(GameBot bot, string name, IHasGuides shown)
    {
        var holder = new SceneObject("Guides");
        shown.DrawGuides(new Guides(holder.Transform));
        bot.Picture(name);
        holder.Destroy();
    }
}
