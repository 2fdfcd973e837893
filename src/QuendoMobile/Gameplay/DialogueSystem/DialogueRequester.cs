using QuendoMobile.Core.Saving;
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Unlocking;
using Vornale.Engine.Physics;
using Vornale.Engine.Tweening;
using Vornale.GameEvents;
using Vornale.MessageSystem;
using Vornale.SaveSystem;
using Vornale.Utils.Components;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.DialogueSystem;

/// <summary>
/// Asks for one dialogue and plays it when its turn comes on the action queue: the lines go one by one to the
/// speakers' bubbles, and move on by time or by the player's tap. A person's balloon may take the requests over.
/// </summary>
public class DialogueRequester : Component
{
    /// <summary>The pause between one speaker's bubble closing and the next one's line.</summary>
    public const float CHARACTER_SWITCH_DELAY = 0.2f;

    [Authored]
    private DialogueData? dialogue;

    [Authored]
    private List<TriggerEventSender> triggerEventSenders = [];

    [Authored]
    private Unlocker? unlocker;

    private IDialogueRequestModifier? dialogueModifier;
    private Tween? currentLineTween;
    private string[] preloadedTexts = [];
    private string? previousCharacterId;
    private bool isWaitingForPlayerAdvance;
    private bool isPlaying;
    private bool isLoading;
    private bool blocksMovementNow;
    private bool isGoing;

    // A new playback, a stop or the end makes an older playback's awaits come back to nothing.
    private int playback;

    [GameEvent]
    public event Action? OnDialogueRequested;

    [GameEvent]
    public event Action? OnDialogueFinished;

    public DialogueData? Dialogue => dialogue;

    /// <summary>While it is locked, the dialogue cannot be asked for.</summary>
    public Unlocker? Gate => unlocker;

    /// <summary>Whether its own triggers ask for the dialogue. Read when it is created and destroyed.</summary>
    [Authored]
    public bool UseTriggerDirectly { get; set; } = true;

    public int CurrentSpeechLine { get; private set; }

    public bool IsUnlocked { get; private set; } = true;

    public bool IsPlaying => isPlaying;

    public Saves? SaveService => Saves.Service;

    /// <summary>The first requester of that dialogue, in the order they were made.</summary>
    public static DialogueRequester? GetDialogueRequesterByDialogueId(string dialogueId) =>
        Scenes
            .FindAll<DialogueRequester>(includeInactive: true)
            .OrderBy(requester => requester.InstanceId)
            .FirstOrDefault(requester => requester.dialogue?.Id == dialogueId);

    /// <summary>A request was accepted and the dialogue has not been released since.</summary>
    public bool IsSpeechPlaying() => HasRequested;

    private bool HasRequested { get; set; }

    [GameFunction]
    public void RequestSpeech()
    {
        if (dialogue is null)
        {
            VorDebug.LogError("Dialogue data is not assigned.");
            return;
        }
        if (string.IsNullOrEmpty(dialogue.Id))
        {
            VorDebug.LogError($"Dialogue '{dialogue.Alias}' has no ID. Please give it an ID in content.");
            return;
        }
        if (dialogue.IsPlaybackOnceGlobally && dialogue.SaveId == "")
        {
            VorDebug.LogError($"Dialogue '{dialogue.Alias}' is set to PlayOnceGlobally but has no valid save ID.");
            return;
        }
        if (!IsUnlocked)
        {
            VorDebug.LogWarning($"Dialogue '{dialogue.Alias}' cannot play - it is locked.");
            return;
        }
        if (HasRequested || (dialogue.IsPlaybackOnceGlobally && HasBeenPlayedGlobally()))
            return;

        HasRequested = true;
        OnDialogueRequested?.Invoke();
        if (dialogueModifier is { IsEnabled: true, IsHandlingRequest: false })
        {
            HasRequested = false;
            dialogueModifier.HandleDialogueRequest();
            return;
        }

        Messages.PublishOnActionQueue<DialogueStartedMessage>(FillStart, priority: 0);
    }

