namespace QuendoMobile.Gameplay.Teleport;

/// <summary>A place that characters can be sent to.</summary>
public interface ITeleportDestination
{
    Transform TeleportPosition { get; }
}
