/*
 * Turns the contents of one inventory into mission progress. A subclass subscribes the message
 * handlers defined here and supplies CountOf. A message about the tracked inventory and a listed
 * item leads to CheckInventoryState, which recounts the valid rows and reports their total. The
 * target is worked out from the same rows, so it moves on to another item's source once a row is
 * full.
 */
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.MissionSystem.Guidance;
using QuendoMobile.Gameplay.Player;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;

namespace QuendoMobile.Gameplay.MissionSystem.Kinds;

/// <summary>A mission about the items in one inventory. It points at the nearest source of whatever is still short.</summary>
public abstract class InventoryWatchingMission : ItemCountingMission
{
    [Authored]
    private bool usePlayerInventory = true;

    [Authored]
    private Inventory? customInventory;

    /// <summary>Pointed at instead, for items that no source drops or whose nearest source may be behind a gate.</summary>
    [Authored]
    private Signpost? signpost;

    [Authored]
    public IReadOnlyList<ItemAmount> TrackingResources { get; init; } = [];

    /// <summary>
    /// The pattern fails for null and for an inventory that is no longer alive, so callers need
    /// just a null test.
    /// </summary>
    public Inventory? InventoryToTrack =>
        (usePlayerInventory ? PlayerFinder.PlayerInventory : customInventory) is { IsAlive: true } inventory
            ? inventory
            : null;

    public override bool ShowMissionTargetSettingsInEditor => false;

    public override SceneObject? MissionTarget =>
        InventoryToTrack is null ? null : signpost?.SceneObject ?? NearestSource.For(this, SourcesOfMissingItems);

    protected override IReadOnlyList<ItemAmount> Rows => TrackingResources;

    public override void CompleteMissionThroughSimulation()
    {
        if (InventoryToTrack is not { } inventory)
        {
            Log.Warning(
                "Cannot complete mission through simulation because inventory to track is null for mission: "
                    + $"{MissionData.Name} on {Name}"
            );
            return;
        }

        // The full amount of each row is added, whatever is held already. Progress is not written
        // here; it moves when a handler runs CheckInventoryState.
        foreach (var row in ValidRows)
            inventory.Add(row.Item!, row.Amount);
    }

    protected long Held(Item item) => InventoryToTrack?.GetAmountOf(item.Id) ?? 0;

    protected void OnInventoryItemAdded(OnAnyInventoryItemAddedMessage message) =>
        OnInventoryItemChanged(message.Inventory, message.Item);

    protected void OnInventoryItemChanged(Inventory? inventory, Item? item)
    {
        // Two nulls would match here, but the test in CheckInventoryState then stops the recount.
        if (inventory == InventoryToTrack && IsTrackedItem(item))
            CheckInventoryState();
    }

    protected void CheckInventoryState()
    {
        // Held gives 0 without an inventory, so a recount would wipe the progress. The last value
        // is kept instead.
        if (InventoryToTrack is not null)
            UpdateMissionProgress(CalculateCurrentProgress());
    }

    private IEnumerable<HarvestableSource?> SourcesOfMissingItems(Vector3 player) =>
        ValidRows
            .Where(row => Counted(row) < Required(row))
            .Select(row => HarvestableSourceRuntimeList.FindClosestSourceWithItem(player, row.Item));
}
