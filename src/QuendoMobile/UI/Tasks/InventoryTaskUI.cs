/*
 * Draws the rows of an InventoryTask and runs its hand-in button. Amount changes, unlocking,
 * restored saves and loaded inventories all lead to UpdateCanvas, which rereads the amounts. With
 * manual delivery, a press sends items through the task's sender; then either UpdateCanvas detects
 * the arrival, or this panel counts the rows up itself. While it counts, it stops listening to
 * amount changes, so a redraw cannot jump ahead of the numbers. Each manual completion ends in
 * FinishAfterDelay, which requests the finish after a pause.
 */
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Interactions;
using QuendoMobile.Gameplay.MissionSystem.Tasks;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Physics;
using Vornale.Engine.Tweening;
using Vornale.Engine.UI;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.Tasks;

/// <summary>
/// The panel of a task that wants items: a row for each item and for each kind of progress, a button that hands the
/// items in with a count-up, a red blink when there is nothing to give, and the finish once everything is in.
/// </summary>
public sealed class InventoryTaskUI : WorldTaskUI
{
    [Authored]
    private Image? buttonBackgroundImage;

    [Authored]
    private float negativeFeedbackDuration = 0.4f;

    [Authored]
    private Color negativeFeedbackColor = new(1f, 0.3f, 0.3f);

    [Authored]
    private int negativeFeedbackBlinks = 2;

    [Authored]
    private Transform uiItemsParent = null!;

    [Authored]
    private ObjectTemplate templateTaskItem = null!;

    [Authored]
    private Label? buttonText;

    /// <summary>Unscaled seconds.</summary>
    [Authored]
    private float completionDelaySeconds = 0.8f;

    [Authored]
    private float itemAnimationDuration = 0.4f;

    [Authored]
    private float itemAnimationDelay = 0.1f;

    [Authored]
    private float minimumAnimationDuration = 0.1f;

    [Authored]
    private UIRect? panelBackground;

    [Authored]
    private float nearPanelHeight = 524.1f;

    [Authored]
    private float farPanelHeight = 424f;

    private readonly List<DisplayedItem> displayedItems = [];
    /// <summary>
    /// The number last put on each row by a count-up, so that a press in mid-count can continue
    /// from what the player sees.
    /// </summary>
    private readonly Dictionary<Item, int> currentDisplayedAmounts = [];
    private Color originalButtonColor = Color.White;
    private Tween? buttonFeedbackSequence;
    private Sequence? currentAnimationSequence;
    private Tween? pendingFinish;
    /// <summary>
    /// Set during a hand-in that this panel animates or delays itself. While set, state changes
    /// other than Finished reach only the button.
    /// </summary>
    private bool isCompletingManualDelivery;
    /// <summary>
    /// Remembered so that a ShowTaskUIMessage can show the button when the player is already inside
    /// the range and no new enter event will come.
    /// </summary>
    private bool isVisitorInRange;
    /// <summary>
    /// Guards against subscribing twice to OnAmountChanged, since several paths resume listening.
    /// </summary>
    private bool isListeningToAmounts;

    public InventoryTask InventoryTask => (InventoryTask)WorldTask;

    public Inventory Inventory => InventoryTask.Inventory;

    public IReadOnlyList<DisplayedItem> DisplayedItems => displayedItems;

    public bool IsAnimatingDelivery { get; private set; }

    /// <summary>
    /// Fits events that pass two amounts; both are ignored because the redraw reads everything
    /// again.
    /// </summary>
    public void UpdateCanvas(int before, int after) => UpdateCanvas();

    /// <summary>Redraws every row from what the task and the player hold now.</summary>
    public void UpdateCanvas()
    {
        var task = InventoryTask;
        var showsItems = task.RequiredItems.Count > 0;
        var metrics = task.TargetMetricsInventory;
        var showsMetrics = task.RequiresProgressionMetrics && metrics.IsAlive;
        if (!showsItems && !showsMetrics)
        {
            Log.Warning("InventoryTask has no required items or progression metrics to display!", this);
            return;
        }

        foreach (var row in task.ValidRequiredItems)
        {
            var held = (int)Inventory.GetAmountOf(row.Item!.Id);
            Show(row.Item!, $"{held}/{row.Amount}", held >= row.Amount, isDelivered: false, out _);
        }
        if (showsMetrics)
        {
            foreach (var metric in task.ValidProgressionMetrics)
            {
                var held = (int)metrics!.GetAmountOf(metric.Item!.Id);
                var enough = held >= metric.Amount;
                // Without manual delivery, having enough already counts as delivered. With it, the
                // row waits until the metrics have been marked as delivered.
                var delivered = enough && (!task.UseManualDelivery || task.HasDeliveredProgressionMetrics);
                Show(metric.Item!, $"{held}", enough, delivered, out var row);
                if (row is not null)
                    row.Setup($"{metric.Amount}", metric.Item!.Icon, metric.Item, task.IsUnlocked, enough, delivered);
            }
        }
        // With the transaction visual a press only starts the transfer, so each redraw checks
        // whether everything has arrived.
        if (task.UseManualDelivery && task.UseTransactionVisual)
            FinishOnceEverythingArrived(task);
    }

