/*
 * Runs a cycle of pause and walk that the player can interrupt. Update first brings a stray animal
 * back, then looks for the player, refreshes the border force at intervals, and last advances the
 * pause or notices an arrival. When a pause ends, the neighbours are gathered into a flocking
 * direction, and random points are pulled toward it and away from the borders. The two force
 * fields carry these results from one step to the next, so a border force may be as old as the
 * check interval.
 */
using Vornale.Engine.Navigation;
using Vornale.Engine.Physics;

namespace QuendoMobile.Gameplay.Animals.Behaviours.Roaming;

/// <summary>Idles and wanders in turn, drawn to its neighbours and to the middle of the area, and shies from the player.</summary>
public sealed class AnimalWanderFlockingBehaviour : WanderingBehaviour
{
    private const float Negligible = 0.1f;
    private const int Attempts = 10;
    private const float FlockPull = 0.4f;
    private const float BorderPull = 0.6f;
    private const float WayBackMargin = 2f;
    private const float WayBackReach = 5f;

    /// <summary>
    /// Cleared and refilled by each search, so one list serves the behaviour throughout.
    /// </summary>
    private readonly List<AnimalEntity> neighborAnimals = [];
    private bool isRunning;
    private bool isIdle;
    private float idleTimer;
    private float lastBorderCheckTime;
    private Vector3 borderAvoidanceForce;
    private Vector3 flockingDirection;

    [Authored]
    public float Speed { get; set; } = 2f;

    /// <summary>The length of the pulls toward the flock and inward.</summary>
    [Authored]
    public float WanderRadius { get; set; } = 10f;

    /// <summary>A note for authors only: a walk lasts until the animal arrives.</summary>
    [Authored]
    public Vector2 WanderTime { get; set; } = new(2f, 5f);

    /// <summary>The shortest and the longest pause, in seconds.</summary>
    [Authored]
    public Vector2 IdleTime { get; set; } = new(1f, 3f);

    [Authored]
    public float NeighborRadius { get; set; } = 5f;

    [Authored]
    public float SeparationWeight { get; set; } = 2f;

    [Authored]
    public float AlignmentWeight { get; set; } = 1f;

    [Authored]
    public float CohesionWeight { get; set; } = 1.5f;

    [Authored]
    public float SeparationDistance { get; set; } = 2f;

    [Authored]
    public float BorderAvoidDistance { get; set; } = 5f;

    [Authored]
    public float BorderAvoidWeight { get; set; } = 3f;

    [Authored]
    public float BorderCheckInterval { get; set; } = 0.5f;

    protected override void Enter()
    {
        (lastBorderCheckTime, borderAvoidanceForce, flockingDirection) = (0f, Vector3.Zero, Vector3.Zero);
        // Neighbours and forces from an earlier visit to this state would pull the first walk the
        // wrong way.
        neighborAnimals.Clear();
        StopRunning();
        StartIdleState();
        PublishStateChanged();
    }

    protected override void Update()
    {
        // Outside the area the walk back takes the whole frame: the pause does not run down and
        // the player is not looked for.
        if (!IsPointInBounds(Position, Area))
        {
            MoveBackToArea();
            return;
        }

        // The player is handled before the borders are checked, so shying uses the force of an
        // earlier check.
        CheckForPlayer();
        if (Time.Now - lastBorderCheckTime > BorderCheckInterval)
        {
            CheckBorders();
            lastBorderCheckTime = Time.Now;
        }

        // Neither a running animal nor one whose path is still being computed counts as arrived.
        if (isIdle)
        {
            idleTimer -= Time.Delta;
            if (idleTimer <= 0f)
                StartWandering();
        }
        else if (!isRunning && !Agent.IsPathPending && Agent.RemainingDistance < Negligible)
        {
            StartIdleState();
        }
    }

    protected override void Exit()
    {
        Agent.ClearPath();
        (isRunning, isIdle) = (false, false);
    }

    private void StartIdleState() => (isIdle, idleTimer) = (true, Animal.Random.Range(IdleTime.X, IdleTime.Y));

    private void StartWandering()
    {
        isIdle = false;

        // Only the choice of a point needs the neighbours, so a large flock does not search for them every frame.
        if (!isRunning)
        {
            FindNeighbors();
            CalculateFlockingForces();
        }
        WanderToRandomPoint();
    }

    private void StartRunning()
    {
        if (!isRunning)
            (isRunning, Agent.Speed) = (true, Speed);
    }

    private void StopRunning() => (isRunning, Agent.Speed) = (false, Speed);

    private void MoveBackToArea()
    {
        if (Area is not { } area)
            return;

        var frame = new AreaFrame(area);
        // Heads for its own position clamped to the area, not for the middle, so it re-enters near
        // where it left.
        WalkNear(frame.ClampToWorld(frame.ToLocal(Position), WayBackMargin), WayBackReach);
    }

