using QuendoMobile.Gameplay.MissionSystem;

namespace Quendo.Dev.Bot.Watching;

/// <summary>Holds the game to a clean log: no errors, and no warnings but those of ordinary play.</summary>
internal sealed class LogWatch
{
    // A retroactive mission that is done before its turn says so, and completes when its turn comes. Once every story
    // is over no turn is to come, and the line means that a finished mission is still at work.
    private const string EarlyCompletion = "Attempting to complete mission that hasn't started";

    private readonly List<LogEntry> entries = [];
    private readonly List<LogEntry> problems = [];

    private readonly List<string> tolerated =
    [
        // Names the pipeline whenever a quality level is applied.
        "[Change Quality] low",
        "[Change Quality] medium",
        "[Change Quality] high",
    ];

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (entries)
                return [.. entries];
        }
    }

    public void Receive(LogEntry entry)
    {
        lock (entries)
        {
            entries.Add(entry);
            if (entry.Channel != LogChannel.Info && !IsTolerated(entry.Text))
                problems.Add(entry);
        }
    }

    public void Tolerate(IEnumerable<string> texts)
    {
        lock (entries)
            tolerated.AddRange(texts);
    }

    private bool IsTolerated(string text) =>
        tolerated.Exists(text.Contains) || (text.Contains(EarlyCompletion, StringComparison.Ordinal) && !IsStoryOver());

    /// <summary>
    /// The line comes from a mission, on the main thread, so the stories can be read as it is logged. A story that
    /// waits for one not yet told has not begun, so none is running once the last begun is over.
    /// </summary>
    private static bool IsStoryOver() =>
        Missions.Service is { RuntimeMissionsInitialized: true } missions
        && missions.ActiveStories.Count == 0
        && missions.CompletedStories.Count > 0;

    /// <summary>The problems logged since the last call, or null if there were none.</summary>
    public string? TakeProblems()
    {
        lock (entries)
        {
            var found = problems.Count == 0 ? null : string.Join('\n', problems);
            problems.Clear();
            return found;
        }
    }
}
