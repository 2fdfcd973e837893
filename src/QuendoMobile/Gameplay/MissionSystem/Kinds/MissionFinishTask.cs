/*
 * Follows a list of world tasks and reports how many of them are in completedTasks. SetUpMission
 * puts the tasks that are finished already into that set, and OnTaskFinished then adds one for
 * each finish event that it can match to a task. Item changes take a separate path: amount events
 * and inventory messages lead to Redraw, which publishes an update and leaves the progress alone.
 * GetRequiredItemTrackingData keeps no state and reads the inventories afresh on each call.
 */
using QuendoMobile.Gameplay.MissionSystem.Tasks;
using QuendoMobile.Gameplay.Player;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.MissionSystem.Kinds;

/// <summary>Asks the player to finish world tasks. It keeps the card's chips current while items come and go.</summary>
public sealed class MissionFinishTask : BaseRuntimeMission
{
    /// <summary>
    /// Its size is the progress, so a task cannot count twice. It also tells OnTaskFinished which
    /// finished task is the new one.
    /// </summary>
    private readonly HashSet<WorldTask> completedTasks = [];

    [Authored]
    public IReadOnlyList<WorldTask> Tasks { get; init; } = [];

    public override int ProgressMaxAmount => Tasks.Count;

    public override bool ShowMissionTargetSettingsInEditor => false;

    /// <summary>The nearest task still open.</summary>
    public override SceneObject? MissionTarget =>
        !IsMissionTargetEnabled || PlayerFinder.PlayerTransform is not { } player
            ? null
            : Tasks
                .Where(task => task.IsAlive && !completedTasks.Contains(task))
                .MinBy(task => Vector3.Distance(task.Transform.Position, player.Position))
                ?.SceneObject;

    /// <summary>
    /// Other kinds of task have no item rows to show. OfType also drops null entries.
    /// </summary>
    private IEnumerable<InventoryTask> DeliveryTasks => Tasks.OfType<InventoryTask>().Where(task => task.IsAlive);

    public override void CompleteMissionThroughSimulation()
    {
        // Progress is not written here; it is left to OnTaskFinished.
        foreach (var task in Tasks.Where(task => task.IsAlive && !task.IsTaskFinished))
        {
            task.RequestFinish();
            task.CompleteThroughSimulation();
        }
    }

    /// <summary>Rows of one item are summed over the tasks, and then the progress to be held.</summary>
    public override IReadOnlyList<RequiredItemTrackingData> GetRequiredItemTrackingData()
    {
        // Rows keep the order in which the tasks first name their items.
        var items = new List<(Item Item, long Required, long Delivered)>();
        var metrics = new List<(Item Item, long Required, long Current, bool Finished)>();
        foreach (var task in DeliveryTasks)
        {
            foreach (var row in task.ValidRequiredItems)
            {
                var held = task.Inventory.IsAlive ? task.Inventory.GetAmountOf(row.Item!.Id) : 0;
                // The cap is applied for each task before summing, so a surplus in one cannot hide
                // a shortage in another. If two tasks need 5 each and hold 8 and 2, the row shows
                // 7 of 10.
                Merge(items, row.Item!, row.Amount, Math.Min(held, row.Amount));
            }
            if (!task.RequiresProgressionMetrics)
                continue;

            foreach (var metric in task.ValidProgressionMetrics)
            {
                // Metrics are read from an inventory of their own, and a missing one counts as
                // holding 0.
                var held = task.TargetMetricsInventory?.GetAmountOf(metric.Item!.Id) ?? 0;
                var at = metrics.FindIndex(entry => entry.Item.Id == metric.Item!.Id);
                var current = Math.Min(held, metric.Amount);
                // Merged in place because these rows carry a finished flag, for which Merge has no
                // room.
                if (at < 0)
                    metrics.Add((metric.Item!, metric.Amount, current, task.IsTaskFinished));
                else
                    metrics[at] = (
                        metrics[at].Item,
                        metrics[at].Required + metric.Amount,
                        metrics[at].Current + current,
                        metrics[at].Finished || task.IsTaskFinished
                    );
            }
        }

        var bag = PlayerFinder.PlayerInventory;
        return
        [
            .. items.Select(entry =>
            {
                var (required, delivered) = ((int)entry.Required, (int)entry.Delivered);
                var isDelivered = delivered >= required;
                // Tells whether the bag covers what is still missing. With 4 of 10 delivered,
                // carrying 6 is enough and 5 is not. It is false once all is delivered, and a
                // missing bag counts as empty.
                var enough = !isDelivered && (bag?.GetAmountOf(entry.Item.Id) ?? 0) >= required - delivered;
                return new RequiredItemTrackingData(new(entry.Item, required), delivered, isDelivered, enough);
            }),
            .. metrics.Select(entry => new RequiredItemTrackingData(
                new(entry.Item, (int)entry.Required),
                (int)entry.Current,
                entry.Finished,
                entry.Current >= (int)entry.Required
            )),
        ];
    }

