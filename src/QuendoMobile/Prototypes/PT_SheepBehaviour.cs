/*
 * Runs one sheep as a small state machine of Idle, Wandering, Running and Collected. A looping
 * routine alternates rest and wandering, while the per-frame pass watches the player and refreshes
 * the vectors for flock, border and pen that bend the agent's destination. The border and pen
 * vectors are worked out on timers and kept in fields, so the other steps read the latest ones
 * stored. Flight stops the routine and steers frame by frame until the player is far enough off,
 * when the routine starts afresh. A catch switches the agent off and plays a short swell, after
 * which the manager, or the sheep itself without one, calls Respawn.
 */
using Vornale.Engine.Navigation;
using Vornale.Engine.Physics;
using Vornale.Engine.Rendering;

/// <summary>
/// One sheep of the herding prototype: it grazes and wanders with its flock, runs from the player, keeps off the
/// pasture's edges, is drawn to the pen while it runs, and bobs as it goes.
/// </summary>
public sealed class PT_SheepBehaviour : Component, IHasGuides
{
    private static readonly Color Yellow = new(1f, 0.92f, 0.016f);
    private static readonly Color Cyan = new(0f, 1f, 1f);
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Magenta = new(1f, 0f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);
    private static readonly Color Orange = new(1f, 0.5f, 0f);

    private const float PenCheckInterval = 0.3f;
    private const float CollectSeconds = 0.5f;

    /// <summary>
    /// Flight starts at this distance but ends only beyond 1.2 times it, so with 5 a sheep keeps
    /// running until the player is more than 6 away and does not flicker between states at the
    /// edge.
    /// </summary>
    [Authored]
    private float detectionRadius = 5f;

    [Authored]
    private float idleSpeed = 2f;

    [Authored]
    private float runSpeed = 6f;

    [Authored]
    private float wanderRadius = 10f;

    [Authored]
    private float minWanderTime = 2f;

    [Authored]
    private float maxWanderTime = 5f;

    [Authored]
    private float minIdleTime = 1f;

    [Authored]
    private float maxIdleTime = 3f;

    [Authored]
    private float neighborRadius = 5f;

    [Authored]
    private float separationWeight = 2f;

    [Authored]
    private float alignmentWeight = 1f;

    [Authored]
    private float cohesionWeight = 1.5f;

    /// <summary>
    /// Measured among the neighbours already found within neighborRadius, so a value above that
    /// radius widens nothing.
    /// </summary>
    [Authored]
    private float separationDistance = 2f;

    [Authored]
    private bool useFlocking = true;

    [Authored]
    private float borderAvoidDistance = 5f;

    [Authored]
    private float borderAvoidWeight = 3f;

    [Authored]
    private LayerMask borderLayer;

    [Authored]
    private float borderCheckInterval = 0.5f;

    [Authored]
    private float penAttractionWeight = 2f;

    [Authored]
    private float penAttractionRadius = 15f;

    [Authored]
    private float minPenDistance = 3f;

    [Authored]
    private Curve penAttractionCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    [Authored]
    private float jumpHeight = 0.5f;

    [Authored]
    private float jumpFrequency = 2f;

    [Authored]
    private Transform visual = null!;

    /// <summary>
    /// Refilled by FindNeighbors while flocking is on and the sheep is not running, so during
    /// flight it still holds the last flock found.
    /// </summary>
    private readonly List<PT_SheepBehaviour> neighborSheep = [];
    private NavigationAgent agent = null!;
    private Transform? player;
    private Vector3 spawnPosition;
    private bool isRunning;
    private Vector3 originalVisualPosition;
    /// <summary>
    /// Holds the idle loop only; the collecting routine is started without being kept here.
    /// </summary>
    private Routine? currentRoutine;
    private PT_SheepManager? ptSheepManager;
    private Vector3 borderAvoidanceForce;
    private float lastBorderCheckTime;
    private Vector3 flockingDirection;
    private Collider? pastureCollider;
    private Transform? penTransform;
    private Vector3 penAttractionForce;
    private bool isPenAttracting;
    private float lastPenCheckTime;

