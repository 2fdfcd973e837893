/*
 * Keeps a school at its set number of fish and shows it only while nothing blocks it. WhenStarted
 * checks for ocean mesh, starts the spawns, hides a blocked school and subscribes to the messages
 * and events that drive the rest. A landed fish leaves currentFish and starts a refill timer; its
 * place then goes to whichever comes first, the refill or the same fish through TryTakeBack.
 * Blocker events switch the whole object off and on, and WhenEnabled then grows the school and its
 * fish in again. Places are counted from currentFish and spawnsUnderway together.
 */
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Puddle;
using Vornale.DebugOptions;
using Vornale.Engine.Navigation;
using Vornale.Engine.Physics;
using Vornale.Engine.Rendering;
using Vornale.Engine.Rendering.Particles;
using Vornale.Engine.Tweening;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Animals.Species.Schools;

/// <summary>
/// A school of fish on the open water. It keeps its number after catches, and hides while the puddles or the groups of
/// sources that block it are still there.
/// </summary>
public sealed class FishSchoolArea : Component, IHasGuides
{
    private const float NavMeshSearchMultiplier = 3f;
    private const int SpawnAttempts = 100;
    private const float AreaHeight = 10f;
    private const string DebugCategory = "Fishing";
    private static readonly Color IdleGuide = new(0f, 0f, 1f);
    private static readonly Color FleeingGuide = new(1f, 0.92f, 0.016f);
    private static readonly Color UncoveredIdleGuide = new(1f, 0f, 0f);
    private static readonly Color UncoveredFleeingGuide = new(1f, 0f, 0f, 0.3f);

    /// <summary>Its template is the fish.</summary>
    [Authored]
    private Source? fishSource;

    /// <summary>As many fish as the school ever holds.</summary>
    [Authored]
    private int fishQuantity = 5;

    [Authored]
    private float idleRadius;

    [Authored]
    private float fleeingRadius;

    /// <summary>Seconds, unscaled, before a catch is replaced.</summary>
    [Authored]
    private float respawnTime;

    [Authored]
    private float playerMaxDistance;

    /// <summary>Shows its home circle and the circle that its fish flee on, red where it found no sea to swim in.</summary>
    [Authored]
    private bool drawGuides;

    [Authored]
    private bool useHarvestableGroup;

    [Authored]
    private List<HarvestableSourceGroup> groupBlockers = [];

    [Authored]
    private List<HarvestableSource> puddleBlockers = [];

    [Authored]
    private float spawnDuration = 1f;

    [Authored]
    private Ease easeSpawnType = Ease.QuadOut;

    /// <summary>
    /// The shortest and longest time, in seconds, that a fish takes to grow to full size; GrowIn
    /// draws one between them.
    /// </summary>
    [Authored]
    private Vector2 fishSpawnDurationRange = new(0.2f, 0.8f);

    [Authored]
    private Ease easeFishType = Ease.QuadOut;

    [Authored]
    private ParticleEmitter? splashVfx;

    [Authored]
    private float delayToHideVfx = 1f;

    [Authored]
    private BoxCollider? areaBoundsCollider;

    private readonly List<Fish> currentFish = [];

    // Caught fish that came home to find their place taken by a refill, kept while another refill is due: that one
    // brings such a fish back from the start of its graph rather than a new copy of the template.
    private readonly Stack<Fish> spareFish = [];
    /// <summary>
    /// Refill timers still running. It goes up with a catch and down in Refill, and decides whether
    /// a surplus fish is worth keeping.
    /// </summary>
    private int refillsDue;
    /// <summary>
    /// A set, so a group that reports its depletion twice still counts once.
    /// </summary>
    private readonly HashSet<HarvestableSourceGroup> depletedGroupBlockers = [];
    private bool isActive;
    /// <summary>
    /// Found at the start, and set to false by a failed search in SpawnFish. While it is false,
    /// SpawnFish returns at once.
    /// </summary>
    private bool hasValidOceanNavMesh;
    /// <summary>
    /// Keeps WhenEnabled from replaying the entrance before WhenStarted has run, and the guides
    /// from turning red before the mesh has been searched.
    /// </summary>
    private bool hasBeenInitialized;
    private int spawnsUnderway;
    private Tween? splashHide;

