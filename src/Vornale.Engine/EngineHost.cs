/*
 * Sets up the services of one boot and drives them frame by frame. The constructor resets the
 * per-boot state, then picks up the services that Step uses. Step runs input, physics, frame, late
 * frame and end of frame in that order, and lets waiting components start along the way. Dispose
 * tells the components, empties the scenes and resets the per-boot state again.
 */
using System.Globalization;
using Vornale.Engine.Animation;
using Vornale.Engine.Audio;
using Vornale.Engine.Cameras;
using Vornale.Engine.Input;
using Vornale.Engine.Navigation;
using Vornale.Engine.Physics;
using Vornale.Engine.Tweening;
using Vornale.Engine.UI.Widgets;

namespace Vornale.Engine;

/// <summary>
/// One boot of the engine. Whoever makes it owns the clock: a window steps it in real time, a test as fast as it
/// likes. Disposing it is the orderly way to quit.
/// </summary>
public sealed class EngineHost : IDisposable
{
    /// <summary>
    /// Read by an initializer, so before the constructor body installs its own context; Dispose
    /// puts it back.
    /// </summary>
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private readonly Clock clock;
    private readonly Lifecycle lifecycle;
    private readonly RoutineQueues routines;
    private readonly MainLoopContext tasks;
    private bool isPaused;
    private bool isDisposed;

    public EngineHost(HostOptions options)
    {
        if (App.IsRunning)
            throw new InvalidOperationException("Another EngineHost is still running.");

        // Must come before the Current lookups below, so that the host holds the services of the
        // new boot and not of the last.
        PerBoot.Reset();
        App.Current.Options = options;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Rng.Seed(options.Seed);

        clock = Clock.Current;
        lifecycle = Lifecycle.Current;
        routines = RoutineQueues.Current;
        tasks = MainLoopContext.OfThisBoot;
        SynchronizationContext.SetSynchronizationContext(tasks);
        AssetCatalog.Use(options.Content);
    }

    /// <summary>Set once the game has asked to quit.</summary>
    public int? ExitCode => App.Current.ExitCode;

    /// <summary>Runs one frame that took <paramref name="seconds"/> on the host's clock.</summary>
    public void Step(float seconds)
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        // Set again each frame, so that awaits in game code come back to this loop even if the
        // caller has changed the context since.
        SynchronizationContext.SetSynchronizationContext(tasks);
        clock.BeginFrame(seconds);

        ReceiveEvents();
        RunPhysicsSteps();
        RunFrame();
        RunLateFrame();
        EndFrame();
    }

    /// <summary>Tells the game that the window has lost or regained the player's attention.</summary>
    public void SetPaused(bool paused)
    {
        if (isPaused == paused)
            return;

        isPaused = paused;
        foreach (var component in Scenes.FindAll<Component>())
            component.NotifyPause(paused);
    }

    public void Dispose()
    {
        if (isDisposed)
            return;

        // Set before the components are told, so that a handler that disposes the host again
        // returns at once.
        isDisposed = true;
        App.Current.IsQuitting = true;
        foreach (var component in Scenes.FindAll<Component>())
            component.NotifyQuit();
        Scenes.RemoveAll();
        PerBoot.Reset();
        SynchronizationContext.SetSynchronizationContext(outerContext);
    }

    private void ReceiveEvents()
    {
        lifecycle.RunStarts();
        PerBoot.Get<InputDispatcher>().Step();
        PointerRouter.Step();

        // Resumed code may create components, hence the second round of starts before physics.
        tasks.ResumeWaiters();
        lifecycle.RunStarts();
    }

    private void RunPhysicsSteps()
    {
        // The clock decides how many steps belong to this frame, which can be none. Starts run
        // within the loop, so a component made in one step is ready for the next.
        while (clock.BeginPhysicsStep())
        {
            lifecycle.Physics.Run();
            PhysicsSystem.Current.Step();
            routines.Resume(WaitKind.PhysicsStep);
            lifecycle.RunStarts();
        }
    }

    private void RunFrame()
    {
        lifecycle.Frame.Run();
        routines.Resume(WaitKind.Frame);
        TweenRunner.Current.Step();
        NavigationWorld.Current.Step(Time.Delta);
        AnimationSystem.Current.AdvanceAnimators();

        lifecycle.RunStarts();
    }

    private void RunLateFrame()
    {
        // Late code follows the animators, and the camera follows the constraints, so each works
        // on what this frame has already moved.
        lifecycle.LateFrame.Run();
        AnimationSystem.Current.ApplyConstraints();
        CameraSystem.Current.Step();
        lifecycle.RunStarts();
        PerBoot.Get<SoundSystem>().Step();
    }

    private void EndFrame()
    {
        routines.Resume(WaitKind.EndOfFrame);
        tasks.RunPosted();
        // Comes last, so that what the end-of-frame routines and posted callbacks destroy goes in
        // this same frame.
        lifecycle.RunDestructions();
    }
}
