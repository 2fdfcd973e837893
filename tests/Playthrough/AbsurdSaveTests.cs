using System.Text.RegularExpressions;
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;

namespace Playthrough;

/// <summary>A save may be well-formed and still hold numbers that no game would have written.</summary>
public sealed class AbsurdSaveTests
{
    [Theory]
    [InlineData("2147483647", "3e38")]
    [InlineData("-2147483648", "-3e38")]
    [InlineData("0", "0")]
    [InlineData("1", "-400")]
    public void The_game_boots_without_an_error_and_the_player_can_walk(string whole, string real)
    {
        using var bot = GameBot.Start();
        bot.Wait(3f);
        bot.Quit();
        foreach (var file in Directory.GetFiles(bot.DataFolder, "SaveGame*.json"))
        {
            var text = Regex.Replace(
                File.ReadAllText(file),
                """("\w+"): -?\d[\d.E+-]*""",
                member => $"{member.Groups[1]}: {(IsReal(member.Groups[1].Value) ? real : whole)}"
            );
            File.WriteAllText(file, text);
        }

        // Any warning is fair here; errors are looked for at the end.
        bot.Tolerate("");
        bot.Launch();
        bot.Wait(20f);
        // Nothing of the old game could be read, so it opens as a new one does.
        bot.SitThroughCutScenes();
        var start = bot.Position;
        bot.Push(Vector2.UnitX, 1f);
        Assert.NotNull(bot.Area);
        Assert.InRange(Vector2.Distance(bot.Position, start), 0.5f, 10f);
        bot.Quit();

        Assert.DoesNotContain(bot.Logged, entry => entry.Channel == LogChannel.Error);
    }

    private static bool IsReal(string quotedName) => Regex.IsMatch(quotedName, "^\"[xyzw]\"$|Volume|Remaining");
}
