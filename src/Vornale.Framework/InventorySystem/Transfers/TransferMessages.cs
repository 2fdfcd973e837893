using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace Vornale.InventorySystem.Transfers;

/// <summary>News of one offer of an item from a sender to a receiver.</summary>
public abstract class BaseInventoryTransferMessage : BaseMessage
{
    public Sender? SenderComponent;
    public Receiver? ReceiverComponent;
    public Item? Item;

    public override void OnReset() => (SenderComponent, ReceiverComponent, Item) = (null, null, null);
}

/// <summary>An item is about to be offered.</summary>
public sealed class OnInventoryTransferStartedMessage : BaseInventoryTransferMessage
{
    public long RequestedAmount;

    public override void OnReset()
    {
        base.OnReset();
        RequestedAmount = 0;
    }
}

/// <summary>The receiver has accepted some of an offer, which may still be on its way.</summary>
public sealed class OnInventoryTransferCompletedMessage : BaseInventoryTransferMessage
{
    public long AmountTransferred;

    public override void OnReset()
    {
        base.OnReset();
        AmountTransferred = 0;
    }
}

/// <summary>There was nothing to offer, or nothing of an offer was accepted.</summary>
public sealed class OnInventoryTransferFailedMessage : BaseInventoryTransferMessage
{
    public long RequestedAmount;
    public string? FailureReason;

    public override void OnReset()
    {
        base.OnReset();
        (RequestedAmount, FailureReason) = (0, null);
    }
}
