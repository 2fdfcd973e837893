/*
 * Carries recipe state between a station's components and its save entry. WhenCreated notes the
 * authored unlocks, Load restores the entry and merges in early unlocks, and the events hooked up
 * in Subscribe write later changes back through Save. The three source properties decide where
 * state comes from, and a source that is null is skipped.
 */
using Vornale.InventorySystem.Recipes;
using Vornale.SaveSystem;
using Vornale.SaveSystem.Savers;

namespace Vornale.InventorySystem.Saving;

/// <summary>
/// Saves a station's unlocked recipes, their levels and how often each was made. It is bound either to a processor,
/// or to an unlocker and an incrementer alone. Lists that it has no source for are left as they are.
/// </summary>
public abstract class BaseSaveRecipe<TRecord> : EntrySaver<TRecord, RecipeSaveData>
    where TRecord : class, ISaveData
{
    /// <summary>Whether the unlocker and the incrementer below are used instead of the processor.</summary>
    [Authored]
    private bool useModifiersReferences;

    [Authored]
    private BaseRecipeProcessor? recipeProcessor;

    [Authored]
    private RecipeUnlocker? recipeUnlocker;

    [Authored]
    private RecipeIncrementer? recipeIncrementer;

    /// <summary>
    /// The unlocks present at creation. Load compares against them to tell those made since from
    /// those that were simply authored.
    /// </summary>
    private List<string> authoredUnlocks = [];
    private bool hasLoaded;

    public RecipeUnlocker? RecipeUnlocker => useModifiersReferences ? recipeUnlocker : recipeProcessor?.RecipeUnlocker;

    public RecipeIncrementer? RecipeIncrementer =>
        useModifiersReferences ? recipeIncrementer : recipeProcessor?.RecipeIncrementer;

    public BaseRecipeProcessor? RecipeProcessor => useModifiersReferences ? null : recipeProcessor;

    protected override SaverTexts Texts =>
        field ??= new("BaseSaveRecipe", "Recipe")
        {
            IdNotSet = "[BaseSaveRecipe] RecipeUnlocker ID is not set on ",
            NoRecord = "[BaseSaveRecipe] ReferenceValue is not set!",
        };

    private List<string> UnlockedIds => [.. RecipeUnlocker?.UnlockedRecipeIds ?? []];

    public RecipeSaveData? GetRecipeSaveData() => GetEntry();

    /// <summary>An unlock made before the first load is kept and saved: its blueprint may be gone already.</summary>
    public override void Load()
    {
        // This must be read before the base class loads, since Restore replaces the unlocked list.
        // With A authored and B unlocked early, a save holding A and C leaves A and C after
        // loading; B is missing, so A, C and B are restored and saved. Later loads carry nothing
        // over.
        List<string> earlyUnlocks = hasLoaded ? [] : [.. UnlockedIds.Except(authoredUnlocks)];
        hasLoaded = true;
        base.Load();
        if (earlyUnlocks.Except(UnlockedIds).Any())
        {
            RecipeUnlocker?.RestoreState(UnlockedIds.Union(earlyUnlocks));
            Save();
        }
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        authoredUnlocks = UnlockedIds;
    }

    protected override RecipeSaveData CreateEntry() => new() { RecipeId = Id, UnlockedRecipeIds = UnlockedIds };

    protected override RecipeSaveData Capture()
    {
        // Starting from the existing entry keeps the lists whose source is missing or not yet set
        // up.
        var entry = FindEntry() ?? CreateEntry();
        if (RecipeUnlocker is not null)
            entry.UnlockedRecipeIds = UnlockedIds;
        if (RecipeIncrementer is { IsSetUp: true } incrementer)
        {
            // Both lists walk AffectedRecipes in the same order, because an id and its level are
            // matched by position.
            entry.RecipeLevelIds = [.. incrementer.AffectedRecipes.Select(recipe => recipe.Id)];
            entry.RecipeLevelValues = [.. incrementer.AffectedRecipes.Select(incrementer.GetRecipeLevel)];
        }
        if (RecipeProcessor?.TimesProcessed is { } times)
            (entry.TimesProcessedIds, entry.TimesProcessedValues) = ([.. times.Keys], [.. times.Values]);
        return entry;
    }

    protected override void Restore(RecipeSaveData entry)
    {
        // The unlocker raises no event here, so restoring its list does not set off a save through
        // OnRecipeChanged.
        RecipeUnlocker?.RestoreState(entry.UnlockedRecipeIds);
        RecipeIncrementer?.RestoreState(entry.RecipeLevelIds, entry.RecipeLevelValues);
        RecipeProcessor?.RestoreTimesCrafted(entry.TimesProcessedIds, entry.TimesProcessedValues);
    }

    protected override void Subscribe()
    {
        RecipeUnlocker?.OnRecipeUnlocked += OnRecipeChanged;
        RecipeUnlocker?.OnRecipeLocked += OnRecipeChanged;
        RecipeIncrementer?.OnRecipeLevelChanged += OnLevelChanged;
        RecipeProcessor?.OnRecipeProcessed += OnRecipeProcessed;
    }

    protected override void Unsubscribe()
    {
        // The sources are looked up afresh, so they must still be those of Subscribe for the
        // handlers to come off.
        RecipeUnlocker?.OnRecipeUnlocked -= OnRecipeChanged;
        RecipeUnlocker?.OnRecipeLocked -= OnRecipeChanged;
        RecipeIncrementer?.OnRecipeLevelChanged -= OnLevelChanged;
        RecipeProcessor?.OnRecipeProcessed -= OnRecipeProcessed;
    }

    private void OnRecipeChanged(Recipe recipe) => Save();

    private void OnRecipeProcessed(Recipe recipe)
    {
        Save();
        SaveMilestone();
    }

    private void OnLevelChanged(Recipe recipe, int level) => Save();
}
