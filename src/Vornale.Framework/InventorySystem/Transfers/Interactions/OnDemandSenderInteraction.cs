/*
 * Passes a caller's request on to the Sender unless a check refuses it, and notes the time for the
 * cooldown.
 */
namespace Vornale.InventorySystem.Transfers.Interactions;

/// <summary>Sends when code asks it to, such as for a delivery button.</summary>
public sealed class OnDemandSenderInteraction : SenderInteraction
{
    [Authored]
    private bool useCooldown;

    [Authored]
    private float cooldownDuration = 1f;

    public override void OnInteractionEnabled()
    {
        base.OnInteractionEnabled();
        // Puts the last send one full cooldown before time zero, so the first send is not held
        // back.
        LastSendTime = -cooldownDuration;
    }

    /// <returns>Whether a send was made, whatever came of it.</returns>
    public bool SendTo(Receiver? target)
    {
        if (!IsEnabled)
            return Refuse("interaction is disabled");
        if (!target.IsAlive)
            return Refuse("target receiver is null");
        if (!Sender.IsAlive)
            return Refuse("sender component is null");
        // A running cooldown refuses without a warning, unlike the checks above.
        if (useCooldown && SecondsSinceLastSend < cooldownDuration)
            return false;

        Sender.SendTo(target);
        LastSendTime = Time.Now;
        return true;
    }

    private bool Refuse(string reason)
    {
        Log.Warning($"[OnDemandSenderInteraction] Cannot send - {reason} on {Name}.", this);
        return false;
    }
}
