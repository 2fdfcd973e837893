using Vornale.InventorySystem.Inventories;

namespace Vornale.InventorySystem.Recipes;

/// <summary>Something that crafts from one inventory into another, and can be told which.</summary>
public interface ICraftingInventoryHolder
{
    Inventory? ResultInventory { get; set; }

    Inventory? IngredientInventory { get; set; }
}
