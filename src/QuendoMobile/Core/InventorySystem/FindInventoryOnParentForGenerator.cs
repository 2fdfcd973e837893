using Vornale.InventorySystem.Generation;
using Vornale.InventorySystem.Inventories;

namespace QuendoMobile.Core.InventorySystem;

/// <summary>Gives the generator beside it the nearest inventory above it, unless it has one already.</summary>
public sealed class FindInventoryOnParentForGenerator : Component
{
    private const int AnyDepth = -1;

    /// <summary>How many ancestors beyond the parent are searched.</summary>
    [Authored]
    private int parentSearchDepth = AnyDepth;

    protected override void WhenCreated()
    {
        if (GetComponent<Generator>() is { } generator && !generator.ResultInventory.IsAlive)
            generator.SetInventory(FindInventory());
    }

    private Inventory? FindInventory()
    {
        var ancestor = Transform.Parent;
        for (
            var depth = 0;
            ancestor is not null && (parentSearchDepth == AnyDepth || depth <= parentSearchDepth);
            depth++
        )
        {
            if (ancestor.GetComponent<Inventory>() is { } inventory)
                return inventory;
            ancestor = ancestor.Parent;
        }
        return null;
    }
}
