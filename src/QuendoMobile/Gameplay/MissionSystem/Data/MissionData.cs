using Vornale.Databases;
using Vornale.Engine.Localization;
using Vornale.Engine.UI;
using Vornale.InventorySystem.Items;

namespace QuendoMobile.Gameplay.MissionSystem.Data;

/// <summary>How one mission is shown and rewarded. What it asks of the player is up to its scene component.</summary>
[AssetKind("mission")]
public sealed class MissionData : DatabaseElement
{
    [Authored]
    public LocalizedString LocalizedText { get; init; }

    [Authored]
    public Sprite? Icon { get; init; }

    [Authored]
    public IReadOnlyList<ItemAmount> Rewards { get; init; } = [];

    /// <summary>Shows a chip for each required item, and counts progress in finished items instead of units.</summary>
    [Authored]
    public bool TryShowRequiredItemsInPanel { get; init; }

    /// <summary>The text that a mission hands to its world tasks.</summary>
    [Authored]
    public LocalizedString InventoryTaskLocalizedText { get; init; }

    /// <summary>Listens before its turn has come, and completes as it starts if the player has already done enough.</summary>
    [Authored]
    public bool IsRetroactive { get; init; } = true;

    public string GetMissionText() => LocalizedText.Text;

    public Task<string> GetMissionTextAsync() => LocalizedText.GetTextAsync();
}
