/*
 * Keeps a label and an icon in step with one inventory slot, and hides its object when there is
 * nothing to show. Once started, it redraws on every message that an inventory changed or was
 * loaded. A redraw finds the slot with GetTargetSlot and passes it to UpdateDisplayVisuals, which
 * sets the visuals and may play a punch. Subclasses steer this by overriding the inventory, the
 * slot choice or the filter, as LastItemUI does.
 */
using System.Globalization;
using Vornale.Engine.Content.Checking;
using Vornale.Engine.Content.Reading;
using Vornale.Engine.Tweening;
using Vornale.Engine.UI;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace Vornale.UI.InventorySystem;

/// <summary>A counter that shows one item of an inventory: its icon, and the amount in its first slot.</summary>
public class ItemUI : Component, ICheckable
{
    [Authored]
    private Inventory? inventory;

    [Authored]
    private Label itemAmountText = null!;

    [Authored]
    private bool filterProgessionMetricItems;

    /// <summary>Kinds of item that are never shown, out of <see cref="GetItemTypes"/>.</summary>
    [Authored]
    private List<string> notAllowedTypes = [];

    [Authored]
    private bool useAnimation;

    [Authored]
    private float punchDuration = 0.4f;

    [Authored]
    private float punchStrength = 0.2f;

    [Authored]
    private int punchVibrato = 1;

    private Vector3 originalScale;
    private Tween? popupTween;
    private Item? lastDisplayedItem;
    /// <summary>
    /// No real amount is -1, so the first display always counts as a change.
    /// </summary>
    private long lastDisplayedAmount = -1;

    [Authored]
    public Item? Item { get; private set; }

    [Authored]
    public Image? ItemIcon { get; private set; }

    public long CurrentAmount => Item is null ? 0 : TargetInventory?.GetAmountOf(Item.Id) ?? 0;

    [Authored]
    protected bool HideWhenAmountZero { get; private set; } = true;

    /// <summary>Whether content has to name the inventory.</summary>
    protected virtual bool ShouldCheckInventory => true;

    /// <summary>Whether content has to name the item.</summary>
    protected virtual bool ShouldCheckItem => true;

    protected virtual Inventory? TargetInventory => inventory;

    /// <summary>
    /// Only concrete subclasses in the assembly of Item itself are found, so Check reports a kind
    /// defined elsewhere as unknown. The ordinal sort keeps the order the same on every machine.
    /// </summary>
    public static IEnumerable<string> GetItemTypes() =>
        typeof(Item)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Item)) && !type.IsAbstract)
            .Select(type => type.Name)
            .Order(StringComparer.Ordinal);

    void ICheckable.Check(CheckReport report)
    {
        if (ShouldCheckInventory && inventory is null)
            report.Error($"{GetType().Name} needs an 'inventory'");
        if (ShouldCheckItem && Item is null)
            report.Error($"{GetType().Name} needs an 'item'");
        // Except also drops repeats, so a wrong name that is listed twice is reported once.
        foreach (var unknown in notAllowedTypes.Except(GetItemTypes()))
            report.Error($"'{unknown}' is not a kind of item{Spelling.Hint(unknown, GetItemTypes())}");
    }

    /// <summary>
    /// Taken before any punch can run, so that punch strength is measured against the resting
    /// scale.
    /// </summary>
    protected override void WhenCreated() => originalScale = Transform.LocalScale;

    protected override void WhenStarted()
    {
        this.Listen<OnAnyInventoryItemAmountChangedMessage>(OnInventoryAmountChanged);
        this.Listen<OnAnyInventoryLoadedMessage>(RefreshDisplay);
        // Nothing was heard before this point, so the current contents have to be drawn once here.
        RefreshDisplay();
    }

    protected virtual void OnInventoryAmountChanged(OnAnyInventoryItemAmountChangedMessage message)
    {
        if (TargetInventory.IsAlive)
            RefreshDisplay();
    }

    protected virtual void RefreshDisplay() => UpdateDisplayVisuals(GetTargetSlot());

    protected virtual InventorySlot? GetTargetSlot()
    {
        if (TargetInventory is not { Slots: var slots } || !IsItemTypeAllowed(Item))
            return null;

        // The first slot with the item wins, so an item spread over slots of 5 and 3 shows as 5.
        var index = slots.FindIndex(slot => slot.Item == Item);
        return index < 0 ? null : slots[index];
    }

    protected virtual bool IsItemTypeAllowed(Item? item) =>
        item is not null
        && !(filterProgessionMetricItems && item is ProgressionItem)
        && !notAllowedTypes.Contains(item.GetItemType());

    protected void UpdateDisplayVisuals(InventorySlot? slot)
    {
        var amount = slot?.Amount ?? 0;
        // Hiding leaves the last displayed item and amount alone. A counter that goes from 5 to 0
        // and back to 5 therefore reappears without a punch, while 5, 0, 6 does punch. With hiding
        // off, a missing slot shows 0 and keeps the icon it had.
        if (amount == 0 && HideWhenAmountZero)
        {
            SceneObject.SetActive(false);
            return;
        }

        if (slot?.Item is { } item && ItemIcon.IsAlive)
            (ItemIcon.Sprite, ItemIcon.Enabled) = (item.Icon, item.Icon is not null);
        itemAmountText.Text = amount.ToString(CultureInfo.InvariantCulture);
        SceneObject.SetActive(true);
        if (slot is { } shown)
            PunchIfChanged(shown.Item, amount);
    }

    private void PunchIfChanged(Item? item, long amount)
    {
        // The last values are stored even when animation is off or nothing changed, so each
        // display is compared with the one just before it.
        if (useAnimation && (item != lastDisplayedItem || amount != lastDisplayedAmount))
        {
            // The running punch is brought to its end first, so that quick changes do not start a
            // new one from a half-scaled size.
            popupTween?.Kill(complete: true);
            popupTween = Transform.PunchScale(originalScale * punchStrength, punchDuration, punchVibrato);
        }
        (lastDisplayedItem, lastDisplayedAmount) = (item, amount);
    }
}
