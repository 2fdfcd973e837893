/*
 * Listens for amount changes in inventories and passes those of plain resources to the base class,
 * with the old and new amounts.
 */
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.KPI;
using Vornale.MessageSystem;

namespace QuendoMobile.KPI;

/// <summary>Reports each change in the amount of a resource, in any inventory.</summary>
public sealed class QuendoResourceTrigger : ResourceTrigger
{
    public const string ITEM_TYPE = "resource";

    protected override void WhenStarted() =>
        this.Listen<OnAnyInventoryItemAmountChangedMessage>(HandleItemAmountChanged);

    private void HandleItemAmountChanged(OnAnyInventoryItemAmountChangedMessage message)
    {
        // The exact type is compared, so an item of a class derived from Resource is left out.
        // Gains and losses both pass: 5 to 3 is reported, 5 to 5 is not.
        if (
            message.Item is not { } item
            || item.GetType() != typeof(Resource)
            || message.OldAmount == message.NewAmount
        )
            return;

        UpdateResource(
            KpiText.ToEventValue(item.DisplayName),
            message.OldAmount,
            message.NewAmount,
            ITEM_TYPE,
            item.Id
        );
    }
}
