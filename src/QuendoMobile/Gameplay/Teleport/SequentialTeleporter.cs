/*
 * Each ExecuteTeleport resolves the place at CurrentIndex, publishes a request that the
 * NpcTeleporter with the same id carries out, then blocks itself for a while, advances the index
 * and raises its events. The places come from one of two lists, picked by useDirectReferences:
 * components referenced directly, or ids that TeleportService resolves while their scenes are
 * loaded. CurrentIndex is the progress that QuendoSaveSequentialTeleporter saves and restores.
 */
using Vornale.Engine.Rendering;
using Vornale.Engine.Tweening;
using Vornale.GameEvents;
using Vornale.MessageSystem;
using Vornale.UniqueIds;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Teleport;

/// <summary>
/// Sends its character to the next place of a list each time the story fires it, going round again or staying at the
/// last place.
/// </summary>
public sealed class SequentialTeleporter : Component, ITeleportOrigin, IHasGuides
{
    /// <summary>Beyond the traveller's delay, before the teleporter can be fired again.</summary>
    private const float RearmGraceSeconds = 0.1f;

    private static readonly Color Magenta = new(1f, 0f, 1f);
    private static readonly Color Yellow = new(1f, 0.92f, 0.016f);

    [Authored]
    private bool useDirectReferences = true;

    [Authored]
    private List<GenericUniqueId?> destinationIds = [];

    [Authored]
    private List<BaseTeleportDestination?> destinationPoints = [];

    [Authored]
    private SequenceLoopMode loopMode = SequenceLoopMode.Loop;

    [Authored]
    private float delayToTeleport = 0.5f;

    [Authored]
    private bool rotateToExitPoint = true;

    [Authored]
    private NpcUniqueId? npcToTeleport;

    /// <summary>
    /// Set by a trip and cleared by its tween. Calls made in between are dropped, not queued.
    /// </summary>
    private bool isTeleportBlocked;

    public enum SequenceLoopMode
    {
        Loop,
        Clamp,
    }

    [GameEvent]
    public event Action? OnTeleported;

    /// <summary>Raised when the index after a trip is 1, which is after the first trip of each round.</summary>
    [GameEvent]
    public event Action? OnTeleportedToFirstPoint;

    /// <summary>
    /// The place that the next trip goes to. AdvanceIndex and RestoreIndex keep it between 0 and
    /// Count - 1, or at 0 for an empty list, so GetCurrentDestination can index the list without a
    /// range check.
    /// </summary>
    public int CurrentIndex { get; private set; }

    public Transform TeleportOriginPosition => Transform;

    public NpcUniqueId? NpcToTeleport => npcToTeleport;

    /// <summary>
    /// Null and empty ids are left out, so a position in this sequence need not match CurrentIndex.
    /// </summary>
    public IEnumerable<string> DestinationIds =>
        useDirectReferences ? [] : destinationIds.Select(id => id?.Id ?? "").Where(id => id != "");

    /// <summary>How many destinations it has.</summary>
    public int Count => useDirectReferences ? destinationPoints.Count : destinationIds.Count;

    [GameFunction]
    public void ExecuteTeleport()
    {
        // The block is tested first, so a dropped call looks nothing up and logs no warning.
        if (isTeleportBlocked || GetCurrentDestination() is not { } destination)
            return;

        Messages.Publish<OnTeleportRequestedMessage>(message =>
            (message.Destination, message.NpcUniqueId, message.Delay, message.RotateToDestination) = (
                destination,
                npcToTeleport,
                delayToTeleport,
                rotateToExitPoint
            )
        );
        isTeleportBlocked = true;
        // With the default delay of 0.5 the teleporter can be fired again after 0.6 seconds, when
        // the traveller's own wait should be over.
        Tweens.After(delayToTeleport + RearmGraceSeconds, () => isTeleportBlocked = false).Unscaled();
        // This must come before the events: the saver captures CurrentIndex during OnTeleported,
        // and an index not yet advanced would send the character to the same place again after a
        // load.
        AdvanceIndex();
        if (CurrentIndex == 1)
            OnTeleportedToFirstPoint?.Invoke();
        OnTeleported?.Invoke();
    }

    /// <summary>A place that cannot be found is tried again next time: the index moves only on a trip.</summary>
    public ITeleportDestination? GetCurrentDestination()
    {
        var name = SceneObject.Name;
        if (useDirectReferences)
        {
            if (destinationPoints.Count == 0)
                return Warn($"[SequentialTeleporter] No destination points configured on {name}.");
            // A reference can outlive its component, so a destroyed point is treated like an unset
            // one.
            return destinationPoints[CurrentIndex] is { IsAlive: true } point
                ? point
                : Warn($"[SequentialTeleporter] Destination point at index {CurrentIndex} is null on {name}.");
        }

        if (destinationIds.Count == 0)
            return Warn($"[SequentialTeleporter] No destination IDs configured on {name}.");
        if (destinationIds[CurrentIndex] is not { } id)
            return Warn($"[SequentialTeleporter] Destination ID at index {CurrentIndex} is null on {name}.");
        return TeleportService.FindPointById(id.Id) is { } found
            ? found
            : Warn(
                $"[SequentialTeleporter] No point registered for destination ID '{id.Id}' on {name}. Is the destination scene loaded?"
            );
    }

    public void AdvanceIndex()
    {
        // Without this, an empty list would divide by zero in Loop mode and give index -1 in Clamp
        // mode.
        if (Count == 0)
            return;

        // With three places, Loop runs 0, 1, 2, 0 while Clamp runs 0, 1, 2, 2.
        CurrentIndex =
            loopMode == SequenceLoopMode.Clamp ? Math.Min(CurrentIndex + 1, Count - 1) : (CurrentIndex + 1) % Count;
    }

    /// <summary>Brings a saved index that no longer fits the list back into it.</summary>
    public void RestoreIndex(int index) => CurrentIndex = Math.Clamp(index, 0, Math.Max(Count - 1, 0));

    void IHasGuides.DrawGuides(Guides guides)
    {
        guides.Sphere(Magenta, Transform.Position, 0.5f);
        guides.Line(Magenta, Transform.Position, Transform.Position + Transform.Forward);
        if (!useDirectReferences)
            return;

        foreach (var point in destinationPoints)
            if (point is { IsAlive: true })
            {
                guides.Sphere(Yellow, point.TeleportPosition.Position, 0.5f);
                guides.Line(Yellow, Transform.Position, point.TeleportPosition.Position);
            }
    }

    /// <summary>
    /// Returns null so that a failing lookup can log and give up in a single expression.
    /// </summary>
    private ITeleportDestination? Warn(string text)
    {
        VorDebug.LogWarning(text, this);
        return null;
    }
}