    // Its own, by its name in the pasture: what else is drawn must not change where the flock goes.
    private SeededRandom Random => field ??= Rng.StreamFor(SceneObject.Path);
    /// <summary>
    /// Set with isPenAttracting when a check finds the pen in range, but kept through later checks
    /// that do not, until a flight begins or ends. Steering to the pen needs both flags.
    /// </summary>
    private bool hasSeenPen;
    private SheepState currentState = SheepState.Idle;

    /// <summary>What a sheep is about.</summary>
    public enum SheepState
    {
        Idle = 0,
        Wandering = 1,
        Running = 2,
        Collected = 3,
    }

    public bool IsIdle { get; private set; }

    public SheepState GetCurrentState() => currentState;

    /// <summary>The way away from the neighbours that crowd it, unweighted.</summary>
    public Vector3 CalculateSeparation()
    {
        // Each push is divided by its distance, so a neighbour 0.5 away counts 2 and one 1 away
        // counts 1. A neighbour at exactly the same spot is left out, since it gives no direction
        // and would divide by zero.
        var (sum, count) = (Vector3.Zero, 0);
        foreach (var other in neighborSheep)
        {
            var offset = other.Transform.Position - Transform.Position;
            var distance = offset.Length();
            if (distance > 0f && distance < separationDistance)
            {
                sum -= Normalized(offset) / distance;
                count++;
            }
        }

        return count > 0 ? Normalized(sum / count) : Vector3.Zero;
    }

    public void CollectSheep()
    {
        // A repeated call does nothing, so one catch plays one swell and asks for one respawn.
        if (currentState == SheepState.Collected)
            return;

        currentState = SheepState.Collected;
        (isRunning, isPenAttracting) = (false, false);
        agent.IsStopped = true;
        agent.Enabled = false;
        currentRoutine?.Stop();
        // Collect is kept out of currentRoutine because it may itself call Respawn, whose
        // RestartIdle stops whatever is stored there.
        StartRoutine(Collect());
    }

    /// <summary>
    /// Undoes what CollectSheep and Collect changed, namely the visual's size and visibility, the
    /// agent and the state, and then starts the idle loop that the catch stopped.
    /// </summary>
    public void Respawn(Vector3 newPosition)
    {
        Transform.Position = newPosition;
        visual.LocalScale = Vector3.One;
        visual.SceneObject.SetActive(true);
        visual.LocalPosition = originalVisualPosition;
        agent.Enabled = true;
        agent.IsStopped = false;
        agent.Warp(newPosition);
        currentState = SheepState.Idle;
        (isRunning, isPenAttracting, hasSeenPen) = (false, false, false);
        // A sheep is often caught at running speed, and vectors worked out where it was caught
        // would bend its first wander from the new place, so both are reset before the loop
        // restarts.
        agent.Speed = idleSpeed;
        (flockingDirection, borderAvoidanceForce, penAttractionForce) = (Vector3.Zero, Vector3.Zero, Vector3.Zero);
        neighborSheep.Clear();
        RestartIdle();
    }

    /// <summary>The reach of each thing it heeds, and the ways it is being pushed and pulled just now.</summary>
    void IHasGuides.DrawGuides(Guides guides)
    {
        var at = Transform.Position;
        guides.Sphere(Yellow, at, detectionRadius);
        guides.Sphere(Cyan, at, neighborRadius);
        guides.Sphere(Red, at, separationDistance);
        guides.Sphere(Magenta, at, borderAvoidDistance);
        // The steering uses the same 0.1 threshold, so a line shows only for a vector long enough
        // to count, and a zero vector is never normalised.
        if (flockingDirection.Length() > 0.1f)
            guides.Line(Green, at, at + Vector3.Normalize(flockingDirection) * 2f);
        if (borderAvoidanceForce.Length() > 0.1f)
            guides.Line(Blue, at, at + Vector3.Normalize(borderAvoidanceForce) * 2f);
        if (!isPenAttracting || penAttractionForce.Length() <= 0.1f || !penTransform.IsAlive)
            return;

        // Drawn at its real length, unlike the two lines above, so the strength of the pull can be
        // seen.
        guides.Line(Orange, at, at + penAttractionForce);
        guides.Sphere(Orange with { A = 0.1f }, penTransform.Position, penAttractionRadius);
        guides.Sphere(Orange with { A = 0.3f }, penTransform.Position, minPenDistance);
    }

