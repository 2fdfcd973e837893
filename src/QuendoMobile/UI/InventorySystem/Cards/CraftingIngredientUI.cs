/*
 * Draws one ingredient from values that CraftingContentUI has already worked out: the item, the
 * "held/needed" text and whether that is enough. Setup turns them into an icon, a label and one of
 * two colour sets, and can run again with a different ingredient. It also keeps the item and
 * tooltip, which the click handler reads later.
 */
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;
using Vornale.InventorySystem.Items;

namespace QuendoMobile.UI.InventorySystem.Cards;

/// <summary>One ingredient on a recipe card, coloured by whether the player holds enough of it.</summary>
public sealed class CraftingIngredientUI : Component
{
    private static readonly Color Green = new(0f, 1f, 0f, 1f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    [Authored]
    private Image ingredientImage = null!;

    [Authored]
    private Label ingredientAmountNeeded = null!;

    [Authored]
    private Color hasAmountColor = Green;

    [Authored]
    private Color hasNotAmountColor = Red;

    [Authored]
    private Image borderImage = null!;

    [Authored]
    private Color hasAmountBgColor = Green;

    [Authored]
    private Color hasNotAmountBgColor = Red;

    [Authored]
    private Image labelImage = null!;

    [Authored]
    private Color hasAmountLabelColor = Green;

    [Authored]
    private Color hasNotAmountLabelColor = Red;

    [Authored]
    private Button button = null!;

    /// <summary>
    /// Null until the first Setup, and a click before then does nothing.
    /// </summary>
    private Item? item;
    private ItemTooltipUI? balloon;

    public void Setup(Item ingredient, string amountNeededFormatted, bool hasEnough, ItemTooltipUI? tooltip)
    {
        (item, balloon) = (ingredient, tooltip);
        ingredientImage.Sprite = ingredient.Icon;
        ingredientAmountNeeded.Text = amountNeededFormatted;
        (ingredientAmountNeeded.Color, borderImage.Color, labelImage.Color) = hasEnough
            ? (hasAmountColor, hasAmountBgColor, hasAmountLabelColor)
            : (hasNotAmountColor, hasNotAmountBgColor, hasNotAmountLabelColor);
    }

    /// <summary>
    /// Subscribed once here, because Setup runs at each refresh and would pile up handlers. The
    /// click reads the fields, so it shows the ingredient set last.
    /// </summary>
    protected override void WhenCreated() => this.OnClick(button, ShowTooltip);

    private void ShowTooltip()
    {
        if (item is not null)
            balloon?.Show(button.Rect, item);
    }
}
