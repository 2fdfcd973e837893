/*
 * Gives the player boat parts and tools in turn, restarts the game and compares the upgrade rows
 * of the report file with the expected ones, order included. Rows of other kinds are passed over.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Vornale.KPI;

namespace Playthrough;

/// <summary>What analytics hears of the boat's upgrades, read back from the echo's report file.</summary>
public sealed class BoatUpgradeReportTests
{
    [Fact]
    public void Each_upgrade_of_the_boat_is_reported_as_its_level_and_its_tools_as_tools()
    {
        using var bot = GameBot.Start(new() { DeveloperTools = true });
        bot.WaitForStories();
        foreach (
            var item in new[]
            {
                "blight-pump",
                "boat-pump",
                "copper-rod",
                "boat-second-line",
                "pearl-rod",
                "boat-third-line",
            }
        )
        {
            Gifts.Give(item);
            bot.Step();
        }
        bot.Restart();

        var report = Path.Combine(bot.DataFolder, "QuendoKPIs" + Integration.ReportFileSuffix);
        // One row for each gift, in the order given. The rods come between the boat's parts, so a
        // tool wrongly counted as a boat upgrade would show in the levels: boat-second-line must
        // still give boat level 2 after copper-rod.
        Assert.Equal(
            [
                "upgrade;name:pump;level:0;",
                "upgrade;name:boat;level:1;",
                "upgrade;name:fishing_rod;level:2;",
                "upgrade;name:boat;level:2;",
                "upgrade;name:fishing_rod;level:3;",
                "upgrade;name:boat;level:3;",
            ],
            File.ReadAllLines(report).Where(row => row.StartsWith("upgrade;", StringComparison.Ordinal))
        );
    }
}
