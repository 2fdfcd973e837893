using QuendoMobile.Gameplay.CutScene;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.UI;
using Vornale.GameEvents;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.InventorySystem;

/// <summary>
/// Reveals the waiting celebration items one icon at a time while a cutscene holds for it, then lets the cutscene go
/// on. It sits on an object that stays active while the HUD hides, so the reveal is seen during the cutscene.
/// </summary>
public sealed class CelebrationItemUI : Component
{
    [Authored]
    private Image image = null!;

    /// <summary>What stands behind the icon while it shows, with the item's name.</summary>
    [Authored]
    private SceneObject? card;

    [Authored]
    private Label? itemName;

    [Authored]
    private float durationTimeByItem = 1.5f;

    [Authored]
    private float delayToShowFirstItem = 0.5f;

    [Authored]
    private float durationTimeBetweenItems = 0.5f;

    [Authored]
    private float durationTimeAfterLastItem = 0.5f;

    [GameEvent("A reveal with items has begun.")]
    public event Action? OnCelebrationItems;

    private static CelebrationItemsList? CelebrationItems => PlayerFinder.CelebrationItemsList;

    protected override void WhenStarted()
    {
        Hide();
        this.Listen<OnShowCelebrationItemsMessage>(OnShowCelebrationItems);
    }

    private void OnShowCelebrationItems()
    {
        PlayerFinder.PlayerController?.LookToCamera();
        StartRoutine(Reveal());
    }

    private IEnumerator<Wait> Reveal()
    {
        if (CelebrationItems is not { HasItems: true } list)
        {
            Messages.Publish<OnAllCelebrationItemsWereShownMessage>();
            yield break;
        }

        OnCelebrationItems?.Invoke();
        Hide();
        yield return Wait.Seconds(delayToShowFirstItem);

        // Items that arrive during the reveal are not shown: it works on what was waiting when it began.
        foreach (var item in list.ItemsToShow.ToList())
        {
            Show(item);
            Messages.Publish<OnShowItemCelebrationItemsMessage>(message => message.Item = item);
            yield return Wait.Seconds(durationTimeByItem);
            Hide();
            yield return Wait.Seconds(durationTimeBetweenItems);
        }

        list.ClearList();
        Messages.Publish<OnAllCelebrationItemsWereShownMessage>();
        yield return Wait.Seconds(durationTimeAfterLastItem);
        Hide();
    }

    private void Show(Item item)
    {
        image.Sprite = item.Icon;
        image.Enabled = true;
        card?.SetActive(true);
        itemName?.Text = item.Name;
    }

    private void Hide()
    {
        image.Enabled = false;
        card?.SetActive(false);
    }
}
