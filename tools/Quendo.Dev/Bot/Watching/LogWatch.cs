using QuendoMobile.Gameplay.MissionSystem;

namespace Quendo.Dev.Bot.Watching;

/// <summary>Holds the game to a clean log: no errors, and no warnings but those of ordinary play.</summary>
internal sealed class LogWatch
{
    // A retroactive mission that is done before its turn says so, and completes when its turn comes. Once its story is
    // over no turn is to come, and the line means that a finished mission is still at work.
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
        tolerated.Exists(text.Contains)
        || (
            text.Contains(EarlyCompletion, StringComparison.Ordinal)
            && IsTurnToCome(text[(text.LastIndexOf(' ') + 1)..])
        );

    /// <summary>
    /// The line comes from a mission, on the main thread, so the stories can be read as it is logged. A story that
    /// waits for one not yet over still has the mission's turn to come.
    /// </summary>
    private static bool IsTurnToCome(string mission) =>
        Missions.Service is { RuntimeMissionsInitialized: true } missions
        && missions.StoryCollection.Any(story =>
            story.Missions.Any(each => each.Name == mission) && Missions.GetCompletedStoryStateById(story.Id) is null
        );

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