    /// <summary>Ends the dialogue at once, whatever it is doing. It counts as finished.</summary>
    [GameFunction]
    public void StopSpeech() => Stop(heard: true);

    /// <summary>Whether the save says that this once-only dialogue has been heard.</summary>
    public bool HasBeenPlayedGlobally() =>
        dialogue is { SaveId: not "" and var saveId }
        && SaveService is { IsInitialized: true } saves
        && saves.GetSaveData<QuendoSaveData>()?.PlayedDialoguesData?.Find(entry => entry.DialogueId == saveId)
            is { HasBeenPlayed: true };

    /// <summary>The text as a bubble shows it.</summary>
    protected virtual string ProcessSpeechText(string text) => text;

    /// <summary>Who speaks a line that is written for <paramref name="configuredCharacterId"/>.</summary>
    protected virtual string? ResolveCharacterId(string? configuredCharacterId) => configuredCharacterId;

    protected override void WhenCreated()
    {
        dialogueModifier = GetComponent<IDialogueRequestModifier>();
        if (UseTriggerDirectly)
        {
            foreach (var trigger in triggerEventSenders)
            {
                trigger.OnEnter += OnTriggerContact;
                trigger.OnStay += OnTriggerContact;
            }
        }
        if (unlocker is not null)
        {
            unlocker.OnUnlocked += OnUnlocked;
            unlocker.OnLocked += OnLocked;
        }
    }

    protected override void WhenStarted()
    {
        if (SaveService is { IsInitialized: true })
            CheckGate();
        else
            this.ListenOnce<OnSavesInitializedMessage>(_ => CheckGate());
        this.Listen<OnSkipDialogueLineMessage>(OnSkipLine);
        if (dialogue is not null)
        {
            Messages.Subscribe<DialogueStartedMessage>(OnDialogueStarted, dialogue.Id);
            UndoWhenDestroyed(() => Messages.Unsubscribe<DialogueStartedMessage>(OnDialogueStarted));
        }
    }

    protected override void WhenDestroyed()
    {
        currentLineTween?.Kill();
        Messages.Unsubscribe<DialogueLineWritingFinishedMessage>(OnLineWritten);
        if (UseTriggerDirectly)
        {
            foreach (var trigger in triggerEventSenders)
            {
                trigger.OnEnter -= OnTriggerContact;
                trigger.OnStay -= OnTriggerContact;
            }
        }
        if (unlocker is not null)
        {
            unlocker.OnUnlocked -= OnUnlocked;
            unlocker.OnLocked -= OnLocked;
        }

        // Its turn would otherwise come to nobody, and hold the queue for good.
        if (isPlaying || isLoading)
        {
            isGoing = true;
            Stop(heard: false);
        }
        else if (HasRequested && dialogue is not null && !HasTwin())
            Messages.WithdrawFromActionQueue<DialogueStartedMessage>(dialogue.Id);
    }

    private void FillStart(DialogueStartedMessage message)
    {
        message.ActionId = dialogue!.Id;
        message.Dialogue = dialogue;
        message.DialogueDataId = dialogue.Id;
        message.CharactersIds = SpeakerIds();
    }

    private string[] SpeakerIds()
    {
        List<string> speakers = [];
        foreach (var line in dialogue?.SpeechLines ?? [])
        {
            if (line.Character is not { Id: not "" } character)
                continue;
            if (ResolveCharacterId(character.Id) is { Length: > 0 } id && !speakers.Contains(id))
                speakers.Add(id);
        }
        return [.. speakers];
    }

    private bool HasTwin() =>
        Scenes
            .FindAll<DialogueRequester>(includeInactive: true)
            .Exists(other => other != this && other.IsAlive && other.dialogue?.Id == dialogue!.Id);

    private void CheckGate() => IsUnlocked = unlocker is null || unlocker.IsUnlocked;

