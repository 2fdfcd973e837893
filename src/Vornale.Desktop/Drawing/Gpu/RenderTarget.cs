using Silk.NET.OpenGL;

namespace Vornale.Desktop.Drawing.Gpu;

/// <summary>What a <see cref="RenderTarget"/> holds.</summary>
internal enum TargetKind
{
    /// <summary>A colour texture.</summary>
    Color,

    /// <summary>A colour texture and a depth buffer.</summary>
    Scene,

    /// <summary>Colours and depths with several samples to a pixel, to be copied into a texture.</summary>
    MultisampledScene,

    /// <summary>A depth texture that shaders read.</summary>
    Depth,

    /// <summary>A depth texture that shaders compare with.</summary>
    Shadow,
}

/// <summary>Somewhere off the screen to draw, which takes whatever size it is asked for.</summary>
internal sealed class RenderTarget(GL gl, TargetKind kind) : IDisposable
{
    private const uint Samples = 4;

    private readonly List<uint> buffers = [];
    private uint framebuffer;
    private GpuTexture? texture;

    public int Width { get; private set; }

    public int Height { get; private set; }

    private bool HoldsDepthOnly => kind is TargetKind.Depth or TargetKind.Shadow;

    /// <summary>Directs drawing here. A change of size loses what was drawn before.</summary>
    public void Begin(int width, int height)
    {
        if (width != Width || height != Height)
            Create(width, height);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    /// <summary>Begins with what another target holds.</summary>
    public void BeginAsCopyOf(RenderTarget source)
    {
        Begin(source.Width, source.Height);
        var what = HoldsDepthOnly ? ClearBufferMask.DepthBufferBit : ClearBufferMask.ColorBufferBit;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source.framebuffer);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, what, BlitFramebufferFilter.Nearest);
    }

    public void Bind(TextureSlot slot) => texture?.Bind(slot);

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        texture?.Dispose();
        buffers.ForEach(gl.DeleteRenderbuffer);
        buffers.Clear();
    }

    private void Create(int width, int height)
    {
        Dispose();
        (Width, Height, framebuffer) = (width, height, gl.GenFramebuffer());
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        if (HoldsDepthOnly)
        {
            AttachDepthTexture();
        }
        else if (kind == TargetKind.MultisampledScene)
        {
            AttachBuffer(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, Samples);
            AttachBuffer(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent32f, Samples);
        }
        else
        {
            AttachTexture(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
            if (kind == TargetKind.Scene)
                AttachBuffer(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent32f, 0);
        }

        if (gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) != GLEnum.FramebufferComplete)
            throw new DesktopException($"The graphics driver cannot draw into a {width}x{height} buffer.");
    }

    private void AttachDepthTexture()
    {
        // A shadow map's depths are parallel, so 16 bits step evenly by millimetres over its whole depth, far finer than
        // a shadow shows; at the finest resolution that halves two maps of 17 MB each.
        var format = kind == TargetKind.Shadow ? InternalFormat.DepthComponent16 : InternalFormat.DepthComponent32f;
        var depths = AttachTexture(FramebufferAttachment.DepthAttachment, format);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        if (kind == TargetKind.Shadow)
            depths.Set(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
    }

    private GpuTexture AttachTexture(FramebufferAttachment place, InternalFormat format)
    {
        texture = new(gl, Width, Height, format);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, place, TextureTarget.Texture2D, texture.Handle, 0);
        return texture;
    }

    private void AttachBuffer(FramebufferAttachment place, InternalFormat format, uint samples)
    {
        var buffer = gl.GenRenderbuffer();
        buffers.Add(buffer);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, RenderbufferTarget.Renderbuffer, buffer);
    }
}
