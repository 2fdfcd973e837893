using System.Runtime.InteropServices;
using Vornale.GameEvents;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;
using Vornale.Utils.Logging;

namespace Vornale.InventorySystem.Inventories;

/// <summary>Holds items in an ordered list of slots, and announces every change on the bus.</summary>
public class Inventory : Component
{
    [Authored]
    private AddOrder addOrder;

    [Authored]
    private RemoveOrder removeOrder;

    [Authored]
    private bool createSlotIfNeeded = true;

    [Authored]
    private bool removeSlotIfEmpty = true;

    [Authored]
    private int maxSlots = -1;

    [Authored]
    private float maxWeight = -1f;

    /// <summary>The item, or null for a change of the whole inventory, and the amount gained.</summary>
    [GameEvent]
    public event Action<Item?, long>? OnItemAdded;

    /// <summary>The item, or null for a change of the whole inventory, and the amount lost.</summary>
    [GameEvent]
    public event Action<Item?, long>? OnItemRemoved;

    /// <summary>The order in which an item's existing slots are filled.</summary>
    public enum AddOrder
    {
        InOrder,
        ReverseOrder,
        LowestValueFirst,
    }

    /// <summary>The order in which an item's slots are emptied.</summary>
    public enum RemoveOrder
    {
        InOrder,
        ReverseOrder,
        HighestValueFirst,
    }

    /// <summary>What content writes here is what the inventory starts with.</summary>
    [Authored]
    public List<InventorySlot> Slots { get; private set; } = [];

    public virtual bool HasMaxSlots => maxSlots >= 0;

    public virtual bool HasMaxWeight => maxWeight >= 0f;

    public virtual int MaxSlots => maxSlots;

    public virtual float InventoryMaxWeight => maxWeight;

    public float MaxWeight => maxWeight;

    public long TotalAmountSum => Slots.Total();

    public float Weight => Slots.Sum(slot => (slot.Item?.Weight ?? 0f) * slot.Amount);

    public long MaxAmount => long.CreateSaturating(Slots.Aggregate(Int128.Zero, (sum, slot) => sum + slot.MaxAmount));

    public float Percent => MaxAmount > 0 ? TotalAmountSum / (float)MaxAmount : 0f;

    /// <summary>At a limit, or with every slot full: an inventory that holds only tools counts as full.</summary>
    public bool IsFull =>
        IsOutOfSlots
        || (HasMaxWeight && Weight >= InventoryMaxWeight)
        || (Slots.Count > 0 && Slots.TrueForAll(slot => slot.IsFull));

    public bool IsEmpty => Slots.TrueForAll(slot => slot.IsEmpty);

    public int RemainingSlots => HasMaxSlots ? MaxSlots - Slots.Count : int.MaxValue;

    public float RemainingWeight => InventoryMaxWeight - Weight;

    private bool IsOutOfSlots => HasMaxSlots && Slots.Count >= MaxSlots;

    public long GetAmountOf(string itemId) => Slots.Total(itemId);

    /// <summary>For an amount of 0, whether the item has a slot at all.</summary>
    public bool Contains(Item item, long amount) => HasSlotFor(item) && GetAmountOf(item.Id) >= amount;

    public bool IsFullOf(Item item) =>
        HasSlotFor(item) && Slots.TrueForAll(slot => !slot.Holds(item.Id) || slot.IsFull);

    public Tool? HeldTool(ToolType type) =>
        Slots.Find(slot => !slot.IsEmpty && slot.Item is Tool tool && tool.Type == type).Item as Tool;

    public void SetMaxSlots(int limit) => maxSlots = limit;

    public void SetInventoryMaxWeight(int limit) => maxWeight = limit;

    /// <summary>Fills the item's slots and puts all the rest into one new slot, however much it is.</summary>
    /// <returns>What was not added.</returns>
    public virtual long Add(Item item, long amount, bool raiseEvents = true)
    {
        var oldAmount = GetAmountOf(item.Id);
        var rest = Store(item, amount);
        if (raiseEvents)
            RaiseInventoryEvents(item, oldAmount);
        return rest;
    }

    /// <returns>What was not removed: everything, for an item that is not removable.</returns>
    public long Remove(Item item, long amount)
    {
        if (item.IsRemovable)
            return Take(item, amount, removeSlotIfEmpty);

        this.LogWarning($"Cannot remove non-trashable item '{item.Alias}'. Use ForceRemove instead.");
        RaiseInventoryEvents(item, GetAmountOf(item.Id));
        return amount;
    }

