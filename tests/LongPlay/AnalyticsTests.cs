using System.Globalization;
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Bot.Watching;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using QuendoMobile.KPI;
using Vornale.InventorySystem.Inventories;
using Vornale.KPI;
using Vornale.MessageSystem;

namespace LongPlay;

/// <summary>What the chapter reports to analytics, read back from the echo's report file and held against the game's own news.</summary>
public sealed class AnalyticsTests
{
    [Fact]
    public void The_chapter_reports_its_events_in_order_and_a_restart_repeats_no_first_time_one()
    {
        using var bot = GameBot.Start(new() { FrameSeconds = BotOptions.CoarseFrameSeconds, DeveloperTools = true });
        var report = Path.Combine(bot.DataFolder, "QuendoKPIs" + Integration.ReportFileSuffix);
        // What the game says of missions and hearts from now on, heard beside the analytics, after what it has written.
        var expected = File.Exists(report) ? File.ReadAllLines(report).Where(IsOfMissionOrHeart).ToList() : [];
        void MissionStarted(OnMissionStartedMessage message) => expected.AddRange(MissionRow("Start", message.Mission));
        void MissionCompleted(OnMissionCompletedMessage message) =>
            expected.AddRange(MissionRow("Complete", message.Mission));
        void AmountChanged(OnAnyInventoryItemAmountChangedMessage message)
        {
            if (
                message.Item?.Id is { } id
                && id.StartsWith("heart-", StringComparison.Ordinal)
                && message.NewAmount > message.OldAmount
            )
                expected.Add($"hearts;heart_type:{id["heart-".Length..]};heart_level:{message.NewAmount};");
        }
        Messages.Subscribe<OnMissionStartedMessage>(MissionStarted);
        Messages.Subscribe<OnMissionCompletedMessage>(MissionCompleted);
        Messages.Subscribe<OnAnyInventoryItemAmountChangedMessage>(AmountChanged);
        bot.WaitForStories();
        var completed = new List<string>();
        while (bot.IsInChapter)
        {
            bot.KeepToChapter();
            var mission = bot.Mission!;
            var story = Missions.FindStoryContainingMission(mission)!;
            completed.Add(
                $"level:{KpiText.ToEventValue(story.DisplayName)};world:{KpiText.ToEventValue(mission.DisplayName)}"
            );
            bot.FinishMission();
        }
        bot.ExpectChapterOver();
        var firstRun = File.ReadAllLines(report).Where(IsOfMissionOrHeart).ToList();
        bot.Restart();
        bot.WaitForStories();
        bot.Push(Vector2.UnitY, 0.5f);

        // A mission that completes starts the next one within the same news, so the two orders of hearing differ there;
        // the rows must be the same, and each heart's in the same order.
        Assert.Equal(expected.Order(StringComparer.Ordinal), firstRun.Order(StringComparer.Ordinal));
        foreach (var colour in new[] { "red", "green", "blue" })
        {
            var heart = $"hearts;heart_type:{colour};";
            Assert.Equal(
                expected.Where(row => row.StartsWith(heart, StringComparison.Ordinal)),
                firstRun.Where(row => row.StartsWith(heart, StringComparison.Ordinal))
            );
        }
        var rows = File.ReadAllLines(report);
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

        foreach (var colour in new[] { "red", "green", "blue" })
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

    private static bool IsOfMissionOrHeart(string row) =>
        row.StartsWith("mission;", StringComparison.Ordinal) || row.StartsWith("hearts;", StringComparison.Ordinal);

    /// <summary>A mission of no story is not reported.</summary>
    private static IEnumerable<string> MissionRow(string action, MissionData? mission)
    {
        if (mission is not null && Missions.FindStoryContainingMission(mission) is { } story)
            yield return $"mission;action:{action};level:{KpiText.ToEventValue(story.DisplayName)};world:{KpiText.ToEventValue(mission.DisplayName)};";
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
