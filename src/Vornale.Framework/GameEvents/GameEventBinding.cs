/*
 * WhenCreated caches the object's game functions by key, and Subscribe then wires both directions:
 * function bindings are registered with GameEventsService, and event bindings get an EventRelay
 * for each matching component. WhenStarted subscribes first; after that, enabling and disabling
 * subscribe and unsubscribe. Unsubscribe works from the same binding lists and from relays, so the
 * lists must not lose entries while subscribed.
 */
using System.Reflection;
using Vornale.Engine.Content.Checking;
using Vornale.GameEvents.Binding;

namespace Vornale.GameEvents;

/// <summary>
/// Wires the components of its own scene object to game events, in both directions: a game event calls their game
/// functions, and their events raise game events. It is wired while it is enabled, once it has started.
/// </summary>
public sealed class GameEventBinding : Component, ICheckable
{
    private readonly List<EventRelay> relays = [];
    /// <summary>
    /// When two components yield the same key, the later one replaces the earlier, so a function is
    /// called on one component only.
    /// </summary>
    private readonly Dictionary<string, (Component Target, MethodInfo Method, Delegate? Compiled)> methodCache = [];
    /// <summary>
    /// Holds back an enable that comes before the start, as WhenStarted would otherwise subscribe a
    /// second time.
    /// </summary>
    private bool hasStarted;
    private bool isSubscribed;

    [Authored]
    public List<FunctionBinding> FunctionBindings { get; private set; } = [];

    [Authored]
    public List<EventBinding> EventBindings { get; private set; } = [];

    public IEnumerable<MethodInfo> GetGameFunctionMethods() =>
        GetComponents<Component>().SelectMany(GameMembers.FunctionsOf);

    public IEnumerable<EventInfo> GetGameEventRaiserEvents() =>
        GetComponents<Component>().SelectMany(GameMembers.EventsOf);

    /// <summary>An authoring aid: leaves one entry for each game function and game event that the object has.</summary>
    public void RefreshBindings()
    {
        var wasSubscribed = isSubscribed;
        // Has to come before the lists change: an entry removed first could no longer tell
        // Unsubscribe which game event to leave.
        Unsubscribe();
        Align(
            FunctionBindings,
            GetGameFunctionMethods().Select(GameMembers.KeyOf),
            entry => entry.MethodName,
            key => new() { MethodName = key }
        );
        Align(
            EventBindings,
            GetGameEventRaiserEvents().Select(GameMembers.KeyOf),
            entry => entry.EventName,
            key => new() { EventName = key }
        );
        if (wasSubscribed)
            Subscribe();
    }

    void ICheckable.Check(CheckReport report)
    {
        foreach (var mistake in BindingMistakes.Of(this))
            report.Error(mistake);
    }

    protected override void WhenCreated()
    {
        foreach (var component in GetComponents<Component>())
        {
            // Functions of components that are added later are not in the cache, and binding them
            // only logs a warning.
            foreach (var method in GameMembers.FunctionsOf(component))
                methodCache[GameMembers.KeyOf(method)] = (component, method, GameMembers.Compile(component, method));
        }
    }

    protected override void WhenStarted()
    {
        hasStarted = true;
        Subscribe();
    }

    protected override void WhenEnabled()
    {
        if (hasStarted)
            Subscribe();
    }

    protected override void WhenDisabled() => Unsubscribe();

    private static void Align<T>(
        List<T> entries,
        IEnumerable<string> found,
        Func<T, string> keyOf,
        Func<string, T> create
    )
    {
        var keys = found.ToList();
        // Entries A and B with found keys B and C end as B and C: A is dropped, B keeps its game
        // events, and C is new and empty.
        entries.RemoveAll(entry => !keys.Contains(keyOf(entry)));
        // The new entries are gathered in full before they are added, since the query reads the
        // list that it extends.
        entries.AddRange([.. keys.Except(entries.Select(keyOf)).Select(create)]);
    }

    private void Subscribe()
    {
        FunctionBindings.ForEach(BindFunction);
        EventBindings.ForEach(BindEvent);
        isSubscribed = true;
    }

    private void BindFunction(FunctionBinding binding)
    {
        if (!methodCache.TryGetValue(binding.MethodName, out var function))
        {
            Log.Warning($"GameFunction method '{binding.MethodName}' not found on {Name}", this);
            return;
        }

        // Without a service instance nothing is subscribed, and nothing is logged.
        foreach (var entry in binding.Events)
            GameEventsService.Instance?.SubscribeToEvent(
                entry.GameEvent,
                this,
                function.Target,
                function.Method,
                function.Compiled,
                entry.CustomParameters
            );
    }

    private void BindEvent(EventBinding binding)
    {
        // An event is relayed from every component that has it, and an unknown key adds no relay.
        // The handler reads EventsToRaise when the event fires, so changes to that list take
        // effect without subscribing again.
        foreach (var (source, info) in GameMembers.FindEvents(this, binding.EventName))
            relays.Add(
                new(
                    source,
                    info,
                    arguments => binding.EventsToRaise.ForEach(entry => entry.RaiseIfMet(this, arguments))
                )
            );
    }

    private void Unsubscribe()
    {
        // Subscribe does not check the flag itself, so this guard and the reset below keep the two
        // in step.
        if (!isSubscribed)
            return;

        foreach (var entry in FunctionBindings.SelectMany(binding => binding.Events))
            GameEventsService.Instance?.UnsubscribeFromEvent(entry.GameEvent, this);
        relays.ForEach(relay => relay.Detach());
        // Relays left in the list would be detached again next time, along with the new ones.
        relays.Clear();
        isSubscribed = false;
    }
}
