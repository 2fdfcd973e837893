using Vornale.Services;
using Vornale.Utils.Logging;

namespace Vornale.MessageSystem;

/// <summary>
/// The message bus. A message goes to the handlers of exactly its class, in subscription order: at once, on a later
/// frame, or when its turn comes on an action-queue channel. While the bus is not running, publications are dropped
/// and subscriptions are refused.
/// </summary>
public sealed class Messages : BaseService<Messages, MessagesServiceSettings>
{
    public const string DEFAULT_CHANNEL = "";

    private readonly Dictionary<string, ActionQueueChannel> actionQueueChannels = [];
    private readonly SubscriptionTable handlers = new();
    private readonly Queue<(Subscription[] Handlers, BaseMessage Message)> asyncQueue = [];
    private readonly MessagePool messagePool = new();
    private float lastAsyncPopTime;

    public static Messages? Service => Instance;

    public static bool IsExecutingAnyMessageFromQueue => IsChannelExecuting();

    /// <summary>The default channel's current action, for finding out what holds it.</summary>
    public GenericActionQueueMessage? CurrentMessageByPriorityDebug => FindChannel(DEFAULT_CHANNEL)?.CurrentMessage;

    /// <summary>What waits on the default channel, in arrival order.</summary>
    public IReadOnlyList<string> AllMessagesInPriorityQueueDebug =>
        [.. FindChannel(DEFAULT_CHANNEL)?.WaitingDescriptions ?? []];

    /// <summary>One line on the state of each channel.</summary>
    public IReadOnlyDictionary<string, string> ChannelsDebug =>
        actionQueueChannels.ToDictionary(
            channel => channel.Key == DEFAULT_CHANNEL ? "(default)" : channel.Key,
            channel => channel.Value.ToString()
        );

    private static Messages? Running => ServiceLocator.Get<Messages>() is { IsInitialized: true } bus ? bus : null;

    public static void Subscribe<T>(Action<T> handler)
        where T : BaseMessage => Add<T>(new Subscription.Reading<T>(handler, ""), underAnyAction: true);

    /// <summary>Subscribes a handler that does not read the message.</summary>
    public static void Subscribe<T>(Action handler)
        where T : BaseMessage => Add<T>(new Subscription.Noticing(handler), underAnyAction: true);

    /// <summary>Subscribes a handler that an action queue calls only for the action with this id.</summary>
    public static void Subscribe<T>(Action<T> handler, string? actionId)
        where T : BaseMessage => Add<T>(new Subscription.Reading<T>(handler, actionId), underAnyAction: false);

    public static void Unsubscribe<T>(Action<T> handler)
        where T : BaseMessage => Running?.handlers.Remove(typeof(T), handler);

    public static void Unsubscribe<T>(Action handler)
        where T : BaseMessage => Running?.handlers.Remove(typeof(T), handler);

    /// <summary>Delivers a message at once. A handler's exception ends the delivery and reaches the publisher.</summary>
    public static void Publish<T>(Action<T>? initializer = null)
        where T : BaseMessage, new()
    {
        if (Running is not { } bus)
            return;

        var message = bus.messagePool.Get<T>();
        initializer?.Invoke(message);
        bus.Deliver(bus.handlers.Of(typeof(T)), message);
    }

    /// <summary>
    /// Delivers a message at once, handing <paramref name="state"/> to the initializer so that it can be static and
    /// allocate nothing: <c>Publish(this, static (MovedMessage m, Walker w) => m.Position = w.Position)</c>.
    /// </summary>
    public static void Publish<T, TState>(TState state, Action<T, TState> initializer)
        where T : BaseMessage, new()
    {
        if (Running is not { } bus)
            return;

        var message = bus.messagePool.Get<T>();
        initializer(message, state);
        bus.Deliver(bus.handlers.Of(typeof(T)), message);
    }

    /// <summary>Queues a message for the bus's next frame step, for the handlers that are subscribed now.</summary>
    public static void PublishAsync<T>(Action<T>? initializer = null)
        where T : BaseMessage, new()
    {
        if (Running is not { } bus)
            return;

        var message = bus.messagePool.Get<T>();
        initializer?.Invoke(message);
        if (bus.handlers.Of(typeof(T)) is { Length: > 0 } subscribed)
            bus.asyncQueue.Enqueue((subscribed, message));
        else
            bus.messagePool.Return(message);
    }

