/*
 * Prepares camera targets for a character's lines when a dialogue starts, then swaps them in and
 * out as the lines are spoken. OnDialogueStarted fills the cache, OnLineStarted looks a line up in
 * it, and the end of the dialogue empties it. Every change goes through Frame, which keeps at most
 * one of this component's targets with the camera service.
 */
using QuendoMobile.Core.Cameras;
using QuendoMobile.Gameplay.DialogueSystem;
using Vornale.MessageSystem;
using Vornale.UniqueIds;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Cameras;

/// <summary>Draws the camera toward its character during those of their lines that ask for it.</summary>
public sealed class RequestDialogueCameraTarget : Component
{
    [Authored]
    private NpcUniqueIdHolder uniqueIdHolder = null!;

    /// <summary>
    /// Keyed by the line's position in SpeechLines, counted from zero, which is what LineIndex is
    /// looked up against.
    /// </summary>
    private readonly Dictionary<int, CameraGroupTarget> cachedTargetsPerLine = [];
    private CameraGroupTarget? activeCameraTarget;

    public bool IsParticipant(string[]? characterIds) => characterIds?.Contains(uniqueIdHolder.Id) ?? false;

    protected override void WhenStarted()
    {
        this.Listen<DialogueStartedMessage>(OnDialogueStarted);
        this.Listen<StartDialogueLineMessage>(OnLineStarted);
        this.Listen<DialogueFinishedMessage>(OnDialogueFinished);
    }

    protected override void WhenDisabled() => Frame(null);

    /// <summary>
    /// After WhenDisabled has already let go, this finds no active target and does nothing.
    /// </summary>
    protected override void WhenDestroyed() => Frame(null);

    private void OnDialogueStarted(DialogueStartedMessage message)
    {
        // Cleared before the participant check, so a dialogue without this character leaves no
        // targets of an earlier one behind.
        cachedTargetsPerLine.Clear();
        if (message.Dialogue is null || !IsParticipant(message.CharactersIds))
            return;

        foreach (var (index, line) in message.Dialogue.SpeechLines.Index())
        {
            if (line.Character?.Id != uniqueIdHolder.Id || !line.TryToCentralizeOnCamera || line.Radius <= 0f)
                continue;

            cachedTargetsPerLine[index] = new(Transform, line.Weight, line.Radius);
            VorDebug.LogVerbose(
                $"[RequestDialogueCameraTarget] Cached camera target for line {index} (Weight={line.Weight}, Radius={line.Radius})"
            );
        }
    }

    private void OnLineStarted(StartDialogueLineMessage message)
    {
        // A line without an entry yields null, which releases the target of the line before it.
        if (message.RequesterId == uniqueIdHolder.Id)
            Frame(cachedTargetsPerLine.GetValueOrDefault(message.LineIndex));
    }

    private void OnDialogueFinished()
    {
        Frame(null);
        cachedTargetsPerLine.Clear();
    }

    /// <summary>
    /// Removes the old target before adding the new one; null only removes.
    /// </summary>
    private void Frame(CameraGroupTarget? target)
    {
        // Asking again for the target already in place must not add it twice.
        if (target == activeCameraTarget)
            return;

        if (activeCameraTarget is not null)
            CameraService.RemoveTarget(activeCameraTarget);
        activeCameraTarget = target;
        if (target is not null)
            CameraService.AddTarget(target);
    }
}