    /// <summary>Whether the button would hand anything in.</summary>
    public bool HasItemsToSend()
    {
        var task = InventoryTask;
        // A task with metrics only has nothing to move, so meeting every requirement is what makes
        // the press worthwhile.
        if (task.RequiredItems.Count == 0)
            return task.HasAllRequirements();

        var bag = PlayerFinder.PlayerInventory;
        // One row is enough if it is still short and the player carries some of its item. Wanting
        // 5 and holding 3 with 1 in the bag is true; holding 5 of 5 with 10 in the bag is not. A
        // missing bag counts as empty.
        return task.ValidRequiredItems.Any(row =>
            Inventory.GetAmountOf(row.Item!.Id) < row.Amount && (bag?.GetAmountOf(row.Item!.Id) ?? 0) > 0
        );
    }

    public void PlayNegativeFeedback()
    {
        if (buttonBackgroundImage is null)
            return;

        Messages.Publish<OnFailWorldTaskMessage>();
        // A blink still running is stopped first, or two sequences would tint the same image.
        buttonFeedbackSequence?.Kill();
        // Each blink has a tint and a return, so 0.4 seconds and 2 blinks give 0.1 seconds per
        // half. Max avoids dividing by zero when no blinks are authored.
        var half = negativeFeedbackDuration / (2 * Math.Max(negativeFeedbackBlinks, 1));
        var blink = Tweens.Sequence(this);
        for (var i = 0; i < negativeFeedbackBlinks; i++)
        {
            blink.Append(TintButton(negativeFeedbackColor, half).WithEase(Ease.QuadOut));
            blink.Append(TintButton(originalButtonColor, half).WithEase(Ease.QuadIn));
        }
        buttonFeedbackSequence = blink.Unscaled().OnCompleted(() => buttonBackgroundImage.Color = originalButtonColor);
    }

    public void SetPanelHeight(float height) => panelBackground?.Size = panelBackground.Size with { Y = height };

    public void EnableButton() => FinishTaskButton?.Interactable = true;

    public void DisableButton() => FinishTaskButton?.Interactable = false;

    public void ShowButton() => FinishTaskButton?.SceneObject.SetActive(true);

    public void HideButton() => FinishTaskButton?.SceneObject.SetActive(false);

    public void CleanupButtonState()
    {
        buttonFeedbackSequence?.Kill();
        buttonFeedbackSequence = null;
    }

    public override void UpdateButtonVisibility(WorldTask.TaskState state)
    {
        // With manual delivery the button must be usable before the task is ready, because
        // pressing it is what brings the items in.
        if (!InventoryTask.UseManualDelivery)
            base.UpdateButtonVisibility(state);
        else
            FinishTaskButton?.Interactable = state is WorldTask.TaskState.Unlocked or WorldTask.TaskState.ReadyToFinish;
    }

    public override void UpdateTaskStateUI(WorldTask.TaskState state)
    {
        // Keeps the base class from redrawing the state in the middle of a hand-in; Finished is
        // still let through.
        if (isCompletingManualDelivery && state != WorldTask.TaskState.Finished)
            UpdateButtonVisibility(state);
        else
            base.UpdateTaskStateUI(state);
    }

