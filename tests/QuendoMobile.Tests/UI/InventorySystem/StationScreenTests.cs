/*
 * Tests the crafting and trading screen shared by the stations of several keepers, along with the
 * balloons and save data tied to them. Open hands the screen a station by message and activates
 * its UI state, Press clicks a card through the input feed, and Check asks whether a station is
 * finished without opening it. The constructor records finished stations and crafted items in two
 * lists. Much of the checking concerns what must not carry over from one station to the next.
 */
using QuendoMobile.Core.InventorySystem;
using QuendoMobile.Gameplay.Interactions;
using QuendoMobile.Gameplay.Npcs;
using QuendoMobile.Gameplay.Unlocking;
using QuendoMobile.Tests.Gameplay.MissionSystem;
using QuendoMobile.UI.Interactions;
using QuendoMobile.UI.InventorySystem.Cards;
using QuendoMobile.UI.InventorySystem.Station;
using Vornale.Engine.Input;
using Vornale.Engine.UI;
using Vornale.GameEvents;
using Vornale.InputSystem;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Recipes;
using Vornale.MessageSystem;
using Vornale.Pools;
using Vornale.Services;
using Vornale.UI;
using Vornale.UniqueIds;

namespace QuendoMobile.Tests.UI.InventorySystem;

public sealed class StationScreenTests : MissionTest
{
    /// <summary>
    /// Ids of stations reported as having nothing left to make, in order of arrival.
    /// </summary>
    private readonly List<string> done = [];
    private readonly List<string> crafted = [];
    private GenericCraftingUIScreen screen = null!;
    private SceneObject stalls = null!;

    public StationScreenTests()
    {
        // This has to be assigned before Launch, since the screen and the stalls are created only
        // when it is called. Both stalls hold the same goods; Tam alone has an unlocker and Bram
        // alone an incrementer.
        BeforeRestore = () =>
        {
            screen = Spawn("extends: ui/station/station").RequireComponent<GenericCraftingUIScreen>();
            stalls = Spawn(
                """
                children:
                  - { name: Tam, components: { Inventory: { slots: [6 items/wood, 8 items/berry, 6 items/stick] }, RecipeUnlocker: } }
                  - { name: Bram, components: { Inventory: { slots: [6 items/wood, 8 items/berry, 6 items/stick] }, RecipeIncrementer: } }
                """
            );
        };
        Launch(OneWood);
        Messages.Subscribe<OnCraftingStationAllRecipesDoneMessage>(message => done.Add(message.CraftingStationId));
        Messages.Subscribe<OnItemCraftedMessage>(message =>
            crafted.Add($"{message.Item!.Id} at {message.CraftingStationId?.Id}")
        );
    }

    private Inventory Goods(string who) => stalls.Transform.Find(who)!.RequireComponent<Inventory>();

    [Fact]
    public void A_trade_comes_as_a_craft_from_its_keeper_and_a_limit_holds_at_every_station()
    {
        // The jam leaves Tam with something to offer after the axe is traded, so Tam is not
        // reported as finished below.
        Open("tam", trading: true, "recipes/stone-axe", "recipes/jam");
        var axe = screen.Cards[0];
        Assert.Equal("Trade", ButtonText(axe));
        Press(axe);
        RunFrames(2);

        // Bram has not made an axe, yet the one traded at Tam's already counts against the limit,
        // so this station is finished as soon as it opens.
        Open("bram", trading: false, "recipes/stone-axe");
        Assert.Equal(["stone-axe at tam"], crafted);
        Assert.Equal("Craft", ButtonText(screen.Cards[0]));
        Assert.Equal(["bram"], done);
        // The used-up card is still there at first; it goes, and the screen closes, after a short
        // delay.
        RunSeconds(1.5f);
        Assert.False(screen.Cards[0].SceneObject.IsActive);
        Assert.False(UIService.IsStateActive("Station"));
    }

