/*
 * Opens an item's text near a widget and keeps it attached there until something closes it. Show
 * stores the target, fills the labels and places the tooltip at once; EachFrame then places it
 * again while the target is shown and still overlaps its scroll view, and otherwise calls Hide.
 * Both rely on targetTransform, which Show compares to toggle the tooltip and Hide clears. The
 * optional command also closes it, through a handler added on creation and removed on destruction.
 */
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;
using Vornale.InventorySystem.Items;
using Vornale.Utils.Commands;

namespace QuendoMobile.UI.InventorySystem;

/// <summary>An item's name and description, under the widget it was opened from. Only its parts move sideways.</summary>
public sealed class ItemTooltipUI : Component
{
    /// <summary>The tooltip closes whenever this executes.</summary>
    [Authored]
    private CommandBaseComponent? openScreenCommand;

    [Authored]
    private Label itemNameText = null!;

    [Authored]
    private Label itemDescriptionText = null!;

    /// <summary>Slides under the arrow, as far as the tooltip's own width allows.</summary>
    [Authored]
    private UIRect body = null!;

    [Authored]
    private UIRect arrowRectTransform = null!;

    /// <summary>From the target down to the balloon, in canvas units.</summary>
    [Authored]
    private float offsetY = 150f;

    private UIRect? targetTransform;

    private UIRect RectTransform => field ??= UIRect.Of(SceneObject);

    /// <summary>A second call for the same widget closes it.</summary>
    public void Show(UIRect itemTransform, Item item)
    {
        if (SceneObject.IsActive && targetTransform == itemTransform)
        {
            Hide();
            return;
        }

        targetTransform = itemTransform;
        itemNameText.Text = item.Name.Length > 0 ? item.Name : item.Alias;
        itemDescriptionText.Text = item.LocalizedDescription.IsEmpty ? item.Alias : item.Description;
        SceneObject.SetActive(true);
        Follow(itemTransform);
    }

    public void Hide()
    {
        targetTransform = null;
        SceneObject.SetActive(false);
    }

    protected override void WhenCreated() => openScreenCommand?.OnExecuteEvent += Hide;

    protected override void WhenDestroyed() => openScreenCommand?.OnExecuteEvent -= Hide;

    protected override void EachFrame()
    {
        if (targetTransform is { IsShown: true } && !IsScrolledAway(targetTransform))
            Follow(targetTransform);
        else if (targetTransform is not null)
            Hide();
    }

    /// <summary>
    /// A target outside any scroll view never counts as scrolled away.
    /// </summary>
    private static bool IsScrolledAway(UIRect target) =>
        target.GetComponentInParent<ScrollView>() is { } list && !list.Rect.ScreenRect.Overlaps(target.ScreenRect);

    private void Follow(UIRect target)
    {
        var scale = RectTransform.RootCanvas?.ScaleFactor ?? 1f;
        var lowestOnScreen = body.Height * scale;
        // With scale 2 and offset 150, a target at 1000 puts the tooltip at 700. A body 200 high
        // sets the floor at 400, so a target at 500 gives 400, not 200.
        RectTransform.ScreenPosition = RectTransform.ScreenPosition with
        {
            Y = MathF.Max(target.ScreenPosition.Y - offsetY * scale, lowestOnScreen),
        };

        var across = RectTransform.ScreenToLocal(target.ScreenCenter).X;
        // A tooltip 1000 wide with a body of 400 leaves 300 each way: at 450 across, the arrow
        // goes to 450 and the body stops at 300. A wider body gets zero, since Math.Clamp throws
        // when its minimum exceeds its maximum.
        var leeway = MathF.Max(RectTransform.Width - body.Width, 0f) / 2f;
        arrowRectTransform.AnchoredPosition = arrowRectTransform.AnchoredPosition with { X = across };
        body.AnchoredPosition = body.AnchoredPosition with { X = Math.Clamp(across, -leeway, leeway) };
    }
}
