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
    private readonly List<Region> regions = [];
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
        if (region?.Holds(goal.Cell) == false)
            return false;

        if (!search.TryFind(start, goal, mask, corridor))
        {
            if (region is null)
                regions.Add(new(mask, search.Reached));
            return false;
        }

        corners.Add(start);
        Funnel.Pull(corridor, goal, corners);
        CutCorners(corners, mask);
        return true;
    }

    private void ConnectToNearest(MeshPoint start, Vector2 target, AreaMask mask, List<MeshPoint> corners)
    {
        var region = KnownRegionOf(start.Cell, mask);
        var nearest = new NearestSearch(target, Vector2.Distance(start.Point, target), mask)
        {
            Accepts = region?.Holds,
            Within = region?.Bounds,
        };
        if (nearest.RunOn(mesh) is not { } goal || !TryConnect(start, goal, mask, corners))
            corners.AddRange(start, start);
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

    private Region? KnownRegionOf(Cell cell, AreaMask mask)
    {
        if (regionsVersion != mesh.Version)
        {
            regions.Clear();
            regionsVersion = mesh.Version;
        }

        foreach (var region in regions)
        {
            if (region.Mask == mask && region.Holds(cell))
                return region;
        }
        return null;
    }

    /// <summary>
    /// All that can be reached from somewhere. Its bounds keep a search for its nearest place to a far goal from going
    /// through every tile on the way: from a twin, far out at sea, that would be every tile of the islands.
    /// </summary>
    private sealed class Region
    {
        private readonly HashSet<Cell> cells;

        public Region(AreaMask mask, IEnumerable<Cell> reached)
        {
            (Mask, cells) = (mask, [.. reached]);
            Holds = cells.Contains;
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var cell in cells)
                (min, max) = (Vector2.Min(min, cell.Extent.Min), Vector2.Max(max, cell.Extent.Max));
            Bounds = new(min, max);
        }

        public AreaMask Mask { get; }

        public Rect Bounds { get; }

        /// <summary>Kept, so that each search handed it allocates nothing.</summary>
        public Predicate<Cell> Holds { get; }
    }
}
