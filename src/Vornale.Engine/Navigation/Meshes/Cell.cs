namespace Vornale.Engine.Navigation.Meshes;

/// <summary>A way out of a cell. To someone leaving, the edge runs from right to left.</summary>
internal readonly record struct Portal(Edge Edge, Cell Beyond);

/// <summary>A convex piece of passable ground.</summary>
internal sealed class Cell
{
    private Portal[]? portals;

    public Cell(TiledMesh mesh, GroundPatch ground, ReadOnlySpan<Vector2> corners)
    {
        Mesh = mesh;
        Ground = ground;
        Mask = (AreaMask)(1 << (int)ground.Area);
        Corners = corners.ToArray();
        Extent = Rect.Around(corners);
        Edges = new Edge[corners.Length];
        for (var i = 0; i < corners.Length; i++)
            Edges[i] = Edge.Between(corners[i], corners[(i + 1) % corners.Length]);
    }

    public TiledMesh Mesh { get; }
    public GroundPatch Ground { get; }
    public AreaMask Mask { get; }
    public Rect Extent { get; }

    /// <summary>Anticlockwise, so the cell lies to the left of each of its edges.</summary>
    public Vector2[] Corners { get; }
    public Edge[] Edges { get; }

    /// <summary>Found on first use, because that builds the neighbouring tiles.</summary>
    public Portal[] Portals => portals ??= CellLinker.PortalsOf(this);

    /// <summary>The cell's tile has changed; whoever holds the cell must look up its place again.</summary>
    public bool IsStale { get; set; }

    /// <summary>The last query that came by, which spares queries a set of visited cells.</summary>
    public long LastVisit { get; set; }

    /// <summary>Where the path search of <see cref="LastVisit"/> keeps what it knows of this cell.</summary>
    public int SearchSlot { get; set; }

    public bool IsIn(AreaMask mask) => (Mask & mask) != 0;

    public bool Contains(Vector2 point) => Ring.Contains(Corners, point);

    public Vector2 ClosestTo(Vector2 point)
    {
        if (Contains(point))
            return point;

        var (closest, least) = (point, float.MaxValue);
        foreach (ref readonly var edge in Edges.AsSpan())
        {
            var candidate = edge.ClosestTo(point);
            var distance = Vector2.DistanceSquared(candidate, point);
            if (distance < least)
                (closest, least) = (candidate, distance);
        }
        return closest;
    }

    public void ForgetPortals() => portals = null;
}
