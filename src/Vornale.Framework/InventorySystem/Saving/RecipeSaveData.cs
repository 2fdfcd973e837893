using Vornale.SaveSystem;

namespace Vornale.InventorySystem.Saving;

/// <summary>A station's recipes. Each list of values runs parallel to the list of ids before it.</summary>
public sealed class RecipeSaveData : ISaveEntry
{
    public string RecipeId = "";
    public List<string> UnlockedRecipeIds = [];
    public List<string> RecipeLevelIds = [];

    /// <summary>No recipe has nearly as many levels.</summary>
    [SaveRange(0, 99)]
    public List<int> RecipeLevelValues = [];
    public List<string> TimesProcessedIds = [];

    /// <summary>More than play can make; counting on from it cannot overflow.</summary>
    [SaveRange(0, 1_000_000)]
    public List<int> TimesProcessedValues = [];

    public RecipeSaveData() { }

    public RecipeSaveData(
        string alias,
        string id,
        List<string>? unlockedRecipeIds,
        List<string>? recipeLevelIds,
        List<int>? recipeLevelValues,
        List<string>? timesProcessedIds,
        List<int>? timesProcessedValues
    )
    {
        RecipeId = id;
        UnlockedRecipeIds = unlockedRecipeIds ?? [];
        RecipeLevelIds = recipeLevelIds ?? [];
        RecipeLevelValues = recipeLevelValues ?? [];
        TimesProcessedIds = timesProcessedIds ?? [];
        TimesProcessedValues = timesProcessedValues ?? [];
    }

    string ISaveEntry.Key => RecipeId;
}
