namespace Vornale.MessageSystem;

/// <summary>Runs one action at a time; the others wait, the smallest priority value first.</summary>
internal sealed class ActionQueueChannel(MessagePool pool, SubscriptionTable handlers)
{
    private readonly List<WaitingAction> queue = [];

    public GenericActionQueueMessage? CurrentMessage { get; private set; }

    public IEnumerable<string> WaitingDescriptions =>
        queue.Select(action => $"{action.MessageClass.Name} with priority {action.Priority}");

    public void Publish<T>(Action<T>? initializer, int priority)
        where T : GenericActionQueueMessage, new()
    {
        var message = pool.Get<T>();
        initializer?.Invoke(message);
        if (CurrentMessage is null)
        {
            Dispatch(message);
            return;
        }

        // A waiting action is built again when it starts, so that it carries its owner's state of that moment.
        if (!Holds(message.ActionId))
            queue.Add(new(typeof(T), rebuilt => initializer?.Invoke((T)rebuilt), priority, message.ActionId));
        pool.Return(message);
    }

    public void End<T>(string actionId)
        where T : GenericActionQueueMessage
    {
        if (CurrentMessage is not T ending || ending.ActionId != actionId)
            return;

        ending.OnCallNext?.Execute();
        CurrentMessage = null;
        if (queue.MinBy(action => action.Priority) is not { } next)
            return;

        queue.Remove(next);
        var message = pool.Get<GenericActionQueueMessage>(next.MessageClass);
        message.ActionId = next.ActionId;
        next.Initializer(message);
        Dispatch(message);
    }

    public void Withdraw<T>(string actionId)
        where T : GenericActionQueueMessage =>
        queue.RemoveAll(action => action.MessageClass.IsAssignableTo(typeof(T)) && action.ActionId == actionId);

    public override string ToString() =>
        $"{(CurrentMessage is null ? "idle" : $"'{CurrentMessage.ActionId}'")}, queued: {queue.Count}";

    private bool Holds(string actionId) =>
        !string.IsNullOrEmpty(actionId)
        && (CurrentMessage?.ActionId == actionId || queue.Exists(action => action.ActionId == actionId));

    private void Dispatch(GenericActionQueueMessage message)
    {
        CurrentMessage = message;
        foreach (var subscription in handlers.Of(message.GetType()))
        {
            if (subscription.ActionId == "" || subscription.ActionId == message.ActionId)
                subscription.Deliver(message);
        }
    }

    /// <summary>An action whose turn has not come.</summary>
    private sealed record WaitingAction(
        Type MessageClass,
        Action<GenericActionQueueMessage> Initializer,
        int Priority,
        string ActionId
    );
}