    protected override void WhenStarted()
    {
        player = Scenes.FindFirst<PT_EmptyPlayer>()?.Transform;
        agent = RequireComponent<NavigationAgent>();
        spawnPosition = Transform.Position;
        // The resting place from which the bob is measured and to which the visual eases back.
        originalVisualPosition = visual.LocalPosition;
        ptSheepManager = Scenes.FindFirst<PT_SheepManager>();
        if (ptSheepManager.IsAlive)
            (pastureCollider, penTransform) = (ptSheepManager.GetPastureCollider(), ptSheepManager.GetPenTransform());

        agent.Enabled = true;
        agent.IsStopped = false;
        RestartIdle();
    }

    protected override void EachFrame()
    {
        if (currentState == SheepState.Collected)
            return;

        // The pen may start after the sheep that it draws.
        if (!penTransform.IsAlive && ptSheepManager.IsAlive)
            penTransform = ptSheepManager.GetPenTransform();

        // Comes first because it can change the state that the steps below test. The border and
        // pen vectors it reads therefore come from an earlier check.
        CheckForPlayer();
        UpdateJumpAnimation();
        if (Time.Now - lastBorderCheckTime > borderCheckInterval)
        {
            CheckBorders();
            lastBorderCheckTime = Time.Now;
        }

        // Follows the border check because the pull is strengthened by the border force, which
        // should be the newer one when both fall due in the same frame.
        if (Time.Now - lastPenCheckTime > PenCheckInterval)
        {
            CalculatePenAttraction();
            lastPenCheckTime = Time.Now;
        }

        // Flocking only steers wandering, so a running sheep skips the search through the flock.
        if (useFlocking && currentState != SheepState.Running)
        {
            FindNeighbors();
            CalculateFlockingForces();
        }

        ApplyFlockingAndAvoidance();
        // Arrival ends the wander early and begins a new rest. While a path is still pending the
        // remaining distance says nothing about arrival, hence the first test.
        if (currentState == SheepState.Wandering && !agent.IsPathPending && agent.RemainingDistance < 0.1f)
            RestartIdle();
    }

    /// <summary>
    /// Gives zero for a vector too short to have a direction, where Vector3.Normalize would divide
    /// by zero and spread NaN into positions.
    /// </summary>
    private static Vector3 Normalized(Vector3 vector) =>
        vector.Length() > 0.00001f ? vector / vector.Length() : Vector3.Zero;

    private static Vector3 Flat(Vector3 vector) => vector with { Y = 0f };

    private void RestartIdle()
    {
        // The old loop is stopped first; otherwise two loops would take turns at changing the
        // state.
        currentRoutine?.Stop();
        currentRoutine = StartRoutine(Idle());
    }

    /// <summary>
    /// Rests, wanders and starts over, with the defaults 1 to 3 seconds of rest and 2 to 5 of
    /// wandering. The state is tested after each wait because other code may have changed it
    /// meanwhile, and the loop then gives up rather than overwrite Running or Collected.
    /// </summary>
    private IEnumerator<Wait> Idle()
    {
        currentState = SheepState.Idle;
        while (true)
        {
            IsIdle = true;
            yield return Wait.Seconds(Random.Range(minIdleTime, maxIdleTime));
            if (currentState != SheepState.Idle)
                yield break;

            IsIdle = false;
            currentState = SheepState.Wandering;
            WanderToRandomPointWithFlocking();
            yield return Wait.Seconds(Random.Range(minWanderTime, maxWanderTime));
            // The time ran out before the sheep arrived, so it goes back to resting. If the state
            // is already Idle the loop simply continues.
            if (currentState == SheepState.Wandering)
                currentState = SheepState.Idle;
            else if (currentState != SheepState.Idle)
                yield break;
        }
    }