    public float IdleRadius => idleRadius;

    public float FleeingRadius => fleeingRadius;

    public AreaMask OceanMask => AreaMask.Ocean;

    public Source? FishSource => fishSource;

    public IReadOnlyList<Tool> RequiredTools => fishSource?.ValidTools ?? [];

    /// <summary>What its fish bring in.</summary>
    public Resource? FishResource => fishSource?.Template?.Prototype.GetComponent<Fish>()?.FishResource;

    public IReadOnlyList<Fish> CurrentFish => currentFish;

    /// <summary>The player is near and nothing blocks it.</summary>
    public bool IsActive => isActive && !IsAnyPuddleBlockersActive;

    /// <summary>
    /// useHarvestableGroup picks which list counts, and the other is ignored. An empty list blocks
    /// nothing, because Exists finds no match in it.
    /// </summary>
    public bool IsAnyPuddleBlockersActive =>
        useHarvestableGroup
            ? groupBlockers.Exists(group => !group.IsFullyDepleted)
            : puddleBlockers.Exists(puddle => !puddle.IsDepleted);

    /// <summary>
    /// Spawns still waiting for their template hold a place. With fishQuantity 5, three fish in the
    /// list and two on the way, 3 + 2 is not below 5, so no further one starts.
    /// </summary>
    private bool HasRoom => currentFish.Count + spawnsUnderway < fishQuantity;

    public BoxCollider GetAreaBounds() =>
        areaBoundsCollider ??= SceneObject.AddComponent<BoxCollider>(box =>
        {
            (box.IsTrigger, box.Senses) = (true, LayerMask.None);
            // The square reaches fleeingRadius to either side of the centre: a radius of 12 gives
            // a box of 24 by 10 by 24.
            box.Size = new Vector3(2f * fleeingRadius, AreaHeight, 2f * fleeingRadius);
        });

    /// <summary>
    /// Takes a caught fish back when it has come home and there is room for it. Otherwise it is gone for good: kept
    /// out of sight for a refill that is due, or destroyed.
    /// </summary>
    public bool TryTakeBack(Fish fish)
    {
        // A fish that is already listed must not be added again, or it would fill two places.
        if (currentFish.Contains(fish))
            return true;
        // A fish that is home before its refill takes its place back. The refill still runs, but
        // SpawnFish then finds no room and returns.
        if (HasRoom)
        {
            currentFish.Add(fish);
            return true;
        }

        if (refillsDue > 0)
            spareFish.Push(fish);
        else
            fish.SceneObject.Destroy();
        return false;
    }

    /// <summary>For testers: gives the player one of the first rod that can catch this school's fish.</summary>
    public void DebugAddFishingRodTool()
    {
        if (RequiredTools.Count == 0 || PlayerFinder.PlayerInventory is not { } inventory)
        {
            this.LogWarning($"[FishSchoolArea] '{Name}' has no rod to give, or there is no player to give it to.");
            return;
        }

        inventory.Add(RequiredTools[0], 1, raiseEvents: true);
    }

    void IHasGuides.DrawGuides(Guides guides)
    {
        if (!drawGuides)
            return;

        var isUncovered = hasBeenInitialized && !hasValidOceanNavMesh;
        guides.Sphere(isUncovered ? UncoveredIdleGuide : IdleGuide, Transform.Position, idleRadius);
        guides.Sphere(isUncovered ? UncoveredFleeingGuide : FleeingGuide, Transform.Position, fleeingRadius);
    }

    public Vector3 RandomIdlePoint()
    {
        // The random point is moved to the nearest ocean mesh, which may lie outside the idle
        // circle. If all attempts fail, the school's own position is returned, without a check
        // against the mesh.
        for (var attempt = 0; attempt < SpawnAttempts; attempt++)
        {
            if (NavigationMesh.TryFindNearest(PointAround(), SearchDistance, out var point, OceanMask))
                return point;
        }
        return Transform.Position;
    }

