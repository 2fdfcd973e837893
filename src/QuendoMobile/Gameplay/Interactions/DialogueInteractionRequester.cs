using QuendoMobile.Core.Saving;
using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Kinds;
using Vornale.GameEvents;
using Vornale.MessageSystem;
using Vornale.SaveSystem;
using Vornale.UniqueIds;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Interactions;

/// <summary>
/// Puts a person's dialogue into their balloon instead of starting it when the player walks up: it plays when the
/// player presses the balloon. It knows which speech missions wait for the dialogue, so that the balloon can say so.
/// </summary>
public sealed class DialogueInteractionRequester : InteractionRequester, IDialogueRequestModifier
{
    private const string Prefix = "[DialogueInteractionRequester]";

    private DialogueRequester? dialogueRequester;
    private string requestId = "";
    private bool hasBeenTriggered;
    private bool isHandlingRequest;

    [GameEvent]
    public event Action? OnDialogueRequested;

    [GameEvent]
    public event Action? OnDialogueFinished;

    /// <summary>The person whose dialogue it is.</summary>
    public NpcUniqueId? Owner => Dialogue?.CharacterOwner;

    public override string NpcId => Owner?.Id ?? "";

    public Saves? SaveService => Saves.Service;

    public bool IsEnabled => Enabled;

    public bool IsHandlingRequest => isHandlingRequest;

    private DialogueData? Dialogue => dialogueRequester?.Dialogue;

    private string OwnerId => NpcId;

    public void HandleDialogueRequest() => AddToQueue();

    public void AddToQueue()
    {
        if (OwnerId == "")
        {
            VorDebug.LogError($"{Prefix} Cannot add to queue - NPC ID is not assigned on '{Name}'.");
            return;
        }

        hasBeenTriggered = false;
        var request = new InteractionRequest(
            requestId,
            InteractionType.Dialogue,
            OnDialogueTriggeredFromQueue,
            IsDialogueComplete,
            RelatedMissions,
            null
        );
        QueuedRequest = request;
        Messages.Publish<AddDialogueInteractionMessage>(message =>
            (message.Request, message.NpcId) = (request, OwnerId)
        );
        if (Dialogue!.IsPlaybackOnceGlobally)
            MarkDialogueAsStarted();
    }

    public void RemoveFromQueue()
    {
        if (OwnerId == "")
        {
            VorDebug.LogError($"{Prefix} Cannot remove from queue - NPC ID is not assigned on '{Name}'.");
            return;
        }

        QueuedRequest = null;
        Messages.Publish<RemoveDialogueInteractionMessage>(message =>
            (message.RequestId, message.NpcId) = (requestId, OwnerId)
        );
    }

    /// <summary>The player has pressed the balloon: now the dialogue goes to the action queue.</summary>
    public void OnDialogueTriggeredFromQueue()
    {
        if (Dialogue is null || dialogueRequester is null)
            return;

        hasBeenTriggered = true;
        OnDialogueRequested?.Invoke();
        isHandlingRequest = true;
        dialogueRequester.RequestSpeech();
        if (dialogueRequester.IsSpeechPlaying())
            return;

        // Refused, as a locked dialogue is: nothing will finish, so nothing would clear the flag or bring the
        // balloon back, which its press has hidden.
        isHandlingRequest = false;
        if (Dialogue.IsPlaybackAlwaysRestart)
        {
            RemoveFromQueue();
            AddToQueue();
        }
    }

    public bool IsDialogueComplete() =>
        Dialogue is { IsPlaybackAlwaysRestart: false }
        && hasBeenTriggered
        && dialogueRequester?.IsSpeechPlaying() == false;

    /// <summary>Notes in the save that the dialogue is due, so that it comes back after a restart until it is heard.</summary>
    public void MarkDialogueAsStarted()
    {
        if (SaveService is not { IsInitialized: true } saves || Dialogue is not { } dialogue)
            return;
        if (saves.GetSaveData<QuendoSaveData>()?.PlayedDialoguesData is not { } played)
            return;
        if (played.Exists(entry => entry.DialogueId == dialogue.SaveId))
            return;

        played.Add(new("", dialogue.SaveId, hasBeenPlayed: false));
        saves.SetDirty();
        VorDebug.Log($"{Prefix} Marked dialogue '{dialogue.Alias}' as started in save data.");
    }

    protected override void WhenCreated()
    {
        dialogueRequester = GetComponent<DialogueRequester>();
        if (Dialogue?.CharacterOwner is not { Id: not "" })
        {
            VorDebug.LogError(
                $"{Prefix} NPC ID is not assigned on '{Name}'. This component requires a valid NPC ID.",
                this
            );
            Enabled = false;
            return;
        }

        requestId = $"DialogueInteraction_{OwnerId}_{Dialogue.Id}";
        dialogueRequester!.UseTriggerDirectly = false;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        dialogueRequester?.UseTriggerDirectly = false;
    }

    protected override bool CanLinkMissions() => Dialogue is not null;

    /// <summary>A speech mission that waits for this very dialogue of this person.</summary>
    protected override bool Concerns(BaseRuntimeMission runtime) =>
        runtime is MissionSpeech speech
        && speech.TargetDialogues.Any(target =>
            target is not null && target.CharacterOwner?.Id == OwnerId && target.Id == Dialogue!.Id
        );

    protected override void WhenStarted()
    {
        base.WhenStarted();
        if (SaveService is { IsInitialized: true })
            OnSavesReady();
        else
            this.ListenOnce<OnSavesInitializedMessage>(_ => OnSavesReady());
        if (dialogueRequester?.Gate is { } gate)
        {
            gate.OnUnlocked += Offer;
            UndoWhenDestroyed(() => gate.OnUnlocked -= Offer);
        }
        this.Listen<DialogueStartedMessage>(OnDialogueStarted);
        this.Listen<DialogueFinishedMessage>(OnDialogueFinishedPlaying);
    }

    private void OnSavesReady()
    {
        ResumeUnfinishedDialogue();
        Offer();
    }

    // The balloon shows from afar what a person has to say, so the dialogue is asked for as soon as it may be.
    private void Offer()
    {
        if (Enabled && dialogueRequester?.Gate is not { IsUnlocked: false })
            dialogueRequester?.RequestSpeech();
    }

    private void ResumeUnfinishedDialogue()
    {
        if (!ShouldResumeUnfinishedDialogue())
            return;

        VorDebug.Log($"{Prefix} Resuming unfinished dialogue '{Dialogue!.Alias}' for NPC {OwnerId}");
        AddToQueue();
    }

    private bool ShouldResumeUnfinishedDialogue() =>
        Dialogue is { IsPlaybackOnceGlobally: true, SaveId: not "" and var saveId }
        && SaveService?.GetSaveData<QuendoSaveData>()?.PlayedDialoguesData is { } played
        && played.Exists(entry => entry.DialogueId == saveId && !entry.HasBeenPlayed);

    private void OnDialogueStarted(DialogueStartedMessage message)
    {
        if (message.Dialogue is not null && message.Dialogue == Dialogue)
            OnDialogueRequested?.Invoke();
    }

    private void OnDialogueFinishedPlaying(DialogueFinishedMessage message)
    {
        if (message.Dialogue is null || message.Dialogue != Dialogue)
            return;

        isHandlingRequest = false;
        OnDialogueFinished?.Invoke();
        if (Dialogue.IsPlaybackAlwaysRestart || !message.WasHeard)
            AddToQueue();
        else
            RemoveFromQueue();
    }
}
