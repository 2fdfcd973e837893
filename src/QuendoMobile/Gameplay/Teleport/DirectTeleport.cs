using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Physics;
using Vornale.Engine.Rendering;
using Vornale.Engine.Tweening;
using Vornale.GameEvents;
using Vornale.MessageSystem;
using Vornale.UniqueIds;
using Vornale.Utils.Components;

namespace QuendoMobile.Gameplay.Teleport;

/// <summary>
/// A portal: the player who walks into it is sent to one destination. It is a destination itself, so two portals can
/// lead into each other without throwing the arrival straight back.
/// </summary>
public sealed class DirectTeleport : BaseTeleportDestination, ITeleportOrigin, IHasGuides
{
    /// <summary>Beyond the traveller's delay, before a portal that has just been arrived in takes anyone again.</summary>
    private const float ArrivalGraceSeconds = 0.1f;

    private static readonly Color Yellow = new(1f, 0.92f, 0.016f);
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Green = new(0f, 1f, 0f);

    [Authored]
    private NpcUniqueId? npcUniqueId;

    [Authored]
    private GenericUniqueId? uniqueId;

    [Authored]
    private bool useDirectReference;

    [Authored]
    private GenericUniqueId? destinationId;

    [Authored]
    private BaseTeleportDestination? destinationPoint;

    [Authored]
    private bool useCollider = true;

    [Authored]
    private TriggerEventSender? triggerEventSender;

    [Authored]
    private float delayToTeleport = 0.5f;

    [Authored]
    private bool rotateToExitPoint = true;

    private bool isTeleportBlocked;

    [GameEvent]
    public event Action? OnTeleported;

    /// <summary>The portals that take whoever stands in them, loaded and open now.</summary>
    public static IReadOnlyList<DirectTeleport> Open => PerBoot.Get<Registry>().Portals;

    public override UniqueId? TeleportUniqueId => uniqueId;

    /// <summary>Where the portal takes whoever stands in it; null for one that only a game function fires.</summary>
    public Bounds? Volume => useCollider ? triggerEventSender?.TriggerBounds : null;

    public Transform TeleportOriginPosition => Transform;

    public bool IsTeleportBlocked => isTeleportBlocked;

    public NpcUniqueId? NpcUniqueId => npcUniqueId;

    public string? DestinationId => useDirectReference ? null : destinationId?.Id;

    public ITeleportDestination? ResolveDestination() =>
        useDirectReference ? destinationPoint
        : destinationId is null ? null
        : TeleportService.FindPointById(destinationId.Id);

    /// <summary>Also sends the traveller while the portal is blocked: the block only guards its volume.</summary>
    [GameFunction]
    public void ExecuteTeleport()
    {
        if (ResolveDestination() is not { } destination)
            return;

        Messages.Publish<OnTeleportRequestedMessage>(message =>
            (message.Destination, message.NpcUniqueId, message.Delay, message.RotateToDestination) = (
                destination,
                npcUniqueId,
                delayToTeleport,
                rotateToExitPoint
            )
        );
        isTeleportBlocked = true;
        OnTeleported?.Invoke();
    }

    public void HandleTriggerEntered(Collider other)
    {
        if (!isTeleportBlocked && other.HasTag(PlayerFinder.PlayerTag))
            ExecuteTeleport();
    }

    /// <summary>A portal that sent the player away takes them again only once they have stepped out of it.</summary>
    public void HandleTriggerExited(Collider other)
    {
        if (other.HasTag(PlayerFinder.PlayerTag))
            isTeleportBlocked = false;
    }

    /// <summary>The traveller lands inside this volume only after the delay, so the block outlasts it a little.</summary>
    public void HandleIncomingTeleport(OnTeleportRequestedMessage message)
    {
        if (!ReferenceEquals(message.Destination, this))
            return;

        isTeleportBlocked = true;
        Tweens.After(message.Delay + ArrivalGraceSeconds, () => isTeleportBlocked = false).Unscaled();
    }

    void IHasGuides.DrawGuides(Guides guides)
    {
        guides.Sphere(Yellow, Transform.Position, 0.5f);
        guides.Line(Yellow, Transform.Position, Transform.Position + Transform.Forward);
        if (ResolveDestination() is { } destination)
            guides.Line(Red, Transform.Position, destination.TeleportPosition.Position);
        if (TeleportPosition != Transform)
        {
            guides.Sphere(Green, TeleportPosition.Position, 0.3f);
            guides.Line(Green, TeleportPosition.Position, TeleportPosition.Position + TeleportPosition.Forward);
        }
    }

    protected override void WhenCreated()
    {
        if (!useCollider || triggerEventSender is null)
            return;

        triggerEventSender.OnEnter += HandleTriggerEntered;
        triggerEventSender.OnExit += HandleTriggerExited;
    }

    /// <summary>
    /// Stones that wake around the player leave him be until he has stepped out of them, so that going through stays his
    /// own choice.
    /// </summary>
    protected override void WhenEnabled()
    {
        PerBoot.Get<Registry>().Portals.Add(this);
        if (
            useCollider
            && triggerEventSender is not null
            && PlayerFinder.PlayerTransform?.GetComponent<Collider>() is { } player
            && player.Bounds.Overlaps(triggerEventSender.TriggerBounds)
        )
        {
            isTeleportBlocked = true;
            StartRoutine(UnblockOnceOutOf(triggerEventSender.TriggerBounds, player));
        }
    }

    protected override void WhenDisabled() => PerBoot.Get<Registry>().Portals.Remove(this);

    protected override void WhenStarted()
    {
        base.WhenStarted();
        if (useCollider)
            this.Listen<OnTeleportRequestedMessage>(HandleIncomingTeleport);
    }

    /// <summary>The volume is kept as it was on waking, since a portal that wakes swells up from nothing meanwhile.</summary>
    private IEnumerator<Wait> UnblockOnceOutOf(Bounds volume, Collider player)
    {
        while (player.IsAlive && player.Bounds.Overlaps(volume))
            yield return Wait.NextFrame;
        isTeleportBlocked = false;
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        if (!useCollider || triggerEventSender is null)
            return;

        triggerEventSender.OnEnter -= HandleTriggerEntered;
        triggerEventSender.OnExit -= HandleTriggerExited;
    }

    /// <summary>The open portals of this boot.</summary>
    private sealed class Registry
    {
        public List<DirectTeleport> Portals { get; } = [];
    }
}
