using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;

namespace QuendoMobile.Gameplay.Interactions;

/// <summary>
/// Something a person offers the player: a talk, a station or a task. The person's interaction manager queues it and
/// shows the one that matters most in a balloon.
/// </summary>
public sealed class InteractionRequest
{
    private static readonly Func<bool> Never = () => false;

    public InteractionRequest(
        string requestId,
        InteractionType type,
        Action? onTriggered,
        Func<bool>? isComplete,
        IReadOnlyList<MissionData>? relatedMissions,
        string? customData
    )
    {
        RequestId = requestId;
        Type = type;
        OnTriggered = onTriggered;
        IsComplete = isComplete ?? Never;
        RelatedMissions = relatedMissions ?? [];
        CustomData = customData;
    }

    /// <summary>Unique within its person's queue: a second request with the same id is ignored.</summary>
    public string RequestId { get; }

    public InteractionType Type { get; }

    /// <summary>Runs when the player uses the balloon.</summary>
    public Action? OnTriggered { get; }

    /// <summary>Asked at every poll; true takes the request out of the queue.</summary>
    public Func<bool> IsComplete { get; }

    /// <summary>
    /// The requester's own list, held by reference, so that a later refresh of the requester reaches requests that are
    /// already queued.
    /// </summary>
    public IReadOnlyList<MissionData> RelatedMissions { get; }

    /// <summary>A task request carries its task's id here.</summary>
    public string? CustomData { get; }

    /// <summary>Whether the followed story's current mission is among the related ones, compared by id.</summary>
    public bool IsRelatedToCurrentMission()
    {
        if (RelatedMissions.Count == 0 || Missions.Service?.CurrentMission is not { IsAlive: true } current)
            return false;

        // Asked of every queued request each time a balloon is chosen, so counted through without a closure.
        for (var i = 0; i < RelatedMissions.Count; i++)
        {
            if (RelatedMissions[i] is { IsAlive: true } mission && mission.Id == current.Id)
                return true;
        }
        return false;
    }

    /// <summary>Anything about the current mission comes first; otherwise a task over a talk over a station.</summary>
    public int GetPriority() =>
        IsRelatedToCurrentMission()
            ? 999
            : Type switch
            {
                InteractionType.Dialogue => 1,
                InteractionType.Task => 2,
                _ => 0,
            };
}
