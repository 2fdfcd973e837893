using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Recipes;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.Interactions;

/// <summary>A station's balloon asks whether everything it offers has been made already.</summary>
public sealed class OnCraftingRecipesCheckRequestMessage : BaseMessage
{
    public string? StationId;
    public List<Recipe>? Recipes;
    public Inventory? ResultInventory;

    public override void OnReset() => (StationId, Recipes, ResultInventory) = (null, null, null);
}

/// <summary>A station has nothing left to offer.</summary>
public sealed class OnCraftingStationAllRecipesDoneMessage : BaseMessage
{
    public string CraftingStationId = "";

    public override void OnReset() => CraftingStationId = "";
}

/// <summary>A station that had nothing left has something to offer again, as when the player has made room.</summary>
public sealed class OnCraftingStationRecipesOpenMessage : BaseMessage
{
    public string CraftingStationId = "";

    public override void OnReset() => CraftingStationId = "";
}
