using System.Globalization;
using QuendoMobile.Gameplay.Sound;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.InventorySystem;

/// <summary>One cell of an item grid: an item with its amount, or an empty look. A press opens the item's tooltip.</summary>
public sealed class InventorySlotUI : Component
{
    [Authored]
    private Image slotImage = null!;

    [Authored]
    private Button button = null!;

    [Authored]
    private SceneObject itemSlotSceneObject = null!;

    [Authored]
    private SceneObject emptySlotSceneObject = null!;

    [Authored]
    private Label amountText = null!;

    [Authored]
    private Color normalTextColor;

    [Authored]
    private Color emptyTextColor;

    private ItemTooltipUI? itemBalloonInfo;

    [Authored]
    public bool DontShowAmount { get; private set; }

    /// <summary>Whether the cell is kept for a tool of <see cref="ToolTypeFilter"/>.</summary>
    [Authored]
    public bool IsOnlyToolSlot { get; private set; }

    [Authored]
    public ToolType ToolTypeFilter { get; private set; }

    /// <summary>The item shown last, also after the cell has been emptied.</summary>
    public Item? Item { get; private set; }

    public void SetItem(Item item, long amount)
    {
        Item = item;
        ShowFilled(true);
        amountText.SceneObject.SetActive(!IsOnlyToolSlot && !DontShowAmount);
        amountText.Text = amount.ToString(CultureInfo.InvariantCulture);
        amountText.Color = amount == 0 ? emptyTextColor : normalTextColor;
        slotImage.Sprite = item.Icon;
    }

    public void SetEmptySlot() => ShowFilled(false);

    public void SetItemBalloon(ItemTooltipUI? balloon) => itemBalloonInfo = balloon;

    protected override void WhenCreated() => this.OnClick(button, OnPressed);

    private void ShowFilled(bool isFilled)
    {
        emptySlotSceneObject.SetActive(!isFilled);
        itemSlotSceneObject.SetActive(isFilled);
    }

    private void OnPressed()
    {
        if (!itemBalloonInfo.IsAlive)
            return;

        if (itemSlotSceneObject.IsActive && Item is not null)
            itemBalloonInfo.Show(button.Rect, Item);
        Messages.Publish<OnClickGenericButtonMessage>();
    }
}
