/*
 * Holds the region table that RegionInfoService searches from the top, so its order settles
 * overlaps.
 */
using Vornale.Services;

namespace QuendoMobile.Gameplay.RegionInfo;

/// <summary>The areas of every region.</summary>
public sealed class RegionInfoServiceSettings : BaseServiceSettings
{
    [Authored]
    public IReadOnlyList<RegionInfoAreaMapping> RegionAreaMappings { get; init; } = [];
}
