namespace Vornale.MessageSystem;

/// <summary>One handler of a message class, and the queued action it answers to (empty for all of them).</summary>
internal abstract class Subscription(Delegate handler, string? actionId)
{
    public Delegate Handler { get; } = handler;
    public string? ActionId { get; } = actionId;

    public abstract void Deliver(BaseMessage message);

    /// <summary>A handler that reads the message.</summary>
    public sealed class Reading<T>(Action<T> handler, string? actionId) : Subscription(handler, actionId)
        where T : BaseMessage
    {
        public override void Deliver(BaseMessage message) => handler((T)message);
    }

    /// <summary>A handler that only needs to know that the message came.</summary>
    public sealed class Noticing(Action handler) : Subscription(handler, "")
    {
        public override void Deliver(BaseMessage message) => handler();
    }
}
