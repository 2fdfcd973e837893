/*
 * Finds out when a task has what it asks for, by comparing its rows with the amounts in its own
 * inventory and its progress rows with the player's or another inventory. WhenCreated turns the
 * transfer parts on for delivery by button or by approach, and WhenStarted subscribes to the
 * messages that can change the answer. Each of these leads to MarkReadyToFinish once all is held;
 * finishing is a separate request. HasDeliveredProgressionMetrics is kept apart from holding the
 * progress: an automatic task sets it by itself, a manual one waits for
 * MarkProgressionMetricsDelivered.
 */
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Content.Checking;
using Vornale.Engine.Physics;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.InventorySystem.Transfers;
using Vornale.InventorySystem.Transfers.Interactions;
using Vornale.MessageSystem;
using Vornale.SaveSystem;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.MissionSystem.Tasks;

/// <summary>
/// A task that wants items handed in, and perhaps progress shown: items that the player must hold, which are counted
/// and never taken. Items come by the panel's button or, for an automatic task, as the player walks up.
/// </summary>
public sealed class InventoryTask : WorldTask, ICheckable
{
    [Authored]
    private bool useManualDelivery = true;

    [Authored]
    private bool useTransactionVisual;

    [Authored]
    private Inventory inventory = null!;

    [Authored]
    private List<ItemAmount> requiredItems = [];

    [Authored]
    private bool requiresProgressionMetrics;

    [Authored]
    private List<ProgressionItemAmount> requiredProgressionMetrics = [];

    [Authored]
    private bool usePlayerInventory = true;

    [Authored]
    private Inventory? metricsInventory;

    [Authored]
    private Receiver? receiver;

    [Authored]
    private TriggerReceiverInteraction? triggerReceiver;

    [Authored]
    private ArcTransaction? arcTransaction;

    [Authored]
    private Sender? sender;

    [Authored]
    private OnDemandSenderInteraction? onDemandSenderInteraction;

    /// <summary>
    /// Set only once WhenStarted has reached its subscriptions, so a task that was already
    /// finished, or never started, has none to undo.
    /// </summary>
    private bool isListening;

    /// <summary>Each change of the task's inventory, or of the one whose progress it counts, as before and after.</summary>
    public event Action<int, int>? OnAmountChanged;

    public bool UseManualDelivery => useManualDelivery;

    public bool UseTransactionVisual => useTransactionVisual;

    public bool RequiresProgressionMetrics => requiresProgressionMetrics;

    public Inventory Inventory => inventory;

    public IReadOnlyList<ItemAmount> RequiredItems => requiredItems;

    public IReadOnlyList<ProgressionItemAmount> RequiredProgressionMetrics => requiredProgressionMetrics;

    public Receiver? Receiver => receiver;

    public OnDemandSenderInteraction? OnDemandSender => onDemandSenderInteraction;

    /// <summary>
    /// Looked up at each use instead of stored, as there may be no player inventory yet. A null one
    /// counts as not holding the progress.
    /// </summary>
    public Inventory? TargetMetricsInventory => usePlayerInventory ? PlayerFinder.PlayerInventory : metricsInventory;

    /// <summary>
    /// False only when progress is required and counted in the task's own metricsInventory. A task
    /// that requires no progress also gives true.
    /// </summary>
    public bool DontUsePlayerInventoryForMetrics => !requiresProgressionMetrics || usePlayerInventory;

    /// <summary>Whether the progress counts as shown, for the panel.</summary>
    public bool HasDeliveredProgressionMetrics { get; set; }

    /// <summary>The rows that can be handed in: those without an item are left out.</summary>
    public IEnumerable<ItemAmount> ValidRequiredItems => requiredItems.Where(row => row is { Item: not null });

    /// <summary>
    /// Rows that ask for 0 or less are left out, besides those without an item.
    /// </summary>
    public IEnumerable<ProgressionItemAmount> ValidProgressionMetrics =>
        requiredProgressionMetrics.Where(metric => metric is { Item: not null, Amount: > 0 });

    private bool HasMetrics => requiresProgressionMetrics && requiredProgressionMetrics.Count > 0;

