using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Player;

namespace Playthrough;

public sealed class CutSceneTests
{
    private const float BootSeconds = 120f;

    [Fact]
    public void The_intro_plays_again_if_the_game_closed_inside_it_and_never_once_it_was_watched()
    {
        using var bot = new GameBot();
        bot.Launch();
        bot.WaitUntil(() => bot.IsAskedToTap, BootSeconds, "the intro to ask for a tap");
        bot.Quit();
        bot.Launch();
        bot.WaitUntil(() => bot.IsAskedToTap, BootSeconds, "the intro to begin again");

        bot.WaitForControl();
        Assert.False(PlayerFinder.BlockMovement!.MovementLockState.IsLocked);
        bot.WaitForStories();
        bot.WaitForMission(bot.Mission!.Id);
        bot.Restart();
        Assert.False(bot.TryWaitUntil(() => bot.IsInCutScene, seconds: 3f));
        var start = bot.Position;
        bot.Push(Vector2.UnitX, 1f);
        Assert.InRange(Vector2.Distance(bot.Position, start), 0.5f, 10f);
    }
}
