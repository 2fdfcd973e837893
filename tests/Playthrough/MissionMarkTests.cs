/*
 * Plays the story up to a mission, sets what the player holds and reads which recipe cards have an
 * active border. The backpack is opened anew after the holdings change, so the marks are read from
 * a fresh view.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Player;

namespace Playthrough;

/// <summary>The backpack marks the card that the current mission wants made next.</summary>
public sealed class MissionMarkTests
{
    [Fact]
    public void For_the_copper_axe_the_plank_is_marked_until_one_is_held_and_then_the_axe()
    {
        using var bot = GameBot.StartAt(StoryPoint.Causeway);
        bot.PlayUntil("dunes-axe");
        var inventory = PlayerFinder.PlayerInventory!;
        // Any plank left from the story would move the mark on to the axe at once, so the count is
        // set to zero.
        inventory.SetAmount(0, "plank");
        Gifts.Give("wood", 2);
        Gifts.Give("copper", 3);

        bot.OpenRecipes();
        Assert.Equal((true, false), (IsMarked(bot, "plank"), IsMarked(bot, "copper-axe")));
        bot.CloseBackpack();

        // Holding one plank is what shifts the mark: nothing else is given between the two
        // readings.
        bot.Craft("plank");
        bot.OpenRecipes();
        Assert.Equal((false, true), (IsMarked(bot, "plank"), IsMarked(bot, "copper-axe")));
    }

    [Fact]
    public void For_the_pantry_the_jam_and_the_plank_that_its_rows_ask_for_are_marked()
    {
        using var bot = GameBot.StartAt(StoryPoint.Chickens);
        bot.PlayUntil("pantry-stock");

        bot.OpenRecipes();
        // The dog treat is the control, a card that the mission does not ask for.
        Assert.Equal((true, true, false), (IsMarked(bot, "jam"), IsMarked(bot, "plank"), IsMarked(bot, "dog-treat")));
    }

    private static bool IsMarked(GameBot bot, string item) =>
        bot.CardOf(item).Transform.Find("Mission Border")!.SceneObject.IsActive;
}
