/*
 * Lays square tiles from left to right on a sheet of fixed width whose height grows as rows are
 * added. Adding a picture only shrinks and places it; saving draws the tiles with their captions
 * and writes the image. The sheet owns the shrunken copies until it is disposed, so save before
 * that.
 */
using SkiaSharp;

namespace Quendo.Dev.Show;

/// <summary>Square, captioned pictures set in rows, like words on a page.</summary>
internal sealed class ContactSheet(int width) : IDisposable
{
    private const int Gap = 2;
    private const string FontFile = "fonts/nunito-bold.ttf";

    private readonly List<(SKBitmap Picture, SKRectI Place, string Caption)> tiles = [];
    private int x;
    private int y;
    private int height;

    /// <summary>Takes over a picture and gives it the width that fits <paramref name="perRow"/> of them in a row.</summary>
    public void Add(SKBitmap picture, int perRow, string caption = "")
    {
        // Whole-number division: a width of 1000 with 3 in a row gives 333, and the last pixel
        // stays empty. The count must not be zero.
        var side = width / perRow;
        if (x + side > width)
            (x, y) = (0, height);

        // The caller's picture is disposed once its resized copy is made, so the caller must not
        // use it again.
        using (picture)
        {
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            tiles.Add(
                (
                    picture.Resize(new SKSizeI(side - Gap, side - Gap), sampling),
                    SKRectI.Create(x, y, side, side),
                    caption
                )
            );
        }

        (x, height) = (x + side, Math.Max(height, y + side));
    }

    public void Save(string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var typeface = SKTypeface.FromFile(Path.Combine(ContentSource.FindFolder(), FontFile));
        using var font = new SKFont(typeface, 15f);
        using var ink = new SKPaint { Color = new(0xFF3A2618), IsAntialias = true };
        surface.Canvas.Clear(new(0xFFFFF6E0));
        foreach (var (picture, place, caption) in tiles)
        {
            surface.Canvas.DrawBitmap(picture, place.Left, place.Top, SKSamplingOptions.Default);
            surface.Canvas.DrawText(caption, place.Left + 6f, place.Top + 18f, SKTextAlign.Left, font, ink);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose() => tiles.ForEach(tile => tile.Picture.Dispose());
}
