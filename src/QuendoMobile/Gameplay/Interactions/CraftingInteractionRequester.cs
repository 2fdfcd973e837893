/*
 * Publishes messages that add a crafting request to a person's queue or take it out again, and
 * decides which missions concern that person's station. The person is found on creation, and the
 * request id is then built once, so that adding and removing name the same request. Concerns
 * matches a mission by the station it names or by comparing its items with the station's recipes.
 * Without a person's id nothing is published.
 */
using System.Globalization;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Kinds;
using QuendoMobile.Gameplay.MissionSystem.Tasks;
using Vornale.InventorySystem.Items;
using Vornale.InventorySystem.Recipes;
using Vornale.MessageSystem;
using Vornale.UniqueIds;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Interactions;

/// <summary>Puts a person's station into their queue. It stays there until the station has nothing left to give.</summary>
public sealed class CraftingInteractionRequester : InteractionRequester
{
    /// <summary>The person; the nearest holder above when left out.</summary>
    [Authored]
    private NpcUniqueIdHolder? uniqueIdHolder;

    /// <summary>
    /// Identifies the request in both messages. For an instance 412 and a person "smith" it is
    /// "Crafting_412_smith".
    /// </summary>
    private string requestId = "";

    public override string NpcId => uniqueIdHolder?.Id ?? "";

    public string RequestId => requestId;

    public void AddToQueue()
    {
        if (NpcId == "")
            return;

        var request = new InteractionRequest(
            requestId,
            InteractionType.Crafting,
            null,
            null,
            RelatedMissions,
            InstanceId.ToString(CultureInfo.InvariantCulture)
        );
        Messages.Publish<AddCraftingInteractionMessage>(message => (message.Request, message.NpcId) = (request, NpcId));
    }

    public void RemoveFromQueue()
    {
        // The id and the person together name the request, so both must be the same as when it was
        // added.
        if (NpcId != "")
            Messages.Publish<RemoveCraftingInteractionMessage>(message =>
                (message.RequestId, message.NpcId) = (requestId, NpcId)
            );
    }

    public void DebugAddToQueue() => AddToQueue();

    public void DebugRemoveFromQueue() => RemoveFromQueue();

    protected override void WhenCreated()
    {
        // The holder must be found before the id is built, because NpcId reads it. A holder on an
        // inactive parent counts too.
        uniqueIdHolder ??= GetComponentInParent<NpcUniqueIdHolder>(includeInactive: true);
        if (Enabled)
            requestId = string.Create(CultureInfo.InvariantCulture, $"Crafting_{InstanceId}_{NpcId}");
    }

    protected override bool CanLinkMissions()
    {
        // Concerns compares missions with NpcId, so without one there is nothing sound to compare.
        if (NpcId != "")
            return true;

        VorDebug.LogWarning(
            $"[CraftingInteractionRequester] '{Name}' — UniqueIdHolder is null or has no ID. Auto-detection skipped.",
            this
        );
        return false;
    }

    protected override bool Concerns(BaseRuntimeMission runtime)
    {
        var source = RecipeSource();
        // The order of the cases matters. A trade that names its station is judged by the person
        // alone, whatever the recipes are. Of the others, a delivery concerns a station that uses
        // up the wanted items, and the rest concern one that makes them. For a finish-task
        // mission, only the first living inventory task whose requester has this same person is
        // looked at, and the station must make something it requires.
        return runtime switch
        {
            MissionCraftTradeItem { SpecifiesCraftingStation: true } trade => trade.CraftingStationUniqueId?.Id
                == NpcId,
            MissionCraftTradeItem { Mode: RequirementMode.Deliver } trade => Consumes(
                source,
                trade.RequiredItemsToDeliver
            ),
            MissionCraftTradeItem trade => Produces(source, trade.RequiredItemsToReceive),
            InventoryWatchingMission gather => Produces(source, gather.TrackingResources),
            MissionFinishTask finish => finish
                .Tasks.OfType<InventoryTask>()
                .FirstOrDefault(task => task.IsAlive && task.GetComponent<TaskInteractionRequester>()?.NpcId == NpcId)
                is { } task
                && Produces(source, task.RequiredItems),
            _ => false,
        };
    }

    private static bool Produces(ICraftingRecipeSource? source, IReadOnlyList<ItemAmount> wanted) =>
        Shares(source, wanted, recipe => recipe.Results);

    private static bool Consumes(ICraftingRecipeSource? source, IReadOnlyList<ItemAmount> wanted) =>
        Shares(source, wanted, recipe => recipe.Ingredients.Select(ingredient => ingredient.ItemAmountNeeded));

    /// <summary>
    /// One common item id is enough, and amounts are not compared: a mission wanting 5 planks
    /// matches a recipe that yields 1. An empty wish list, a missing station or a station without
    /// recipes matches nothing, and empty recipe or item entries are passed over.
    /// </summary>
    private static bool Shares(
        ICraftingRecipeSource? source,
        IReadOnlyList<ItemAmount> wanted,
        Func<Recipe, IEnumerable<ItemAmount>> side
    ) =>
        wanted.Count > 0
        && source?.AvailableRecipes is { Count: > 0 } recipes
        && recipes
            .Where(recipe => recipe is not null)
            .SelectMany(side)
            .Any(offered => offered.Item is { } item && wanted.Any(row => row.Item?.Id == item.Id));

    /// <summary>The station's recipes, from beside or below the requester's parent.</summary>
    private ICraftingRecipeSource? RecipeSource() =>
        (Transform.Parent ?? Transform).SceneObject.GetComponentInChildren<ICraftingRecipeSource>();
}
