namespace Vornale.InventorySystem.Transfers.Interactions;

/// <summary>Lets trigger senders reach the <see cref="Receiver"/> beside it, through the collider beside both.</summary>
public sealed class TriggerReceiverInteraction : Component
{
    [Authored]
    public InventoryInteractionLayer InteractionLayers { get; private set; } = InventoryInteractionLayer.Layer1;
}
