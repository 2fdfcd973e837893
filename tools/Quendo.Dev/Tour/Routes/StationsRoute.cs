using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.UI.Interactions.NpcInteractions;
using Vornale.Engine.Localization;
using Vornale.Engine.UI.Widgets;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// Opens Bram's bench, Old Tam's stall and Corvin's forge on the station screen, in English and in Portuguese, with
/// what each keeper has shown as the story went on.
/// </summary>
public sealed class StationsRoute : Route
{
    /// <summary>In walking order, each by what it makes, and the recipe that the story opened there.</summary>
    private static readonly (string Station, string Item, string Shown)[] Stations =
    [
        ("bench", "plank", "recipe-pine-planks"),
        ("stall", "rope", "recipe-trade-iron"),
        ("forge", "iron-axe", "recipe-iron-axe"),
    ];

    protected override StoryPoint StartAt => StoryPoint.Finished;

    protected override void Play(GameBot bot)
    {
        foreach (var (station, item, shown) in Stations)
            Look(bot, station, item, shown);

        bot.Press("Settings Button");
        bot.Press("Language/Next");
        bot.Back();
        foreach (var (station, item, shown) in Stations.Reverse())
            Look(bot, station, item, shown);

        // What Bram showed once the moor's pines were felled, made with its button as a player would.
        bot.OpenStation(bot.KeeperOf("plank"));
        var planks = bot.AmountOf("plank");
        bot.CraftOnScreen(bot.StationCardFor("recipe-pine-planks"));
        bot.Expect(bot.AmountOf("plank") == planks + 3, "three planks from two pines");
        bot.CloseStation();
    }

    private static void Look(GameBot bot, string station, string item, string shown)
    {
        var keeper = bot.KeeperOf(item);
        var button = keeper
            .GetComponentInChildren<CraftingInteractionBalloonUI>()!
            .GetComponentInChildren<Button>(includeInactive: true)!;
        bot.Chase(keeper.SceneObject, () => button.FindPressPoint() is not null, within: 1.6f, what: "the balloon");
        bot.Wait(0.5f);
        bot.Picture($"station-balloon-{station}-{Locales.Selected.Code}");
        bot.OpenStation(keeper);
        bot.Expect(!bot.StationCardFor(shown).IsLocked, $"the {station} to have shown '{shown}' as the story went on");
        // Long enough for a finished recipe's card to have gone.
        bot.Wait(1.5f);
        bot.ExpectTextsToFit();
        bot.Picture($"station-{station}-{Locales.Selected.Code}");
        bot.CloseStation();
    }
}
