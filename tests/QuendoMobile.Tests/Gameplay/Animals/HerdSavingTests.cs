/*
 * Checks what a herd keeps across restarts, its size and its unlocked pens, and how it copes with
 * saved values that make no sense. The first test grows a herd through the player's inventory and
 * restarts twice; the second writes odd values straight into the save data. Both start the yard
 * again with the original count of two, so any other size must come from the save.
 */
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Animals.Management;
using QuendoMobile.Gameplay.Player;
using Vornale.InventorySystem.Inventories;

namespace QuendoMobile.Tests.Gameplay.Animals;

public sealed class HerdSavingTests : HerdTest
{
    [Theory]
    [InlineData(AnimalType.Chicken)]
    [InlineData(AnimalType.Sheep)]
    [InlineData(AnimalType.Cow)]
    public void A_grown_herd_and_its_open_pens_outlast_restarts_and_placed_animals_count_once(AnimalType species)
    {
        var placed = $"[{{ template: animals/herding/{species.ToString().ToLowerInvariant()} }}]";
        var farEast = new Vector3(30f, 0f, 0f);
        StartYard(species, animals: 2, placed);
        // Items in an inventory that is not the player's must not add animals. The three given to
        // the player do: 2 + 3 = 5, with the placed animal counted among the first two.
        Spawn<Inventory>().Add(Manager.AnimalProgressionItem!, 5);
        PlayerFinder.PlayerInventory!.Add(Manager.AnimalProgressionItem!, 3);
        // The second pen is much nearer to this point, but it is still locked and so passed over.
        Assert.Same(Manager.AllProcessors[0], AnimalManagersService.GetClosestProcessorOfType(species, farEast));
        Manager.UnlockAnimalProcessor(Manager.AllProcessors[1]);

        // Two launches, since a placed animal that was counted again on each load would make the
        // herd creep upwards.
        for (var launch = 0; launch < 2; launch++)
        {
            Reboot();
            StartYard(species, animals: 2, placed);

            Assert.Equal(5, AnimalManagersService.GetSpawnedAnimalsOfType(species)!.Count);
            Assert.Same(Manager.AllProcessors[1], AnimalManagersService.GetClosestProcessorOfType(species, farEast));
        }
    }

    /// <summary>
    /// Totals below the initial count are raised to it, and the largest is cut to 500.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, 2)]
    [InlineData(1, 2)]
    [InlineData(int.MaxValue, 500)]
    public void A_senseless_entry_neither_shrinks_the_herd_nor_floods_the_yard(int saved, int expected)
    {
        StartYard(AnimalType.Chicken, animals: 2);
        (Save.ChickensData[0].TotalChickenCount, Save.ChickensData[0].UnlockedNestIndices) = (saved, [-1, 7]);
        // The entry was edited in place, so the data has to be marked by hand to be written.
        Saves.SetDirty();

        Reboot();
        StartYard(AnimalType.Chicken, animals: 2);

        Assert.Equal(expected, Herd.Count);
        Assert.Single(Manager.AvailableProcessors);
        // Both notes name index 0 because entries are taken out one at a time: once -1 is gone, 7
        // has moved into its place. LastIndexOf trims each text down to the path and what follows.
        Assert.Equal(
            [
                "ChickensData[0].UnlockedNestIndices[0]: left out -1",
                "ChickensData[0].UnlockedNestIndices[0]: left out 7",
            ],
            Logged
                .Where(entry => entry.Channel == LogChannel.Warning && entry.Text.Contains("UnlockedNestIndices"))
                .Select(entry => entry.Text[(entry.Text.LastIndexOf("Chickens", StringComparison.Ordinal))..])
        );
    }
}
