using Vornale.Desktop.Drawing;
using Vornale.Desktop.Interface;
using Vornale.Desktop.Windowing;
using Vornale.Engine.Rendering.Pipeline;

namespace Vornale.Desktop;

/// <summary>Draws the running game into a window: the world, then the interface over it.</summary>
public sealed class Display(GameWindow window) : IDisposable
{
    private readonly WorldPainter world = new(window.Gl);
    private readonly InterfacePainter overlay = new();
    private readonly LoadingRehearsal rehearsal = new(window);
    private readonly RenderPipeline defaultPipeline = new();

    public DrawStatistics Statistics => world.Statistics;

    /// <summary>How many pictures of the world were drawn ahead, unseen, behind the first loading screen.</summary>
    public int WorldsDrawnAhead => rehearsal.Drawn;

    /// <summary>Draws the current frame, ready to be presented or read back.</summary>
    public void Draw()
    {
        var (width, height) = window.PixelSize;
        rehearsal.BeforePicture(Quality.Pipeline ?? defaultPipeline);
        world.Paint(width, height);
        overlay.Paint(width, height);
    }

    public void Dispose()
    {
        overlay.Dispose();
        rehearsal.Dispose();
        world.Dispose();
    }
}
