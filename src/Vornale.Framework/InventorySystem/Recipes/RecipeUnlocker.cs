/*
 * Holds the ids of a station's unlocked recipes and turns blueprints found in one inventory into
 * unlocks. Setup supplies the recipes and runs the first check; later checks follow the loading of
 * an inventory or the arrival of a blueprint. The checks and IsRecipeUnlocked go through
 * UnlockByBlueprint, which shares Unlock with the blueprint-free UnlockRecipe, so the id is
 * recorded and the news sent in one place.
 */
using Vornale.GameEvents;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace Vornale.InventorySystem.Recipes;

/// <summary>Knows which of a station's recipes are unlocked, and unlocks those whose blueprint turns up.</summary>
public class RecipeUnlocker : Component, IInventoryHolder
{
    [Authored]
    private Inventory? blueprintInventory;

    [Authored]
    private List<string> unlockedRecipeIds = [];

    [GameEvent]
    public event Action<Recipe>? OnRecipeUnlocked;

    [GameEvent]
    public event Action<Recipe>? OnRecipeLocked;

    /// <summary>Where blueprints are looked for.</summary>
    public virtual Inventory? Inventory
    {
        get => blueprintInventory;
        set => blueprintInventory = value;
    }

    /// <summary>In the order of their unlocking.</summary>
    public IReadOnlyList<string> UnlockedRecipeIds => unlockedRecipeIds;

    public IReadOnlyList<Recipe> AvailableRecipes { get; private set; } = [];

    public void Setup(IEnumerable<Recipe>? recipes)
    {
        if (recipes is null)
            return;

        AvailableRecipes = [.. recipes];
        // Blueprints that arrived before the recipes were known have matched nothing, so they are
        // looked for now.
        CheckBlueprintsOnInventory();
    }

    /// <summary>A locked recipe whose blueprint is held is unlocked by the asking.</summary>
    public bool IsRecipeUnlocked(Recipe? recipe) =>
        recipe is not null && (!IsLocked(recipe) || UnlockByBlueprint(recipe));

    /// <summary>
    /// Filtering is not a pure query: IsRecipeUnlocked may unlock a recipe on the way and use up
    /// its blueprint. A null sequence gives an empty list.
    /// </summary>
    public List<Recipe> FilterUnlockedRecipes(IEnumerable<Recipe>? recipes) =>
        [.. (recipes ?? []).Where(IsRecipeUnlocked)];

    /// <summary>No blueprint is needed or taken.</summary>
    [GameFunction]
    public void UnlockRecipe(Recipe? recipe)
    {
        if (recipe is not null && IsLocked(recipe))
            Unlock(recipe, usedUp: null);
    }

    /// <summary>
    /// A recipe that is not unlockable cannot be locked, and one already locked causes no news. If
    /// its blueprint is still held, the next check or question unlocks it again.
    /// </summary>
    [GameFunction]
    public void LockRecipe(Recipe? recipe)
    {
        if (recipe is not { IsUnlockable: true } || !unlockedRecipeIds.Remove(recipe.Id))
            return;

        Messages.Publish<OnRecipeLockedMessage>(message => message.Recipe = recipe);
        OnRecipeLocked?.Invoke(recipe);
    }

    /// <summary>Replaces the unlocked recipes, and tells nobody.</summary>
    public void RestoreState(IEnumerable<string>? savedUnlockedRecipeIds)
    {
        if (savedUnlockedRecipeIds is not null)
            unlockedRecipeIds = [.. savedUnlockedRecipeIds];
    }

    /// <summary>Of two recipes that share one consumable blueprint, the earlier gets it.</summary>
    public void CheckBlueprintsOnInventory()
    {
        // The filter is lazy, so each recipe is tested when its turn comes, and one unlocked
        // meanwhile by a listener is passed over.
        foreach (var recipe in AvailableRecipes.Where(IsLocked))
            UnlockByBlueprint(recipe);
    }

    protected override void WhenStarted()
    {
        this.Listen<OnAnyInventoryLoadedMessage>(CheckBlueprintsOnInventory);
        this.Listen<OnAnyInventoryItemAddedMessage>(OnItemAdded);
    }

    private void OnItemAdded(OnAnyInventoryItemAddedMessage message)
    {
        if (message.Item is Blueprint && message.Inventory == blueprintInventory)
            CheckBlueprintsOnInventory();
    }

    private bool IsLocked(Recipe recipe) => recipe.IsUnlockable && !unlockedRecipeIds.Contains(recipe.Id);

    private bool UnlockByBlueprint(Recipe recipe)
    {
        if (recipe is not { UnlockViaBlueprint: true, UnlockBlueprint: { } blueprint })
            return false;
        if (!blueprintInventory.IsAlive || !blueprintInventory.Contains(blueprint, 0))
            return false;

        Unlock(recipe, usedUp: blueprint.IsConsumable ? blueprint : null);
        return true;
    }

    private void Unlock(Recipe recipe, Blueprint? usedUp)
    {
        // The id goes in before the blueprint is removed and before anyone is told, so a listener
        // that asks about this recipe finds it unlocked and cannot spend a second blueprint on it.
        unlockedRecipeIds.Add(recipe.Id);
        if (usedUp is not null)
            blueprintInventory?.Remove(usedUp, 1);
        Messages.Publish<OnRecipeUnlockedMessage>(message => message.Recipe = recipe);
        OnRecipeUnlocked?.Invoke(recipe);
    }
}
