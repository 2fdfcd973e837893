using QuendoMobile.UI.Interactions.NpcInteractions;
using QuendoMobile.UI.InventorySystem.Cards;
using QuendoMobile.UI.InventorySystem.Station;
using Vornale.Engine.Input;
using Vornale.Engine.UI.Widgets;
using Vornale.UI;

namespace Quendo.Dev.Bot.Skills;

/// <summary>
/// How the bot crafts and trades at the islanders' benches, stalls and forges: it walks up to the keeper, presses the
/// station's balloon, and presses the key of the recipe's card on the station screen. Items are named by their ids.
/// </summary>
public static class Stations
{
    private const string State = "Station";

    // Long enough for a completed card to leave, after which the others move up.
    private const float SettleSeconds = 1f;

    private static GenericCraftingUIScreen Screen => Scenes.FindAll<GenericCraftingUIScreen>().Single();

    extension(GameBot bot)
    {
        /// <summary>Whoever keeps a station that makes the item, nearest first.</summary>
        public InteractionManagerUI KeeperOf(string item) =>
            Scenes
                .FindAll<CraftingInteractionBalloonUI>()
                .Where(station => station.AvailableRecipes.Any(recipe => recipe.Results[0].Item?.Id == item))
                .Select(station => station.GetComponentInParent<InteractionManagerUI>()!)
                .MinBy(bot.DistanceTo)
            ?? throw bot.Failure($"Nobody keeps a station that makes '{item}'.");

        /// <summary>Goes to the keeper, makes the item that many times at their station, and closes its screen.</summary>
        public void CraftAt(InteractionManagerUI keeper, string item, int times = 1)
        {
            bot.OpenStation(keeper);
            for (var i = 0; i < times; i++)
                bot.CraftOnScreen(bot.StationCardOf(item));
            bot.CloseStation();
        }

        /// <summary>Presses the craft button of a card on the open station screen, and waits for the craft.</summary>
        public void CraftOnScreen(CraftingContentUI card)
        {
            var (station, recipe) = (Screen.Crafting, card.Recipe!);
            var made = station.GetTimesCrafted(recipe);
            bot.Expect(
                station.CanCraft(recipe),
                $"{Screen.NpcName} to make {recipe.Id}, its recipe open and its ingredients held"
            );
            bot.ScrollTo(card.CraftButton);
            // At the keyboard, as a player who came by the station balloon's key would; a card beyond the keys by click.
            if (card.CraftButton.RequireComponent<KeyShortcut>().Key == Control.None)
                bot.Press(card.CraftButton);
            else
                bot.PressWithKey(card.CraftButton);
            bot.WaitUntil(() => station.GetTimesCrafted(recipe) > made, what: $"{recipe.Id} to be made");
            bot.Wait(SettleSeconds);
        }

        public void OpenStation(InteractionManagerUI keeper)
        {
            if (UIService.IsStateActive(State))
                return;

            var balloon =
                keeper.GetComponentInChildren<CraftingInteractionBalloonUI>(includeInactive: true)
                ?? throw bot.Failure($"'{keeper.SceneObject.Name}' keeps no station.");
            var button = balloon.GetComponentInChildren<Button>(includeInactive: true)!;
            if (bot.DistanceTo(keeper) > 4f)
                bot.WalkTo(keeper.SceneObject, within: 3f);

            // What they have to say comes first in their balloon, as a player finds who only wanted the station.
            while (keeper.CurrentActiveType.EndsWith("Dialogue", StringComparison.Ordinal))
                bot.Talk(keeper);
            bot.Chase(
                keeper.SceneObject,
                () => button.FindPressPoint() is not null,
                within: 1.6f,
                what: $"the station balloon of '{keeper.SceneObject.Name}'"
            );
            bot.Press(button);
            bot.WaitUntil(() => UIService.IsStateActive(State), seconds: 5f, what: "the station screen to open");
            bot.Expect(
                Screen.Crafting.CraftingStationUniqueId == keeper.NpcIdHolder?.IdReference,
                $"the screen to show the station of '{keeper.SceneObject.Name}'"
            );
        }

        /// <summary>It may have closed by itself, when the station had nothing more to give.</summary>
        public void CloseStation()
        {
            if (UIService.IsStateActive(State))
                bot.Press("Station/Window/Panel/Close");
        }

        public CraftingContentUI StationCardOf(string item) =>
            Screen.Cards.FirstOrDefault(card => card.Recipe?.Results[0].Item?.Id == item)
            ?? throw bot.Failure($"The station of {Screen.NpcName} has no card for '{item}'.");

        /// <summary>The card of one recipe, where several make the same item.</summary>
        public CraftingContentUI StationCardFor(string recipeId) =>
            Screen.Cards.FirstOrDefault(card => card.Recipe?.Id == recipeId)
            ?? throw bot.Failure($"The station of {Screen.NpcName} has no card for the recipe '{recipeId}'.");
    }

    /// <summary>Whether a station's screen is open, with a craft or a trade perhaps under way.</summary>
    public static bool IsAtStation => UIService.IsStateActive(State);
}
