/*
 * Hands its trade calls to the inherited processing unchanged, by index, by recipe or for any
 * recipe, and overrides the production hook so that a product is announced through the request as
 * an OnItemTradedMessage.
 */
using Vornale.InventorySystem.Items;

namespace Vornale.InventorySystem.Recipes;

/// <summary>A recipe processor that reports its products as trades.</summary>
public sealed class Trading : BaseRecipeProcessor
{
    public bool Trade(int recipeIndex, ProcessMode mode = ProcessMode.SingleResult) => Process(recipeIndex, mode);

    public bool Trade(Recipe? recipe, ProcessMode mode = ProcessMode.SingleResult) => Process(recipe, mode);

    public bool TradeAny(ProcessMode mode = ProcessMode.SingleResult) => ProcessAny(mode);

    protected override void OnItemProduced(Item item, long amount, CraftRequest request) =>
        request.Announce<OnItemTradedMessage>(item, amount);
}