    private void OnUnlocked() => IsUnlocked = true;

    private void OnLocked() => IsUnlocked = false;

    private void OnTriggerContact(Collider other)
    {
        if (!HasRequested && other.HasTag(FishingService.PlayerOrBoatTag))
            RequestSpeech();
    }

    private void OnDialogueStarted(DialogueStartedMessage message)
    {
        if (dialogue is null)
        {
            VorDebug.LogError($"DialogueRequester on '{SceneObject.Name}' has no DialogueData assigned.", SceneObject);
            return;
        }
        if (message.DialogueDataId == dialogue.Id)
            Play().Forget(this);
    }

    private async Task Play()
    {
        var mine = ++playback;
        isLoading = true;
        var lines = dialogue!.SpeechLines;
        var texts = new string[lines.Count];
        try
        {
            for (var index = 0; index < lines.Count; index++)
            {
                texts[index] = await lines[index].GetTextAsync();
                if (mine != playback)
                    return;
            }
        }
        catch (Exception failure) when (mine == playback)
        {
            VorDebug.LogError($"Dialogue '{dialogue.Alias}' could not load its lines: {failure.Message}");
            Stop(heard: false);
            return;
        }
        finally
        {
            if (mine == playback)
                isLoading = false;
        }

        preloadedTexts = texts;
        (previousCharacterId, CurrentSpeechLine, isWaitingForPlayerAdvance, isPlaying) = (null, 0, false, true);
        Messages.Subscribe<DialogueLineWritingFinishedMessage>(OnLineWritten);
        if (dialogue.BlocksPlayerMovement)
            BlockMovement(true);
        if (dialogue.DelayToStartSpeech > 0f)
            currentLineTween = Tweens.After(dialogue.DelayToStartSpeech, Guarded(ShowCurrentLine)).WithTarget(this);
        else
            Guarded(ShowCurrentLine)();
    }

    // A line that cannot be shown must not keep the queue: the dialogue ends there, and the next action comes.
    private Action Guarded(Action step) =>
        () =>
        {
            try
            {
                step();
            }
            catch (Exception failure)
            {
                VorDebug.LogError(
                    $"Dialogue '{dialogue?.Alias}' broke off at line {CurrentSpeechLine}: {failure.Message}"
                );
                Stop(heard: false);
            }
        };

    private void ShowCurrentLine()
    {
        var lines = dialogue!.SpeechLines;
        while (CurrentSpeechLine < lines.Count && lines[CurrentSpeechLine].Character is not { Id: not "" })
        {
            VorDebug.LogError($"Speech line {CurrentSpeechLine} has no character assigned or character has no ID.");
            CurrentSpeechLine++;
        }
        if (CurrentSpeechLine >= lines.Count)
        {
            Finish();
            return;
        }

        var id = ResolveCharacterId(lines[CurrentSpeechLine].Character!.Id);
        if (previousCharacterId is null || previousCharacterId == id)
        {
            previousCharacterId = id;
            SendLine();
            return;
        }

        HideBubble(previousCharacterId);
        previousCharacterId = id;
        currentLineTween?.Kill();
        currentLineTween = Tweens.After(CHARACTER_SWITCH_DELAY, Guarded(SendLine)).WithTarget(this);
    }

    private void SendLine()
    {
        isWaitingForPlayerAdvance = false;
        var index = CurrentSpeechLine;
        var line = dialogue!.SpeechLines[index];
        var text = ProcessSpeechText(dialogue.FormattedSpeech(preloadedTexts[index]));
        Messages.Publish<StartDialogueLineMessage>(message =>
        {
            (message.RequesterId, message.DialogueData, message.PreloadedText) = (previousCharacterId!, dialogue, text);
            (message.LineIndex, message.SoundType) = (index, line.SoundNPC);
            (message.TryToCentralizeOnCamera, message.Radius, message.Weight) = (
                line.TryToCentralizeOnCamera,
                line.Radius,
                line.Weight
            );
        });
        if (dialogue.CanSkipByTapping || !isPlaying)
            return;

        currentLineTween?.Kill();
        currentLineTween = Tweens.After(DisplayTime(index), Guarded(Advance)).WithTarget(this);
    }

