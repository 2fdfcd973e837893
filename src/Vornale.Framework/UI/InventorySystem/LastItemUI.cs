using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;

namespace Vornale.UI.InventorySystem;

/// <summary>A counter for whichever item holds a given place, when items are ordered by their latest change.</summary>
public class LastItemUI : ItemUI
{
    /// <summary>The most recent first.</summary>
    private readonly List<Item> lastCollectedItems = [];

    [Authored]
    public int LastPositionToShow { get; private set; }

    protected override bool ShouldCheckItem => false;

    protected override void OnInventoryAmountChanged(OnAnyInventoryItemAmountChangedMessage message)
    {
        if (TargetInventory is not { Slots: var slots } || message.Item is not { } item || !IsItemTypeAllowed(item))
            return;

        lastCollectedItems.Remove(item);
        lastCollectedItems.Insert(0, item);
        lastCollectedItems.RemoveAll(recent => !slots.Exists(slot => slot.Item == recent && !slot.IsEmpty));
        RefreshDisplay();
    }

    protected override void RefreshDisplay()
    {
        var slot = GetTargetSlot();
        if (slot is not null || HideWhenAmountZero)
            UpdateDisplayVisuals(slot);
    }

    protected override InventorySlot? GetTargetSlot()
    {
        var allowed = TargetInventory?.Slots.FindAll(slot => IsItemTypeAllowed(slot.Item)) ?? [];
        if (LastPositionToShow < 0 || LastPositionToShow >= allowed.Count)
            return null;

        var recentFirst = lastCollectedItems
            .Select(item => allowed.FindIndex(slot => slot.Item == item))
            .Where(index => index >= 0)
            .Union(Enumerable.Range(0, allowed.Count));
        return allowed[recentFirst.ElementAt(LastPositionToShow)];
    }
}
