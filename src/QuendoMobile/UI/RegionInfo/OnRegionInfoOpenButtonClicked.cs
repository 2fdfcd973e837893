using QuendoMobile.Gameplay.RegionInfo;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.RegionInfo;

/// <summary>A region's screen has been asked for, with whether its mystic goods have been revealed.</summary>
public sealed class OnRegionInfoOpenButtonClicked : BaseMessage
{
    public RegionInfoSettings? RegionInfoSettings;
    public bool IsMysticUnlocked;

    public override void OnReset() => (RegionInfoSettings, IsMysticUnlocked) = (null, false);
}
