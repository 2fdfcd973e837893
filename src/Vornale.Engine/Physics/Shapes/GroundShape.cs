using System.Runtime.InteropServices;

namespace Vornale.Engine.Physics.Shapes;

/// <summary>A sheet of triangles. It stops casts from either side, but has no inside and sets off no trigger.</summary>
internal sealed class GroundShape : Shape
{
    private const float CellSize = 4f;

    /// <summary>Where each cell's triangles lie in <see cref="entries"/>.</summary>
    private readonly Dictionary<Cell, (int Start, int Count)> cells = [];

    /// <summary>Every cell's triangles, one cell after another: a triangle over several cells is in each of them.</summary>
    private readonly Triangle[] entries;

    public GroundShape(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices)
    {
        Bounds = Bounds.Of(vertices);

        // Counted first, so that one array made to size holds them all: a list for each cell would leave twice as
        // much behind as it grew, and thousands of objects for every collection to trace.
        var counts = new Dictionary<Cell, int>();
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            foreach (var cell in CellRange.Under(TriangleAt(vertices, indices, i).Bounds, CellSize))
                CollectionsMarshal.GetValueRefOrAddDefault(counts, cell, out _)++;
        }

        var start = 0;
        foreach (var (cell, count) in counts)
        {
            cells[cell] = (start, 0);
            start += count;
        }

        entries = new Triangle[start];
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var triangle = TriangleAt(vertices, indices, i);
            foreach (var cell in CellRange.Under(triangle.Bounds, CellSize))
            {
                ref var slot = ref CollectionsMarshal.GetValueRefOrNullRef(cells, cell);
                entries[slot.Start + slot.Count++] = triangle;
            }
        }
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        // Look ever farther, until what was found lies within what was searched.
        var everything = Vector3.Distance(point, Bounds.Center) + Bounds.Extents.Length();
        for (var range = CellSize; ; range *= 4f)
        {
            var (closest, gap) = ClosestWithin(point, range);
            if (gap <= range || range >= everything)
                return closest;
        }
    }

    public override float? Cast(Ray ray, float radius, float reach) =>
        radius > 0f ? CastBall(ray, radius, reach) : CastRay(ray, reach);

    private float? CastRay(Ray ray, float reach)
    {
        float? nearest = null;
        foreach (var cell in CellsUnder(Bounds.Of(ray.Origin, ray.PointAt(reach))))
        {
            foreach (var triangle in TrianglesIn(cell))
            {
                if (triangle.Cast(ray) is { } distance && distance <= (nearest ?? reach))
                    nearest = distance;
            }
        }
        return nearest;
    }

    private float? CastBall(Ray ray, float radius, float reach)
    {
        const float Touch = 0.005f;
        reach = Math.Min(reach, Vector3.Distance(ray.Origin, Bounds.Center) + Bounds.Extents.Length());
        for (var travelled = 0f; travelled <= reach; )
        {
            var gap = ClosestWithin(ray.PointAt(travelled), radius + CellSize).Gap - radius;
            if (gap <= Touch)
                return travelled == 0f ? null : travelled;
            travelled += Math.Min(gap, CellSize);
        }
        return null;
    }

    private (Vector3 Point, float Gap) ClosestWithin(Vector3 point, float range)
    {
        var best = (Point: Bounds.Center, Gap: float.PositiveInfinity);
        foreach (var cell in CellsUnder(Bounds.Of(point).Grown(range)))
        {
            foreach (var triangle in TrianglesIn(cell))
            {
                var candidate = triangle.ClosestPoint(point);
                if (Vector3.Distance(candidate, point) is var gap && gap < best.Gap)
                    best = (candidate, gap);
            }
        }
        return best;
    }

    private CellRange CellsUnder(Bounds area) =>
        CellRange.Under(new(Bounds.ClosestPoint(area.Min), Bounds.ClosestPoint(area.Max)), CellSize);

    private ReadOnlySpan<Triangle> TrianglesIn(Cell cell) =>
        cells.TryGetValue(cell, out var slot) ? entries.AsSpan(slot.Start, slot.Count) : [];

    private static Triangle TriangleAt(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, int first) =>
        new(vertices[indices[first]], vertices[indices[first + 1]], vertices[indices[first + 2]]);

    /// <summary>One face of the ground.</summary>
    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
    {
        private Vector3 Normal => Vector3.Cross(B - A, C - A).Normalized();

        public Bounds Bounds => Bounds.Of(A, B, C);

        public float? Cast(Ray ray)
        {
            var normal = Normal;
            var distance = Vector3.Dot(A - ray.Origin, normal) / Vector3.Dot(ray.Direction, normal);
            return float.IsFinite(distance) && distance >= 0f && Covers(ray.PointAt(distance), normal)
                ? distance
                : null;
        }

        public Vector3 ClosestPoint(Vector3 point)
        {
            var normal = Normal;
            if (normal != Vector3.Zero && Covers(point, normal))
                return point - normal * Vector3.Dot(point - A, normal);

            return Nearer(
                Nearer(ClosestOnSegment(A, B, point), ClosestOnSegment(B, C, point)),
                ClosestOnSegment(C, A, point)
            );

            Vector3 Nearer(Vector3 a, Vector3 b) =>
                Vector3.DistanceSquared(a, point) <= Vector3.DistanceSquared(b, point) ? a : b;
        }

        private bool Covers(Vector3 point, Vector3 normal)
        {
            return IsInside(A, B) && IsInside(B, C) && IsInside(C, A);

            // A little slack, so that no ray slips through the seam between two triangles.
            bool IsInside(Vector3 from, Vector3 to) =>
                Vector3.Dot(Vector3.Cross(to - from, point - from), normal) >= -1e-4f;
        }
    }
}
