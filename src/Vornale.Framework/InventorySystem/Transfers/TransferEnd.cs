using Vornale.InventorySystem.Inventories;

namespace Vornale.InventorySystem.Transfers;

/// <summary>What a sender and a receiver share: an inventory, and a place where items leave or arrive.</summary>
public abstract class TransferEnd : Component, IInventoryHolder
{
    [Authored]
    public virtual Inventory? Inventory { get; set; }

    [Authored]
    public Transform? ItemTransferPoint { get; private set; }

    internal Vector3 TransferPosition => (ItemTransferPoint.IsAlive ? ItemTransferPoint : Transform).Position;

    /// <summary>The one component of that kind on this object. Of several, none is taken.</summary>
    private protected T? FindCompanion<T>(string tag)
        where T : class
    {
        var found = GetComponents<T>();
        if (found.Count > 1)
            Log.Error($"{tag} Multiple {typeof(T).Name} components detected on {Name}. Only one is allowed.", this);
        return found is [var only] ? only : null;
    }
}
