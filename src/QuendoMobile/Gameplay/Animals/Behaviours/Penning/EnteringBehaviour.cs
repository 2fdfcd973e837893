using QuendoMobile.Gameplay.Animals.Processors;
using Vornale.Engine.Tweening;

namespace QuendoMobile.Gameplay.Animals.Behaviours.Penning;

/// <summary>Takes an animal into a slot that it has reserved. An entry that is cut short gives the slot back.</summary>
public abstract class EnteringBehaviour(float animationDuration) : AnimalBehaviour
{
    /// <summary>Of the last move, into the slot.</summary>
    [Authored]
    public float AnimationDuration { get; set; } = animationDuration;

    [Authored]
    public float WalkToEntranceDuration { get; set; } = 0.5f;

    [Authored]
    public float WalkToFinalDuration { get; set; } = 0.5f;

    /// <summary>The pause at the final point, in which a sheep shrinks out of sight.</summary>
    [Authored]
    public float ScaleDownWaitDuration { get; set; } = 0.5f;

    /// <summary>Held from the reservation until the animal has settled.</summary>
    protected AnimalProcessorSlot? ReservedSlot { get; set; }

    protected override void Exit() => CancelReservation();

    protected void CancelReservation()
    {
        ReservedSlot?.CancelReservation();
        ReservedSlot = null;
    }

    /// <summary>By way of the manager's entrance and final points, if it has them.</summary>
    protected Tween WalkInto(Transform slotPoint)
    {
        var body = Animal.Transform;
        var walk = Tweens.Sequence(body);
        if (Manager is { EntranceProcessorPoint: { } entrance, FinalProcessorPoint: { } final })
        {
            walk.Append(body.TweenPosition(entrance.Position, WalkToEntranceDuration).WithEase(Ease.Linear))
                .Append(body.TweenPosition(final.Position, WalkToFinalDuration).WithEase(Ease.Linear))
                .AppendCallback(() => BaseAnimalMessage.Publish<OnAnimalReachedProcessorFinalPointMessage>(Animal))
                .AppendInterval(ScaleDownWaitDuration);
        }
        return walk.Append(body.TweenPosition(slotPoint.Position, AnimationDuration).WithEase(Ease.SineInOut));
    }

    protected void SitOn(Transform slotPoint)
    {
        Animal.Transform.SetParent(slotPoint);
        Animal.Transform.LocalPosition = Vector3.Zero;
    }

    protected void FinishEntry(AnimalProcessor processor, string trigger)
    {
        Publish<OnAnimalEnteredProcessorMessage>(processor);
        ReservedSlot = null;
        Executer.SetTrigger(trigger);
    }

    protected void Publish<T>(AnimalProcessor processor)
        where T : BaseAnimalProcessedMessage, new() => BaseAnimalProcessedMessage.Publish<T>(processor, Animal);
}
