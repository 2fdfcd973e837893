using SkiaSharp;

namespace Vornale.Engine.UI.Painting;

/// <summary>Carries the engine's matrices over to Skia.</summary>
internal static class SkiaConversions
{
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>The smallest upright box that holds a transformed one.</summary>
    public static SKRect BoxAround(this Matrix3x2 m, SKRect box)
    {
        var center = Vector2.Transform(new Vector2(box.MidX, box.MidY), m);
        var half = (Vector2.Abs(new(m.M11, m.M12)) * box.Width + Vector2.Abs(new(m.M21, m.M22)) * box.Height) / 2;
        return new SKRect(center.X - half.X, center.Y - half.Y, center.X + half.X, center.Y + half.Y);
    }
}
