using Vornale.Engine.Navigation.Steering;

namespace Vornale.Engine.Navigation;

/// <summary>
/// Walks its object over the mesh. While disabled it leaves the transform alone and ignores orders; enabled again, it
/// takes up wherever the object then is.
/// </summary>
public sealed class NavigationAgent : Component
{
    public NavigationAgent()
    {
        Footing = new Footing(this);
        Route = new Route(this);
        Motor = new Motor(this);
    }

    [Authored]
    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second.</summary>
    [Authored]
    public float AngularSpeed { get; set; } = 360f;

    [Authored]
    public float Acceleration { get; set; } = 12f;

    /// <summary>How far short of its destination it stops.</summary>
    [Authored]
    public float StoppingDistance { get; set; }

    /// <summary>The room it keeps from other agents.</summary>
    [Authored]
    public float Radius { get; set; } = 0.4f;

    /// <summary>It walks around those with the same or a lower number. A number 30 or more above cannot shove it.</summary>
    [Authored]
    public int AvoidancePriority { get; set; } = 50;

    [Authored]
    public AreaMask AreaMask { get; set; } = AreaMask.Land;

    /// <summary>Whether it turns its object to face the way it goes.</summary>
    [Authored]
    public bool TurnsItself { get; set; } = true;

    /// <summary>A stopped agent comes to rest but keeps its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Its own motion over the ground; being jostled does not count.</summary>
    public Vector3 Velocity
    {
        get => Motor.Velocity.AtHeight(0f);
        set => Motor.Velocity = IsRunning ? value.XZ : Vector2.Zero;
    }

    public bool IsOnMesh => IsRunning && Footing.Refresh();

    /// <summary>True from getting a path until arriving.</summary>
    public bool HasPath => Route.HasPath;

    /// <summary>Paths are found at once, so this is only true while a destination waits for ground under the agent.</summary>
    public bool IsPathPending => Route.IsPending;

    /// <summary>The length of the rest of the path: 0 without one, infinite while one is pending.</summary>
    public float RemainingDistance =>
        IsPathPending ? float.PositiveInfinity
        : HasPath && IsOnMesh ? Route.RemainingFrom(Footing.Place.Point)
        : 0f;

    /// <summary>Where its path ends, or where it is when it has none.</summary>
    public Vector3 Destination => HasPath ? Route.End.InWorld() : Transform.Position;

    internal Footing Footing { get; }
    internal Route Route { get; }
    internal Motor Motor { get; }

    /// <summary>Heads for a point, or for the nearest place to it that can be reached. Cheap enough for every frame.</summary>
    public bool SetDestination(Vector3 destination)
    {
        if (!IsRunning)
            return false;

        Route.AimAt(destination.XZ);
        return !Footing.Refresh() || Route.Plan(Footing.Place);
    }

    /// <summary>Finds the way that <see cref="SetDestination"/> would take, without taking it.</summary>
    public bool CalculatePath(Vector3 destination, NavigationPath path)
    {
        path.Clear();
        return IsOnMesh && NavigationWorld.Current.Paths.TryFind(Footing.Place, destination.XZ, AreaMask, path);
    }

    /// <summary>Whether nothing but other agents lies on the straight line to a point.</summary>
    public bool CanWalkStraightTo(Vector3 point) =>
        IsOnMesh && NavigationWorld.Current.Walker.CanSee(Footing.Place, point.XZ, AreaMask);

    /// <summary>
    /// For steering by hand: the path toward a point just ahead, which slides along walls and never goes around to
    /// their far side. It fails when a wall is met head-on.
    /// </summary>
    public bool CalculateStep(Vector3 target, NavigationPath path)
    {
        path.Clear();
        if (!IsOnMesh)
            return false;

        // The step has to outlast the frame, however fast time runs.
        var move = (target - Transform.Position).XZ;
        var length = MathF.Max(move.Length(), Speed * Time.Delta + Motor.LongestBraking + StoppingDistance);
        return NavigationWorld.Current.Steps.TryPlan(Footing.Place, move.Normalized() * length, AreaMask, path);
    }

    /// <summary>Follows a copy of a path that starts where the agent is.</summary>
    public bool SetPath(NavigationPath path)
    {
        if (path.Status == PathStatus.None || !IsOnMesh)
            return false;

        Route.Follow(path);
        return true;
    }

    public void ClearPath() => Route.Clear();

    /// <summary>
    /// Puts the agent at rest at a position, on the mesh if that is near, and tells whether it is. This also works while
    /// its object is inactive.
    /// </summary>
    public bool Warp(Vector3 position)
    {
        if (!Enabled)
            return false;

        Halt();
        return Footing.JumpTo(position);
    }

    protected override void WhenEnabled() => NavigationWorld.Current.Crowd.Add(this);

    protected override void WhenDisabled()
    {
        NavigationWorld.Current.Crowd.Remove(this);
        Footing.Leave();
        Halt();
    }

    private void Halt()
    {
        Route.Clear();
        Motor.Velocity = Vector2.Zero;
    }
}
