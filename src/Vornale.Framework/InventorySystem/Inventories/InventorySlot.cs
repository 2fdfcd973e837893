using Vornale.InventorySystem.Items;

namespace Vornale.InventorySystem.Inventories;

/// <summary>One place in an inventory. Its copies share its content. Content writes it like an item amount.</summary>
public struct InventorySlot
{
    [Authored, Shorthand]
    public ItemAmount? ItemAmount { get; private set; }

    public readonly Item? Item => ItemAmount?.Item;

    public long Amount
    {
        readonly get => ItemAmount?.Amount ?? 0;
        set => (ItemAmount ??= new()).SetAmount(value);
    }

    public readonly long MaxAmount => Item?.MaxAmountInSlot ?? long.MaxValue;

    public readonly bool IsFull => Amount >= MaxAmount;

    public readonly bool IsEmpty => Amount <= 0;

    /// <summary>Negative for a slot that was opened with more than its maximum.</summary>
    public readonly long Remaining => MaxAmount - Amount;

    public readonly float FillPercent => Amount / (float)MaxAmount;

    public static InventorySlot CreateSlot(Item item, long amount) => new() { ItemAmount = new(item, amount) };

    public readonly bool Holds(string itemId) => Item?.Id == itemId;

    /// <returns>What did not fit.</returns>
    public long Add(long amount)
    {
        var taken = Math.Max(Math.Min(amount, Remaining), 0);
        Amount += taken;
        return amount - taken;
    }

    public long Add(Item item, long amount) => Holds(item.Id) ? Add(amount) : amount;

    /// <returns>What was not there to remove.</returns>
    public long Remove(long amount)
    {
        var taken = Math.Max(Math.Min(amount, Amount), 0);
        Amount -= taken;
        return amount - taken;
    }

    public long Remove(Item item, long amount) => Holds(item.Id) ? Remove(amount) : amount;

    public void Fill() => Amount = MaxAmount;

    public void Clear() => Amount = 0;

    public void SetItem(Item? item) => (ItemAmount ??= new()).SetItem(item);
}
