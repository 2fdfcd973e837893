/*
 * Starts crafts by index, by recipe or by first match through the base processor, one craft per
 * request unless the caller passes MaximumResult. Each result added is then published as an
 * OnItemCraftedMessage.
 */
using Vornale.InventorySystem.Items;

namespace Vornale.InventorySystem.Recipes;

/// <summary>A recipe processor that reports its products as crafts.</summary>
public sealed class Crafting : BaseRecipeProcessor
{
    public bool Craft(int recipeIndex, ProcessMode mode = ProcessMode.SingleResult) => Process(recipeIndex, mode);

    public bool Craft(Recipe? recipe, ProcessMode mode = ProcessMode.SingleResult) => Process(recipe, mode);

    public bool CraftAny(ProcessMode mode = ProcessMode.SingleResult) => ProcessAny(mode);

    protected override void OnItemProduced(Item item, long amount, CraftRequest request) =>
        request.Announce<OnItemCraftedMessage>(item, amount);
}