    /// <summary>Hands in what is wanted. With every requirement met it finishes the task, even with nothing to send.</summary>
    public override void OnFinishTaskButtonClicked()
    {
        var task = InventoryTask;
        if (!task.UseManualDelivery)
        {
            base.OnFinishTaskButtonClicked();
            return;
        }
        if (task.OnDemandSender is not { } onDemand || task.Receiver is not { } receiver)
            return;

        if (!HasItemsToSend())
        {
            // Nothing can be sent, either because all is in already or because the player carries
            // nothing that is wanted. Only the second case is refused with a blink.
            if (task.IsReadyToFinish || task.HasAllRequirements())
                FinishWithoutSending();
            else
                PlayNegativeFeedback();
            return;
        }

        if (task.UseTransactionVisual)
        {
            // Disabled before sending, so that a second press cannot start another transfer. A
            // refused send enables it again here; otherwise a later redraw does so if something is
            // still lacking.
            DisableButton();
            Messages.Publish<OnClickOnWorldTaskUIFinishButtonMessage>();
            if (!onDemand.SendTo(receiver))
                EnableButton();
            return;
        }

        // Only metrics are wanted, so nothing is sent. They are marked as delivered before the
        // state check and the redraw, since both should see them as handed in.
        if (task.RequiredItems.Count == 0)
        {
            Messages.Publish<OnClickOnWorldTaskUIFinishButtonMessage>();
            isCompletingManualDelivery = true;
            task.MarkProgressionMetricsDelivered();
            task.VerifyAndUpdateReadyState();
            HideButton();
            UpdateCanvas();
            FinishAfterDelay(clearMarks: true);
            return;
        }

        Messages.Publish<OnClickOnWorldTaskUIFinishButtonMessage>();
        var before = new Dictionary<Item, int>();
        // Read before the Kill below, which ends the sequence and would make this false.
        var wasCounting = currentAnimationSequence is { IsActive: true };
        currentAnimationSequence?.Kill();
        // Rows start from the number on screen if a count was running, else from the inventory. If
        // the inventory holds 5 but the row has only counted to 3, the new count starts at 3. An
        // item without a recorded number falls back to the inventory.
        foreach (var row in task.ValidRequiredItems)
            before[row.Item!] =
                wasCounting && currentDisplayedAmounts.TryGetValue(row.Item!, out var shown)
                    ? shown
                    : (int)Inventory.GetAmountOf(row.Item!.Id);
        (isCompletingManualDelivery, IsAnimatingDelivery) = (true, true);
        // Must come before SendTo, or an amount change raised by the send would redraw the rows
        // with their final numbers before the count begins.
        StopListeningToAmounts();
        // The send counts as failed if it is refused, or if it is accepted but no row now holds
        // more than its starting number. Listening and both flags then go back to normal.
        if (
            !onDemand.SendTo(receiver)
            || task.ValidRequiredItems.All(row => Inventory.GetAmountOf(row.Item!.Id) <= before[row.Item!])
        )
        {
            ListenToAmounts();
            (isCompletingManualDelivery, IsAnimatingDelivery) = (false, false);
            return;
        }

        // The last items are in: the button goes at once, but the flags stay set through the count
        // and the delay, until FinishAfterDelay clears them.
        if (task.HasAllRequirements())
        {
            HideButton();
            AnimateItemDelivery(
                before,
                () =>
                {
                    UpdateCanvas();
                    FinishAfterDelay(clearMarks: true);
                }
            );
        }
        else
        {
            // More is still wanted, so the button stays and the flags are cleared as soon as the
            // count ends.
            AnimateItemDelivery(
                before,
                () =>
                {
                    UpdateCanvas();
                    (isCompletingManualDelivery, IsAnimatingDelivery) = (false, false);
                }
            );
        }
    }

    /// <summary>Counts each row up from what it showed before the send, one after another.</summary>
    public void AnimateItemDelivery(Dictionary<Item, int> amountsBefore, Action onComplete)
    {
        var task = InventoryTask;
        // Each path through this method resumes listening and calls onComplete, unless the
        // sequence is killed first, so callers can leave their clean-up to the callback.
        if (task.RequiredItems.Count == 0)
        {
            ListenToAmounts();
            onComplete();
            return;
        }

        currentAnimationSequence?.Kill();
        var sequence = Tweens.Sequence(this);
        var (animated, lastStart, lastDuration) = (0, 0f, 0f);
        foreach (var row in task.ValidRequiredItems)
        {
            var item = row.Item!;
            var before = amountsBefore.GetValueOrDefault(item);
            var after = (int)Inventory.GetAmountOf(item.Id);
            // Rows that gained nothing, or that were never built, take no slot in the timing.
            if (before >= after || displayedItems.Find(shown => shown.Resource == item) is not { } displayed)
                continue;

            // The first four rows take the full duration, and later ones lose a quarter of the gap
            // to the minimum each. With 0.4 and 0.1, the fifth takes 0.4 - 0.25 * 0.3 * 1 = 0.325
            // and the eighth reaches 0.1, where Max holds it.
            var duration =
                animated > 3
                    ? Math.Max(
                        minimumAnimationDuration,
                        itemAnimationDuration
                            - 0.25f * (itemAnimationDuration - minimumAnimationDuration) * (animated - 3)
                    )
                    : itemAnimationDuration;
            (lastStart, lastDuration) = (animated * itemAnimationDelay, duration);
            // Starts are spaced by the delay, not by the duration, so counts overlap: with a delay
            // of 0.1 the third row starts at 0.2, while the first is still running.
            sequence.Insert(
                lastStart,
                AnimateSingleItemCount(displayed.UIItem, before, after, (int)row.Amount, item, duration)
            );
            animated++;
        }

        // No row has anything to count, so the completion runs at once.
        if (animated == 0)
        {
            sequence.Kill();
            ListenToAmounts();
            onComplete();
            return;
        }

        // Runs one item delay after the last row's count ends: a single row with the default
        // values completes at 0 + 0.1 + 0.4 = 0.5 seconds. Listening resumes before onComplete,
        // whose redraw then catches up with changes missed meanwhile.
        sequence.InsertCallback(
            lastStart + itemAnimationDelay + lastDuration,
            () =>
            {
                ListenToAmounts();
                onComplete();
            }
        );
        currentAnimationSequence = sequence;
    }