    /// <summary>
    /// Each valid row is tested by itself: rows of 3 shells and 2 ropes are not met by 3 shells and
    /// 1 rope. With no valid rows it is true, whatever the inventory.
    /// </summary>
    public bool HasRequiredItems() =>
        ValidRequiredItems.All(row => inventory.IsAlive && inventory.GetAmountOf(row.Item!.Id) >= row.Amount);

    /// <summary>Progress is counted where it is held, and never taken.</summary>
    public bool HasRequiredProgressionMetrics()
    {
        // A task that asks for no progress must not be held up by it, so this passes before any
        // inventory is looked at.
        if (!HasMetrics)
            return true;

        var held = TargetMetricsInventory;
        return held.IsAlive
            && ValidProgressionMetrics.All(metric => held.GetAmountOf(metric.Item!.Id) >= metric.Amount);
    }

    /// <summary>
    /// Not a pure question: for an automatic task it also records the progress as delivered. The
    /// progress is tested first and on its own, so that happens even while items are still missing.
    /// </summary>
    public bool HasAllRequirements()
    {
        var hasMetrics = HasRequiredProgressionMetrics();
        if (hasMetrics && requiresProgressionMetrics && !useManualDelivery)
            HasDeliveredProgressionMetrics = true;
        return HasRequiredItems() && hasMetrics;
    }

    /// <summary>
    /// Can be called at any time, since a task that is ready or finished is left as it is.
    /// </summary>
    public void VerifyAndUpdateReadyState()
    {
        if (!IsTaskFinished && !IsReadyToFinish && HasAllRequirements())
            MarkReadyToFinish();
    }

    /// <summary>
    /// Tests the holdings again, so a call that comes too early changes nothing.
    /// </summary>
    public void MarkProgressionMetricsDelivered()
    {
        if (requiresProgressionMetrics && HasRequiredProgressionMetrics())
            HasDeliveredProgressionMetrics = true;
    }

    public void RestoreTaskState(bool wasFinished, bool wasAvailable)
    {
        // The base state goes first because IsReadyToFinish is read right after it. A manual task
        // that was not finished doesn't get its progress marked as delivered here.
        RestoreState(wasFinished, wasAvailable);
        if ((wasFinished || (!useManualDelivery && IsReadyToFinish)) && requiresProgressionMetrics)
            MarkProgressionMetricsDelivered();
    }

    public override void CompleteThroughSimulation()
    {
        GetComponentInChildren<Unlocking.Unlocker>(includeInactive: true)?.UnlockHandle();
        // Only the height is the player's own; the other two coordinates come from the range.
        if (PlayerFinder.PlayerTransform is { } player && TriggerPlayerInRange is { } range)
            PlayerFinder.PlayerTeleport?.TeleportPlayer(range.Transform.Position with { Y = player.Position.Y });
        if (HasMetrics && TargetMetricsInventory is { IsAlive: true } metrics)
        {
            // The full amount is added on top of what is held: with 2 of 5 held the total becomes
            // 7, which meets the row without working out the difference.
            foreach (var metric in ValidProgressionMetrics)
                metrics.Add(metric.Item!, metric.Amount);
        }
        if (inventory.IsAlive)
        {
            foreach (var row in ValidRequiredItems)
                inventory.Add(row.Item!, row.Amount);
        }
        // The order matters: the progress can be marked only once it is held, and the task is made
        // ready before its finish is requested.
        MarkProgressionMetricsDelivered();
        VerifyAndUpdateReadyState();
        RequestFinish();
    }

    void ICheckable.Check(CheckReport report)
    {
        if (useManualDelivery && (sender is null || onDemandSenderInteraction is null || receiver is null))
            report.Error(
                "a task that is handed in by its button needs 'sender', 'onDemandSenderInteraction' and 'receiver'"
            );
        if (!useManualDelivery && (receiver is null || triggerReceiver is null))
            report.Error("a task that takes its items as the player comes needs 'receiver' and 'triggerReceiver'");
        if (requiresProgressionMetrics && !usePlayerInventory && metricsInventory is null)
            report.Error("'metricsInventory' is needed when progress is not counted in the player's inventory");
        if (requiredItems.Any(row => row is { Item: null }) || requiredProgressionMetrics.Any(row => row.Item is null))
            report.Error("every required row needs an item");
    }

