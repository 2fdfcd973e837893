/*
 * Plays the backpack from a new game, checking amounts and marks and taking pictures on the way.
 * Play gathers what each step needs, crafts the axe, saws a plank and reads the tabs, then changes
 * the language, restarts and reads them again. The steps build on each other's items, so their
 * order matters. WideBackpackRoute repeats it all with another window size and picture prefix.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.UI.InventorySystem;
using Vornale.Engine.UI.Widgets;

namespace Quendo.Dev.Tour.Routes;

/// <summary>Gathers, follows the mission's marks to the axe, saws a plank, and reads both tabs in both languages.</summary>
public class BackpackRoute : Route
{
    /// <summary>
    /// Starts the name of each picture, so a derived route needs its own to keep its pictures
    /// apart.
    /// </summary>
    protected virtual string Subject => "backpack";

    protected override void Play(GameBot bot)
    {
        bot.PlayUntil("morning-berries");
        bot.Gather("berry", 4);
        bot.Gather("stick", 3);
        bot.WaitForMission("morning-axe");
        CraftTheAxe(bot);

        bot.Gather("wood", 2);
        bot.Wait(0.5f);
        Look(bot, "hud");
        SawAPlank(bot);
        ReadBothTabs(bot, "en");

        bot.Press("Settings Button");
        bot.Press("Language/Next");
        bot.Back();
        bot.Restart();
        // Checked straight after the restart, so it shows that the crafted things and their
        // amounts outlast the session.
        bot.Expect(bot.AmountOf("stone-axe") == 1 && bot.AmountOf("plank") == 1);
        bot.Expect(bot.Find<LastPlayerItemUI>("Counters/Latest").ItemIcon!.Rect.IsShown);
        ReadBothTabs(bot, "pt");
    }

    private void CraftTheAxe(GameBot bot)
    {
        bot.OpenBackpack();
        Look(bot, "first-look");
        bot.Expect(bot.Sees("Mission"), "the crafting tab to be marked");
        bot.OpenRecipes();
        Look(bot, "mission-card");
        // Being visible is not enough: the tag must hang on the card of the very thing that the
        // mission asks for.
        bot.Expect(bot.Find("Mission Tag").Parent == bot.CardOf("stone-axe").Transform);
        bot.Craft("stone-axe");
        bot.Expect(bot.AmountOf("stone-axe") == 1);
    }

    private void SawAPlank(GameBot bot)
    {
        bot.OpenRecipes();
        // Rope is pressed to see the refusal, before the plank that can be made.
        bot.PressCard("rope");
        bot.Expect(bot.Sees("Not enough yet!"));
        bot.PressCard("plank");
        // Taken before the wait below, while the plank is still being made.
        Look(bot, "sawing");
        bot.WaitUntil(() => bot.AmountOf("plank") == 1);
        bot.CloseBackpack();
    }

    /// <summary>
    /// The language only names the pictures; the caller must already have switched the game to it.
    /// </summary>
    private void ReadBothTabs(GameBot bot, string language)
    {
        bot.OpenRecipes();
        bot.Press(bot.CardOf("jam").GetComponentInChildren<Button>()!);
        Look(bot, $"recipes-{language}");
        bot.PressCard("cheese");
        Look(bot, $"refused-{language}");
        // Pressing the cheese card has scrolled the list away from the jam card, whose tooltip
        // must not stay behind.
        bot.Expect(bot.FindNearest<ItemTooltipUI>() is null, "the tooltip to close as its card scrolls away");
        bot.Press("Backpack Tab");
        bot.Press("Content/Cell");
        Look(bot, $"items-{language}");
        bot.CloseBackpack();
    }

    /// <summary>
    /// Waits for the screen to settle, and takes the picture before checking the texts, so that a
    /// text that does not fit can be seen in it.
    /// </summary>
    private void Look(GameBot bot, string name)
    {
        bot.Wait(0.3f);
        bot.Picture($"{Subject}-{name}");
        bot.ExpectTextsToFit();
    }
}

/// <summary>The same in an ultra-wide window.</summary>
public sealed class WideBackpackRoute : BackpackRoute
{
    protected override string Subject => "backpack-wide";

    /// <summary>
    /// Route.Run applies this before the launch, so the window has this size from the start.
    /// </summary>
    protected override BotOptions Adjust(BotOptions options) => options with { ScreenSize = (1720, 720) };
}
