using Vornale.GameEvents;
using Vornale.MessageSystem;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Fishing.Rods;

/// <summary>The boat's fishing level, and what each level gives: the reach of its rods, how many, and its speed.</summary>
public sealed class FishingUpgrader : Component
{
    /// <summary>One entry for each level, from level 0.</summary>
    [Authored]
    private List<FishingAttributes> attributesByLevel = [];

    private int currentLevel;

    public int CurrentLevel => currentLevel;

    public int LevelCount => attributesByLevel.Count;

    public float FishingRadius => GetFishingRadius(currentLevel);

    public int FishingRodsCount => GetFishingRodsCount(currentLevel);

    public float BoatSpeed => GetBoatSpeed(currentLevel);

    public float GetFishingRadius(int level) => attributesByLevel[level].FishingRadius;

    public int GetFishingRodsCount(int level) => attributesByLevel[level].FishingRodsCount;

    public float GetBoatSpeed(int level) => attributesByLevel[level].BoatSpeed;

    [GameFunction("Raises the boat's fishing level by one.")]
    public void UpgradeLevel() => SetLevel(currentLevel + 1);

    public void SetLevel(int level)
    {
        if (level < 0 || level >= attributesByLevel.Count)
        {
            VorDebug.LogError($"Invalid fishing attributes level: {level}", this);
            return;
        }

        currentLevel = level;
        Messages.Publish<OnFishingAttributesUpgradedMessage>();
    }
}
