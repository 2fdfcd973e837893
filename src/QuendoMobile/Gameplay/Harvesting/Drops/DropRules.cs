using Vornale.InventorySystem.Items;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Harvesting.Drops;

/// <summary>A reward that is released once, when the source's health has fallen to a percentage.</summary>
public sealed class GuaranteedRewardDrop
{
    [Authored]
    public ItemAmount Resource { get; init; } = new();

    [Authored]
    public float HealthPercentage { get; init; } = 50f;

    public bool HasSpawned { get; set; }
}

/// <summary>A reward that each hit has a chance to release.</summary>
public sealed class PerHitChanceReward
{
    [Authored]
    public ItemAmount Resource { get; init; } = new();

    /// <summary>In percent.</summary>
    [Authored]
    public float ChancePerHit { get; init; } = 10f;

    [Authored]
    public bool ShouldOnlyGiveOnce { get; init; }

    public bool HasSpawned { get; set; }
}

/// <summary>One of the rewards that a table picks from.</summary>
public sealed class DropTableEntry
{
    [Authored]
    public ItemAmount Resource { get; init; } = new();

    [Authored]
    public float ChanceWeight { get; init; } = 1f;
}

/// <summary>Rewards picked by weight, on every hit or else on the last one.</summary>
public sealed class RandomDropTableReward
{
    [Authored]
    public int DropsPerHit { get; init; } = 1;

    [Authored]
    public bool DropEveryHit { get; init; }

    [Authored]
    public List<DropTableEntry> DropTable { get; init; } = [];

    public bool HasDroppedOnDepletion { get; set; }

    /// <summary>Null, with a warning, if no entry can be picked.</summary>
    public DropTableEntry? Pick()
    {
        var candidates = DropTable.FindAll(entry => entry is { Resource.Item: not null, ChanceWeight: > 0f });
        if (candidates.Count == 0)
        {
            VorDebug.LogWarning("Drop table has no valid entries with positive weights!");
            return null;
        }

        var draw = Rng.Range(0f, candidates.Sum(entry => entry.ChanceWeight));
        var runningSum = 0f;
        foreach (var entry in candidates)
        {
            runningSum += entry.ChanceWeight;
            if (draw <= runningSum)
                return entry;
        }

        // Rounding has left the sum a hair short of the draw.
        return DropTable.Find(entry => entry.Resource.Item is not null);
    }
}
