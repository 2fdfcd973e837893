namespace Vornale.InventorySystem.Recipes;

/// <summary>A number for each recipe id, which a save holds as two parallel lists.</summary>
internal static class RecipeTallies
{
    /// <summary>Replaces the numbers, unless the lists do not pair up. A repeated id keeps its last number.</summary>
    public static void RestoreFrom(
        this Dictionary<string, int> tallies,
        IReadOnlyList<string>? recipeIds,
        IReadOnlyList<int>? values
    )
    {
        if (recipeIds is null || values is null || recipeIds.Count != values.Count)
            return;

        tallies.Clear();
        foreach (var (id, value) in recipeIds.Zip(values))
            tallies[id] = value;
    }
}