    /// <summary>
    /// Starts an action on an idle channel, else queues it unless the channel already holds its id. The initializer
    /// of a queued action runs again when it starts.
    /// </summary>
    public static void PublishOnActionQueue<T>(
        Action<T>? initializer,
        int priority = 0,
        string? channel = DEFAULT_CHANNEL
    )
        where T : GenericActionQueueMessage, new() => Running?.OpenChannel(channel).Publish(initializer, priority);

    /// <summary>Ends the channel's current action if it is of this class and id, and starts the next.</summary>
    public static void PublishNextElementOnActionQueue<T>(string actionId, string? channel = DEFAULT_CHANNEL)
        where T : GenericActionQueueMessage => Running?.FindChannel(channel)?.End<T>(actionId);

    /// <summary>
    /// Takes back an action of this class, or one derived from it, that waits for its turn, as when its owner has gone. A
    /// current one stays.
    /// </summary>
    public static void WithdrawFromActionQueue<T>(string actionId, string? channel = DEFAULT_CHANNEL)
        where T : GenericActionQueueMessage => Running?.FindChannel(channel)?.Withdraw<T>(actionId);

    /// <summary>True while a message of exactly this class waits for the bus's frame steps.</summary>
    public static bool IsWaiting<T>()
        where T : BaseMessage => Running?.asyncQueue.Any(entry => entry.Message.GetType() == typeof(T)) ?? false;

    public static bool IsChannelExecuting(string? channel = DEFAULT_CHANNEL) =>
        Service?.FindChannel(channel)?.CurrentMessage is not null;

    public static int GetSubscriberCount<T>()
        where T : BaseMessage => Running?.handlers.Of(typeof(T)).Length ?? 0;

    public static bool HasSubscribers<T>()
        where T : BaseMessage => GetSubscriberCount<T>() > 0;

    public static void Clear<T>()
        where T : BaseMessage => Running?.handlers.Clear(typeof(T));

    public static void ClearAll() => Running?.handlers.ClearAll();

    // An action ends only when its owner says so, and the owners have gone.
    protected internal override void ForgetWorld() => actionQueueChannels.Clear();

    protected override void Preprocess() => messagePool.ClearAll();

    protected override void Postprocess()
    {
        handlers.ClearAll();
        asyncQueue.Clear();
        actionQueueChannels.Clear();
        messagePool.ClearAll();
        lastAsyncPopTime = 0f;
    }

    protected override void EachFrame()
    {
        // Frames also pass while the settings database is still on its way.
        if (!IsInitialized)
            return;

        var interval = Settings?.AsyncQueuePopInterval ?? 0f;
        var now = Time.UnscaledNow;
        while (asyncQueue.Count > 0 && now - lastAsyncPopTime >= interval)
        {
            lastAsyncPopTime = now;
            var (subscribed, message) = asyncQueue.Dequeue();
            Deliver(subscribed, message);
        }
    }

    private static void Add<T>(Subscription subscription, bool underAnyAction)
    {
        if (Service is not { } bus)
            VorDebug.LogError("Messages service is not available. Cannot subscribe to messages.");
        else if (!bus.IsInitialized)
            VorDebug.LogError("Messages service is not initialized. Cannot subscribe to messages.");
        else if (subscription.Handler is null)
            VorDebug.LogError("Cannot subscribe a null handler to messages.");
        else
            bus.handlers.Add(typeof(T), subscription, underAnyAction);
    }

    private void Deliver(Subscription[] subscribed, BaseMessage message)
    {
        foreach (var subscription in subscribed)
            subscription.Deliver(message);
        messagePool.Return(message);
    }

    private ActionQueueChannel? FindChannel(string? name) =>
        actionQueueChannels.GetValueOrDefault(name ?? DEFAULT_CHANNEL);

    private ActionQueueChannel OpenChannel(string? name) =>
        FindChannel(name) ?? (actionQueueChannels[name ?? DEFAULT_CHANNEL] = new(messagePool, handlers));
}
