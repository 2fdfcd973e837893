using Vornale.InventorySystem.Items;

namespace Vornale.InventorySystem.Recipes;

/// <summary>A recipe's amounts from level 1 up. They replace the base amounts, which are level 0.</summary>
public sealed class RecipeAmountIncrement : DataAsset
{
    [Authored]
    public IReadOnlyList<LevelIncrements> Levels { get; init; } = [];

    public bool Validate(Recipe? recipe) => GetValidationErrors(recipe).Length == 0;

    public string GetValidationErrors(Recipe? recipe) =>
        recipe is null ? "Recipe is null" : string.Join('\n', Mismatches(recipe));

    /// <summary>Gives every level one value for each result and ingredient, filling gaps with the base amounts.</summary>
    public void SyncWithRecipe(Recipe? recipe)
    {
        if (recipe is null)
            return;

        foreach (var level in Levels)
        {
            Fit(level.ResultIncrements, recipe.Results);
            Fit(level.IngredientIncrements, [.. recipe.Ingredients.Select(ingredient => ingredient.ItemAmountNeeded)]);
        }
    }

    /// <summary>Null where the base amount holds. An item that is both result and ingredient takes its result value.</summary>
    internal long? AmountAt(int level, Recipe recipe, Item item)
    {
        if (level < 1 || level > Levels.Count)
            return null;

        var (values, index) = (Levels[level - 1].ResultIncrements, recipe.ResultingItems.IndexOf(item));
        if (index < 0)
        {
            values = Levels[level - 1].IngredientIncrements;
            index = recipe.Ingredients.ToList().FindIndex(ingredient => ingredient.ItemAmountNeeded.Item == item);
        }
        return index >= 0 && index < values.Count ? values[index] : null;
    }

    private static void Fit(List<long> values, IReadOnlyList<ItemAmount> entries)
    {
        values.AddRange(entries.Skip(values.Count).Select(entry => entry.Amount));
        values.RemoveRange(entries.Count, values.Count - entries.Count);
    }

    private IEnumerable<string> Mismatches(Recipe recipe)
    {
        foreach (var (index, level) in Levels.Index())
        {
            var (results, ingredients) = (level.ResultIncrements.Count, level.IngredientIncrements.Count);
            if (results != recipe.Results.Count)
                yield return $"Level {index + 1}: Result increment count ({results}) does not match recipe result count ({recipe.Results.Count})";
            if (ingredients != recipe.Ingredients.Count)
                yield return $"Level {index + 1}: Ingredient increment count ({ingredients}) does not match recipe ingredient count ({recipe.Ingredients.Count})";
        }
    }

    /// <summary>The amounts of one level, in the order of the recipe's results and ingredients.</summary>
    public sealed class LevelIncrements
    {
        [Authored]
        public List<long> ResultIncrements { get; init; } = [];

        [Authored]
        public List<long> IngredientIncrements { get; init; } = [];
    }
}
