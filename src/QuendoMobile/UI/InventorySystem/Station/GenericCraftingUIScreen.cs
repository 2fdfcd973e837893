/*
 * Shows the recipes of whichever station was opened last and closes itself once they are all
 * completed. A press on a station's balloon loads its data into the shared crafting processor, and
 * PopulateCraftingContent then rebuilds the cards from it. That method also runs on start, on UI
 * state changes and as the callback given to the card list, so it must bear repeated calls. Each
 * run with recipes cancels a pending close, then announces the station as open, or as done with a
 * new delayed close.
 */
using QuendoMobile.Gameplay.Interactions;
using QuendoMobile.UI.Interactions;
using QuendoMobile.UI.InventorySystem.Cards;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;
using Vornale.InventorySystem.Recipes;
using Vornale.MessageSystem;
using Vornale.UI;
using Vornale.UniqueIds;

namespace QuendoMobile.UI.InventorySystem.Station;

/// <summary>
/// The one screen of every person's station. Each opening hands it that station's recipes, inventories, unlocker and
/// levels, which its own processor then works with. When the station has nothing more to give, it says so and closes.
/// </summary>
public sealed class GenericCraftingUIScreen : UIScreen
{
    [Authored]
    private Label? tabText;

    [Authored]
    private Image? tabImage;

    [Authored]
    private Crafting crafting = null!;

    [Authored]
    private ObjectTemplate craftingContentUI = null!;

    [Authored]
    private ScrollView craftingPanel = null!;

    [Authored]
    private ItemTooltipUI? itemBalloonInfoUI;

    /// <summary>
    /// The screen's own unlocker and incrementer, kept because opening a station overwrites the
    /// processor's.
    /// </summary>
    private RecipeUnlocker? authoredUnlocker;
    private RecipeIncrementer? authoredIncrementer;
    private Routine? pendingCloseRoutine;

    public Crafting Crafting => crafting;

    public bool IsTrading { get; private set; }

    public string NpcName { get; private set; } = "";

    public Sprite? NpcIcon { get; private set; }

    public IReadOnlyList<CraftingContentUI> Cards => CardList.Cards;

    private RecipeCardList CardList =>
        field ??= new(this, craftingContentUI, craftingPanel.Content.Transform, itemBalloonInfoUI);

    public void PopulateCraftingContent()
    {
        // Without both inventories alive there is nothing to check recipes against, so cards and
        // any pending close stay as they are.
        if (!crafting.IngredientInventory.IsAlive || crafting.ResultInventory is not { IsAlive: true } results)
            return;

        CardList.Populate(crafting, results, iconIndex: IsTrading ? 1 : 0);
        var recipes = crafting.AvailableRecipes;
        // All is true for an empty list, so without this exit a station with no recipes would be
        // announced as done and closed.
        if (recipes.Count == 0)
            return;

        tabText?.Text = NpcName;
        tabImage?.Sprite = NpcIcon;

        // A station that has something again, as when the player has made room, stays open.
        pendingCloseRoutine?.Stop();
        pendingCloseRoutine = null;
        var station = crafting.CraftingStationUniqueId?.Id ?? "";
        if (!recipes.All(recipe => crafting.IsRecipeCompleted(recipe, results)))
        {
            AnnounceOpen(station);
            return;
        }

        AnnounceDone(station);
        // Any earlier wait was stopped above, so a refresh while everything is complete starts the
        // delay again instead of adding a second close.
        pendingCloseRoutine = StartRoutine(CloseWhenCardsHaveShrunk());
    }

    protected override void WhenCreated()
    {
        // Read on creation, before the listeners added in WhenStarted can let a station replace
        // them.
        authoredUnlocker = crafting.RecipeUnlocker;
        authoredIncrementer = crafting.RecipeIncrementer;
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        CardList.Follow(crafting, PopulateCraftingContent);
        this.Listen<OnCraftingInteractionBalloonPressed>(OnScreenSetupRequested);
        this.Listen<OnCraftingRecipesCheckRequestMessage>(OnCraftingRecipesCheckRequested);
        PopulateCraftingContent();
    }

    protected override void OnUIStateChanged(UIStatesChangedMessage message)
    {
        base.OnUIStateChanged(message);
        PopulateCraftingContent();
    }

    private static void AnnounceDone(string station) =>
        Messages.Publish<OnCraftingStationAllRecipesDoneMessage>(message => message.CraftingStationId = station);

    private static void AnnounceOpen(string station) =>
        Messages.Publish<OnCraftingStationRecipesOpenMessage>(message => message.CraftingStationId = station);

    private IEnumerator<Wait> CloseWhenCardsHaveShrunk()
    {
        var template = craftingContentUI.Prototype.GetComponent<CraftingContentUI>();
        // The wait is the card's hide time plus half a second: 0.3 gives 0.8 seconds, and a
        // template without the card component gives 0.7.
        yield return Wait.Seconds((template?.HideScaleDuration ?? 0.2f) + 0.5f);
        // The field is cleared before the state changes, so it holds only a wait that can still be
        // stopped.
        pendingCloseRoutine = null;
        UIService.DeactivateState(UiStateToShow);
    }

    /// <summary>Takes over the station that the player has opened.</summary>
    private void OnScreenSetupRequested(OnCraftingInteractionBalloonPressed message)
    {
        crafting.IngredientInventory = message.IngredientInventory;
        crafting.ResultInventory = message.ResultInventory;
        // The recipes are copied into a new collection, and null becomes an empty one. This must
        // come before both Setup calls below, which are given this collection.
        crafting.AvailableRecipes = [.. message.Recipes ?? []];
        crafting.CraftingStationUniqueId = message.CraftingStationUniqueId;
        IsTrading = message.IsTrading;

        // A station without its own falls back on the screen's, never on the last station's.
        crafting.RecipeUnlocker = message.RecipeUnlocker ?? authoredUnlocker;
        crafting.RecipeUnlocker?.Setup(crafting.AvailableRecipes);
        crafting.RecipeIncrementer = message.RecipeIncrementer ?? authoredIncrementer;
        crafting.RecipeIncrementer?.Setup(crafting.AvailableRecipes);

        if (message.CraftingStationUniqueId is NpcUniqueId npc)
            (NpcName, NpcIcon) = (npc.NpcName.Text, npc.NpcIcon);
        PopulateCraftingContent();
    }

    /// <summary>
    /// Answers for a station without opening it: recipes, inventory and id come from the message,
    /// and the screen's own cards and station are left alone. A null or empty recipe list gets no
    /// answer.
    /// </summary>
    private void OnCraftingRecipesCheckRequested(OnCraftingRecipesCheckRequestMessage message)
    {
        if (message.Recipes is not [_, ..] recipes)
            return;

        if (recipes.All(recipe => crafting.IsRecipeCompleted(recipe, message.ResultInventory)))
            AnnounceDone(message.StationId ?? "");
        else
            AnnounceOpen(message.StationId ?? "");
    }
}
