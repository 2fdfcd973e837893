using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Teleport;
using Vornale.Engine.Navigation;

namespace QuendoMobile.Gameplay.MissionSystem.Guidance;

/// <summary>
/// A narrow place on the way to others, such as a bridge or the gate of a yard. The guide arrow points at it first,
/// and not across the water or the fence. On a portal it is the way to what can be walked to only from the portal's far
/// side, such as an island's twin.
/// </summary>
public sealed class Crossing : Component
{
    private const float SeaReach = 1f;

    /// <summary>How far from a landing the water may lie: a jetty is about this long.</summary>
    private const float MooringReach = 9f;

    /// <summary>How many times nearer the goal the way from a portal's far side must come to lead through it.</summary>
    private const float FarNearer = 2f;

    /// <summary>A way that comes this near leads through it, and a player this near is past needing it.</summary>
    [Authored]
    private float radius = 3f;

    /// <summary>A jetty's end, from which the way on over the water is by boat.</summary>
    [Authored]
    private bool leadsToSea;

    /// <summary>The portal that this crosses into, if it is one.</summary>
    private DirectTeleport? portal;

    private static List<Crossing> All => PerBoot.Get<Registry>().Crossings;

    private Vector2 Place => Transform.Position.XZ;

    /// <summary>Whether the way on from here is by boat.</summary>
    public bool LeadsToSea => leadsToSea;

    /// <summary>Where the portal that this crosses into sends the player; null for a crossing on foot.</summary>
    private Vector3? FarSide => portal?.ResolveDestination()?.TeleportPosition.Position;

    /// <summary>Where to head for now: the next crossing on the way to the goal, or else the goal itself.</summary>
    public static Transform NextStop(Vector3 from, Transform goal)
    {
        if (All.Count == 0)
            return goal;

        // The fog lifts and the bridge rises only once the player has come up to them.
        var end =
            Ways.Find(from, goal.Position) is not null ? goal
            : IsAtSea(goal.Position) ? NearestLanding(from, goal.Position) ?? goal
            : IsOverTheSea(goal, from) && NearestLanding(from, null) is { } landing ? landing
            : NearestPortalTo(goal, from) ?? NearestOpenTo(goal, from) ?? goal;
        if (Ways.Find(from, end.Position) is not { } way)
            return end;

        for (var corner = 1; corner < way.CornerCount; corner++)
        {
            if (FirstBetween(way.Corner(corner - 1).XZ, way.Corner(corner).XZ, from) is { } crossing)
                return crossing.Transform;
        }
        return end;
    }

    /// <summary>
    /// Where to steer the boat for now: the goal itself on the water that the boat is on, else the landing to go ashore
    /// at, the nearest of those from which the goal can be walked to. A goal on other water is reached from its own landing.
    /// </summary>
    public static Transform NextStopAfloat(Vector3 boat, Transform goal)
    {
        var isAtSea = IsAtSea(goal.Position);
        if (isAtSea && Sails(boat, goal.Position))
            return goal;

        var ashore = isAtSea
            ? All.Find(crossing =>
                crossing.leadsToSea && SailsTo(crossing.Transform.Position, goal.Position)
            )?.Transform
            : goal;
        if (ashore is null)
            return goal;

        var landings = All.Where(crossing => crossing.leadsToSea && SailsTo(crossing.Transform.Position, boat))
            .Select(crossing => crossing.Transform)
            .ToList();
        return landings
                .Where(place => Ways.Find(place.Position, ashore.Position) is not null)
                .MinBy(place => Vector3.Distance(place.Position, boat))
            ?? landings.MinBy(place => Vector3.Distance(place.Position, ashore.Position))
            ?? goal;
    }

    protected override void WhenCreated() => portal = GetComponent<DirectTeleport>();

    protected override void WhenEnabled() => All.Add(this);

    protected override void WhenDisabled() => All.Remove(this);

    private static bool IsAtSea(Vector3 place) =>
        !NavigationMesh.TryFindNearest(place, SeaReach, out _, AreaMask.Land)
        && NavigationMesh.TryFindNearest(place, SeaReach, out _, AreaMask.Ocean);

