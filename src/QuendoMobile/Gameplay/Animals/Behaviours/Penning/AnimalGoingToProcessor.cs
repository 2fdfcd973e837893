/*
 * Subscribes on entry to the arrivals that TriggerWhen selects, and lets the first one at a living
 * processor start the entry. That reserves a slot, takes the animal off the player's stack and
 * tweens it in: a walk if the manager has entrance points, otherwise a hop. When the tween
 * completes, the animal is parented to the slot, its entry is published and the trigger is raised.
 * Leaving the state before then kills the tween and gives the slot back.
 */
using QuendoMobile.Gameplay.Animals.Processors;
using Vornale.Engine.Tweening;
using Vornale.StateMachines;

namespace QuendoMobile.Gameplay.Animals.Behaviours.Penning;

/// <summary>
/// Waits for the player or the animal to reach a processor, then leaves the stack for a slot there. Only the first
/// arrival counts: an animal that is refused stays with the player.
/// </summary>
public sealed class AnimalGoingToProcessor() : EnteringBehaviour(animationDuration: 0.6f)
{
    /// <summary>Whose arrival starts the entry.</summary>
    public enum TriggerMode
    {
        OnPlayerEnter,
        OnAnimalEnter,
        OnAnyEnter,
    }

    /// <summary>Raised when the animal sits in its slot.</summary>
    [Authored, FsmParam(FsmParameterType.Trigger)]
    public string ReachedProcessorParam { get; set; } = "";

    [Authored]
    public float BounceHeight { get; set; } = 2f;

    [Authored]
    public bool RotateTowardsProcessor { get; set; } = true;

    [Authored]
    public TriggerMode TriggerWhen { get; set; }

    protected override void Enter()
    {
        // Each test excludes one mode, so OnAnyEnter passes both and takes up both subscriptions.
        if (TriggerWhen != TriggerMode.OnAnimalEnter)
            Listen<OnPlayerReachedProcessorMessage>(OnPlayerReachedProcessor);
        if (TriggerWhen != TriggerMode.OnPlayerEnter)
            Listen<OnAnimalApproachedProcessorMessage>(OnAnimalReachedProcessor);
    }

    private void OnPlayerReachedProcessor(OnPlayerReachedProcessorMessage message) =>
        OnReachedProcessor(message.Processor);

    private void OnAnimalReachedProcessor(OnAnimalApproachedProcessorMessage message)
    {
        if (message.Animal == Animal)
            OnReachedProcessor(message.Processor);
    }

    private void OnReachedProcessor(AnimalProcessor? processor)
    {
        // Returns before the listening stops, so a message without a living processor does not use
        // up the one arrival.
        if (!processor.IsAlive)
            return;

        // Must come before the entry: AnimateEntryWithWalk publishes the very approach message
        // that this state may be subscribed to, and hearing it would start a second entry.
        StopListening();
        if (ReserveSlotPoint(processor) is not { } slotPoint)
            return;

        Agent.Enabled = false;
        // Clears whatever tween still moves the body. It has to run before the entry is built, as
        // Hop ties its tween to this same transform and would be killed too.
        Tweens.Kill(Animal.Transform);
        if (Animal.IsStackable)
            PlayerStack?.Remove(Animal);

        var entry = Manager is { HasEntrancePointsForProcessor: true }
            ? AnimateEntryWithWalk(slotPoint, processor)
            : AnimateEntryWithBounce(slotPoint);
        Play(entry.OnCompleted(() => FinalizeEntry(slotPoint, processor)));
        Publish<OnAnimalStartedEntryProcessorMessage>(processor);
    }

    private Transform? ReserveSlotPoint(AnimalProcessor processor)
    {
        if (!processor.IsUnlocked)
            return Refuse($"Processor {processor.Name} is locked, cannot send animal");

        ReservedSlot = processor.TryReserveSlot(Animal);
        if (ReservedSlot is null)
            return Refuse($"Could not reserve slot in processor {processor.Name} for animal {Animal.Name}");

        return ReservedSlot.SlotAnimalPoint is { IsAlive: true } point
            ? point
            : Refuse($"Slot transform is null in processor {processor.Name}");
    }

    /// <summary>
    /// The result is always null, so that a failed check can return it directly. Cancelling does
    /// nothing when no slot was reserved.
    /// </summary>
    private Transform? Refuse(string reason)
    {
        Log.Warning(reason, Animal);
        CancelReservation();
        return null;
    }

    private Tween AnimateEntryWithWalk(Transform slotPoint, AnimalProcessor processor)
    {
        Publish<OnAnimalApproachedProcessorMessage>(processor);
        return WalkInto(slotPoint);
    }

    private Tween AnimateEntryWithBounce(Transform slotPoint)
    {
        if (!RotateTowardsProcessor)
            return Hop(slotPoint, AnimationDuration, BounceHeight);

        var (body, startRotation) = (Animal.Transform, Animal.Transform.Rotation);
        body.Rotation = slotPoint.Rotation;
        return Hop(
            slotPoint,
            AnimationDuration,
            BounceHeight,
            progress => body.Rotation = Maths.Slerp(startRotation, slotPoint.Rotation, progress)
        );
    }

    private void FinalizeEntry(Transform slotPoint, AnimalProcessor processor)
    {
        SitOn(slotPoint);
        FinishEntry(processor, ReachedProcessorParam);
    }
}
