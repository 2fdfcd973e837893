/*
 * Plays the game through a bot and holds the rows of its analytics report against those that
 * AnalyticsNews works out from the messages it hears. Both tests launch through
 * AnalyticsNews.Launch, because the listener has to be subscribed before the first missions start.
 * One plays the chapter and restarts once; the other starts from a finished chapter and plays the
 * sea story. The row helpers cut the compared part out of the raw text, so the checks are on plain
 * strings in report order.
 */
using System.Globalization;
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Bot.Watching;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.KPI;

namespace LongPlay;

/// <summary>What the chapter reports to analytics, read back from the echo's report file and held against the game's own news.</summary>
public sealed class AnalyticsTests
{
    /// <summary>
    /// The news is compared with the first run only, the other checks with the whole file, so that
    /// a first-time event written again after the restart shows up.
    /// </summary>
    [Fact]
    public void The_chapter_reports_its_events_in_order_and_a_restart_repeats_no_first_time_one()
    {
        using var bot = new GameBot(new() { FrameSeconds = BotOptions.CoarseFrameSeconds, DeveloperTools = true });
        var news = AnalyticsNews.Launch(bot);
        var report = news.ReportPath;
        bot.WaitForStories();
        var completed = new List<string>();
        while (bot.IsInChapter)
        {
            bot.KeepToChapter();
            var mission = bot.Mission!;
            var story = Missions.FindStoryContainingMission(mission)!;
            // Noted before the mission is finished, because bot.Mission moves on afterwards. The
            // text has the same shape as the entries of Levels, so the two lists can be compared
            // directly.
            completed.Add(
                $"level:{KpiText.ToEventValue(story.DisplayName)};world:{KpiText.ToEventValue(mission.DisplayName)}"
            );
            bot.FinishMission();
        }
        bot.ExpectChapterOver();
        // Reported reads to the end of the file, so it is called before the restart to keep the
        // second run's rows out.
        var firstRun = news.Reported();
        bot.Restart();
        bot.WaitForStories();
        // The second run needs an input of its own for the last first_player_input row expected
        // below.
        bot.Push(Vector2.UnitY, 0.5f);

        Assert.Equal(news.Expected, firstRun);
        var rows = File.ReadAllLines(report);
        // Five rows come from the first run and three from the second, which must lack the two
        // first-time ones.
        Assert.Equal(
            [
                "splash_screen",
                "first_game_launched",
                "first_time_loading_first_scene",
                "loading_first_scene",
                "first_player_input",
                "splash_screen",
                "loading_first_scene",
                "first_player_input",
            ],
            Values(rows, "game_init;type:")
        );

        var missions = rows.Where(row => row.StartsWith("mission;", StringComparison.Ordinal)).ToList();
        // Missions of stories that the player does not follow may complete along the way; none completes twice.
        var reported = Levels(missions, "action:Complete;");
        Assert.Equal(reported.Distinct(), reported);
        // Subset takes the larger set first: each mission played must be among those reported,
        // which may hold more.
        Assert.Subset(reported.ToHashSet(), completed.ToHashSet());
        // Filtering keeps the report's order. If A and B were played, a report of A, X, B passes
        // and one of B, A fails.
        Assert.Equal(completed, reported.Where(completed.Contains));
        foreach (var level in reported)
        {
            // Levels trims the closing semicolon, so it is put back here to match the whole end of
            // the row.
            var started = missions.FindIndex(row =>
                row.StartsWith("mission;action:Start;", StringComparison.Ordinal)
                && row.EndsWith($";{level};", StringComparison.Ordinal)
            );
            var ended = missions.FindIndex(row =>
                row.StartsWith("mission;action:Complete;", StringComparison.Ordinal)
                && row.EndsWith($";{level};", StringComparison.Ordinal)
            );
            // A missing start gives -1 and fails the lower bound. With the end at index 9, the
            // start must lie between 0 and 8.
            Assert.InRange(started, 0, ended - 1);
        }

        foreach (var colour in new[] { "red", "green", "blue" })
        {
            var levels = Values(rows, $"hearts;heart_type:{colour};heart_level:")
                .Select(level => int.Parse(level, CultureInfo.InvariantCulture))
                .ToList();
            Assert.NotEmpty(levels);
            // Holds only for strictly rising levels: 1, 2, 3 passes, while 1, 1, 2 and 2, 1 fail.
            Assert.Equal(levels.Order().Distinct(), levels);
        }

        // Later rows are ignored, so the length of the play beyond these marks does not matter.
        Assert.Equal(["1", "2", "3", "5"], Values(rows, "play_time;minutes:").Take(4));
        Assert.Contains(rows, row => row.StartsWith("upgrade;name:axe;level:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_sea_story_reports_each_upgrade_of_the_boat_as_it_is_earned_in_order_with_its_missions()
    {
        using var bot = new GameBot(
            new()
            {
                FrameSeconds = BotOptions.CoarseFrameSeconds,
                StartAt = StoryPoint.Finished,
                DeveloperTools = true,
            }
        );
        var news = AnalyticsNews.Launch(bot);
        bot.WaitForStories();
        var hearts = bot.AmountOf("heart-blue");

        bot.PlayThrough(SeaAudit.Story);
        bot.ExpectSeaStoryOver(hearts);

        var rows = news.Reported();
        Assert.Equal(news.Expected, rows);
        var boat = rows.Where(row => row.StartsWith("upgrade;name:boat;", StringComparison.Ordinal));
        Assert.Equal(["upgrade;name:boat;level:1;", "upgrade;name:boat;level:2;", "upgrade;name:boat;level:3;"], boat);
        // Each comes with the end of the mission that pays it, beside the tool that it pays.
        Assert.Equal(
            [CompletionRow("sea-pump"), "upgrade;name:pump;level:0;", "upgrade;name:boat;level:1;"],
            rows.SkipWhile(row => row != CompletionRow("sea-pump")).Take(3)
        );
        // Take(3) from the completion row demands that both upgrades follow it directly. If that
        // row were missing, SkipWhile would leave nothing and the comparison would fail.
        Assert.Equal(
            [CompletionRow("sea-copper-rod"), "upgrade;name:fishing_rod;level:2;", "upgrade;name:boat;level:2;"],
            rows.SkipWhile(row => row != CompletionRow("sea-copper-rod")).Take(3)
        );
        Assert.Equal(
            [CompletionRow("sea-camp"), "upgrade;name:fishing_rod;level:3;", "upgrade;name:boat;level:3;"],
            rows.SkipWhile(row => row != CompletionRow("sea-camp")).Take(3)
        );
    }

    /// <summary>
    /// Needs a launched game, as it reads the mission service. Single throws unless exactly one
    /// mission has the id, and the names go through the same KpiText conversion as in
    /// AnalyticsNews.
    /// </summary>
    private static string CompletionRow(string missionId)
    {
        var mission = Missions.Service!.MissionCollection.Single(each => each.Id == missionId);
        var story = Missions.FindStoryContainingMission(mission)!;
        return $"mission;action:Complete;level:{KpiText.ToEventValue(story.DisplayName)};"
            + $"world:{KpiText.ToEventValue(mission.DisplayName)};";
    }

    /// <summary>
    /// Returns what follows the given start, in row order: with
    /// "hearts;heart_type:red;heart_level:" the row "hearts;heart_type:red;heart_level:2;" gives
    /// "2".
    /// </summary>
    private static List<string> Values(IEnumerable<string> rows, string start) =>
        [
            .. rows.Where(row => row.StartsWith(start, StringComparison.Ordinal))
                .Select(row => row[start.Length..].TrimEnd(';')),
        ];

    /// <summary>The story and mission of each row of that action, as "level:story;world:mission".</summary>
    private static List<string> Levels(IEnumerable<string> rows, string action) =>
        [
            .. rows.Where(row => row.Contains(action, StringComparison.Ordinal))
                .Select(row => row[(row.IndexOf(action, StringComparison.Ordinal) + action.Length)..].TrimEnd(';')),
        ];
}