    /// <summary>A place on land that only the boat reaches: the crossing nearest it is a landing that cannot be walked to.</summary>
    private static bool IsOverTheSea(Transform goal, Vector3 from) =>
        All.MinBy(crossing => Vector3.Distance(crossing.Transform.Position, goal.Position))
            is { leadsToSea: true } landing
        && Ways.Find(from, landing.Transform.Position) is null;

    /// <summary>
    /// The jetty nearest the boat, as that is where it will be boarded; of those on the water that reaches the goal, if
    /// any, since a lagoon is water of its own.
    /// </summary>
    private static Transform? NearestLanding(Vector3 from, Vector3? goal)
    {
        var boat = FishingService.BoatTransform?.Position ?? from;
        var landings = All.Where(crossing => crossing.leadsToSea)
            .Select(crossing => crossing.Transform)
            .Where(place => Ways.Find(from, place.Position) is not null)
            .OrderBy(place => Vector3.Distance(place.Position, boat))
            .ToList();
        return landings.Find(place => goal is not { } water || SailsTo(place.Position, water))
            ?? landings.FirstOrDefault();
    }

    private static bool SailsTo(Vector3 landing, Vector3 water) =>
        NavigationMesh.TryFindNearest(landing, MooringReach, out var mooring, AreaMask.Ocean) && Sails(water, mooring);

    private static bool Sails(Vector3 from, Vector3 to)
    {
        var path = PerBoot.Get<Registry>().Voyage;
        return NavigationMesh.CalculatePath(from, to, path, AreaMask.Ocean) && path.Status == PathStatus.Complete;
    }

    /// <summary>
    /// The nearest portal that can be walked to, from whose far side the way comes far nearer the goal than from here.
    /// Only the twin that the player is in has all its paths, so the way from its far side may still stop short.
    /// </summary>
    private static Transform? NearestPortalTo(Transform goal, Vector3 from)
    {
        var shortfall = Ways.Shortfall(from, goal.Position);
        return All.Where(crossing =>
                crossing.FarSide is { } far && Ways.Shortfall(far, goal.Position) * FarNearer < shortfall
            )
            .Select(crossing => crossing.Transform)
            .OrderBy(place => Vector3.Distance(place.Position, from))
            .FirstOrDefault(place => Ways.Find(from, place.Position) is not null);
    }

    /// <summary>Of the crossings on foot, the nearest to the goal that can be walked to.</summary>
    private static Transform? NearestOpenTo(Transform goal, Vector3 from) =>
        All.Where(crossing => crossing.portal is null)
            .Select(crossing => crossing.Transform)
            .OrderBy(place => Vector3.Distance(place.Position, goal.Position))
            .FirstOrDefault(place => Ways.Find(from, place.Position) is not null);

    /// <summary>
    /// Asked for every stretch of the way each time the arrow is brought up to date, so it makes no query. A portal beside
    /// the way is passed by, not walked into.
    /// </summary>
    private static Crossing? FirstBetween(Vector2 start, Vector2 end, Vector3 player)
    {
        var (first, nearest) = ((Crossing?)null, float.MaxValue);
        foreach (var crossing in All)
        {
            if (
                crossing.portal is null
                && crossing.IsAheadOf(player)
                && crossing.LiesBetween(start, end)
                && Vector2.Distance(start, crossing.Place) is var distance
                && distance < nearest
            )
                (first, nearest) = (crossing, distance);
        }
        return first;
    }

    private bool IsAheadOf(Vector3 player) => Vector2.Distance(player.XZ, Place) > radius + 1f;

    private bool LiesBetween(Vector2 start, Vector2 end)
    {
        var stretch = end - start;
        var share = Vector2.Dot(Place - start, stretch) / MathF.Max(stretch.LengthSquared(), float.Epsilon);
        return Vector2.Distance(start + stretch * Math.Clamp(share, 0f, 1f), Place) <= radius;
    }

    /// <summary>The crossings known during this boot.</summary>
    private sealed class Registry
    {
        public List<Crossing> Crossings { get; } = [];

        /// <summary>Reused, so that asking the way by water allocates no path.</summary>
        public NavigationPath Voyage { get; } = new();
    }
}
