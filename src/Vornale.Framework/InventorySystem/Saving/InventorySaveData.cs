/*
 * Pairs the id of an inventory, which is also the key of its save entry, with one record per saved
 * slot; a null list becomes empty.
 */
using Vornale.SaveSystem;

namespace Vornale.InventorySystem.Saving;

/// <summary>The contents of an inventory, slot by slot.</summary>
public sealed class InventorySaveData : ISaveEntry
{
    public string InventoryId = "";
    public List<ItemSaveData> Items = [];

    public InventorySaveData() { }

    public InventorySaveData(string alias, string id, List<ItemSaveData>? items)
    {
        InventoryId = id;
        Items = items ?? [];
    }

    string ISaveEntry.Key => InventoryId;
}
