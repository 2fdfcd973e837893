using Vornale.Engine.UI;
using Vornale.InventorySystem.Items;
using Vornale.UniqueIds;

namespace QuendoMobile.Gameplay.RegionInfo;

/// <summary>What a region is: its picture, the resources found there and in its mystic places, its people.</summary>
public sealed class RegionInfoSettings : DataAsset
{
    [Authored]
    public Sprite? RegionIcon { get; init; }

    [Authored]
    public IReadOnlyList<Item> CommonItems { get; init; } = [];

    [Authored]
    public IReadOnlyList<Item> MysticItems { get; init; } = [];

    /// <summary>In the order in which they are shown.</summary>
    [Authored]
    public IReadOnlyList<NpcUniqueId> Npcs { get; init; } = [];
}
