/*
 * Times the deliveries of a Sender to one fixed Receiver. The sender passes itself in through
 * Initialize, then switches the interaction on and off as it is enabled and disabled. EachFrame
 * polls the timing, and both it and the switching on end in Send. The time of the last send, kept
 * by the base class, carries the interval from frame to frame.
 */
using Vornale.Engine.Rendering;

namespace Vornale.InventorySystem.Transfers.Interactions;

/// <summary>Sends to one receiver for as long as its sender is enabled.</summary>
public sealed class OnEnableSenderInteraction : SenderInteraction, IHasGuides
{
    [Authored]
    private SendTiming sendTiming = SendTiming.OnInterval;

    [Authored]
    private float sendInterval = 1f;

    /// <summary>How often it sends.</summary>
    public enum SendTiming
    {
        Continuous,
        OnInterval,
        OnceOnEnable,
    }

    [Authored]
    public Receiver? TargetReceiver { get; private set; }

    public void SetTargetReceiver(Receiver? receiver) => TargetReceiver = receiver;

    public override void Initialize(Sender sender)
    {
        base.Initialize(sender);
        if (!TargetReceiver.IsAlive)
            Log.Warning(
                $"[OnEnableSenderInteraction] No target receiver assigned on {Name}. Component will not function.",
                this
            );
    }

    public override void OnInteractionEnabled()
    {
        base.OnInteractionEnabled();
        // The interval counts from here: enabled at 10 s with an interval of 1 s, the first send
        // falls due at 11 s.
        LastSendTime = Time.Now;
        if (sendTiming == SendTiming.OnceOnEnable)
            Send();
    }

    void IHasGuides.DrawGuides(Guides guides)
    {
        if (TargetReceiver is { } target)
            guides.Arrow(new(1f, 0f, 0f, 1f), Transform.Position, target.Transform.Position);
    }

    protected override void EachFrame()
    {
        var isDue =
            sendTiming == SendTiming.Continuous
            || (sendTiming == SendTiming.OnInterval && SecondsSinceLastSend >= sendInterval);
        if (IsEnabled && isDue)
            Send();
    }

    private void Send()
    {
        if (!Sender.IsAlive || !TargetReceiver.IsAlive)
            return;

        Sender.SendTo(TargetReceiver);
        // Stamped whatever the receiver took, so a refused send waits out the interval too. The
        // early return above leaves the time alone, so an overdue send is tried again on the next
        // frame.
        LastSendTime = Time.Now;
    }
}
