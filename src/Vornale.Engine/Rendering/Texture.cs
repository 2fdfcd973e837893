namespace Vornale.Engine.Rendering;

/// <summary>A fixed picture: four sRGB bytes to a pixel (red, green, blue, alpha), row after row.</summary>
public sealed class Texture
{
    private byte[]? pixels;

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

    /// <summary>
    /// Kept by the graphics card alone once it has its copy. A large picture that lasts the whole boot, such as a
    /// land's, would otherwise be held twice.
    /// </summary>
    public bool StaysOnCard { get; init; }

    /// <summary>False once the graphics card keeps the only copy.</summary>
    public bool HasPixels => pixels is not null;

    public ReadOnlySpan<byte> Pixels =>
        pixels ?? throw new InvalidOperationException("Only the graphics card keeps this picture now.");

    /// <summary>Lets go of the pixels of a picture that stays on the card, once the card has them.</summary>
    public void ForgetPixels()
    {
        if (StaysOnCard)
            pixels = null;
    }

    /// <summary>Makes a picture from each pixel's four channels, from 0 to 1. Rows are painted on several threads.</summary>
    public static Texture Paint(int width, int height, Func<int, int, Vector4> channelsAt)
    {
        var pixels = new byte[width * height * 4];
        Parallel.For(0, height, PaintRow);
        return new(width, height, pixels);

        void PaintRow(int y)
        {
            for (var x = 0; x < width; x++)
            {
                var bytes = Vector4.Round(Vector4.Clamp(channelsAt(x, y), Vector4.Zero, Vector4.One) * 255f);
                for (var channel = 0; channel < 4; channel++)
                    pixels[(y * width + x) * 4 + channel] = (byte)bytes[channel];
            }
        }
    }
}
