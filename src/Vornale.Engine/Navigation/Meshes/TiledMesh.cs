using System.Diagnostics;

namespace Vornale.Engine.Navigation.Meshes;

/// <summary>
/// The passable ground as convex cells in square tiles. A change only discards the tiles under it; they are cut again
/// when a query reaches them or a frame has time to spare.
/// </summary>
internal sealed class TiledMesh
{
    private readonly Dictionary<int, Tile> tiles = [];
    private readonly Queue<Tile> unbuilt = new();
    private readonly TileCutter cutter;
    private long visits;

    public TiledMesh() => cutter = new TileCutter(this);

    /// <summary>Goes up with every change.</summary>
    public int Version { get; private set; }

    /// <summary>Holds all ground there has been, and so bounds a search of any radius.</summary>
    public Rect Extent { get; private set; }

    public static (int X, int Z) IndexOf(Vector2 point) =>
        ((int)MathF.Floor(point.X / Tile.Size), (int)MathF.Floor(point.Y / Tile.Size));

    public Tile? TileAt(int x, int z) => tiles.TryGetValue(KeyOf(x, z), out var tile) ? tile : null;

    public IEnumerable<Tile> TilesTouching(Rect extent) => TilesIn(extent, createMissing: false);

    /// <summary>A mark for <see cref="Cell.LastVisit"/> that no cell carries yet.</summary>
    public long BeginVisit() => ++visits;

    public void Add(Stamp stamp)
    {
        foreach (var tile in TilesIn(stamp.Extent, createMissing: true))
        {
            tile.Add(stamp);
            Invalidate(tile);
        }
    }

    public void Remove(Stamp stamp)
    {
        foreach (var tile in TilesTouching(stamp.Extent))
        {
            tile.Remove(stamp);
            Invalidate(tile);
        }
    }

    /// <summary>
    /// Builds a few waiting tiles, so that a long search seldom has to build many at once. It stops early once it has
    /// taken its time, for a tile by a long coast and its neighbours can take milliseconds.
    /// </summary>
    public void BuildAhead(int tileCount, TimeSpan time)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < tileCount && unbuilt.TryDequeue(out var tile); i++)
        {
            foreach (var cell in tile.Build())
                _ = cell.Portals;
            if (Stopwatch.GetElapsedTime(start) >= time)
                return;
        }
    }

    private static int KeyOf(int x, int z) => (x << 16) ^ (z & 0xFFFF);

    private IEnumerable<Tile> TilesIn(Rect extent, bool createMissing)
    {
        var (first, last) = (IndexOf(extent.Min), IndexOf(extent.Max));
        for (var z = first.Z; z <= last.Z; z++)
        for (var x = first.X; x <= last.X; x++)
        {
            if ((TileAt(x, z) ?? (createMissing ? CreateTile(x, z) : null)) is { } tile)
                yield return tile;
        }
    }

    private Tile CreateTile(int x, int z)
    {
        var corner = new Vector2(x, z) * Tile.Size;
        var tile = tiles[KeyOf(x, z)] = new Tile(cutter, new Rect(corner, corner + new Vector2(Tile.Size)));
        Extent = Rect.Around([Extent.Min, Extent.Max, tile.Square.Min, tile.Square.Max]);
        unbuilt.Enqueue(tile);
        UnlinkNeighbours(tile);
        return tile;
    }

    private void Invalidate(Tile tile)
    {
        Version++;
        if (!tile.IsBuilt)
            return;

        tile.Discard();
        unbuilt.Enqueue(tile);
        UnlinkNeighbours(tile);
    }

    private void UnlinkNeighbours(Tile tile)
    {
        var changed = tile.Square.Grown(Planar.Tolerance);
        foreach (var neighbour in TilesTouching(changed))
            neighbour.ForgetPortalsInto(changed);
    }
}
