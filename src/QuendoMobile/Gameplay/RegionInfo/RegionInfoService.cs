using Vornale.LevelSystem.Streaming;
using Vornale.Services;

namespace QuendoMobile.Gameplay.RegionInfo;

/// <summary>
/// Knows which areas make up each region. A region's first primary area stands for the whole region. Regions and
/// areas are compared as assets, never by name.
/// </summary>
public sealed class RegionInfoService : BaseService<RegionInfoService, RegionInfoServiceSettings>
{
    private static IReadOnlyList<RegionInfoAreaMapping> Mappings => Instance?.Settings?.RegionAreaMappings ?? [];

    public static RegionInfoAreaMapping? GetMapping(RegionInfoSettings? regionInfoSettings) =>
        regionInfoSettings is null
            ? null
            : Mappings.FirstOrDefault(mapping => ReferenceEquals(mapping.RegionInfoSettings, regionInfoSettings));

    /// <summary>An area listed under two regions belongs to the one listed first, as a primary or a mystic area.</summary>
    public static RegionInfoSettings? GetRegionInfoSettingsForArea(AreaUniqueId? areaId) =>
        areaId is null
            ? null
            : Mappings
                .FirstOrDefault(mapping =>
                    mapping.PrimaryAreaIds.Contains(areaId) || mapping.MysticAreaIds.Contains(areaId)
                )
                ?.RegionInfoSettings;

    public static AreaUniqueId? GetPrimaryAreaId(RegionInfoSettings? regionInfoSettings) =>
        GetMapping(regionInfoSettings)?.PrimaryAreaIds.FirstOrDefault();

    public static bool IsMysticAreaForRegion(RegionInfoSettings? regionInfoSettings, AreaUniqueId? areaId) =>
        areaId is not null && GetMapping(regionInfoSettings)?.MysticAreaIds.Contains(areaId) == true;
}
