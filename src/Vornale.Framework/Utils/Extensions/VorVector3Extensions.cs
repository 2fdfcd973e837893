namespace Vornale.Utils.Extensions;

/// <summary>Clamps and random draws, component by component.</summary>
public static class VorVector3Extensions
{
    public static Vector3 Clamp(this Vector3 v, Vector3 min, Vector3 max) =>
        new(Clamp(v.X, min.X, max.X), Clamp(v.Y, min.Y, max.Y), Clamp(v.Z, min.Z, max.Z));

    public static Vector3 ClampOnXAxis(this Vector3 v, float min, float max) => v with { X = Clamp(v.X, min, max) };

    public static Vector3 ClampOnYAxis(this Vector3 v, float min, float max) => v with { Y = Clamp(v.Y, min, max) };

    public static Vector3 ClampOnZAxis(this Vector3 v, float min, float max) => v with { Z = Clamp(v.Z, min, max) };

    public static Vector3 RandomVector3(this Vector3 min, Vector3 max) =>
        new(Rng.Range(min.X, max.X), Rng.Range(min.Y, max.Y), Rng.Range(min.Z, max.Z));

    public static Vector2 ToVector2XZ(this Vector3 v) => new(v.X, v.Z);

    // Math.Clamp would throw on a range that is the wrong way round; here the minimum is tested first.
    private static float Clamp(float value, float min, float max) => value < min ? min : MathF.Min(value, max);
}
