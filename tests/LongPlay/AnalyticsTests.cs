using System.Globalization;
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Bot.Watching;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.KPI;
using Vornale.KPI;

namespace LongPlay;

/// <summary>What the chapter reports to analytics, read back from the echo's report file.</summary>
public sealed class AnalyticsTests
{
    [Fact]
    public void The_chapter_reports_its_events_in_order_and_a_restart_repeats_no_first_time_one()
    {
        using var bot = GameBot.Start(new() { FrameSeconds = BotOptions.CoarseFrameSeconds, DeveloperTools = true });
        bot.WaitForStories();
        var completed = new List<string>();
        while (bot.Mission is { } mission)
        {
            var story = Missions.FindStoryContainingMission(mission)!;
            completed.Add(
                $"level:{KpiText.ToEventValue(story.DisplayName)};world:{KpiText.ToEventValue(mission.DisplayName)}"
            );
            bot.FinishMission();
        }
        bot.ExpectChapterOver();
        bot.Restart();
        bot.WaitForStories();
        bot.Push(Vector2.UnitY, 0.5f);

        var rows = File.ReadAllLines(Path.Combine(bot.DataFolder, "QuendoKPIs" + Integration.ReportFileSuffix));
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
        Assert.Subset(reported.ToHashSet(), completed.ToHashSet());
        Assert.Equal(completed, reported.Where(completed.Contains));
        foreach (var level in reported)
        {
            var started = missions.FindIndex(row =>
                row.StartsWith("mission;action:Start;", StringComparison.Ordinal)
                && row.EndsWith($";{level};", StringComparison.Ordinal)
            );
            var ended = missions.FindIndex(row =>
                row.StartsWith("mission;action:Complete;", StringComparison.Ordinal)
                && row.EndsWith($";{level};", StringComparison.Ordinal)
            );
            Assert.InRange(started, 0, ended - 1);
        }

        foreach (var colour in new[] { "red", "green" })
        {
            var levels = Values(rows, $"hearts;heart_type:{colour};heart_level:")
                .Select(level => int.Parse(level, CultureInfo.InvariantCulture))
                .ToList();
            Assert.NotEmpty(levels);
            Assert.Equal(levels.Order().Distinct(), levels);
        }

        Assert.Equal(["1", "2", "3", "5"], Values(rows, "play_time;minutes:").Take(4));
        Assert.Contains(rows, row => row.StartsWith("upgrade;name:axe;level:", StringComparison.Ordinal));
    }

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
