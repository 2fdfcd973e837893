/*
 * Turns additions to the watched inventory into a stack of timed notices. OnItemAdded filters each
 * message and hands it to GenerateNotification, either directly or through a turn on the action
 * queue. There, a notice already listed for the item takes the extra amount; otherwise the listed
 * ones move up and a new one starts without a view. Each notice has one timer at a time: the first
 * creates the view, and the one set by Present closes it.
 */
using System.Globalization;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Tweening;
using Vornale.Engine.UI;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.InventorySystem.Notifications;

/// <summary>Stacks a "+N" notice for each item that one inventory gains, the newest at the bottom.</summary>
public sealed class InventoryNotificationsController : Component
{
    private const float StackingSeconds = 0.3f;

    /// <summary>Oldest first, from the addition until the notice closes.</summary>
    private readonly List<Notice> activeNotificationQueue = [];

    [Authored]
    private Inventory? inventory;

    [Authored]
    private Transform notificationParent = null!;

    [Authored]
    private ObjectTemplate notificationTemplate = null!;

    /// <summary>Whether notices wait behind dialogues and cutscenes.</summary>
    [Authored]
    private bool useQueueMessages;

    [Authored]
    private float notificationLifeTime = 2f;

    /// <summary>The height of a row.</summary>
    [Authored]
    private float notificationVerticalOffset = 2f;

    [Authored]
    private float arcEffectDelay = 0.5f;

    [Authored]
    private float delayToDestroyAfterFinish = 0.3f;

    [Authored]
    private bool isEnabled = true;

    public void SetInventory(Inventory? watched) => inventory = watched;

    public void EnableNotifications() => isEnabled = true;

    /// <summary>Notices that have begun run their course.</summary>
    public void DisableNotifications() => isEnabled = false;

    protected override void WhenStarted()
    {
        this.Listen<OnAnyInventoryItemAddedMessage>(OnItemAdded);
        if (useQueueMessages)
            this.Listen<OnAnyAddedItemInInventoryQueueMessage>(OnQueuedItemAdded);
    }

    protected override void WhenDestroyed()
    {
        // Pending timers call back into this controller and its parent transform, so they are
        // stopped before the list is emptied.
        activeNotificationQueue.ForEach(notice => notice.Timer?.Kill());
        activeNotificationQueue.Clear();
    }

    /// <summary>
    /// A missing celebration list compares as not true, so only the item's own flag then counts.
    /// </summary>
    private static bool IsAnnouncedOtherwise(Item item) =>
        item.IsCelebrationItem || PlayerFinder.CelebrationItemsList?.ItemsToShow.Contains(item) == true;

    private void OnItemAdded(OnAnyInventoryItemAddedMessage message)
    {
        if (!isEnabled || inventory is null || message.Inventory != inventory)
            return;
        // A null item, or an amount of zero or less, fails the pattern and gives no notice.
        if (message is not { Item: { CanShowOnNotification: true } item, AmountAdded: > 0 and var amount })
            return;
        if (IsAnnouncedOtherwise(item))
            return;

        if (useQueueMessages)
            Messages.PublishOnActionQueue<OnAnyAddedItemInInventoryQueueMessage>(turn =>
                (turn.Item, turn.Amount, turn.ActionId) = (item, amount, Guid.NewGuid().ToString())
            );
        else
            GenerateNotification(item, amount);
    }

    private void OnQueuedItemAdded(OnAnyAddedItemInInventoryQueueMessage turn)
    {
        // Notifications may have been switched off while the turn waited, so the flag is checked
        // again here.
        if (isEnabled && turn.Item is { IsCelebrationItem: false } item)
            GenerateNotification(item, turn.Amount);
        // This runs even when no notice was made, so that a skipped turn still hands over to the
        // next one.
        Messages.PublishNextElementOnActionQueue<OnAnyAddedItemInInventoryQueueMessage>(turn.ActionId);
    }

    private void GenerateNotification(Item item, long amount)
    {
        if (activeNotificationQueue.Find(notice => notice.Item.Id == item.Id) is { } running)
        {
            // A notice without a view only grows, and shows the sum when it appears: gains of 2
            // and 3 within the arc delay come up as "+5". With a live view, Present rewrites the
            // text and restarts its life time.
            running.Amount += amount;
            if (running.View.IsAlive)
                Present(running, running.View);
            return;
        }

        // The others move before the new notice is listed, so it starts at 0. With a row of 2,
        // three notices stand at 4, 2 and 0. Closing one does not move the rest.
        activeNotificationQueue.ForEach(MoveUp);
        var begun = new Notice(item) { Amount = amount };
        begun.Timer = Tweens.After(arcEffectDelay, () => CreateNotificationFromTemplate(begun)).Unscaled();
        activeNotificationQueue.Add(begun);
    }

    private void MoveUp(Notice notice)
    {
        // The target grows even before there is a view, which is later created at that height.
        // Tweening to this sum, not from the current position, lets overlapping moves still end on
        // a row.
        notice.TargetY += notificationVerticalOffset;
        if (notice.View.IsAlive)
            UIRect.Of(notice.View.SceneObject).TweenAnchoredY(notice.TargetY, StackingSeconds).WithEase(Ease.QuadOut);
    }

    private void CreateNotificationFromTemplate(Notice notice)
    {
        notice.View = notificationTemplate.Instantiate<ResourceNotificationUI>(notificationParent);
        var rect = UIRect.Of(notice.View.SceneObject);
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = notice.TargetY };
        Present(notice, notice.View);
    }

    private void Present(Notice notice, ResourceNotificationUI view)
    {
        view.Setup($"+{notice.Amount.ToString(CultureInfo.InvariantCulture)}", notice.Item.Icon, notice.Item);
        // The earlier closing timer must go, or it would remove the notice before its renewed time
        // is up.
        notice.Timer?.Kill();
        notice.Timer = Tweens.After(notificationLifeTime, () => DestroyAndRemoveNotification(notice)).Unscaled();
    }

    private void DestroyAndRemoveNotification(Notice notice)
    {
        // Leaving the list before the finish animation means that a gain during that animation
        // starts a fresh notice instead of reviving this one.
        activeNotificationQueue.Remove(notice);
        if (notice.View is not { IsAlive: true } view)
            return;

        view.FinishAnimation();
        Tweens.After(delayToDestroyAfterFinish, view.SceneObject.Destroy).Unscaled().WithTarget(view);
    }

    /// <summary>One item's notice. It has no view while it waits to appear.</summary>
    private sealed class Notice(Item item)
    {
        public Item Item => item;

        public long Amount { get; set; }

        public float TargetY { get; set; }

        public ResourceNotificationUI? View { get; set; }

        /// <summary>Runs until it appears, and then until it closes.</summary>
        public Tween? Timer { get; set; }
    }
}
