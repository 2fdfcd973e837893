using Vornale.Desktop.Drawing;
using Vornale.Desktop.Interface;
using Vornale.Desktop.Windowing;

namespace Vornale.Desktop;

/// <summary>Draws the running game into a window: the world, then the interface over it.</summary>
public sealed class Display(GameWindow window) : IDisposable
{
    private readonly WorldPainter world = new(window.Gl);
    private readonly InterfacePainter overlay = new();

    public DrawStatistics Statistics => world.Statistics;

    /// <summary>Draws the current frame, ready to be presented or read back.</summary>
    public void Draw()
    {
        var (width, height) = window.PixelSize;
        world.Paint(width, height);
        overlay.Paint(width, height);
    }

    public void Dispose()
    {
        overlay.Dispose();
        world.Dispose();
    }
}
