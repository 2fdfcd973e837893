using Quendo.Dev.Bot;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using QuendoMobile.KPI;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.KPI;
using Vornale.MessageSystem;

namespace LongPlay;

/// <summary>
/// The rows of missions, hearts and upgrades that the game's analytics must write, worked out from the game's own news.
/// It listens from before the boot's scene starts, so that, like the game's triggers, it hears each piece of news before
/// anything that the news sets off: a mission's end before the story that it begins, a reward before the mission that
/// it completes.
/// </summary>
internal sealed class AnalyticsNews
{
    /// <summary>The boat's upgrades, as the boot's upgrade trigger maps them.</summary>
    private static readonly Dictionary<string, int> BoatLevels = new()
    {
        ["boat-pump"] = 1,
        ["boat-second-line"] = 2,
        ["boat-third-line"] = 3,
    };

    private readonly string report;
    private readonly int rowsBefore;

    private AnalyticsNews(GameBot bot)
    {
        report = Path.Combine(bot.DataFolder, "QuendoKPIs" + Integration.ReportFileSuffix);
        rowsBefore = File.Exists(report) ? File.ReadAllLines(report).Length : 0;
    }

    /// <summary>The rows to come, in the order in which the game must write them.</summary>
    public List<string> Expected { get; } = [];

    public string ReportPath => report;

    /// <summary>Launches the game and listens to it from its first frames on, until the player has control.</summary>
    public static AnalyticsNews Launch(GameBot bot)
    {
        var news = new AnalyticsNews(bot);
        bot.Launch();
        while (Messages.Service is not { IsInitialized: true })
            bot.Step();
        Assert.Null(Scenes.FindFirst<QuendoProgressionTrigger>());
        Messages.Subscribe<OnMissionStartedMessage>(message => news.AddMission("Start", message.Mission));
        Messages.Subscribe<OnMissionCompletedMessage>(message => news.AddMission("Complete", message.Mission));
        Messages.Subscribe<OnAnyInventoryItemAmountChangedMessage>(news.AddHeart);
        Messages.Subscribe<OnAnyInventoryItemAddedMessage>(news.AddUpgrade);
        bot.WaitForControl();
        return news;
    }

    public static bool IsOfMissionHeartOrUpgrade(string row) =>
        row.StartsWith("mission;", StringComparison.Ordinal)
        || row.StartsWith("hearts;", StringComparison.Ordinal)
        || row.StartsWith("upgrade;", StringComparison.Ordinal);

    /// <summary>The rows of missions, hearts and upgrades that the report has had since the launch.</summary>
    public List<string> Reported() => [.. File.ReadAllLines(report).Skip(rowsBefore).Where(IsOfMissionHeartOrUpgrade)];

    /// <summary>A mission of no story is not reported.</summary>
    private void AddMission(string action, MissionData? mission)
    {
        if (mission is not null && Missions.FindStoryContainingMission(mission) is { } story)
            Expected.Add(
                $"mission;action:{action};level:{KpiText.ToEventValue(story.DisplayName)};"
                    + $"world:{KpiText.ToEventValue(mission.DisplayName)};"
            );
    }

    private void AddHeart(OnAnyInventoryItemAmountChangedMessage message)
    {
        if (
            message.Item?.Id is { } id
            && id.StartsWith("heart-", StringComparison.Ordinal)
            && message.NewAmount > message.OldAmount
        )
            Expected.Add($"hearts;heart_type:{id["heart-".Length..]};heart_level:{message.NewAmount};");
    }

    private void AddUpgrade(OnAnyInventoryItemAddedMessage message)
    {
        if (message.Item is Tool tool)
            Expected.Add($"upgrade;name:{KpiText.ToEventValue(tool.ToolType.ToString())};level:{(int)tool.Rarity};");
        else if (message.Item?.Id is { } id && BoatLevels.TryGetValue(id, out var level))
            Expected.Add($"upgrade;name:boat;level:{level};");
    }
}
