using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Localization;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;
using Vornale.UniqueIds;

namespace QuendoMobile.Gameplay.Harvesting.Extra;

/// <summary>
/// Has Quendo say which tool he lacks when he tries to work without it: once per tool for a while, never over a
/// dialogue or cutscene, and not about tools that the story has not brought up yet.
/// </summary>
public class DialogueRequestMissingTool : Component
{
    [Authored]
    private List<ToolText> toolTextReferences = [];

    [Authored]
    private List<UnlockTool> lockedToolTypes = [];

    [Authored]
    private NpcUniqueId? mainPlayerId;

    [Authored]
    private NpcUniqueId? playerBoatId;

    [Authored]
    private DialogueRequesterChangeSymbol dialogueRequester = null!;

    [Authored]
    private List<ToolCooldown> cooldownPerToolType = [];

    [Authored]
    private float defaultCooldownPerToolType = 60f;

    [Authored]
    private float delayBetweenAnyRequest;

    private readonly Dictionary<ToolType, float> cooldownEndTimePerTool = [];
    private float nextRequestAllowedTime;

    /// <summary>The names that may stand in the speech, for a check that they fit.</summary>
    public IReadOnlyList<ToolText> ToolTexts => toolTextReferences;

    public DialogueRequester Requester => dialogueRequester;

    public NpcUniqueId? PlayerId => FishingService.IsPlayerOnBoat ? playerBoatId : mainPlayerId;

    protected virtual ToolRequirementKind HandledKind => ToolRequirementKind.Missing;

    protected override void WhenCreated() => Messages.Subscribe<OnMissingToolMessage>(OnMissingTool);

    protected override void WhenDestroyed() => Messages.Unsubscribe<OnMissingToolMessage>(OnMissingTool);

    private void OnMissingTool(OnMissingToolMessage message)
    {
        if (message.Kind != HandledKind)
            return;

        // The dog, with a bag of its own, never makes Quendo speak.
        if (message.SourceHarvester is { } harvester && harvester.Inventory != PlayerFinder.PlayerInventory)
            return;

        TrySpeak(message.RequiredToolTypes);
    }

    private void TrySpeak(IReadOnlyList<ToolType> required)
    {
        var now = Time.Now;
        if (now < nextRequestAllowedTime)
            return;

        // Only the first tool with words is considered, even when it is the one that must wait.
        var chosen = required
            .Select(type => toolTextReferences.Find(entry => entry.Tool == type))
            .FirstOrDefault(entry => entry is not null);
        if (chosen is null)
            return;
        if (cooldownEndTimePerTool.TryGetValue(chosen.Tool, out var end) && now < end)
            return;
        if (IsLocked(chosen.Tool) || Messages.IsExecutingAnyMessageFromQueue)
            return;

        var cooldown = cooldownPerToolType.Find(entry => entry.Tool == chosen.Tool)?.Cooldown;
        cooldownEndTimePerTool[chosen.Tool] = now + (cooldown ?? defaultCooldownPerToolType);
        nextRequestAllowedTime = now + delayBetweenAnyRequest;

        dialogueRequester.SetReplacementText(chosen.Text.Text);
        dialogueRequester.SetSpeakerOverride(PlayerId);
        dialogueRequester.RequestSpeech();
    }

    private bool IsLocked(ToolType tool) =>
        lockedToolTypes.Find(entry => entry.ToolType == tool) is { } locked && !IsCompleted(locked.MissionToUnlock);

    private static bool IsCompleted(MissionData? mission) =>
        mission is not null
        && Missions.Service?.GetRuntimeMissionForMission(mission) is { } runtime
        && runtime.CurrentProgress >= runtime.ProgressMaxAmount;

    /// <summary>The name that Quendo says for a tool.</summary>
    public sealed class ToolText
    {
        [Authored]
        public ToolType Tool { get; private set; }

        [Authored]
        public LocalizedString Text { get; private set; }
    }

    /// <summary>How long Quendo keeps quiet about a tool after speaking of it.</summary>
    public sealed class ToolCooldown
    {
        [Authored]
        public ToolType Tool { get; private set; }

        [Authored]
        public float Cooldown { get; private set; }
    }

    /// <summary>A tool that Quendo does not mention until a mission is done.</summary>
    public sealed class UnlockTool
    {
        [Authored]
        public MissionData? MissionToUnlock { get; private set; }

        [Authored]
        public ToolType ToolType { get; private set; }
    }
}
