/*
 * Plain values for one level, which FishingUpgrader picks by using the level as list index.
 */
namespace QuendoMobile.Gameplay.Fishing.Rods;

/// <summary>What one fishing level gives.</summary>
public sealed class FishingAttributes
{
    [Authored]
    public float FishingRadius { get; init; }

    [Authored]
    public int FishingRodsCount { get; init; }

    [Authored]
    public float BoatSpeed { get; init; }
}
