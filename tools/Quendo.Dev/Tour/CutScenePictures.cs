using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Vornale.Engine.Localization;
using Vornale.Engine.UI;

namespace Quendo.Dev.Tour;

/// <summary>
/// Along a route, takes a picture of each of the cutscenes' moments the first time it comes: a story's name as it
/// begins and as it ends, a reveal of what was earned, the rating screen and the banner of each place in each language,
/// once each has settled on the screen.
/// </summary>
internal sealed class CutScenePictures : IDisposable
{
    private const float SettleSeconds = 0.6f;

    private readonly GameBot bot;
    private readonly HashSet<string> taken = [];
    private readonly (string Name, Func<bool> IsUp)[] moments;
    private readonly Func<bool> isBannerUp;
    private string? coming;
    private float comingAt;
    private bool isTaking;

    public CutScenePictures(GameBot bot)
    {
        this.bot = bot;
        moments =
        [
            ("cutscene-story-begins", Shown(bot, "Story Banner/Started")),
            ("cutscene-story-done", Shown(bot, "Story Banner/Completed")),
            ("cutscene-reveal", Shown(bot, "Celebration Reveal/Stage/Card")),
            (
                "cutscene-celebration",
                Both(() => bot.CutSceneNow == "celebration", Shown(bot, "Celebration Reveal/Stage/Card"))
            ),
            ("cutscene-rating-screen", Shown(bot, "Rating/Panel")),
        ];
        isBannerUp = Either(Shown(bot, "New Area Banner/Region"), Shown(bot, "New Area Banner/Part"));
        bot.FrameEnded += Look;
    }

    public void Dispose() => bot.FrameEnded -= Look;

    private static Func<bool> Both(Func<bool> one, Func<bool> other) => () => one() && other();

    private static Func<bool> Either(Func<bool> one, Func<bool> other) => () => one() || other();

    // They wait hidden until their moment comes. A relaunch builds them anew, and until then nothing is shown.
    private static Func<bool> Shown(GameBot bot, string path)
    {
        var rect = Find(path) ?? throw bot.Failure($"Nothing is named '{path}'.");
        return () => (rect = rect.IsAlive ? rect : Find(path)) is { IsShown: true };
    }

    private static UIRect? Find(string path) =>
        Scenes.FindAll<UIRect>(includeInactive: true).Find(each => Looking.IsNamed(each, path));

    // Named for the place and the language, as a banner plays once for each place in a save.
    private string? BannerUp()
    {
        if (!isBannerUp() || bot.CutSceneNow is not { } cutScene)
            return null;
        var name = $"banner-{cutScene.Replace("-banner", "")}-{Locales.Selected.Code}";
        return taken.Contains(name) ? null : name;
    }

    private void Look()
    {
        if (isTaking)
            return;
        var up = Array.Find(moments, moment => !taken.Contains(moment.Name) && moment.IsUp()).Name ?? BannerUp();
        if (up != coming)
            (coming, comingAt) = (up, bot.SecondsPlayed);
        if (coming is null || bot.SecondsPlayed - comingAt < SettleSeconds)
            return;

        taken.Add(coming);
        isTaking = true;
        try
        {
            bot.Picture(coming);
        }
        finally
        {
            isTaking = false;
        }
    }
}
