using System.Diagnostics.CodeAnalysis;
using Vornale.GameEvents;
using Vornale.InventorySystem.Items;

namespace Vornale.InventorySystem.Recipes;

/// <summary>Keeps a level for each of a station's recipes, so that one can yield more the more often it is made.</summary>
public sealed class RecipeIncrementer : Component
{
    /// <summary>By recipe id. A recipe without an entry is at level 0.</summary>
    [Authored]
    private Dictionary<string, int> recipeLevels = [];

    private List<Recipe>? affectedRecipes;

    /// <summary>With the new level.</summary>
    [GameEvent]
    public event Action<Recipe, int>? OnRecipeLevelChanged;

    [Authored]
    public bool IncreaseLevelOnProcess { get; private set; } = true;

    /// <summary>The station's recipes that have levels. Any other is at level 0, and stays there.</summary>
    public IReadOnlyList<Recipe> AffectedRecipes => affectedRecipes ?? [];

    /// <summary>Whether it has been given its station's recipes yet.</summary>
    public bool IsSetUp => affectedRecipes is not null;

    public void Setup(IEnumerable<Recipe>? recipes)
    {
        if (recipes is not null)
            affectedRecipes = [.. recipes.Where(recipe => recipe.AmountIncrement is not null)];
    }

    public int GetRecipeLevel(Recipe? recipe) => Affects(recipe) ? recipeLevels.GetValueOrDefault(recipe.Id) : 0;

    public int GetMaxLevel(Recipe? recipe) => recipe?.AmountIncrement?.Levels.Count ?? 0;

    /// <summary>The amount of that result or ingredient at the recipe's level.</summary>
    public long GetIncrementedAmount(Recipe? recipe, Item? item, long baseAmount) =>
        (item is null ? null : recipe?.AmountIncrement?.AmountAt(GetRecipeLevel(recipe), recipe, item)) ?? baseAmount;

    [GameFunction]
    public void LevelUpRecipe(Recipe? recipe)
    {
        if (GetRecipeLevel(recipe) is var level && level < GetMaxLevel(recipe))
            ChangeLevel(recipe, level + 1);
    }

    [GameFunction]
    public void LevelDownRecipe(Recipe? recipe)
    {
        if (GetRecipeLevel(recipe) is > 0 and var level)
            ChangeLevel(recipe, level - 1);
    }

    [GameFunction]
    public void SetRecipeLevel(Recipe? recipe, int level) =>
        ChangeLevel(recipe, Math.Clamp(level, 0, GetMaxLevel(recipe)));

    public void HandleRecipeProcessed(Recipe? recipe)
    {
        if (IncreaseLevelOnProcess)
            LevelUpRecipe(recipe);
    }

    /// <summary>Replaces the levels, and tells nobody. Lists that do not pair up are ignored.</summary>
    public void RestoreState(IReadOnlyList<string>? recipeIds, IReadOnlyList<int>? levels) =>
        recipeLevels.RestoreFrom(recipeIds, levels);

    private bool Affects([NotNullWhen(true)] Recipe? recipe) => recipe is not null && AffectedRecipes.Contains(recipe);

    private void ChangeLevel(Recipe? recipe, int level)
    {
        if (!Affects(recipe) || level == GetRecipeLevel(recipe))
            return;

        recipeLevels[recipe.Id] = level;
        OnRecipeLevelChanged?.Invoke(recipe, level);
    }
}
