namespace Vornale.Engine.Platform;

/// <summary>Everything the game learns about the world outside it. The same options and input give the same game.</summary>
public sealed record HostOptions
{
    /// <summary>Where saves and other files of the player live.</summary>
    public required string DataFolder { get; init; }

    public Device Device { get; init; } = new();

    public ContentSource Content { get; init; } = ContentSource.Empty;

    public int Seed { get; init; }

    public bool DeveloperTools { get; init; }

    /// <summary>
    /// Makes work on other threads take exactly one frame, however long it really takes, so that a run on a manual
    /// clock can be repeated.
    /// </summary>
    public bool Lockstep { get; init; }

    /// <summary>Says that nothing will ever be drawn, which spares each boot the painting of the land.</summary>
    public bool IsUnseen { get; init; }

    /// <summary>Receives every log line, one at a time but from any thread.</summary>
    public Action<LogEntry> LogSink { get; init; } = LogEntry.WriteToConsole;

    /// <summary>Hears of each mistake in a file that the game tried to load, before the code that asked does.</summary>
    public Action<ContentError>? MistakeSink { get; init; }
}
