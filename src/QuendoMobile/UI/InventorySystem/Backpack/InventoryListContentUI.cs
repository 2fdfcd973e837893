/*
 * Fills the backpack's grid from the screen's inventory. WhenCreated gathers the cells already
 * placed under content, and UpdateUI then runs when the component is enabled or the show command
 * executes. Each run hands a fresh list of listed slots to the cells in order; Fill takes out what
 * it places, so no slot appears twice.
 */
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.Utils.Commands;

namespace QuendoMobile.UI.InventorySystem.Backpack;

/// <summary>The backpack's grid. Cells that content has placed come first, so tool cells get their tools.</summary>
public sealed class InventoryListContentUI : Component
{
    [Authored]
    private InventoryUIScreen inventoryUIScreen = null!;

    [Authored]
    private int minItemSlots = 50;

    [Authored]
    private bool addMoreSlots = true;

    [Authored]
    private SceneObject content = null!;

    [Authored]
    private ObjectTemplate slotTemplate = null!;

    [Authored]
    private List<Item> notShowItems = [];

    [Authored]
    private CommandBaseComponent? showScreenCommand;

    [Authored]
    private ItemTooltipUI? itemBalloonInfoUI;

    [Authored]
    private ItemsCategory showItemsInInventoryByCategory;

    private List<InventorySlotUI> slotItems = [];

    /// <summary>The names are category ids. No item's own category is <c>all_items</c>, so that flag lists nothing.</summary>
    [Flags]
    public enum ItemsCategory
    {
        none = 0,
        tools = 1,
        resources = 2,
        progression = 4,
        harvestables = 8,
        crafting = 16,
        blueprints = 32,
        all_items = 64,
    }

    /// <summary>
    /// FindAll makes a new list, so UpdateUI can take entries out of it without touching the
    /// inventory.
    /// </summary>
    public List<InventorySlot> InventorySlots =>
        inventoryUIScreen.Inventory?.Slots.FindAll(slot => IsListed(slot.Item)) ?? [];

    public void UpdateUI()
    {
        if (!inventoryUIScreen.Inventory.IsAlive)
            return;

        var unplaced = InventorySlots;
        // With 12 placed cells that take any item, a minimum of 50 and 60 listed slots, the grid
        // grows to 60, or stops at 50 without addMoreSlots. The template's cells should take any
        // item: an item that no new cell accepts would keep this loop running.
        for (var i = 0; i < slotItems.Count || i < minItemSlots || (addMoreSlots && unplaced.Count > 0); i++)
        {
            if (i == slotItems.Count)
                slotItems.Add(slotTemplate.Instantiate<InventorySlotUI>(content.Transform));
            Fill(slotItems[i], unplaced);
        }
    }

    protected override void WhenCreated()
    {
        slotItems = content.GetComponentsInChildren<InventorySlotUI>();
        showScreenCommand?.OnExecuteEvent += UpdateUI;
    }

    protected override void WhenEnabled() => UpdateUI();

    protected override void WhenDestroyed() => showScreenCommand?.OnExecuteEvent -= UpdateUI;

    /// <summary>
    /// Empty slots are never listed, which Fill relies on. A category id that the enum does not
    /// know passes the filter: with tools and resources set (3), harvestables (8) is left out but
    /// an unknown id is listed.
    /// </summary>
    private bool IsListed(Item? item) =>
        item is { CanShowOnInventory: true }
        && !notShowItems.Contains(item)
        && (
            !Enum.TryParse<ItemsCategory>(item.GetCategory().ID, out var category)
            || showItemsInInventoryByCategory.HasFlag(category)
        );

    private void Fill(InventorySlotUI cell, List<InventorySlot> unplaced)
    {
        cell.SetItemBalloon(itemBalloonInfoUI);
        // A tool cell takes the first tool of its type, any other cell the first slot left. From
        // wood then axe, an axe cell takes index 1 and the next ordinary cell gets the wood.
        var index = unplaced.FindIndex(slot =>
            !cell.IsOnlyToolSlot || (slot.Item is Tool tool && tool.Type == cell.ToolTypeFilter)
        );
        if (index < 0)
        {
            cell.SetEmptySlot();
            return;
        }

        cell.SetItem(unplaced[index].Item!, unplaced[index].Amount);
        unplaced.RemoveAt(index);
    }
}
