namespace Vornale.Engine.Rendering.Quads;

/// <summary>The white shapes that particles, halos, fog and lines are tinted from.</summary>
public enum QuadShape
{
    Glow,
    Disc,
    Ring,
    Sparkle,
    Heart,
    Chip,
    Leaf,
    Puff,
    Mist,
    Cord,
    Shadow,
}

/// <summary>One picture with every <see cref="QuadShape"/> side by side, so that they all share a draw call.</summary>
internal static class QuadAtlas
{
    private const int Cell = 96;

    private static readonly QuadShape[] Shapes = Enum.GetValues<QuadShape>();

    // Painting takes several threads, which would wait for ever on a type that is still being initialized.
    private static readonly Lazy<Texture> Painted = new(() => Texture.Paint(Cell * Shapes.Length, Cell, PixelAt));

    public static Texture Texture => Painted.Value;

    /// <summary>The top left and bottom right of a shape's cell.</summary>
    public static Vector4 AreaOf(QuadShape shape)
    {
        var inset = 0.5f / Texture.Width;
        return new((float)shape / Shapes.Length + inset, 0f, ((float)shape + 1f) / Shapes.Length - inset, 1f);
    }

    private static Vector4 PixelAt(int x, int y)
    {
        var point = new Vector2(x % Cell + 0.5f, Cell - y - 0.5f) * (2f / Cell) - Vector2.One;
        var (shade, cover) = Sample(Shapes[x / Cell], point);

        // The shaded side turns a little blue, as it would under the sky.
        return Vector4.Min(new(shade, 0.1f + 0.9f * shade, 0.3f + 0.7f * shade, 1f), Vector4.One) * cover;
    }

    /// <summary>A shape's brightness and opacity at a point between -1 and 1, y up.</summary>
    private static (float Shade, float Cover) Sample(QuadShape shape, Vector2 p)
    {
        var (radius, a) = (p.Length(), Vector2.Abs(p));
        var lobes = MathF.Cos(MathF.Atan2(p.Y, p.X) * 5f + 1f);
        var fromAbove = 0.92f + 0.14f * (p.Y - 0.4f * p.X);
        return shape switch
        {
            QuadShape.Glow => (1f, MathF.Pow(Inside(1f - radius, 1f), 2f)),
            QuadShape.Disc => (fromAbove + 0.06f, Inside(0.95f - radius, 0.1f)),
            QuadShape.Ring => (1f, Inside(0.09f - MathF.Abs(radius - 0.86f), 0.06f)),
            QuadShape.Sparkle => (1f, Inside(1.02f - MathF.Pow(a.X, 0.6f) - MathF.Pow(a.Y, 0.6f), 0.14f)),
            QuadShape.Heart => (fromAbove + 0.04f, Inside(HeartDepth(new(a.X, p.Y)), 0.06f)),
            QuadShape.Chip => (
                p.Y > 0.3f * p.X ? 1f : 0.78f,
                Inside(MathF.Min(0.6f - a.Y, 0.8f - MathF.Abs(p.X + 0.25f * p.Y) - 0.2f * p.Y), 0.1f)
            ),
            QuadShape.Leaf => (p.X < 0f ? 1f : 0.84f, Inside(1.15f - new Vector2(a.X + 0.65f, p.Y).Length(), 0.08f)),
            QuadShape.Puff => (fromAbove, Inside(0.84f + 0.12f * MathF.Sqrt(0.5f + 0.5f * lobes) - radius, 0.16f)),
            // No edge at all, and a little thicker in places, so that many of them overlap into one soft body.
            QuadShape.Mist => (
                0.9f + 0.24f * p.Y - 0.05f * p.X,
                Inside(0.96f + 0.04f * lobes - radius, 0.5f) * (0.88f + 0.12f * MathF.Cos(p.X * 4.1f + p.Y * 2.3f))
            ),
            QuadShape.Shadow => (1f, Inside(1f - radius, 0.6f)),
            _ => (1f - 0.3f * p.Y * p.Y, Inside(1f - a.Y, 0.3f)),
        };
    }

    // The right half of a heart: a round lobe, and a straight side down to the tip.
    private static float HeartDepth(Vector2 p)
    {
        var lobe = 0.53f - Vector2.Distance(p, new(0.41f, 0.3f));
        var side = (p.Y + 0.86f - p.X) * 0.707f;
        return p.X + p.Y > 0.71f ? lobe : side;
    }

    /// <summary>Rises smoothly from 0 at a shape's edge to 1 at a depth of <paramref name="softness"/>.</summary>
    private static float Inside(float depth, float softness)
    {
        var t = Math.Clamp(depth / softness, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
