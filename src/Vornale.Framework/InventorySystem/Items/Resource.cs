namespace Vornale.InventorySystem.Items;

/// <summary>A material or good that is gathered and spent.</summary>
public sealed class Resource : Item
{
    public override BaseCategory GetCategory() => new ResourceCategory();
}
