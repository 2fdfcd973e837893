using Vornale.SaveSystem.Strategies;
using Vornale.Services;

namespace Vornale.SaveSystem;

/// <summary>Where <see cref="Saves"/> stores the records on each platform, and how often.</summary>
public sealed class SavesServiceSettings : BaseServiceSettings
{
    /// <summary>In order of preference.</summary>
    [Authored]
    public IReadOnlyList<SaveStrategyEntry> SaveStrategies { get; init; } = [];

    [Authored]
    public bool EnableAutoSave { get; init; } = true;

    /// <summary>Seconds of game time from a record's first change to its write.</summary>
    [Authored]
    public float TimeBetweenAutoSaves { get; init; } = 30f;

    [Authored]
    public bool PrintLogs { get; init; }

    public BaseSaveStrategy? GetStrategyForCurrentPlatform() =>
        SaveStrategies.FirstOrDefault(entry => entry.RuntimePlatforms?.Contains(App.Device.Platform) == true).Strategy;

    /// <summary>A strategy and the platforms it serves.</summary>
    public record struct SaveStrategyEntry(
        [property: Authored] BaseSaveStrategy? Strategy,
        [property: Authored] IReadOnlyList<PlatformKind>? RuntimePlatforms
    );
}
