/*
 * Turns collider contacts into sends. While switched on, it listens to a TriggerEventSender, and
 * enter and stay contacts lead to TryTransfer, which looks up the receiver behind the collider and
 * calls the sender. LastSendTime paces all receivers together, while lastReceiver remembers whose
 * transfers to cancel when its collider leaves.
 */
using Vornale.Engine.Physics;
using Vornale.Utils.Components;

namespace Vornale.InventorySystem.Transfers.Interactions;

/// <summary>Sends to the receivers that come into a trigger volume.</summary>
public sealed class TriggerSenderInteraction : SenderInteraction
{
    [Authored]
    private TriggerEventSender? triggerEventSender;

    [Authored]
    private TriggerBehavior triggerBehavior;

    /// <summary>Between two sends to a receiver that stays.</summary>
    [Authored]
    private float sendInterval = 0.5f;

    [Authored]
    private bool useCooldown = true;

    [Authored]
    private float cooldownDuration = 1f;

    [Authored]
    private bool cancelSendOnExit = true;

    private Receiver? lastReceiver;

    /// <summary>Which contacts lead to a send.</summary>
    public enum TriggerBehavior
    {
        SendOnEnter,
        SendOnStay,
        SendOnEnterAndStay,
    }

    [Authored]
    public InventoryInteractionLayer InteractionLayers { get; private set; } = InventoryInteractionLayer.Layer1;

    public override void Initialize(Sender sender)
    {
        base.Initialize(sender);
        if (!triggerEventSender.IsAlive)
            Log.Error(
                $"[TriggerSenderInteraction] No TriggerEventSender found on {Name}. Component will not function.",
                this
            );
    }

    public override void OnInteractionEnabled()
    {
        base.OnInteractionEnabled();
        // Puts the last send one cooldown before time zero, so the cooldown cannot hold back the
        // first contact.
        LastSendTime = -cooldownDuration;
        if (triggerBehavior != TriggerBehavior.SendOnStay)
            triggerEventSender?.OnEnter += TryTransfer;
        if (triggerBehavior != TriggerBehavior.SendOnEnter)
            triggerEventSender?.OnStay += OnStay;
        triggerEventSender?.OnExit += OnExit;
    }

    public override void OnInteractionDisabled()
    {
        base.OnInteractionDisabled();
        // All three are removed whatever the behaviour is; removing a handler that was not added
        // does nothing.
        triggerEventSender?.OnEnter -= TryTransfer;
        triggerEventSender?.OnStay -= OnStay;
        triggerEventSender?.OnExit -= OnExit;
        lastReceiver = null;
    }

    private void OnStay(Collider visitor)
    {
        // With the cooldown in use, a stay must pass both limits: an interval of 0.5 s and a
        // cooldown of 1 s give one send per second at most.
        if (SecondsSinceLastSend >= sendInterval)
            TryTransfer(visitor);
    }

    private void TryTransfer(Collider visitor)
    {
        if (
            (useCooldown && SecondsSinceLastSend < cooldownDuration)
            || ReceiverOf(visitor) is not { Enabled: true } receiver
        )
            return;

        var isBusy = receiver.WaitForTransactionVisual && receiver.Transaction?.IsTransferActive() == true;
        if (!isBusy)
        {
            // A send that moved nothing starts no cooldown, so the next contact may try again at
            // once.
            if (Sender!.SendTo(receiver) <= 0)
                return;
            LastSendTime = Time.Now;
        }
        // Also reached when the receiver was busy and nothing was sent, so that its exit can still
        // cancel the transfers under way.
        lastReceiver = receiver;
    }

    private void OnExit(Collider visitor)
    {
        if (lastReceiver is not { } receiver || ReceiverOf(visitor) != receiver)
            return;

        if (cancelSendOnExit)
            receiver.Transaction?.CancelAllTransfers();
        lastReceiver = null;
    }

    /// <summary>
    /// Null unless the collider has an enabled door whose layers share at least one bit with these:
    /// masks 1 and 3 match, 1 and 2 do not.
    /// </summary>
    private Receiver? ReceiverOf(Collider visitor) =>
        visitor.GetComponent<TriggerReceiverInteraction>() is { Enabled: true } door
        && (door.InteractionLayers & InteractionLayers) != 0
            ? visitor.GetComponent<Receiver>()
            : null;
}
