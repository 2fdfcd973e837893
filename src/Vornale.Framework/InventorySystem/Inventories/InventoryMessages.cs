using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace Vornale.InventorySystem.Inventories;

/// <summary>News of one inventory. Every listener hears of every inventory, and picks its own.</summary>
public abstract class BaseOnAnyInventoryEventMessage : BaseMessage
{
    public Inventory? Inventory;

    public override void OnReset() => Inventory = null;
}

/// <summary>The first message of every change. Without an item, the amounts are the whole inventory's.</summary>
public sealed class OnAnyInventoryItemAmountChangedMessage : BaseOnAnyInventoryEventMessage
{
    public Item? Item;
    public long OldAmount;
    public long NewAmount;

    public override void OnReset() => (Inventory, Item, OldAmount, NewAmount) = (null, null, 0, 0);
}

/// <summary>An amount has grown.</summary>
public sealed class OnAnyInventoryItemAddedMessage : BaseOnAnyInventoryEventMessage
{
    public Item? Item;
    public long AmountAdded;

    public override void OnReset() => (Inventory, Item, AmountAdded) = (null, null, 0);
}

/// <summary>An amount has shrunk.</summary>
public sealed class OnAnyInventoryItemRemovedMessage : BaseOnAnyInventoryEventMessage
{
    public Item? Item;
    public long AmountRemoved;

    public override void OnReset() => (Inventory, Item, AmountRemoved) = (null, null, 0);
}

/// <summary>An operation has left the inventory full, whether or not it changed anything.</summary>
public sealed class OnAnyInventoryFullMessage : BaseOnAnyInventoryEventMessage;

/// <summary>An operation has left the inventory empty and not full, whether or not it changed anything.</summary>
public sealed class OnAnyInventoryEmptyMessage : BaseOnAnyInventoryEventMessage;

/// <summary>The inventory has been restored from the save.</summary>
public sealed class OnAnyInventoryLoadedMessage : BaseOnAnyInventoryEventMessage;

/// <summary>The inventory's entry in the save has been rewritten.</summary>
public sealed class OnAnyInventorySavedMessage : BaseOnAnyInventoryEventMessage;
