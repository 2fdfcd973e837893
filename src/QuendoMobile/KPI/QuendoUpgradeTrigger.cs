using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.KPI;
using Vornale.MessageSystem;

namespace QuendoMobile.KPI;

/// <summary>Reports each new tool, by its type and rarity, and each upgrade of the boat.</summary>
public sealed class QuendoUpgradeTrigger : UpgradeTrigger
{
    public const string BOAT_UPGRADE_NAME = "boat";

    [Authored]
    private List<BoatUpgradeMapping> boatUpgrades = [];

    protected override void WhenStarted() => this.Listen<OnAnyInventoryItemAddedMessage>(HandleItemAdded);

    private void HandleItemAdded(OnAnyInventoryItemAddedMessage message)
    {
        if (message.Item is not { } item)
            return;

        if (item.GetType() == typeof(Tool))
        {
            OnUpgrade(KpiText.ToEventValue(((Tool)item).ToolType.ToString()), (int)item.Rarity);
            return;
        }

        var boat = boatUpgrades.Find(each => each.Item.IsAlive && each.Item == item);
        if (boat is not null)
            OnUpgrade(BOAT_UPGRADE_NAME, boat.Level);
    }

    /// <summary>An item whose arrival means that the boat has reached a level.</summary>
    public sealed class BoatUpgradeMapping
    {
        [Authored]
        public ProgressionItem? Item { get; init; }

        [Authored]
        public int Level { get; init; }
    }
}