    private void CheckForPlayer()
    {
        if (PlayerTransform is not { } player || HandlingRadius is not { } radius)
            return;

        var away = Position - player.Position;
        // The two limits differ so that the state does not flicker at the edge. With a radius of 5
        // the animal starts to run at 5 or nearer and calms down only beyond 6; in between it
        // keeps its last destination.
        if (away.Length() <= radius)
        {
            StartRunning();
            var target = Position + away.Normalized().Flat() * (radius * 1.5f);
            // The target lies one and a half radii away from the animal. A border force then moves
            // it halfway toward a point one radius off in the force's direction.
            WalkNear(Pull(target, borderAvoidanceForce, radius, 0.5f), WanderRadius);
        }
        else if (isRunning && away.Length() > radius * 1.2f)
        {
            StopRunning();
            StartIdleState();
        }
    }

    private void CheckBorders()
    {
        // Zeroed first, so that without an area, or with avoidance turned off, no old force
        // lingers.
        borderAvoidanceForce = Vector3.Zero;
        if (Area is not { } area || BorderAvoidDistance <= 0f)
            return;

        var nearness = Math.Max(1f - Vector3.Distance(Position, area.ClosestPoint(Position)) / BorderAvoidDistance, 0f);
        var (forward, right) = (Animal.Transform.Forward, Animal.Transform.Right);
        var inward = (area.Bounds.Center - Position).Normalized() * nearness;
        // Pull takes only the direction of this force, and only if it is longer than 0.1. The
        // weight therefore decides how soon the force counts, not how far it moves a point.
        borderAvoidanceForce = (inward + PushFrom(forward) + PushFrom(right) + PushFrom(-right)) * BorderAvoidWeight;
    }

    /// <summary>
    /// Pushes back from whatever the ray hits, more strongly the nearer it is and by at most half a
    /// unit. With an avoid distance of 5 the ray is 7.5 long, and a hit at 3 gives 0.6 * -0.5, a
    /// push of 0.3 against the direction.
    /// </summary>
    private Vector3 PushFrom(Vector3 direction)
    {
        var length = BorderAvoidDistance * 1.5f;
        return Casts.Ray(new Ray(Position, direction), length, LayerMask.All, out var hit)
            ? direction * ((1f - hit.Distance / length) * -0.5f)
            : Vector3.Zero;
    }

    private void FindNeighbors()
    {
        neighborAnimals.Clear();
        // Without a manager the herd is empty and the animal wanders with no neighbours.
        var herd = Manager?.SpawnedAnimals ?? [];
        for (var i = 0; i < herd.Count; i++)
        {
            if (
                herd[i] is { IsAlive: true } other
                && other != Animal
                && Vector3.Distance(other.Transform.Position, Position) <= NeighborRadius
            )
                neighborAnimals.Add(other);
        }
    }

    private void CalculateFlockingForces()
    {
        Vector3 separation = default,
            alignment = default,
            cohesion = default;
        foreach (var neighbor in neighborAnimals)
        {
            var offset = neighbor.Transform.Position - Position;
            // Dividing by the squared distance leaves a vector of length 1 / distance: 1 at a
            // distance of 1, but 2 at 0.5. A neighbour on the very same spot is skipped, as it
            // would divide by zero.
            if (offset.Length() is > 0f and var distance && distance < SeparationDistance)
                separation -= offset / (distance * distance);
            // Only the heading counts, not the speed, and a neighbour that is barely moving has no
            // say.
            if (neighbor.NavMeshAgent is { IsAlive: true, Velocity: var velocity } && velocity.Length() > Negligible)
                alignment += velocity.Normalized();
            // The sum points the same way as the mean would, and it is normalised below, so no
            // division by the count is needed.
            cohesion += offset;
        }
        // Each sum is normalised before it is weighted, so the weights set the balance between the
        // three however many neighbours there are.
        flockingDirection =
            separation.Normalized() * SeparationWeight
            + alignment.Normalized() * AlignmentWeight
            + cohesion.Normalized() * CohesionWeight;
    }

    private void WanderToRandomPoint()
    {
        if (Area is not { } area)
        {
            WalkNear(Position + Animal.Random.InsideBall.Flat() * WanderRadius, WanderRadius);
            return;
        }

        var frame = new AreaFrame(area);
        for (var i = 0; i < Attempts; i++)
        {
            // The flock pulls first and the border second, so the border has the last word. With
            // both forces active the candidate keeps 0.24 of the random point, 0.16 of the flock's
            // target and 0.6 of the border's.
            var candidate = Pull(
                frame.RandomPoint(Animal.Random, BorderMargin),
                flockingDirection,
                WanderRadius,
                FlockPull
            );
            candidate = Pull(candidate, borderAvoidanceForce, WanderRadius, BorderPull);
            // Tested twice, because the pulls can carry the candidate out of the area and so can
            // the snap to the mesh.
            if (
                frame.Contains(candidate)
                && NavigationMesh.TryFindNearest(candidate, WanderRadius, out var point)
                && frame.Contains(point)
            )
            {
                Agent.SetDestination(point);
                return;
            }
        }
        // After ten failures the animal stays where it is, which counts as an arrival and leads to
        // another pause.
        Agent.SetDestination(Position);
    }

    /// <summary>Moves a point part of the way to where a force would lead the animal.</summary>
    private Vector3 Pull(Vector3 point, Vector3 force, float reach, float share) =>
        force.Length() > Negligible ? Vector3.Lerp(point, Position + force.Normalized() * reach, share) : point;
}
