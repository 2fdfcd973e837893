using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Kinds;
using QuendoMobile.Gameplay.MissionSystem.Tasks;
using Vornale.InventorySystem.Items;
using Vornale.InventorySystem.Recipes;

namespace QuendoMobile.UI.InventorySystem.Cards;

/// <summary>Tells which recipes help with the mission that the player follows.</summary>
internal static class MissionRecipes
{
    public static bool HelpsCurrentMission(this Recipe recipe) =>
        Missions.Service?.CurrentRuntimeMission switch
        {
            MissionCraftTradeItem { Mode: RequirementMode.Deliver } trade => ShareAnItem(
                recipe.Ingredients.Select(ingredient => ingredient.ItemAmountNeeded),
                trade.RequiredItemsToDeliver
            ),
            MissionCraftTradeItem craft => ShareAnItem(recipe.Results, craft.RequiredItemsToReceive),
            InventoryWatchingMission gather => ShareAnItem(recipe.Results, gather.TrackingResources),
            MissionFinishTask finish => finish
                .Tasks.OfType<InventoryTask>()
                .Any(task => ShareAnItem(recipe.Results, task.RequiredItems)),
            _ => false,
        };

    private static bool ShareAnItem(IEnumerable<ItemAmount> offered, IReadOnlyList<ItemAmount> wanted) =>
        offered.Any(entry => entry.Item is { } item && wanted.Any(row => row.Item?.Id == item.Id));
}
