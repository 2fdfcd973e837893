namespace Vornale.InventorySystem.Items;

/// <summary>A mark of progress. Only a forced removal takes it away.</summary>
public sealed class ProgressionItem : Item
{
    public override bool IsRemovable => false;

    public override BaseCategory GetCategory() => new ProgressionCategory();
}
