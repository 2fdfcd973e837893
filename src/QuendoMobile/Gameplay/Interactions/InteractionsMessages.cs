using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Recipes;
using Vornale.MessageSystem;
using Vornale.UniqueIds;

namespace QuendoMobile.Gameplay.Interactions;

/// <summary>The base of the messages that put a request into a person's queue.</summary>
public abstract class BaseAddInteractionMessage : BaseMessage
{
    public InteractionRequest? Request;

    /// <summary>The person whose queue it goes into.</summary>
    public string NpcId = "";

    public override void OnReset() => (Request, NpcId) = (null, "");
}

/// <summary>The base of the messages that take a request out of a person's queue.</summary>
public abstract class BaseRemoveInteractionMessage : BaseMessage
{
    public string RequestId = "";
    public string NpcId = "";

    public override void OnReset() => (RequestId, NpcId) = ("", "");
}

/// <summary>A person has something to say.</summary>
public sealed class AddDialogueInteractionMessage : BaseAddInteractionMessage;

/// <summary>A person has nothing more to say for now.</summary>
public sealed class RemoveDialogueInteractionMessage : BaseRemoveInteractionMessage;

/// <summary>A person's world task is open.</summary>
public sealed class AddTaskInteractionMessage : BaseAddInteractionMessage;

/// <summary>A person's world task is closed or gone.</summary>
public sealed class RemoveTaskInteractionMessage : BaseRemoveInteractionMessage;

/// <summary>A person's station has something to make.</summary>
public sealed class AddCraftingInteractionMessage : BaseAddInteractionMessage;

/// <summary>A person's station has nothing left to make.</summary>
public sealed class RemoveCraftingInteractionMessage : BaseRemoveInteractionMessage;

/// <summary>A world task's panel should show.</summary>
public sealed class ShowTaskUIMessage : BaseMessage
{
    /// <summary>The task's id as text.</summary>
    public string TaskId = "";

    public override void OnReset() => TaskId = "";
}

/// <summary>A world task's panel should hide.</summary>
public sealed class HideTaskUIMessage : BaseMessage
{
    public string TaskId = "";

    public override void OnReset() => TaskId = "";
}

/// <summary>The player has opened a person's station. The station screen sets itself up from it.</summary>
public sealed class OnCraftingInteractionBalloonPressed : BaseMessage
{
    public List<Recipe>? Recipes;
    public Inventory? IngredientInventory;
    public Inventory? ResultInventory;
    public RecipeUnlocker? RecipeUnlocker;
    public RecipeIncrementer? RecipeIncrementer;

    /// <summary>The person who keeps the station.</summary>
    public UniqueId? CraftingStationUniqueId;
    public bool IsTrading;

    public override void OnReset()
    {
        (Recipes, IngredientInventory, ResultInventory) = (null, null, null);
        (RecipeUnlocker, RecipeIncrementer, CraftingStationUniqueId, IsTrading) = (null, null, null, false);
    }
}
