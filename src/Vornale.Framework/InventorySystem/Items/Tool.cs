/*
 * Describes a harvesting tool by its authored type, damage and critical hit values, which
 * BrokenRules checks after the base item's own rules. A slot holds one tool at most.
 */
namespace Vornale.InventorySystem.Items;

/// <summary>An item that sources are harvested with.</summary>
public sealed class Tool : Item
{
    [Authored]
    public ToolType ToolType { get; init; }

    [Authored]
    public long HarvestingDamage { get; init; } = 1;

    [Authored]
    public bool EnableCriticalHits { get; init; }

    [Authored]
    public float CriticalHitChance { get; init; }

    [Authored]
    public float CriticalDamageMultiplier { get; init; } = 1.5f;

    public ToolType Type => ToolType;

    public override long MaxAmountInSlot => 1;

    public override BaseCategory GetCategory() => new ToolCategory();

    protected override IEnumerable<string> BrokenRules()
    {
        foreach (var error in base.BrokenRules())
            yield return error;

        // The critical values are tested only while critical hits are on: a chance of -0.5 passes
        // when EnableCriticalHits is false.
        if (EnableCriticalHits && CriticalHitChance < 0f)
            yield return "Critical Hit Chance cannot be negative";
        if (EnableCriticalHits && CriticalDamageMultiplier < 0f)
            yield return "Critical Damage Multiplier cannot be negative";
        // None is the enum's zero value, so a tool whose content leaves the type out is reported
        // here.
        if (ToolType == ToolType.None)
            yield return "Tool Type must be set";
        if (HarvestingDamage < 1)
            yield return "Harvesting Damage must be at least 1";
    }
}
