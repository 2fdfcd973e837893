namespace Vornale.Engine.Navigation.Meshes;

/// <summary>Questions about a closed outline, given as its corners in order.</summary>
internal static class Ring
{
    public static bool Contains(ReadOnlySpan<Vector2> ring, Vector2 point)
    {
        var inside = false;
        var previous = ring[^1];
        foreach (var corner in ring)
        {
            inside ^= PassesEastOf(previous, corner, point);
            previous = corner;
        }
        return inside;
    }

    /// <summary>A point is inside an outline when an odd number of its sides pass east of it.</summary>
    public static bool PassesEastOf(Vector2 a, Vector2 b, Vector2 point) =>
        a.Y > point.Y != b.Y > point.Y && Planar.Cross(b - a, point - a) > 0f == b.Y > a.Y;

    public static float Area(ReadOnlySpan<Vector2> ring)
    {
        var doubled = 0f;
        for (var i = 2; i < ring.Length; i++)
            doubled += Planar.Cross(ring[i - 1] - ring[0], ring[i] - ring[0]);
        return MathF.Abs(doubled) / 2f;
    }

    public static Vector2 Middle(ReadOnlySpan<Vector2> ring)
    {
        var sum = Vector2.Zero;
        foreach (var corner in ring)
            sum += corner - ring[0];
        return ring[0] + sum / ring.Length;
    }
}
