/*
 * Runs a Crafting station against real inventories and checks what it consumes and produces, what
 * it refuses and in which order it reports. MakeStation spawns one object that holds the
 * inventory, the unlocker, the incrementer and the station, so ingredients, results and blueprints
 * share the same slots. Crafting takes simulated time: a request returns at once, and the outcome
 * shows only after RunSeconds has covered the crafting time.
 */
using Vornale.Engine.Content.Checking;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Recipes;
using Vornale.MessageSystem;
using Vornale.UniqueIds;
using static Vornale.InventorySystem.Recipes.BaseRecipeProcessor;

namespace Vornale.Framework.Tests.InventorySystem;

public sealed class CraftingTests : ItemTest
{
    private const string Eggs = "results: egg, ingredients: 2 stone";
    /// <summary>
    /// The increments replace the normal amount of one: successive crafts give 1, 3, 5 and then 5
    /// again.
    /// </summary>
    private const string Levels = "amountIncrement: { levels: [{ resultIncrements: 3 }, { resultIncrements: 5 }] }";
    private const string Locked = "isUnlockable: true, unlockViaBlueprint: true, unlockBlueprint: plans";

    /// <summary>
    /// 7 stone allow three crafts at 2 each and leave 1. The limit of -4 does not restrict
    /// anything. With Levels, 8 stone make 1 + 3 + 5 + 5 = 14 eggs. Wood that is not consumed still
    /// bounds the number of crafts: one wood, one egg. In the last case 7 stone cover each line of
    /// 5 but not both together, so the request is accepted and completes without taking anything.
    /// </summary>
    [Theory]
    [InlineData(Eggs, "7 stone", "1 stone, 3 egg")]
    [InlineData($"{Eggs}, craftingTime: 0", "7 stone", "1 stone, 3 egg")]
    [InlineData($"{Eggs}, hasCraftingLimit: true, craftingLimit: 2", "7 stone", "3 stone, 2 egg")]
    [InlineData($"{Eggs}, hasCraftingLimit: true, craftingLimit: -4", "6 stone", "3 egg")]
    [InlineData($"{Eggs}, {Levels}", "8 stone", "14 egg")]
    [InlineData($"{Eggs}, {Locked}", "2 stone, plans", "1 egg")]
    [InlineData(
        "results: egg, ingredients: [stone, { itemAmountNeeded: wood, doNotConsume: true }]",
        "3 stone, wood",
        "2 stone, 1 wood, 1 egg"
    )]
    [InlineData("results: egg, ingredients: [5 stone, 5 stone]", "7 stone", "7 stone")]
    public void A_request_makes_as_many_crafts_as_it_may_and_completes_twice(
        string recipe,
        string held,
        string expected
    )
    {
        var station = MakeStation(held, recipe);
        List<bool> busyAtCompletion = [];
        station.OnProcessingCompleted += _ => busyAtCompletion.Add(station.IsProcessing);

        Assert.True(station.CraftAny(ProcessMode.MaximumResult));
        // A second request is turned down while the first is under way, even with a crafting time
        // of zero.
        Assert.False(station.Craft(0));
        RunSeconds(5f);

        Assert.Equal(expected, Contents(station.ResultInventory));
        Assert.Equal([false, false], busyAtCompletion);
    }

    /// <summary>
    /// Refused and completed are separate answers. A crafting limit without a number counts as
    /// reached. A fine-axe completes the recipe for the lesser axe, but a slot holding 0 of it does
    /// not; both axe cases are refused anyway, as there is no stone.
    /// </summary>
    [Theory]
    [InlineData(Eggs, "1 stone", false)]
    [InlineData($"{Eggs}, {Locked}", "2 stone", false)]
    [InlineData($"{Eggs}, craftingTime: -1", "2 stone", false)]
    [InlineData($"{Eggs}, hasCraftingLimit: true", "2 stone", true)]
    [InlineData("results: axe, ingredients: stone", "fine-axe", true)]
    [InlineData("results: axe, ingredients: stone", "0 fine-axe", false)]
    public void A_refused_recipe_may_also_be_completed(string recipe, string held, bool isCompleted)
    {
        var station = MakeStation(held, recipe);

        Assert.False(station.Craft(0));
        Assert.Equal(isCompleted, station.IsRecipeCompleted(station.AvailableRecipes[0], station.ResultInventory));
    }

