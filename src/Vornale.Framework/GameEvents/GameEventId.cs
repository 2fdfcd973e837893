using Vornale.Databases;
using Vornale.MessageSystem;

namespace Vornale.GameEvents;

/// <summary>
/// Something that happens in the story. Raising it calls the game functions that content has bound to it, and then
/// its own listeners.
/// </summary>
[AssetKind("events")]
public sealed class GameEventId : DatabaseElement
{
    public delegate void EventWithSender(EngineObject? sender);

    public delegate void EventWithParameters(EngineObject? sender, object?[]? parameters);

    public event Action? OnRaised;
    public event EventWithSender? OnRaisedWithSender;
    public event EventWithParameters? OnRaisedWithParameters;

    /// <summary>An event is never saved, so its content key serves when no id is written.</summary>
    public override string Id => base.Id is "" ? Key : base.Id;

    public void Raise()
    {
        Publish(null, null);
        OnRaised?.Invoke();
    }

    public void Raise(EngineObject? sender)
    {
        Publish(sender, null);
        OnRaised?.Invoke();
        OnRaisedWithSender?.Invoke(sender);
    }

    public void Raise(EngineObject? sender, object?[]? parameters)
    {
        Publish(sender, parameters);
        InvokeInternal(sender, parameters);
    }

    /// <summary>Calls the event's own listeners without publishing it, so no game function runs.</summary>
    public void InvokeInternal(EngineObject? sender, object?[]? parameters)
    {
        OnRaised?.Invoke();
        OnRaisedWithSender?.Invoke(sender);
        OnRaisedWithParameters?.Invoke(sender, parameters);
    }

    private void Publish(EngineObject? sender, object?[]? parameters) =>
        Messages.Publish<GameEventMessage>(message => message.Initialize(this, sender, parameters));
}
