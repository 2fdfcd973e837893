/*
 * Chooses which of a person's queued requests is on show and switches the dialogue, crafting and
 * task balloons to match. Requests come in by add messages and by a scan at the start, and go by
 * remove messages or when the poll finds them complete. Each such change leads to
 * UpdateActiveBalloon, which picks a request, compares it with currentActiveRequest and redraws
 * only on a difference or a forced refresh. A dialogue with this person hides everything until it
 * finishes. Messages reach every manager, so each is matched against NpcId.
 */
using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Gameplay.Interactions;
using QuendoMobile.Gameplay.MissionSystem;
using Vornale.MessageSystem;
using Vornale.UniqueIds;
using Vornale.Utils.Logging;

namespace QuendoMobile.UI.Interactions.NpcInteractions;

/// <summary>
/// Keeps what a person offers, and shows the one that matters most in their balloon: a talk, their station, or their
/// task with its panel. Nothing shows while they are speaking.
/// </summary>
public sealed class InteractionManagerUI : Component
{
    public const float QUEUE_POLL_INTERVAL = 0.1f;

    private const string Prefix = "[InteractionManagerUI]";

    /// <summary>The one on the same object or above it when left out.</summary>
    [Authored]
    private NpcUniqueIdHolder? npcIdHolder;

    [Authored]
    private DialogueInteractionBalloonUI? dialogueBalloon;

    [Authored]
    private CraftingInteractionBalloonUI? craftingBalloon;

    [Authored]
    private TaskInteractionBalloonUI? taskBalloon;

    /// <summary>
    /// AddRequest keeps nulls and repeated RequestIds out. The order of arrival matters: it settles
    /// full ties and which task is taken for a combination.
    /// </summary>
    private readonly List<InteractionRequest?> interactionQueue = [];
    /// <summary>
    /// The request last put on show, or null for none. UpdateActiveBalloon compares against it, so
    /// setting it to null makes the next choice redraw.
    /// </summary>
    private InteractionRequest? currentActiveRequest;
    private bool isPlayingDialogue;
    private bool isCraftingComboActive;
    /// <summary>
    /// Makes the next redraw happen even though the choice is the same. It stays set through an
    /// empty queue or a dialogue until a redraw uses it up.
    /// </summary>
    private bool forceBalloonRefresh;
    private float nextQueuePollTime;

    public string NpcId => NpcIdHolder?.Id ?? "";

    public NpcUniqueIdHolder? NpcIdHolder => npcIdHolder ??= GetComponentInParent<NpcUniqueIdHolder>(true);

    /// <summary>What the balloon shows, in words, for whoever is looking.</summary>
    public string CurrentActiveType { get; private set; } = "None";

    /// <summary>
    /// Refreshed only by the poll in EachFrame, so it can trail Queue.Count for about a tenth of a
    /// second after an add or a removal.
    /// </summary>
    public int QueueCount { get; private set; }

    public IReadOnlyList<InteractionRequest?> Queue => interactionQueue;

    public void AddRequest(InteractionRequest? request)
    {
        if (request is null)
        {
            VorDebug.LogWarning($"{Prefix} Attempted to add null interaction request on '{Name}'.");
            return;
        }
        // The first request with an id stays and a later one is dropped, so the scan in
        // WhenStarted may meet requests that have already come by message.
        if (interactionQueue.Exists(queued => queued?.RequestId == request.RequestId))
            return;

        interactionQueue.Add(request);
        UpdateActiveBalloon();
    }

    public void RemoveInteraction(string requestId)
    {
        interactionQueue.RemoveAll(queued => queued?.RequestId == requestId);
        UpdateActiveBalloon();
    }

    public void DebugPrintQueue()
    {
        VorDebug.Log($"{Prefix} Current queue ({QueueCount} requests):");
        foreach (var request in interactionQueue.OfType<InteractionRequest>().OrderByDescending(r => r.GetPriority()))
            VorDebug.Log($"  - {request.RequestId} | Type: {request.Type} | Priority: {request.GetPriority()}");
    }

