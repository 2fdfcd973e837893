using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Vornale.Engine.UI.Painting;

/// <summary>
/// Parses each SVG file once, on whichever thread asks first. A game without a window never asks, and one with a window
/// has a worker ask ahead, since a screen full of new icons would take several frames.
/// </summary>
public static class SvgPictures
{
    private static readonly ConcurrentDictionary<string, SKPicture?> ByFile = new();

    // The library makes no promise about parsing on two threads at once.
    private static readonly Lock Parsing = new();

    /// <summary>Those in the folder <paramref name="first"/> before the rest.</summary>
    public static void ParseAll(ContentSource content, string first)
    {
        var files = content.Paths.Where(path => path.EndsWith(Sprite.Extension, StringComparison.Ordinal));
        foreach (var path in files.OrderBy(path => !path.StartsWith(first, StringComparison.Ordinal)))
            Parse(content.Read(path));
    }

    internal static SKPicture? Parse(byte[] file) =>
        ByFile.GetOrAdd(
            Convert.ToBase64String(file),
            _ =>
            {
                lock (Parsing)
                    return SKSvg.CreateFromStream(new MemoryStream(file)).Picture;
            }
        );
}
