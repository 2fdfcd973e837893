using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.MissionSystem.Kinds;
using QuendoMobile.Gameplay.Player;
using Vornale.InventorySystem.Items;

namespace QuendoMobile.Gameplay.MissionSystem.Guidance;

/// <summary>
/// A mission target that stands wherever the current mission's next errand is, so that a player who has spent an
/// ingredient or dropped a hen is led to another. With nowhere to go it stays by the player, or by the boat that carries
/// him, which hides the arrow.
/// A task mission points at its tasks itself, but its errands are worked out here too: what to fetch before handing in.
/// </summary>
public sealed class Signpost : Component
{
    [Authored]
    private Dictionary<Item, AnimalType> herdGoods = [];

    [Authored]
    private List<string> looseStates = ["Wandering", "Fleeing"];

    [Authored]
    private float refreshInterval = 0.5f;

    private BaseRuntimeMission? plannedFor;
    private Transform? place;
    private float nextPlanTime;

    /// <summary>Null if the current mission does not use this signpost, or there is nothing to be done for it.</summary>
    public Errand? FindErrand() =>
        Missions.Service?.CurrentRuntimeMission is { } mission
        && (mission.MissionTarget == SceneObject || mission is MissionFinishTask)
        && PlayerFinder.PlayerTransform is { } player
            ? new ErrandPlanner(player, herdGoods, looseStates).For(mission)
            : null;

    protected override void EachFrame()
    {
        var mission = Missions.Service?.CurrentRuntimeMission;
        if (mission != plannedFor || Time.Now >= nextPlanTime)
            (plannedFor, place, nextPlanTime) = (mission, FindErrand()?.Place, Time.Now + refreshInterval);

        if ((place.IsAlive ? place : FishingService.PlayerOrBoatTransform) is { } target)
            Transform.Position = target.Position;
    }
}
