/*
 * Checks that inventories and crafting stations come back from the save after a restart. Each test
 * spawns objects from YAML, runs frames so that their savers load, changes them, and then either
 * restarts or reads the record directly. Restart ends one game and begins another on the same
 * save, so objects must be spawned again afterwards under the same save id.
 */
using QuendoMobile.Core.InventorySystem;
using QuendoMobile.Core.Saving;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.InventorySystem.Recipes;

namespace QuendoMobile.Tests.Core.InventorySystem;

public sealed class InventorySavingTests : SavingTest
{
    /// <summary>
    /// The dots point at components on the same object, so the one inventory both pays for a craft
    /// and receives its result.
    /// </summary>
    private const string Station = """
        components:
          Inventory: { slots: 20 items/wood }
          RecipeUnlocker:
          RecipeIncrementer:
          Crafting:
            ingredientInventory: .
            resultInventory: .
            useRecipeUnlocker: true
            recipeUnlocker: .
            useRecipeIncrementLevel: true
            recipeIncrementer: .
            availableRecipes: [recipes/plank, recipes/copper-axe, recipes/copper-pickaxe]
          QuendoSaveRecipe: { saveUniqueId: bench, recipeProcessor: . }
        """;

    /// <summary>
    /// Start replaces this on every restart, so read it again afterwards and do not hold on to an
    /// earlier record.
    /// </summary>
    private QuendoSaveData record = null!;

    public InventorySavingTests() => Start();

    private static Recipe Plank => AssetCatalog.Load<Recipe>("recipes/plank");

    /// <summary>
    /// The chest is spawned with a berry each time, yet the saved contents must replace it and not
    /// add to it. One egg is added at first and one after each of three restarts, which makes 4.
    /// </summary>
    [Theory]
    [InlineData("", false, "4 egg")]
    [InlineData("removeSlotIfEmpty: false", true, "0 berry, 4 egg")]
    public void Contents_come_back_the_same_after_every_restart(string setUp, bool keepEmpty, string expected)
    {
        var inventory = OpenChest(setUp, keepEmpty);
        inventory.Remove(ItemOf("berry"), 1);
        inventory.Add(ItemOf("egg"), 1);

        for (var restart = 0; restart < 3; restart++)
        {
            Restart();
            inventory = OpenChest(setUp, keepEmpty);
            inventory.Add(ItemOf("egg"), 1);
        }

        Assert.Equal(expected, string.Join(", ", inventory.Slots.Select(slot => $"{slot.Amount} {slot.Item!.Id}")));
    }

    [Fact]
    public void A_saver_without_an_inventory_does_not_empty_its_entry()
    {
        record.InventoriesData.Add(new("", "chest", [new("wood", 7)]));
        var saver = Spawn("components: { QuendoSaveInventory: { saveUniqueId: chest } }");
        RunFrames();

        saver.RequireComponent<QuendoSaveInventory>().Save();

        // Both messages must have been logged twice.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            ExpectError("[BaseSaveInventory] Cannot load inventory. Inventory reference is missing!");
            ExpectWarning("[QuendoSaveInventory] No save data found for inventory ID: chest");
        }
        Assert.Equal(7, Assert.Single(record.InventoriesData[0].Items).Amount);
    }

    [Fact]
    public void A_load_skips_unknown_items_and_leaves_the_entry_alone()
    {
        record.InventoriesData.Add(new("", "chest", [new("moonbeam", 2), new("wood", 7)]));
        var loaded = Record<OnAnyInventoryLoadedMessage, long>(m => m.Inventory!.TotalAmountSum);

        OpenChest();

        ExpectWarning("[QuendoSaveInventory] Failed to load item with ID: moonbeam");
        // One message with a total of 7 shows that the load was announced once, and that the
        // chest's starting berry was not counted.
        Assert.Equal([7], loaded);
        // The unknown item stays in the record, so loading does not lose it.
        Assert.Equal(2, record.InventoriesData[0].Items.Count);
    }

    [Fact]
    public void Crafts_and_levels_are_restored_and_an_early_unlock_is_merged()
    {
        var station = Spawn(Station).RequireComponent<Crafting>();
        RunFrames();
        station.RecipeUnlocker!.UnlockRecipe(station.AvailableRecipes[1]);
        station.Craft(Plank);
        RunUntil(() => !station.IsProcessing);

        Restart();
        station = Spawn(Station).RequireComponent<Crafting>();
        // This unlock comes before any frame has run, so the saver has not loaded yet. Loading
        // must add the saved axe to it and not overwrite either.
        station.RecipeUnlocker!.UnlockRecipe(station.AvailableRecipes[2]);
        RunFrames();

        Assert.Equal((1, 1), (station.GetTimesCrafted(Plank), station.RecipeIncrementer!.GetRecipeLevel(Plank)));
        Assert.Equal(["recipe-copper-axe", "recipe-copper-pickaxe"], record.RecipesData[0].UnlockedRecipeIds);

        // The merge was written before the incrementer had been given its recipes.
        Assert.Equal([1], record.RecipesData[0].RecipeLevelValues);
    }

    [Fact]
    public void A_craft_waiting_out_its_time_is_finished_by_the_quit_and_the_next_one_is_not_begun()
    {
        // The added line is indented by two spaces to fall under the components of Station.
        const string Saved = Station + "\n  QuendoSaveInventory: { saveUniqueId: bench-goods, inventory: . }";
        var station = Spawn(Saved).RequireComponent<Crafting>();
        RunFrames();
        station.Craft(Plank, BaseRecipeProcessor.ProcessMode.MaximumResult);
        RunFrames(3);
        // One plank has taken 2 of the 20 wood, and the rest would do for more.
        Assert.Equal(18, station.ResultInventory!.GetAmountOf("wood"));

        Restart();
        station = Spawn(Saved).RequireComponent<Crafting>();
        RunFrames();

        var goods = station.ResultInventory!;
        // A second craft begun during the quit would have left 16 wood.
        Assert.Equal((18L, 1L), (goods.GetAmountOf("wood"), goods.GetAmountOf("plank")));
        Assert.Equal(1, station.GetTimesCrafted(Plank));
    }

    private void Start()
    {
        // Content comes first, because the item settings are loaded from it.
        UseGameContent();
        record = StartWithSaves(AssetCatalog.Load<ItemDatabaseServiceSettings>("items/catalogue"));
    }

    private void Restart()
    {
        Reboot();
        Start();
    }

    private Inventory OpenChest(string setUp = "", bool keepEmpty = false)
    {
        // An empty setUp leaves a trailing comma, which YAML allows inside braces.
        var chest = Spawn(
            $$"""
            components:
              Inventory: { slots: items/berry, {{setUp}} }
              QuendoSaveInventory: { saveUniqueId: chest, inventory: ., keepEmptyItemEntries: {{keepEmpty}} }
            """
        );
        RunFrames();
        return chest.RequireComponent<Inventory>();
    }
}
