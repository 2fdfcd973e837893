using Vornale.InventorySystem.Recipes;

namespace QuendoMobile.UI.InventorySystem.Cards;

/// <summary>Adds something to a recipe card, and is refreshed with it.</summary>
public abstract class RecipeCardCompanion : Component
{
    [Authored]
    protected CraftingContentUI CraftingContentUI { get; private set; } = null!;

    public abstract void Refresh(Recipe recipe, bool isLocked);

    protected override void WhenCreated()
    {
        CraftingContentUI.OnSetup += Refresh;
        // A card under a hidden tab is set up before it is created.
        RefreshAgain();
    }

    protected override void WhenDestroyed() => CraftingContentUI.OnSetup -= Refresh;

    protected void RefreshAgain()
    {
        if (CraftingContentUI.Recipe is { } recipe)
            Refresh(recipe, CraftingContentUI.IsLocked);
    }
}
