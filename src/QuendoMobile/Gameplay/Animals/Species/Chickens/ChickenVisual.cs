/*
 * Turns a hen's movement, state changes and processor messages into animator parameters. Movement
 * switches between walking and a random idle, and the state sets one flag for each pose. While she
 * has a slot, this also listens to that slot's generator, so that each generation sets the egg
 * parameter. WatchSlot keeps that subscription to one slot at a time.
 */
using QuendoMobile.Gameplay.Animals.Processors;
using Vornale.MessageSystem;
using Vornale.StateMachines;

namespace QuendoMobile.Gameplay.Animals.Species.Chickens;

/// <summary>Has a hen scurry, idle in several ways, ride on the pile, lay and doze.</summary>
public sealed class ChickenVisual : LandAnimalVisual
{
    private const int IdleVariations = 4;

    [Authored]
    private Chicken chicken = null!;

    [Authored, FsmStatePicker(nameof(ChickenFsm))]
    private string pickedUpState = "";

    [Authored, FsmStatePicker(nameof(ChickenFsm))]
    private string nestingState = "";

    [Authored, FsmStatePicker(nameof(ChickenFsm))]
    private string exhaustedOnNestState = "";

    [Authored]
    private HashedName exitIdleParam;

    [Authored]
    private HashedName capturedParam;

    [Authored]
    private HashedName nestingParam;

    [Authored]
    private HashedName exhaustedParam;

    [Authored]
    private HashedName eggParam;

    /// <summary>
    /// The slot whose generator has LayEgg attached, or null while none is watched. It is changed
    /// only in WatchSlot, so that the handler can be taken off again.
    /// </summary>
    private AnimalProcessorSlot? slot;

    /// <summary>The graph that the state names are checked against.</summary>
    [Authored]
    public FsmController? ChickenFsm { get; private set; }

    /// <summary>The figure that the animator moves.</summary>
    [Authored]
    public SceneObject? Visual { get; private set; }

    /// <summary>In this state and the next two she has no pose of her own, and only walks or idles.</summary>
    [Authored, FsmStatePicker(nameof(ChickenFsm))]
    public string WanderingState { get; private set; } = "";

    [Authored, FsmStatePicker(nameof(ChickenFsm))]
    public string FleeingState { get; private set; } = "";

    [Authored, FsmStatePicker(nameof(ChickenFsm))]
    public string ExhaustedState { get; private set; } = "";

    protected override LandAnimal Animal => chicken;

    protected override IEnumerable<HashedName> FurtherParameters =>
        [exitIdleParam, capturedParam, nestingParam, exhaustedParam, eggParam];

    protected override void WhenCreated()
    {
        base.WhenCreated();
        chicken.OnMovementStarted += OnMovementStarted;
        this.Listen<OnAnimalLeavingProcessorSlotMessage>(OnLeavingSlot);
        this.Listen<OnAnimalStartedEntryProcessorMessage>(OnStartedEntry);
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        chicken.OnMovementStarted -= OnMovementStarted;
        // Takes LayEgg off the generator, which would otherwise keep a reference to this
        // component.
        WatchSlot(null);
    }

    protected override void OnMovementStopped()
    {
        Animator.SetBool(exitIdleParam, false);
        Animator.SetFloat(MovementParam, 0f);
        // Draws a new idle at every stop, with 0 and 4 as the bounds.
        Animator.SetInt(IdleVariationParam, Rng.Range(0, IdleVariations));
    }

    protected override void OnStateChanged(string state)
    {
        // All three flags are set anew at every change, so leaving a state clears its flag: going
        // from nestingState to exhaustedOnNestState turns nesting off and exhausted on.
        Animator.SetBool(capturedParam, state == pickedUpState);
        Animator.SetBool(nestingParam, state == nestingState);
        Animator.SetBool(exhaustedParam, state == exhaustedOnNestState);
    }

    private void OnMovementStarted()
    {
        Animator.SetBool(exitIdleParam, true);
        Animator.SetFloat(MovementParam, 1f);
    }

    private void OnStartedEntry(OnAnimalStartedEntryProcessorMessage message)
    {
        // An entry that was cut short leaves a slot behind that is no longer this hen's.
        if (message.Animal == chicken && slot?.CurrentAnimal != chicken)
            WatchSlot(message.Processor?.Slots.FirstOrDefault(each => each.CurrentAnimal == chicken));
    }

    private void OnLeavingSlot(OnAnimalLeavingProcessorSlotMessage message)
    {
        // The message may be about another animal, and only her own departure ends the watch.
        if (message.Animal == chicken)
            WatchSlot(null);
    }

    private void WatchSlot(AnimalProcessorSlot? next)
    {
        // The handler must come off before slot is replaced, or the former generator would go on
        // setting this hen's egg parameter. A missing slot or generator is skipped, and passing
        // null ends the watch.
        slot?.Generator?.OnGenerate -= LayEgg;
        slot = next;
        slot?.Generator?.OnGenerate += LayEgg;
    }

    private void LayEgg() => Animator.SetBool(eggParam, true);
}
