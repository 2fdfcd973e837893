/*
 * Records a slot as an item id and an amount, where 0 stands for an emptied slot that was kept.
 */
using Vornale.InventorySystem.Items;
using Vornale.SaveSystem;

namespace Vornale.InventorySystem.Saving;

/// <summary>One slot of a saved inventory.</summary>
public sealed class ItemSaveData
{
    public string ItemId = "";

    [SaveRange(0, Item.MostInSlot)]
    public long Amount;

    public ItemSaveData() { }

    public ItemSaveData(string id, long amount)
    {
        ItemId = id;
        Amount = amount;
    }
}