    public Tween AnimateSingleItemCount(TaskItemUI row, int start, int end, int required, Item item, float duration) =>
        Tweens
            .Value(
                this,
                () => (float)start,
                value =>
                {
                    // The tween runs on floats, but a row shows whole items. The rounded number is
                    // also recorded, for a press that interrupts the count.
                    var shown = (int)MathF.Round(value, MidpointRounding.ToEven);
                    currentDisplayedAmounts[item] = shown;
                    row.Setup($"{shown}/{required}", item.Icon, item, WorldTask.IsUnlocked, shown >= required, false);
                },
                end,
                duration,
                float.Lerp
            )
            .WithEase(Ease.ExpoOut);

    /// <summary>
    /// Returns null, and records no row, when the template yields no TaskItemUI. Show passes zero
    /// amounts because it sets the real text straight afterwards.
    /// </summary>
    public TaskItemUI? CreateNewProductDisplay(
        Item item,
        int required,
        int amount,
        bool hasEnough,
        bool isProgressionMetric,
        bool isDelivered
    )
    {
        var row = templateTaskItem.Instantiate<TaskItemUI>(uiItemsParent);
        if (row is null)
            return null;

        row.Setup(
            isProgressionMetric ? $"{amount}" : $"{amount}/{required}",
            item.Icon,
            item,
            WorldTask.IsUnlocked,
            hasEnough,
            isDelivered
        );
        displayedItems.Add(new(row, item, item.Icon));
        return row;
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        // Taken before any blink can tint the image, as blinks return to this colour.
        if (buttonBackgroundImage is not null)
            originalButtonColor = buttonBackgroundImage.Color;
        var task = InventoryTask;
        ListenToAmounts();
        task.OnTaskUnlocked += UpdateCanvas;
        task.OnTaskFinished += HideAnimated;
        task.OnTaskRestoredSaveState += UpdateCanvas;
        task.OnButtonTextChanged += ShowButtonText;
        if (task.UseManualDelivery && task.TriggerPlayerInRange is { } range)
        {
            range.OnEnter += OnRangeEntered;
            range.OnExit += OnRangeExited;
        }
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        // Clears what already sits under the parent, including rows built by an event before the
        // start. The list must be emptied with them, or Show would find destroyed rows. ToArray
        // gives the loop its own copy while children are destroyed.
        foreach (var child in uiItemsParent.Children.ToArray())
            child.SceneObject.Destroy();
        displayedItems.Clear();
        UpdateCanvas();
        // An inventory that comes back from the save raises no change of its own.
        this.Listen<OnAnyInventoryLoadedMessage>(OnInventoryLoaded);
        if (!InventoryTask.UseManualDelivery || FinishTaskButton is null)
            return;

        // With manual delivery the button starts hidden; entering the range or a ShowTaskUIMessage
        // brings it up.
        HideButton();
        this.Listen<HideTaskUIMessage>(message =>
        {
            if (message.TaskId == WorldTask.InstanceTaskId)
                HideButton();
        });
        // A person with two tasks shows the second while the player still stands by them from the first.
        this.Listen<ShowTaskUIMessage>(message =>
        {
            if (message.TaskId == WorldTask.InstanceTaskId && isVisitorInRange && WorldTask.IsUnlocked)
                ShowButton();
        });
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        CleanupButtonState();
        // Stops the count and the pending finish, so that their callbacks do not run for a
        // destroyed panel.
        currentAnimationSequence?.Kill();
        pendingFinish?.Kill();
        var task = InventoryTask;
        StopListeningToAmounts();
        task.OnTaskUnlocked -= UpdateCanvas;
        task.OnTaskFinished -= HideAnimated;
        task.OnTaskRestoredSaveState -= UpdateCanvas;
        task.OnButtonTextChanged -= ShowButtonText;
        // Does not ask for UseManualDelivery as WhenCreated does: removing a handler that was
        // never added does nothing.
        if (task.TriggerPlayerInRange is { } range)
        {
            range.OnEnter -= OnRangeEntered;
            range.OnExit -= OnRangeExited;
        }
    }

