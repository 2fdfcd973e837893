using SkiaSharp;
using Vornale.Engine.UI;

namespace Vornale.Engine.Rendering.Quads;

/// <summary>Shows a picture in the world, turned to the camera or lying level, whatever the light.</summary>
public sealed class SpriteRenderer : QuadRenderer
{
    private const int Resolution = 192;

    [Authored, Shorthand]
    public Sprite? Sprite { get; set; }

    /// <summary>Its height in metres, before the object's scale.</summary>
    [Authored]
    public float Size { get; set; } = 1f;

    [Authored]
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether it lies in the object's own x and z, its top towards z, like a mark on the ground.</summary>
    [Authored]
    public bool Flat { get; set; }

    public override Bounds Bounds =>
        Bounds.Around(Vector3.Zero, new(HalfSize.Length())).Transformed(Transform.WorldMatrix);

    private Vector2 HalfSize => Sprite is null ? Vector2.Zero : Sprite.Size * (Size / 2f / Sprite.Size.Y);

    internal override void AddQuads(QuadList quads)
    {
        if (Sprite is null)
            return;

        var scale = Transform.WorldScale;
        var (across, upward) = Flat
            ? (Transform.Right * scale.X, Transform.Forward * scale.Z)
            : (quads.View.Right * scale.X, quads.View.Up * scale.Y);
        var color = QuadList.Blended(Color);
        quads.Add(
            TextureOf(Sprite),
            new(0f, 0f, 1f, 1f),
            Transform.Position,
            across * HalfSize.X,
            upward * HalfSize.Y,
            color
        );
    }

    private static Texture TextureOf(Sprite sprite)
    {
        var known = PerBoot.Get<Dictionary<Sprite, Texture>>();
        if (known.TryGetValue(sprite, out var texture))
            return texture;

        using var image = sprite.Rasterize(Resolution, Resolution);
        using var bitmap = new SKBitmap(Resolution, Resolution, SKColorType.Rgba8888, SKAlphaType.Premul);
        image.ReadPixels(bitmap.Info, bitmap.GetPixels());
        return known[sprite] = new(Resolution, Resolution, bitmap.Bytes);
    }
}