    /// <summary>
    /// Picks a random point and leans it first 0.4 toward the flock's way and then 0.6 toward the
    /// way off the border. With both at work the final target is 0.24 random, 0.16 flock and 0.6
    /// border, so the border outweighs the rest.
    /// </summary>
    private void WanderToRandomPointWithFlocking()
    {
        var position = Transform.Position;
        var target = (position + Random.InsideBall * wanderRadius) with { Y = position.Y };
        if (useFlocking && flockingDirection.Length() > 0.1f)
            target = Vector3.Lerp(target, position + Normalized(flockingDirection) * wanderRadius, 0.4f);
        if (borderAvoidanceForce.Length() > 0.1f)
            target = Vector3.Lerp(target, position + Normalized(borderAvoidanceForce) * wanderRadius, 0.6f);
        GoNear(target);
    }

    /// <summary>
    /// When the navigation mesh has no point within wanderRadius of the target, the agent keeps the
    /// destination it had.
    /// </summary>
    private void GoNear(Vector3 target)
    {
        if (NavigationMesh.TryFindNearest(target, wanderRadius, out var point))
            agent.SetDestination(point);
    }

    private void CheckForPlayer()
    {
        // Without anyone to run from, a sheep just grazes.
        if (!player.IsAlive || currentState == SheepState.Collected)
            return;

        var position = Transform.Position;
        var distance = Vector3.Distance(position, player.Position);
        if (distance <= detectionRadius)
        {
            // The state changes only on the first frame of a flight, but the target below is
            // renewed on each frame that the player is within the radius.
            if (currentState != SheepState.Running)
                StartRunning();

            var direction = Normalized(Flat(position - player.Position));
            if (isPenAttracting && hasSeenPen)
            {
                // The nearer the player, the more plain escape outweighs the pen. With a radius of
                // 5, a player 1 away gives 0.8 escape and 0.2 pen, and one 4 away gives the
                // reverse.
                var closeness = Math.Clamp(1f - distance / detectionRadius, 0f, 1f);
                direction = Normalized(direction * closeness + Normalized(penAttractionForce) * (1f - closeness));
                // Adds a slow sway of at most 0.15 either way for noise between 0 and 1. It
                // depends on time alone, so sheep steering in the same frame get the same sway.
                // The result is normalised again to keep the target's distance unchanged.
                direction.X += (Noise.Perlin(2f * Time.Now, 0f) - 0.5f) * 0.3f;
                direction.Z += (Noise.Perlin(0f, 2f * Time.Now) - 0.5f) * 0.3f;
                direction = Normalized(direction);
            }

            // The target lies 7.5 ahead with the default radius of 5. Near a border it is moved
            // halfway toward a point one radius away in the direction of the border force.
            var target = position + direction * detectionRadius * 1.5f;
            if (borderAvoidanceForce.Length() > 0.1f)
                target = Vector3.Lerp(target, position + Normalized(borderAvoidanceForce) * detectionRadius, 0.5f);
            GoNear(target);
        }
        else if (distance > 1.2f * detectionRadius && isRunning)
        {
            // Between 1 and 1.2 times the radius neither branch acts, and the sheep carries on to
            // its last target. StartRunning stopped the idle loop, so it has to be started again
            // here.
            StopRunning();
            RestartIdle();
        }
    }

    /// <summary>
    /// The idle loop must stop, since CheckForPlayer chooses the destinations from now on. The pen
    /// plays no part until CalculatePenAttraction finds it during this flight.
    /// </summary>
    private void StartRunning()
    {
        currentState = SheepState.Running;
        isRunning = true;
        agent.Speed = runSpeed;
        hasSeenPen = false;
        currentRoutine?.Stop();
    }

    private void StopRunning()
    {
        currentState = SheepState.Idle;
        isRunning = false;
        agent.Speed = idleSpeed;
        (isPenAttracting, hasSeenPen) = (false, false);
    }

