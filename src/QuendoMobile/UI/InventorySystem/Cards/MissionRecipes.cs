using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Kinds;
using QuendoMobile.Gameplay.MissionSystem.Tasks;
using Vornale.InventorySystem.Items;
using Vornale.InventorySystem.Recipes;

namespace QuendoMobile.UI.InventorySystem.Cards;

/// <summary>
/// Tells which recipes help with the mission that the player follows: the one that it asks for, or, while that one
/// still lacks an ingredient that the same station makes, the recipe of that ingredient, which is the one to make first.
/// </summary>
internal static class MissionRecipes
{
    /// <summary>How far down a chain of ingredients to look for what to make first.</summary>
    private const int Depth = 3;

    /// <summary>Whether the card is in sight and open, and its recipe helps.</summary>
    public static bool HelpsCurrentMission(this CraftingContentUI card) =>
        card is { SceneObject.IsActive: true, IsLocked: false, Recipe: { } recipe }
        && recipe.HelpsCurrentMission(card.Crafting);

    public static bool HelpsCurrentMission(this Recipe recipe, BaseRecipeProcessor? station) =>
        Missions.Service?.CurrentRuntimeMission switch
        {
            MissionCraftTradeItem { Mode: RequirementMode.Deliver } trade => ShareAnItem(
                recipe.Ingredients.Select(ingredient => ingredient.ItemAmountNeeded),
                trade.RequiredItemsToDeliver
            ),
            MissionCraftTradeItem craft => IsFirstStep(recipe, station, craft.RequiredItemsToReceive),
            InventoryWatchingMission gather => IsFirstStep(recipe, station, gather.TrackingResources),
            MissionFinishTask finish => finish
                .Tasks.OfType<InventoryTask>()
                .Any(task => IsFirstStep(recipe, station, task.RequiredItems)),
            _ => false,
        };

    private static bool IsFirstStep(Recipe recipe, BaseRecipeProcessor? station, IReadOnlyList<ItemAmount> wanted)
    {
        if (station is null)
            return ShareAnItem(recipe.Results, wanted);

        return station
            .AvailableRecipes.Where(goal => ShareAnItem(goal.Results, wanted))
            .Any(goal => FirstStepTowards(goal, station, Depth).Id == recipe.Id);
    }

    private static Recipe FirstStepTowards(Recipe goal, BaseRecipeProcessor station, int depth)
    {
        if (depth == 0 || station.IngredientInventory is not { } held)
            return goal;

        foreach (var ingredient in goal.Ingredients)
        {
            var needed = ingredient.ItemAmountNeeded;
            if (needed.Item is not { } item || held.GetAmountOf(item.Id) >= station.GetCurrentAmount(goal, needed))
                continue;

            var maker = station.AvailableRecipes.FirstOrDefault(each =>
                each.Id != goal.Id && each.Results.Any(result => result.Item?.Id == item.Id)
            );
            if (maker is not null)
                return FirstStepTowards(maker, station, depth - 1);
        }
        return goal;
    }

    private static bool ShareAnItem(IEnumerable<ItemAmount> offered, IReadOnlyList<ItemAmount> wanted) =>
        offered.Any(entry => entry.Item is { } item && wanted.Any(row => row.Item?.Id == item.Id));
}