    [Fact]
    public void A_craft_under_way_keeps_its_station_when_another_is_opened()
    {
        Open("bram", trading: false, "recipes/plank");
        Press(screen.Cards[0]);
        // The other station opens before the plank is finished. The plank must still go to Bram,
        // and Tam's six wood must stay untouched.
        Open("tam", trading: true, "recipes/plank");
        RunSeconds(2f);

        Assert.Equal(["plank at bram"], crafted);
        Assert.Equal((1L, 0L), (Goods("Bram").GetAmountOf("plank"), Goods("Tam").GetAmountOf("plank")));
        Assert.Equal(6, Goods("Tam").GetAmountOf("wood"));
    }

    [Fact]
    public void A_station_without_an_unlocker_does_not_inherit_the_last_ones()
    {
        Open("tam", trading: true, "recipes/copper-axe");
        Assert.True(screen.Cards[0].IsLocked);

        // Tam's unlocker kept the recipe locked. Bram brings none, so the reference must be
        // cleared to null, and without an unlocker nothing is locked.
        Open("bram", trading: false, "recipes/copper-axe");
        Assert.Null(screen.Crafting.RecipeUnlocker);
        Assert.False(screen.Cards[0].IsLocked);
    }

    [Fact]
    public void A_station_that_has_something_again_stays_open_and_a_check_tells_only_of_a_finished_station()
    {
        // So much jam leaves no room for more, which finishes the station and starts its delayed
        // closing.
        Goods("Tam").Add(ItemOf("jam"), 9999);
        Open("tam", trading: true, "recipes/jam");
        Assert.Contains("tam", done);
        // Making room and refreshing the content must cancel that closing. The 2 seconds exceed
        // the 1.5 after which a finished station has closed in the trade test.
        Goods("Tam").Remove(ItemOf("jam"), 10);
        screen.PopulateCraftingContent();
        RunSeconds(2f);
        Assert.True(UIService.IsStateActive("Station"));

        // Tam is filled up again while Bram still has room for jam, so of the two checks only
        // Tam's may report.
        done.Clear();
        Goods("Tam").Add(ItemOf("jam"), 10);
        Check("bram", "recipes/jam");
        Check("tam", "recipes/jam");
        Assert.Equal(["tam"], done);
    }

    [Fact]
    public void A_finished_station_comes_back_to_its_person_once_the_player_has_made_room()
    {
        // The balloon sits beneath the object that holds the person's id, and the messages below
        // must name that person, not the save id bench-bram.
        var bench = Spawn(
            """
            components: { NpcUniqueIdHolder: people/bram }
            children:
              - template: people/station-balloon
                components:
                  Inventory: { slots: [2 items/wood] }
                  CraftingInteractionBalloonUI: { recipes: [recipes/plank], usePlayerInventory: false, resultInventory: . }
                  QuendoSaveRecipe: { saveUniqueId: bench-bram }
            """
        );
        RunFrames();
        var planks = bench.GetComponentInChildren<Inventory>()!;
        var queue = new List<string>();
        Messages.Subscribe<AddCraftingInteractionMessage>(message => queue.Add($"add for {message.NpcId}"));
        Messages.Subscribe<RemoveCraftingInteractionMessage>(message => queue.Add($"remove for {message.NpcId}"));

        // The planks fill the inventory, and the check that follows takes the person's crafting
        // request away.
        planks.Add(ItemOf("plank"), 9999);
        Messages.Publish<OnCraftingRecipesCheckRequestMessage>(message =>
            (message.StationId, message.Recipes, message.ResultInventory) = (
                "bram",
                [AssetCatalog.Load<Recipe>("recipes/plank")],
                planks
            )
        );
        // Adding to a full inventory changes nothing. The first removal makes room and brings the
        // request back, and the second must not add it again.
        planks.Add(ItemOf("plank"), 1);
        planks.Remove(ItemOf("plank"), 10);
        planks.Remove(ItemOf("plank"), 10);

        Assert.Equal(["remove for bram", "add for bram"], queue);
    }