    private float DisplayTime(int index)
    {
        var line = dialogue!.SpeechLines[index];
        var time = line.Lifetime > 0f ? line.Lifetime : dialogue.DelayOnEachLetter * preloadedTexts[index].Length;
        return index == 0 ? time + dialogue.DelayOnFirstSpeechLine : time;
    }

    private void OnLineWritten(DialogueLineWritingFinishedMessage message)
    {
        if (!isPlaying || message.LineIndex != CurrentSpeechLine)
            return;

        var lines = dialogue!.SpeechLines;
        var expected =
            CurrentSpeechLine < lines.Count ? ResolveCharacterId(lines[CurrentSpeechLine].Character?.Id) : null;
        if (message.RequesterId == expected)
            isWaitingForPlayerAdvance = true;
    }

    private void OnSkipLine()
    {
        if (!isWaitingForPlayerAdvance || !isPlaying)
            return;

        isWaitingForPlayerAdvance = false;
        Guarded(Advance)();
    }

    private void Advance()
    {
        currentLineTween?.Kill();
        CurrentSpeechLine++;
        if (CurrentSpeechLine < dialogue!.SpeechLines.Count)
            ShowCurrentLine();
        else
            Finish();
    }

    private void Finish()
    {
        Messages.Unsubscribe<DialogueLineWritingFinishedMessage>(OnLineWritten);
        if (previousCharacterId is not null)
            HideBubble(previousCharacterId);
        previousCharacterId = null;
        GiveMovementBack();
        if (dialogue!.IsPlaybackAlwaysRestart)
            (HasRequested, CurrentSpeechLine) = (false, 0);
        else if (dialogue.IsPlaybackOnceGlobally)
            HasRequested = false;
        isPlaying = false;
        playback++;
        Report(heard: true);
        EndTurn();
    }

    /// <param name="heard">False when the dialogue broke off by itself: nothing counts it as heard.</param>
    private void Stop(bool heard)
    {
        playback++;
        currentLineTween?.Kill();
        (isWaitingForPlayerAdvance, isPlaying, isLoading, HasRequested, previousCharacterId) = (
            false,
            false,
            false,
            false,
            null
        );
        GiveMovementBack();
        Messages.Unsubscribe<DialogueLineWritingFinishedMessage>(OnLineWritten);
        foreach (var speaker in SpeakerIds())
            HideBubble(speaker);
        EndTurn();
        Report(heard);
    }

    private void Report(bool heard)
    {
        Messages.Publish<DialogueFinishedMessage>(message =>
        {
            (message.Dialogue, message.DialogueDataId, message.CharactersIds) = (
                dialogue,
                dialogue?.Id ?? "",
                SpeakerIds()
            );
            message.WasHeard = heard;
        });
        OnDialogueFinished?.Invoke();
    }

    private void EndTurn()
    {
        if (dialogue is not null)
            Messages.PublishNextElementOnActionQueue<DialogueStartedMessage>(dialogue.Id);
    }

    private static void HideBubble(string speaker) =>
        Messages.Publish<HideDialogueUIMessage>(message => message.RequesterId = speaker);

    private void BlockMovement(bool block)
    {
        blocksMovementNow = block;
        Messages.Publish<TogglePlayerMovementMessage>(message => message.BlockMovement = block);
    }

    private void GiveMovementBack()
    {
        if (!blocksMovementNow)
            return;

        // The player may walk off at once when the requester is going, whatever the dialogue says.
        var delay = dialogue!.DelayToReturnMovement;
        if (delay > 0f && !isGoing)
            Tweens.After(delay, () => BlockMovement(false));
        else
            BlockMovement(false);
    }
}
