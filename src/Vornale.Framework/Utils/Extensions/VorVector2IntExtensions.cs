namespace Vornale.Utils.Extensions;

/// <summary>A pair of integers as a range.</summary>
public static class VorVector2IntExtensions
{
    public static int RandomIntMinMax(this (int X, int Y) v, bool maxInclusive = false) =>
        Rng.Range(v.X, maxInclusive ? v.Y + 1 : v.Y);
}