    protected override void SetUpMission()
    {
        // An empty text leaves the buttons of the tasks as they are.
        if (!MissionData.InventoryTaskLocalizedText.IsEmpty)
        {
            foreach (var task in Tasks.Where(task => task.IsAlive))
                task.SetButtonLocalizedText(MissionData.InventoryTaskLocalizedText);
        }

        // These must be in the set before any finish event is handled. Otherwise, when a later
        // task finished, the search in OnTaskFinished could pick an earlier one instead, and the
        // later one would stay uncounted.
        foreach (var task in Tasks.Where(task => task.IsAlive && task.IsTaskFinished))
            completedTasks.Add(task);
        // With nothing finished, no update is sent, so the current progress is left alone.
        if (completedTasks.Count > 0)
        {
            Note(
                $"{completedTasks.Count} task(s) already finished retroactively for mission: {MissionData.Name} on {Name}"
            );
            UpdateMissionProgress(completedTasks.Count);
        }
        else
        {
            Note($"Mission initialized for {Tasks.Count} task(s) on {Name}");
        }
    }

    protected override void SubscribeToMissionEvents()
    {
        // Clears any earlier subscription, so that subscribing twice does not run a handler twice
        // for one event.
        UnsubscribeFromMissionEvents();
        foreach (var task in Tasks.Where(task => task.IsAlive))
            task.OnTaskFinished += OnTaskFinished;
        foreach (var task in DeliveryTasks)
            task.OnAmountChanged += OnInventoryTaskAmountChanged;
        Messages.Subscribe<OnAnyInventoryItemAddedMessage>(OnPlayerInventoryItemChanged);
        Messages.Subscribe<OnAnyInventoryItemRemovedMessage>(OnPlayerInventoryItemChanged);
    }

    protected override void UnsubscribeFromMissionEvents()
    {
        // Tests for null and not for IsAlive, so that the handlers also come off tasks that have
        // died since they were subscribed.
        foreach (var task in Tasks.Where(task => task is not null))
            task.OnTaskFinished -= OnTaskFinished;
        foreach (var task in Tasks.OfType<InventoryTask>())
            task.OnAmountChanged -= OnInventoryTaskAmountChanged;
        Messages.Unsubscribe<OnAnyInventoryItemAddedMessage>(OnPlayerInventoryItemChanged);
        Messages.Unsubscribe<OnAnyInventoryItemRemovedMessage>(OnPlayerInventoryItemChanged);
    }

    private static void Merge(
        List<(Item Item, long Required, long Delivered)> rows,
        Item item,
        long required,
        long delivered
    )
    {
        var at = rows.FindIndex(entry => entry.Item.Id == item.Id);
        if (at < 0)
            rows.Add((item, required, delivered));
        else
            rows[at] = (rows[at].Item, rows[at].Required + required, rows[at].Delivered + delivered);
    }

    private void OnTaskFinished()
    {
        // The event does not say which task raised it, so the first finished one not yet in the
        // set is taken. If two finish together, each event claims one of them and the count still
        // comes out right.
        if (
            Tasks.FirstOrDefault(task => task.IsAlive && task.IsTaskFinished && !completedTasks.Contains(task))
            is not { } task
        )
        {
            if (PrintLogs)
                VorDebug.LogWarning(
                    $"Task finished event received but no new completed task found for mission: {MissionData.Name}"
                );
            // A repeated event for a task that is already counted ends here, and the progress
            // stays as it was.
            return;
        }

        completedTasks.Add(task);
        Note($"Task finished ({completedTasks.Count}/{Tasks.Count}) for mission: {MissionData.Name} on {Name}");
        UpdateMissionProgress(completedTasks.Count);
    }

    /// <summary>
    /// The amounts are ignored, since the rows are read again from the inventories.
    /// </summary>
    private void OnInventoryTaskAmountChanged(int before, int after) => Redraw();

    /// <summary>
    /// Taking the base message lets one handler serve both gains and losses. The item has to be
    /// fetched from the concrete type.
    /// </summary>
    private void OnPlayerInventoryItemChanged(BaseOnAnyInventoryEventMessage message)
    {
        var item = message switch
        {
            OnAnyInventoryItemAddedMessage added => added.Item,
            OnAnyInventoryItemRemovedMessage removed => removed.Item,
            _ => null,
        };
        // What the bag holds decides whether a row has enough, so a change there can alter the
        // card even though no task moved. Other inventories, and items that no open task needs,
        // cause no redraw.
        if (
            item is not null
            && message.Inventory == PlayerFinder.PlayerInventory
            && DeliveryTasks.Any(task =>
                !task.IsTaskFinished && task.ValidRequiredItems.Any(row => row.Item!.Id == item.Id)
            )
        )
            Redraw();
    }

    private void Redraw() => BaseMissionMessage.Publish<OnMissionUpdatedMessage>(MissionData);

    private void Note(string text)
    {
        if (PrintLogs)
            VorDebug.Log(text);
    }
}
