using QuendoMobile.Gameplay.CutScene;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.UI;
using Vornale.GameEvents;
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
        image.Enabled = false;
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
        image.Enabled = false;
        yield return Wait.Seconds(delayToShowFirstItem);

        // Items that arrive during the reveal are not shown: it works on what was waiting when it began.
        foreach (var item in list.ItemsToShow.ToList())
        {
            image.Sprite = item.Icon;
            image.Enabled = true;
            Messages.Publish<OnShowItemCelebrationItemsMessage>(message => message.Item = item);
            yield return Wait.Seconds(durationTimeByItem);
            image.Enabled = false;
            yield return Wait.Seconds(durationTimeBetweenItems);
        }

        list.ClearList();
        Messages.Publish<OnAllCelebrationItemsWereShownMessage>();
        yield return Wait.Seconds(durationTimeAfterLastItem);
        image.Enabled = false;
    }
}
