using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.UI.Fishing;
using Vornale.Engine.Localization;
using Vornale.Engine.Rendering;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// After the end, rings every shore's bell for the boat and sails from each jetty to another: to all three of the
/// islands', out to Gull Islet, which only the boat reaches and which is named as he lands, in each language, and back
/// from it by its own bell, and into the lagoon by the lagoon's. Every bell rings at least once.
/// </summary>
public sealed class SeaRoute : Route
{
    protected override StoryPoint StartAt => StoryPoint.Finished;

    protected override void Play(GameBot bot)
    {
        var rung = new HashSet<string>();
        void HearTheBells()
        {
            foreach (var (_, bell) in Sailing.Jetties)
                bot.Find<BoatTeleporterUI>(bell).OnCallABoat += () => rung.Add(bell);
        }

        HearTheBells();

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

        // The islet is named as the boat first brings him, so the sail is played once in each language.
        bot.PlayInEachLanguage(() =>
        {
            var language = Locales.Selected.Code;
            bot.BoardAgain("Cove Bell");
            bot.SailTo("Islet Jetty", underWay: () => bot.Picture($"sea-sailing-to-gull-islet-{language}"));
            bot.Picture($"sea-gull-islet-{language}");
            bot.ExpectTextsToFit();
        });
        bot.SpeakTheNextLanguage();
        // Launched again, the game has bells of its own.
        HearTheBells();

        // Landed alongside the islet's jetty rather than head-on, the boat lies off its mooring, and the bell calls it in.
        bot.BoardAgain("Islet Bell");
        bot.SailOut(new Vector2(1f, 0f), metres: 6f);
        bot.SailTo("Islet Jetty");
        bot.RingFor("Islet Bell", ringing: () => bot.Picture("sea-islet-bell-ringing"));
        bot.Board();
        bot.SailTo("Harbour Jetty");

        bot.RingFor("Lagoon Bell", ringing: () => bot.Picture("sea-lagoon-bell-ringing"));
        bot.Board();
        bot.SailOut(new Vector2(0.6f, -1f), metres: 4f);
        bot.Picture("sea-sailing-the-lagoon");
        bot.SailTo("Lagoon Jetty");
        bot.Expect(
            rung.Count == Sailing.Jetties.Length,
            $"every bell to have rung, not only {string.Join(", ", rung)}"
        );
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
