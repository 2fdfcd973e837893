using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Navigation;

namespace Quendo.Dev.Bot.Watching;

/// <summary>Holds the game to a clean log: no errors, and no warnings but those of ordinary play.</summary>
internal sealed class LogWatch
{
    // A retroactive mission that is done before its turn says so, and completes when its turn comes. Once its story is
    // over no turn is to come, and the line means that a finished mission is still at work.
    private const string EarlyCompletion = "Attempting to complete mission that hasn't started";

    // A tap on a dog hole that no way leads to yet, as one beyond a gate still shut, is answered so, and a player may
    // well make it. Biscuit goes wherever Quendo goes, so the line means a fault when Quendo could walk to the hole.
    private const string UnreachableHole = " is not reachable via NavMesh. Ignoring command.";
    private const string HoleNamePrefix = "Doghole ";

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
        )
        || (
            text.EndsWith(UnreachableHole, StringComparison.Ordinal)
            && text.IndexOf(HoleNamePrefix, StringComparison.Ordinal) is >= 0 and var start
            && !IsWithinQuendosReach(text[(start + HoleNamePrefix.Length)..^UnreachableHole.Length])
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

    /// <summary>
    /// The line comes from the dog, on the main thread, in the frame of the tap. The hole tapped was on the screen, so
    /// of those with its name it is the one nearest to Quendo.
    /// </summary>
    private static bool IsWithinQuendosReach(string hole)
    {
        if (PlayerFinder.PlayerTransform?.GetComponent<NavigationAgent>() is not { } quendo)
            return false;

        var tapped = Scenes
            .FindAll<HarvestableSource>()
            .Where(each => each.Name == hole)
            .MinBy(each => Vector3.Distance(each.Transform.Position, quendo.Transform.Position));
        var way = new NavigationPath();
        return tapped is not null
            && quendo.CalculatePath(tapped.Transform.Position, way)
            && way.Status == PathStatus.Complete;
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
