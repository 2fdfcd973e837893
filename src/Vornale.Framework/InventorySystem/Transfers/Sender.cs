/*
 * Offers items from its inventory to a Receiver whenever SendTo is called, by the interaction
 * beside it or by other code. SendTo checks both ends and picks the items by mode, and every offer
 * then goes through Offer to the receiver's ReceiveFrom. The receiver takes the units out of this
 * inventory, so nothing here removes them. An offer is announced as started, then as completed or
 * failed; a check that fails before any offer publishes only the failure.
 */
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace Vornale.InventorySystem.Transfers;

/// <summary>Offers the items of an inventory to receivers. An interaction beside it decides when.</summary>
public class Sender : TransferEnd
{
    [Authored]
    private TransferMode transferMode;

    private IInventoryInteraction? interaction;

    /// <summary>What one send offers.</summary>
    public enum TransferMode
    {
        AllItems,
        SpecificAmount,
        AllOfSpecificItem,
        AllButSpecificItem,
    }

    public TransferMode Mode => transferMode;

    /// <summary>
    /// Read only in SpecificAmount mode, as an upper limit for one send.
    /// </summary>
    [Authored]
    public long TransferAmount { get; private set; } = 1;

    [Authored]
    public Item? SpecificItem { get; private set; }

    /// <returns>The amount that the receiver accepted, whether it has arrived or is on its way.</returns>
    public long SendTo(Receiver? receiver)
    {
        if (!receiver.IsAlive)
        {
            Log.Warning("[Sender] Cannot send to null receiver", this);
            return 0;
        }
        if (!Inventory.IsAlive || Inventory.IsEmpty)
            return Fail(receiver, "Source inventory is empty");
        // Asks only whether there is room at all. The filter is applied later, item by item, in
        // ReceiveFrom.
        if (!receiver.CanReceive(Inventory))
            return Fail(receiver, "Receiver cannot accept items from this sender");

        // The order of the arms matters: AllItems needs no specific item, so it comes before the
        // null check, and the arms after that check can rely on an item.
        return (Mode, SpecificItem) switch
        {
            (TransferMode.AllItems, _) => OfferEverySlot(receiver, except: null),
            (_, null) => Fail(receiver, "No specific item configured"),
            (TransferMode.AllButSpecificItem, var item) => OfferEverySlot(receiver, except: item),
            (TransferMode.SpecificAmount, var item) => OfferUpTo(receiver, item, TransferAmount),
            (_, var item) => OfferUpTo(receiver, item, long.MaxValue),
        };
    }

    protected override void WhenCreated()
    {
        interaction = FindCompanion<IInventoryInteraction>("[Sender]");
        // The interaction must know its sender before it is switched on, because switching on may
        // already send.
        interaction?.Initialize(this);
    }

    protected override void WhenEnabled() => interaction?.OnInteractionEnabled();

    protected override void WhenDisabled() => interaction?.OnInteractionDisabled();

    private long AmountOf(Item item) => Inventory?.GetAmountOf(item.Id) ?? 0;

    private long OfferEverySlot(Receiver receiver, Item? except)
    {
        // A snapshot, because every accepted offer changes the slots.
        var offers = Inventory!.Slots.ConvertAll(slot => (slot.Item, slot.Amount));
        // Offers the last slot first.
        offers.Reverse();

        long accepted = 0;
        foreach (var (item, amount) in offers)
        {
            // With no exception the right side is null, which leaves every filled slot in.
            if (item is not null && amount > 0 && item.Id != except?.Id)
                accepted += Offer(receiver, item, amount);
        }
        return accepted;
    }

    /// <summary>
    /// A limit of 5 with 3 held offers 3, and with 10 held offers 5. A limit of long.MaxValue
    /// offers all that is held.
    /// </summary>
    private long OfferUpTo(Receiver receiver, Item item, long limit) =>
        AmountOf(item) is > 0 and var held
            ? Offer(receiver, item, Math.Min(limit, held))
            : Fail(receiver, "No items available to transfer", item);

    private long Offer(Receiver receiver, Item item, long requested)
    {
        Announce<OnInventoryTransferStartedMessage>(receiver, item, m => m.RequestedAmount = requested);

        // Counts again after the announcement, since a subscriber or an earlier offer may have
        // changed what is held since the amount was chosen.
        var offered = Math.Min(requested, AmountOf(item));
        // ReceiveFrom returns what it did not take: 10 offered and 4 returned make 6 accepted.
        var accepted = offered - receiver.ReceiveFrom(this, item, offered);
        if (accepted <= 0)
            return Fail(receiver, "Receiver inventory is full", item, requested);

        Announce<OnInventoryTransferCompletedMessage>(receiver, item, m => m.AmountTransferred = accepted);
        return accepted;
    }

    /// <returns>The amount that was accepted: nothing.</returns>
    private long Fail(Receiver receiver, string reason, Item? item = null, long requested = 0)
    {
        // A static lambda, because a continuous sender with nothing to send comes here every frame.
        Messages.Publish(
            (this, receiver, item, requested, reason),
            static (OnInventoryTransferFailedMessage m, (Sender, Receiver, Item?, long, string) failure) =>
                (m.SenderComponent, m.ReceiverComponent, m.Item, m.RequestedAmount, m.FailureReason) = failure
        );
        return 0;
    }

    private void Announce<T>(Receiver receiver, Item item, Action<T> fill)
        where T : BaseInventoryTransferMessage, new() =>
        Messages.Publish<T>(message =>
        {
            (message.SenderComponent, message.ReceiverComponent, message.Item) = (this, receiver, item);
            fill(message);
        });
}
