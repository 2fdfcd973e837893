/*
 * Keeps one inventory and its save entry in step. Load and Save first make sure the inventory is
 * alive, then leave the work to the base class, which relies on Restore and Capture here.
 * SetupReferenceValue subscribes to the messages on changed amounts, added and removed items;
 * SaveIfOwn picks out those of this inventory and saves. Loads and saves are announced in turn,
 * for listeners such as the blueprint check of RecipeUnlocker.
 */
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;
using Vornale.SaveSystem;
using Vornale.SaveSystem.Savers;
using Vornale.Utils.Logging;

namespace Vornale.InventorySystem.Saving;

/// <summary>Restores an inventory from its entry in the save, and rewrites the entry after every change.</summary>
public abstract class BaseSaveInventory<TRecord> : EntrySaver<TRecord, InventorySaveData>
    where TRecord : class, ISaveData
{
    /// <summary>Whether emptied slots are saved, and come back as empty slots.</summary>
    [Authored]
    private bool keepEmptyItemEntries;

    [Authored]
    public Inventory? Inventory { get; private set; }

    /// <summary>
    /// Built on first reading and then kept, as Tag needs the runtime type of this instance.
    /// </summary>
    protected override SaverTexts Texts =>
        field ??= new("BaseSaveInventory", "Inventory")
        {
            IdEmpty = "[BaseSaveInventory] Cannot load inventory. Inventory ID is empty!",
            NoRecord = "[BaseSaveInventory] ReferenceValue is not set!",
            NoList = "[BaseSaveInventory] Inventory save data not found.",
            NoEntry = $"{Tag} No save data found for inventory ID: ",
        };

    private string Tag => $"[{GetType().Name}]";

    public override void SetSaveId(SaveUniqueId? newId)
    {
        if (newId is null)
            this.LogError("[BaseSaveInventory] Cannot set save ID. Provided SaveUniqueId is null.");
        else
            base.SetSaveId(newId);
    }

    public override void Load()
    {
        if (RequireInventory())
            base.Load();
    }

    public override void Save()
    {
        if (RequireInventory())
            base.Save();
    }

    protected override bool SetupReferenceValue()
    {
        if (!base.SetupReferenceValue())
            return false;

        // Before the first load, because news of that load may make someone use up a blueprint.
        this.Listen<OnAnyInventoryItemAmountChangedMessage>(SaveIfOwn);
        this.Listen<OnAnyInventoryItemAddedMessage>(SaveIfOwn);
        this.Listen<OnAnyInventoryItemRemovedMessage>(SaveIfOwn);
        OnLoad += Announce<OnAnyInventoryLoadedMessage>;
        return true;
    }

    /// <summary>
    /// A new entry leaves out empty slots whatever the setting says; the parameterless Capture
    /// below heeds it.
    /// </summary>
    protected override InventorySaveData CreateEntry() => Capture(keepEmptySlots: false);

    protected override InventorySaveData Capture() => Capture(keepEmptyItemEntries);

    protected override void WhenSaved() => Announce<OnAnyInventorySavedMessage>();

    protected override void Restore(InventorySaveData entry)
    {
        var inventory = Inventory!;
        inventory.Clear();

        // Slots that outlast the clearing stand in for saved empty ones, which would otherwise multiply.
        var spareSlots = inventory.Slots.ConvertAll(slot => slot.Item?.Id);
        foreach (var saved in entry.Items)
        {
            // An unknown item costs only its own entry; the rest are still restored.
            if (FindItem(saved.ItemId) is not { } item)
                continue;

            // One spare is struck off for a filled entry too, so that a later empty entry does not
            // count the same slot. Say empty slots are kept and one wood slot outlasted the
            // clearing: of two saved wood entries with amount 0, the first finds that slot and
            // adds nothing, the second finds no spare and appends an empty slot, which makes two
            // again.
            var hasSlot = spareSlots.Remove(item.Id);
            if (saved.Amount > 0)
                inventory.Add(item, saved.Amount, raiseEvents: false);
            else if (keepEmptyItemEntries && !hasSlot)
                inventory.Slots.Add(InventorySlot.CreateSlot(item, 1) with { Amount = 0 });
        }
    }

    private bool RequireInventory()
    {
        if (Inventory.IsAlive)
            return true;

        this.LogError("[BaseSaveInventory] Cannot load inventory. Inventory reference is missing!");
        this.LogWarning(Texts.NoEntry + Id);
        return false;
    }

    private InventorySaveData Capture(bool keepEmptySlots)
    {
        var slots = Inventory!.Slots.Where(slot => keepEmptySlots || !slot.IsEmpty);
        // A slot without an item is saved under an empty id, which FindItem skips with a warning
        // on the next load.
        return new(Alias, Id, [.. slots.Select(slot => new ItemSaveData(slot.Item?.Id ?? "", slot.Amount))]);
    }

    private Item? FindItem(string itemId)
    {
        if (itemId == "")
        {
            this.LogWarning($"{Tag} Found item with empty ID in inventory data for inventory ID: {Id}. Skipping.");
            return null;
        }

        var item = ItemDatabaseService.Instance?.GetItemByID(itemId);
        if (item is null)
            this.LogWarning($"{Tag} Failed to load item with ID: {itemId}");
        return item;
    }

    private void SaveIfOwn(BaseOnAnyInventoryEventMessage message)
    {
        if (message.Inventory == Inventory)
            Save();
    }

    private void Announce<T>()
        where T : BaseOnAnyInventoryEventMessage, new() =>
        Messages.Publish<T>(message => message.Inventory = Inventory);
}
