/*
 * Hops an accepted animal to its stack point and parents it there only on landing, as the hop
 * itself follows the point in world space.
 */
using QuendoMobile.Gameplay.Animals.Carrying;

namespace QuendoMobile.Gameplay.Animals.Behaviours.Handling;

/// <summary>Hops onto the player's pile.</summary>
public sealed class AnimalPickupBehaviour : JoiningBehaviour
{
    [Authored]
    public float PickupDuration { get; set; } = 0.6f;

    /// <summary>
    /// At 2, the arc peaks two units above the straight line, halfway through.
    /// </summary>
    [Authored]
    public float BounceHeight { get; set; } = 2f;

    public void AttachToPlayerStack(Transform stackPoint) =>
        Play(
            Hop(stackPoint, PickupDuration, BounceHeight)
                .OnCompleted(() => AnimalStack.ParentAnimalToStackPoint(Animal, stackPoint))
        );

    protected override void MoveToPlace(AnimalStack stack, int index)
    {
        if (stack.GetStackPointAt(index) is { } point)
            AttachToPlayerStack(point);
    }
}
