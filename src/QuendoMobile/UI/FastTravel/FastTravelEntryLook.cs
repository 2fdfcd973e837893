using QuendoMobile.Gameplay.RegionInfo;

namespace QuendoMobile.UI.FastTravel;

/// <summary>The entry that a region's places take on the travel screen, in place of the screen's own.</summary>
public sealed class FastTravelEntryLook
{
    [Authored]
    public RegionInfoSettings? Region { get; init; }

    [Authored]
    public ObjectTemplate? Template { get; init; }
}
