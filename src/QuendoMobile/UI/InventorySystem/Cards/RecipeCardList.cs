/*
 * Keeps a screen's cards in step with a station. Follow subscribes to the station, its unlocker
 * and its incrementer, and runs the given refresh on their events; for InventoryUIScreen that
 * leads back to Populate, which resizes the list and sets up each card again. The unlock tracker
 * is shared by these passes: it is asked about each recipe and told when a card has played its
 * reveal.
 */
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Recipes;
using Vornale.UI;

namespace QuendoMobile.UI.InventorySystem.Cards;

/// <summary>A screen's recipe cards: one for each recipe of its station, in their order.</summary>
public sealed class RecipeCardList(
    UIScreen screen,
    ObjectTemplate cardTemplate,
    Transform parent,
    ItemTooltipUI? tooltip
)
{
    private readonly List<CraftingContentUI> spawnedCraftingUIs = [];
    private readonly RecipeUnlockRevealTracker unlockRevealTracker = new();

    public IReadOnlyList<CraftingContentUI> Cards => spawnedCraftingUIs;

    /// <summary>Calls back after everything at a station that changes its cards, until the screen is destroyed.</summary>
    public void Follow(Crafting crafting, Action refresh)
    {
        // Held in locals so that the undo step below unsubscribes from the same objects that were
        // subscribed to here.
        var (unlocker, incrementer) = (crafting.RecipeUnlocker, crafting.RecipeIncrementer);
        crafting.OnProcessingStartedWithTime += RefreshOnStart;
        crafting.OnProcessingCompleted += RefreshOn;
        crafting.OnRecipeProcessed += RefreshOn;
        unlocker?.OnRecipeUnlocked += RefreshOn;
        unlocker?.OnRecipeLocked += RefreshOn;
        incrementer?.OnRecipeLevelChanged += RefreshOnLevel;
        screen.UndoWhenDestroyed(() =>
        {
            crafting.OnProcessingStartedWithTime -= RefreshOnStart;
            crafting.OnProcessingCompleted -= RefreshOn;
            crafting.OnRecipeProcessed -= RefreshOn;
            unlocker?.OnRecipeUnlocked -= RefreshOn;
            unlocker?.OnRecipeLocked -= RefreshOn;
            incrementer?.OnRecipeLevelChanged -= RefreshOnLevel;
            // Covers the cards still in the list; surplus ones let go when Populate dropped them.
            spawnedCraftingUIs.ForEach(card => card.Unsubscribe());
        });

        void RefreshOn(object? subject) => refresh();
        void RefreshOnStart(float seconds, object? station) => refresh();
        void RefreshOnLevel(Recipe recipe, int level) => refresh();
    }

    /// <param name="crafting">The station whose recipes are shown.</param>
    /// <param name="resultInventory">Decides which recipes are completed.</param>
    /// <param name="iconIndex">The kind of station: 0 for crafting, 1 for trading.</param>
    public void Populate(Crafting crafting, Inventory resultInventory, int iconIndex)
    {
        var recipes = crafting.AvailableRecipes;
        // With 5 cards and 3 recipes, the last 2 drop their station and screen handlers before the
        // list is cut, as it cannot reach them afterwards.
        foreach (var surplus in spawnedCraftingUIs.Skip(recipes.Count))
            surplus.Unsubscribe();
        spawnedCraftingUIs.Resize(
            recipes.Count,
            cardTemplate,
            parent,
            card => card.OnUnlockRevealPlayed += unlockRevealTracker.ConsumeReveal
        );

        // Cards are matched by position, so a change in the recipes can hand a card a different
        // one.
        foreach (var (recipe, card) in recipes.Zip(spawnedCraftingUIs))
        {
            // A station without an unlocker has no locked recipes, since null == false is false.
            var isLocked = crafting.RecipeUnlocker?.IsRecipeUnlocked(recipe) == false;
            var reveal = unlockRevealTracker.ShouldReveal(recipe, isLocked);
            card.Setup(recipe, crafting, resultInventory, screen, null, isLocked, iconIndex, tooltip, reveal);
        }
    }
}
