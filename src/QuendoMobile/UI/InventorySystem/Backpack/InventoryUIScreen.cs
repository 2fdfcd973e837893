using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Sound;
using QuendoMobile.UI.InventorySystem.Cards;
using Vornale.Engine.UI.Widgets;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Recipes;
using Vornale.MessageSystem;
using Vornale.UI;

namespace QuendoMobile.UI.InventorySystem.Backpack;

/// <summary>The backpack: the player's items on one tab, and the recipes of their own station on the other.</summary>
public sealed class InventoryUIScreen : UIScreen, IInventoryHolder
{
    /// <summary>The player's station, unless another is named.</summary>
    [Authored]
    private Crafting? crafting;

    [Authored]
    private ObjectTemplate craftingContentUI = null!;

    [Authored]
    private Button backpackTabButton = null!;

    [Authored]
    private Button craftingTabButton = null!;

    [Authored]
    private SceneObject backpackPanel = null!;

    [Authored]
    private ScrollView craftingPanel = null!;

    [Authored]
    private ItemTooltipUI? craftingTooltip;

    /// <summary>
    /// Opens on the recipes whenever the mission on the card wants something made, and on the items otherwise, rather
    /// than on the tab shown last.
    /// </summary>
    [Authored]
    private bool opensOnMissionCraft;

    private bool lastShownIsBackpack = true;

    public event Action? OnTabChanged;

    [Authored]
    public Inventory? Inventory { get; set; }

    public bool IsBackpackTabActive => !backpackTabButton.Interactable;

    public IReadOnlyList<CraftingContentUI> Cards => CardList.Cards;

    private RecipeCardList CardList =>
        field ??= new(this, craftingContentUI, craftingPanel.Content.Transform, craftingTooltip);

    public override void Show()
    {
        // Shown again at every change of the UI states, when the player's own choice of tab stands.
        var isOpening = !IsShown;
        base.Show();
        if (opensOnMissionCraft && isOpening)
        {
            PopulateCraftingContent();
            lastShownIsBackpack = !Cards.Any(card => card.HelpsCurrentMission());
        }

        if (lastShownIsBackpack)
            ShowBackpackPanel();
        else
            ShowCraftingPanel();
    }

    public override void Hide()
    {
        base.Hide();
        HidePanels();
    }

    public void ShowBackpackPanel() => ShowTab(isBackpack: true);

    public void ShowCraftingPanel()
    {
        PopulateCraftingContent();
        craftingTooltip?.Hide();
        ShowTab(isBackpack: false);
    }

    public void PopulateCraftingContent()
    {
        if (Inventory.IsAlive && crafting.IsAlive)
            CardList.Populate(crafting, Inventory, iconIndex: 0);
    }

    protected override void WhenCreated()
    {
        HidePanels();
        this.OnClick(backpackTabButton, ShowBackpackPanel);
        this.OnClick(craftingTabButton, ShowCraftingPanel);
        crafting ??= PlayerFinder.PlayerCrafting;
        if (crafting is not null)
            CardList.Follow(crafting, PopulateCraftingContent);
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        ShowBackpackPanel();
    }

    protected override void OnUIStateChanged(UIStatesChangedMessage message)
    {
        base.OnUIStateChanged(message);
        PopulateCraftingContent();
    }

    private void HidePanels()
    {
        backpackPanel.SetActive(false);
        craftingPanel.SceneObject.SetActive(false);
    }

    private void ShowTab(bool isBackpack)
    {
        lastShownIsBackpack = isBackpack;
        backpackPanel.SetActive(isBackpack);
        craftingPanel.SceneObject.SetActive(!isBackpack);
        (backpackTabButton.Interactable, craftingTabButton.Interactable) = (!isBackpack, isBackpack);
        OnTabChanged?.Invoke();
        Messages.Publish<OnClickTabButtonMessage>();
    }
}
