namespace Vornale.Utils.Extensions;

/// <summary>Squares, roots and approximate comparison.</summary>
public static class VorFloatExtensions
{
    public static float Squared(this float f) => f * f;

    public static float SquareRoot(this float f) => MathF.Sqrt(f);

    /// <summary>Whether the two differ by less than a millionth of the larger.</summary>
    public static bool IsApproximately(this float f, float a) =>
        MathF.Abs(a - f) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(f), MathF.Abs(a)), 8 * float.Epsilon);

    public static bool IsApproximatelyZero(this float f) => f.IsApproximately(0f);
}
