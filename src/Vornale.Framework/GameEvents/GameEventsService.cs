/*
 * Connects raised game events to the game functions bound to them. Between Preprocess and
 * Postprocess it listens for GameEventMessage, which GameEventId publishes before it calls its own
 * listeners. OnGameEventRaised finds the receivers by the event's Id, records the raise if
 * tracking is on, then passes each receiver whose binding and component are alive to
 * GameFunctionCall. Preprocess empties the subscriptions, so anything subscribed before it is
 * lost.
 */
using System.Reflection;
using Vornale.GameEvents.Binding;
using Vornale.MessageSystem;
using Vornale.Services;
using Vornale.Utils.Logging;

namespace Vornale.GameEvents;

/// <summary>Calls the game functions that are bound to each raised game event, and keeps a short history of raises.</summary>
public sealed class GameEventsService : BaseService<GameEventsService, GameEventsServiceSettings>
{
    private readonly List<EventRaiseRecord> eventHistory = [];

    // An event's array is replaced, never changed, so a game function may subscribe or unsubscribe while it is walked.
    private readonly Dictionary<string, EventSubscription[]> subscriptions = [];

    /// <summary>The latest raises, oldest first.</summary>
    public IReadOnlyList<EventRaiseRecord> EventHistory => eventHistory;

    public int TotalEventsRaised { get; private set; }

    /// <summary>
    /// Settled on first use, so replacing Settings later has no effect here. Without settings the
    /// defaults hold: tracking is on and 100 raises are kept.
    /// </summary>
    private GameEventsServiceSettings Options => field ??= Settings ?? new();

    public void SubscribeToEvent(
        GameEventId? gameEvent,
        GameEventBinding? binding,
        Component? targetComponent,
        MethodInfo? method,
        Delegate? compiledDelegate,
        IReadOnlyList<GameEventParameter>? customParameters
    )
    {
        if (!gameEvent.IsAlive || !binding.IsAlive || !targetComponent.IsAlive || method is null)
            return;

        // The new entry goes last, so functions run in the order they subscribed, and subscribing
        // the same one twice makes it run twice.
        subscriptions[gameEvent.Id] =
        [
            .. SubscriptionsTo(gameEvent),
            new(binding, targetComponent, method, compiledDelegate, customParameters ?? []),
        ];
        if (Options.EnableVerboseLogging)
            VorDebug.Log(
                $"Subscribed {binding.Name}.{targetComponent.GetType().Name}.{method.Name} to {gameEvent.Name}"
            );
    }

    /// <summary>Removes every subscription of the binding to the event.</summary>
    public void UnsubscribeFromEvent(GameEventId? gameEvent, GameEventBinding? binding)
    {
        if (gameEvent is null || binding is null || !subscriptions.TryGetValue(gameEvent.Id, out var current))
            return;

        subscriptions[gameEvent.Id] = Array.FindAll(current, subscription => subscription.Binding != binding);
        if (Options.EnableVerboseLogging)
            VorDebug.Log($"Unsubscribed {binding.Name} from {gameEvent.Name}");
    }

    public void ClearHistory()
    {
        eventHistory.Clear();
        TotalEventsRaised = 0;
    }

    protected override void Preprocess()
    {
        subscriptions.Clear();
        ClearHistory();
        Messages.Subscribe<GameEventMessage>(OnGameEventRaised);
    }

    protected override void Postprocess()
    {
        Messages.Unsubscribe<GameEventMessage>(OnGameEventRaised);
        subscriptions.Clear();
        eventHistory.Clear();
    }

    private EventSubscription[] SubscriptionsTo(GameEventId gameEvent) =>
        subscriptions.GetValueOrDefault(gameEvent.Id, []);

    private void OnGameEventRaised(GameEventMessage message)
    {
        if (!message.EventId.IsAlive)
            return;

        // Counts raises even when tracking is off or nobody is subscribed.
        TotalEventsRaised++;
        // A raise works on the array as it stands here: a function added while it runs waits for
        // the next raise, and one removed is still called if alive.
        var receivers = SubscriptionsTo(message.EventId);
        if (Options.EnableEventTracking)
            Track(new(message.EventId, message.Sender, message.Parameters, Time.Now, receivers));

        foreach (var receiver in receivers)
        {
            // Tested inside the loop because an earlier function may have destroyed a later
            // receiver.
            if (receiver.Binding.IsAlive && receiver.TargetComponent.IsAlive)
                GameFunctionCall.Invoke(receiver, message.Sender);
        }
    }

    private void Track(EventRaiseRecord raise)
    {
        eventHistory.Add(raise);
        // With a limit of 100, the 101st raise is added and the oldest dropped; a limit of 0
        // leaves the list empty after each raise.
        if (eventHistory.Count > Options.MaxHistorySize)
            eventHistory.RemoveAt(0);

        // Reached only through tracking, so verbose logging alone reports no raises.
        if (Options.EnableVerboseLogging)
        {
            VorDebug.LogVerbose(
                $"GameEvent '{raise.Event.Name}' raised by '{raise.Sender?.Name ?? "null"}' "
                    + $"with {raise.Parameters?.Length ?? 0} parameter(s)"
            );
        }
    }

    /// <summary>A game function to call when an event is raised, and the arguments that content gives it.</summary>
    public sealed record EventSubscription(
        GameEventBinding Binding,
        Component TargetComponent,
        MethodInfo Method,
        Delegate? CompiledDelegate,
        IReadOnlyList<GameEventParameter> CustomParameters
    );

    /// <summary>One raise, and who was subscribed at that moment.</summary>
    public sealed record EventRaiseRecord(
        GameEventId Event,
        EngineObject? Sender,
        object?[]? Parameters,
        float Timestamp,
        IReadOnlyList<EventSubscription> Receivers
    );
}
