using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.InventorySystem.Notifications;

/// <summary>A pickup notice's turn on the action queue.</summary>
public sealed class OnAnyAddedItemInInventoryQueueMessage : GenericActionQueueMessage
{
    public Item? Item;
    public long Amount;
}
