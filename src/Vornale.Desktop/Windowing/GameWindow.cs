using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vornale.Desktop.Windowing;

/// <summary>A native window with an OpenGL 3.3 core context, current on the thread that opened it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const int MinimumWidth = 960;
    public const int MinimumHeight = 540;
    public const int StencilBits = 8;

    private readonly SDL_GLContextState* context;
    private int? swapInterval;

    /// <exception cref="DesktopException">There is no display, or it has no OpenGL 3.3.</exception>
    public GameWindow(string title, int width, int height)
    {
        SetHints();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw Failure("No display to open a window on");

        RequestOpenGl();
        const SDL_WindowFlags flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow(title, width, height, flags);
        context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (context == null)
            throw Failure("The graphics driver does not offer OpenGL 3.3");

        SDL_SetWindowMinimumSize(Handle, Math.Min(width, MinimumWidth), Math.Min(height, MinimumHeight));
        Gl = GL.GetApi(GetProcAddress);
    }

    public GL Gl { get; }

    public string GraphicsName => Gl.GetStringS(StringName.Renderer);

    /// <summary>The size of the picture, which on a high-density screen is larger than the window's.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width;
            int height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    internal SDL_Window* Handle { get; }

    /// <summary>Finds an OpenGL function. GLX claims to have any name at all, so those of EGL are refused here.</summary>
    public static nint GetProcAddress(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    /// <summary>Shows what has been drawn, after waiting for that many refreshes of the screen.</summary>
    public void Present(int verticalSyncCount = 0)
    {
        if (swapInterval != verticalSyncCount)
            SDL_GL_SetSwapInterval(verticalSyncCount);
        swapInterval = verticalSyncCount;
        SDL_GL_SwapWindow(Handle);
    }

    /// <summary>Copies what has been drawn and not yet presented.</summary>
    public SKBitmap ReadPicture()
    {
        var (width, height) = PixelSize;
        var picture = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var pixels = picture.GetPixelSpan();
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        Gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        Gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);

        // OpenGL's rows run from the bottom up, and its alpha is whatever blending left there.
        var colours = MemoryMarshal.Cast<byte, uint>(pixels);
        colours.Reverse();
        for (var row = 0; row < height; row++)
            colours.Slice(row * width, width).Reverse();
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return picture;
    }

    /// <summary>Writes what has been drawn and not yet presented to a PNG file.</summary>
    public void SavePicture(string path)
    {
        using var picture = ReadPicture();
        using var png = picture.Encode(SKEncodedImageFormat.Png, quality: 100);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Minimise() => SDL_MinimizeWindow(Handle);

    /// <summary>
    /// Opens a context of its own on this window, for a worker that draws pictures nobody sees. This thread keeps its
    /// context. Zero if the driver offers no second one.
    /// </summary>
    internal nint OpenSideContext()
    {
        var side = SDL_GL_CreateContext(Handle);
        SDL_GL_MakeCurrent(Handle, context);
        return (nint)side;
    }

    /// <summary>Makes a side context current on the calling thread, or, with zero, lets go of it.</summary>
    /// <returns>False where the system allows the window only one thread that draws.</returns>
    internal bool UseSideContext(nint side) => SDL_GL_MakeCurrent(Handle, (SDL_GLContextState*)side);

    /// <summary>Only once no thread uses it any more.</summary>
    internal void CloseSideContext(nint side) => SDL_GL_DestroyContext((SDL_GLContextState*)side);

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void SetHints()
    {
        // The engine decides for itself how mice and fingers stand in for each other.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // Left to itself SDL falls back on a window that nobody can see. SDL_VIDEO_DRIVER still overrides this.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");
    }

    private static void RequestOpenGl()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    private static DesktopException Failure(string problem)
    {
        var failure = new DesktopException($"{problem} ({SDL_GetError()}).");
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        return failure;
    }
}
