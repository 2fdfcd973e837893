/*
 * Makes the progress mirror what the tracked inventory holds at the moment. Gains and losses both
 * end in the base class's recount, which starts from the held amounts and not from the last
 * progress, and so can lower it.
 */
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.MissionSystem.Kinds;

/// <summary>Asks the player to hold items all at once. Its progress falls again when they spend some.</summary>
public sealed class MissionInventoryItem : InventoryWatchingMission
{
    /// <summary>
    /// No baseline is taken off, and Counted caps the result: 12 held for a row of 10 counts as 10.
    /// </summary>
    protected override long CountOf(Item item) => Held(item);

    /// <summary>
    /// Items held before the start send no message now, so the first count is taken here.
    /// </summary>
    protected override void SetUpMission() => CheckInventoryState();

    protected override void SubscribeToMissionEvents()
    {
        Messages.Subscribe<OnAnyInventoryItemAddedMessage>(OnInventoryItemAdded);
        Messages.Subscribe<OnAnyInventoryItemRemovedMessage>(OnInventoryItemRemoved);
    }

    protected override void UnsubscribeFromMissionEvents()
    {
        Messages.Unsubscribe<OnAnyInventoryItemAddedMessage>(OnInventoryItemAdded);
        Messages.Unsubscribe<OnAnyInventoryItemRemovedMessage>(OnInventoryItemRemoved);
    }

    private void OnInventoryItemRemoved(OnAnyInventoryItemRemovedMessage message) =>
        OnInventoryItemChanged(message.Inventory, message.Item);
}
