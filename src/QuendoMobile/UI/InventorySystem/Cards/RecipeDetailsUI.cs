using System.Globalization;
using Vornale.Engine.Localization;
using Vornale.Engine.UI;
using Vornale.InventorySystem.Recipes;

namespace QuendoMobile.UI.InventorySystem.Cards;

/// <summary>A card's small print: the result's name, the recipe's time, limit and level, and what would unlock it.</summary>
public sealed class RecipeDetailsUI : RecipeCardCompanion
{
    [Authored]
    private Label resultName = null!;

    [Authored]
    private Label time = null!;

    [Authored]
    private Label limit = null!;

    [Authored]
    private LocalizedString limitFormat;

    [Authored]
    private Label level = null!;

    [Authored]
    private LocalizedString levelFormat;

    [Authored]
    private Label blueprintName = null!;

    /// <summary>Over the blueprint's name, or alone for a recipe that the story opens.</summary>
    [Authored]
    private Label? lockHint;

    [Authored]
    private LocalizedString blueprintHint;

    [Authored]
    private LocalizedString storyHint;

    /// <summary>Shown while the recipe can be crafted.</summary>
    [Authored]
    private SceneObject readyLook = null!;

    public override void Refresh(Recipe recipe, bool isLocked)
    {
        var crafting = CraftingContentUI.Crafting!;
        var remaining = crafting.GetRemainingCrafts(recipe);
        var levels = recipe.AmountIncrement is null ? null : crafting.RecipeIncrementer;

        resultName.Text = recipe.Results[0].Item?.Name ?? "";
        blueprintName.Text = recipe.UnlockBlueprint?.Name ?? "";
        lockHint?.Localized = recipe is { UnlockViaBlueprint: true, UnlockBlueprint: not null }
            ? blueprintHint
            : storyHint;
        readyLook.SetActive(!isLocked && crafting.CanCraft(recipe));
        ShowChip(
            time,
            recipe.CraftingTime > 0f ? $"{recipe.CraftingTime.ToString("0.#", CultureInfo.InvariantCulture)}s" : null
        );
        ShowChip(limit, remaining > 0 ? limitFormat.Format(remaining) : null);
        ShowChip(level, levels is null ? null : levelFormat.Format(levels.GetRecipeLevel(recipe) + 1L));
    }

    /// <summary>A chip is the label's parent.</summary>
    private static void ShowChip(Label label, string? text)
    {
        label.Text = text ?? "";
        label.Transform.Parent?.SceneObject.SetActive(text is not null);
    }
}
