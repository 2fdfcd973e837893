namespace Vornale.Engine.Platform;

/// <summary>
/// The identifier that a phone's advertising service keeps for its owner. No such service runs on a desktop, and this
/// layer keeps everything on this machine, so asking for it never succeeds here.
/// </summary>
public static class AdvertisingId
{
    /// <summary>Asks the device's advertising service for its identifier; false when there is none to ask.</summary>
    public static bool TryAsk(out string identifier)
    {
        identifier = "";
        return false;
    }
}