    /// <summary>
    /// Rebuilds the force from nothing each time, as the sum of a push toward the pasture's centre
    /// and pushes from up to three rays. Without a pasture collider it stays zero and no rays are
    /// cast.
    /// </summary>
    private void CheckBorders()
    {
        borderAvoidanceForce = Vector3.Zero;
        if (!pastureCollider.IsAlive)
            return;

        var position = Transform.Position;
        var distance = Vector3.Distance(position, pastureCollider.ClosestPoint(position));
        if (distance < borderAvoidDistance)
        {
            var inward = Normalized(pastureCollider.Bounds.Center - position);
            // Grows in a straight line as the border nears. With a distance of 5 and a weight of
            // 3, a closest point 1 away gives a push of 2.4.
            borderAvoidanceForce = inward * (1f - distance / borderAvoidDistance) * borderAvoidWeight;
        }

        var reach = borderAvoidDistance * 1.5f;
        // A hit ahead pushes back, one on the right pushes left and one on the left pushes right.
        // With the defaults the rays reach 7.5, and a hit at 2.5 gives a push of 1.
        borderAvoidanceForce += Push(Transform.Forward, Transform.Forward, -0.5f);
        borderAvoidanceForce += Push(Transform.Right, Transform.Right, -0.5f);
        borderAvoidanceForce += Push(-Transform.Right, Transform.Right, 0.5f);

        Vector3 Push(Vector3 look, Vector3 away, float sign) =>
            Casts.Ray(new Ray(position, look), reach, borderLayer, out var hit)
                ? away * (1f - hit.Distance / reach) * borderAvoidWeight * sign
                : Vector3.Zero;
    }

    private void CalculatePenAttraction()
    {
        // Cleared before the tests so that each early return leaves the sheep without a pull.
        isPenAttracting = false;
        penAttractionForce = Vector3.Zero;
        if (!penTransform.IsAlive || currentState != SheepState.Running)
            return;

        var distance = Vector3.Distance(Transform.Position, penTransform.Position);
        if (distance <= minPenDistance || distance > penAttractionRadius)
            return;

        (hasSeenPen, isPenAttracting) = (true, true);
        // Divided by the whole radius rather than by the span beyond minPenDistance, so with the
        // defaults closeness falls from nearly 1 just outside 3 to 0.2 at 15.
        var closeness = 1f - Math.Clamp((distance - minPenDistance) / penAttractionRadius, 0f, 1f);
        var strength = penAttractionCurve.Evaluate(closeness) * penAttractionWeight;
        // Flight uses only the direction of this vector. Its length decides whether the bob
        // quickens, which happens above 1, and how long the guide line is.
        penAttractionForce = Normalized(Flat(penTransform.Position - Transform.Position)) * strength;
        if (borderAvoidanceForce.Length() > 0.1f)
            penAttractionForce *= 1.5f;
    }

    /// <summary>
    /// Leaves out the sheep itself, collected sheep and destroyed ones. Without a manager the list
    /// stays empty, and with it the flocking direction.
    /// </summary>
    private void FindNeighbors()
    {
        neighborSheep.Clear();
        if (!ptSheepManager.IsAlive)
            return;

        foreach (var other in ptSheepManager.GetAllSheep())
        {
            if (
                other.IsAlive
                && other != this
                && other.currentState != SheepState.Collected
                && Vector3.Distance(other.Transform.Position, Transform.Position) <= neighborRadius
            )
                neighborSheep.Add(other);
        }
    }

