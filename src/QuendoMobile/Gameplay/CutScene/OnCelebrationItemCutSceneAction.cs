using QuendoMobile.Gameplay.Player;
using Vornale.InventorySystem.Inventories;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.CutScene;

/// <summary>
/// Plays the celebration cutscene when a celebration item reaches the player, once for all the items that arrive
/// before its turn has ended.
/// </summary>
public sealed class OnCelebrationItemCutSceneAction : CutSceneAction
{
    public const string ACTION_ID_PREFIX = "CutScene_CelebrationItem_";

    private const float QueueDelay = 0.1f;

    private bool hasAlreadySendCelebrationItems;

    // Queueing, playing and ending all use this one id, so that the turn that began is the one that ends.
    protected override string ActionId => ACTION_ID_PREFIX + cutScene?.Name;

    protected override void WhenStarted()
    {
        base.WhenStarted();
        if (cutScene is null)
            return;
        Action<OnAnyCutSceneCelebrationItemMessage> turn = Play;
        Messages.Subscribe(turn, ActionId);
        UndoWhenDestroyed(() => Messages.Unsubscribe(turn));
    }

    protected override void OnItemAdded(OnAnyInventoryItemAddedMessage message)
    {
        base.OnItemAdded(message);
        if (
            hasAlreadySendCelebrationItems
            || cutScene is null
            || message is not { Item.IsCelebrationItem: true, AmountAdded: > 0, Inventory: { } inventory }
            || inventory != PlayerFinder.PlayerInventory
        )
            return;

        hasAlreadySendCelebrationItems = true;
        QueueSoon().Forget(this);
    }

    protected override void Play(CutSceneMessage message)
    {
        if (message.CutScene != cutScene)
            return;
        if (PlayerFinder.CelebrationItemsList is { HasItems: true })
            base.Play(message);
        else
        {
            PassTurn(ActionId);
            OnStop();
        }
    }

    protected override void OnStop() => hasAlreadySendCelebrationItems = false;

    private async Task QueueSoon()
    {
        await MainLoop.DelayUnscaled(QueueDelay);
        if (this.IsAlive)
            Queue<OnAnyCutSceneCelebrationItemMessage>(-1);
    }
}
