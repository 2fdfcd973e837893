using Vornale.Engine.Navigation.Meshes;

namespace Vornale.Engine.Navigation.Steering;

/// <summary>The path an agent is on, kept true while the agent is jostled and the mesh changes.</summary>
internal sealed class Route(NavigationAgent agent)
{
    /// <summary>A target that has strayed farther since the last search may be nearer by another way.</summary>
    private const float FarthestStretch = 1.5f;

    private readonly NavigationPath path = new();
    private int next;
    private int? plannedVersion;
    private Vector2 plannedEnd;
    private bool isFresh;

    public bool HasPath => path.Status != PathStatus.None;
    public bool IsPending { get; private set; }
    public bool IsStep => path.IsStep;

    /// <summary>What was last asked for. It is remembered after arriving.</summary>
    public Vector2? Target { get; private set; }

    public MeshPoint End => path.Points[^1];
    public Vector2 NextCorner => path.Points[next].Point;
    public bool IsOnLastLeg => next == path.CornerCount - 1;

    public float RemainingFrom(Vector2 point) => Vector2.Distance(point, NextCorner) + path.LengthFrom(next);

    public void AimAt(Vector2 target)
    {
        IsPending = IsPending || !HasPath || target != Target;
        Target = target;
    }

    /// <summary>Finds the path to the target, unless the one being followed will do.</summary>
    public bool Plan(MeshPoint from) => IsPending ? TryStretch() || Replan(from) : HasPath;

    public void Follow(NavigationPath given)
    {
        path.CopyFrom(given);
        Target = IsStep ? null : End.Point;

        // The path may be older than the mesh.
        Restart(meshVersion: null);
    }

    public void Clear()
    {
        path.Clear();
        IsPending = false;
    }

    public void PassCorner() => next++;

    /// <summary>Skips the corners that are no longer needed, and plans again when the next is out of sight.</summary>
    public void Review(MeshPoint place)
    {
        var world = NavigationWorld.Current;
        if (IsStep && !IsPending)
        {
            while (
                !IsOnLastLeg && Vector2.Dot(NextCorner - place.Point, NextCorner - path.Points[next - 1].Point) <= 0f
            )
                next++;
        }
        else if (IsPending || (path.Status == PathStatus.Partial && plannedVersion != world.Mesh.Version))
        {
            Replan(place);
        }
        else if (HasPath && !isFresh)
        {
            if (!IsOnLastLeg && world.Walker.CanSee(place, path.Points[next + 1].Point, agent.AreaMask))
                next++;
            else if (!world.Walker.CanSee(place, NextCorner, agent.AreaMask))
                Replan(place);
        }
        isFresh = false;
    }

    /// <summary>A target that is chased moves little between frames, so mostly only the last leg has to follow it.</summary>
    private bool TryStretch()
    {
        var world = NavigationWorld.Current;
        var target = Target.GetValueOrDefault();
        var isSound = path.Status == PathStatus.Complete && !IsStep && plannedVersion == world.Mesh.Version;
        if (!isSound || IsOnLastLeg || Vector2.Distance(target, plannedEnd) > FarthestStretch)
            return false;
        if (world.Walker.WalkStraight(path.Points[^2], target, agent.AreaMask) is not { } end)
            return false;

        (path.Points[^1], IsPending) = (end, false);
        return true;
    }

    private bool Replan(MeshPoint from)
    {
        Restart(NavigationWorld.Current.Mesh.Version);
        isFresh = true;
        return NavigationWorld.Current.Paths.TryFind(from, Target.GetValueOrDefault(), agent.AreaMask, path);
    }

    private void Restart(int? meshVersion) =>
        (next, IsPending, plannedVersion, plannedEnd) = (1, false, meshVersion, Target.GetValueOrDefault());
}
