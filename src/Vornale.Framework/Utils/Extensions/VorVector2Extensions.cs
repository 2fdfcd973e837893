namespace Vornale.Utils.Extensions;

/// <summary>A two-component vector as a range, a ground point or a pair of roots.</summary>
public static class VorVector2Extensions
{
    public static float RandomFloatMinMax(this Vector2 v) => Rng.Range(v.X, v.Y);

    public static Vector3 FromPlaneToVector3(this Vector2 v) => new(v.X, 0f, v.Y);

    public static float MinXY(this Vector2 v) => MathF.Min(v.X, v.Y);

    public static float MaxXY(this Vector2 v) => MathF.Max(v.X, v.Y);

    /// <summary>The roots of X·t² + Y·t + Z = 0; not a number when there are no real ones.</summary>
    public static Vector2 QuadraticFormula(this Vector3 equation)
    {
        var (a, b, c) = (equation.X, equation.Y, equation.Z);
        var root = MathF.Sqrt(b * b - 4f * a * c);
        return new Vector2(-b + root, -b - root) / (2f * a);
    }
}
