namespace Vornale.Engine.Navigation.Meshes;

/// <summary>Geometry on the ground plane, where a point is world (x, z).</summary>
internal static class Planar
{
    /// <summary>Points nearer to each other than this are one point.</summary>
    public const float Tolerance = 0.002f;

    /// <summary>Positive when <paramref name="b"/> points to the left of <paramref name="a"/>.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static bool Coincide(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) <= Tolerance * Tolerance;
}
