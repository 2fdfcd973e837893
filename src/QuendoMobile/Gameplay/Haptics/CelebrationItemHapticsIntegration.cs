/*
 * Listens for celebration messages from its start and plays the pattern it inherits when the item
 * shown passes the lists.
 */
using QuendoMobile.Gameplay.CutScene;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Haptics;

/// <summary>Plays its pattern when a celebration reveals one of the chosen items.</summary>
public sealed class CelebrationItemHapticsIntegration : HapticsPlayEvent
{
    [Authored]
    private List<Item> playWhenIsItem = [];

    [Authored]
    private List<Item> dontPlayWhen = [];

    [Authored]
    private bool playWhenAnyItem;

    protected override void WhenStarted() => this.Listen<OnShowItemCelebrationItemsMessage>(OnItemShown);

    private void OnItemShown(OnShowItemCelebrationItemsMessage message)
    {
        // Exclusion wins: an item in both lists stays silent, even with playWhenAnyItem set. A
        // message without an item plays nothing.
        if (
            message.Item is { } item
            && !dontPlayWhen.Contains(item)
            && (playWhenAnyItem || playWhenIsItem.Contains(item))
        )
            Play();
    }
}
