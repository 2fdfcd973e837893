using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;

namespace Vornale.InventorySystem.Recipes;

/// <summary>A recipe's amounts at the level that an incrementer has for it, or its base amounts without one.</summary>
internal readonly struct RecipeAmounts(Recipe recipe, RecipeIncrementer? incrementer)
{
    public long Of(ItemAmount entry) =>
        incrementer?.GetIncrementedAmount(recipe, entry.Item, entry.Amount) ?? entry.Amount;

    /// <summary>Each ingredient is tested on its own: two entries of one item are not added up.</summary>
    public bool AreHeldIn(Inventory inventory)
    {
        foreach (var needed in recipe.Ingredients.Select(ingredient => ingredient.ItemAmountNeeded))
        {
            if (needed.Item is null || !inventory.Contains(needed.Item, Of(needed)))
                return false;
        }
        return true;
    }

    public int CraftsFrom(Inventory inventory)
    {
        long crafts = int.MaxValue;
        foreach (var needed in recipe.Ingredients.Select(ingredient => ingredient.ItemAmountNeeded))
        {
            if (needed.Item is null || Of(needed) is not (> 0 and var amount))
                return 0;
            crafts = Math.Min(crafts, inventory.GetAmountOf(needed.Item.Id) / amount);
        }
        return (int)crafts;
    }
}
