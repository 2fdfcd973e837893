/*
 * Holds whether one destination is open for travel and announces each change twice, as an event on
 * the point and as a published message. On start the point registers with TeleportService, then
 * activates at once or waits for the player to enter its region's primary area.
 * RestoreActivationState sets the state from outside through the same two methods, and
 * ExecuteTeleport publishes a request with this point as the destination.
 */
using QuendoMobile.Gameplay.RegionInfo;
using QuendoMobile.Gameplay.Teleport;
using Vornale.Engine.UI;
using Vornale.GameEvents;
using Vornale.LevelSystem.Streaming;
using Vornale.MessageSystem;
using Vornale.UniqueIds;

namespace QuendoMobile.Gameplay.FastTravel;

/// <summary>
/// A place of a region that the player can travel to once it is activated. It takes its identity from its region's
/// primary area, so every point of a region is found under that area's id.
/// </summary>
public sealed class FastTravelPoint : BaseTeleportDestination, ITeleportOrigin
{
    [Authored]
    private float delayToTeleport = 0.5f;

    [Authored]
    private NpcUniqueId? npcUniqueId;

    [Authored]
    private RegionInfoSettings? regionInfoSettings;

    [Authored]
    private int sortOrder;

    /// <summary>
    /// Wins over autoActivateOnAreaUnlock: when set, the point activates at start and does not
    /// listen for area changes.
    /// </summary>
    [Authored]
    private bool alwaysActivated = true;

    [Authored]
    private bool autoActivateOnAreaUnlock = true;

    [GameEvent]
    public event Action? OnFastTravelPointActivated;

    [GameEvent]
    public event Action? OnFastTravelPointDeactivated;

    public bool IsActivated { get; private set; }
    public int SortOrder => sortOrder;
    public float DelayToTeleport => delayToTeleport;
    public RegionInfoSettings? RegionInfoSettings => regionInfoSettings;
    public AreaUniqueId? AreaUniqueId => RegionInfoService.GetPrimaryAreaId(regionInfoSettings);
    public Sprite? AreaIcon => regionInfoSettings?.RegionIcon;

    public override UniqueId? TeleportUniqueId => AreaUniqueId;

    public override Transform TeleportPosition => Transform;

    public Transform TeleportOriginPosition => Transform;

    [GameFunction]
    public void Activate()
    {
        if (IsActivated)
            return;

        // The state changes before anyone is told, because handlers such as
        // FastTravelPointVisual.UpdateVisuals read IsActivated when called.
        IsActivated = true;
        OnFastTravelPointActivated?.Invoke();
        Messages.Publish<OnFastTravelPointActivatedMessage>(message => message.FastTravelPoint = this);
    }

    [GameFunction]
    public void Deactivate()
    {
        if (!IsActivated)
            return;

        IsActivated = false;
        OnFastTravelPointDeactivated?.Invoke();
        Messages.Publish<OnFastTravelPointDeactivatedMessage>(message => message.FastTravelPoint = this);
    }

    public void RestoreActivationState(bool activated)
    {
        // Listeners hear a restored state just as they hear one changed in play. If the state
        // already matches, nothing is raised.
        if (activated)
            Activate();
        else
            Deactivate();
    }

    public void ExecuteTeleport() =>
        Messages.Publish<OnTeleportRequestedMessage>(message =>
            (message.Destination, message.NpcUniqueId, message.Delay, message.RotateToDestination) = (
                this,
                npcUniqueId,
                delayToTeleport,
                false
            )
        );

    /// <summary>Only the region's primary area counts; its other and mystic areas do not.</summary>
    public void HandleAreaChanged(OnPlayerAreaChangedMessage message)
    {
        // Ids are compared, not references. If either area is missing, the point stays as it is.
        if (message.NewArea?.AreaId is { } entered && AreaUniqueId is { } primary && entered.Id == primary.Id)
            Activate();
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        // Registration comes first, so the point has been handed to the service before its
        // activation message goes out.
        TeleportService.AddFastTravelPoint(this);
        if (alwaysActivated)
            Activate();
        else if (autoActivateOnAreaUnlock && AreaUniqueId is not null)
            this.Listen<OnPlayerAreaChangedMessage>(HandleAreaChanged);
    }

    protected override void WhenDestroyed()
    {
        TeleportService.RemoveFastTravelPoint(this);
        base.WhenDestroyed();
    }
}