    protected override void WhenStarted()
    {
        hasValidOceanNavMesh = HasOceanCoverage();
        if (hasValidOceanNavMesh)
        {
            for (var i = 0; i < fishQuantity; i++)
                SpawnFish().Forget(this);
        }
        else
            this.LogError(
                $"[FishSchoolArea] '{Name}' at position {Transform.Position} has no Ocean NavMesh coverage within search radius "
                    + $"({SearchDistance}m). Either move the FishSchoolArea to a location with Ocean NavMesh, or rebake "
                    + "the NavMesh with the 'Ocean' area covering this region."
            );
        SetSplashAlpha(0f);

        // A group finished before the school started never raises its event for the school to hear.
        foreach (var group in groupBlockers.Where(group => group.IsFullyDepleted))
            depletedGroupBlockers.Add(group);
        // Hiding comes after the spawns have started. A fish whose template arrives later sees the
        // block for itself in SpawnFish and stays switched off.
        if (IsAnyPuddleBlockersActive)
            SceneObject.SetActive(false);
        if (useHarvestableGroup)
            WatchGroups();

        // Subscribed even when the school has just been hidden, since these handlers and the group
        // events are what switch it on again.
        this.Listen<OnFishCapturedMessage>(HandleFishCaptured);
        this.Listen<OnPuddleStartSpawnMessage>(HandlePuddleStartSpawn);
        this.Listen<OnPuddleCleanedMessage>(HandlePuddleCleaned);
        OfferRodToTesters();
        hasBeenInitialized = true;
    }

    protected override void WhenEnabled()
    {
        if (hasBeenInitialized)
            Reappear();
    }

    protected override void EachFrame()
    {
        // Compares squares, which spares a root. With no living player the last answer stands.
        if (PlayerFinder.PlayerTransform is { IsAlive: true } player)
            isActive =
                Vector3.DistanceSquared(player.Position, Transform.Position) < playerMaxDistance * playerMaxDistance;
    }

    protected override void WhenDestroyed()
    {
        // The splash timer has no target, so Tweens.Kill(this) would not reach it and it needs its
        // own Kill.
        splashHide?.Kill();
        Tweens.Kill(this);
    }

    private float SearchDistance => idleRadius * NavMeshSearchMultiplier;

    /// <summary>Destroyed, or to be at the end of the frame with its object or one that holds it.</summary>
    private bool IsGoing
    {
        get
        {
            if (!this.IsAlive || IsDoomed)
                return true;
            for (var holder = Transform; holder is not null; holder = holder.Parent)
            {
                if (holder.SceneObject.IsDoomed)
                    return true;
            }
            return false;
        }
    }

    private Vector3 PointAround()
    {
        // Drawing the distance evenly crowds points towards the centre: half of them fall within
        // half the radius, which is only a quarter of the area.
        var (distance, angle) = (Rng.Range(0f, idleRadius), Rng.Range(0f, MathF.Tau));
        return Transform.Position + new Vector3(distance * MathF.Cos(angle), 0f, distance * MathF.Sin(angle));
    }

    private bool HasOceanCoverage()
    {
        var centre = Transform.Position;
        if (NavigationMesh.TryFindNearest(centre, SearchDistance, out _, OceanMask))
            return true;

        // Eight more probes, 45 degrees apart at half the idle radius. For an idleRadius of 10
        // they stand 5 from the centre and search 30 around them, so they reach up to 35 out where
        // the centre reaches 30.
        for (var degrees = 0; degrees < 360; degrees += 45)
        {
            var angle = degrees * MathF.PI / 180f;
            var probe = centre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (idleRadius / 2f);
            if (NavigationMesh.TryFindNearest(probe, SearchDistance, out _, OceanMask))
                return true;
        }
        return false;
    }

