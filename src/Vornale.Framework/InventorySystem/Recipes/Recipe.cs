using Vornale.Engine.Content.Checking;
using Vornale.InventorySystem.Items;

namespace Vornale.InventorySystem.Recipes;

/// <summary>Which ingredients turn into which results, and how long that takes.</summary>
public sealed class Recipe : Item, ICheckable
{
    /// <summary>As a crafting limit or a number of remaining crafts: there is no end to them.</summary>
    public const int Unlimited = -1;

    /// <summary>The first is the main result, which the recipe's card shows.</summary>
    [Authored]
    public IReadOnlyList<ItemAmount> Results { get; init; } = [];

    [Authored]
    public IReadOnlyList<Ingredient> Ingredients { get; init; } = [];

    [Authored]
    public float CraftingTime { get; init; } = 1f;

    /// <summary>Whether it starts locked.</summary>
    [Authored]
    public bool IsUnlockable { get; init; }

    [Authored]
    public bool UnlockViaBlueprint { get; init; }

    [Authored]
    public Blueprint? UnlockBlueprint { get; init; }

    [Authored]
    public bool HasCraftingLimit { get; init; }

    /// <summary>Counted for each processor. A negative limit is no limit.</summary>
    [Authored]
    public int CraftingLimit { get; init; }

    /// <summary>The amounts at each level. Without it, the recipe has no levels.</summary>
    [Authored]
    public RecipeAmountIncrement? AmountIncrement { get; init; }

    public int RecipeCraftingLimit => HasCraftingLimit ? CraftingLimit : Unlimited;

    public List<Item?> ResultingItems => [.. Results.Select(result => result.Item)];

    public List<long> ResultingQuantities => [.. Results.Select(result => result.Amount)];

    public override BaseCategory GetCategory() => new CraftingCategory();

    /// <summary>Mistakes that do not stop it from being crafted, but from doing what its author meant.</summary>
    void ICheckable.Check(CheckReport report)
    {
        if (UnlockViaBlueprint && (!IsUnlockable || UnlockBlueprint is null))
            report.Error($"{Key}: 'unlockViaBlueprint' needs 'isUnlockable' and 'unlockBlueprint'");
        if (AmountIncrement?.Validate(this) == false)
            report.Error($"{Key}: {AmountIncrement.GetValidationErrors(this)}");
    }

    protected override IEnumerable<string> BrokenRules()
    {
        foreach (var error in base.BrokenRules().Concat(Faults("Result", "Item", Results)))
            yield return error;

        if (Results.Count == 0)
            yield return "Recipe must have at least one result";
        if (Ingredients.Count == 0)
            yield return "Recipe must have at least one ingredient";
        foreach (var error in Faults("Ingredient", "Required Item", Ingredients.Select(i => i.ItemAmountNeeded)))
            yield return error;
        if (CraftingTime < 0f)
            yield return "Crafting Time cannot be negative";
    }

    private static IEnumerable<string> Faults(string role, string itemField, IEnumerable<ItemAmount> entries)
    {
        foreach (var (index, entry) in entries.Index())
        {
            if (!entry.Item.IsAlive)
                yield return $"{role} {index + 1}: {itemField} is not assigned";
            else if (entry.Amount < 1)
                yield return $"{role} {index + 1} ({entry.Item.Alias}): Quantity must be at least 1";
        }
    }

    /// <summary>What one craft needs of an item. Content may write it like an item amount.</summary>
    public sealed class Ingredient
    {
        [Authored, Shorthand]
        public ItemAmount ItemAmountNeeded { get; init; } = new();

        /// <summary>It must be held, but is not taken.</summary>
        [Authored]
        public bool DoNotConsume { get; init; }
    }
}
