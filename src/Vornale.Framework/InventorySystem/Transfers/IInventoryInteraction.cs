namespace Vornale.InventorySystem.Transfers;

/// <summary>Decides when the <see cref="Sender"/> beside it sends. It is switched on and off with that sender.</summary>
public interface IInventoryInteraction
{
    void Initialize(Sender sender);

    void OnInteractionEnabled();

    void OnInteractionDisabled();
}
