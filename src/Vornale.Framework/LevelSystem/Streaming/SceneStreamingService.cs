/*
 * Polls the player's position and turns a change of area into an event and a message. Areas
 * register themselves as they start and leave when destroyed; the polling begins with
 * SetPlayerTransform and ends in Postprocess. CheckAreaNow looks up the area, and MoveTo announces
 * it if it differs from the last one. The streaming is not called directly: the controller is
 * subscribed to the same message in Preprocess and loads the scenes from there.
 */
using Vornale.MessageSystem;
using Vornale.Services;
using Vornale.Utils.Logging;

namespace Vornale.LevelSystem.Streaming;

/// <summary>Keeps finding out which area the player is in, tells of each change, and has that area's scenes streamed.</summary>
public sealed class SceneStreamingService : BaseService<SceneStreamingService, SceneStreamingServiceSettings>
{
    private readonly List<AreaDefinition> registeredAreas = [];
    private SceneStreamingController? controller;
    private CancellationTokenSource? cancellationTokenSource;
    private Transform? playerTransform;

    public event Action<AreaDefinition?>? OnAreaChanged;

    /// <summary>The area found at the last check.</summary>
    public AreaDefinition? CurrentArea
    {
        // An area that is no longer alive reads as null, so callers are not handed a destroyed
        // one.
        get => field.IsAlive ? field : null;
        private set;
    }

    public bool IsStreamingActive => controller?.IsStreamingActive ?? false;

    public bool IsStreamingOperationInProgress => controller?.IsStreamingOperationInProgress ?? false;

    public AreaDefinition? GetCurrentArea() => CurrentArea;

    public void RegisterArea(AreaDefinition area)
    {
        if (!registeredAreas.Contains(area))
            registeredAreas.Add(area);
    }

    public void UnregisterArea(AreaDefinition area) => registeredAreas.Remove(area);

    /// <summary>Tracks that transform from now on. The first check comes one interval later.</summary>
    public void SetPlayerTransform(Transform transform)
    {
        playerTransform = transform;
        // The old loop is cancelled first, so that two do not poll side by side.
        StopChecking();
        cancellationTokenSource = new();
        KeepChecking(cancellationTokenSource.Token).Forget(this);
    }

    /// <summary>Looks under the player at once, rather than at the next check, as after a jump to somewhere else.</summary>
    public void CheckAreaNow()
    {
        // Without a living player, the last area stands.
        if (playerTransform.IsAlive)
            MoveTo(FindAreaContaining(playerTransform.Position));
    }

    /// <summary>Of areas that overlap, the one registered first.</summary>
    public AreaDefinition? FindAreaContaining(Vector3 position)
    {
        foreach (var area in registeredAreas)
        {
            if (area.ContainsPosition(position))
                return area;
        }
        return null;
    }

    /// <summary>
    /// This does not stop the polling, and areas are still announced; the controller ignores them
    /// until the game scenes have loaded again.
    /// </summary>
    protected internal override void ForgetWorld() => controller?.Suspend();

    protected override void Preprocess()
    {
        controller ??= new(Settings);
        Messages.Subscribe<OnGameScenesLoadedMessage>(controller.OnGameScenesLoaded);
        Messages.Subscribe<OnPlayerAreaChangedMessage>(controller.OnPlayerAreaChanged);
    }

    protected override void Postprocess()
    {
        StopChecking();
        registeredAreas.Clear();
        CurrentArea = null;
        playerTransform = null;
    }

    private void StopChecking()
    {
        cancellationTokenSource?.Cancel();
        cancellationTokenSource?.Dispose();
        // Cleared because cancelling a disposed source throws, and this can run more than once:
        // SetPlayerTransform and Postprocess both call it.
        cancellationTokenSource = null;
    }

    private async Task KeepChecking(CancellationToken cancel)
    {
        // Read once for each loop, so a changed interval takes effect at the next
        // SetPlayerTransform.
        var interval = Settings?.AreaCheckInterval ?? SceneStreamingServiceSettings.DefaultAreaCheckInterval;
        while (!cancel.IsCancellationRequested)
        {
            await MainLoop.Delay(interval, cancel);
            CheckAreaNow();
        }
    }

    private void MoveTo(AreaDefinition? area)
    {
        var previous = CurrentArea;
        if (area == previous)
            return;

        // Set before the announcement, so that a handler reading CurrentArea sees the new area.
        CurrentArea = area;
        Announce(previous, area);
    }

    private void Announce(AreaDefinition? previous, AreaDefinition? next)
    {
        VorDebug.LogVerbose(
            $"[SceneStreamingService] Area changed: '{previous?.AreaAlias ?? "None"}' -> '{next?.AreaAlias ?? "None"}'"
        );
        OnAreaChanged?.Invoke(next);
        Messages.Publish<OnPlayerAreaChangedMessage>(message =>
            (message.PreviousArea, message.NewArea) = (previous, next)
        );
    }
}
