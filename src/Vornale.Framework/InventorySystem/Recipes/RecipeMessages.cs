using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;
using Vornale.UniqueIds;

namespace Vornale.InventorySystem.Recipes;

/// <summary>News of a recipe.</summary>
public abstract class BaseRecipeMessage : BaseMessage
{
    public Recipe? Recipe;

    public override void OnReset() => Recipe = null;
}

/// <summary>A station has unlocked a recipe.</summary>
public sealed class OnRecipeUnlockedMessage : BaseRecipeMessage;

/// <summary>A station has locked a recipe again.</summary>
public sealed class OnRecipeLockedMessage : BaseRecipeMessage;

/// <summary>One for each ingredient of a craft, once all of them have been taken.</summary>
public sealed class OnIngredientConsumedMessage : BaseRecipeMessage
{
    public Item? IngredientItem;
    public long ConsumedAmount;
    public Inventory? IngredientInventory;
    public UniqueId? CraftingStationId;

    public override void OnReset() =>
        (Recipe, IngredientItem, ConsumedAmount, IngredientInventory, CraftingStationId) = (null, null, 0, null, null);
}

/// <summary>One for each result of a craft. It carries the full amount, even if not all of it fitted.</summary>
public abstract class BaseItemProducedMessage : BaseRecipeMessage
{
    public Item? Item;
    public long Amount;
    public Inventory? ResultInventory;
    public UniqueId? CraftingStationId;

    public override void OnReset() =>
        (Recipe, Item, Amount, ResultInventory, CraftingStationId) = (null, null, 0, null, null);
}

/// <summary>A <see cref="Crafting"/> processor has produced an item.</summary>
public sealed class OnItemCraftedMessage : BaseItemProducedMessage;

/// <summary>A <see cref="Trading"/> processor has produced an item.</summary>
public sealed class OnItemTradedMessage : BaseItemProducedMessage;
