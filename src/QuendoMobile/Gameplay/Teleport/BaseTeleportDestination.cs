using Vornale.UniqueIds;

namespace QuendoMobile.Gameplay.Teleport;

/// <summary>A destination that origins in other scenes can find by the id of its identifier while it is loaded.</summary>
public abstract class BaseTeleportDestination : Component, ITeleportDestination
{
    [Authored]
    private Transform? exitPoint;

    public abstract UniqueId? TeleportUniqueId { get; }

    public virtual string Id => TeleportUniqueId?.Id ?? "";

    public virtual Transform TeleportPosition => exitPoint ?? Transform;

    protected override void WhenStarted() => TeleportService.RegisterPoint(this);

    protected override void WhenDestroyed() => TeleportService.UnregisterPoint(this);
}
