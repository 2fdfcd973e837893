using Vornale.Engine.Navigation.Meshes;

namespace Vornale.Engine.Navigation.Queries;

/// <summary>Finds the shortest way to a goal, or to the nearest place to it that can be reached.</summary>
internal sealed class Pathfinder(TiledMesh mesh, MeshWalker walker)
{
    /// <summary>A goal no farther than this off the mesh, such as the middle of a tree, still counts as reached.</summary>
    public const float NearEnough = 1.5f;

    private const float FarthestOffMesh = 30f;

    private readonly CorridorSearch search = new(mesh);
    private readonly List<Portal> corridor = [];

    // Learning that a goal is out of reach takes a search of all that is in reach, which a herd cannot afford each frame.
    private readonly List<(AreaMask Mask, HashSet<Cell> Cells)> regions = [];
    private int regionsVersion;

    public bool TryFind(MeshPoint start, Vector2 target, AreaMask mask, NavigationPath path)
    {
        path.Clear();
        if (walker.WalkStraight(start, target, mask) is { } inSight)
        {
            path.Points.AddRange(start, inSight);
            path.Status = PathStatus.Complete;
            return true;
        }

        if (new NearestSearch(target, FarthestOffMesh, mask).RunOn(mesh) is not { } goal)
            return false;

        var isReached = TryConnect(start, goal, mask, path.Points);
        if (!isReached)
            ConnectToNearest(start, target, mask, path.Points);

        var endsNear = Vector2.Distance(goal.Point, target) <= NearEnough;
        path.Status = isReached && endsNear ? PathStatus.Complete : PathStatus.Partial;
        return true;
    }

    private bool TryConnect(MeshPoint start, MeshPoint goal, AreaMask mask, List<MeshPoint> corners)
    {
        var region = KnownRegionOf(start.Cell, mask);
        if (region?.Contains(goal.Cell) == false)
            return false;

        if (!search.TryFind(start, goal, mask, corridor))
        {
            if (region is null)
                regions.Add((mask, search.Reached.ToHashSet()));
            return false;
        }

        corners.Add(start);
        Funnel.Pull(corridor, goal, corners);
        CutCorners(corners, mask);
        return true;
    }

    private void ConnectToNearest(MeshPoint start, Vector2 target, AreaMask mask, List<MeshPoint> corners)
    {
        var nearest = KnownRegionOf(start.Cell, mask) is { } region
            ? NearestIn(region, target, mask)
            : new NearestSearch(target, Vector2.Distance(start.Point, target), mask).RunOn(mesh);
        if (nearest is not { } goal || !TryConnect(start, goal, mask, corners))
            corners.AddRange(start, start);
    }

    /// <summary>
    /// Looks through the cells in reach, rather than in widening rings around a goal that may lie far beyond them: from
    /// a twin, a search in rings would go through every tile of the islands first.
    /// </summary>
    private static MeshPoint? NearestIn(HashSet<Cell> region, Vector2 target, AreaMask mask)
    {
        var (nearest, least) = ((MeshPoint?)null, float.MaxValue);
        foreach (var cell in region)
        {
            if (!cell.IsIn(mask))
                continue;

            var candidate = cell.ClosestTo(target);
            if (Vector2.DistanceSquared(candidate, target) is var squared && squared <= least)
                (nearest, least) = (new MeshPoint(cell, candidate), squared);
        }
        return nearest;
    }

    /// <summary>A corridor may bend the string around the corner of a cell where there is no wall.</summary>
    private void CutCorners(List<MeshPoint> corners, AreaMask mask)
    {
        for (var i = 1; i < corners.Count - 1; i++)
        {
            if (walker.CanSee(corners[i - 1], corners[i + 1].Point, mask))
                corners.RemoveAt(i--);
        }
    }

    private HashSet<Cell>? KnownRegionOf(Cell cell, AreaMask mask)
    {
        if (regionsVersion != mesh.Version)
        {
            regions.Clear();
            regionsVersion = mesh.Version;
        }

        foreach (var region in regions)
        {
            if (region.Mask == mask && region.Cells.Contains(cell))
                return region.Cells;
        }
        return null;
    }
}
