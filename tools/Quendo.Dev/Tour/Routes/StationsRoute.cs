using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Vornale.Engine.Localization;

namespace Quendo.Dev.Tour.Routes;

/// <summary>Opens Bram's bench, Old Tam's stall and Corvin's forge on the station screen, in English and in Portuguese.</summary>
public sealed class StationsRoute : Route
{
    /// <summary>In walking order, each by what it makes.</summary>
    private static readonly (string Station, string Item)[] Stations =
    [
        ("bench", "plank"),
        ("stall", "rope"),
        ("forge", "iron-axe"),
    ];

    protected override StoryPoint StartAt => StoryPoint.Finished;

    protected override void Play(GameBot bot)
    {
        foreach (var (station, item) in Stations)
            Look(bot, station, item);

        bot.Press("Settings Button");
        bot.Press("Language/Next");
        bot.Back();
        foreach (var (station, item) in Stations.Reverse())
            Look(bot, station, item);
    }

    private static void Look(GameBot bot, string station, string item)
    {
        bot.OpenStation(bot.KeeperOf(item));
        // Long enough for a finished recipe's card to have gone.
        bot.Wait(1.5f);
        bot.ExpectTextsToFit();
        bot.Picture($"station-{station}-{Locales.Selected.Code}");
        bot.CloseStation();
    }
}
