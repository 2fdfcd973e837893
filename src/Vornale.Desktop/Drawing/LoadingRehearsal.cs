using System.Collections.Concurrent;
using System.Diagnostics;
using Silk.NET.OpenGL;
using Vornale.Desktop.Windowing;
using Vornale.Engine.Cameras;
using Vornale.Engine.Rendering.Frames;
using Vornale.Engine.Rendering.Pipeline;

namespace Vornale.Desktop.Drawing;

/// <summary>
/// While the first loading screen hides the world, draws the world now and then on a worker with a context of its own,
/// tiny and unseen. A driver that draws in software compiles code for each program and state the first time they
/// meet, which stops the main thread for a second on the first picture of the world; it keeps that code on the disk,
/// so the worker's pictures leave the first real one little to compile.
/// </summary>
internal sealed class LoadingRehearsal(GameWindow window) : IDisposable
{
    // Each rehearsal costs the main thread a gathering of the frame.
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(0.5);

    private readonly BlockingCollection<(RenderFrame, RenderPipeline)> frames = new(boundedCapacity: 1);
    private nint context;
    private Task? worker;
    private long lastOffer;
    private volatile bool isBusy;
    private int drawn;
    private bool isOver;

    public int Drawn => Volatile.Read(ref drawn);

    /// <summary>Called on the main thread before each picture.</summary>
    public void BeforePicture(RenderPipeline pipeline)
    {
        if (worker is { IsCompleted: true })
            Close();
        if (isOver)
            return;
        if (!SceneLoader.IsHurried)
        {
            // Only the launch waits this long for pictures: later loads find most of the code compiled.
            if (worker is not null)
                Finish();
            return;
        }
        if (Camera.Main is not { } camera || isBusy || Stopwatch.GetElapsedTime(lastOffer) < Interval)
            return;
        if (worker is null && !Begin())
            return;

        var frame = new RenderFrame();
        frame.Gather(Viewpoint.Of(camera), pipeline, isShown: false);
        (isBusy, lastOffer) = (true, Stopwatch.GetTimestamp());
        frames.Add((frame, pipeline));
    }

    public void Dispose()
    {
        if (worker is not null)
        {
            Finish();
            ((IAsyncResult)worker).AsyncWaitHandle.WaitOne();
            Close();
        }
        frames.Dispose();
    }

    private bool Begin()
    {
        context = window.OpenSideContext();
        if (context == 0)
        {
            isOver = true;
            return false;
        }

        worker = Task.Factory.StartNew(Rehearse, TaskCreationOptions.LongRunning);
        return true;
    }

    private void Rehearse()
    {
        if (!window.UseSideContext(context))
            return;

        try
        {
            using var gl = GL.GetApi(GameWindow.GetProcAddress);
            using var painter = new WorldPainter(gl, isRehearsal: true);
            foreach (var (frame, pipeline) in frames.GetConsumingEnumerable())
            {
                painter.Rehearse(frame, pipeline);
                Interlocked.Increment(ref drawn);
                isBusy = false;
            }
        }
        finally
        {
            window.UseSideContext(0);
        }
    }

    /// <summary>Lets the worker end once it has drawn what it has, without waiting for it.</summary>
    private void Finish()
    {
        isOver = true;
        if (!frames.IsAddingCompleted)
            frames.CompleteAdding();
    }

    private void Close()
    {
        isOver = true;

        // A rehearsal that fails costs the first picture its head start, and nothing else.
        if (worker!.Exception is { } failure)
            Log.Warning(
                $"The world could not be drawn ahead behind the loading screen: {failure.InnerException?.Message}"
            );
        window.CloseSideContext(context);
        worker = null;
    }
}
