/*
 * Passes the enter, stay and exit contacts of a TriggerEventSender on as events of its own, so
 * that listeners need not know the sender. It stays subscribed from creation to destruction, and a
 * contact that nobody listens for is dropped.
 */
using Vornale.Engine.Physics;
using Vornale.GameEvents;
using Vornale.Utils.Components;

namespace QuendoMobile.Core.Utility;

/// <summary>Offers the contacts of a trigger volume to the story's wiring.</summary>
public sealed class WorldTrigger : Component
{
    [Authored]
    private TriggerEventSender triggerEventSender = null!;

    [GameEvent]
    public event Action<Collider>? OnTriggerEnter;

    public event Action<Collider>? OnTriggerStay;

    [GameEvent]
    public event Action<Collider>? OnTriggerExit;

    public void OnEnter(Collider other) => OnTriggerEnter?.Invoke(other);

    public void OnStay(Collider other) => OnTriggerStay?.Invoke(other);

    public void OnExit(Collider other) => OnTriggerExit?.Invoke(other);

    protected override void WhenCreated()
    {
        triggerEventSender.OnEnter += OnEnter;
        triggerEventSender.OnStay += OnStay;
        triggerEventSender.OnExit += OnExit;
    }

    protected override void WhenDestroyed()
    {
        // The sender would otherwise keep a reference to this component and go on calling it after
        // its destruction.
        triggerEventSender.OnEnter -= OnEnter;
        triggerEventSender.OnStay -= OnStay;
        triggerEventSender.OnExit -= OnExit;
    }
}
