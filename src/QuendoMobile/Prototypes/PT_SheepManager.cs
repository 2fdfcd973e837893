/*
 * Keeps the flock's roster and the queue by which caught sheep return. The first manager created
 * makes itself the shared instance, and a further one destroys its own object. On start it spawns
 * sheep at random points tested against the other sheep, the navigation mesh and the pasture. A
 * caught sheep passes itself to RespawnSheep, and the next frame pass starts a routine that places
 * it anew after a delay. Sheep also get the roster, the pasture's collider and the pen from here,
 * the last once the pen has registered itself.
 */
using Vornale.Engine.Navigation;
using Vornale.Engine.Physics;
using Vornale.Engine.Rendering;

/// <summary>The herding prototype's flock: spawns the sheep in the pasture, and brings collected ones back.</summary>
public sealed class PT_SheepManager : Component, IHasGuides
{
    private const int SpawnTries = 30;

    private static readonly Color Green = new(0f, 1f, 0f);

    [Authored]
    private ObjectTemplate? sheepTemplate;

    [Authored]
    private int maxSheepInField = 10;

    [Authored]
    private Transform? pastureArea;

    [Authored]
    private Vector3 pastureSize = new(20f, 0f, 20f);

    [Authored]
    private Collider? pastureCollider;

    [Authored]
    private float respawnDelay = 2f;

    [Authored]
    private float minDistanceBetweenSheep = 2f;

    /// <summary>
    /// Sheep are added when spawned and not taken out when caught or destroyed, so whoever reads
    /// the list has to test IsAlive.
    /// </summary>
    private readonly List<PT_SheepBehaviour> allSheep = [];
    private readonly List<PT_SheepBehaviour> collectedSheep = [];
    private readonly Queue<PT_SheepBehaviour> sheepToRespawn = [];
    private Transform? penTransform;

    // Where sheep come up must not hang on what else has been drawn before.
    private SeededRandom Spawning => field ??= Rng.StreamFor(SceneObject.Path);

    public static PT_SheepManager? Instance
    {
        get => PerBoot.Get<Shared>().Instance;
        private set => PerBoot.Get<Shared>().Instance = value;
    }

    /// <summary>
    /// Returns a new list on each call, so a caller can loop over it or change it without touching
    /// the roster.
    /// </summary>
    public List<PT_SheepBehaviour> GetAllSheep() => [.. allSheep];

    public void RespawnSheep(PT_SheepBehaviour sheep)
    {
        if (!collectedSheep.Contains(sheep))
            collectedSheep.Add(sheep);
        sheepToRespawn.Enqueue(sheep);
    }

    public void ReleaseAllSheep()
    {
        foreach (var sheep in collectedSheep)
            sheep.Respawn(GetValidSpawnPosition());
        // Cleared after the loop, since removing entries while looping over the list would throw.
        collectedSheep.Clear();
    }

    public void InitializeSheep()
    {
        // Fills half the field, rounded down: 10 gives 5 sheep, and so does 11.
        for (var i = 0; i < maxSheepInField / 2; i++)
            SpawnNewSheep();
    }

    public void RegisterPen(PT_SheepPenTrigger pen) => penTransform = pen.GetTransform();

    public Transform? GetPenTransform() => penTransform;

    public Collider? GetPastureCollider() => pastureCollider;

    public int GetCollectedSheepCount() => collectedSheep.Count;

    public int GetTotalSheepCount() => allSheep.Count;

    /// <summary>The pasture's extent round its middle, where the sheep are spawned.</summary>
    void IHasGuides.DrawGuides(Guides guides)
    {
        if (pastureArea.IsAlive)
            guides.Box(
                Green,
                Bounds.Around(pastureArea.Position, new Vector3(pastureSize.X, 0.1f, pastureSize.Z) / 2f)
            );
    }

    protected override void WhenCreated()
    {
        if (Instance.IsAlive && Instance != this)
        {
            SceneObject.Destroy();
            return;
        }

        Instance = this;
    }

    protected override void WhenStarted() => InitializeSheep();

    protected override void EachFrame()
    {
        // A routine takes one sheep and then waits, so if others are still queued on the next
        // frame another routine starts, and the delays overlap instead of adding up.
        if (sheepToRespawn.Count > 0)
            StartRoutine(RespawnQueued());
    }

    protected override void WhenDestroyed()
    {
        // A surplus manager also passes through here when destroyed and must not clear the
        // instance that is in use.
        if (Instance == this)
            Instance = null;
    }

    private void SpawnNewSheep()
    {
        // GetValidSpawnPosition reads the pasture area without testing it, so this has to come
        // first.
        if (sheepTemplate is null || !pastureArea.IsAlive)
        {
            Log.Error("[PT_SheepManager] The sheep template or the pasture area is not assigned.", this);
            return;
        }

        var spawned = sheepTemplate.Instantiate(GetValidSpawnPosition(), Quaternion.Identity);
        if (spawned.GetComponent<PT_SheepBehaviour>() is not { } sheep)
            return;

        allSheep.Add(sheep);
        // The pen collects only objects whose tag matches its own sheepTag.
        spawned.Tag = "Sheep";
        // The numbers tell the sheep apart, and each sheep seeds its random stream from its
        // object's path.
        spawned.Name = $"Sheep_{allSheep.Count}";
    }

    /// <summary>
    /// Tests the first 29 candidates and returns the thirtieth untested, so a full pasture cannot
    /// hold up the loop. With the default size they lie within 10 of the middle on X and Z.
    /// </summary>
    private Vector3 GetValidSpawnPosition()
    {
        var candidate = Vector3.Zero;
        for (var attempt = 1; attempt <= SpawnTries; attempt++)
        {
            candidate =
                pastureArea!.Position
                + new Vector3(
                    Spawning.Range(-pastureSize.X / 2f, pastureSize.X / 2f),
                    0f,
                    Spawning.Range(-pastureSize.Z / 2f, pastureSize.Z / 2f)
                );
            if (attempt < SpawnTries && IsValidSpawn(candidate))
                return candidate;
        }

        // Crowded as it may be, the pasture still takes the last one tried.
        return candidate;
    }

    /// <summary>
    /// Needs enough room from each living sheep, a navigation point within 1, and a place inside
    /// the collider's bounds. Without a collider the last test passes.
    /// </summary>
    private bool IsValidSpawn(Vector3 candidate) =>
        !allSheep.Exists(sheep =>
            sheep.IsAlive && Vector3.Distance(sheep.Transform.Position, candidate) < minDistanceBetweenSheep
        )
        && NavigationMesh.TryFindNearest(candidate, 1f, out _)
        && (!pastureCollider.IsAlive || pastureCollider.Bounds.Contains(candidate));

    private IEnumerator<Wait> RespawnQueued()
    {
        while (sheepToRespawn.TryDequeue(out var sheep))
        {
            // A destroyed sheep is dropped without spending the delay on it.
            if (!sheep.IsAlive)
                continue;

            yield return Wait.Seconds(respawnDelay);
            sheep.Respawn(GetValidSpawnPosition());
            collectedSheep.Remove(sheep);
        }
    }

    /// <summary>The manager of this boot.</summary>
    private sealed class Shared
    {
        public PT_SheepManager? Instance { get; set; }
    }
}
