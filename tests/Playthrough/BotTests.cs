using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;

namespace Playthrough;

/// <summary>Every other test here trusts the bot to fail where a player would.</summary>
public sealed class BotTests
{
    [Fact]
    public void The_bot_fails_where_a_player_would_and_says_why()
    {
        using var bot = GameBot.Start();

        AssertFails("it is not shown", () => bot.Press("Leave/Quit"));
        AssertFails("nothing has that name", () => bot.Press("Win The Game"));
        AssertFails("in vain for: () => bot.Area is null", () => bot.WaitUntil(() => bot.Area is null, 1f));
        AssertFails("no way leads there", () => bot.WalkTo(0, -40));

        bot.Press("Settings Button");
        AssertFails("it is not interactable", () => bot.Press("Hud Side/Left"));

        Log.Warning("Something odd");
        AssertFails("Something odd", () => bot.Step());
    }

    private static void AssertFails(string reason, Action attempt) =>
        Assert.Contains(reason, Assert.Throws<BotException>(attempt).Message);
}
