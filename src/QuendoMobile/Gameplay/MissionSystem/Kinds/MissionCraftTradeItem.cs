/*
 * Counts items from craft messages and keeps a running amount per item id in Tallies. The mode
 * picks both the rows and the message to listen to, so that the two agree. Each message goes
 * through Count, which checks the station and the item, adds to the tally and recomputes the
 * progress from the rows. Because that total comes from the tallies alone, RestoreCurrentProgress
 * has to refill them when a save brings just the progress number.
 */
using QuendoMobile.Gameplay.Player;
using Vornale.InventorySystem.Items;
using Vornale.InventorySystem.Recipes;
using Vornale.MessageSystem;
using Vornale.UniqueIds;

namespace QuendoMobile.Gameplay.MissionSystem.Kinds;

/// <summary>Which side of a craft or trade a mission counts.</summary>
public enum RequirementMode
{
    Receive,
    Deliver,
}

/// <summary>Asks the player to craft items, or to spend them as ingredients, at any station or at one.</summary>
public sealed class MissionCraftTradeItem : ItemCountingMission
{
    [Authored]
    private RequirementMode requirementMode;

    [Authored]
    private bool specifyCraftingStation;

    [Authored]
    public IReadOnlyList<ItemAmount> RequiredItemsToReceive { get; init; } = [];

    [Authored]
    public IReadOnlyList<ItemAmount> RequiredItemsToDeliver { get; init; } = [];

    [Authored]
    public UniqueId? CraftingStationUniqueId { get; init; }

    public RequirementMode Mode => requirementMode;

    public bool SpecifiesCraftingStation => specifyCraftingStation;

    public override bool ShowMissionTargetSettingsInEditor => true;

    protected override IReadOnlyList<ItemAmount> Rows =>
        Mode == RequirementMode.Deliver ? RequiredItemsToDeliver : RequiredItemsToReceive;

    private Dictionary<string, int> CraftedAmounts => Tallies;

    public override void RestoreCurrentProgress(int progress)
    {
        base.RestoreCurrentProgress(progress);
        // Tallies that are already there are exact, while a shared-out progress is an estimate, so
        // they are not overwritten.
        if (CraftedAmounts.Count > 0)
            return;

        // With two rows of 5 and a progress of 7 in units, the first item gets 5 and the second 2.
        // If the tallies stayed empty, the next craft would recompute from nothing and the
        // progress would fall.
        foreach (var (item, count) in ShareOutProgress().Where(share => share.Count > 0))
            CraftedAmounts[item.Id] = count;
    }

    public override void CompleteMissionThroughSimulation()
    {
        if (PlayerFinder.PlayerInventory is not { } inventory)
        {
            Log.Warning("Player inventory not found. Cannot simulate mission completion.");
            return;
        }

        foreach (var row in ValidRows)
        {
            inventory.Add(row.Item!, row.Amount);
            // Adding to the inventory is not a craft, so the tally is raised directly. Passing the
            // mission's own station id gets it through the station test.
            Count(row.Item, row.Amount, CraftingStationUniqueId);
        }
    }

    protected override long CountOf(Item item) => CraftedAmounts.GetValueOrDefault(item.Id);

    protected override void SubscribeToMissionEvents()
    {
        if (Mode == RequirementMode.Deliver)
            Messages.Subscribe<OnIngredientConsumedMessage>(OnIngredientConsumed);
        else
            Messages.Subscribe<OnItemCraftedMessage>(OnItemCrafted);
    }

    protected override void UnsubscribeFromMissionEvents()
    {
        // Both are dropped whatever the mode, so this need not know which one was subscribed.
        Messages.Unsubscribe<OnIngredientConsumedMessage>(OnIngredientConsumed);
        Messages.Unsubscribe<OnItemCraftedMessage>(OnItemCrafted);
    }

    private void OnItemCrafted(OnItemCraftedMessage message) =>
        Count(message.Item, message.Amount, message.CraftingStationId);

    private void OnIngredientConsumed(OnIngredientConsumedMessage message) =>
        Count(message.IngredientItem, message.ConsumedAmount, message.CraftingStationId);

    private void Count(Item? item, long amount, UniqueId? station)
    {
        // Once the goal is reached the tallies stop growing.
        if (!IsValidCraftingStation(station) || !IsTrackedItem(item) || CurrentProgress >= ProgressMaxAmount)
            return;

        // The tally may pass what the row needs, as Counted caps it. With 3 of 5 made, a craft of
        // 4 stores 7 but counts as 5, so a surplus cannot fill another item's row.
        CraftedAmounts[item!.Id] = int.CreateSaturating(CountOf(item) + amount);
        UpdateMissionProgress(CalculateCurrentProgress());
    }

    /// <summary>
    /// If the flag is set but no station id is authored, any station counts. Otherwise the ids are
    /// compared, not the objects.
    /// </summary>
    private bool IsValidCraftingStation(UniqueId? station) =>
        !specifyCraftingStation || CraftingStationUniqueId is null || CraftingStationUniqueId.Id == station?.Id;
}
