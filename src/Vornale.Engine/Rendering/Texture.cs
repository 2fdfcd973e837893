namespace Vornale.Engine.Rendering;

/// <summary>A fixed picture: four sRGB bytes to a pixel (red, green, blue, alpha), row after row.</summary>
public sealed class Texture
{
    private readonly byte[] pixels;

    public Texture(int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
            throw new ArgumentException($"{pixels.Length} bytes are not a {width}x{height} picture.");

        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public ReadOnlySpan<byte> Pixels => pixels;
}
