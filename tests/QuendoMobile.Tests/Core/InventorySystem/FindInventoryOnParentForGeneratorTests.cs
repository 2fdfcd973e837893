/*
 * Checks how far up the tree a generator looks for its inventory, by spawning a stall two levels
 * below a pen.
 */
using Vornale.InventorySystem.Generation;

namespace QuendoMobile.Tests.Core.InventorySystem;

public sealed class FindInventoryOnParentForGeneratorTests : FrameworkTest
{
    /// <summary>
    /// Depth 0 looks only at Stalls, which has no inventory, and the stall's own is not taken.
    /// Depth 1 reaches Pen, -1 has no limit, and -2 finds nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, "Pen")]
    [InlineData(1, "Pen")]
    [InlineData(0, null)]
    [InlineData(-2, null)]
    public void The_depth_counts_ancestors_beyond_the_parent(int depth, string? found)
    {
        var pen = Spawn(
            $$"""
            name: Pen
            components: { Inventory: }
            children:
              - name: Stalls
                children:
                  - name: Stall
                    components:
                      Inventory:
                      Generator:
                      FindInventoryOnParentForGenerator: { parentSearchDepth: {{depth}} }
            """
        );

        Assert.Equal(found, pen.GetComponentInChildren<Generator>()!.ResultInventory?.Name);
    }
}
