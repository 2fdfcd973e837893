/*
 * Keeps a shared list of sources, which each source joins when it starts and leaves when it is
 * destroyed. The static methods reach it through the singleton, and with no instance they change
 * nothing and find nothing. Both searches hand a filter to one linear scan, which passes over
 * dead, depleted and unfitting sources and returns the nearest of the rest.
 */
using QuendoMobile.Gameplay.Harvesting.Drops;
using Vornale.InventorySystem.Items;
using Vornale.Utils;

namespace QuendoMobile.Gameplay.Harvesting;

/// <summary>The sources in the loaded scenes, for finding the nearest one that still stands.</summary>
public sealed class HarvestableSourceRuntimeList : Singleton<HarvestableSourceRuntimeList>
{
    private readonly List<HarvestableSource> harvestableSources = [];

    /// <returns>Whether the list changed.</returns>
    public static bool AddHarvestableSource(HarvestableSource? source)
    {
        // The check for a source already listed keeps it from being scanned twice and makes a
        // repeated call harmless.
        if (Instance is not { } registry || source is null || registry.harvestableSources.Contains(source))
            return false;

        registry.harvestableSources.Add(source);
        return true;
    }

    /// <returns>Whether the list changed.</returns>
    public static bool RemoveHarvestableSource(HarvestableSource? source) =>
        // The registry may well go before its sources when the game quits, which is no cause for a warning.
        source is not null
        && KnownInstance?.harvestableSources.Remove(source) == true;

    /// <summary>
    /// With a registry this is the live list, not a copy, so a source that starts or is destroyed
    /// during a loop over it changes it under the loop.
    /// </summary>
    public static IReadOnlyList<HarvestableSource> GetAllSources() => Instance?.harvestableSources ?? [];

    /// <summary>
    /// Kinds are matched by Id, so two Source objects with the same Id count as one kind.
    /// </summary>
    public static HarvestableSource? FindClosestSourceOfType(Vector3 position, Source? sourceType) =>
        FindClosest(position, sourceType, static (source, type) => source.Source?.Id == type.Id);

    public static HarvestableSource? FindClosestSourceWithItem(Vector3 position, Item? targetItem) =>
        FindClosest(
            position,
            targetItem,
            static (source, item) => source.GetComponent<SourceRewardDropper>()?.HasItemAsDroppable(item) == true
        );

    protected override void WhenDestroyed() => harvestableSources.Clear();

    private static HarvestableSource? FindClosest(
        Vector3 position,
        Item? wanted,
        Func<HarvestableSource, Item, bool> fits
    )
    {
        if (Instance is not { } registry || wanted is null)
            return null;

        HarvestableSource? closest = null;
        var closestDistance = float.MaxValue;
        foreach (var source in registry.harvestableSources)
        {
            if (!source.IsAlive || source.IsDepleted || !fits(source, wanted))
                continue;

            var distance = Vector3.Distance(position, source.Transform.Position);
            // Strictly less, so on a tie the earlier registered source wins: distances 5, 3 and 3
            // give the second.
            if (distance < closestDistance)
                (closest, closestDistance) = (source, distance);
        }
        return closest;
    }
}