    private EasedTween TintButton(Color to, float seconds) =>
        Tweens.Value(
            buttonBackgroundImage,
            () => buttonBackgroundImage!.Color,
            color => buttonBackgroundImage!.Color = color,
            to,
            seconds,
            Color.Lerp
        );

    /// <summary>
    /// Rows are matched by item, so each item has one row. The out value is the row found before
    /// the call, and stays null when this call had to build one.
    /// </summary>
    private void Show(Item item, string text, bool enough, bool isDelivered, out TaskItemUI? existing)
    {
        existing = displayedItems.Find(shown => shown.Resource == item)?.UIItem;
        if (existing is null)
            CreateNewProductDisplay(item, 0, 0, enough, false, isDelivered)
                ?.Setup(text, item.Icon, item, WorldTask.IsUnlocked, enough, isDelivered);
        else
            existing.Setup(text, item.Icon, item, WorldTask.IsUnlocked, enough, isDelivered);
    }

    /// <summary>
    /// Metrics are checked first, and marked as delivered once there are enough; only then do the
    /// items decide. Whatever is lacking, the button is enabled again for another press.
    /// </summary>
    private void FinishOnceEverythingArrived(InventoryTask task)
    {
        if (task.RequiresProgressionMetrics)
        {
            if (!task.HasRequiredProgressionMetrics())
            {
                EnableButton();
                return;
            }
            task.MarkProgressionMetricsDelivered();
        }

        if (task.HasRequiredItems())
        {
            HideButton();
            FinishAfterDelay(clearMarks: false);
        }
        else
        {
            EnableButton();
        }
    }

    /// <summary>Everything is in already: the press seals it, as the press that brings the last item would.</summary>
    private void FinishWithoutSending()
    {
        Messages.Publish<OnClickOnWorldTaskUIFinishButtonMessage>();
        HideButton();
        FinishAfterDelay(clearMarks: false);
    }

    private void FinishAfterDelay(bool clearMarks)
    {
        // A new call restarts the wait, so repeated redraws leave one pending finish instead of
        // several.
        pendingFinish?.Kill();
        pendingFinish = Tweens
            .After(
                completionDelaySeconds,
                () =>
                {
                    pendingFinish = null;
                    // Only callers that set the two flags ask to have them cleared.
                    if (clearMarks)
                        (isCompletingManualDelivery, IsAnimatingDelivery) = (false, false);
                    // Checked when the delay ends, because the task may have finished by another
                    // route meanwhile.
                    if (this.IsAlive && !WorldTask.IsTaskFinished)
                        WorldTask.RequestFinish();
                }
            )
            .WithTarget(this)
            .Unscaled();
    }

    private void ListenToAmounts()
    {
        if (!isListeningToAmounts)
            InventoryTask.OnAmountChanged += UpdateCanvas;
        isListeningToAmounts = true;
    }

    private void StopListeningToAmounts()
    {
        InventoryTask.OnAmountChanged -= UpdateCanvas;
        isListeningToAmounts = false;
    }

    private void OnInventoryLoaded(OnAnyInventoryLoadedMessage message)
    {
        // The message comes for any inventory, so those that the task does not count are ignored.
        if (InventoryTask.Counts(message.Inventory))
            UpdateCanvas();
    }

    private void HideAnimated() => SetUIVisibility(false, immediate: false);

    private void ShowButtonText(string text) => buttonText?.Text = text;

    private void OnRangeEntered(Collider visitor)
    {
        // Only the player or the boat counts as a visitor, and a finished task no longer reacts to
        // an arrival.
        if (!visitor.HasTag(FishingService.PlayerOrBoatTag) || WorldTask.IsTaskFinished)
            return;

        isVisitorInRange = true;
        SetPanelHeight(nearPanelHeight);
        if (WorldTask.IsUnlocked)
            ShowButton();
    }

    private void OnRangeExited(Collider visitor)
    {
        if (!visitor.HasTag(FishingService.PlayerOrBoatTag))
            return;

        // Leaving is handled even after the task has finished, so the flag and the panel height do
        // not stay as they were in range.
        isVisitorInRange = false;
        SetPanelHeight(farPanelHeight);
        HideButton();
    }

    /// <summary>A row that the panel has built.</summary>
    public sealed record DisplayedItem(TaskItemUI UIItem, Item Resource, Sprite? Icon);
}
