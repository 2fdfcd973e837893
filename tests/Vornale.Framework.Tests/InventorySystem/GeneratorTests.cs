/*
 * Checks how many cycles a Generator runs in each mode by counting what reaches its inventory in
 * 5.5 seconds.
 */
using Vornale.InventorySystem.Generation;

namespace Vornale.Framework.Tests.InventorySystem;

public sealed class GeneratorTests : ItemTest
{
    /// <summary>
    /// A cycle gives 1 stone and 2 egg. The external limit of 4 also replaces the interval of 99 by
    /// 0.5 seconds. TriggeredWithLimit keeps its own 3 and takes one entry per cycle: stone, egg,
    /// stone.
    /// </summary>
    [Theory]
    [InlineData("generationMode: AlwaysOn", "5 stone, 10 egg")]
    [InlineData("generationMode: OneShot", "1 stone, 2 egg")]
    [InlineData("generationMode: TriggeredWithExternalLimit, generationInterval: 99", "4 stone, 8 egg")]
    [InlineData(
        "generationMode: TriggeredWithLimit, generationLimit: 3, itemSelectionMode: WillGenerateSequentially",
        "2 stone, 2 egg"
    )]
    public void The_mode_decides_how_many_cycles_run(string setUp, string expected)
    {
        var generator = Spawn(
                $$"""
                components:
                  Inventory:
                  Generator: { resultInventory: ., itemsToGenerate: [stone, 2 egg], {{setUp}} }
                """
            )
            .RequireComponent<Generator>();

        // Set before the start in every case, though just one mode follows it.
        generator.SetGenerationLimit(4, 0.5f);
        generator.StartGeneration();
        RunSeconds(5.5f);

        Assert.Equal(expected, Contents(generator.ResultInventory));
    }
}
