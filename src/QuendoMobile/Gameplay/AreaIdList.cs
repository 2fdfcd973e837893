using Vornale.LevelSystem.Streaming;

namespace QuendoMobile.Gameplay;

/// <summary>A set of areas, such as those of one region.</summary>
public sealed class AreaIdList : DataAsset
{
    [Authored]
    public List<AreaUniqueId> Areas { get; set; } = [];
}
