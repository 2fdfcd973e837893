using QuendoMobile.Gameplay.Player;
using QuendoMobile.UI.InventorySystem.Backpack;
using QuendoMobile.UI.InventorySystem.Cards;
using Vornale.Engine.Input;
using Vornale.UI;

namespace Quendo.Dev.Bot.Skills;

/// <summary>How the bot works the backpack. Items are named by their ids.</summary>
public static class Backpacking
{
    private const string State = "Backpack";

    // Long enough for a completed card to leave, after which the others move up.
    private const float SettleSeconds = 1f;

    private static InventoryUIScreen Backpack => Scenes.FindAll<InventoryUIScreen>().Single();

    extension(GameBot bot)
    {
        /// <summary>
        /// Opens the backpack, presses the item's card that many times, and closes it again. What the backpack cannot
        /// make is made at the nearest station that can.
        /// </summary>
        public void Craft(string item, int times = 1)
        {
            if (!PlayerFinder.PlayerCrafting!.AvailableRecipes.Any(recipe => recipe.Results[0].Item?.Id == item))
            {
                bot.CraftAt(bot.KeeperOf(item), item, times);
                return;
            }

            bot.OpenRecipes();
            for (var i = 0; i < times; i++)
            {
                var (station, recipe) = (PlayerFinder.PlayerCrafting!, bot.CardOf(item).Recipe);
                var crafted = station.GetTimesCrafted(recipe);
                bot.Expect(station.CanCraft(recipe), $"the recipe for {item} to be open, and its ingredients held");
                bot.PressCard(item);
                bot.WaitUntil(() => station.GetTimesCrafted(recipe) > crafted, what: $"{item} to be crafted");
                bot.Wait(SettleSeconds);
            }
            bot.CloseBackpack();
        }

        public void OpenBackpack()
        {
            if (UIService.IsStateActive(State))
                return;

            bot.PressWithKey("Backpack Button", Control.B);
            bot.Expect(UIService.IsStateActive(State));
        }

        public void OpenRecipes()
        {
            bot.OpenBackpack();
            if (Backpack.IsBackpackTabActive)
                bot.Press("Crafting Tab");
        }

        public void CloseBackpack()
        {
            if (UIService.IsStateActive(State))
                bot.Press("Backpack/Window/Panel/Close");
        }

        public CraftingContentUI CardOf(string item) =>
            Backpack.Cards.FirstOrDefault(card => card.Recipe?.Results[0].Item?.Id == item)
            ?? throw bot.Failure($"The backpack has no card for '{item}'.");

        /// <summary>Scrolls to the item's card and presses its button, whatever comes of it.</summary>
        public void PressCard(string item)
        {
            var button = bot.CardOf(item).CraftButton;
            bot.ScrollTo(button);
            bot.Press(button);
        }
    }
}
