namespace Vornale.InventorySystem.Transfers.Interactions;

/// <summary>What the interactions share: their sender, whether it is switched on, and when it last sent.</summary>
public abstract class SenderInteraction : Component, IInventoryInteraction
{
    protected Sender? Sender { get; private set; }

    /// <summary>Follows the sender's switch, not this component's own.</summary>
    protected bool IsEnabled { get; private set; }

    protected float LastSendTime { get; set; }

    protected float SecondsSinceLastSend => Time.Now - LastSendTime;

    public virtual void Initialize(Sender sender) => Sender = sender;

    public virtual void OnInteractionEnabled() => IsEnabled = true;

    public virtual void OnInteractionDisabled() => IsEnabled = false;
}
