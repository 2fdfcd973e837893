using SkiaSharp;

namespace Vornale.Engine.UI.Text;

/// <summary>A TrueType font. It measures without hinting, so text takes the same room at every screen size.</summary>
[AssetExtension(".ttf")]
public sealed class Font : FileAsset
{
    private const float MeasuringSize = 100;

    private readonly Dictionary<char, float> advances = [];
    private SKFont font = null!;

    /// <summary>The height of a capital letter, as a share of the font size.</summary>
    internal float CapHeight { get; private set; }

    protected override void Read(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        var typeface = SKTypeface.FromData(data) ?? throw new InvalidDataException("this is not a TrueType font");
        font = new SKFont(typeface, MeasuringSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
        CapHeight = font.Metrics.CapHeight / MeasuringSize;
    }

    /// <summary>The width of a character, as a share of the font size.</summary>
    internal float AdvanceOf(char character)
    {
        if (!advances.TryGetValue(character, out var advance))
        {
            font.Size = MeasuringSize;
            advances[character] = advance = font.MeasureText([character]) / MeasuringSize;
        }
        return advance;
    }

    internal SKTextBlob? Shape(string text, float size)
    {
        font.Size = size;
        return SKTextBlob.Create(text, font);
    }
}