    // Subscribed at creation rather than at the start, so that no requester of the person can speak too early.
    protected override void WhenCreated()
    {
        // Requests are matched by id, so without one the manager subscribes to nothing and
        // switches itself off.
        if (NpcId == "")
        {
            VorDebug.LogError(
                $"{Prefix} NPC ID Holder is not assigned or has empty ID on '{Name}'. This component requires a valid NPC ID.",
                this
            );
            Enabled = false;
            return;
        }

        this.Listen<AddDialogueInteractionMessage>(message => OnAdd(message, "dialogue interaction"));
        this.Listen<AddCraftingInteractionMessage>(message => OnAdd(message, "crafting interaction"));
        this.Listen<AddTaskInteractionMessage>(message => OnAdd(message, "task interaction"));
        this.Listen<RemoveDialogueInteractionMessage>(message => OnRemove(message, "remove dialogue interaction"));
        this.Listen<RemoveCraftingInteractionMessage>(message => OnRemove(message, "remove crafting interaction"));
        this.Listen<RemoveTaskInteractionMessage>(message => OnRemove(message, "remove task interaction"));
        this.Listen<DialogueStartedMessage>(OnDialogueStarted);
        this.Listen<DialogueFinishedMessage>(OnDialogueFinished);
        this.Listen<OnMissionStartedMessage>(OnMissionStarted);
    }

    protected override void WhenStarted()
    {
        // A random first delay spreads the polls of managers that start together. One that starts
        // at 5.00 polls first between 5.00 and 5.10, then at least 0.1 apart.
        nextQueuePollTime = Time.Now + Rng.Range(0f, QUEUE_POLL_INTERVAL);

        // The station's requester is a sibling of the crafting balloon, so it is sought under
        // their common parent. A disabled one is not queued.
        if (craftingBalloon?.Transform.Parent?.SceneObject is { } station)
        {
            var requester = station.GetComponentInChildren<CraftingInteractionRequester>(includeInactive: true);
            if (requester is { Enabled: true })
                requester.AddToQueue();
        }

        // What was offered before this person's scene came has been said already, and would not be said again.
        foreach (var requester in Scenes.FindAll<InteractionRequester>(includeInactive: true))
        {
            if (requester.NpcId == NpcId && requester.QueuedRequest is { } request)
                AddRequest(request);
        }
    }

    protected override void EachFrame()
    {
        if (Time.Now < nextQueuePollTime)
            return;

        nextQueuePollTime = Time.Now + QUEUE_POLL_INTERVAL;
        // Drops requests that have completed without a remove message. Choosing again afterwards
        // also picks up a priority that has changed since the last poll.
        interactionQueue.RemoveAll(request => request is null || request.IsComplete());
        UpdateActiveBalloon();
        QueueCount = interactionQueue.Count;
    }

    private void OnAdd(BaseAddInteractionMessage message, string kind)
    {
        // An empty id is reported, while another person's id is passed over in silence, since that
        // is the ordinary case.
        if (message.NpcId == "")
            VorDebug.LogWarning($"{Prefix} Received {kind} with null/empty NPC ID on '{Name}'.");
        else if (message.NpcId == NpcId)
            AddRequest(message.Request);
    }

    private void OnRemove(BaseRemoveInteractionMessage message, string kind)
    {
        if (message.NpcId == "")
            VorDebug.LogWarning($"{Prefix} Received {kind} with null/empty NPC ID on '{Name}'.");
        else if (message.NpcId == NpcId)
            RemoveInteraction(message.RequestId);
    }

    private bool Speaks(string[]? speakers) => speakers?.Contains(NpcId) == true;

    private void OnDialogueStarted(DialogueStartedMessage message)
    {
        if (!Speaks(message.CharactersIds))
            return;

        isPlayingDialogue = true;
        HideAllBalloons();
        // The task's panel is told to hide here as well, because taskBalloon may be unassigned.
        if (currentActiveRequest is { Type: InteractionType.Task } task)
            SendHideTaskMessage(task);
        // Forgetting the shown request makes the update after the dialogue see a new choice. Were
        // it kept, the same request would count as already shown and the balloons would stay
        // hidden.
        currentActiveRequest = null;
    }

    private void OnDialogueFinished(DialogueFinishedMessage message)
    {
        if (!Speaks(message.CharactersIds))
            return;

        isPlayingDialogue = false;
        UpdateActiveBalloon();
    }

    private void OnMissionStarted()
    {
        forceBalloonRefresh = true;
        UpdateActiveBalloon();
    }

