using Vornale.Engine.Navigation.Meshes;

namespace Vornale.Engine.Navigation.Queries;

/// <summary>Looks for the place on the mesh nearest to a point, in rings of tiles that widen around it.</summary>
internal struct NearestSearch(Vector2 point, float radius, AreaMask mask)
{
    private float leastSquared = radius * radius;
    private MeshPoint? nearest;

    /// <summary>When given, distances are measured in space from this height, and not on the ground plane.</summary>
    public float? Height { get; init; }

    public Predicate<Cell>? Accepts { get; init; }

    /// <summary>When given, only the tiles that touch it are searched, as all that is accepted lies within it.</summary>
    public Rect? Within { get; init; }

    public MeshPoint? RunOn(TiledMesh mesh)
    {
        // Written so that a point that is not a number finds nothing.
        if (!(mesh.Extent.DistanceSquaredTo(point) <= leastSquared))
            return null;

        var home = TiledMesh.IndexOf(point);
        var (first, last) = (TiledMesh.IndexOf(mesh.Extent.Min), TiledMesh.IndexOf(mesh.Extent.Max));
        var rings = Math.Max(Math.Max(home.X - first.X, last.X - home.X), Math.Max(home.Z - first.Z, last.Z - home.Z));
        var fromCentre = Vector2.Abs(point - new Vector2(home.X + 0.5f, home.Z + 0.5f) * Tile.Size);
        var toNextRing = Tile.Size / 2f - MathF.Max(fromCentre.X, fromCentre.Y);

        // A ring is searched row by row, and only where it crosses the tiles that may hold what is sought.
        var (low, high) = Within is { } within
            ? (TiledMesh.IndexOf(within.Min), TiledMesh.IndexOf(within.Max))
            : (first, last);
        for (var ring = 0; ring <= rings; ring++, toNextRing += Tile.Size)
        {
            for (var z = Math.Max(-ring, low.Z - home.Z); z <= Math.Min(ring, high.Z - home.Z); z++)
            {
                var step = Math.Abs(z) == ring ? 1 : 2 * ring;
                for (var x = -ring; x <= ring; x += step)
                {
                    if (
                        home.X + x >= low.X
                        && home.X + x <= high.X
                        && mesh.TileAt(home.X + x, home.Z + z) is { } tile
                        && IsInReach(tile.Square)
                    )
                        Search(tile);
                }
            }
            if (toNextRing * toNextRing > leastSquared)
                break;
        }
        return nearest;
    }

    private readonly bool IsInReach(Rect extent) => extent.DistanceSquaredTo(point) <= leastSquared;

    private void Search(Tile tile)
    {
        // Most points are on the mesh already, and the cell under them rules out nearly all the others.
        foreach (var cell in tile.Cells)
        {
            if (!cell.Extent.Touches(new Rect(point, point)) || !cell.Contains(point))
                continue;

            if (cell.IsIn(mask))
                Consider(cell, point);
            if (nearest is not null && leastSquared == 0f)
                return;
            break;
        }

        foreach (var cell in tile.Cells)
        {
            if (cell.IsIn(mask) && IsInReach(cell.Extent))
                Consider(cell, cell.ClosestTo(point));
        }
    }

    private void Consider(Cell cell, Vector2 candidate)
    {
        var squared = Vector2.DistanceSquared(candidate, point);
        if (squared <= leastSquared && Height is { } height)
            squared = Vector3.DistanceSquared(new MeshPoint(cell, candidate).InWorld(), new(point.X, height, point.Y));
        if (squared <= leastSquared && (Accepts?.Invoke(cell) ?? true))
            (nearest, leastSquared) = (new MeshPoint(cell, candidate), squared);
    }
}
