using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Vornale.Engine.Localization;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// Bram's bench before the moor's pines are felled: the pine planks wait behind their lock, and their card cannot be
/// pressed. In English and in Portuguese.
/// </summary>
public sealed class LockedRecipeRoute : Route
{
    private const string PinePlanks = "recipe-pine-planks";

    protected override StoryPoint StartAt => StoryPoint.Sheep;

    protected override void Play(GameBot bot)
    {
        Look(bot);
        bot.Press("Settings Button");
        bot.Press("Language/Next");
        bot.Back();
        Look(bot);
    }

    private static void Look(GameBot bot)
    {
        bot.OpenStation(bot.KeeperOf("plank"));
        var card = bot.StationCardFor(PinePlanks);
        bot.Expect(card.IsLocked && !card.CraftButton.Interactable, "the pine planks to wait for the moor");
        bot.ScrollTo(card.CraftButton);
        bot.Wait(0.5f);
        bot.ExpectTextsToFit();
        bot.Picture($"station-bench-locked-{Locales.Selected.Code}");
        bot.CloseStation();
    }
}
