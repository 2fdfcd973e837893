using Vornale.Engine.Rendering;

namespace Vornale.Desktop.Drawing.Passes;

/// <summary>
/// Paints the one tiling picture from which land and water take their fine detail. Red holds brush dabs, green wind
/// ripples, blue the net of light on water and alpha soft noise.
/// </summary>
internal static class GrainMap
{
    private const int Size = 512;

    public static Texture Paint()
    {
        var pixels = new byte[Size * Size * 4];
        Parallel.For(
            0,
            Size,
            y =>
            {
                for (var x = 0; x < Size; x++)
                {
                    var texel = Vector4.Clamp(Sample(new Vector2(x, y) / Size), Vector4.Zero, Vector4.One) * 255f;
                    for (var channel = 0; channel < 4; channel++)
                        pixels[(y * Size + x) * 4 + channel] = (byte)texel[channel];
                }
            }
        );
        return new(Size, Size, pixels);
    }

    private static Vector4 Sample(Vector2 p)
    {
        var (broad, fine) = (Smooth(p, 6), Smooth(p, 19));
        var warp = new Vector2(fine, Smooth(p, 23)) - new Vector2(0.5f);

        var dabs =
            0.5f + (Smooth(p, 5) - 0.5f) * 0.35f + Dab(p + warp * 0.012f, 17, 0.46f) * 0.3f + Dab(p, 47, 0.24f) * 0.6f;

        var crest = (p.X * 7f + p.Y * 18f + broad * 2.2f + fine * 0.35f) % 1f;
        var ripples = 0.5f + ((crest < 0.75f ? crest / 0.75f : (1f - crest) / 0.25f) - 0.5f) * (0.25f + Smooth(p, 4));

        var net = 1f - BorderDistance(p + warp * 0.03f, 11) * 2.6f;
        return new(dabs, ripples, net, broad * 0.62f + fine * 0.38f);
    }

    /// <summary>One round dab in each cell, lighter or darker than the rest.</summary>
    private static float Dab(Vector2 p, int cells, float radius)
    {
        var place = p * cells;
        var (x, y) = ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Y));
        var center = new Vector2(x + radius, y + radius) + Jitter(x, y, cells) * (1f - 2f * radius);
        var strength = Dice(x, y, cells, 2) * 2f - 1f;
        var depth = radius * (0.5f + 0.5f * Dice(x, y, cells, 3)) - Vector2.Distance(place, center);
        return Math.Clamp(depth * Size / cells / 1.5f, 0f, 1f) * strength * MathF.Abs(strength);
    }

    /// <summary>How much nearer a point is to the nearest of scattered seeds than to the next.</summary>
    private static float BorderDistance(Vector2 p, int cells)
    {
        var place = p * cells;
        var (nearest, next) = (float.MaxValue, float.MaxValue);
        for (var i = 0; i < 9; i++)
        {
            var (x, y) = ((int)MathF.Floor(place.X) + i % 3 - 1, (int)MathF.Floor(place.Y) + i / 3 - 1);
            var distance = Vector2.Distance(place, new Vector2(x, y) + Jitter(x, y, cells));
            (nearest, next) = distance < nearest ? (distance, nearest) : (nearest, MathF.Min(next, distance));
        }

        return next - nearest;
    }

    private static float Smooth(Vector2 p, int cells)
    {
        var place = p * cells;
        var (x, y) = ((int)place.X, (int)place.Y);
        var t = place - new Vector2(x, y);
        t *= t * (new Vector2(3f) - 2f * t);
        return float.Lerp(
            float.Lerp(Dice(x, y, cells, 0), Dice(x + 1, y, cells, 0), t.X),
            float.Lerp(Dice(x, y + 1, cells, 0), Dice(x + 1, y + 1, cells, 0), t.X),
            t.Y
        );
    }

    private static Vector2 Jitter(int x, int y, int cells) => new(Dice(x, y, cells, 0), Dice(x, y, cells, 1));

    /// <summary>A fixed number from 0 to 1 for each cell of a grid that wraps round.</summary>
    private static float Dice(int x, int y, int cells, int throwNumber)
    {
        var hash = (uint)(
            (x + cells) % cells * 7919 + (y + cells) % cells * 104729 + cells * 31 + throwNumber * 15485863
        );
        hash = (hash ^ hash >> 15) * 0x2C1B3C6Du;
        hash = (hash ^ hash >> 12) * 0x297A2D39u;
        return (hash >> 8) / (float)(1 << 24);
    }
}
