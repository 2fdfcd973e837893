using Vornale.InventorySystem.Items;

namespace Vornale.InventorySystem.Transfers;

/// <summary>Carries items to the <see cref="Receiver"/> beside it over time. It is switched on and off with that receiver.</summary>
public interface IInventoryTransaction
{
    void Initialize(Receiver receiver);

    void OnTransactionEnabled();

    void OnTransactionDisabled();

    /// <summary>Takes charge of units that have already left the sender's inventory, and reports each that arrives.</summary>
    void ProcessTransfer(Sender sender, Item item, long amount, Action<Item?, long> onItemTransferred);

    bool IsTransferActive();

    /// <summary>Gives back what has not set off yet. What has, still arrives.</summary>
    void CancelAllTransfers();

    /// <summary>The units of the item that it has taken charge of and not yet delivered or given back.</summary>
    long GetAmountUnderWay(Item item);
}
