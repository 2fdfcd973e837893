using Vornale.Engine.Rendering;

namespace Vornale.Desktop.Drawing.Passes;

/// <summary>Paints the tiling pictures from which land and water take their fine detail.</summary>
internal static class DetailMaps
{
    private const int Size = 512;

    /// <summary>Red: specks and blotches. Green: wind ripples.</summary>
    public static Texture Grain() => Paint(GrainAt);

    /// <summary>Red: the net of light in the shallows. Green: wavelets. Blue: fine noise. Alpha: broad noise.</summary>
    public static Texture Ripples() => Paint(RipplesAt);

    private static Texture Paint(Func<Vector2, Vector4> sample) =>
        Texture.Paint(Size, Size, (x, y) => sample(new Vector2(x, y) / Size));

    private static Vector4 GrainAt(Vector2 p)
    {
        var dab = TilingNoise.Cell(p, 76);
        var speck = TilingNoise.Cell(p, 33);
        var speckCover = Math.Clamp((0.07f + 0.12f * TilingNoise.Smooth(p, 13) - speck.ToSeed.Length()) * 12f, 0f, 1f);
        var blotch = TilingNoise.Smooth(p + dab.ToSeed / 76f, 9);
        var specks =
            0.5f + (blotch - 0.5f) * 0.3f + (dab.Value - 0.5f) * 0.08f + speckCover * (speck.Value - 0.5f) * 0.9f;

        var crest = (p.X * 7f + p.Y * 18f + TilingNoise.Smooth(p, 6) * 2.2f + TilingNoise.Smooth(p, 19) * 0.35f) % 1f;
        var slope = MathF.Min(crest / 0.75f, (1f - crest) / 0.25f) - 0.5f;
        var ripples = 0.5f + slope * (0.25f + TilingNoise.Smooth(p, 4));
        return new(specks, ripples, 0f, 1f);
    }

    private static Vector4 RipplesAt(Vector2 p)
    {
        var warp = new Vector2(TilingNoise.Smooth(p, 29), TilingNoise.Smooth(p, 31)) - new Vector2(0.5f);
        var net = 1f - TilingNoise.Cell(p + warp * 0.03f, 14).BorderDistance * 2.4f;

        // A short, wavy stroke through each seed, thickest in its middle.
        var cell = TilingNoise.Cell(p, 9);
        var along = cell.ToSeed.X / (0.16f + 0.14f * cell.Value);
        var across = MathF.Abs(cell.ToSeed.Y + 0.02f * MathF.Sin(along * 4.2f));
        var wavelet = 0.5f + (0.03f * (1f - along * along) - across) * 16f;

        var broad = TilingNoise.Smooth(p, 6) * 0.68f + TilingNoise.Smooth(p, 17) * 0.32f;
        return new(net, wavelet, TilingNoise.Smooth(p, 37), broad);
    }
}
