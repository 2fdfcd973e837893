namespace Vornale.InventorySystem.Recipes;

/// <summary>Something that offers recipes.</summary>
public interface ICraftingRecipeSource
{
    /// <summary>In the order in which they are shown.</summary>
    IReadOnlyList<Recipe> AvailableRecipes { get; }
}
