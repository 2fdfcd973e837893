using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Harvesting;

namespace QuendoMobile.Gameplay.MissionSystem.Kinds;

/// <summary>
/// Picks the target of a mission that any of several sources would serve: the one nearest the player, or the boat that
/// carries him.
/// </summary>
internal static class NearestSource
{
    /// <param name="candidates">Given where the player is, the sources to choose from.</param>
    public static SceneObject? For(
        BaseRuntimeMission mission,
        Func<Vector3, IEnumerable<HarvestableSource?>> candidates
    )
    {
        if (!mission.IsMissionTargetEnabled || FishingService.PlayerOrBoatTransform?.Position is not { } player)
            return null;

        return candidates(player)
            .Where(source => source is { IsAlive: true, IsDepleted: false })
            .MinBy(source => Vector3.DistanceSquared(player, source!.Transform.Position))
            ?.SceneObject;
    }
}
