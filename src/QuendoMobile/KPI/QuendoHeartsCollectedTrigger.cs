using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.KPI;
using Vornale.MessageSystem;

namespace QuendoMobile.KPI;

/// <summary>Reports each heart that a player earns, with its colour and the new total.</summary>
public sealed class QuendoHeartsCollectedTrigger : KPITrigger
{
    [Authored]
    private List<HeartMapping> hearts = [];

    /// <summary>Who gives a heart of that colour: people, the sea, or the land and its animals.</summary>
    public enum HeartType
    {
        Red = 0,
        Blue = 1,
        Green = 2,
    }

    public string HeartTypeName { get; private set; } = "";

    public long HeartLevel { get; private set; }

    protected override void WhenStarted() =>
        this.Listen<OnAnyInventoryItemAmountChangedMessage>(HandleItemAmountChanged);

    private void HandleItemAmountChanged(OnAnyInventoryItemAmountChangedMessage message)
    {
        if (
            message.Item is not { } item
            || message.NewAmount <= message.OldAmount
            || !TryGetHeartType(item, out var type)
        )
            return;

        HeartTypeName = KpiText.ToEventValue(type.ToString());
        HeartLevel = message.NewAmount;
        GenericParams = new() { ["heart_type"] = HeartTypeName, ["heart_level"] = HeartLevel };
        Trigger();
    }

    private bool TryGetHeartType(Item item, out HeartType type)
    {
        var mapping = hearts.Find(each => each.Item.IsAlive && each.Item == item);
        type = mapping?.Type ?? default;
        return mapping is not null;
    }

    /// <summary>An item that counts as a heart of one colour.</summary>
    public sealed class HeartMapping
    {
        [Authored]
        public ProgressionItem? Item { get; init; }

        [Authored]
        public HeartType Type { get; init; }
    }
}
