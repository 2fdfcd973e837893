using Vornale.LevelSystem.Streaming;

namespace QuendoMobile.Gameplay.RegionInfo;

/// <summary>One region and its areas: the ordinary ones, the first of which is its primary area, and the mystic ones.</summary>
public sealed class RegionInfoAreaMapping
{
    [Authored]
    public RegionInfoSettings? RegionInfoSettings { get; init; }

    [Authored]
    public IReadOnlyList<AreaUniqueId> PrimaryAreaIds { get; init; } = [];

    [Authored]
    public IReadOnlyList<AreaUniqueId> MysticAreaIds { get; init; } = [];
}
