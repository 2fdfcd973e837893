using Vornale.InventorySystem.Items;
using Vornale.InventorySystem.Transfers.Arcs;
using Vornale.MessageSystem;
using Vornale.SaveSystem;

namespace Vornale.InventorySystem.Transfers;

/// <summary>
/// Flies a receiver's items over from their senders, one unit at a time, and credits each as it lands. A long
/// delivery speeds up, and each sender has a rhythm of its own.
/// </summary>
public sealed class ArcTransaction : Component, IInventoryTransaction
{
    [Authored]
    private ArcSettings defaultArcSettings = new();

    [Authored]
    private List<ArcItemSettings> perItemArcSettings = [];

    private readonly List<ActiveTransfer> activeTransfers = [];
    private Receiver? receiver;

    [Authored]
    internal float DelayBetweenItems { get; private set; } = 1f;

    [Authored]
    internal DynamicSpeedSettings DynamicSpeedSettings { get; private set; } = new();

    public void Initialize(Receiver receiver) => this.receiver = receiver;

    public void OnTransactionEnabled() { }

    public void OnTransactionDisabled() => CancelAllTransfers();

    public void ProcessTransfer(Sender sender, Item item, long amount, Action<Item?, long> onItemTransferred)
    {
        if (amount <= 0 || !sender.IsAlive || !receiver.IsAlive || !receiver.Inventory.IsAlive)
            return;

        var transfer = activeTransfers.Find(active => active.Sender == sender);
        if (transfer is null)
            activeTransfers.Add(transfer = new(sender, receiver, this));
        transfer.Enqueue(item, amount, onItemTransferred);
    }

    public bool IsTransferActive() => activeTransfers.Count > 0;

    public void CancelAllTransfers()
    {
        foreach (var transfer in activeTransfers.ToArray())
            transfer.GiveBackQueue();
    }

    public long GetAmountUnderWay(Item item) => activeTransfers.Sum(transfer => transfer.AmountOf(item));

    internal ArcSettings SettingsFor(Item item) =>
        perItemArcSettings.Find(entry => entry.Item?.Id == item.Id && entry.ArcSettings is not null)?.ArcSettings
        ?? defaultArcSettings;

    // A unit under way is in neither inventory: a save written as the game pauses or quits would lose it.
    protected override void WhenStarted() => this.Listen<OnSavesFlushingMessage>(LandAllTransfers);

    protected override void EachFrame()
    {
        for (var i = activeTransfers.Count - 1; i >= 0; i--)
        {
            if (!activeTransfers[i].Advance())
                activeTransfers.RemoveAt(i);
        }
    }

    protected override void WhenDestroyed() => CancelAllTransfers();

    private void LandAllTransfers()
    {
        foreach (var transfer in activeTransfers.ToArray())
            transfer.LandAll();
        activeTransfers.Clear();
    }
}
