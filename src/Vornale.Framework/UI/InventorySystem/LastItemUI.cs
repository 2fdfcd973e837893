using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;

namespace Vornale.UI.InventorySystem;

/// <summary>A counter for whichever item holds a given place, when items are ordered by their latest change.</summary>
public class LastItemUI : ItemUI
{
    /// <summary>The most recent first.</summary>
    private readonly List<Item> lastCollectedItems = [];

    private readonly List<InventorySlot> allowed = [];
    private readonly List<int> recent = [];

    [Authored]
    public int LastPositionToShow { get; private set; }

    protected override bool ShouldCheckItem => false;

    protected override void OnInventoryAmountChanged(OnAnyInventoryItemAmountChangedMessage message)
    {
        if (TargetInventory is not { Slots: var slots } || message.Item is not { } item || !IsItemTypeAllowed(item))
            return;

        lastCollectedItems.Remove(item);
        lastCollectedItems.Insert(0, item);
        for (var i = lastCollectedItems.Count - 1; i >= 0; i--)
        {
            if (IndexOf(lastCollectedItems[i], slots, skipEmpty: true) < 0)
                lastCollectedItems.RemoveAt(i);
        }
        RefreshDisplay();
    }

    protected override void RefreshDisplay()
    {
        var slot = GetTargetSlot();
        if (slot is not null || HideWhenAmountZero)
            UpdateDisplayVisuals(slot);
    }

    /// <summary>
    /// The allowed slots, the latest changes first and then the rest in their order, each once. Counted through
    /// rather than queried: every counter asks at every change of the inventory, as at every catch.
    /// </summary>
    protected override InventorySlot? GetTargetSlot()
    {
        allowed.Clear();
        foreach (var slot in TargetInventory?.Slots ?? [])
        {
            if (IsItemTypeAllowed(slot.Item))
                allowed.Add(slot);
        }
        if (LastPositionToShow < 0 || LastPositionToShow >= allowed.Count)
            return null;

        recent.Clear();
        foreach (var item in lastCollectedItems)
        {
            if (IndexOf(item, allowed, skipEmpty: false) is >= 0 and var index && !recent.Contains(index))
                recent.Add(index);
        }
        if (LastPositionToShow < recent.Count)
            return allowed[recent[LastPositionToShow]];

        var left = LastPositionToShow - recent.Count;
        for (var index = 0; ; index++)
        {
            if (!recent.Contains(index) && left-- == 0)
                return allowed[index];
        }
    }

    private static int IndexOf(Item item, List<InventorySlot> slots, bool skipEmpty)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].Item == item && !(skipEmpty && slots[i].IsEmpty))
                return i;
        }
        return -1;
    }
}
