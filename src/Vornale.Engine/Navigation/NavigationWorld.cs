using Vornale.Engine.Navigation.Meshes;
using Vornale.Engine.Navigation.Queries;
using Vornale.Engine.Navigation.Steering;

namespace Vornale.Engine.Navigation;

/// <summary>This boot's mesh, the searches that run on it and the agents that walk it.</summary>
internal sealed class NavigationWorld
{
    private const int TilesBuiltAheadPerFrame = 6;
    private const float SecondsBetweenMoveChecks = 0.25f;

    /// <summary>As long as a scene that streams in may take of a frame, so that the two together still fit in one.</summary>
    private static readonly TimeSpan TimeBuildingAheadPerFrame = TimeSpan.FromMilliseconds(2);

    private readonly HashSet<NavigationSource> changed = [];
    private readonly HashSet<NavigationSource> moved = [];
    private float sinceMoveCheck;

    public NavigationWorld()
    {
        Walker = new MeshWalker(Mesh);
        Paths = new Pathfinder(Mesh, Walker);
        Steps = new StepPlanner(Walker);
    }

    public static NavigationWorld Current => PerBoot.Get<NavigationWorld>();

    /// <summary>For queries: every source switched since the last one is in the mesh.</summary>
    public static NavigationWorld UpToDate
    {
        get
        {
            var world = Current;
            if (world.changed.Count > 0)
                world.ApplyChanges();
            return world;
        }
    }

    public TiledMesh Mesh { get; } = new();
    public MeshWalker Walker { get; }
    public Pathfinder Paths { get; }
    public StepPlanner Steps { get; }
    public Crowd Crowd { get; } = new();

    /// <summary>Sources are read late, so that one can still be put in place after it was enabled.</summary>
    public void NoteChange(NavigationSource source) => changed.Add(source);

    public void NoteMove(NavigationSource source) => moved.Add(source);

    public void Step(float seconds)
    {
        ApplyChanges();
        FollowMoves(seconds);
        // On a manual clock the work is counted, not timed, so that a run can be repeated.
        Mesh.BuildAhead(TilesBuiltAheadPerFrame, App.Options.Lockstep ? TimeSpan.MaxValue : TimeBuildingAheadPerFrame);
        Crowd.Step(seconds);
    }

    private void ApplyChanges()
    {
        foreach (var source in changed)
            source.Restamp(Mesh);
        changed.Clear();
    }

    private void FollowMoves(float seconds)
    {
        sinceMoveCheck += seconds;
        if (sinceMoveCheck < SecondsBetweenMoveChecks)
            return;

        sinceMoveCheck = 0f;
        foreach (var source in moved)
            source.RestampIfShifted(Mesh);
        moved.Clear();
    }
}
