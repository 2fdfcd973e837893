namespace Vornale.Utils.Extensions;

/// <summary>Random points in a box.</summary>
public static class VorBoundsExtensions
{
    /// <param name="ignoreY">Keeps the point at the height of the box's centre.</param>
    public static Vector3 RandomPointInBounds(this Bounds bounds, bool ignoreY = false)
    {
        var x = Rng.Range(bounds.Min.X, bounds.Max.X);
        var z = Rng.Range(bounds.Min.Z, bounds.Max.Z);
        return new(x, ignoreY ? bounds.Center.Y : Rng.Range(bounds.Min.Y, bounds.Max.Y), z);
    }
}
