using Vornale.Databases;
using Vornale.Engine.Localization;
using Vornale.InventorySystem.Items;

namespace QuendoMobile.Gameplay.MissionSystem.Data;

/// <summary>Missions that are played one after another, and the rewards for finishing them all.</summary>
[AssetKind("story")]
public sealed class MissionStoryData : DatabaseElement
{
    [Authored]
    public LocalizedString LocalizedTitle { get; init; }

    /// <summary>Starts by itself in a game whose save has no stories yet.</summary>
    [Authored]
    public bool StartOnGameLoadIfIncomplete { get; init; }

    [Authored]
    public IReadOnlyList<MissionData> Missions { get; init; } = [];

    [Authored]
    public IReadOnlyList<ItemAmount> Rewards { get; init; } = [];

    public Task<string> GetStoryTitleTextAsync() => LocalizedTitle.GetTextAsync();
}
