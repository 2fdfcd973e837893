using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.UI;
using Vornale.UI;

namespace Playthrough;

public sealed class BannerTests
{
    [Fact]
    public void Each_new_place_is_named_once_over_the_live_hud_while_the_player_walks_on()
    {
        using var bot = GameBot.Start();
        bot.WaitUntil(() => IsNaming(bot, "Clover Vale"), what: "the Vale to be named after the intro");
        ExpectToWalkOnUnderIt(bot);

        bot.WalkTo(-27, -10);
        bot.WaitUntil(() => IsNaming(bot, "Oak Wood") && IsNaming(bot, "Clover Vale"), what: "the wood to be named");
        ExpectToWalkOnUnderIt(bot);
        bot.WaitUntil(() => !UIService.IsStateActive("NewArea"), what: "the banner to go");
        Assert.True(UIService.IsStateActive("Hud"));

        bot.WalkTo(1, -12);
        bot.WalkTo(-27, -10);
        Assert.False(bot.TryWaitUntil(() => UIService.IsStateActive("NewArea"), seconds: 4f));
        bot.Restart();
        Assert.False(bot.TryWaitUntil(() => UIService.IsStateActive("NewArea"), seconds: 4f));
    }

    private static bool IsNaming(GameBot bot, string place) =>
        UIService.IsStateActive("NewArea")
        && bot.Find("New Area Banner")
            .GetComponentsInChildren<Label>()
            .Any(label => label.Rect.IsShown && label.Text == place);

    private static void ExpectToWalkOnUnderIt(GameBot bot)
    {
        var hud = bot.Find("Hud").RequireComponent<Canvas>();
        Assert.True(hud.Enabled && hud.SceneObject.IsActiveInHierarchy, "The HUD hid under the banner.");
        Assert.True(bot.CanPress("Settings Button"));
        Assert.False(PlayerFinder.BlockMovement!.MovementLockState.IsLocked);
        var start = bot.Position;
        bot.Push(Vector2.UnitY, 0.5f);
        Assert.True(UIService.IsStateActive("NewArea"), "The banner went before the walk was over.");
        Assert.InRange(Vector2.Distance(bot.Position, start), 0.5f, 10f);
    }
}
