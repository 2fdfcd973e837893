/*
 * Starts the game with a data folder whose parent is an ordinary file, so that saving must fail,
 * and checks that it still plays on, quits, and logs the failed write.
 */
using Quendo.Dev.Bot;

namespace Playthrough;

public sealed class UnwritableFolderTests
{
    [Fact]
    public void The_game_says_so_and_plays_on()
    {
        // Nobody can make a folder inside a file, whatever their rights.
        var file = Path.GetTempFileName();
        using var bot = new GameBot(new() { DataFolder = Path.Combine(file, "saves") });
        bot.Tolerate($"Failed to write {bot.DataFolder}", "telemetry dependencies", "preferences could not be saved");

        bot.Launch();
        bot.WaitForControl();
        bot.Wait(35f);
        bot.Quit();

        File.Delete(file);
        Assert.Contains(bot.Logged, entry => entry.Text.Contains($"Failed to write {bot.DataFolder}"));
    }
}
