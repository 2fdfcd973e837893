using QuendoMobile.Gameplay;
using QuendoMobile.Gameplay.RegionInfo;
using Vornale.LevelSystem.Streaming;
using Vornale.MessageSystem;
using Vornale.UI;

namespace QuendoMobile.UI.RegionInfo;

/// <summary>Opens the region screen on one region, or on the region where the player is.</summary>
public sealed class RegionInfoOpenButtonUI : ChangeUIStateOnButton
{
    [Authored]
    private RegionInfoMysticUnlocker? mysticUnlocker;

    [Authored]
    private QuendoSaveRegionInfoMysticUnlock? mysticUnlockerSave;

    [Authored]
    private bool useCurrentArea;

    [Authored]
    private RegionInfoSettings? regionInfoSettings;

    private RegionInfoSettings? lastRegionStoodIn;

    public RegionInfoSettings? RegionInfoSettings => regionInfoSettings;

    /// <summary>Hands the region to the unlocker and its save, which loads that region's flag.</summary>
    public void Setup(RegionInfoSettings? region)
    {
        regionInfoSettings = region;
        mysticUnlocker?.Setup(region);
        if (mysticUnlockerSave is not null && RegionInfoService.GetPrimaryAreaId(region) is { } primary)
            mysticUnlockerSave.SetSaveId(primary.Alias);
    }

    public static RegionInfoSettings? ResolveCurrentAreaRegionInfoSettings() =>
        SceneStreamingService.Instance?.CurrentArea?.AreaId is { } area
            ? RegionInfoService.GetRegionInfoSettingsForArea(area)
            : null;

    protected override void WhenStarted()
    {
        if (!useCurrentArea)
            return;

        lastRegionStoodIn = ResolveCurrentAreaRegionInfoSettings();
        this.Listen<OnPlayerAreaChangedMessage>(message =>
        {
            if (message.NewArea?.AreaId is { } area)
                lastRegionStoodIn = RegionInfoService.GetRegionInfoSettingsForArea(area);
        });
    }

    protected override void OnButtonClicked()
    {
        base.OnButtonClicked();
        if (!Activates)
            return;

        if (useCurrentArea)
        {
            // Out at sea he stands in no area, and the card that holds this button still names the last region.
            Setup(
                SceneStreamingService.Instance?.CurrentArea is null
                    ? lastRegionStoodIn
                    : ResolveCurrentAreaRegionInfoSettings()
            );
            mysticUnlockerSave?.LoadMysticUnlocker();
        }
        var (region, revealed) = (regionInfoSettings, mysticUnlocker is { IsUnlocked: true });
        Messages.Publish<OnRegionInfoOpenButtonClicked>(message =>
            (message.RegionInfoSettings, message.IsMysticUnlocked) = (region, revealed)
        );
    }
}
