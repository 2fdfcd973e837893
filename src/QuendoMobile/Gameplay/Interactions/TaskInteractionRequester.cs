/*
 * Turns the state changes of the WorldTask on the same object into requests in one person's queue.
 * The unlock and restore events lead to AddToQueue; finishing, disabling and destruction lead to
 * RemoveFromQueue, and hasAddedToQueue keeps the two paired. Using the balloon runs the request's
 * callback, which publishes ShowTaskUIMessage; FollowBalloon hears the show and hide messages and
 * switches the task's triggers to match. WhenCreated has to find the person and the task first, as
 * WhenEnabled subscribes to nothing without a task.
 */
using System.Globalization;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Kinds;
using QuendoMobile.Gameplay.MissionSystem.Tasks;
using QuendoMobile.Gameplay.Npcs;
using Vornale.MessageSystem;
using Vornale.UniqueIds;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Interactions;

/// <summary>
/// Puts the world task beside it into its person's queue while it is open. The task's panel and triggers are on while
/// the person's balloon shows this request, and the task stands beside its person.
/// </summary>
public sealed class TaskInteractionRequester : InteractionRequester, ITaskRequestModifier
{
    /// <summary>The person; that of the nearest holder above when left out.</summary>
    [Authored]
    private NpcUniqueId? npcId;

    private WorldTask? worldTask;
    private string requestId = "";
    private bool hasAddedToQueue;
    /// <summary>
    /// True between a show and a hide message for this task, and cleared on removal from the queue.
    /// Both the panel and the trigger questions are answered from it.
    /// </summary>
    private bool isCurrentlyActiveInQueue;

    public event Action? OnTaskInteractionRequested;

    public event Action? OnTaskInteractionFinished;

    public NpcUniqueId? NpcUniqueId => npcId;

    public override string NpcId => npcId?.Id ?? "";

    public bool IsEnabled => Enabled;

    public bool IsQueued => hasAddedToQueue;

    public bool ShouldShowTaskUI() => isCurrentlyActiveInQueue;

    public bool ShouldEnableInternalTriggers() => isCurrentlyActiveInQueue;

    public Transform? GetFollowedTransform() => NpcService.GetNpcTransform(npcId);

    /// <summary>
    /// Does nothing when already queued, so an unlock followed by a restore still gives one
    /// request.
    /// </summary>
    public void AddToQueue()
    {
        if (hasAddedToQueue || NpcId == "" || worldTask is not { } task)
            return;

        var taskId = task.InstanceTaskId;
        // Completion is asked of the task at each poll rather than fixed here, while the task id
        // is captured now and travels as the custom data too.
        var request = new InteractionRequest(
            requestId,
            InteractionType.Task,
            () => OnTaskTriggeredFromQueue(taskId),
            () => task.IsTaskFinished,
            RelatedMissions,
            taskId
        );
        QueuedRequest = request;
        Messages.Publish<AddTaskInteractionMessage>(message => (message.Request, message.NpcId) = (request, NpcId));
        hasAddedToQueue = true;
        OnTaskInteractionRequested?.Invoke();
        VorDebug.Log($"[TaskInteractionRequester] Added task '{task.Name}' to interaction queue for NPC '{NpcId}'.");
    }

    /// <summary>
    /// Finishing, disabling and destruction may follow one another; only the first of them
    /// publishes a removal.
    /// </summary>
    public void RemoveFromQueue()
    {
        if (!hasAddedToQueue || NpcId == "")
            return;

        (isCurrentlyActiveInQueue, QueuedRequest) = (false, null);
        Messages.Publish<RemoveTaskInteractionMessage>(message =>
            (message.RequestId, message.NpcId) = (requestId, NpcId)
        );
        hasAddedToQueue = false;
        VorDebug.Log(
            $"[TaskInteractionRequester] Removed task '{worldTask?.Name}' from interaction queue for NPC '{NpcId}'."
        );
    }

    public void DebugAddToQueue() => AddToQueue();

    public void DebugRemoveFromQueue() => RemoveFromQueue();