    private async Task SpawnFish()
    {
        if (!hasValidOceanNavMesh || !HasRoom)
            return;

        var spawnPoint = Vector3.Zero;
        var isFound = false;
        var lastTried = Transform.Position;
        for (var attempt = 0; attempt < SpawnAttempts && !isFound; attempt++)
        {
            lastTried = PointAround();
            isFound = NavigationMesh.TryFindNearest(lastTried, SearchDistance, out spawnPoint, OceanMask);
        }
        if (!isFound)
        {
            this.LogError(
                $"[FishSchoolArea] '{Name}' failed to find valid spawn position for fish after {SpawnAttempts} attempts.\n"
                    + $"Position: {Transform.Position}, Idle Radius: {idleRadius}, Search Distance: {SearchDistance}, "
                    + $"Ocean Mask: {(int)OceanMask}\nLast attempted position: {lastTried}\n"
                    + "The Ocean NavMesh coverage might have changed. Try rebaking the NavMesh."
            );
            // Stops later refills from repeating a hopeless search, and turns the guides red.
            hasValidOceanNavMesh = false;
            return;
        }

        // Holds the place across the await, during which other spawns and returning fish also ask
        // for room. It is given up just before the fish is listed, with no await in between.
        spawnsUnderway++;
        var template = fishSource is null ? null : await fishSource.GetTemplateAsync();
        spawnsUnderway--;
        // The school may have been destroyed, or doomed with a parent, while the template was
        // loading; a fish made now would have no home.
        if (template is null || IsGoing)
            return;

        var heading = new Vector3(Rng.Range(-1f, 1f), 0f, Rng.Range(-1f, 1f));
        // A draw too close to zero has no direction to normalise, so the fish faces along Z
        // instead.
        heading = heading.Length() <= 1e-5f ? Vector3.UnitZ : heading.Normalized();
        var fish =
            TakeSpare(spawnPoint, Quaternion.LookAlong(heading))
            ?? template.Instantiate<Fish>(spawnPoint, Quaternion.LookAlong(heading), Transform);
        // Starts unseen and with its agent off; GrowIn brings it to full size and only then lets
        // the agent steer.
        fish.Transform.LocalScale = Vector3.Zero;
        (fish.NavMeshAgent.Enabled, fish.NavMeshAgent.AreaMask) = (false, OceanMask);
        fish.Initialize(this);
        // Listed before the message goes out, so a listener that reads CurrentFish finds the new
        // fish there.
        currentFish.Add(fish);
        Messages.Publish<OnFishSpawnedMessage, (Fish, FishSchoolArea)>(
            (fish, this),
            static (message, spawned) => (message.Fish, message.FishSchool) = spawned
        );

        // A blocker may have appeared during the load. The fish then waits switched off, and
        // BringBackFish grows it in when the school returns.
        if (IsAnyPuddleBlockersActive)
            fish.SceneObject.SetActive(false);
        else
            GrowIn(fish);
    }

    /// <summary>A spare fish, placed and set to start its graph over; it comes into sight as a new one would.</summary>
    private Fish? TakeSpare(Vector3 position, Quaternion rotation)
    {
        while (spareFish.TryPop(out var spare))
        {
            // A spare can be destroyed while it waits, so dead ones are dropped until a living one
            // turns up.
            if (!spare.IsAlive)
                continue;

            (spare.Transform.Position, spare.Transform.Rotation) = (position, rotation);
            spare.StartOver();
            spare.SceneObject.SetActive(true);
            return spare;
        }
        return null;
    }

    /// <summary>With no refill due, a spare would wait for ever.</summary>
    private void Refill()
    {
        refillsDue--;
        SpawnFish().Forget(this);
        if (refillsDue > 0)
            return;

        while (spareFish.TryPop(out var spare))
        {
            if (spare.IsAlive)
                spare.SceneObject.Destroy();
        }
    }

    private void GrowIn(Fish fish)
    {
        var seconds = Rng.Range(fishSpawnDurationRange.X, fishSpawnDurationRange.Y);
        fish.Transform.TweenScale(1f, seconds)
            .WithEase(easeFishType)
            .WithTarget(this)
            .OnCompleted(() =>
            {
                // The tween belongs to the school, not to the fish, so it can outlive the fish it
                // was growing.
                if (fish.IsAlive)
                    fish.NavMeshAgent.Enabled = true;
            });
    }

