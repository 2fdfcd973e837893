namespace QuendoMobile.Gameplay.Teleport;

/// <summary>A place that sends characters away, such as a portal.</summary>
public interface ITeleportOrigin
{
    Transform TeleportOriginPosition { get; }

    void ExecuteTeleport();
}
