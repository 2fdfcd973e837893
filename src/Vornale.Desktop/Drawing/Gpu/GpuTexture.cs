using Silk.NET.OpenGL;

namespace Vornale.Desktop.Drawing.Gpu;

/// <summary>A smoothly filtered texture of colours or depths on the graphics card.</summary>
internal sealed class GpuTexture : IDisposable
{
    private readonly GL gl;

    /// <summary>Without pixels, it is left to be drawn into.</summary>
    public unsafe GpuTexture(GL gl, int width, int height, InternalFormat format, ReadOnlySpan<byte> pixels = default)
    {
        this.gl = gl;
        Handle = gl.GenTexture();
        Set(TextureParameterName.TextureMinFilter, GLEnum.Linear);
        Set(TextureParameterName.TextureMagFilter, GLEnum.Linear);
        SetWrap(GLEnum.ClampToEdge);

        var (parts, type) =
            format == InternalFormat.Rgba8
                ? (PixelFormat.Rgba, PixelType.UnsignedByte)
                : (PixelFormat.DepthComponent, PixelType.Float);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        fixed (byte* data = pixels)
            gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0, parts, type, data);
    }

    public GpuTexture(GL gl, Engine.Rendering.Texture source)
        : this(gl, source.Width, source.Height, InternalFormat.Rgba8, source.Pixels) { }

    public uint Handle { get; }

    /// <summary>
    /// A few blank pixels in the place of a picture, for drawing that nobody sees. A driver that draws in software
    /// builds its code apart for sides that are a power of two, so each side is one if the picture's is.
    /// </summary>
    public static GpuTexture StandInFor(GL gl, Engine.Rendering.Texture picture)
    {
        var (width, height) = (SideFor(picture.Width), SideFor(picture.Height));
        return new(gl, width, height, InternalFormat.Rgba8, new byte[width * height * 4]);

        static int SideFor(int side) => int.IsPow2(side) ? 1 : 3;
    }

    public void Bind(TextureSlot slot)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
        gl.BindTexture(TextureTarget.Texture2D, Handle);
    }

    public void Set(TextureParameterName name, GLEnum value)
    {
        Bind(TextureSlot.Picture);
        gl.TexParameter(TextureTarget.Texture2D, name, (int)value);
    }

    public void SetWrap(GLEnum wrap)
    {
        Set(TextureParameterName.TextureWrapS, wrap);
        Set(TextureParameterName.TextureWrapT, wrap);
    }

    public void Dispose() => gl.DeleteTexture(Handle);
}