    private void Reappear()
    {
        Transform.LocalScale = Vector3.Zero;
        foreach (var fish in currentFish)
        {
            fish.Transform.LocalScale = Vector3.Zero;
            fish.SceneObject.SetActive(false);
        }
        // The fish stay off until the school is at full scale, then grow in one by one at their
        // own pace, as they did when first spawned.
        Transform.TweenScale(1f, spawnDuration).WithEase(easeSpawnType).WithTarget(this).OnCompleted(BringBackFish);
    }

    private void BringBackFish()
    {
        foreach (var fish in currentFish.Where(fish => fish.IsAlive))
        {
            fish.Transform.LocalScale = Vector3.Zero;
            fish.NavMeshAgent.Enabled = false;
            fish.SceneObject.SetActive(true);
            GrowIn(fish);
        }
    }

    private void HandleFishCaptured(OnFishCapturedMessage message)
    {
        // The message goes out for fish of other schools too. A fish leaves the list on its first
        // landing, so a repeated message starts no second refill.
        if (message.Fish is not { } fish || !currentFish.Contains(fish))
            return;

        if (message.Success)
        {
            if (splashVfx is { } splash)
            {
                splash.Transform.Position = fish.Transform.Position;
                SetSplashAlpha(1f);
                splash.Play();
            }
            currentFish.Remove(fish);
            refillsDue++;
            // Each catch has its own timer: two landings in quick succession leave refillsDue at 2
            // and bring two separate refills.
            Tweens.After(respawnTime, Refill).Unscaled().WithTarget(this);
        }
        HideSplashLater();
    }

    private void HideSplashLater()
    {
        // Restarts the wait. With a delay of 1 second, catches at 0 and 0.6 hide the splash at
        // 1.6, where the first timer would have cut the second splash short at 1.0.
        splashHide?.Kill();
        splashHide = Tweens.After(delayToHideVfx, () => SetSplashAlpha(0f)).Unscaled();
    }

    /// <summary>
    /// The splash stays switched on, and is only made unseen: switched back on with the school, it would throw a
    /// splash where nothing was caught.
    /// </summary>
    private void SetSplashAlpha(float alpha)
    {
        if (splashVfx.IsAlive)
            splashVfx.StartColor = splashVfx.StartColor with { A = alpha };
    }

    private void OfferRodToTesters()
    {
        var option = new ActionOption($"Add a rod for {Name}", DebugCategory, DebugAddFishingRodTool);
        DebugPanel.AddOption(option);
        UndoWhenDestroyed(() => DebugPanel.RemoveOption(option));
    }

    private void WatchGroups()
    {
        foreach (var group in groupBlockers)
        {
            // Kept in a variable because removing a handler takes the same delegate that was
            // added.
            Action handler = () => HandleGroupDepleted(group);
            group.OnAllResourcesDepleted += handler;
            UndoWhenDestroyed(() => group.OnAllResourcesDepleted -= handler);
        }
    }

    private void HandleGroupDepleted(HarvestableSourceGroup group)
    {
        depletedGroupBlockers.Add(group);
        if (depletedGroupBlockers.Count >= groupBlockers.Count)
            SceneObject.SetActive(true);
    }

    private void HandlePuddleStartSpawn(OnPuddleStartSpawnMessage message)
    {
        if (message.Puddle?.HarvestableSource is not { } source)
            return;

        if (useHarvestableGroup)
        {
            if (groupBlockers.Find(group => group.Sources.Contains(source)) is not { } group)
                return;
            // The group has a living puddle again, so it must report its depletion anew before the
            // school can return.
            depletedGroupBlockers.Remove(group);
        }
        else if (!puddleBlockers.Contains(source))
            return;

        SceneObject.SetActive(false);
    }

    private void HandlePuddleCleaned(OnPuddleCleanedMessage message)
    {
        if (
            useHarvestableGroup
            || message.Puddle?.HarvestableSource is not { } source
            || !puddleBlockers.Contains(source)
        )
            return;

        // One cleaned puddle is not enough: the school returns only when the whole list is
        // depleted.
        if (puddleBlockers.TrueForAll(puddle => puddle.IsDepleted))
            SceneObject.SetActive(true);
    }
}
