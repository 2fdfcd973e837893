using System.Diagnostics.CodeAnalysis;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.Player;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.MissionSystem.Kinds;

/// <summary>
/// Asks the player to use up named sources, any sources of some types, or whole groups. Each counts once, however often
/// it grows back. They are remembered by key, which outlasts both a restart and the unloading of their scene.
/// </summary>
public sealed class MissionHarvest : BaseRuntimeMission
{
    [Authored]
    private RequirementMode requirementMode;

    [Authored]
    private List<HarvestableSource> specificSources = [];

    [Authored]
    private List<SourceRequirement> sourceTypes = [];

    [Authored]
    private List<HarvestableSourceGroup> sourceGroups = [];

    private readonly Dictionary<HarvestableSourceGroup, Action> groupDepletedHandlers = [];

    /// <summary>How the mission names the sources that count.</summary>
    public enum RequirementMode
    {
        SceneHarvestables,
        SourceType,
        HarvestableSourceGroups,
    }

    public override int ProgressMaxAmount =>
        requirementMode switch
        {
            RequirementMode.SourceType => sourceTypes.Where(row => row.IsValid).Sum(row => row.RequiredAmount),
            RequirementMode.HarvestableSourceGroups => sourceGroups.Count,
            _ => specificSources.Count,
        };

    public override bool ShowMissionTargetSettingsInEditor => false;

    public override SceneObject? MissionTarget => NearestSource.For(this, TargetsNear);

    private bool CountsGroups => requirementMode == RequirementMode.HarvestableSourceGroups;

    private IEnumerable<HarvestableSourceGroup> Groups => sourceGroups.Where(group => group.IsAlive);

    /// <summary>Every loaded source that the mission is about.</summary>
    private IEnumerable<HarvestableSource> Sources =>
        (
            requirementMode switch
            {
                RequirementMode.SourceType => HarvestableSourceRuntimeList.GetAllSources().Where(IsTargetSource),
                RequirementMode.HarvestableSourceGroups => Groups.SelectMany(group => group.Sources),
                _ => specificSources,
            }
        ).Where(source => source.IsAlive);

    // As the player would: what the sources drop comes to him, and what his taking of them sets off, as a twin's fig
    // seed being found, happens.
    public override void CompleteMissionThroughSimulation()
    {
        var standing = Sources.Where(source => !source.IsDepleted);
        if (requirementMode == RequirementMode.SourceType)
            standing = standing.Where(source => !Tallies.ContainsKey(KeyOf(source)));

        var harvester = PlayerFinder.PlayerTransform?.GetComponent<Harvester>();
        foreach (var source in standing.ToList())
            source.HarvestToNothing(harvester);
    }

    /// <summary>Counts what lies depleted already.</summary>
    protected override void SetUpMission()
    {
        if (!MissionData.IsRetroactive)
            return;

        var depleted = CountsGroups
            ? Groups.Where(group => group.IsFullyDepleted).Select(KeyOf)
            : Sources.Where(source => source.IsDepleted).Select(KeyOf);
        var knownBefore = Tallies.Count;
        foreach (var key in depleted)
            Record(key);

        // A save may hold progress without the keys behind it.
        if (Tallies.Count > knownBefore)
            UpdateMissionProgress(Math.Max(CurrentProgress, Tallies.Count));
    }

    protected override void SubscribeToMissionEvents()
    {
        if (!CountsGroups)
        {
            Messages.Subscribe<OnSourceDepletedMessage>(OnSourceDepleted);
            return;
        }

        foreach (var group in Groups.Where(group => !groupDepletedHandlers.ContainsKey(group)))
            group.OnAllResourcesDepleted += groupDepletedHandlers[group] = () => OnGroupDepleted(group);
    }

    protected override void UnsubscribeFromMissionEvents()
    {
        Messages.Unsubscribe<OnSourceDepletedMessage>(OnSourceDepleted);
        foreach (var (group, handler) in groupDepletedHandlers)
            group.OnAllResourcesDepleted -= handler;
        groupDepletedHandlers.Clear();
    }

    private static string KeyPrefixOf(Source? type) => $"{type?.Id}:";

    private static string KeyOf(HarvestableSource source) =>
        KeyPrefixOf(source.Source) + (source.GetComponent<QuendoSaveHarvestable>()?.UniqueId?.Id ?? PlaceOf(source));

    /// <summary>Stands in for a save id. Scattered copies share a name, but never a spot.</summary>
    private static string PlaceOf(Component source) =>
        FormattableString.Invariant(
            $"{source.SceneObject.Path}@{source.Transform.Position.X:0.#},{source.Transform.Position.Z:0.#}"
        );

    private static string KeyOf(HarvestableSourceGroup group) =>
        string.Join(' ', group.Sources.Select(KeyOf).Order(StringComparer.Ordinal));

    private void OnSourceDepleted(OnSourceDepletedMessage message)
    {
        if (!message.IsRestored && IsTargetSource(message.Source) && Record(KeyOf(message.Source)))
            UpdateMissionProgress(CurrentProgress + 1);
    }

    private void OnGroupDepleted(HarvestableSourceGroup group)
    {
        if (!group.IsDepletionRestored && Record(KeyOf(group)))
            UpdateMissionProgress(CurrentProgress + 1);
    }

    /// <returns>False if it has been counted before.</returns>
    private bool Record(string key) => Tallies.TryAdd(key, 1);

    private bool IsTargetSource([NotNullWhen(true)] HarvestableSource? source) =>
        source.IsAlive
        && (
            requirementMode == RequirementMode.SceneHarvestables
                ? specificSources.Contains(source)
                : source.Source is { } type && sourceTypes.Exists(row => row.Source?.Id == type.Id)
        );

    private int CountDepletedSourcesOfType(Source? type) =>
        Tallies.Keys.Count(key => key.StartsWith(KeyPrefixOf(type), StringComparison.Ordinal));

    private IEnumerable<HarvestableSource?> TargetsNear(Vector3 player) =>
        requirementMode == RequirementMode.SourceType
            ? sourceTypes
                .Where(row => row.IsValid && CountDepletedSourcesOfType(row.Source) < row.RequiredAmount)
                .Select(row => HarvestableSourceRuntimeList.FindClosestSourceOfType(player, row.Source))
            : Sources;

    /// <summary>A number of sources of one type.</summary>
    public sealed class SourceRequirement
    {
        [Authored]
        public Source? Source { get; init; }

        [Authored]
        public int RequiredAmount { get; init; }

        public bool IsValid => Source.IsAlive && RequiredAmount > 0;
    }
}
