using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.UI;
using Vornale.UI;

namespace Playthrough;

public sealed class BannerTests
{
    [Fact]
    public void Each_new_place_is_named_once_after_the_intro_over_the_live_hud_while_the_player_walks_on()
    {
        using var bot = new GameBot();
        List<string> cutScenes = [];
        List<(string Names, bool HudShown, bool Free, Vector2 At)> bannerFrames = [];
        bot.FrameEnded += () =>
        {
            if (bot.CutSceneNow is { } name && cutScenes.LastOrDefault() != name)
                cutScenes.Add(name);
            if (UIService.IsStateActive("NewArea"))
                bannerFrames.Add((Shown(bot), IsHudShown(bot), IsFree(), bot.Position));
        };
        bot.Launch();
        bot.WaitForControl();
        // The island first, then the part of it where he stands.
        bot.WaitUntil(
            () => cutScenes.Contains("farmyard-banner") && !UIService.IsStateActive("NewArea"),
            what: "the farmyard to be named"
        );
        Assert.Equal(["intro", "clover-vale-banner", "farmyard-banner"], cutScenes.Take(3));
        Assert.Contains(bannerFrames, frame => frame.Names == "Clover Vale | Farmyard");

        bannerFrames.Clear();
        bot.WalkTo(-27, -10);
        bot.WaitUntil(() => !UIService.IsStateActive("NewArea"), what: "the banner to go");
        Assert.Contains(bannerFrames, frame => frame.Names == "Clover Vale | Oak Wood");
        Assert.All(bannerFrames, frame => Assert.True(frame.HudShown && frame.Free, $"Held under {frame.Names}."));
        Assert.InRange(Vector2.Distance(bannerFrames[0].At, bannerFrames[^1].At), 2f, 20f);

        bot.WalkTo(1, -12);
        bot.WalkTo(-27, -10);
        Assert.False(bot.TryWaitUntil(() => UIService.IsStateActive("NewArea"), seconds: 4f));
        bot.Restart();
        Assert.False(bot.TryWaitUntil(() => UIService.IsStateActive("NewArea"), seconds: 4f));
    }

    private static string Shown(GameBot bot) =>
        string.Join(
            " | ",
            bot.Find("New Area Banner")
                .GetComponentsInChildren<Label>()
                .Where(label => label.Rect.IsShown)
                .Select(label => label.Text)
        );

    private static bool IsHudShown(GameBot bot) =>
        bot.Find("Hud").RequireComponent<Canvas>() is { Enabled: true, SceneObject.IsActiveInHierarchy: true }
        && bot.CanPress("Settings Button");

    private static bool IsFree() => PlayerFinder.BlockMovement?.MovementLockState.IsLocked == false;
}