    [Theory]
    [InlineData("bram", "Bench", "recipes/pine-planks")]
    [InlineData("tam", "Stall", "recipes/trade-iron")]
    [InlineData("corvin", "Forge", "recipes/iron-axe")]
    public void A_keeper_shows_a_locked_recipe_as_the_story_comes_to_it_and_the_save_keeps_it(
        string who,
        string station,
        string recipe
    )
    {
        var balloon = Spawn($"extends: people/{who}").Transform.Find(station)!;
        RunFrames();
        var unlocker = balloon.RequireComponent<RecipeUnlocker>();
        var locked = AssetCatalog.Load<Recipe>(recipe);
        Assert.False(unlocker.IsRecipeUnlocked(locked));

        // The balloon's own Unlocker stands in for the story here and must reach the
        // RecipeUnlocker beside it.
        balloon.RequireComponent<Unlocker>().Unlock();

        Assert.True(unlocker.IsRecipeUnlocked(locked));
        var saved = balloon.RequireComponent<QuendoSaveRecipe>().GetRecipeSaveData();
        // The save id is made of station and keeper, as in bench-bram. Comparing by identity shows
        // that the component works on the very entry held in the save record.
        Assert.Same(
            saved,
            SaveRecord.RecipesData.Single(entry => entry.RecipeId == $"{station.ToLowerInvariant()}-{who}")
        );
        Assert.Contains(locked.Id, saved!.UnlockedRecipeIds);
    }

    /// <summary>
    /// Open relies on the UI states and Press on the input settings, so both are started along with
    /// the mission services.
    /// </summary>
    protected override IEnumerable<BaseServiceSettings> OtherServices() =>
        [
            AssetCatalog.Load<UIServiceSettings>("ui/states"),
            new PoolServiceSettings { Priority = 30 },
            new NpcServiceSettings(),
            new GameEventsServiceSettings(),
            AssetCatalog.Load<InputServiceSettings>("input/settings"),
        ];

    /// <summary>
    /// The message goes out before the state is activated, so the screen already has its station
    /// when it appears. One inventory serves for ingredients and results alike. A keeper without an
    /// unlocker or incrementer passes null for it. A name other than tam uses Bram's stall, but the
    /// station id is still loaded from that name.
    /// </summary>
    private void Open(string who, bool trading, params string[] recipes)
    {
        var keeper = stalls.Transform.Find(who == "tam" ? "Tam" : "Bram")!;
        Messages.Publish<OnCraftingInteractionBalloonPressed>(message =>
        {
            message.Recipes = [.. recipes.Select(AssetCatalog.Load<Recipe>)];
            (message.IngredientInventory, message.ResultInventory) = (Goods(keeper.Name), Goods(keeper.Name));
            message.RecipeUnlocker = keeper.GetComponent<RecipeUnlocker>();
            message.RecipeIncrementer = keeper.GetComponent<RecipeIncrementer>();
            message.CraftingStationUniqueId = AssetCatalog.Load<NpcUniqueId>($"people/{who}");
            message.IsTrading = trading;
        });
        UIService.ActivateState("Station");
        RunFrames();
    }

    private static string ButtonText(CraftingContentUI card) =>
        card.CraftButton.Transform.Find("Text")!.RequireComponent<Label>().Text;

    /// <summary>
    /// The click passes through real input at a visible point of the button. If no such point is
    /// found, reading the value throws and the test fails.
    /// </summary>
    private void Press(CraftingContentUI card)
    {
        InputFeed.Click(card.CraftButton.FindPressPoint()!.Value);
        RunFrames(3);
    }

    /// <summary>
    /// Only the station, the recipe and the result inventory are sent; no UI state is activated, so
    /// the check works without the screen.
    /// </summary>
    private void Check(string who, string recipe) =>
        Messages.Publish<OnCraftingRecipesCheckRequestMessage>(message =>
        {
            (message.StationId, message.Recipes) = (who, [AssetCatalog.Load<Recipe>(recipe)]);
            message.ResultInventory = Goods(who == "tam" ? "Tam" : "Bram");
        });
}
