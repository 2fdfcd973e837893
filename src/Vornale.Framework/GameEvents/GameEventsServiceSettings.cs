using Vornale.Services;

namespace Vornale.GameEvents;

/// <summary>The settings of <see cref="GameEventsService"/>.</summary>
public sealed class GameEventsServiceSettings : BaseServiceSettings
{
    [Authored]
    public GameEventDatabase? EventDatabase { get; set; }

    /// <summary>Whether raises are recorded in the history.</summary>
    [Authored]
    public bool EnableEventTracking { get; set; } = true;

    [Authored]
    public int MaxHistorySize { get; set; } = 100;

    [Authored]
    public bool EnableVerboseLogging { get; set; }
}
