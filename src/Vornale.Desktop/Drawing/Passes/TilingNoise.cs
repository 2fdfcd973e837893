namespace Vornale.Desktop.Drawing.Passes;

/// <summary>Noise over the unit square whose opposite edges meet, on a grid of a chosen number of cells a side.</summary>
internal static class TilingNoise
{
    /// <summary>Rolling values from 0 to 1.</summary>
    public static float Smooth(Vector2 p, int cells)
    {
        var place = p * cells;
        var (x, y) = ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Y));
        var t = place - new Vector2(x, y);
        t *= t * (new Vector2(3f) - 2f * t);
        return float.Lerp(
            float.Lerp(Dice(x, y, cells).X, Dice(x + 1, y, cells).X, t.X),
            float.Lerp(Dice(x, y + 1, cells).X, Dice(x + 1, y + 1, cells).X, t.X),
            t.Y
        );
    }

    /// <summary>
    /// The nearest of scattered seeds: the way to it and how much nearer it is than the next, both in cells, and a
    /// value of its own from 0 to 1.
    /// </summary>
    public static (Vector2 ToSeed, float BorderDistance, float Value) Cell(Vector2 p, int cells)
    {
        var place = p * cells;
        var (nearest, next, found) = (float.MaxValue, float.MaxValue, Vector3.Zero);
        for (var i = 0; i < 9; i++)
        {
            var (x, y) = ((int)MathF.Floor(place.X) + i % 3 - 1, (int)MathF.Floor(place.Y) + i / 3 - 1);
            var seed = Dice(x, y, cells) + new Vector3(x - place.X, y - place.Y, 0f);
            var distance = seed.XY.Length();
            next = MathF.Min(next, MathF.Max(distance, nearest));
            if (distance < nearest)
                (nearest, found) = (distance, seed);
        }

        return (found.XY, next - nearest, found.Z);
    }

    /// <summary>Three fixed numbers from 0 to 1 for each cell.</summary>
    private static Vector3 Dice(int x, int y, int cells)
    {
        var hash = (uint)((x + cells) % cells * 7919 + (y + cells) % cells * 104729 + cells * 31);
        hash = (hash ^ (hash >> 15)) * 0x2C1B3C6Du;
        hash = (hash ^ (hash >> 12)) * 0x297A2D39u;
        hash ^= hash >> 15;
        return new Vector3(hash & 1023, (hash >> 10) & 1023, (hash >> 20) & 1023) / 1024f;
    }
}
