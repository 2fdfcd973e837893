/*
 * Blends the pulls of the four lattice corners around a point. Corner picks each gradient by
 * hashing the integer cell, so the result depends on the coordinates alone.
 */
namespace Vornale.Engine.Numerics;

/// <summary>Smooth noise that is the same at the same place.</summary>
public static class Noise
{
    private static readonly Vector2[] Gradients =
    [
        .. Enumerable.Range(0, 16).Select(i => new Vector2(float.CosPi(i / 8f), float.SinPi(i / 8f))),
    ];

    /// <summary>Perlin noise from 0 to 1, with hills about one unit apart.</summary>
    public static float Perlin(float x, float y)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (u, v) = (x - column, y - row);
        var across = Fade(u);
        var near = float.Lerp(Corner(column, row, u, v), Corner(column + 1, row, u - 1f, v), across);
        var far = float.Lerp(Corner(column, row + 1, u, v - 1f), Corner(column + 1, row + 1, u - 1f, v - 1f), across);
        // The blend stays within about ±0.7071, so this scale maps it to 0..1; whole coordinates
        // give exactly 0.5.
        return Maths.Clamp01(0.5f + 0.7071f * float.Lerp(near, far, Fade(v)));
    }

    /// <summary>
    /// Its slope is zero at 0 and 1, which hides the seams between cells.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Corner(int column, int row, float u, float v)
    {
        var hash = ((uint)column * 0x9E3779B1) ^ ((uint)row * 0x85EBCA77);
        hash = (hash ^ (hash >> 15)) * 0x2C1B3C6D;
        return Vector2.Dot(Gradients[hash >> 28], new(u, v));
    }
}
