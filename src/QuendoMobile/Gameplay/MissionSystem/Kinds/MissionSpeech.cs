using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Gameplay.Interactions;
using QuendoMobile.Gameplay.Npcs;
using QuendoMobile.Gameplay.Player;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.MissionSystem.Kinds;

/// <summary>
/// Asks the player to hear some dialogues to the end, each once. The ones heard are kept with the progress, so that a
/// restart never counts one twice; a once-only dialogue that the save knows as heard counts as soon as the mission
/// starts, since it will never play again.
/// </summary>
public sealed class MissionSpeech : BaseRuntimeMission
{
    private const string Heard = "heard:";

    [Authored]
    private List<DialogueData>? targetDialoguesList;

    public IReadOnlyList<DialogueData> TargetDialogues => targetDialoguesList ?? [];

    public override int ProgressMaxAmount => targetDialoguesList?.Count ?? 1;

    public override bool ShowMissionTargetSettingsInEditor => true;

    /// <summary>Unless authors name a target, the person who has the next dialogue to tell.</summary>
    public override SceneObject? MissionTarget =>
        base.MissionTarget
        ?? (
            IsMissionTargetEnabled
            && TargetDialogues.FirstOrDefault(target => target is not null && !Tallies.ContainsKey(Heard + target.Id))
                is { CharacterOwner: { } owner }
                ? NpcService.GetNpcTransform(owner)?.SceneObject
                : null
        );

    public bool IsTargetDialogue(string id) => targetDialoguesList?.Exists(target => target?.Id == id) == true;

    public override void CompleteMissionThroughSimulation()
    {
        foreach (var target in TargetDialogues)
        {
            if (target is null)
                continue;
            if (DialogueRequester.GetDialogueRequesterByDialogueId(target.Id) is not { } requester)
            {
                // Nothing could ever tell it, so waiting for it would hold the skipping of the story for good.
                Log.Warning(
                    $"MissionSpeech: Dialogue '{target.Id}' has no requester in the loaded scenes. Counting it as heard."
                );
                Count(target);
                continue;
            }

            if (requester.UseTriggerDirectly)
            {
                var player = PlayerFinder.PlayerTransform?.Position ?? Vector3.Zero;
                PlayerFinder.PlayerTeleport?.TeleportPlayer(requester.Transform.Position with { Y = player.Y });
                requester.RequestSpeech();
                Log.Info(
                    $"MissionSpeech: Dialogue '{target.Id}' is set to use trigger directly. "
                        + "Teleporting player to the trigger position and requesting speech."
                );
            }
            else if (requester.GetComponent<DialogueInteractionRequester>() is { } balloon)
            {
                balloon.OnDialogueTriggeredFromQueue();
                Log.Info(
                    $"MissionSpeech: Dialogue '{target.Id}' is not set to use trigger directly. "
                        + "Requesting speech without teleporting player."
                );
            }
            else
            {
                requester.RequestSpeech();
            }
        }
    }

    protected override void SetUpMission()
    {
        foreach (var target in TargetDialogues)
        {
            if (target is { IsPlaybackOnceGlobally: true } && HasBeenHeardBefore(target))
                Count(target);
        }
    }

    protected override void SubscribeToMissionEvents() =>
        Messages.Subscribe<DialogueFinishedMessage>(OnDialogueFinished);

    protected override void UnsubscribeFromMissionEvents() =>
        Messages.Unsubscribe<DialogueFinishedMessage>(OnDialogueFinished);

    private static bool HasBeenHeardBefore(DialogueData dialogue) =>
        DialogueRequester.GetDialogueRequesterByDialogueId(dialogue.Id) is { } requester
        && requester.HasBeenPlayedGlobally();

    private void OnDialogueFinished(DialogueFinishedMessage message)
    {
        if (message is { WasHeard: true, Dialogue: { } dialogue } && IsTargetDialogue(dialogue.Id))
            Count(dialogue);
    }

    private void Count(DialogueData dialogue)
    {
        if (HasCompleted || !Tallies.TryAdd(Heard + dialogue.Id, 1))
            return;

        UpdateMissionProgress(Tallies.Keys.Count(key => key.StartsWith(Heard, StringComparison.Ordinal)));
    }
}
