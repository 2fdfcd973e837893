/*
 * Alternates walks and pauses for one animal. Enter picks the first point; Update then sets the
 * speed by whether the animal is inside, and either counts down a pause or, on arrival, decides
 * what comes next. Points come from a strict search that falls back to a loose one. Nothing moves
 * while the agent is off the navigation mesh.
 */
using Vornale.Engine.Navigation;
using Vornale.Engine.Physics;

namespace QuendoMobile.Gameplay.Animals.Behaviours.Roaming;

/// <summary>Walks to random points of the area with pauses between, and hurries back when it finds itself outside.</summary>
public sealed class AnimalWanderBehaviour : WanderingBehaviour
{
    private const float Reach = 10f;
    private const int StrictAttempts = 30;
    private const int LooseAttempts = 10;

    private float wanderDelayTimer;
    private bool waiting;
    /// <summary>
    /// Stays true until a pick is made on the mesh. If Enter ran off the mesh, the first point is
    /// still due, and it is then picked without a pause.
    /// </summary>
    private bool isFirstPoint;

    /// <summary>The shortest and the longest pause, in seconds.</summary>
    [Authored]
    public Vector2 DelayBetweenWanders { get; set; } = new(1f, 3f);

    [Authored]
    public float WanderSpeed { get; set; } = 3f;

    [Authored]
    public float GoBackToAreaSpeed { get; set; } = 8f;

    /// <summary>Shifts the wander points along x and z.</summary>
    [Authored]
    public Vector2 BorderMarginOffset { get; set; }

    /// <summary>Scales their spread in a box area.</summary>
    [Authored]
    public Vector2 ColliderSizeMultiplier { get; set; } = Vector2.One;

    [Authored]
    public bool FirstPointIsFar { get; set; } = true;

    [Authored]
    public float FirstPointMinDistance { get; set; } = 10f;

    private Vector3 Shift => BorderMarginOffset.AtHeight(0f);

    /// <summary>
    /// Without a live collider there is no border, so any point passes.
    /// </summary>
    public static bool IsPointAwayFromBorder(Vector3 worldPoint, Collider? collider, float margin) =>
        !collider.IsAlive || new AreaFrame(collider).DistanceToBorder(worldPoint) >= margin;

    public void PickAndMoveToRandomPoint()
    {
        if (!Agent.IsOnMesh)
            return;

        var leastDistance = isFirstPoint && FirstPointIsFar ? FirstPointMinDistance : 0f;
        isFirstPoint = false;
        var point = Area is { } area
            ? FindPointIn(area, leastDistance)
            : OnMesh(Position + Animal.Random.InsideDisc.AtHeight(0f) * Reach);
        // When no point was found the animal is sent to where it stands, so it counts as arrived
        // and a pause follows before the next try.
        Agent.SetDestination(point ?? Position);
    }

    public void MoveBackToArea()
    {
        if (!Agent.IsOnMesh || Area is not { } area)
            return;

        var frame = new AreaFrame(area);
        // The multiplier scales the centre's coordinates in the area's frame, while the shift is
        // added afterwards in world axes.
        var middle = frame.ToWorld((frame.Center.XZ * ColliderSizeMultiplier).AtHeight(0f));
        WalkNear(middle with { Y = Position.Y } + Shift, Reach);
    }

    protected override void Enter()
    {
        (wanderDelayTimer, waiting, isFirstPoint) = (0f, false, true);
        PickAndMoveToRandomPoint();
        PublishStateChanged();
    }

    protected override void Update()
    {
        if (!Agent.IsOnMesh || Agent.IsPathPending)
            return;

        // An animal without an area counts as inside, so it keeps to WanderSpeed and is not sent
        // back.
        var isInside = IsPointInBounds(Position, Area);
        Agent.Speed = isInside ? WanderSpeed : GoBackToAreaSpeed;
        if (waiting)
            CountDown();
        else if (!IsStillWalking)
            ChooseWhatNext(isInside);
    }

    protected override void Exit() => Agent.ClearPath();

    private static Vector3? OnMesh(Vector3 target) =>
        NavigationMesh.TryFindNearest(target, Reach, out var point) ? point : null;

    private void CountDown()
    {
        wanderDelayTimer -= Time.Delta;
        // The next point is picked in the same frame in which the pause runs out.
        waiting = wanderDelayTimer > 0f;
        if (!waiting)
            PickAndMoveToRandomPoint();
    }

    private void ChooseWhatNext(bool isInside)
    {
        if (!isInside)
            MoveBackToArea();
        else if (isFirstPoint)
            PickAndMoveToRandomPoint();
        else
            (waiting, wanderDelayTimer) = (true, Animal.Random.Range(DelayBetweenWanders.X, DelayBetweenWanders.Y));
    }

    private Vector3? FindPointIn(Collider area, float leastDistance)
    {
        var frame = new AreaFrame(area);
        var spread = frame.HalfSize.XZ * (frame.IsBox ? ColliderSizeMultiplier : Vector2.One);
        // Snapping to the mesh can move a point, so the area, margin and distance are tested on
        // the snapped point. In a flat box of 6 by 6 no two points are more than about 8.5 apart,
        // so a first-point distance of 10 fails all 30 tries for an animal inside.
        for (var i = 0; i < StrictAttempts; i++)
        {
            if (
                OnMesh(frame.RandomPointWithin(Animal.Random, spread) + Shift) is { } point
                && frame.Contains(point)
                && IsPointAwayFromBorder(point, area, BorderMargin)
                && Vector3.Distance(point, Position) >= leastDistance
            )
                return point;
        }
        // The loose tries drop the spread, the shift, the margin and the least distance, and
        // insist only on a point inside the area.
        for (var i = 0; i < LooseAttempts; i++)
        {
            if (OnMesh(frame.RandomPoint(Animal.Random)) is { } point && frame.Contains(point))
                return point;
        }
        return null;
    }
}
