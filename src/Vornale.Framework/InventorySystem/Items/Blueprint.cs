namespace Vornale.InventorySystem.Items;

/// <summary>An item that unlocks a recipe or a gate by being held.</summary>
public sealed class Blueprint : Item
{
    /// <summary>Whether it is used up by what it unlocks.</summary>
    [Authored]
    public bool IsConsumable { get; init; }

    public override BaseCategory GetCategory() => new BlueprintCategory();
}
