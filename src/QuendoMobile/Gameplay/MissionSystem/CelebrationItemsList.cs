/*
 * Gathers items from two messages into one list: items that the player's own inventory gains, and
 * the rewards of a story that is completed. Both paths add through AddIfNew, so an item that is a
 * story reward and is also picked up appears once. The list only grows until ClearList is called,
 * so whoever shows the items must clear them afterwards, or they turn up again at the next
 * celebration.
 */
using QuendoMobile.Gameplay.MissionSystem.Data;
using QuendoMobile.Gameplay.Player;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;
using Vornale.Utils.Collections;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.MissionSystem;

/// <summary>The special items that the player has got since the last celebration, each once, in order of arrival.</summary>
public sealed class CelebrationItemsList : Component
{
    private readonly List<Item> itemsToShow = [];

    public IReadOnlyList<Item> ItemsToShow => itemsToShow;

    public bool HasItems => itemsToShow.Count > 0;

    public void ClearList() => itemsToShow.Clear();

    protected override void WhenStarted()
    {
        this.Listen<OnAnyInventoryItemAddedMessage>(OnItemAdded);
        this.Listen<OnMissionStoryCompletedMessage>(OnStoryCompleted);
    }

    private void AddStoryRewards(MissionStoryData story)
    {
        foreach (var reward in story.Rewards)
        {
            if (reward.Item is { } item)
                itemsToShow.AddIfNew(item);
            else
                VorDebug.LogWarning(
                    $"[{nameof(CelebrationItemsList)}] A reward of the story '{story.Id}' names no item; it is not shown.",
                    this
                );
        }
    }

    private void OnStoryCompleted(OnMissionStoryCompletedMessage message)
    {
        if (message.Story is { } story)
            AddStoryRewards(story);
    }

    /// <summary>
    /// The message comes from any inventory, so a gain elsewhere is dropped here. Story rewards
    /// skip the IsCelebrationItem test, as being a reward is enough.
    /// </summary>
    private void OnItemAdded(OnAnyInventoryItemAddedMessage message)
    {
        if (
            message is { Item: { IsCelebrationItem: true } item, AmountAdded: > 0, Inventory: { } inventory }
            && inventory == PlayerFinder.PlayerInventory
        )
            itemsToShow.AddIfNew(item);
    }
}
