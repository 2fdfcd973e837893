/*
 * Adds a second trigger to the message-driven cutscene player: an item arriving in the player's
 * inventory. Both subscriptions are made in WhenStarted, and a matching item leads to the same
 * Play that content can call.
 */
using QuendoMobile.Gameplay.Player;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.CutScene;

/// <summary>Plays a cutscene when content asks for it, or when a given item reaches the player.</summary>
public class CutSceneAction : CutSceneByMessageBase<CutSceneMessage>
{
    [Authored]
    private bool playByItem;

    [Authored]
    private Item? item;

    protected override void WhenStarted()
    {
        base.WhenStarted();
        this.Listen<OnAnyInventoryItemAddedMessage>(OnItemAdded);
    }

    protected virtual void OnItemAdded(OnAnyInventoryItemAddedMessage message)
    {
        if (
            playByItem
            && message.Inventory is { } inventory
            && inventory == PlayerFinder.PlayerInventory
            && message.Item == item
        )
            Play();
    }
}
