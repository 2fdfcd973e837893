using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.Utils.Logging;

namespace Vornale.InventorySystem.Transfers;

/// <summary>Takes what its filter accepts of a sender's offers, at once or through the transaction beside it.</summary>
public class Receiver : TransferEnd
{
    [Authored]
    private FilterMode filterMode;

    [Authored]
    private List<Item> acceptedItems = [];

    /// <summary>For each item, the total that the inventory may hold of it.</summary>
    [Authored]
    private List<ItemAmount> acceptedItemAmounts = [];

    /// <summary>Which items are accepted.</summary>
    public enum FilterMode
    {
        AcceptAll,
        AcceptSpecificItems,
        AcceptSpecificItemAmounts,
    }

    public FilterMode Mode => filterMode;

    /// <summary>Whether items go through the transaction, if there is one, instead of being credited at once.</summary>
    [Authored]
    public bool WaitForTransactionVisual { get; private set; } = true;

    public IInventoryTransaction? Transaction { get; private set; }

    /// <summary>Whether there is any room. Who is asking makes no difference.</summary>
    public bool CanReceive(Inventory? senderInventory) => Inventory.IsAlive && !Inventory.IsFull;

    public bool CanReceiveItem(Item? item) =>
        Mode switch
        {
            FilterMode.AcceptSpecificItemAmounts => item is not null && RoomFor(item) > 0,
            FilterMode.AcceptSpecificItems => item is null || acceptedItems.Exists(other => other.Id == item.Id),
            _ => true,
        };

    public long GetAcceptedLimitFor(Item item) =>
        Mode == FilterMode.AcceptSpecificItemAmounts
            ? acceptedItemAmounts.Find(entry => entry.Item?.Id == item.Id)?.Amount ?? 0
            : long.MaxValue;

    /// <summary>From now on only these items are accepted, and only up to these totals.</summary>
    public void SetAcceptedItemAmounts(IEnumerable<ItemAmount>? itemAmounts)
    {
        if (itemAmounts is null)
            Log.Warning($"[Receiver] Attempted to set null item amounts list on {Name}", this);
        else
            (filterMode, acceptedItemAmounts) = (FilterMode.AcceptSpecificItemAmounts, [.. itemAmounts]);
    }

    /// <summary>Takes up to that amount. An item that is not removable is credited, yet the sender keeps it.</summary>
    /// <returns>What was not accepted.</returns>
    public long ReceiveFrom(Sender? sender, Item? item, long amount)
    {
        if (item is null || !sender.IsAlive || !sender.Inventory.IsAlive || !Inventory.IsAlive || !CanReceiveItem(item))
            return amount;

        var source = sender.Inventory;
        var wanted = Math.Min(amount, Math.Min(RoomFor(item), source.GetAmountOf(item.Id)));
        if (wanted <= 0)
            return amount;

        if (WaitForTransactionVisual && Transaction is Component { IsActiveAndEnabled: true })
        {
            source.Remove(item, wanted);
            Transaction.ProcessTransfer(sender, item, wanted, (landed, units) => Credit(sender, landed, units));
            return amount - wanted;
        }

        var added = wanted - Inventory.Add(item, wanted);
        if (added > 0)
            source.Remove(item, added);
        return amount - added;
    }

    /// <summary>Finds a home for units that left the sender and will not arrive: with the sender, or else here.</summary>
    internal void GiveBack(Sender sender, Item item, long amount)
    {
        // The sender never parted with these.
        if (!item.IsRemovable)
            return;

        var source = sender.Inventory;
        if (amount > 0 && source.IsAlive)
            amount = source.Add(item, amount);
        if (amount > 0 && Inventory.IsAlive && IsActiveAndEnabled)
            amount = Inventory.Add(item, amount);
        if (amount > 0 && (source.IsAlive ? source : Inventory) is { IsAlive: true } lastResort)
            lastResort.AddBeyondLimits(item, amount);
    }

    protected override void WhenCreated()
    {
        Transaction = FindCompanion<IInventoryTransaction>("[Receiver]");
        Transaction?.Initialize(this);
    }

    protected override void WhenEnabled() => Transaction?.OnTransactionEnabled();

    protected override void WhenDisabled() => Transaction?.OnTransactionDisabled();

    protected override void WhenDestroyed() => Transaction?.CancelAllTransfers();

    /// <summary>What the filter still lets in, with the units under way counted as held.</summary>
    private long RoomFor(Item item) =>
        Mode == FilterMode.AcceptSpecificItemAmounts
            ? GetAcceptedLimitFor(item)
                - (Inventory?.GetAmountOf(item.Id) ?? 0)
                - (Transaction?.GetAmountUnderWay(item) ?? 0)
            : long.MaxValue;

    private void Credit(Sender sender, Item? item, long amount)
    {
        if (item is null)
            this.LogError(
                $"[Receiver] Transaction callback returned null item for transfer from sender '{sender.Name}'."
            );
        else
            GiveBack(sender, item, this.IsAlive && Inventory.IsAlive ? Inventory.Add(item, amount) : amount);
    }
}
