namespace Quendo.Dev.Bot.Watching;

/// <summary>Holds the game to a clean log: no errors, and no warnings but those of ordinary play.</summary>
internal sealed class LogWatch
{
    private readonly List<LogEntry> entries = [];
    private readonly List<LogEntry> problems = [];

    private readonly List<string> tolerated =
    [
        // Names the pipeline whenever a quality level is applied.
        "[Change Quality] low",
        "[Change Quality] medium",
        "[Change Quality] high",
        // A retroactive mission has been done before its turn.
        "Attempting to complete mission that hasn't started",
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
            if (entry.Channel != LogChannel.Info && !tolerated.Exists(entry.Text.Contains))
                problems.Add(entry);
        }
    }

    public void Tolerate(IEnumerable<string> texts)
    {
        lock (entries)
            tolerated.AddRange(texts);
    }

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
