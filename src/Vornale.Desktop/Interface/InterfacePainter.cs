using SkiaSharp;
using Vornale.Desktop.Windowing;
using Vornale.Engine.Rendering.Pipeline;
using Vornale.Engine.UI.Painting;

namespace Vornale.Desktop.Interface;

/// <summary>Paints the canvases over whatever the window already shows, with Skia on the window's GL context.</summary>
public sealed class InterfacePainter : IDisposable
{
    private const uint Rgba8 = 0x8058;

    private readonly DrawList beneath = new(CanvasBand.UnderWorld);
    private readonly DrawList signs = new(CanvasBand.World);
    private readonly DrawList screens = new(CanvasBand.Screen);
    private readonly GRGlInterface gl;
    private readonly GRContext context;
    private SKSizeI size;
    private SKSurface? window;
    private RetainedLayer? layer;

    public InterfacePainter()
    {
        gl = GRGlInterface.CreateOpenGl(name => GameWindow.GetProcAddress(name));
        context =
            GRContext.CreateGl(gl) ?? throw new DesktopException("The graphics driver cannot draw the interface.");
    }

    /// <summary>Leaves the GL state changed.</summary>
    public void Paint(int width, int height)
    {
        DrawList.Collect([beneath, signs, screens]);
        context.ResetContext();
        if (size != new SKSizeI(width, height))
            Resize(new SKSizeI(width, height));
        if (window is null || layer is null)
            return;

        // Signs in the world move whenever the camera does, so keeping their pixels would gain nothing; nor would it
        // for what lies under them, which is little and follows the finger.
        layer.Update(screens);
        beneath.Paint(window.Canvas);
        // They would stand out sharp from a blurred world.
        if (Quality.Pipeline?.Blur is not { IsActive: true })
            signs.Paint(window.Canvas);
        layer.LayOver(window.Canvas);
        context.Flush();
    }

    public void Dispose()
    {
        context.ResetContext();
        Resize(SKSizeI.Empty);
        beneath.Dispose();
        signs.Dispose();
        screens.Dispose();
        context.Dispose();
        gl.Dispose();
    }

    private void Resize(SKSizeI newSize)
    {
        layer?.Dispose();
        window?.Dispose();
        (size, layer, window) = (newSize, null, null);
        if (size.Width <= 0 || size.Height <= 0)
            return;

        var framebuffer = new GRGlFramebufferInfo(fboId: 0, Rgba8);
        using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, GameWindow.StencilBits, framebuffer);
        window = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        layer = new RetainedLayer(context, size);
    }
}