    [Fact]
    public void A_craft_is_reported_in_order_and_keeps_what_it_started_with()
    {
        var station = MakeStation("2 stone", $"{Eggs}, {Levels}");
        // Kept in locals because the station's own references are swapped below while the craft
        // runs.
        var (inventory, incrementer) = (station.ResultInventory, station.RecipeIncrementer!);
        station.CraftingStationUniqueId = new GenericUniqueId { Id = "bram" };
        List<string> heard = [];
        station.OnProcessingStarted += _ => heard.Add("started");
        station.OnProcessingStartedWithTime += (seconds, _) => heard.Add($"{seconds}s");
        Messages.Subscribe<OnIngredientConsumedMessage>(m => heard.Add($"-{m.ConsumedAmount}"));
        Messages.Subscribe<OnItemCraftedMessage>(m => heard.Add($"+{m.Amount} at {m.CraftingStationId!.Id}"));
        incrementer.OnRecipeLevelChanged += (_, level) => heard.Add($"level {level}");
        station.OnRecipeProcessed += recipe => heard.Add($"{station.GetTimesCrafted(recipe)} made");

        station.Craft(0);
        // The ingredients are still there right after the call; they are taken in a later frame,
        // before the result is made.
        Assert.Equal("2 stone", Contents(inventory));
        // Everything the craft uses is replaced halfway. The egg, the station id and the level
        // change must still go to what was set when it started.
        station.ResultInventory = station.IngredientInventory = Make("");
        (station.CraftingStationUniqueId, station.RecipeIncrementer) = (null, null);
        // Stops just short of the one-second crafting time; the 0.2 seconds that follow carry it
        // past the end.
        RunSeconds(0.9f);
        Assert.Equal(["started", "1s", "-2"], heard);
        RunSeconds(0.2f);

        Assert.Equal(["+1 at bram", "level 1", "1 made"], heard[3..]);
        Assert.Equal("1 egg", Contents(inventory));
    }

    [Fact]
    public void A_request_started_from_a_completion_is_not_ended_by_its_echo()
    {
        var station = MakeStation("9 stone", Eggs);
        // Completion is raised twice per request, so this handler runs again while the second
        // craft is already under way, and that repeat must not end it.
        station.OnProcessingCompleted += _ => station.Craft(0);

        station.Craft(0);
        // The first craft is finished and the second has taken its 2 stone but made nothing yet: 9
        // - 4 = 5 stone and one egg.
        RunSeconds(1.5f);

        Assert.Equal("5 stone, 1 egg", Contents(station.ResultInventory));
    }

    [Fact]
    public void One_consumable_blueprint_unlocks_the_first_recipe_that_names_it()
    {
        var station = MakeStation("stone", $"{Eggs}, {Locked}", $"{Eggs}, {Locked}");
        var unlocked = Record<OnRecipeUnlockedMessage, Recipe?>(m => m.Recipe);

        // The station's inventory is also the unlocker's blueprintInventory, so adding the plans
        // is enough. They are consumed at once, which leaves none for the second recipe.
        station.RequireComponent<Inventory>().Add(Named("plans"), 1);

        Assert.Equal([station.AvailableRecipes[0]], unlocked);
        Assert.Equal("1 stone", Contents(station.ResultInventory));
        station.RecipeUnlocker!.LockRecipe(unlocked[0]);
        Assert.Empty(station.RecipeUnlocker.FilterUnlockedRecipes(station.AvailableRecipes));
    }

    [Fact]
    public void The_check_names_a_recipe_that_would_silently_never_craft()
    {
        // Three mistakes in one recipe: no alias, an ingredient amount of 0, and levels without
        // increments for its single ingredient.
        AddContent("pie.asset.yaml", $"{{ type: Recipe, id: pie, results: egg, ingredients: 0 stone, {Levels} }}");

        var mistakes = string.Join('\n', ContentChecker.Run());

        Assert.Contains("pie: Alias name is missing or empty", mistakes);
        Assert.Contains("Ingredient 1 (): Quantity must be at least 1", mistakes);
        Assert.Contains("Level 2: Ingredient increment count (0) does not match recipe ingredient count (1)", mistakes);
    }

    private Crafting MakeStation(string held, params string[] recipes)
    {
        // Ids r0, r1 and so on keep the recipes apart. Alias and template are filled in so that a
        // recipe fails only for what the test itself wrote.
        var written = recipes.Select((recipe, i) => $"{{ id: r{i}, alias: R, template: look, {recipe} }}");
        var station = Spawn(
            $$"""
            components:
              Inventory: { slots: [{{held}}] }
              RecipeUnlocker: { blueprintInventory: . }
              RecipeIncrementer:
              Crafting:
                ingredientInventory: .
                resultInventory: .
                useRecipeUnlocker: true
                recipeUnlocker: .
                useRecipeIncrementLevel: true
                recipeIncrementer: .
                availableRecipes: [{{string.Join(", ", written)}}]
            """
        );
        // Lets the new components run before the caller subscribes or crafts.
        RunFrames();
        return station.RequireComponent<Crafting>();
    }
}
