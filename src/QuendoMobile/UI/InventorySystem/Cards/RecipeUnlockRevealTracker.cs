using Vornale.InventorySystem.Recipes;

namespace QuendoMobile.UI.InventorySystem.Cards;

/// <summary>Remembers which recipes one screen has seen locked, so that each is revealed once after its unlock.</summary>
public sealed class RecipeUnlockRevealTracker
{
    private readonly Dictionary<string, bool> lockStateByRecipeId = [];
    private readonly HashSet<string> pendingReveals = [];

    /// <summary>A reveal stays due until it is consumed.</summary>
    public bool ShouldReveal(Recipe? recipe, bool isLocked)
    {
        if (recipe is null)
            return false;

        if (!isLocked && lockStateByRecipeId.GetValueOrDefault(recipe.Id))
            pendingReveals.Add(recipe.Id);
        lockStateByRecipeId[recipe.Id] = isLocked;
        return pendingReveals.Contains(recipe.Id);
    }

    public void ConsumeReveal(Recipe recipe) => pendingReveals.Remove(recipe.Id);
}
