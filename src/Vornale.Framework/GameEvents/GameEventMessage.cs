/*
 * Carries one raise from GameEventId to its subscribers: Initialize sets all three fields at
 * publishing, and OnReset nulls them, so a reset message keeps no sender or arguments referenced.
 */
using Vornale.MessageSystem;

namespace Vornale.GameEvents;

/// <summary>A game event was raised.</summary>
public sealed class GameEventMessage : BaseMessage
{
    public GameEventId? EventId { get; private set; }
    public EngineObject? Sender { get; private set; }
    public object?[]? Parameters { get; private set; }

    public void Initialize(GameEventId? eventId, EngineObject? sender, object?[]? parameters) =>
        (EventId, Sender, Parameters) = (eventId, sender, parameters);

    public override void OnReset() => Initialize(null, null, null);
}