    protected override void WhenCreated()
    {
        // An authored person wins over the holder's. This runs before the enabled check, so a
        // disabled requester knows its person too.
        npcId ??= GetComponentInParent<NpcUniqueIdHolder>(includeInactive: true)?.IdReference;
        if (!Enabled)
            return;

        worldTask = GetComponent<WorldTask>();
        if (NpcId == "")
        {
            VorDebug.LogError(
                $"[TaskInteractionRequester] NPC ID is not assigned on '{Name}'. This component requires a valid NPC ID.",
                this
            );
            Enabled = false;
            return;
        }
        // Adding and removing must use the same id. Instance 7 of person "baker" gives
        // "Task_7_baker", whatever the device's culture.
        requestId = string.Create(CultureInfo.InvariantCulture, $"Task_{worldTask?.InstanceId}_{NpcId}");
    }

    protected override void WhenEnabled()
    {
        // The base call listens for the missions being set up; without it the related missions
        // would miss that refresh.
        base.WhenEnabled();
        if (worldTask is not { } task)
            return;

        task.OnTaskUnlocked += OnTaskUnlocked;
        task.OnTaskFinished += OnTaskFinished;
        task.OnTaskRestoredSaveState += InitializeWithSaveCheck;
        if (task is InventoryTask delivery)
            delivery.OnAmountChanged += OnAmountChanged;
    }

    protected override void WhenDisabled()
    {
        if (worldTask is { } task)
        {
            task.OnTaskUnlocked -= OnTaskUnlocked;
            task.OnTaskFinished -= OnTaskFinished;
            task.OnTaskRestoredSaveState -= InitializeWithSaveCheck;
            if (task is InventoryTask delivery)
                delivery.OnAmountChanged -= OnAmountChanged;
        }
        // Withdraws the request as well, since with the handlers gone a later finish would no
        // longer do so.
        RemoveFromQueue();
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        this.Listen<ShowTaskUIMessage>(message => FollowBalloon(message.TaskId, active: true));
        this.Listen<HideTaskUIMessage>(message => FollowBalloon(message.TaskId, active: false));
    }

    protected override void WhenDestroyed() => RemoveFromQueue();

    protected override bool CanLinkMissions()
    {
        // WhenCreated skips its lookup on a disabled requester, so the task may still have to be
        // found here.
        worldTask ??= GetComponent<WorldTask>();
        return worldTask is not null;
    }

    /// <summary>
    /// RefreshAutoMissions asks CanLinkMissions first, so the task is not null here.
    /// </summary>
    protected override bool Concerns(BaseRuntimeMission runtime) =>
        runtime is MissionFinishTask finish && finish.Tasks.Contains(worldTask!);

    private void OnTaskTriggeredFromQueue(string taskId)
    {
        if (worldTask is not { } task)
            return;

        // Set before publishing, so that a listener asking ShouldShowTaskUI already gets true.
        isCurrentlyActiveInQueue = true;
        VorDebug.Log($"[TaskInteractionRequester] Task interaction triggered for '{task.Name}'.");
        Messages.Publish<ShowTaskUIMessage>(message => message.TaskId = taskId);
    }

    private void OnTaskUnlocked()
    {
        if (worldTask is { IsTaskFinished: false })
            AddToQueue();
    }

    private void OnTaskFinished()
    {
        // Leaves the queue first, so that handlers of the finished event see IsQueued as false.
        RemoveFromQueue();
        OnTaskInteractionFinished?.Invoke();
    }

    private void InitializeWithSaveCheck()
    {
        // A restored task may be still locked or already finished; neither belongs in the queue.
        if (worldTask is not { IsUnlocked: true, IsTaskFinished: false } task)
            return;

        VorDebug.Log(
            $"[TaskInteractionRequester] Re-adding unlocked task '{task.Name}' to interaction queue for NPC '{NpcId}'."
        );
        AddToQueue();
    }

    private void OnAmountChanged(int before, int after)
    {
        // Only a rise is a delivery: 2 to 5 publishes one message, 5 to 2 none.
        if (after > before)
            Messages.Publish<OnTaskItemDeliveredMessage>(message => message.NpcId = NpcId);
    }

    private void FollowBalloon(string taskId, bool active)
    {
        // The messages carry only an id and reach the requesters of other tasks too, so those for
        // another task are dropped.
        if (worldTask is null || taskId != worldTask.InstanceTaskId)
            return;

        // The flag changes before the refresh because ShouldEnableInternalTriggers answers from
        // it.
        isCurrentlyActiveInQueue = active;
        worldTask.RefreshInternalTriggers();
    }
}
