/*
 * Steers a fleeing animal through its navigation agent while the player fills its handling time.
 * Enter clears the timers and picks a first point at once. In Update, TrackHandling settles the
 * handling first and decides whether the animal may choose again, and only then is a new point
 * picked. Picking blends the direction away from the player with a push from nearby borders, and
 * clamps the result to the area.
 */
using Vornale.StateMachines;

namespace QuendoMobile.Gameplay.Animals.Behaviours.Roaming;

/// <summary>Runs from the player and from the area's borders, and is caught once the player has kept up long enough.</summary>
public sealed class AnimalFleeBehaviour : AnimalBehaviour
{
    private const float BorderClearance = 1f;
    private const float WayBackReach = 10f;
    private const float StrongestBorderBlend = 0.5f;

    private float lastRecalculateTime;
    private float exitGraceTimer;

    [Authored]
    public float FleeSpeed { get; set; } = 6f;

    /// <summary>The length of one flee step.</summary>
    [Authored]
    public float MoveDistance { get; set; } = 5f;

    /// <summary>A border nearer than this pushes the animal inward.</summary>
    [Authored]
    public float BorderAvoidDistance { get; set; } = 3f;

    /// <summary>A note for authors only: the steering does not read it.</summary>
    [Authored]
    public float BorderAvoidWeight { get; set; } = 2f;

    [Authored]
    public float RecalculateInterval { get; set; } = 0.5f;

    /// <summary>How long the animal must stay outside the player's circle before that is reported.</summary>
    [Authored]
    public float InteractionExitGraceDuration { get; set; } = 1.5f;

    /// <summary>Raised when the handling time is full.</summary>
    [Authored, FsmParam(FsmParameterType.Trigger)]
    public string InteractedParam { get; set; } = "";

    public void PickAndMoveToFleePoint()
    {
        if (PlayerTransform is not { } player || HandlingRadius is null)
            return;

        // Without an area there are no borders to weigh, so the animal simply steps straight away
        // from the player.
        var away = (Position - player.Position).Normalized().Flat();
        if (Area is not { } area)
        {
            WalkNear(Position + away * MoveDistance, MoveDistance);
            return;
        }

        var frame = new AreaFrame(area);
        // From outside, the player is ignored and the target is the middle of the area, taken at
        // the animal's own height and with a wider reach.
        if (IsWithinAreaBounds)
            WalkNear(FleePointIn(frame, away), MoveDistance);
        else
            WalkNear(frame.ToWorld(frame.Center.Flat()) with { Y = Position.Y }, WayBackReach);
    }

    /// <summary>The direction in which nearby borders push, and how much of the flight they take over: 0 to a half.</summary>
    public Vector3 CalculateDynamicBorderInfluenceLocal(
        Vector3 localPosition,
        Vector3 center,
        Vector3 halfSize,
        out float blendFactor
    )
    {
        // Both distances are positive inside the box. Past a side, the one for that side turns
        // negative, which lifts its nearness above 1.
        var (fromMin, toMax) = (localPosition - (center - halfSize), center + halfSize - localPosition);
        var (west, east, south, north) = (
            Nearness(fromMin.X),
            Nearness(toMax.X),
            Nearness(fromMin.Z),
            Nearness(toMax.Z)
        );
        // The nearest side alone sets the blend. With an avoid distance of 3, a border 0.75 away
        // has nearness 0.75 and gives a blend of 0.375. The clamp keeps the blend at 0.5 for an
        // animal beyond the border.
        blendFactor = Maths.Clamp01(Math.Max(Math.Max(west, east), Math.Max(south, north))) * StrongestBorderBlend;

        // The west side pushes toward +x and the south side toward +z. Opposite sides that are
        // equally near cancel out, and the push is then zero although the blend is not.
        var push = new Vector3(west - east, 0f, south - north);
        return push.Length() > 0.01f ? push.Normalized() : Vector3.Zero;
    }

    public Vector3 CalculateDynamicBorderInfluence(Vector3 position, Bounds bounds, out float blendFactor) =>
        CalculateDynamicBorderInfluenceLocal(position, bounds.Center, bounds.Extents, out blendFactor);

    protected override void Enter()
    {
        (lastRecalculateTime, exitGraceTimer) = (0f, 0f);
        // Handling starts over with each flight, so time gathered in an earlier one does not
        // count.
        Animal.ResetInteractionTime();
        PickAndMoveToFleePoint();
        PublishStateChanged();
    }

    protected override void Update()
    {
        Agent.Speed = FleeSpeed;
        // Without a player or a radius the handling is skipped, and picking a point then does
        // nothing either.
        if (PlayerTransform is { } player && HandlingRadius is { } radius && !TrackHandling(player, radius))
            return;

        // An animal that has stopped picks again at once; one still walking waits out the
        // interval, so its path is not replaced every frame.
        if (Agent.IsPathPending || (IsStillWalking && Time.Now - lastRecalculateTime < RecalculateInterval))
            return;

        PickAndMoveToFleePoint();
        lastRecalculateTime = Time.Now;
    }

    protected override void Exit() => Agent.ClearPath();

    /// <returns>Whether the animal may choose another flee point in this frame.</returns>
    private bool TrackHandling(Transform player, float radius)
    {
        if (!IsWithinAreaBounds)
            return false;

        // Out of reach, the grace time builds up and the handling time is left as it is.
        if (Vector3.Distance(Position, player.Position) > radius)
        {
            exitGraceTimer += Time.Delta;
            if (exitGraceTimer >= InteractionExitGraceDuration)
                BaseAnimalMessage.Publish<OnAnimalExitedPlayerArea>(Animal);
            return true;
        }
        // During the cooldown the animal goes on fleeing, but neither timer moves.
        if (Animal.IsOnInteractionCooldown)
            return true;

        exitGraceTimer = 0f;
        // A full stack stops both the handling and the choice of new points; the present path
        // stays.
        if (PlayerStack is { IsFull: true })
            return false;

        BaseAnimalMessage.Publish<OnAnimalEnteredPlayerArea>(Animal);
        Animal.UpdateInteractionTime();
        if (Animal.InteractionTime >= Animal.MaximumInteractionTime)
            Executer.SetTrigger(InteractedParam);
        return true;
    }

    private Vector3 FleePointIn(AreaFrame frame, Vector3 away)
    {
        // A box is steered along its own axes, so the direction is turned into them first. Other
        // shapes use the direction as it is, with the collider's bounds.
        var local = frame.ToLocal(Position);
        var flight = frame.IsBox ? frame.ToLocalDirection(away).Flat().Normalized() : away;
        var push = frame.IsBox
            ? CalculateDynamicBorderInfluenceLocal(local, frame.Center, frame.HalfSize, out var blend)
            : CalculateDynamicBorderInfluence(local, Area!.Bounds, out blend);
        // Normalising after the blend keeps the step at MoveDistance. A flight of (1, 0, 0) and a
        // push of (0, 0, 1) at blend 0.25 give (0.75, 0, 0.25), which becomes a step of about
        // (4.74, 0, 1.58) for a distance of 5.
        return frame.ClampToWorld(local + Maths.Lerp(flight, push, blend).Normalized() * MoveDistance, BorderClearance);
    }

    /// <summary>
    /// Falls from 1 at the border to 0 at BorderAvoidDistance. A distance of 0 or less turns the
    /// avoidance off and spares the division.
    /// </summary>
    private float Nearness(float distance) =>
        BorderAvoidDistance > 0f ? Math.Max(1f - distance / BorderAvoidDistance, 0f) : 0f;
}
