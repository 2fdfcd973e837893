using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Interactions;

/// <summary>
/// What a person's requesters share: the missions that concern what they offer. Authors may name some, and the rest
/// are found among the registered missions each time the missions are set up; the authored list itself never changes.
/// </summary>
public abstract class InteractionRequester : Component
{
    [Authored]
    private List<MissionData> relatedMissions = [];

    [Authored]
    private List<MissionData> excludedMissions = [];

    private readonly List<MissionData> autoBuildedListOfMissions = [];

    /// <summary>The list that the requests hold, so that a refresh reaches those already queued.</summary>
    public IReadOnlyList<MissionData> RelatedMissions => autoBuildedListOfMissions;

    /// <summary>
    /// The request now in its person's queue. A person whose scene comes after it was sent takes it from here, as the
    /// message went by before anyone of theirs listened.
    /// </summary>
    public InteractionRequest? QueuedRequest { get; protected set; }

    /// <summary>The id of the person whose queue the request goes into; empty without one.</summary>
    public abstract string NpcId { get; }

    public void RefreshAutoMissions()
    {
        autoBuildedListOfMissions.Clear();
        if (!CanLinkMissions())
            return;

        autoBuildedListOfMissions.AddRange(
            relatedMissions.Where(mission => mission.IsAlive && !excludedMissions.Contains(mission))
        );
        if (Missions.Service is not { } service)
            return;

        foreach (var mission in service.MissionCollection)
        {
            if (service.GetRuntimeMissionForMission(mission) is { } runtime && Concerns(runtime))
                TryAdd(mission);
        }
    }

    /// <summary>Whether missions can be linked at all. One that says no also says why.</summary>
    protected abstract bool CanLinkMissions();

    /// <summary>Whether this mission is about what the requester offers.</summary>
    protected abstract bool Concerns(BaseRuntimeMission runtime);

    protected override void WhenEnabled() =>
        this.ListenWhileEnabled<OnRuntimeMissionsInitializedMessage>(OnMissionsReady);

    protected override void WhenStarted()
    {
        if (Missions.Service is { RuntimeMissionsInitialized: true })
            RefreshAutoMissions();
    }

    private void OnMissionsReady(OnRuntimeMissionsInitializedMessage message) => RefreshAutoMissions();

    private void TryAdd(MissionData mission)
    {
        if (!excludedMissions.Contains(mission) && !autoBuildedListOfMissions.Contains(mission))
            autoBuildedListOfMissions.Add(mission);
    }
}
