/*
 * Counts how many of the listed triggers have been entered by a collider with the wanted tag.
 * SubscribeToMissionEvents gives each live trigger its own handler, and OnEnter turns an accepted
 * entry into a key in Tallies, then reports the number of such keys as progress. MissionTarget
 * reads the same keys to leave out places already reached. A place is known only by its index in
 * the list, so reordering the list gives stored keys to other places.
 */
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Physics;
using Vornale.Utils.Components;

namespace QuendoMobile.Gameplay.MissionSystem.Kinds;

/// <summary>
/// Asks the player, or the boat they are on, to walk into each of some places. The places reached are kept with the
/// progress, so that a restart never counts one twice. Only entries after the mission's start count.
/// </summary>
public sealed class MissionReachPosition : BaseRuntimeMission
{
    private const string Reached = "reached:";

    [Authored]
    private List<TriggerEventSender>? triggerEventSendersList;

    [Authored]
    private bool usePlayerTag = true;

    [Authored]
    private string customTagToDetect = "";

    /// <summary>
    /// Each handler is a lambda that captures its index, so the same delegate must be kept to be
    /// removed later.
    /// </summary>
    private readonly List<(TriggerEventSender Trigger, TriggerEventSender.ColliderEvent Handler)> listening = [];

    public IReadOnlyList<TriggerEventSender> Triggers => triggerEventSendersList ?? [];

    public string TagToDetect => usePlayerTag ? FishingService.PlayerOrBoatTag : customTagToDetect;

    /// <summary>
    /// A missing list gives 1, an empty one 0.
    /// </summary>
    public override int ProgressMaxAmount => triggerEventSendersList?.Count ?? 1;

    public override bool ShowMissionTargetSettingsInEditor => false;

    /// <summary>The nearest place not reached yet.</summary>
    public override SceneObject? MissionTarget
    {
        get
        {
            if (
                !IsMissionTargetEnabled
                || PlayerFinder.PlayerTransform is not { } player
                || triggerEventSendersList is null
            )
                return null;

            // The index is taken before filtering, so it matches the one OnEnter stored: with
            // "reached:1" present, only the second trigger drops out.
            return triggerEventSendersList
                .Select((trigger, index) => (trigger, index))
                .Where(each => each.trigger.IsAlive && !Tallies.ContainsKey(Reached + each.index))
                .OrderBy(each => Vector3.Distance(each.trigger.Transform.Position, player.Position))
                .Select(each => each.trigger.SceneObject)
                .FirstOrDefault();
        }
    }

    /// <summary>Walks the player into each place in turn, one place per physics step.</summary>
    public override void CompleteMissionThroughSimulation() => StartRoutine(VisitEach());

    protected override void SubscribeToMissionEvents()
    {
        // Clears earlier handlers first, so that subscribing twice does not attach two to one
        // trigger.
        UnsubscribeFromMissionEvents();
        foreach (var (index, trigger) in (triggerEventSendersList ?? []).Index())
        {
            if (!trigger.IsAlive)
                continue;

            TriggerEventSender.ColliderEvent handler = other => OnEnter(index, trigger, other);
            trigger.OnEnter += handler;
            listening.Add((trigger, handler));
        }
    }

    protected override void UnsubscribeFromMissionEvents()
    {
        foreach (var (trigger, handler) in listening)
            trigger.OnEnter -= handler;
        listening.Clear();
    }

    private void OnEnter(int index, TriggerEventSender trigger, Collider other)
    {
        if (!HasStarted)
            return;

        if (PrintLogs)
            Log.Info($"Collider with tag {other.SceneObject.Tag} entered trigger for mission: {MissionData.Name}");
        // The tag is tested first, so that a wrong collider does not use up the place. TryAdd
        // fails on a second entry, which then reports nothing.
        if (!other.HasTag(TagToDetect) || !Tallies.TryAdd(Reached + index, 1))
            return;

        var reached = Tallies.Keys.Count(key => key.StartsWith(Reached, StringComparison.Ordinal));
        if (PrintLogs)
            Log.Info($"Player reached position {reached}/{ProgressMaxAmount} for mission: {MissionData.Name}");
        UpdateMissionProgress(reached);
    }

    private IEnumerator<Wait> VisitEach()
    {
        foreach (var trigger in triggerEventSendersList ?? [])
        {
            if (!trigger.IsAlive || PlayerFinder.PlayerTransform is not { } player)
                continue;

            player.SceneObject.SetActive(false);
            player.Position = trigger.Transform.Position with { Y = player.Position.Y };
            player.SceneObject.SetActive(true);
            // Physics must see the player inside this trigger before the next move; progress comes
            // only through OnEnter.
            yield return Wait.PhysicsStep;
        }
    }
}
