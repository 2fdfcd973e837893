using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;
using Vornale.UniqueIds;

namespace Vornale.InventorySystem.Recipes;

/// <summary>
/// An accepted request to craft a valid recipe. It keeps what it started with, because one processor may be handed
/// another station's inventories while the request runs.
/// </summary>
public sealed class CraftRequest(
    Recipe recipe,
    Inventory ingredientInventory,
    Inventory resultInventory,
    UniqueId? station,
    RecipeIncrementer? incrementer
)
{
    public Recipe Recipe => recipe;

    public UniqueId? Station => station;

    private RecipeAmounts Amounts => new(recipe, incrementer);

    /// <summary>Publishes that this request has produced an item.</summary>
    public void Announce<T>(Item item, long amount)
        where T : BaseItemProducedMessage, new() =>
        Messages.Publish<T>(message =>
        {
            (message.Item, message.Amount, message.Recipe) = (item, amount, recipe);
            (message.ResultInventory, message.CraftingStationId) = (resultInventory, station);
        });

    /// <summary>Takes the ingredients of one craft: all of them, or none.</summary>
    internal bool TryConsume()
    {
        if (!Amounts.AreHeldIn(ingredientInventory))
            return false;

        List<(Item Item, long Amount)> taken = [];
        foreach (var ingredient in recipe.Ingredients.Where(ingredient => !ingredient.DoNotConsume))
        {
            var (item, amount) = (ingredient.ItemAmountNeeded.Item!, Amounts.Of(ingredient.ItemAmountNeeded));
            var shortfall = ingredientInventory.Remove(item, amount);
            taken.Add((item, amount - shortfall));
            if (shortfall > 0)
            {
                foreach (var entry in taken.Where(entry => entry.Amount > 0))
                    ingredientInventory.Add(entry.Item, entry.Amount);
                return false;
            }
        }

        foreach (var (item, amount) in taken)
            AnnounceConsumed(item, amount);
        return true;
    }

    /// <summary>Adds the results of one craft. What does not fit is lost.</summary>
    internal void Produce(Action<Item, long, CraftRequest> onProduced)
    {
        foreach (var result in recipe.Results)
        {
            var amount = Amounts.Of(result);
            resultInventory.Add(result.Item!, amount);
            onProduced(result.Item!, amount, this);
        }
    }

    internal void RaiseLevel() => incrementer?.HandleRecipeProcessed(recipe);

    private void AnnounceConsumed(Item item, long amount) =>
        Messages.Publish<OnIngredientConsumedMessage>(message =>
        {
            (message.IngredientItem, message.ConsumedAmount, message.Recipe) = (item, amount, recipe);
            (message.IngredientInventory, message.CraftingStationId) = (ingredientInventory, station);
        });
}
