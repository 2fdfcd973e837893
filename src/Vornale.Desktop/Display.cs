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
    private int fullCollectionsSeen = GC.CollectionCount(2);
    private Task giveBack = Task.CompletedTask;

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
        GiveBackWhatCollectionsFreed();
    }

    public void Dispose()
    {
        overlay.Dispose();
        rehearsal.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// A full collection follows every area that streams out, and what the area held in native memory has gone back to
    /// the driver's heap by then; the heap itself would keep the pages.
    /// </summary>
    private void GiveBackWhatCollectionsFreed()
    {
        var fullCollections = GC.CollectionCount(2);
        if (fullCollections == fullCollectionsSeen || !giveBack.IsCompleted)
            return;

        fullCollectionsSeen = fullCollections;
        giveBack = Task.Run(DriverHeap.GiveBackFreePages);
    }
}
