using Vornale.Engine.Localization;
using Vornale.Engine.UI;
using Vornale.UniqueIds;

namespace Vornale.LevelSystem.Streaming;

/// <summary>Identifies an area of the world, and says what the player knows it as.</summary>
public sealed class AreaUniqueId : UniqueId
{
    private static readonly AreaCategory Category = new();

    [Authored]
    public LocalizedString RegionName { get; private set; }

    [Authored]
    public LocalizedString SubRegionName { get; private set; }

    [Authored]
    public Sprite? AreaIcon { get; private set; }

    public override bool AllowDuplicatedReferencesOnScenes => true;

    public override BaseCategory GetCategory() => Category;
}

/// <summary>The category of every <see cref="AreaUniqueId"/>.</summary>
public sealed class AreaCategory() : BaseCategory("Areas", "areas", 20, "icon_area");
