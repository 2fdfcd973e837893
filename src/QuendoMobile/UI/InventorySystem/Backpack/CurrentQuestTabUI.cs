using QuendoMobile.UI.InventorySystem.Cards;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;

namespace QuendoMobile.UI.InventorySystem.Backpack;

/// <summary>Leads to the card that the current mission asks for: it marks the crafting tab, then scrolls to the card.</summary>
public sealed class CurrentQuestTabUI : Component
{
    [Authored]
    private InventoryUIScreen inventoryUIScreen = null!;

    [Authored]
    private SceneObject marker = null!;

    [Authored]
    private ScrollView craftingPanel = null!;

    protected override void WhenCreated() => inventoryUIScreen.OnTabChanged += OnTabChanged;

    protected override void WhenDestroyed() => inventoryUIScreen.OnTabChanged -= OnTabChanged;

    private void OnTabChanged()
    {
        // The backpack tab opens before the screen has refreshed its cards.
        inventoryUIScreen.PopulateCraftingContent();
        var wanted = inventoryUIScreen.Cards.FirstOrDefault(card => card.HelpsCurrentMission());
        marker.SetActive(wanted is not null && inventoryUIScreen.IsBackpackTabActive);
        if (wanted is null || inventoryUIScreen.IsBackpackTabActive)
            return;

        // From the top, so that the tag above the card is in view as well.
        craftingPanel.ScrollToStart();
        craftingPanel.Reveal(UIRect.Of(wanted.SceneObject));
    }
}