    /// <summary>Also takes items that are not removable, and always drops emptied slots.</summary>
    public long ForceRemove(Item item, long amount) => Take(item, amount, dropEmptySlots: true);

    /// <summary>Sets every slot of the item to the amount.</summary>
    public virtual void SetAmount(long amount, string itemId)
    {
        var oldTotal = TotalAmountSum;
        foreach (ref var slot in CollectionsMarshal.AsSpan(Slots))
        {
            if (slot.Holds(itemId))
                slot.Amount = amount;
        }
        RaiseInventoryEvents(null, oldTotal);
    }

    public void Clear()
    {
        var oldTotal = TotalAmountSum;
        if (removeSlotIfEmpty)
            Slots.Clear();
        foreach (ref var slot in CollectionsMarshal.AsSpan(Slots))
            slot.Clear();
        RaiseInventoryEvents(null, oldTotal);
    }

    /// <summary>For units that exist already and have nowhere else to go.</summary>
    internal void AddBeyondLimits(Item item, long amount)
    {
        var oldAmount = GetAmountOf(item.Id);
        if (Slots.FindLastIndex(slot => slot.Holds(item.Id)) is >= 0 and var index)
            CollectionsMarshal.AsSpan(Slots)[index].Amount += amount;
        else
            Slots.Add(InventorySlot.CreateSlot(item, amount));
        RaiseInventoryEvents(item, oldAmount);
    }

    private bool HasSlotFor(Item item) => Slots.Exists(slot => slot.Holds(item.Id));

    private long Store(Item item, long amount)
    {
        if (HasMaxWeight && item.Weight * amount > RemainingWeight)
        {
            this.LogVerbose("Couldn't add item due to weight limit");
            return amount;
        }
        if (amount <= 0)
            return amount;

        var replacesTool = false;
        if (item is Tool tool && HeldTool(tool.Type) is { } held)
        {
            if (held.Rarity >= tool.Rarity)
            {
                this.LogError(
                    $"Tried to add tool '{tool.Alias}' (rarity {tool.Rarity}) but inventory already has '{held.Alias}' (rarity {held.Rarity}) of same type. Not adding."
                );
                return amount;
            }
            ForceRemove(held, 1);
            replacesTool = true;
        }

        var rest = Slots.Fill(item, amount, addOrder);
        if (rest == 0 || !(replacesTool || (createSlotIfNeeded && !IsOutOfSlots)))
            return rest;

        Slots.Add(InventorySlot.CreateSlot(item, rest));
        return 0;
    }

    private long Take(Item item, long amount, bool dropEmptySlots)
    {
        var oldAmount = GetAmountOf(item.Id);
        var rest = Slots.Take(item, amount, removeOrder, dropEmptySlots);
        RaiseInventoryEvents(item, oldAmount);
        return rest;
    }

    private void RaiseInventoryEvents(Item? item, long oldAmount)
    {
        // Taken before any handler runs, since one may change the inventory again.
        var (newAmount, wasFull, wasEmpty) = (Slots.Total(item?.Id), IsFull, IsEmpty);
        var gain = newAmount - oldAmount;

        if (gain != 0)
            Announce<OnAnyInventoryItemAmountChangedMessage>(m =>
                (m.Item, m.OldAmount, m.NewAmount) = (item, oldAmount, newAmount)
            );
        if (gain > 0)
        {
            Announce<OnAnyInventoryItemAddedMessage>(m => (m.Item, m.AmountAdded) = (item, gain));
            OnItemAdded?.Invoke(item, gain);
        }
        if (gain < 0)
        {
            Announce<OnAnyInventoryItemRemovedMessage>(m => (m.Item, m.AmountRemoved) = (item, -gain));
            OnItemRemoved?.Invoke(item, -gain);
        }

        if (wasFull)
            Announce<OnAnyInventoryFullMessage>();
        else if (wasEmpty)
            Announce<OnAnyInventoryEmptyMessage>();
    }

    private void Announce<T>(Action<T>? fill = null)
        where T : BaseOnAnyInventoryEventMessage, new() =>
        Messages.Publish<T>(message =>
        {
            message.Inventory = this;
            fill?.Invoke(message);
        });
}