    /// <summary>
    /// Adds three pulls: away from crowding neighbours, along the neighbours' mean heading and
    /// toward their mean position. Each is brought to length one before its weight, so with the
    /// defaults the sum is at most 4.5 long.
    /// </summary>
    private void CalculateFlockingForces()
    {
        flockingDirection = Vector3.Zero;
        if (neighborSheep.Count == 0)
            return;

        var position = Transform.Position;
        var (separation, alignment, cohesion) = (Vector3.Zero, Vector3.Zero, Vector3.Zero);
        var crowding = 0;
        foreach (var other in neighborSheep)
        {
            if (!other.IsAlive)
                continue;

            var offset = other.Transform.Position - position;
            var distance = offset.Length();
            if (distance > 0f && distance < separationDistance)
            {
                separation -= Normalized(offset) / distance;
                crowding++;
            }

            // A neighbour that is nearly still has no heading worth following, though its position
            // still counts for cohesion.
            if (other.agent.Velocity.Length() > 0.1f)
                alignment += Normalized(other.agent.Velocity);
            cohesion += other.Transform.Position;
        }

        var count = neighborSheep.Count;
        separation = crowding > 0 ? Normalized(separation / crowding) * separationWeight : Vector3.Zero;
        alignment = Normalized(alignment / count) * alignmentWeight;
        cohesion = Normalized(cohesion / count - position) * cohesionWeight;
        flockingDirection = separation + alignment + cohesion;
    }

    /// <summary>
    /// Shifts the destination of a wander already under way. Each accepted shift is the starting
    /// point for the next frame, so the shifts add up along the walk.
    /// </summary>
    private void ApplyFlockingAndAvoidance()
    {
        if (currentState != SheepState.Wandering || !useFlocking)
            return;

        var flocking = flockingDirection.Length() > 0.1f;
        var avoiding = borderAvoidanceForce.Length() > 0.1f;
        if (!flocking && !avoiding)
            return;

        var destination = agent.Destination;
        // Passes in roughly 70 percent of frames and moves the destination by up to 3 with a
        // wanderRadius of 10. The border shift, up to 5, is applied whenever there is a border
        // force.
        if (flocking && Random.Range(0f, 1f) > 0.3f)
            destination += Flat(Normalized(flockingDirection)) * wanderRadius * 0.3f;
        if (avoiding)
            destination += Flat(Normalized(borderAvoidanceForce)) * wanderRadius * 0.5f;

        // A new path is requested only when the point found is more than 1 from the present
        // destination, which spares the agent a fresh path for small shifts.
        var target = destination with { Y = Transform.Position.Y };
        if (
            NavigationMesh.TryFindNearest(target, wanderRadius, out var point)
            && Vector3.Distance(point, agent.Destination) > 1f
        )
            agent.SetDestination(point);
    }

    /// <summary>
    /// Moves only the visual, so the bob never disturbs the position used for distances and
    /// navigation. A frequency of 2 gives one full swing up and down per second.
    /// </summary>
    private void UpdateJumpAnimation()
    {
        if (isRunning && currentState != SheepState.Collected)
        {
            var frequency = isPenAttracting && penAttractionForce.Length() > 1f ? jumpFrequency * 1.5f : jumpFrequency;
            visual.LocalPosition =
                originalVisualPosition + new Vector3(0f, MathF.Sin(frequency * Time.Now * MathF.PI) * jumpHeight, 0f);
        }
        else
        {
            // Eases back rather than snapping when a run ends. The clamp keeps a long frame from
            // overshooting the resting place.
            visual.LocalPosition = Vector3.Lerp(
                visual.LocalPosition,
                originalVisualPosition,
                Math.Clamp(Time.Delta * 5f, 0f, 1f)
            );
        }
    }

    private IEnumerator<Wait> Collect()
    {
        var scale = visual.LocalScale;
        var elapsed = 0f;
        while (elapsed < CollectSeconds)
        {
            elapsed += Time.Delta;
            // Half a sine wave: the size rises to 1.3 times at the middle of the half second and
            // returns to about where it began.
            visual.LocalScale = scale * (1f + MathF.Sin(elapsed / CollectSeconds * MathF.PI) * 0.3f);
            yield return Wait.NextFrame;
        }

        visual.SceneObject.SetActive(false);
        // The manager sets the delay and the place of the return. Without one the sheep waits 2
        // seconds and comes back around its starting point, at its starting height.
        if (ptSheepManager.IsAlive)
        {
            ptSheepManager.RespawnSheep(this);
            yield break;
        }

        yield return Wait.Seconds(2f);
        var scatter = Random.InsideBall * 5f;
        Respawn(spawnPosition + new Vector3(scatter.X, 0f, scatter.Z));
    }
}