    private void UpdateActiveBalloon()
    {
        // Tested before the dialogue, so a queue that empties while the person speaks still clears
        // the whole state.
        if (interactionQueue.Count == 0)
        {
            if (currentActiveRequest is { Type: InteractionType.Task } shown)
                SendHideTaskMessage(shown);
            HideAllBalloons();
            (currentActiveRequest, CurrentActiveType, isCraftingComboActive) = (null, "None", false);
            return;
        }
        if (isPlayingDialogue)
        {
            HideAllBalloons();
            isCraftingComboActive = false;
            return;
        }

        InteractionRequest? best = null;
        InteractionRequest? lastTask = null;
        var hasCrafting = false;
        foreach (var queued in interactionQueue)
        {
            if (queued is not { } request)
                continue;

            // The highest priority wins, then the higher Type value, and on a full tie the earlier
            // request stays. With priorities 3, 5 and 5 of one type, the second is chosen.
            if (
                best is null
                || request.GetPriority() > best.GetPriority()
                || (request.GetPriority() == best.GetPriority() && request.Type > best.Type)
            )
                best = request;
            hasCrafting |= request.Type == InteractionType.Crafting;
            if (request.Type == InteractionType.Task)
                lastTask = request;
        }

        // A station and a task together outrank the priorities. With a dialogue at 10, a station
        // at 1 and a task at 2, best is the dialogue, yet the task is chosen and shown with the
        // combined balloon. Of several tasks, the last in the queue is taken.
        var combination = hasCrafting && lastTask is not null;
        var chosen = combination ? lastTask : best;
        // The shown request keeps its colours while it stays the choice: a mission's start re-shows it.
        if (!forceBalloonRefresh && chosen == currentActiveRequest && combination == isCraftingComboActive)
            return;

        forceBalloonRefresh = false;
        // The old panel is told to hide before the new one is told to show. On a forced refresh
        // both may be the same task, so the show must come last.
        if (currentActiveRequest is { Type: InteractionType.Task } previous)
            SendHideTaskMessage(previous);
        (currentActiveRequest, isCraftingComboActive) = (chosen, combination);
        // The new choice is already stored, so an update set off while the balloons are being
        // shown compares against it.
        ShowAppropriateBalloon(chosen, combination);
        if (currentActiveRequest is { Type: InteractionType.Task } current)
            SendShowTaskMessage(current);
    }

    private void ShowAppropriateBalloon(InteractionRequest? request, bool combination)
    {
        // Hiding comes first for two reasons: taskBalloon still holds the previous task's id, so
        // the right panel is told, and the crafting balloon leaves its combined form.
        HideAllBalloons();
        if (request is null)
            return;

        var related = request.IsRelatedToCurrentMission();
        var mission = related ? "Mission " : "";
        switch (request.Type)
        {
            case InteractionType.Task:
                // The id and the callback must be set before ShowBalloon, which publishes the one
                // and invokes the other at once, without waiting for a press.
                taskBalloon?.SetTaskId(request.CustomData);
                taskBalloon?.SetTriggerCallback(request.OnTriggered);
                taskBalloon?.ShowBalloon(related);
                CurrentActiveType = mission + "Task";
                break;
            case InteractionType.Crafting:
                craftingBalloon?.ShowBalloon(related);
                CurrentActiveType = mission + "Crafting";
                break;
            // Takes every type other than a task or a station. The callback may be set after
            // showing, because the dialogue balloon invokes it only when pressed.
            default:
                if (!isPlayingDialogue)
                    dialogueBalloon?.ShowBalloon(related);
                dialogueBalloon?.SetTriggerCallback(request.OnTriggered);
                CurrentActiveType = mission + "Dialogue";
                break;
        }
        // Must follow HideAllBalloons, which would end the combination again. ShowBalloon of the
        // crafting balloon is not called in this case; SetTaskComboActive shows it.
        if (combination && craftingBalloon is not null)
        {
            craftingBalloon.SetTaskComboActive(true);
            CurrentActiveType += " + Crafting (WithTask)";
        }
    }

    private void HideAllBalloons()
    {
        dialogueBalloon?.HideBalloon();
        craftingBalloon?.HideBalloon();
        taskBalloon?.HideBalloon();
    }

    private static void SendShowTaskMessage(InteractionRequest request)
    {
        // Without an id no panel could be addressed, so a warning is logged and nothing is
        // published.
        if (string.IsNullOrEmpty(request.CustomData))
            VorDebug.LogWarning($"{Prefix} Cannot send ShowTaskUIMessage - task request has no CustomData (TaskId).");
        else
            Messages.Publish<ShowTaskUIMessage>(message => message.TaskId = request.CustomData);
    }

    private static void SendHideTaskMessage(InteractionRequest request)
    {
        if (string.IsNullOrEmpty(request.CustomData))
            VorDebug.LogWarning($"{Prefix} Cannot send HideTaskUIMessage - task request has no CustomData (TaskId).");
        else
            Messages.Publish<HideTaskUIMessage>(message => message.TaskId = request.CustomData);
    }
}