    protected override void WhenCreated()
    {
        receiver?.Enabled = true;
        // Without authored rows the receiver's accepted items are not touched.
        if (requiredItems.Count > 0)
            receiver?.SetAcceptedItemAmounts(ValidRequiredItems);
        // An automatic task takes what comes even while it is locked: the receiver takes no more than is wanted, and
        // what came early makes the task ready the moment it opens.
        triggerReceiver?.Enabled = !useManualDelivery;
        // The arc also runs for a manual task that asks for the visual; the sender and its
        // interaction are on for manual tasks only.
        arcTransaction?.Enabled = !useManualDelivery || useTransactionVisual;
        onDemandSenderInteraction?.Enabled = useManualDelivery;
        sender?.Enabled = useManualDelivery;
        TriggerPlayerInRange?.OnStay += FollowPlayer;
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        // A finished task needs no more news of inventories, so it subscribes to nothing.
        if (IsTaskFinished)
            return;

        if (requiredItems.Any(row => row is { Item: null }) || requiredProgressionMetrics.Any(row => row.Item is null))
            VorDebug.LogWarning($"[InventoryTask] Skipping a row without an item in task: {SceneObject.Path}", this);

        isListening = true;
        Messages.Subscribe<OnAnyInventoryItemAmountChangedMessage>(OnInventoryAmountChanged);
        Messages.Subscribe<OnSavesInitializedMessage>(VerifyAndUpdateReadyState);
        // Items that were put back from the save raise no change of their own.
        Messages.Subscribe<OnAnyInventoryLoadedMessage>(OnInventoryLoaded);
        // The messages tell only of later changes, so what is already held has to be counted once
        // here.
        VerifyAndUpdateReadyState();
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        // Undone in any case, as WhenCreated adds it before it is known whether the task will
        // listen to messages.
        TriggerPlayerInRange?.OnStay -= FollowPlayer;
        if (!isListening)
            return;

        Messages.Unsubscribe<OnAnyInventoryItemAmountChangedMessage>(OnInventoryAmountChanged);
        Messages.Unsubscribe<OnSavesInitializedMessage>(VerifyAndUpdateReadyState);
        Messages.Unsubscribe<OnAnyInventoryLoadedMessage>(OnInventoryLoaded);
    }

    /// <summary>Whether a change of that inventory can change what the task has.</summary>
    public bool Counts(Inventory? changed) =>
        changed is not null
        && (changed == inventory || (requiresProgressionMetrics && changed == TargetMetricsInventory));

    private void OnInventoryAmountChanged(OnAnyInventoryItemAmountChangedMessage message)
    {
        if (!Counts(message.Inventory))
            return;

        // Listeners hear of the change before the task can become ready from it. Amounts too large
        // for an int are held at 2147483647 instead of wrapping to a wrong or negative number.
        OnAmountChanged?.Invoke(int.CreateSaturating(message.OldAmount), int.CreateSaturating(message.NewAmount));
        if (!IsReadyToFinish && HasAllRequirements())
            MarkReadyToFinish();
    }

    private void OnInventoryLoaded(OnAnyInventoryLoadedMessage message)
    {
        if (!Counts(message.Inventory))
            return;

        // A load can make the task ready but does not raise OnAmountChanged, as there is no single
        // before and after to give.
        VerifyAndUpdateReadyState();
    }

    /// <summary>The arc starts at the player, also while the boat is the one that stays in range.</summary>
    private void FollowPlayer(Collider visitor)
    {
        // An automatic task without the visual leaves the sender where it stands.
        if (
            visitor.HasTag(FishingService.PlayerOrBoatTag)
            && (useManualDelivery || useTransactionVisual)
            && sender.IsAlive
            && PlayerFinder.PlayerTransform is { IsAlive: true } player
        )
            sender.Transform.Position = player.Position;
    }

    /// <summary>So much of a progress item, to be held.</summary>
    public sealed record ProgressionItemAmount
    {
        [Authored]
        public ProgressionItem? Item { get; private set; }

        [Authored]
        public int Amount { get; private set; }
    }
}
