/*
 * Sets a cow's animator parameters from two sources: EachFrame polls whether she moves, while
 * state changes start or stop walking by transform and set off milk and dozing. IsTransformWalking
 * takes the place of the agent's velocity while the agent is disabled.
 */
using Vornale.StateMachines;

namespace QuendoMobile.Gameplay.Animals.Species.Cows;

/// <summary>Has a cow walk, idle in several ways, and doze off after milking.</summary>
public sealed class CowVisual : LandAnimalVisual
{
    private const int IdleVariations = 7;

    [Authored]
    private Cow cow = null!;

    [Authored, FsmStatePicker(nameof(CowFsm))]
    private string wanderingState = "";

    [Authored, FsmStatePicker(nameof(CowFsm))]
    private string fleeingState = "";

    [Authored, FsmStatePicker(nameof(CowFsm))]
    private string enterProcessorState = "";

    [Authored, FsmStatePicker(nameof(CowFsm))]
    private string processingState = "";

    [Authored, FsmStatePicker(nameof(CowFsm))]
    private string exhaustedState = "";

    [Authored]
    private HashedName exhaustedParam;

    [Authored]
    private HashedName generateMilkParam;

    /// <summary>The graph that the state names are checked against.</summary>
    [Authored]
    public FsmController? CowFsm { get; private set; }

    protected override LandAnimal Animal => cow;

    protected override IEnumerable<HashedName> FurtherParameters => [exhaustedParam, generateMilkParam];

    protected override void EachFrame()
    {
        TrackStep();
        // The limit is on the squared speed, so she counts as moving above a speed of 0.1.
        var isMoving = cow.NavMeshAgent.Enabled
            ? cow.NavMeshAgent.Velocity.LengthSquared() > 0.01f
            : IsTransformWalking;
        Animator.SetInt(MovementParam, isMoving ? 1 : 0);
    }

    protected override void OnMovementStopped()
    {
        // A cow walking by transform is still on the move, so she gets no idle. The bounds are 1
        // and 8, so the numbering starts at 1, not 0.
        if (!IsTransformWalking)
            Animator.SetInt(IdleVariationParam, Rng.Range(1, IdleVariations + 1));
    }

    protected override void OnStateChanged(string state)
    {
        // Cleared before the early return, so fleeing ends the doze too. Fleeing leaves transform
        // walking as it was.
        Animator.SetBool(exhaustedParam, false);
        if (state == fleeingState)
            return;

        if (state == wanderingState || state == enterProcessorState || state == processingState)
        {
            StopTransformWalking();
        }
        else if (state == exhaustedState)
        {
            StartTransformWalking();
            Animator.SetTrigger(generateMilkParam);
            Animator.SetBool(exhaustedParam, true);
        }
    }
}
