namespace Vornale.InventorySystem.Inventories;

/// <summary>Something that works on an inventory, and can be told which.</summary>
public interface IInventoryHolder
{
    Inventory? Inventory { get; set; }
}
